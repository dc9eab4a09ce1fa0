/*
 * Holds the records of past tournaments and the component that shows their first three places.
 * Read builds records from YAML, and Register publishes them as assets under one label. LoadData
 * fetches that label, keeps the records by key and sorts the keys. Choosing a game or group runs
 * PopulateData, which filters the keys, fills the dropdown and shows the first match through
 * OnSelect, ShowData and ShowPlace. Until _Loaded is set, choices are remembered but nothing is
 * listed.
 */
namespace Cardvale.Client;

/// <summary>A place of a past tournament: a user's or club's id, or words to show where there is none.</summary>
public sealed record RankEntry(uint id, string customName = "")
{
    /// <summary>
    /// A missing id becomes 0, which ShowPlace takes to mean that no user or club is known.
    /// </summary>
    public static RankEntry Read(Yaml yaml) => new(yaml["id"].Or(0u), yaml["customName"].Or(""));
}

/// <summary>A past tournament and its first three, shipped with the game.</summary>
public sealed record HallOfFameData(
    string nameTh,
    string nameEn,
    Const.GameType gameType,
    HallOfFameData.GroupType groupType,
    uint year,
    RankEntry? r1,
    RankEntry? r2,
    RankEntry? r3
)
{
    /// <summary>
    /// The data files store these as numbers and Read casts them, so renumbering would change what
    /// existing records mean.
    /// </summary>
    public enum GroupType
    {
        SOLO = 0,
        CLUB = 1,
    }

    /// <summary>
    /// Register uses this as the address prefix and LoadData as the label to load, so both must
    /// keep to the same constant.
    /// </summary>
    public const string Label = "HallOfFame";

    /// <summary>The asset's name, which is the record's key.</summary>
    public string Key { get; init; } = "";

    /// <summary>
    /// Absent fields fall back to a solo Dummy tournament with empty names and year 0. The casts
    /// don't check their range: a number outside the enums is kept and then matches no button's
    /// filter.
    /// </summary>
    public static HallOfFameData Read(Yaml yaml) =>
        new(
            yaml["nameTh"].Or(""),
            yaml["nameEn"].Or(""),
            (Const.GameType)yaml["gameType"].Or((int)Const.GameType.DUMMY),
            (GroupType)yaml["groupType"].Or(0),
            yaml["year"].Or(0u),
            yaml["r1"].Record(RankEntry.Read),
            yaml["r2"].Record(RankEntry.Read),
            yaml["r3"].Record(RankEntry.Read)
        );

    /// <summary>Makes each record an asset under the label, named by its key, in place of one loaded before.</summary>
    public static void Register(Dictionary<string, HallOfFameData> records)
    {
        // Read leaves Key empty, so it is filled in here on a copy. LoadData stores records by
        // Key; with empty keys they would collide and just the first would be kept.
        foreach (var (name, record) in records)
            Addressables.Set($"{Label}/{name}", () => record with { Key = name });
    }
}

/// <summary>
/// The hall of fame: the first three of past tournaments, chosen by game, by solo or club and by tournament, the newest
/// first, shown as the winners' avatars or club emblems. The lobby's ranking window holds it in a tab of its own.
/// </summary>
public sealed class HallOfFame : Component
{
    ExtendDropdown _TourSelect = null!;
    Button _DummyBtn = null!;
    Button _SoloBtn = null!;
    Button _TeamBtn = null!;
    Node _Loading = null!;
    ControlAvatar[] _UserAvatar = [];
    ClubAvatar[] _ClubAvatar = [];
    Text[] _Names = [];
    Node[] _Nobody = [];
    Dictionary<string, HallOfFameData> _DataDict = [];
    /// <summary>
    /// Keys of _DataDict in ascending ordinal order.
    /// </summary>
    List<string> _DataList = [];
    /// <summary>
    /// Keys that match the chosen game and group, in the dropdown's order, so an option's index is
    /// also an index into this list.
    /// </summary>
    List<string> _Filtered = [];
    Const.GameType _GameType = Const.GameType.DUMMY;
    HallOfFameData.GroupType _GroupType = HallOfFameData.GroupType.SOLO;
    bool _Loaded;

    public IReadOnlyList<string> Filtered => _Filtered;
    public IReadOnlyList<string> Names => [.. _Names.Select(name => name.Value)];
    public IReadOnlyList<ClubAvatar> Clubs => _ClubAvatar;
    public IReadOnlyList<ControlAvatar> Users => _UserAvatar;

    public static Node Layout() =>
        Template.Build<HallOfFame>(hall =>
        {
            static Node Tab(string key, out Button button) => PlainButton(key).Named(key).Wide(140).As(out button);

            var slots = Enumerable
                .Range(0, 3)
                .Select(slot =>
                {
                    var name = Words("", 22).OneLine().Named("Name");
                    return Column(
                            Picture($"RankingIcon/League/Rank_{slot + 1}", 56),
                            Box(
                                    "Winner",
                                    ControlAvatar.Layout(96).Centered(Anchor.Center),
                                    ClubAvatar.Layout(96).Centered(Anchor.Center),
                                    // A place that nobody the service knows holds keeps an empty seat.
                                    Box(
                                            "Nobody",
                                            Glyph("person", 52)
                                                .Tint(Theme.Quiet.WithAlpha(0.6f))
                                                .Centered(Anchor.Center)
                                        )
                                        .Sized(96)
                                        .Centered(Anchor.Center)
                                        .Backed(
                                            new ShapeStyle(Theme.Well.Fill, Theme.Round).Outlined(
                                                Theme.Quiet.WithAlpha(0.3f),
                                                2
                                            )
                                        )
                                        .Hidden()
                                )
                                .Sized(110),
                            name
                        )
                        .Named($"Place{slot + 1}")
                        .Gap(6)
                        .Pad(10, 10)
                        .Wide(190)
                        .Backed(Theme.Plate);
                })
                .ToArray();
            // The four arrays run parallel: index 0 is first place in each, matching r1. The
            // lookups go by node name, so "Name" and "Winner/Nobody" must stay the same here and
            // in the slots above.
            hall._UserAvatar = [.. slots.Select(slot => slot.GetInChildren<ControlAvatar>()!)];
            hall._ClubAvatar = [.. slots.Select(slot => slot.GetInChildren<ClubAvatar>()!)];
            hall._Names = [.. slots.Select(slot => slot.Find("Name")!.Require<Text>())];
            hall._Nobody = [.. slots.Select(slot => slot.Find("Winner/Nobody")!)];
            return Column(
                    // The game and the group are two choices, each marked: they stand apart, so that the two
                    // marked buttons read as one of each rather than as two of one row.
                    Row(
                            Tab("hall_of_fame_dummy", out hall._DummyBtn),
                            Row(
                                    Tab("hall_of_fame_solo", out hall._SoloBtn),
                                    Tab("hall_of_fame_club", out hall._TeamBtn)
                                )
                                .Named("Groups")
                                .Gap(10)
                        )
                        .Gap(48),
                    ExtendDropdown.Layout(400).Named("Tournaments").As(out hall._TourSelect),
                    Box("Stage", Row(slots).Gap(16).Centered(Anchor.Center), Spinner().Centered(Anchor.Center))
                        .Fill()
                        .Do(stage => hall._Loading = stage.Find("Spinner")!)
                )
                .Named("HallOfFame")
                .Gap(14)
                .Fill();
        });

    /// <summary>
    /// The two Select calls at the end apply the starting choice and mark its buttons. While the
    /// records are still loading their PopulateData returns at once, and the load's callback fills
    /// the list later.
    /// </summary>
    protected override void OnCreate()
    {
        if (_Loaded)
            PopulateData();
        else
            LoadData();
        _DummyBtn.Pressable(() => SelectGame(Const.GameType.DUMMY));
        _SoloBtn.Pressable(() => SelectGroup(HallOfFameData.GroupType.SOLO));
        _TeamBtn.Pressable(() => SelectGroup(HallOfFameData.GroupType.CLUB));
        SelectGame(_GameType);
        SelectGroup(_GroupType);
    }

    public void LoadData()
    {
        _Loading.Active = true;
        _DataDict = [];
        KivAddressables.LoadLabel<HallOfFameData>(
            HallOfFameData.Label,
            loaded =>
            {
                // The component may be gone by the time the load ends, and its nodes must not be
                // touched then.
                if (!IsAlive)
                    return;
                foreach (var record in loaded.Result)
                    AddData(record.Key, record);
                // This has to be set before PopulateData, which does nothing without it.
                _Loaded = true;
                // Order rests on the key alone, not on the year field. Ordinal sorting compares
                // characters, so a1, a2 and a10 come out as a1, a10, a2; numbers in keys need
                // equal length to sort by value.
                _DataList = [.. _DataDict.Keys.Order(StringComparer.Ordinal)];
                PopulateData();
                _Loading.Active = false;
            }
        );
    }

    /// <summary>
    /// The first record under a key wins; a later duplicate is ignored.
    /// </summary>
    public void AddData(string name, HallOfFameData record) => _DataDict.TryAdd(name, record);

    /// <summary>
    /// Rebuilds the list and the dropdown from the current choice, and goes back to the first
    /// tournament each time.
    /// </summary>
    public void PopulateData()
    {
        if (!_Loaded)
            return;
        _Filtered =
        [
            .. _DataList
                .Where(name => _DataDict[name].groupType == _GroupType && _DataDict[name].gameType == _GameType)
                .Reverse(),
        ];
        var thai = Localization.GetCurrentLanguage() == "th";
        List<string> options = [.. _Filtered.Select(name => thai ? _DataDict[name].nameTh : _DataDict[name].nameEn)];
        // With no match the dropdown shows a lone dash that stands for no record. It can't be
        // opened then, nor when there is just one tournament.
        if (options.Count == 0)
            options.Add("-");
        _TourSelect.Setup(options, isLocalizeKeys: false);
        _TourSelect.SetCallback(OnSelect);
        _TourSelect.SetInteractable(options.Count > 1);
        _TourSelect.SetSelect(0);
        // Shows the first record whether or not SetSelect runs the callback.
        OnSelect(0);
    }

    public void SelectGame(Const.GameType g)
    {
        _GameType = g;
        PopulateData();
        Mark(_DummyBtn, g == Const.GameType.DUMMY);
    }

    public void SelectGroup(HallOfFameData.GroupType g)
    {
        _GroupType = g;
        PopulateData();
        Mark(_SoloBtn, g == HallOfFameData.GroupType.SOLO);
        Mark(_TeamBtn, g == HallOfFameData.GroupType.CLUB);
    }

    /// <summary>
    /// The chosen button can't be pressed again, so a press always means a change of choice.
    /// </summary>
    static void Mark(Button button, bool selected)
    {
        button.Interactable = !selected;
        var face = button.Node.Require<ButtonFace>();
        // Marked as the window's tabs above mark theirs, so that the two rows read alike: the choice in plum, the
        // others quiet.
        (face.Fill, face.Chosen) = (selected ? Theme.Plum : Theme.Dusk, selected);
    }

    public void OnSelect(uint index)
    {
        // The dash has index 0 while _Filtered is empty, so it stops here instead of reading past
        // the end.
        if (!_Loaded || index >= _Filtered.Count)
            return;
        ShowData(_DataDict[_Filtered[(int)index]]);
    }

    public void ShowData(HallOfFameData record)
    {
        // Null entries are passed on too, so all three places are rewritten and none keeps a
        // winner from the record shown before.
        foreach (var (slot, entry) in new[] { record.r1, record.r2, record.r3 }.Index())
            ShowPlace(slot, entry, record.groupType);
    }

    /// <summary>
    /// A place has three cases. A nonzero id sets up the user's avatar or the club's emblem, and
    /// any customName is ignored. Id 0 with a customName shows those words over the empty seat. A
    /// null entry, or one with neither, shows the "no_data" text. Both pictures are cleared first,
    /// because the same slot serves solo and club records in turn.
    /// </summary>
    void ShowPlace(int slot, RankEntry? entry, HallOfFameData.GroupType group)
    {
        var (user, club) = (_UserAvatar[slot], _ClubAvatar[slot]);
        user.Clear();
        club.ClearData();
        var club_ = group == HallOfFameData.GroupType.CLUB;
        // True for a null entry as well as for id 0.
        _Nobody[slot].Active = entry is not { id: not 0 };
        if (entry is { id: not 0 } known)
        {
            _Names[slot].Value = Localization.Fill(
                Localization.Get(club_ ? "hall_of_fame_club_id" : "hall_of_fame_user_id"),
                [known.id]
            );
            user.Node.Active = !club_;
            club.Node.Active = club_;
            if (club_)
                club.Setup(known.id);
            else
                user.Setup((int)known.id, false, false);
            return;
        }
        user.Node.Active = club.Node.Active = false;
        _Names[slot].Value = entry is { customName.Length: > 0 } ? entry.customName : Localization.Get("no_data");
    }
}
