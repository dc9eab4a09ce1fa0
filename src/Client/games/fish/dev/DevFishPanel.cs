/*
 * Lets developers steer the fish spawner by text commands. DevFishPanel sets two independent
 * halves side by side: DevFishRound sends a whole table of thresholds, and DevFishSpawn sends one
 * group with its path and times. In both, a static Layout builds the controls and stores them in
 * the component's fields, OnCreate attaches the handlers, and Command makes the JSON that SendCmd
 * logs and passes to NetworkHelper. Numbers are written and read in the invariant culture, so the
 * commands don't vary with the device's language.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The developers' fish window: the spawner's groups by weight, and one group sent at once.</summary>
public sealed class DevFishPanel : UIBase
{
    [Template("Prefabs/UI/DevFishPanel")]
    Node Layout() =>
        Dialog(
                "dev_fish_title",
                Close,
                // The weights take the width of their names; the group's rows take the rest, so that their labels
                // keep to one line on a 4:3 screen.
                // Both headings on one line, over columns of different heights.
                Row(DevFishRound.Layout(), DevFishSpawn.Layout().FillWidth()).Gap(24).FillWidth().Align(Anchor.Top)
            )
            .Wide(1040)
            // A developers' tool, in their words.
            .InItsOwnLanguage();
}

/// <summary>The spawner's rows: each row stands for a group by its number and holds that group's threshold.</summary>
public sealed class DevFishRound : Component
{
    /// <summary>
    /// Layout fills both fields through As; OnCreate needs the button, and SendCmd reads the rows
    /// below this node.
    /// </summary>
    public Node _Root = null!;
    public Button _Send = null!;

    protected override void OnCreate() => _Send.Pressable(SendCmd);

    /// <summary>
    /// Makes a JSON array from the usable rows, in their order. A row is left out if its name or
    /// threshold is no int, or the threshold is 0 or less. The pairs 0 with "500", 1 with "" and 2
    /// with "30" give [{"boundary":500,"reward":[0]},{"boundary":30,"reward":[2]}]. With no usable
    /// row the result is [].
    /// </summary>
    public static string Command(IEnumerable<(string Name, string Threshold)> rows)
    {
        var objects = new List<string>();
        foreach (var (name, text) in rows)
            if (
                int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var reward)
                && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var boundary)
                && boundary > 0
            )
                objects.Add(FormattableString.Invariant($$"""{"boundary":{{boundary}},"reward":[{{reward}}]}"""));
        return "[" + string.Join(",", objects) + "]";
    }

    public void SendCmd()
    {
        // The node's name carries the group's number, as Layout set it. A child without an input
        // field counts as an empty text, which Command leaves out.
        var rows = _Root.Children.Select(row => (row.Name, row.GetInChildren<InputField>()?.Value ?? ""));
        var array = Command(rows);
        Log.Info(array);
        NetworkHelper.SendDevCmd("fish_cmd spawner " + array);
    }

    /// <summary>
    /// Rows come straight from FISH_SPAWN_DATA, so a new group gets its row without a change here.
    /// The name given to a row is data that Command parses, not just a label.
    /// </summary>
    public static Node Layout() =>
        Template.Build<DevFishRound>(panel =>
        {
            var rows = Column(
                    FishConst.FISH_SPAWN_DATA.Select(pair =>
                        Row(
                                Label(pair.Value.GetDisplayName(), 18).OneLine().Wide(262),
                                Field("dev_fish_threshold", Keys.Digits, 7).Wide(130)
                            )
                            .Named(pair.Key.ToString(CultureInfo.InvariantCulture))
                            .Gap(10)
                    )
                )
                .Gap(6)
                .As(out panel._Root);
            return Column(Heading("dev_fish_spawner"), rows, PrimaryButton("dev_fish_send").As(out panel._Send))
                .Gap(10);
        });
}

/// <summary>One group with its path, offset, swim time and delay, sent to the room at once.</summary>
public sealed class DevFishSpawn : Component
{
    /// <summary>
    /// The largest sideways shift for each straight path. Diagonal paths have no entry, so
    /// MaxOffset gives 0 and their only choice is 0.
    /// </summary>
    public static readonly IReadOnlyDictionary<FishGame.MovementPattern, int> MAX_OFFSET = new Dictionary<
        FishGame.MovementPattern,
        int
    >
    {
        [FishGame.MovementPattern.TOP_BOTTOM] = 4,
        [FishGame.MovementPattern.BOTTOM_TOP] = 4,
        [FishGame.MovementPattern.LEFT_RIGHT] = 2,
        [FishGame.MovementPattern.RIGHT_LEFT] = 2,
    };

    public Dropdown _Group = null!;
    public Dropdown _Anim = null!;
    public Dropdown _Offset = null!;
    public InputField _SwimT = null!;
    public InputField _SpawnT = null!;
    public Button _Send = null!;
    /// <summary>
    /// These values, not the controls, are what Command reads; the handlers copy each choice into
    /// them.
    /// </summary>
    public int _VFishGroup;
    public int _VPattern;
    public int _VOffsetX;
    public int _VOffsetY;
    public ulong _VSwimT;
    public ulong _VSpawnDelay;

    protected override void OnCreate()
    {
        FillFishGroup();
        FillPattern();
        _SwimT.Changed.Add(SetSwimTValue);
        _SpawnT.Changed.Add(SetSpawnDelay);
        _Send.Pressable(SendCmd);
    }

    /// <summary>
    /// Attaches a handler, so it is meant to run once; a second call would attach another.
    /// </summary>
    public void FillFishGroup()
    {
        _Group.Options = [.. FishConst.FISH_SPAWN_DATA.Values.Select(data => data.GetDisplayName())];
        _Group.SetSilently(_VFishGroup);
        _Group.Changed.Add(index => _VFishGroup = index);
    }

    /// <summary>
    /// Both handlers depend on _VPattern. A new path must be stored before FillOffset runs, since
    /// the range of offsets is worked out from it. Like FillFishGroup, this is for a single call.
    /// </summary>
    public void FillPattern()
    {
        _Anim.Options = Enum.GetNames<FishGame.MovementPattern>();
        _Anim.SetSilently(_VPattern);
        _Anim.Changed.Add(index =>
        {
            _VPattern = index;
            FillOffset();
        });
        // Turns a position in the list into a signed offset. With a maximum of 4, position 0 means
        // -4, position 4 means 0 and position 6 means 2.
        _Offset.Changed.Add(index => SetOffsetXY(index - MaxOffset));
        FillOffset();
    }

    int MaxOffset => MAX_OFFSET.GetValueOrDefault((FishGame.MovementPattern)_VPattern);

    /// <summary>
    /// The list runs from -m to m, which is 2m + 1 entries: nine for a vertical path, five for a
    /// horizontal one, one for a diagonal.
    /// </summary>
    public void FillOffset()
    {
        var m = MaxOffset;
        _Offset.Options = [.. Enumerable.Range(-m, 2 * m + 1).Select(i => i.ToString(CultureInfo.InvariantCulture))];
        _Offset.SetSilently(0);
    }

    public void SetSwimTValue(string text) => _VSwimT = Parse(text);

    public void SetSpawnDelay(string text) => _VSpawnDelay = Parse(text);

    /// <summary>
    /// Empty, negative, oversized or otherwise unreadable text becomes 0, which Command takes as
    /// not filled in.
    /// </summary>
    static ulong Parse(string text) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The shift goes across the direction of travel: fish that swim up or down move along x, those
    /// that swim left or right along y. The other axis is set to 0 so that no shift from an earlier
    /// path remains.
    /// </summary>
    public void SetOffsetXY(int offset) =>
        (_VOffsetX, _VOffsetY) = (FishGame.MovementPattern)_VPattern switch
        {
            FishGame.MovementPattern.BOTTOM_TOP or FishGame.MovementPattern.TOP_BOTTOM => (offset, 0),
            FishGame.MovementPattern.LEFT_RIGHT or FishGame.MovementPattern.RIGHT_LEFT => (0, offset),
            _ => (0, 0),
        };

    /// <summary>
    /// In this kind of string single braces are JSON and double braces hold values. A time of 0 is
    /// replaced by its default, so 0 itself can't be sent. Untouched values give group 0, pattern
    /// 0, both offsets 0, swim_t 12000 and spawn_delay 1000.
    /// </summary>
    public string Command() =>
        FormattableString.Invariant(
            $$"""{"group":{{_VFishGroup}},"pattern":{{_VPattern}},"x_offset":{{_VOffsetX}},"y_offset":{{_VOffsetY}},"swim_t":{{(_VSwimT == 0 ? 12000 : _VSwimT)}},"spawn_delay":{{(_VSpawnDelay == 0 ? 1000 : _VSpawnDelay)}}}"""
        );

    public void SendCmd()
    {
        var json = Command();
        Log.Info(json);
        NetworkHelper.SendDevCmd("fish_cmd spawn " + json);
    }

    /// <summary>
    /// The fields must all be assigned here, as OnCreate fills the dropdowns and attaches to the
    /// inputs.
    /// </summary>
    public static Node Layout() =>
        Template.Build<DevFishSpawn>(panel =>
            Column(
                    Heading("dev_fish_spawn"),
                    // The longest group's name whole, beside the shortest label.
                    LabeledRow("dev_fish_group", Choice(324).As(out panel._Group)),
                    LabeledRow("dev_fish_pattern", Choice(260).As(out panel._Anim)),
                    LabeledRow("dev_fish_offset", Choice(260).As(out panel._Offset)),
                    LabeledRow(
                        "dev_fish_swim",
                        Field("dev_fish_swim_hint", Keys.Digits, 6).Wide(260).As(out panel._SwimT)
                    ),
                    LabeledRow(
                        "dev_fish_delay",
                        Field("dev_fish_delay_hint", Keys.Digits, 6).Wide(260).As(out panel._SpawnT)
                    ),
                    PrimaryButton("dev_fish_send").As(out panel._Send)
                )
                .Gap(10)
        );
}
