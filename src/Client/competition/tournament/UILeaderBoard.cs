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
    LeaderboardObject _Own = null!;
    DetectTextLang _TimeTitle = null!;
    Text _TimeTxt = null!;

    public IEnumerable<LeaderboardObject> Rows =>
        _Content.Children.Select(row => row.Get<LeaderboardObject>()).OfType<LeaderboardObject>();
    public ControlRankNumber MyRank => _Own._Rank;
    public string MyPoint => _Own._Point.Value;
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

    /// <summary>The player's own line, a row of the group's kind with the divisions of the player's earlier leagues.</summary>
    public void UpdateMyRank()
    {
        var standing = Model.TournamentUserState.GetValue();
        var me = (uint)Game.GetInstance()._UserID;
        _Own.Setup(
            Model.LeagueGroupPlace.GetValue(),
            new(me, (uint)Math.Min(standing.credit, uint.MaxValue), standing.point)
        );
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
        var mine = LeaderboardObject.Layout(own: true).Named("MyRank").As(out _Own);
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
                ScrollList(out _Content).Named("List").HighAsRows(260).PinsOwnRow(mine, LeaderboardObject.IsOwn),
                mine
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
