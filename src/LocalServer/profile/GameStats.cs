using System.Globalization;
using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Each person's record in every game: games or hands played, won and lost, and for poker the best hands shown. The
/// profile's statistics show them as they are kept here; bots have none.
/// </summary>
internal sealed class GameStats(Service service)
{
    private const string Play = "play";
    private const string Win = "win";
    private const string Lose = "lose";

    public static GameStats Register(Service service)
    {
        var stats = new GameStats(service);
        service.Players.Finished += stats.Count;
        var hub = service.Requests;
        hub.OnUserDummyStats += (player, id) =>
            player.Send(ServerMessages.UserDummyStats(id, new UserDummyStats(stats.DummyGames(id), 0, 0, 0, 0, 0, 0)));
        hub.OnUserPokerStat += (player, id) => player.Send(ServerMessages.UserPokerStat(id, stats.PokerMap(id)));
        hub.OnUserPokdengStats += (player, id) =>
            player.Send(
                ServerMessages.UserPokdengStats(
                    id,
                    new UserPokdengStats(
                        stats.Of(id, PlayedGames.Pokdeng, Win),
                        stats.Of(id, PlayedGames.Pokdeng, Lose),
                        stats.Of(id, PlayedGames.Pokdeng, "draw"),
                        0,
                        stats.Of(id, PlayedGames.Pokdeng, "pok_9"),
                        stats.Of(id, PlayedGames.Pokdeng, "pok_8"),
                        0,
                        0,
                        0,
                        0,
                        0
                    )
                )
            );
        hub.OnUserRPSStats += (player, id) =>
            player.Send(
                ServerMessages.UserRPSStats(
                    id,
                    new UserRPSStats(
                        stats.Of(id, PlayedGames.Rps, Win),
                        stats.Of(id, PlayedGames.Rps, Lose),
                        stats.Of(id, PlayedGames.Rps, "draw")
                    )
                )
            );
        return stats;
    }

    /// <summary>Adds one to a count of a person's, such as a hand shown at a poker showdown.</summary>
    public void Add(Player player, PlayedGames game, string name)
    {
        if (player.IsBot || !player.IsStored)
            return;
        service.Database.Execute(
            """
            INSERT INTO game_stats VALUES (?1, ?2, ?3, 1)
            ON CONFLICT DO UPDATE SET value = value + 1
            """,
            player.Id,
            (int)game,
            name
        );
    }

    public uint Of(uint userId, PlayedGames game, string name) =>
        (uint)(
            service.Database.Number(
                "SELECT value FROM game_stats WHERE user_id = ?1 AND game = ?2 AND name = ?3",
                userId,
                (int)game,
                name
            ) ?? 0
        );

    private static readonly Dictionary<Poker.HandRank, string> handKeys = new()
    {
        [Poker.HandRank.RoyalFlush] = "count_royal_flush",
        [Poker.HandRank.StraightFlush] = "count_straight_flush",
        [Poker.HandRank.FourOfAKind] = "count_four_kind",
        [Poker.HandRank.FullHouse] = "count_fullhouse",
        [Poker.HandRank.Flush] = "count_flush",
        [Poker.HandRank.Straight] = "count_straight",
        [Poker.HandRank.ThreeOfAKind] = "count_three_kind",
        [Poker.HandRank.TwoPair] = "count_two_pairs",
        [Poker.HandRank.Pair] = "count_pair",
        [Poker.HandRank.HighCard] = "count_high_card",
    };

    /// <summary>A poker hand's end for one player: a fold, or a win or loss with the hand shown, if any.</summary>
    public void PokerHand(Player player, bool folded, bool won, Poker.HandRank? shown)
    {
        Add(
            player,
            PlayedGames.Poker,
            folded ? "fold"
                : won ? Win
                : Lose
        );
        if (shown is { } rank && handKeys.TryGetValue(rank, out var key))
            Add(player, PlayedGames.Poker, key);
    }

    // A poker hand is counted by its table, which knows the folds and the hands shown.
    // An account that played Dummy before games were counted has played at least one.
    private uint DummyGames(uint userId) =>
        Math.Max(
            Of(userId, PlayedGames.Dummy, Play),
            Profiles.Find(service, userId)?.PlayedGames.HasFlag(PlayedGames.Dummy) == true ? 1u : 0
        );

    private void Count(Player player, PlayedGames game, bool won)
    {
        if (game == PlayedGames.Poker)
            return;
        Add(player, game, Play);
        Add(player, game, won ? Win : Lose);
    }

    /// <summary>The poker record as the profile reads it: names to decimal numbers.</summary>
    private string PokerMap(uint userId)
    {
        var map = new JsonObject();
        foreach (
            var (name, value) in service.Database.Query(
                "SELECT name, value FROM game_stats WHERE user_id = ?1 AND game = ?2",
                row => (row.GetString(0), row.GetInt64(1)),
                userId,
                (int)PlayedGames.Poker
            )
        )
            map[name] = value.ToString(CultureInfo.InvariantCulture);
        foreach (var name in new[] { Win, Lose, "fold" })
            map[name] ??= "0";
        return map.ToJsonString();
    }
}
