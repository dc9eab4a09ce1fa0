namespace Cardvale.Client;

public sealed partial class UILobbyLeaderBoard
{
    const int Pages = 5;

    LobbyLbList _MainList = null!;
    LobbyLbList _LastWeekList = null!;
    LobbyLbList _FriendRankList = null!;
    LeaderBoardRankEntry _SelfEntry = null!;
    LeaderBoardRankEntry _SelfFriendEntry = null!;
    Node _CategoryArea = null!;
    Node _RankButtonArea = null!;
    Toggle _LastWeekPage = null!;
    Toggle? _WeekPage;
    Toggle[] _LastWeekToggles = [];
    DetectTextLang _LastWeekCategoryText = null!;
    Node _LastWeekEmpty = null!;
    Node _PageEmpty = null!;
    Node _FriendsAlone = null!;
    Text _WeekResetText = null!;
    DetectTextLang _UpdateText = null!;
    Node _EntryBG = null!;
    Node _LoadingOverlay = null!;
    Node _SideTab = null!;

    /// <summary>Each game's own shade behind its board.</summary>
    static Color CategoryColour(RankCategory category) =>
        category switch
        {
            RankCategory.POKER => Color.Parse("#12306666"),
            RankCategory.POKDENG => Color.Parse("#4a122466"),
            _ => Color.Parse("#0e3a2c66"),
        };

    [Template("Prefabs/UI/LobbyLeaderBoard")]
    Node Layout()
    {
        var categories = new ToggleGroup();
        _CategoryArea = Column(
                Games.Select(
                    (category, i) =>
                        LeaderBoardCategory
                            .Layout(category, $"leaderboard_game{(int)category}")
                            .As(out LeaderBoardCategory button)
                            .Do(node => _CateButton[category] = button)
                            .Toggled(i == 0, categories, on => ShowCategoryChoice())
                            .Do(node => _CateToggle[category] = node.Require<Toggle>())
                )
            )
            .Named("CategoryArea")
            .Gap(10);
        var side = Column(
                _CategoryArea,
                Spacer(),
                Column(
                        Caption("leaderboard_week_ends").OneLine(),
                        Words("00:00:00", 24).Named("WeekReset").OneLine().Tint(Theme.Amber).As(out _WeekResetText),
                        Caption("").OneLine().Named("Update").As(out _UpdateText)
                    )
                    .Gap(2)
                    .Pad(10, 8)
                    .FillWidth()
                    .Backed(Theme.Inset)
            )
            .Named("SideTab")
            .Gap(10)
            .Wide(250)
            .FillHeight()
            .As(out _SideTab);
        var loading = Column(Spinner(), Caption("leaderboard_loading"))
            .Named("Loading")
            .Gap(12)
            .Wide(250)
            .FillHeight()
            .Hidden()
            .As(out _LoadingOverlay);

        _RankButtonArea = Row(
                Enumerable
                    .Range(0, Pages)
                    .Select(page =>
                    {
                        var start = (uint)(page * (int)_EntriesPerTab);
                        return RankTopButton
                            .Layout(page)
                            .Pressable(() => ChangePage((uint)(page * (int)_EntriesPerTab)))
                            .With(
                                new ToggleButton
                                {
                                    index = (int)start,
                                    colorNormal = Color.White,
                                    colorPressed = Color.White,
                                }
                            )
                            .Backed(Theme.Plate);
                    })
            )
            .Named("RankButtonArea")
            .Gap(8)
            .FillWidth();
        var week = Column(
                _RankButtonArea,
                Column(
                        LobbyLbList.Layout("MainList").As(out _MainList),
                        EmptyState("leaderboard_page_empty", "star").Hidden().As(out _PageEmpty)
                    )
                    .Named("Entries")
                    .Pad(6, 6)
                    .Fill()
                    .Backed(new(CategoryColour(RankCategory.DUMMY), 16))
                    .As(out _EntryBG),
                LeaderBoardRankEntry.Layout(own: true).Named("SelfEntry").As(out _SelfEntry)
            )
            .Named("WeekPage")
            .Gap(8)
            .Fill();
        var friends = Column(
                // Above the own row there is room for three friends and most of a fourth: where more follow, the three
                // stand whole in the middle of a tray of the page's height, as the week's board stands in its own, so
                // that the list keeps its place whether it scrolls or not.
                // A player without friends on the board sees the own row alone, with a word beneath it of whom the
                // board will show, in the middle of the tray's room below that row.
                Column(
                        LobbyLbList.Layout("FriendList").FillsWholeRows().As(out _FriendRankList),
                        EmptyState("leaderboard_friends_alone", "people")
                            .Centered(Anchor.Center, 0, -LeaderBoardRankEntry.Height / 2)
                            .Hidden()
                            .As(out _FriendsAlone)
                    )
                    .Named("Entries")
                    .Pad(6, 6)
                    .Fill()
                    .Backed(Theme.Inset),
                LeaderBoardRankEntry.Layout(own: true).Named("SelfFriendEntry").As(out _SelfFriendEntry)
            )
            .Named("FriendPage")
            .Gap(8)
            .Fill()
            .Hidden();
        var lastWeekGroup = new ToggleGroup();
        var lastWeekTabs = Games
            .Select((category, i) => Tab($"leaderboard_game{(int)category}", lastWeekGroup, on: i == 0))
            .ToArray();
        _LastWeekToggles = [.. lastWeekTabs.Select(tab => tab.Require<Toggle>())];
        var lastWeek = Column(
                Tabs(lastWeekTabs).Wide(560),
                Heading("leaderboard_prev_type0").OneLine().As(out _LastWeekCategoryText),
                // Beneath the games' tabs and the heading the list has room for three rows and a good part of a
                // fourth: where more follow, it shows the three whole, in the middle of that room.
                Column(
                        LobbyLbList.Layout("LastWeekList").FillsWholeRows().As(out _LastWeekList),
                        EmptyState("leaderboard_last_week_empty").As(out _LastWeekEmpty)
                    )
                    .Named("Entries")
                    .Pad(6, 6)
                    .Fill()
            )
            .Named("LastWeekPage")
            .Gap(8)
            .Fill()
            .Hidden();

        // Among friends the board ranks the player too: the own row stands pinned beneath only while the list's own row
        // is out of view.
        _FriendRankList.Node.PinsOwnRow(_SelfFriendEntry.Node, LeaderBoardRankEntry.IsOwn);

        var pages = new ToggleGroup();
        var tabs = new ControlContentTab();
        var tabBar = Tabs(
                Tab("leaderboard_tab_week", pages, on: true).Do(tab => _WeekPage = tab.Require<Toggle>()),
                Tab("leaderboard_tab_friends", pages),
                Tab("leaderboard_tab_last_week", pages).Named("LastWeekTab").As(out _LastWeekPage),
                Tab("leaderboard_tab_hall_of_fame", pages).Named("HallOfFameTab")
            )
            .With(tabs);
        var hall = HallOfFame.Layout().Hidden();
        tabs.SetContent(week, friends, lastWeek, hall);

        var main = Column(tabBar.FillWidth(), Box("Pages", week, friends, lastWeek, hall).Fill()).Gap(10).Fill();
        return Dialog("leaderboard_title", Close, Row(side, loading, main).Gap(16).High(500).FillWidth())
            .Wide(1000)
            .Do(dialog => dialog.AnchoredPosition = new(0, -50))
            .With(new ObjPool(LeaderBoardRankEntry.Pooled));
    }

    /// <summary>
    /// The games' column chooses the week's board alone: on the friends, last week's and the hall of fame's pages,
    /// which have their own choice or none, no game of the column stands out as chosen.
    /// </summary>
    void ShowCategoryChoice()
    {
        var week = _WeekPage?.IsOn ?? true;
        foreach (var (category, toggle) in _CateToggle)
        {
            var chosen = week && toggle.IsOn;
            _CateButton[category].Node.Backed(chosen ? Theme.Chosen : Theme.Plate);
            if (IsStarted)
                toggle
                    .Node.GetOrAdd<ScaleObject>()
                    .Move(new(chosen ? 1 : 0.9f), 0.5f, Ease.ExpoOut, null, isFade: false);
        }
    }
}
