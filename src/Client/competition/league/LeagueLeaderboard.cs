using System.Globalization;

namespace Cardvale.Client;

/// <summary>A user's divisions of earlier leagues, one badge a slot.</summary>
public sealed class ControlTrophy : Component
{
    public Image[] _Trophy = [];

    public static Node Layout(int slots, float side) =>
        Template.Build<ControlTrophy>(widget =>
        {
            var row = Row(
                    Enumerable
                        .Range(0, slots)
                        .Select(slot => Picture("LeagueIcon/icon_league_0", side).Named($"Trophy{slot}"))
                )
                .Named("Trophy")
                .Gap(4);
            widget._Trophy = [.. row.Children.Select(slot => slot.Require<Image>())];
            return row;
        });

    public void UpdateTrophy(int[] prevTrophy)
    {
        for (var i = 0; i < _Trophy.Length && i < prevTrophy.Length; i++)
            _Trophy[i].Sprite = ResourcesLoadManager.LoadSpriteFromResources($"LeagueIcon/icon_league_{prevTrophy[i]}");
    }
}

/// <summary>A row of a league group: the place, the player, the league points and the divisions of earlier leagues.</summary>
public sealed class LeaderboardObject : Component
{
    public ControlRankNumber _Rank = null!;
    public ControlAvatar _Avatar = null!;
    public ControlTrophy _Trophy = null!;
    public Text _Point = null!;
    public uint _UserID;
    Subscriber<UserLeagueData>? following;

    static UserCache Cache => Game.GetInstance().UserCache;

    public static Node Layout(bool own = false) =>
        Template.Build<LeaderboardObject>(row =>
        {
            var name = PlayerName(size: 22).OneLine().Align(Anchor.Left).FillWidth();
            return Row(
                    ControlRankNumber.Layout(52, true).As(out row._Rank),
                    ControlAvatar.Layout(52, name).As(out row._Avatar),
                    name,
                    ControlTrophy.Layout(3, 34).As(out row._Trophy),
                    Words("0", 24).OneLine().Tint(Theme.Amber).Wide(110).As(out row._Point)
                )
                .Named("LeaderboardObject")
                .Gap(12)
                .Pad(10, 4)
                .High(64)
                .FillWidth()
                .Backed(own ? Theme.Chosen : Theme.Plate);
        });

    public void Setup(uint rank, TournamentLeaderBoardEntryV2 entry)
    {
        Unfollow();
        _UserID = entry.user_id;
        _Rank.Setup(rank, "League");
        _Avatar.Setup((int)entry.user_id, false, false);
        _Point.Value = Helper.ChipText(entry.point, 4);
        if (entry.user_id == 0)
            return;
        following = OnUserLeagueDatas;
        Cache.UserLeagueDatas.Subscribe(entry.user_id, following);
        if (Cache.UserLeagueDatas.TryGetValue(entry.user_id, out var known))
            OnUserLeagueDatas(known);
        Cache.RequestUserLeagueDatas(entry.user_id, entry.user_id == Game.GetInstance()._UserID);
    }

    public void OnUserLeagueDatas(UserLeagueData data) => SetupTrophy(data);

    public void SetupTrophy(UserLeagueData? data)
    {
        if (data is not null)
            _Trophy.UpdateTrophy([.. data.prev_league.Select(division => (int)division)]);
    }

    protected override void OnDestroy() => Unfollow();

    void Unfollow()
    {
        if (following is not null && Game.Exists)
            Cache.UserLeagueDatas.Unsubscribe(_UserID, following);
        following = null;
    }
}

/// <summary>
/// The league ranking: the player's division among all ten, the time until the league resets, the player's group with
/// the player's own row pinned, the rewards of the division, and how the league works.
/// </summary>
public sealed class LeagueLeaderboard : UIBase
{
    DetectTextLang _CurrentDivision = null!;
    Node _ResetTime = null!;
    Node _Divisions = null!;
    Node _RankingContent = null!;
    ControlContentTab _ContentTab = null!;
    Node _Block = null!;
    LeaderboardObject _MyRank = null!;

    public LeaderboardObject MyRank => _MyRank;
    public IEnumerable<LeaderboardObject> Rows =>
        _RankingContent.Children.Select(row => row.Get<LeaderboardObject>()).OfType<LeaderboardObject>();

    static League Model => Game.GetInstance().League;

    public static LeagueLeaderboard Create()
    {
        var window = UIManager.Open<LeagueLeaderboard>();
        Helper.SetupCurrencyTopSection(chip: true, credit: true, buyEventCoin: true);
        return window;
    }

    protected override void OnAwake()
    {
        SetupTabListener();
        UpdateMyRank(0, null);
        Model.TournamentState.Subscribe(this, SetupCurrentDivision);
        Model.LeagueTime.Subscribe(this, UpdateTime);
        Model.TournamentLeaderBoard.Subscribe(this, UpdateLeaderBoard);
    }

    public void SetupTabListener() =>
        _ContentTab.SetupListener([
            () => ActivateResetTime(true),
            () => ActivateResetTime(true),
            () => ActivateResetTime(false),
            () =>
            {
                Helper.LogFirebase("league_reward_tab");
                ActivateResetTime(true);
            },
        ]);

    public void UpdateMyRank(uint rank, TournamentLeaderBoardEntryV2? entry)
    {
        var standing = Model.TournamentUserState.GetValue();
        entry ??= new((uint)Game.GetInstance()._UserID, (uint)Math.Min(standing.credit, uint.MaxValue), standing.point);
        _MyRank.Setup(rank, entry);
    }

    public void UpdateLeaderBoard(List<TournamentLeaderBoardEntryV2> list)
    {
        if (list.Count == 0)
            return;
        _Block.Active = false;
        foreach (var child in _RankingContent.Children.ToArray())
            child.DestroyImmediate();
        var me = (uint)Game.GetInstance()._UserID;
        foreach (var (i, entry) in list.Index())
        {
            GameObjectFactory.NewLeaderBoardObject(_RankingContent, (uint)i + 1, entry);
            if (entry.user_id == me)
                UpdateMyRank((uint)i + 1, entry);
        }
    }

    public void UpdateTime(uint seconds) =>
        _ResetTime.Find("ResetTimeText")!.Require<Text>().Value = Helper.GetDigitime(seconds);

    public void ActivateResetTime(bool isActive) => _ResetTime.GetOrAdd<CanvasGroup>().Alpha = isActive ? 1 : 0;

    /// <summary>A division without a badge on the ladder lights none.</summary>
    public void SetupCurrentDivision(TournamentState state)
    {
        _CurrentDivision.SetKey($"league_division_{state.division}");
        if (_Divisions.Find(state.division.ToString(CultureInfo.InvariantCulture))?.Get<Toggle>() is { } toggle)
            toggle.IsOn = true;
    }

    [Template("Prefabs/UI/LeagueLeaderboard")]
    Node Layout()
    {
        var group = new ToggleGroup();
        var ladder = new ToggleGroup();
        var divisions = Row(
                Enumerable
                    .Range(0, ControlLeagueDivision.Divisions)
                    .Select(division =>
                    {
                        var badge = ControlLeagueDivision.Layout(64);
                        badge.Require<ControlLeagueDivision>().Setup((uint)division);
                        return Column(badge, Caption($"{division + 1}").OneLine())
                            .Named(division.ToString(CultureInfo.InvariantCulture))
                            .Pad(4, 4)
                            .Toggled(false, ladder, on => badge.Faded(on ? 1 : 0.45f));
                    })
            )
            .Named("Divisions")
            .Gap(6)
            .As(out _Divisions);
        var ranking = Column(
                Box(
                        "List",
                        ScrollList(out _RankingContent).Stretch(),
                        Column(Spinner(48), Caption("league_group_waiting"))
                            .Named("Block")
                            .Gap(8)
                            .Centered(Anchor.Center)
                            .As(out _Block)
                    )
                    .Fill(),
                LeaderboardObject.Layout(own: true).Named("MyRank").As(out _MyRank)
            )
            .Gap(8)
            .Fill();
        var ladderPage = Column(
                Heading("").OneLine().As(out _CurrentDivision),
                divisions,
                Paragraph("league_ladder_info")
            )
            .Gap(12)
            .Fill()
            .Hidden();
        var rewards = Column(
                Paragraph("league_rewards_info"),
                PrimaryButton("league_rewards_open", () => UIRankingReward.Create()).Named("Rewards")
            )
            .Gap(12)
            .Fill()
            .Hidden();
        var info = Column(Paragraph("league_info_text"), LeagueInfo.Layout(0)).Gap(12).Fill().Hidden();
        _ContentTab = new ControlContentTab();
        _ContentTab.SetContent(ranking, ladderPage, rewards, info);
        var tabs = Tabs(
                Tab("league_tab_group", group, on: true),
                Tab("league_tab_divisions", group),
                Tab("league_tab_rewards", group),
                Tab("league_tab_info", group)
            )
            .With(_ContentTab)
            .Wide(640);
        return Dialog(
                "league_ranking_title",
                Close,
                Row(
                        tabs,
                        Spacer(),
                        Row(Glyph("clock", 26), Words("", 22).OneLine().Named("ResetTimeText"))
                            .Named("ResetTime")
                            .Gap(6)
                            .As(out _ResetTime)
                    )
                    .FillWidth(),
                Area(ranking, ladderPage, rewards, info).High(440).FillWidth()
            )
            .Wide(1000)
            .Do(dialog => dialog.AnchoredPosition = new(0, -50));
    }

    static Node Area(params Node[] pages) => Box("Pages", pages.Select(page => page.Stretch())).Fill();
}
