/*
 * Shows one leaderboard, and optionally a friends' board, from the data cached in
 * LobbyLeaderBoard. SetCategory chooses the boards and requests them; the replies raise
 * onDataReady, which leads through OnData to Refresh, and that fills the list of the tab in view
 * and the player's own row. Page buttons and tabs also end in Refresh, so drawing has a single
 * entry point. Until SetCategory has run, OnStart and OnEnable draw nothing. OnUpdate keeps the
 * two countdowns going, except that an event's time left comes from its own subscription.
 */
namespace Cardvale.Client;

/// <summary>
/// One board in pages of 50 places with the player's own row, and a friends tab with a second board when there is one.
/// The event windows open it for their event, and the console's "leaderboard" for any board.
/// </summary>
public sealed class LeaderboardPanel : UIBase
{
    public const int ENTRIES_PER_PAGE = 50;

    /// <summary>The event action that picks the event whose points the event boards rank.</summary>
    public const string EventRankingAction = "ranking";
    /// <summary>
    /// Five pages of 50 cover places 0 to 249, which matches the 250 places that LobbyLeaderBoard
    /// requests. Raising this alone would add pages of open rows only.
    /// </summary>
    const int Pages = 5;

    LobbyLbList _TopRanks = null!;
    LobbyLbList _FriendRanks = null!;
    LeaderBoardRankEntry _SelfRank = null!;
    DetectTextLang _ExpireText = null!;
    DetectTextLang _ResetTitle = null!;
    Text _ResetText = null!;
    RankTopButton[] _TopRankPages = [];
    Node _FriendTab = null!;
    Toggle _MainTab = null!;
    Toggle _FriendToggle = null!;

    /// <summary>
    /// END stands for no board: the model ignores requests for it, and as the friends' category it
    /// hides the friends tab.
    /// </summary>
    RankCategory _Category = RankCategory.END;
    RankCategory _FriendCategory = RankCategory.END;
    string? _EventName;
    bool _IsSetup;
    /// <summary>
    /// The place, from 0, at which the main board's shown page starts.
    /// </summary>
    int _RankPos;
    /// <summary>
    /// The model's countdowns stop at 0, so -1 matches no real value and the first OnUpdate writes
    /// the text.
    /// </summary>
    int _LastExpire = -1;
    int _LastReset = -1;
    /// <summary>
    /// Remembers the tab in view, so that a reply or a reopening redraws that one and does not jump
    /// back to the main board.
    /// </summary>
    bool _ShowingFriends;

    public LobbyLbList TopRanks => _TopRanks;
    public LobbyLbList FriendRanks => _FriendRanks;
    public LeaderBoardRankEntry SelfRank => _SelfRank;

    static LobbyLeaderBoard Model => Game.GetInstance().LobbyLeaderBoard;

    public static LeaderboardPanel Create(RankCategory category, string? event_name, RankCategory friendCategory)
    {
        var panel = UIManager.Open<LeaderboardPanel>();
        panel.SetCategory(category, event_name, friendCategory);
        return panel;
    }

    public void SetCategory(RankCategory category, string? event_name, RankCategory friendCategory)
    {
        (_Category, _FriendCategory, _IsSetup) = (category, friendCategory, true);
        // Has to run before _EventName changes, because the old subscription is found by the old
        // name.
        UnfollowEvent();
        // The name is kept only for the EVENT board. For other boards it is null, which leaves the
        // countdown to the weekly reset.
        _EventName = category == RankCategory.EVENT ? event_name : null;
        // An event's board ends with the event, not with the week.
        _ResetTitle.SetKey(string.IsNullOrEmpty(_EventName) ? "leaderboard_week_ends" : "leaderboard_event_ends");
        if (!string.IsNullOrEmpty(_EventName))
        {
            Events.EventTime.Subscribe(_EventName, SetResetTime);
            // The boards' requests name no event: the server first hears which event's ranking this is, and the
            // boards of the event shown before are dropped.
            NetworkHelper.SendDoEventCustom(_EventName, EventRankingAction);
            // With the cached boards gone, the requests below find nothing ready and really go
            // out; a cached board would end them early.
            Model.Forget(category);
            Model.Forget(friendCategory);
        }
        Model.RequestData(category, false);
        Model.RequestData(friendCategory, false);
        // A hidden panel is left alone here, since OnEnable redraws it when it is shown.
        if (Node.ActiveInHierarchy)
            Refresh(_ShowingFriends);
    }

    protected override void OnStart()
    {
        Model.onDataReady += OnData;
        // Each pass has its own `i`, so every button keeps the index of its own page.
        foreach (var (i, page) in _TopRankPages.Index())
            page.Node.Require<Button>().Pressable(() => SelectTopRankPage(i));
        // A tab reports being switched off as well as on; acting only on the latter keeps the tab
        // being left from drawing itself again.
        _MainTab.Changed.Add(on =>
        {
            if (on)
                Refresh(false);
        });
        _FriendToggle.Changed.Add(on =>
        {
            if (on)
                Refresh(true);
        });
        if (_IsSetup)
            Refresh(false);
    }

    protected override void OnEnable()
    {
        if (_IsSetup)
            Refresh(_ShowingFriends);
    }

    protected override void OnUIDestroy()
    {
        // Model and Events both go through the Game instance, so there is nothing to unsubscribe
        // from once it is gone.
        if (!Game.Exists)
            return;
        Model.onDataReady -= OnData;
        UnfollowEvent();
    }

    static EventDetail Events => Game.GetInstance().LobbyNotificationData.EventDetail;

    void UnfollowEvent()
    {
        if (!string.IsNullOrEmpty(_EventName) && Game.Exists)
            Events.EventTime.Unsubscribe(_EventName, SetResetTime);
    }

    /// <summary>
    /// The event does not say which board arrived, so the current tab is redrawn whichever it was.
    /// </summary>
    public void OnData()
    {
        if (Node.ActiveInHierarchy)
            Refresh(_ShowingFriends);
    }

    public void OnFData() => OnData();

    public void SelectTopRankPage(int page)
    {
        // Page 2 starts at place 100 and so shows places 100 to 149.
        _RankPos = page * ENTRIES_PER_PAGE;
        Refresh(false);
    }

    public void Refresh(bool isFriend)
    {
        _ShowingFriends = isFriend;
        // The end is inclusive, hence the -1: page 1 spans places 50 to 99.
        foreach (var (i, page) in _TopRankPages.Index())
            page.SetData(ENTRIES_PER_PAGE * i, ENTRIES_PER_PAGE * i + ENTRIES_PER_PAGE - 1, _Category, i);
        _FriendTab.Active = _FriendCategory != RankCategory.END;
        if (!isFriend)
            FillMainRanking();
        else if (_FriendCategory != RankCategory.END)
            FillFriendRanking();
    }

    void FillMainRanking()
    {
        // The first check passes true, so a board still loading stops here without being requested
        // again. That matters because replies for other boards lead here too. Rows already shown
        // stay until the board is ready.
        if (!Model.CheckData(_Category, true) || Model.GetLeaderBoardData(_Category) is not { } board)
            return;
        _TopRanks.SetData(Page(board, _RankPos, shared: true), _EventName);
        SetSelf(board, _Category);
    }

    void FillFriendRanking()
    {
        // The list hands its category to each row for the trophies, so it is set before SetData
        // creates the rows.
        _FriendRanks.SetCatagory(_FriendCategory);
        // Passing false makes a friends' board that is not ready be requested from here; its rows
        // follow with a later OnData.
        if (!Model.CheckData(_FriendCategory, false) || Model.GetLeaderBoardData(_FriendCategory) is not { } board)
            return;
        // The friends' board has no page buttons, so it shows the first 50 places, and equal
        // scores keep separate places.
        _FriendRanks.SetData(Page(board, 0, shared: false), _EventName);
        SetSelf(board, _FriendCategory);
    }

    /// <summary>
    /// Both tabs write to the same pinned row, so it shows the standing on whichever board was
    /// filled last. Without an own entry it falls back to UNRANK_NUMBER, which the row prints as
    /// "???", and a score of 0.
    /// </summary>
    void SetSelf(LobbyLeaderBoard.LeaderBoardData board, RankCategory category)
    {
        var self = board.selfData;
        _SelfRank.SetData(
            (int)Game.GetInstance()._UserID,
            self?.rank ?? LobbyLeaderBoard.UNRANK_NUMBER,
            self?.value ?? 0,
            category,
            _EventName
        );
    }

    /// <summary>
    /// The rows of places <paramref name="first"/> to 49 after it: a missing place is a row of nobody with nothing, and
    /// with <paramref name="shared"/> a score equal to the row before it takes that row's place.
    /// </summary>
    public static List<LeaderBoardEntry> Page(LobbyLeaderBoard.LeaderBoardData board, int first, bool shared)
    {
        // With `shared`, scores of 900, 900 and 700 at places 0, 1 and 2 give places 0, 0 and 2.
        // The row before already carries its shared place, so a longer tie passes the first one's
        // place down. The first row of a page has no row before it and keeps its own place.
        List<LeaderBoardEntry> rows = [];
        for (var place = (uint)first; place < first + ENTRIES_PER_PAGE; place++)
        {
            // User id 0 is what makes LeaderBoardRankEntry draw the row as an open place, so the
            // list keeps its 50 rows despite gaps.
            if (!board.entries.TryGetValue(place, out var entry))
                rows.Add(new(place, 0, 0));
            else if (shared && rows.Count > 0 && rows[^1] is { } before && before.value == entry.value)
                rows.Add(entry with { rank = before.rank });
            else
                rows.Add(entry);
        }
        return rows;
    }

    protected override void OnUpdate()
    {
        // Cutting to a whole number means the text is rebuilt only when the number changes, not
        // every frame. A value of 125 is passed on as 2 and 5.
        var expire = (int)Model.GetExpireTLeft();
        if (expire != _LastExpire)
        {
            _LastExpire = expire;
            _ExpireText.SetKey("leaderboard_update_hour", [expire / 60, expire % 60]);
        }
        // SetResetTime writes an event's time left into the same text, and the weekly countdown
        // would overwrite it.
        if (_Category == RankCategory.EVENT && !string.IsNullOrEmpty(_EventName))
            return;
        var reset = (int)Model.GetResetTLeft();
        if (reset != _LastReset)
        {
            _LastReset = reset;
            _ResetText.Value = Helper.GetDigitime(reset);
        }
    }

    /// <summary>An event's board resets when the event ends: the time left, in milliseconds.</summary>
    public void SetResetTime(ulong timeleft) => _ResetText.Value = Helper.GetDigitime(timeleft / 1000);

    [Template("Prefabs/UI/LeaderboardPanel")]
    Node Layout()
    {
        var pages = new ToggleGroup();
        // The empty action is a placeholder; OnStart binds each page's button to
        // SelectTopRankPage.
        var pageButtons = Row(
                Enumerable
                    .Range(0, Pages)
                    .Select(page => RankTopButton.Layout(page).Pressable(() => { }).Backed(Theme.Plate))
            )
            .Named("Pages")
            .Gap(8)
            .FillWidth();
        // Taken in child order, so an index in this array is the page number that OnStart and
        // Refresh rely on.
        _TopRankPages = [.. pageButtons.Children.Select(page => page.Require<RankTopButton>())];
        var main = Column(pageButtons, LobbyLbList.Layout("TopRanks").As(out _TopRanks).Fill())
            .Named("MainPage")
            .Gap(8)
            .Fill();
        var friends = Column(LobbyLbList.Layout("FriendRanks").As(out _FriendRanks).Fill())
            .Named("FriendPage")
            .Fill()
            .Hidden();
        var content = new ControlContentTab();
        content.SetContent(main, friends);
        var tabs = Tabs(
                Tab("leaderboard_tab_week", pages, on: true).As(out _MainTab),
                Tab("leaderboard_tab_friends", pages).Named("FriendTab").As(out _FriendToggle)
            )
            .With(content)
            .Wide(420);
        // Kept so that Refresh can hide the whole tab when there is no friends' board.
        _FriendTab = _FriendToggle.Node;
        // The player's own row stands pinned beneath whichever board is shown, while its own row is out of view.
        var self = LeaderBoardRankEntry.Layout(own: true).Named("SelfRank").As(out _SelfRank);
        _TopRanks.Node.PinsOwnRow(self, LeaderBoardRankEntry.IsOwn);
        _FriendRanks.Node.PinsOwnRow(self, LeaderBoardRankEntry.IsOwn);
        return Dialog(
                "leaderboard_title",
                Close,
                Row(
                        tabs,
                        Spacer(),
                        Column(
                                Row(
                                        Caption("leaderboard_week_ends")
                                            .Named("ResetTitle")
                                            .OneLine()
                                            .As(out _ResetTitle),
                                        Words("00:00:00", 22)
                                            .Named("Reset")
                                            .OneLine()
                                            .Tint(Theme.Amber)
                                            .As(out _ResetText)
                                    )
                                    .Gap(8),
                                Caption("").Named("Expire").OneLine().As(out _ExpireText)
                            )
                            .Gap(2)
                            .Align(Anchor.Right)
                    )
                    .FillWidth(),
                // The friends' board shows four whole rows; the page buttons above the main board leave it three, with
                // less than half a row to spare.
                Box("Lists", main.Stretch(), friends.Stretch())
                    .High(RowsHigh(4, LeaderBoardRankEntry.Height))
                    .FillWidth(),
                self
            )
            .Wide(1000)
            .With(new ObjPool(LeaderBoardRankEntry.Pooled));
    }
}
