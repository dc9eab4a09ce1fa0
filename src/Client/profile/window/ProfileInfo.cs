/*
 * Fills the profile's home tab from the cached records of one user, which may arrive one at a
 * time. Layout builds the tab's nodes, ClubLayout builds the club's plate for another part of the
 * profile, and Setup then subscribes to the caches and asks for the data. A record that arrives is
 * kept in its field, and PopulateData repaints the tab from whatever is held so far. ClubLayout
 * has to run before the first record is heard, because the repaint writes to the club's nodes
 * without checking them. The subscriptions last until the component is destroyed.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The profile's home tab: name, level, VIP, chips and the games played, each part filled as it arrives.</summary>
public sealed class ProfileInfo : Component
{
    Text _NameText = null!;
    Node _EditNameBtn = null!;
    Node _ResetLevel = null!;
    Text _LevelText = null!;
    Text _ExpText = null!;
    Gauge _ExpFill = null!;
    Image _VIPIcon = null!;
    Text _VIPText = null!;
    Node _VIPProgress = null!;
    Gauge _VIPFill = null!;
    Text _CurChipText = null!;
    Text _MaxChipText = null!;
    Text _TotalDummyText = null!;
    Text _TotalPokerText = null!;
    Text _TotalPokdengText = null!;
    /// <summary>
    /// These five club nodes are assigned by ClubLayout and not by Build, so they are null until
    /// the profile has asked for the plate.
    /// </summary>
    Node _ClubNameBG = null!;
    Text _ClubNameText = null!;
    DetectTextLang _ClubRoleText = null!;
    Image _ClubPosIcon = null!;
    Node _ClubViewBtn = null!;
    ControlTrophy _ControlTrophy = null!;
    CategoryTrophyLayout _CateTrophyGroup = null!;
    uint _UserID;
    /// <summary>
    /// From here to _ClubData, the latest record heard of each kind; null means not heard yet, and
    /// the repaint then leaves that part as it was built or shows its empty state.
    /// </summary>
    UserDisplayEntry? _UserData;
    UserBaseStats? _BaseStats;
    UserDummyStats? _DummyStats;
    Dictionary<string, string>? _PokerStat;
    UserPokdengStats? _PokdengStats;
    UserLeagueData? _LeagueData;
    UserTrophies[]? _Trophies;
    UserClubData? _ClubData;
    Action? _TryClose;
    readonly List<Action> _Unsubscribe = [];

    /// <summary>
    /// The property shares its type's name, which C# allows: Game.GetInstance() still finds the
    /// static method, while Game.UserCache goes through the instance.
    /// </summary>
    static Game Game => Game.GetInstance();

    /// <summary>
    /// Optional: without it, opening the club leaves the profile as it is.
    /// </summary>
    public void SetTryClose(Action action) => _TryClose = action;

    /// <summary>
    /// Needs the built nodes, since it switches two of them at once. An id of 0 leaves the tab as
    /// built, with nothing subscribed or requested.
    /// </summary>
    public void Setup(uint userID)
    {
        if (userID == 0)
            return;
        // Set before the Watch calls, which take their key from this field both to subscribe and
        // to unsubscribe.
        _UserID = userID;
        var own = userID == Game._UserID;
        // The name can be edited by its owner from the lobby, so at a table the button is hidden
        // even on one's own profile.
        _EditNameBtn.Active = own && Game.IsSceneLobby();
        _VIPProgress.Active = own;
        var cache = Game.UserCache;
        Watch(cache.UserDisplay, entry => _UserData = entry);
        Watch(cache.UserBaseStats, stats => _BaseStats = stats);
        Watch(cache.UserDummyStats, stats => _DummyStats = stats);
        Watch(cache.UserPokerStat, stats => _PokerStat = stats);
        Watch(cache.UserPokdengStats, stats => _PokdengStats = stats);
        Watch(cache.UserLeagueDatas, league => _LeagueData = league);
        Watch(cache.UserTrophyData, trophies => _Trophies = trophies);
        Watch(cache.UserClubData, club => _ClubData = club);
        // Comes after the subscriptions, so that an answer given at once still finds its handlers.
        cache.RequestFullUserData(userID, own);
    }

    void Watch<T>(PubSubDictionary<uint, T> records, Action<T> keep)
    {
        // Kept in a local so that the very delegate that was subscribed is the one later removed.
        Subscriber<T> handler = record =>
        {
            // The record is stored first, because the repaint reads the fields and not the
            // argument.
            keep(record);
            PopulateData();
        };
        records.Subscribe(_UserID, handler);
        _Unsubscribe.Add(() => records.Unsubscribe(_UserID, handler));
    }

    /// <summary>
    /// Without this the caches would go on calling handlers that write to the nodes of a destroyed
    /// tab.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _Unsubscribe)
            unsubscribe();
    }

    /// <summary>
    /// Groups digits with commas whatever the device's language: 1234567 gives "1,234,567".
    /// </summary>
    static string N0(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs in full for every record of any kind, so each step must bear repeating and must cope
    /// with the other records still being absent.
    /// </summary>
    void PopulateData()
    {
        if (_UserData is { } user)
            _NameText.Value = user.display_name;
        ShowClub();
        if (_BaseStats is { } stats)
        {
            _LevelText.Value = $"LV {stats.level}";
            _ResetLevel.Active = LevelReset.IsOffered(_UserID, stats.level);
            _ExpText.Value = $"{N0(stats.exp)}/{N0(stats.exp_next)}";
            // No next level (exp_next of 0) shows a full bar and avoids dividing by zero. The cast
            // comes before the division: 50 of 200 gives 0.25, where whole numbers would give 0.
            _ExpFill.Value = stats.exp_next == 0 ? 1 : (float)stats.exp / stats.exp_next;
            // VIP progress comes from the game's own settings and not from the viewed user's
            // record, which is why Setup hides this row on another player's profile.
            var vip = Game.Vip.VipSettings.GetValue();
            _VIPText.Value = $"{N0(vip.vip_exp)}/{N0(vip.vip_exp_next)}";
            _VIPFill.Value = vip.vip_exp_next == 0 ? 1 : (float)vip.vip_exp / vip.vip_exp_next;
            // Levels above 10 share the last icon: level 3 takes vip_3, and level 12 takes vip_10.
            _VIPIcon.Sprite = Sprites.Get($"VipIcon/vip_{Math.Min(stats.vip_level, 10)}");
            _CurChipText.Value = N0(stats.chip);
            _MaxChipText.Value = N0(stats.chip_highest);
        }
        if (_DummyStats is { } dummy)
            _TotalDummyText.Value = N0(dummy.play);
        // The pattern fails on null, so a record lacking one of the three counts leaves the text
        // alone. Otherwise 30 wins, 50 losses and 20 folds read 100.
        if (_PokerStat is { } poker && ProfileStat.PokerCounts(poker) is var (win, lose, fold))
            _TotalPokerText.Value = N0((ulong)(win + lose + fold));
        _TotalPokdengText.Value = _PokdengStats is { } pokdeng ? N0(pokdeng.win + pokdeng.lose + pokdeng.draw) : "0";
        if (_LeagueData is { } league)
            _ControlTrophy.UpdateTrophy([.. league.prev_league.Select(division => (int)division)]);
        if (_Trophies is { } trophies)
            _CateTrophyGroup.SetData(trophies);
    }

    // An owner or a member shows the club; somebody in none shows that; any other role changes nothing.
    void ShowClub()
    {
        // Hidden first and shown again below by role, so a newer record that no longer names an
        // owner or a member takes the plate away.
        _ClubNameBG.Active = _ClubViewBtn.Active = false;
        if (_ClubData is not { } club)
            return;
        // The raw role number is cast without a range check; a number outside the cases below
        // matches none of them, leaving the plate hidden and its label and icon untouched.
        var role = (ClubDisplay.Status)club.club_role;
        if (role is ClubDisplay.Status.OWNER or ClubDisplay.Status.MEMBER)
        {
            _ClubNameBG.Active = true;
            // The button to open the club is kept to the lobby, while the plate itself also shows
            // at a table.
            _ClubViewBtn.Active = Game.IsSceneLobby();
            _ClubNameText.Value = club.club_name;
        }
        if (role is ClubDisplay.Status.NONE or ClubDisplay.Status.OWNER or ClubDisplay.Status.MEMBER)
        {
            _ClubRoleText.SetKey(Helper.GetClubRoleKey(role));
            _ClubPosIcon.Sprite = Helper.GetClubRoleSprite(role);
        }
    }

    void OnClubView()
    {
        // The id comes from the record, so a click without one does nothing.
        if (_ClubData is not { } club)
            return;
        ClubPopup.Create(club.club_id);
        _TryClose?.Invoke();
    }

    /// <summary>The club's plate, for the profile's side column under the avatar.</summary>
    public Node ClubLayout() =>
        Column(
                Row(
                        Picture("ClubRoleIcon/icon_default", 32).As(out _ClubPosIcon),
                        Column(
                                PlayerName("", 20).As(out _ClubNameText),
                                Caption("club_role_none").OneLine().As(out _ClubRoleText)
                            )
                            .Gap(0)
                            .FillWidth()
                    )
                    .Gap(8)
                    .Pad(10, 4)
                    .FillWidth()
                    .Backed(Theme.Inset)
                    .Named("Club")
                    .As(out _ClubNameBG)
                    .Hidden(),
                LinkButton("profile_club_view", OnClubView).Named("ClubView").As(out _ClubViewBtn).Hidden()
            )
            .Gap(4)
            .FillWidth();

    /// <summary>
    /// Build runs on the new component and fills its fields through As(out ...), so the node
    /// returned is ready for Setup.
    /// </summary>
    public static Node Layout() => Template.Build<ProfileInfo>(info => info.Build());

    static Node Trophies(string key, Node row) =>
        Row(Caption(key).OneLine().Align(Anchor.Left).FillWidth(), row)
            .Gap(10)
            .Pad(16, 0)
            .High(44)
            .FillWidth()
            .Backed(Theme.Inset);

    Node Build()
    {
        // Starts the value at "0", which is what a count reads until its record arrives. The
        // height of 44 matches the cells of the grid that holds these lines.
        Node Line(string key, string picture, out Text value) =>
            Row(
                    Picture(picture, 36),
                    Label(key, 21).OneLine().Align(Anchor.Left).FillWidth(),
                    Words("0", 22).OneLine().Tint(Theme.Amber).As(out value)
                )
                .Gap(10)
                .Pad(16, 0)
                .High(44)
                .FillWidth()
                .Backed(Theme.Inset);
        // The reset buttons start hidden and wait for the base stats, since the offer depends on
        // the level. The edit button and the VIP row start visible and are settled by Setup.
        return Column(
                Row(
                        Words("", 28).OneLine().As(out _NameText).Align(Anchor.Left).FillWidth(),
                        Row(
                                LinkButton("profile_reset_level", LevelReset.Ask).Named("ResetLevel"),
                                RoundButton("info", LevelReset.OnClickInfoButton, 44).Named("ResetInfo")
                            )
                            .Gap(4)
                            .As(out _ResetLevel)
                            .Hidden(),
                        LinkButton("profile_edit_name", () => UIEditName.Create())
                            .Named("EditName")
                            .As(out _EditNameBtn)
                    )
                    .FillWidth(),
                Row(
                        Words("LV 1", 22).OneLine().Tint(Theme.Amber).As(out _LevelText),
                        GaugeBar(200).As(out _ExpFill),
                        Caption().As(out _ExpText),
                        Spacer(),
                        Picture("VipIcon/vip_0", 44).As(out _VIPIcon),
                        Row(GaugeBar(120, fill: Theme.Plum).As(out _VIPFill), Caption().As(out _VIPText))
                            .Gap(8)
                            .As(out _VIPProgress)
                    )
                    .Gap(12)
                    .FillWidth(),
                Grid(
                    2,
                    300,
                    44,
                    Line("profile_chips", "CurrencyIcon/chip", out _CurChipText),
                    Line("profile_chips_highest", "CurrencyIcon/chip", out _MaxChipText),
                    Line("profile_games_dummy", "TabIcon/cards", out _TotalDummyText),
                    Line("profile_games_poker", "PokerChip/0", out _TotalPokerText),
                    Line("profile_games_pokdeng", "TabIcon/featured", out _TotalPokdengText)
                ),
                Trophies("profile_league_trophies", ControlTrophy.Layout(5, 34).As(out _ControlTrophy)),
                Trophies("profile_board_trophies", CategoryTrophyLayout.Layout(32).As(out _CateTrophyGroup))
            )
            .Named("ProfileInfo")
            .Gap(10)
            .Stretch();
    }
}
