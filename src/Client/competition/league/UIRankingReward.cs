/*
 * Lists the reward rows of the player's league division and, below them, the row that the player's
 * current place falls in. Create opens the window and Build fills the list once from the
 * division's table. OnAwake subscribes to the group place, and each change goes through
 * OnGroupPlaceChange to SetMyReward, which looks the table up again and replaces the player's
 * tiles. Both parts draw their rewards with Tile.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The rewards of the player's division, and what the player's place in the group would win now.</summary>
public sealed class UIRankingReward : UIBase
{
    Node _LeagueRewardParent = null!;
    ControlAvatar _ControlAvatar = null!;
    ControlRankNumber _MyRank = null!;
    Node _MyRewardParent = null!;

    /// <summary>
    /// A copy of the children at the time of the call, which a later change of place doesn't
    /// update.
    /// </summary>
    public IReadOnlyList<Node> MyReward => [.. _MyRewardParent.Children];

    static League Model => Game.GetInstance().League;

    public static UIRankingReward Create()
    {
        var window = UIManager.Open<UIRankingReward>();
        window.Build();
        return window;
    }

    protected override void OnAwake()
    {
        _ControlAvatar.Setup((int)Game.GetInstance()._UserID, false, false);
        Model.LeagueGroupPlace.Subscribe(this, OnGroupPlaceChange);
    }

    public void Build() =>
        BuildReward(
            Ranking.GetRankingLeagueReward(Model.TournamentState.GetValue().division),
            _LeagueRewardParent,
            "League"
        );

    /// <summary>
    /// Adds one row for each reward and leaves what the container already holds, so a caller that
    /// fills it again has to empty it first.
    /// </summary>
    public static void BuildReward(List<RankingReward> rewards, Node container, string topIcon)
    {
        foreach (var reward in rewards)
        {
            var rank = ControlRankNumber.Layout(56);
            var row = Row(rank, Row(reward.reward.Select(Tile)).Gap(12))
                .Named($"Place{reward.rank}")
                .Gap(20)
                .Pad(14, 6)
                .FillWidth()
                .Backed(Theme.Plate)
                .SetParent(container);
            rank.Require<ControlRankNumber>().Setup(reward.rank, reward.max_rank, topIcon);
        }
    }

    static Node Tile(RankingRewardItem item) =>
        Row(
                Picture($"RewardIcon/{item.type}", 56),
                Words("x" + item.amount.ToString(CultureInfo.InvariantCulture), 22).OneLine().Tint(Theme.Amber)
            )
            .Named(item.type)
            .Gap(4);

    public void OnGroupPlaceChange(uint rank) => SetMyReward(rank);

    /// <summary>A division without a table shows no reward and throws nothing.</summary>
    public void SetMyReward(uint myRank)
    {
        var rewards = Ranking.GetRankingLeagueReward(Model.TournamentState.GetValue().division);
        // An exact first place matches whatever max_rank says; otherwise the place must lie inside
        // the row's range. With a row of rank 4 and max_rank 10, place 4 matches by the first test
        // and place 7 by the second, and the label then shows the row's range from 4, not the 7.
        var match = rewards.FirstOrDefault(row => row.rank == myRank || (row.rank < myRank && row.max_rank >= myRank));
        if (match is null)
            _MyRank.Setup(0, 0, "League");
        else if (match.rank == myRank)
            _MyRank.Setup(myRank, match.max_rank, "League");
        else
            _MyRank.Setup(match.rank, match.max_rank, "League");
        // Walks a copy, since destroying a child changes the list of children. It comes before the
        // return below, so that a place without a reward also loses the old tiles.
        foreach (var child in _MyRewardParent.Children.ToArray())
            child.DestroyImmediate();
        if (match is null)
            return;
        foreach (var item in match.reward)
            Tile(item).SetParent(_MyRewardParent);
    }

    [Template("Prefabs/UI/RankingReward")]
    Node Layout() =>
        Dialog(
                "league_rewards_title",
                Close,
                Column().Named("Rewards").Gap(8).FillWidth().As(out _LeagueRewardParent),
                Row(
                        ControlAvatar.Layout(56).As(out _ControlAvatar),
                        // The kit's highlighted rows write in the full ink: the quiet ink is lost on the plum.
                        Label("league_rewards_mine", 22).OneLine(),
                        ControlRankNumber.Layout(52).As(out _MyRank),
                        Row().Named("MyReward").Gap(12).As(out _MyRewardParent)
                    )
                    .Gap(14)
                    .Pad(14, 6)
                    .FillWidth()
                    .Backed(Theme.Chosen)
            )
            .Wide(820);
}
