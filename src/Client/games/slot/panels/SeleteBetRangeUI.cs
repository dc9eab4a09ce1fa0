using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The machine's bet ranges, highest first; a choice goes to the server, which sends the new levels.</summary>
public sealed class SeleteBetRangeUI : UIBase
{
    public const string JECKPOT_KEY = "slot_jeckpot_text";
    public const string TITLE_KEY = "slot_machine_name";

    Node _Panel = null!;
    DetectTextLang _TitleTx = null!;
    DetectTextLang _JeckpotTx = null!;
    DelegateReceiver? _Receiver;
    uint _Theme = 1;
    readonly Dictionary<int, Node> _BetBtnDict = [];

    public static SeleteBetRangeUI Create() => UIManager.Open<SeleteBetRangeUI>();

    public IReadOnlyDictionary<int, Node> Buttons => _BetBtnDict;

    protected override void OnAwake()
    {
        NetworkHelper.SendRequiredBetRangeOption();
        _Receiver = Game.GetInstance().GetReceiver();
        _Receiver.OnSlotBetRangeOptions += UpdateBetRangeOptions;
    }

    protected override void OnUIDestroy()
    {
        _Receiver?.OnSlotBetRangeOptions -= UpdateBetRangeOptions;
        _Receiver = null;
        if (_SignAbove?.Node.IsAlive == true)
            _SignAbove.RemoveImmediate();
        _SignAbove = null;
    }

    string NameKey => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", TITLE_KEY, _Theme);

    public void Setup(uint theme)
    {
        _Theme = theme;
        _TitleTx.SetKey(NameKey);
        CoverTheMachine();
    }

    public void UpdateBetRangeOptions(SlotChipOptionEntry[] options, uint select)
    {
        if (!IsAlive || options.Length == 0)
            return;
        foreach (var button in _BetBtnDict.Values)
            button.Destroy();
        _BetBtnDict.Clear();
        for (var k = 0; k < options.Length; k++)
        {
            var index = k;
            var entry = SlotBetRangeEntry.New(_Theme, k, _Panel);
            entry
                .Require<SlotBetRangeEntry>()
                .SetupDisplay(options[k], k == select, NameKey, () => OnClickBtn((uint)index));
            _BetBtnDict[k] = entry;
        }
        // The highest range comes first.
        for (var k = 0; k < options.Length; k++)
            _BetBtnDict[k].MoveToFirst();
        _JeckpotTx.SetKeyFormat(JECKPOT_KEY, options[^1].jackpot.ToString("N0", CultureInfo.InvariantCulture));
        CoverTheMachine();
    }

    /// <summary>
    /// The panel opens over the machine without dimming it, as a panel of the machine's own: it covers the machine
    /// whole, from the top of its frame down to its foot, so that no row of the reels and no band of the frame shows
    /// round it, and reaches past the machine's sides where its ranges need the room, as on a 4:3 canvas. The jackpot
    /// sign, which stands astride the frame's top, is lifted above the panel meanwhile and stays in sight on its edge.
    /// </summary>
    void CoverTheMachine()
    {
        if (Stage.Find<SlotObject>()?.Node is not { ActiveInHierarchy: true } machine)
            return;
        var area = machine.WorldRect;
        _Frame.MinSize = area.Size / Screen.WorldPerUnit;
        LayoutPass.Flush();
        var frame = _Frame.WorldRect;
        _Frame.WorldPosition += new Vector2(area.Center.X - frame.Center.X, area.Max.Y - frame.Max.Y);
        if (machine.Find("Jackpot") is { } sign && Node.Root.Get<Canvas>() is { } window)
        {
            _SignAbove?.RemoveImmediate();
            _SignAbove = sign.Add(
                new Canvas
                {
                    OverrideSorting = true,
                    Layer = window.Layer,
                    Order = window.Order + 1,
                }
            );
        }
    }

    Canvas? _SignAbove;

    public void OnClickBtn(uint idx)
    {
        NetworkHelper.SendChangeBetRange(idx);
        Close();
    }

    public void HideUI() => UIManager.HideUI(Node);

    public void UnhideUI() => UIManager.UnHideUI(Node);

    Node _Frame = null!;

    [Template("Prefabs/UI/SeleteBetRangeUI")]
    Node Layout() =>
        Column(
                Heading(TITLE_KEY + "_1").OneLine().Named("Title").As(out _TitleTx),
                Label(JECKPOT_KEY, 22).Tint(Theme.Amber).As(out _JeckpotTx),
                Row().Gap(16).Named("Panel").As(out _Panel)
            )
            .With(RoundButton("close", Close, 48).Named("close").Centered(Anchor.TopRight, -36, -36))
            .Gap(12)
            .Pad(24, 20)
            .Align(Anchor.Center)
            // A panel of the machine's own rather than a window laid over the table: no ribbon.
            .Backed(Theme.Floating)
            .Blocking()
            .As(out _Frame);
}

/// <summary>One bet range: its bets from lowest to highest and its jackpot; the chosen one is lit.</summary>
public sealed class SlotBetRangeEntry : Component
{
    const float TileWidth = 208;
    const float TileHeight = 200;

    Node _Avatar = null!;
    Node _AvatarActive = null!;
    Text _BetRangeTx = null!;
    Text _JackpotTx = null!;
    DetectTextLang _NameTx = null!;

    /// <summary>The theme's art for the range's button; every range looks alike but for its lantern.</summary>
    public static Node New(uint theme, int index, Node parent) =>
        Template
            .Build<SlotBetRangeEntry>(entry =>
            {
                var look = Picture(
                    Reel.FaceAddress(
                        theme.ToString(CultureInfo.InvariantCulture),
                        index switch
                        {
                            0 => 4,
                            1 => 2,
                            _ => 0,
                        },
                        false
                    ),
                    56
                );
                var node = Column(
                        Box("Avatar")
                            .Sized(TileWidth, TileHeight)
                            .Backed(new(Theme.Plum, 18))
                            .Stretch()
                            .As(out entry._Avatar),
                        Box("AvatarActive")
                            .Sized(TileWidth, TileHeight)
                            .Backed(new ShapeStyle(Theme.Plum, 18).Outlined(Theme.Gold, 4))
                            .Stretch()
                            .Hidden()
                            .As(out entry._AvatarActive),
                        look,
                        Label("", 20).Tint(Theme.Quiet).As(out entry._NameTx),
                        Words("", 24).OneLine().Tint(Theme.Amber).As(out entry._BetRangeTx),
                        Label("slot_jackpot_title", 18).Tint(Theme.Quiet),
                        Words("", 22).OneLine().As(out entry._JackpotTx)
                    )
                    .Gap(2)
                    .Pad(12, 10)
                    .Sized(TileWidth, TileHeight)
                    .Named($"BetRange{index}")
                    .Pressable();
                return node;
            })
            .SetParent(parent);

    public void SetupDisplay(SlotChipOptionEntry option, bool isScaleSelectBtn, string nameKey, Action? onClick)
    {
        _BetRangeTx.Value =
            Helper.ChipText(option.min_bet, false, 4) + " - " + Helper.ChipText(option.max_bet, false, 4);
        _JackpotTx.Value = option.jackpot.ToString("N0", CultureInfo.InvariantCulture);
        _NameTx.SetKey(nameKey);
        (_Avatar.Active, _AvatarActive.Active) = (!isScaleSelectBtn, isScaleSelectBtn);
        if (onClick is not null)
            Node.Require<Button>().Pressable(onClick);
    }
}
