using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The club directory: the clubs ranked by the chips their members won, or those whose name holds a search, and a row
/// for the player's own club with its place. A club's emblem opens the club.
/// </summary>
public sealed class ClubList : ListDisplay<ClubListEntry.ClubListEntryData>
{
    public const int MAX_RANK = 50;

    public enum ShowingMode
    {
        LEADERBOARD = 0,
        QUERY = 1,
    }

    ClubListEntry _SelfEntry = null!;
    Node _SelfBlock = null!;
    Node _SelfArea = null!;
    Node _Empty = null!;
    InputField _SearchField = null!;
    Node _LeaderboardHeader = null!;
    Node _SearchRow = null!;
    DetectTextLang _TabTitle = null!;
    readonly ClubLsLeaderBoard _LoaderLeaderboard = new();
    readonly ClubLsQuery _LoaderQuery = new();
    ShowingMode _CurrentMode = ShowingMode.LEADERBOARD;

    public ShowingMode Mode => _CurrentMode;

    public ClubListEntry Self => _SelfEntry;

    /// <summary>Whether the own club's row is shown, marked as the player's own.</summary>
    public bool TitlesSelf => _SelfEntry.Node.ActiveInHierarchy && _SelfEntry.Node.Find("Own") is { Active: true };

    public IEnumerable<ClubListEntry> Rows =>
        _Scroll.GetContent().Children.Select(row => row.Get<ClubListEntry>()).OfType<ClubListEntry>();

    public static Node Layout() =>
        Template.Build<ClubList>(page =>
        {
            var scroll = page.LazyList("Clubs");
            var search = Row(
                    Label("club_earnings", 24).Tint(Theme.Amber).OneLine().As(out page._TabTitle),
                    Spacer(),
                    Field("club_search", limit: 20).As(out page._SearchField).Wide(330),
                    RoundButton("search", page.OnActivateSearch, 48).Captioned("club_search_title").Named("Search")
                )
                .Gap(12)
                .FillWidth()
                .As(out page._SearchRow);
            var header = Row(
                    Caption("club_list_place").OneLine().Wide(110),
                    Caption("club_list_club").OneLine().FillWidth(),
                    Caption("club_list_chips").OneLine()
                )
                .Named("Header")
                .Gap(12)
                .Pad(24, 0)
                .FillWidth()
                .As(out page._LeaderboardHeader);
            var block = Row(Glyph("people", 30).Tint(Theme.Quiet), Caption("club_list_no_club"))
                .Named("SelfBlock")
                .Gap(10)
                .Hidden();
            page._SelfBlock = block;
            return Column(
                    search,
                    header,
                    Box("ClubArea", scroll, EmptyState("club_search_empty", "search").Hidden().As(out page._Empty))
                        .Fill(),
                    Box("Self", block).High(72).FillWidth().Do(box => page._SelfArea = box)
                )
                .Named("Directory")
                // Close enough that the clubs' box holds three whole rows above the own club's.
                .Gap(5)
                .Fill();
        });

    protected override void HookProvider()
    {
        _SelfEntry = GameObjectFactory.NewClubEntry(ClubListEntry.Variant.CUSTOM_SCORE, _SelfArea, 0);
        // The own club's row, pinned under the ranking, is marked as the player's own as their rows are elsewhere. It
        // says so on a pill of its own rather than under a title above it, which took the room of the ranking's third row.
        _SelfEntry.MarkAsOwn("club_list_mine");
        _SelfEntry.Node.Active = false;
        _LoaderLeaderboard.onDataLoad = OnLeaderboardData;
        _LoaderQuery.onDataLoad = OnQueryData;
        _SearchField.Submitted.Add(_ => OnActivateSearch());
        _LoaderLeaderboard.Init();
        _LoaderQuery.Init();
    }

    // Each opening asks for the ranking again, which also brings the own club's place; a search's rows stay.
    protected override void RequestDataFromProvider() => _LoaderLeaderboard.RequestData();

    /// <summary>An empty search shows the ranking again; any other text searches the clubs' names.</summary>
    public void OnActivateSearch()
    {
        var text = _SearchField.Value.Trim();
        if (text == "")
        {
            _CurrentMode = ShowingMode.LEADERBOARD;
            _TabTitle.SetKey("club_earnings");
            _LoaderLeaderboard.RequestData();
            return;
        }
        _CurrentMode = ShowingMode.QUERY;
        _TabTitle.SetKey("club_search_title");
        _LoaderQuery.SetQuery(text);
        _LoaderQuery.RequestData();
    }

    void OnLeaderboardData(IEnumerable<uint> ids)
    {
        var rows = ids.Select(
                (id, index) =>
                    new ClubListEntry.ClubListEntryData(
                        (int)id,
                        new((uint)index + 1, _LoaderLeaderboard.GetScore(id), useRankIcon: true)
                    )
            )
            .ToList();
        RefreshSelf();
        if (_CurrentMode != ShowingMode.LEADERBOARD)
            return;
        ShowHeader(true);
        _Empty.Active = false;
        OnDataArrived(rows);
    }

    void OnQueryData(IEnumerable<uint> ids)
    {
        var rows = ids.Select(id => new ClubListEntry.ClubListEntryData((int)id, new(id, isId: true))).ToList();
        if (_CurrentMode != ShowingMode.QUERY)
            return;
        ShowHeader(false);
        _Empty.Active = rows.Count == 0;
        OnDataArrived(rows);
    }

    // Without the ranking's header, the search field and its button would stand on the first club's row: room beneath
    // them takes the header's place.
    void ShowHeader(bool shown)
    {
        _LeaderboardHeader.Active = shown;
        _SearchRow.Pad(shown ? default : new Insets(0, 0, 0, 8));
    }

    // The own club's place among the chip ranking, shown up to the fiftieth.
    void RefreshSelf()
    {
        var game = Game.GetInstance();
        _SelfBlock.Active = game._ClubID < 1;
        _SelfEntry.Node.Active = game._ClubID >= 1;
        if (game._ClubID < 1)
            return;
        // Told like the ranking's rows: a medal for the first three, and the chips won this week.
        var ranked =
            game.LeaderBoardClub._SelfData.TryGetValue(ClubLeaderboard.ClubScoreType.CHIP, out var own)
            && own.TryGetValue(game._ClubID, out var entry)
            && entry.rank <= MAX_RANK
                ? entry
                : null;
        _SelfEntry.Setup((int)game._ClubID, new(ranked?.rank ?? 0, ranked?.value ?? 0, useRankIcon: true));
    }

    protected override void CreateEntries(List<ClubListEntry.ClubListEntryData> entries)
    {
        var variant =
            _CurrentMode == ShowingMode.LEADERBOARD ? ClubListEntry.Variant.CUSTOM_SCORE : ClubListEntry.Variant.NORMAL;
        var content = _Scroll.GetContent();
        foreach (var entry in entries)
            GameObjectFactory.NewClubEntry(variant, content, entry.id, entry.opt);
    }

    protected override void OnDestroy()
    {
        _LoaderLeaderboard.Uninit();
        _LoaderQuery.Uninit();
    }

    /// <summary>Where the directory's club ids come from.</summary>
    public abstract class ClubLsLoader
    {
        public Action<IEnumerable<uint>>? onDataLoad { get; set; }

        public abstract void Init();

        public abstract void RequestData();

        public abstract void Uninit();
    }

    /// <summary>The clubs by the chips their members won, in place order.</summary>
    public sealed class ClubLsLeaderBoard : ClubLsLoader
    {
        LobbyLeaderBoardClub? _Leaderboard;

        public override void Init()
        {
            _Leaderboard = Game.GetInstance().LeaderBoardClub;
            _Leaderboard.AddListener(OnDataArrived);
        }

        public override void Uninit() => _Leaderboard?.RemoveListener(OnDataArrived);

        public override void RequestData()
        {
            if (_Leaderboard is null)
                Init();
            _Leaderboard!.SendRequest(ClubLeaderboard.ClubScoreType.CHIP);
            OnDataArrived();
        }

        void OnDataArrived()
        {
            if (_Leaderboard?._Data.TryGetValue(ClubLeaderboard.ClubScoreType.CHIP, out var places) == true)
                onDataLoad?.Invoke(places.OrderBy(place => place.Key).Select(place => place.Value.club_id).ToList());
        }

        public long GetScore(uint clubId) =>
            _Leaderboard?._Data.TryGetValue(ClubLeaderboard.ClubScoreType.CHIP, out var places) == true
                ? places.Values.FirstOrDefault(entry => entry.club_id == clubId)?.value ?? 0
                : 0;
    }

    /// <summary>The clubs whose name holds the search, once the names are known.</summary>
    public sealed class ClubLsQuery : ClubLsLoader
    {
        string _SearchString = "";
        ClubSearchCache? _Cache;
        bool _IsWaiting;
        bool _HasData;

        public override void Init()
        {
            _Cache = Game.GetInstance().ClubSearchCache;
            _Cache.onDataRefresh = OnDataRefresh;
        }

        public override void Uninit()
        {
            if (_Cache?.onDataRefresh == OnDataRefresh)
                _Cache.onDataRefresh = null;
        }

        public void SetQuery(string key) => (_SearchString, _IsWaiting, _HasData) = (key, false, false);

        public override void RequestData()
        {
            if (_SearchString == "" || _Cache is null)
                return;
            _IsWaiting = true;
            var keyword = _SearchString;
            var found = _Cache.GetKeyword(keyword);
            _HasData = found.Count > 0;
            OnDataArrived(keyword, found.Select(club => club.club_id).ToList());
        }

        void OnDataArrived(string keyword, List<uint> ids)
        {
            if (keyword == _SearchString)
                onDataLoad?.Invoke(ids);
        }

        void OnDataRefresh()
        {
            if (_IsWaiting && !_HasData)
                RequestData();
        }
    }
}
