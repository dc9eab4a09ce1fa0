using System.Globalization;
using System.Text.Json.Nodes;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Pokdeng;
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
    private const string Draw = "draw";

    // A discard that let the next player knock: the discarder fed it, and the knocker caught it.
    private const string Fed = "stupid";
    private const string Caught = "dai_stupid";
    private const string Zero = "zero";

    private static readonly Dictionary<Badge, string> KnockKeys = new()
    {
        [Badge.Knock] = "knock",
        [Badge.KnockDark] = "knock_dark",
        [Badge.KnockColor] = "knock_color",
        [Badge.KnockDarkColor] = "knock_dark_color",
    };

    private static readonly Dictionary<HandSet, string> PokdengKeys = new()
    {
        [HandSet.Pok9] = "pok_9",
        [HandSet.Pok8] = "pok_8",
        [HandSet.ThreeKind] = "threekind",
        [HandSet.StraightFlush] = "straight_flush",
        [HandSet.Straight] = "straight",
        [HandSet.Guru] = "guru",
    };

    public static GameStats Register(Service service)
    {
        var stats = new GameStats(service);
        service.Players.Finished += stats.Count;
        var hub = service.Requests;
        hub.OnUserDummyStats += (player, id) =>
            player.Send(
                ServerMessages.UserDummyStats(
                    id,
                    new UserDummyStats(
                        stats.DummyGames(id),
                        stats.Of(id, PlayedGames.Dummy, KnockKeys[Badge.Knock]),
                        stats.Of(id, PlayedGames.Dummy, KnockKeys[Badge.KnockDark]),
                        stats.Of(id, PlayedGames.Dummy, KnockKeys[Badge.KnockColor]),
                        stats.Of(id, PlayedGames.Dummy, KnockKeys[Badge.KnockDarkColor]),
                        stats.Of(id, PlayedGames.Dummy, Fed),
                        stats.Of(id, PlayedGames.Dummy, Caught)
                    )
                )
            );
        hub.OnUserPokerStat += (player, id) => player.Send(ServerMessages.UserPokerStat(id, stats.PokerMap(id)));
        hub.OnUserPokdengStats += (player, id) =>
            player.Send(
                ServerMessages.UserPokdengStats(
                    id,
                    new UserPokdengStats(
                        stats.Of(id, PlayedGames.Pokdeng, Win),
                        stats.Of(id, PlayedGames.Pokdeng, Lose),
                        stats.Of(id, PlayedGames.Pokdeng, Draw),
                        0,
                        stats.Of(id, PlayedGames.Pokdeng, PokdengKeys[HandSet.Pok9]),
                        stats.Of(id, PlayedGames.Pokdeng, PokdengKeys[HandSet.Pok8]),
                        stats.Of(id, PlayedGames.Pokdeng, PokdengKeys[HandSet.ThreeKind]),
                        stats.Of(id, PlayedGames.Pokdeng, PokdengKeys[HandSet.StraightFlush]),
                        stats.Of(id, PlayedGames.Pokdeng, PokdengKeys[HandSet.Straight]),
                        stats.Of(id, PlayedGames.Pokdeng, PokdengKeys[HandSet.Guru]),
                        stats.Of(id, PlayedGames.Pokdeng, Zero)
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
                        stats.Of(id, PlayedGames.Rps, Draw)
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

    /// <summary>
    /// A Dummy round's knock, under its one kind as the table announced it, and the discard that fed it, for the
    /// people at <paramref name="seats"/>.
    /// </summary>
    public void DummyRound(RoundScore round, IReadOnlyDictionary<int, Player> seats)
    {
        foreach (var (seat, score) in round.Seats.Index())
        {
            if (
                seats.GetValueOrDefault(seat) is { } knocker
                && score.Awards.LastOrDefault(award => award.IsKnock) is { } knock
            )
                Add(knocker, PlayedGames.Dummy, KnockKeys[knock.Badge]);
            foreach (var fed in score.Awards.Where(award => award.Badge == Badge.DiscardStupid))
            {
                if (seats.GetValueOrDefault(seat) is { } feeder)
                    Add(feeder, PlayedGames.Dummy, Fed);
                if (fed.By is { } by && seats.GetValueOrDefault(by) is { } catcher)
                    Add(catcher, PlayedGames.Dummy, Caught);
            }
        }
    }

    /// <summary>One player's Pokdeng round: won, lost or drawn against the other side, and the kind of hand held.</summary>
    public void PokdengRound(Player player, PokdengHand hand, long net)
    {
        Result(player, PlayedGames.Pokdeng, net);
        if (PokdengKeys.TryGetValue(hand.Set, out var key))
            Add(player, PlayedGames.Pokdeng, key);
        else if (hand.Points == 0)
            Add(player, PlayedGames.Pokdeng, Zero);
    }

    /// <summary>A game that can end even, such as a duel, counted by what it paid.</summary>
    public void Result(Player player, PlayedGames game, long net) =>
        Add(
            player,
            game,
            net > 0 ? Win
                : net < 0 ? Lose
                : Draw
        );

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
        // Games that can end even are counted by their tables, which know the net.
        if (game is not (PlayedGames.Pokdeng or PlayedGames.Rps))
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
