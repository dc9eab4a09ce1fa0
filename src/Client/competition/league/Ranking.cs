/*
 * Holds the chests won by the first three places of a league group, as a fixed table from division
 * to rewards. Build turns the nested arrays into records once, when the class is first used, and
 * GetRankingLeagueReward looks a division up in the result.
 */
namespace Cardvale.Client;

/// <summary>One reward of a league place: a chest's name, its picture "RewardIcon/" and the name, and how many.</summary>
public sealed record RankingRewardItem(string type, uint amount, bool expire = false);

/// <summary>The reward of a place, or of the places from <c>rank</c> to <c>max_rank</c>.</summary>
public sealed record RankingReward(uint rank, uint max_rank, RankingRewardItem[] reward);

/// <summary>The chests that the first three places of a league group win in each division.</summary>
public static class Ranking
{
    const string Bronze = "league_bronze_chest";
    const string Silver = "league_silver_chest";
    const string Gold = "league_gold_chest";
    const string Diamond = "diamond_chest";
    const string Ticket = "ticket_chest";

    /// <summary>
    /// Built once and shared: callers receive the stored lists themselves, so changing a returned
    /// list would change it for everyone after.
    /// </summary>
    static readonly Dictionary<uint, List<RankingReward>> _RankingLeagueReward = Build();

    /// <summary>
    /// Divisions count from zero, so 0 to 9 have rewards; any other number gives an empty list and
    /// not null.
    /// </summary>
    public static List<RankingReward> GetRankingLeagueReward(uint division) =>
        _RankingLeagueReward.TryGetValue(division, out var rewards) ? rewards : [];

    static Dictionary<uint, List<RankingReward>> Build()
    {
        static RankingRewardItem[] Items(params (string Type, uint Amount)[] items) =>
            [.. items.Select(item => new RankingRewardItem(item.Type, item.Amount))];

        // The second and third place's rewards from division index 3 on. Index 7 writes out its
        // second place itself, with the same amounts but the tickets before the diamonds.
        var lower2 = Items((Bronze, 2), (Diamond, 3), (Ticket, 2));
        var lower3 = Items((Bronze, 1), (Diamond, 3), (Ticket, 2));
        // The outer index is the division, the next the place, and the innermost lists the chests.
        // Row order is therefore meaning: inserting a row shifts the rewards of all divisions
        // after it.
        RankingRewardItem[][][] table =
        [
            [Items((Bronze, 5)), Items((Bronze, 2)), Items((Bronze, 1))],
            [Items((Bronze, 5), (Diamond, 3)), Items((Bronze, 2), (Diamond, 2)), Items((Bronze, 1), (Diamond, 1))],
            [
                Items((Bronze, 5), (Diamond, 3), (Ticket, 2)),
                Items((Bronze, 2), (Diamond, 2), (Ticket, 2)),
                Items((Bronze, 1), (Diamond, 1), (Ticket, 2)),
            ],
            [Items((Silver, 1), (Diamond, 3), (Ticket, 2)), lower2, lower3],
            [Items((Silver, 1), (Diamond, 5), (Ticket, 2)), lower2, lower3],
            [Items((Silver, 1), (Diamond, 7), (Ticket, 2)), lower2, lower3],
            [Items((Silver, 1), (Bronze, 1), (Diamond, 1)), lower2, lower3],
            [Items((Silver, 1), (Bronze, 1), (Diamond, 3)), Items((Bronze, 2), (Ticket, 2), (Diamond, 3)), lower3],
            [Items((Silver, 1), (Bronze, 1), (Diamond, 5)), lower2, lower3],
            [Items((Gold, 1), (Diamond, 1)), lower2, lower3],
        ];
        // Indexes become division and rank: the first entry of row 3 turns into division 3, rank
        // 1, with 1 silver, 3 diamond and 2 ticket chests. The max_rank stays 0, as each entry
        // stands for a single place.
        return table
            .Index()
            .ToDictionary(
                division => (uint)division.Index,
                division =>
                    division.Item.Select((items, place) => new RankingReward((uint)place + 1, 0, items)).ToList()
            );
    }
}
