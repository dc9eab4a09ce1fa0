namespace Cardvale.Client;

/// <summary>
/// The league group as a tournament's leaderboard: every player of the group with place, points and trophies, the
/// player's own line, and the time left of the league's phase. The lobby ranking strip opens it and it opens the strip
/// again when it closes.
/// </summary>
public sealed class UILeaderBoard : UIBase
{
    Button _ShowReward = null!;
    Node _Content = null!;
    ControlRankNumber _MyRank = null!;
    ControlAvatar _MyAvatar = null!;
    Text _MyPoint = null!;
    DetectTextLang _TimeTitle = null!;
    Text _TimeTxt = null!;

    public IEnumerable<LeaderboardObject> Rows =>
        _Content.Children.Select(row => row.Get<LeaderboardObject>()).OfType<LeaderboardObject>();
    public ControlRankNumber MyRank => _MyRank;
    public string MyPoint => _MyPoint.Value;
    public string TimeTitle => _TimeTitle._Key;

    static League Model => Game.GetInstance().League;

    public static UILeaderBoard Create() => UIManager.Open<UILeaderBoard>();

    protected override void OnAwake()
    {
        _ShowReward.Pressable(ShowReward);
        Model.LeagueTime.Subscribe(this, UpdateTime);
        Model.TournamentLeaderBoard.Subscribe(this, UpdateLeaderBoard);
    }

    /// <summary>An empty list leaves the rows that are shown.</summary>
    public void UpdateLeaderBoard(List<TournamentLeaderBoardEntryV2> list)
    {
        if (list.Count == 0)
            return;
        foreach (var child in _Content.Children.ToArray())
            child.DestroyImmediate();
        foreach (var (i, entry) in list.Index())
            GameObjectFactory.NewLeaderBoardObject(_Content, (uint)i + 1, entry);
        UpdateMyRank();
    }

    public void UpdateMyRank()
    {
        _MyRank.Setup(Model.LeagueGroupPlace.GetValue(), "League");
        _MyAvatar.Setup((int)Game.GetInstance()._UserID, false, false);
        _MyPoint.Value = Helper.ChipText(Model.TournamentUserState.GetValue().point, 4);
    }

    public void UpdateTime(uint seconds)
    {
        _TimeTitle.SetKey(TourTime.TitleKey(Model.TournamentState.GetValue().state));
        _TimeTxt.Value = Helper.GetDigitime(seconds);
    }

    public static void ShowReward() => UIRankingReward.Create();

    public override void Close()
    {
        if (!IsAlive)
            return;
        base.Close();
        UILobbyRanking.Create(0);
    }

    [Template("Prefabs/UI/Leaderboard")]
    Node Layout()
    {
        var name = PlayerName(size: 22).OneLine().Align(Anchor.Left).FillWidth();
        return Dialog(
                "tour_leaderboard_title",
                Close,
                Row(
                        Glyph("clock", 26),
                        Label("", 22).OneLine().Tint(Theme.Amber).As(out _TimeTitle),
                        Words("", 22).Named("Time").OneLine().As(out _TimeTxt),
                        Spacer(),
                        PlainButton("league_rewards_open").Named("ShowReward").As(out _ShowReward)
                    )
                    .Gap(10)
                    .FillWidth(),
                ScrollList(out _Content).Named("List").HighAsRows(260),
                Row(
                        ControlRankNumber.Layout(52, true).As(out _MyRank),
                        ControlAvatar.Layout(52, name).As(out _MyAvatar),
                        name,
                        Words("0", 24).OneLine().Tint(Theme.Amber).Wide(110).As(out _MyPoint)
                    )
                    .Named("MyRank")
                    .Gap(12)
                    .Pad(10, 4)
                    .High(64)
                    .FillWidth()
                    .Backed(Theme.Chosen)
            )
            .Wide(820)
            .Do(dialog => dialog.AnchoredPosition = new(0, -64));
    }
}

/// <summary>The title of a league phase, which the tournament windows show beside its time.</summary>
public static class TourTime
{
    public static string TitleKey(uint state) =>
        state switch
        {
            0 => "tour_wait",
            1 => "tour_begin",
            2 => "tour_end",
            _ => "",
        };
}
