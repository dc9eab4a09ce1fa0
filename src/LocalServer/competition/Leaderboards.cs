using Cardvale.Protocol;

namespace Cardvale.LocalServer.Competition;

/// <summary>
/// The lobby's weekly leaderboards. Each game's board ranks the chips that people and bots won there this week, a game
/// or hand at a time, losses left out; the event board ranks the games and hands won. The friends boards rank the
/// player among friends, by all chips won and by all games won. The weeks run from Monday at midnight, Thai time.
/// Places count from 0, without gaps, by score and then by who came first to the board.
/// </summary>
public sealed class Leaderboards
{
    public const uint Dummy = 0;
    public const uint Poker = 1;
    public const uint Pokdeng = 2;
    public const uint Friend = 200;
    public const uint Event = 221;
    public const uint EventFriend = 222;

    /// <summary>The places that a board lists; a player further down hears only a place beyond them.</summary>
    public const int Listed = 250;

    /// <summary>The place of a player who has no place on the board.</summary>
    public const uint Unranked = 500;

    /// <summary>How long the client may keep what it was sent, unless the week ends sooner.</summary>
    public const uint Validity = 5 * 60;

    /// <summary>Last week's places that the lobby shows of each game.</summary>
    public const int LastWeekListed = 20;

    private static readonly uint[] Games = [Dummy, Poker, Pokdeng];

    private readonly Service _service;

    private Leaderboards(Service service) => _service = service;

    private Database Database => _service.Database;
    private long Now => _service.Clock.UnixSeconds;

    internal static void Register(Service service)
    {
        var (boards, hub) = (new Leaderboards(service), service.Requests);
        service.Players.Results += boards.Count;
        hub.OnLeaderBoardReqSelf += boards.SendSelf;
        hub.OnLeaderBoardReqRank += boards.SendRank;
        hub.OnLeaderBoardReqTop += boards.SendTop;
        hub.OnLeaderBoardReqResetTime += player => player.Send(ServerMessages.LeaderBoardReset(Week(boards.Now).Left));
        hub.OnLeaderBoardReqLastWeek += boards.SendLastWeek;
        hub.OnUserTrophies += boards.SendTrophies;
    }

    /// <summary>The week's number and the seconds until the next one.</summary>
    public static (long Number, uint Left) Week(long unixSeconds)
    {
        var (season, state, left) = LeagueSeason.At(unixSeconds);
        return (season, state == LeagueSeason.Running ? left + (uint)LeagueSeason.Reckoning : left);
    }

    public static bool IsBoard(uint category) =>
        category is Dummy or Poker or Pokdeng or Friend or Event or EventFriend;

    private static uint? BoardOf(PlayedGames game) =>
        game switch
        {
            PlayedGames.Dummy => Dummy,
            PlayedGames.Poker => Poker,
            PlayedGames.Pokdeng => Pokdeng,
            _ => null,
        };

    /// <summary>A game or hand that somebody finished for chips.</summary>
    private void Count(Player player, PlayedGames game, long net, bool won)
    {
        if (BoardOf(game) is not { } board || (net <= 0 && !won))
            return;
        var week = Week(Now).Number;
        Database.Transaction(() =>
        {
            if (net > 0)
                Add(week, board, player.Id, net);
            if (won)
                Add(week, Event, player.Id, 1);
        });
    }

    private void Add(long week, uint board, uint userId, long value) =>
        Database.Execute(
            """
            INSERT INTO leaderboard_scores (week, category, user_id, value) VALUES (?1, ?2, ?3, ?4)
            ON CONFLICT DO UPDATE SET value = value + excluded.value
            """,
            week,
            board,
            userId,
            value
        );

    /// <summary>
    /// Everyone on a board is on it from the first look: the player, and the bots, who play as people do. A board
    /// that nobody won on yet still shows who is in the race.
    /// </summary>
    private void Enter(long week, uint board, Player player)
    {
        if (board is Friend or EventFriend)
            return;
        Database.Transaction(() =>
        {
            foreach (var id in BotRoster.All.Select(bot => bot.Id).Prepend(player.Id))
                Database.Execute(
                    "INSERT OR IGNORE INTO leaderboard_scores (week, category, user_id, value) VALUES (?1, ?2, ?3, 0)",
                    week,
                    board,
                    id
                );
        });
    }

    /// <summary>The board's places from <paramref name="first"/>, before <paramref name="end"/>.</summary>
    private List<LeaderBoardEntry> Places(long week, uint board, Player player, int first, int end)
    {
        if (board is Friend or EventFriend)
            return [.. Friends(week, board, player).Skip(first).Take(end - first)];
        var rows = Database.Query(
            """
            SELECT user_id, value FROM leaderboard_scores WHERE week = ?1 AND category = ?2
            ORDER BY value DESC, rowid LIMIT ?4 OFFSET ?3
            """,
            row => ((uint)row.GetInt64(0), (ulong)row.GetInt64(1)),
            week,
            board,
            first,
            Math.Max(0, end - first)
        );
        return [.. rows.Select((row, i) => new LeaderBoardEntry((uint)(first + i), row.Item1, row.Item2))];
    }

    /// <summary>The player and friends, by chips won in every game, or by games won.</summary>
    private IEnumerable<LeaderBoardEntry> Friends(long week, uint board, Player player)
    {
        var rows = Database.Query(
            $"""
            SELECT m.id, coalesce(sum(s.value), 0) AS total FROM
            (SELECT ?3 AS id UNION SELECT other_id FROM friends WHERE user_id = ?3 AND status = 1
            UNION SELECT bot_id FROM bot_friends WHERE user_id = ?3) m
            LEFT JOIN leaderboard_scores s ON s.user_id = m.id AND s.week = ?1
            AND s.category {(board == Friend ? "<" : "=")} ?2
            GROUP BY m.id ORDER BY total DESC, m.id
            """,
            row => ((uint)row.GetInt64(0), (ulong)row.GetInt64(1)),
            week,
            board == Friend ? Pokdeng + 1 : Event,
            player.Id
        );
        return rows.Select((row, i) => new LeaderBoardEntry((uint)i, row.Item1, row.Item2));
    }

    /// <summary>The player's place from 0 and score; from place 500 on, only that the player is not ranked.</summary>
    private (uint Place, ulong Value) Own(long week, uint board, Player player)
    {
        if (board is Friend or EventFriend)
        {
            var mine = Friends(week, board, player).First(entry => entry.user_id == player.Id);
            return (mine.rank, mine.value);
        }
        var own = Database
            .Query(
                "SELECT rowid, value FROM leaderboard_scores WHERE week = ?1 AND category = ?2 AND user_id = ?3",
                row => (Row: row.GetInt64(0), Value: row.GetInt64(1)),
                week,
                board,
                player.Id
            )
            .FirstOrDefault();
        if (own.Row == 0)
            return (Unranked, 0);
        var ahead = Database
            .Number(
                """
                SELECT count(*) FROM leaderboard_scores WHERE week = ?1 AND category = ?2
                AND (value > ?3 OR (value = ?3 AND rowid < ?4))
                """,
                week,
                board,
                own.Value,
                own.Row
            )!
            .Value;
        // The wire's place 500 says "not ranked": the places from there are all told so.
        return ((uint)Math.Min(ahead, Unranked), (ulong)own.Value);
    }

    private ushort ExpireT => (ushort)Math.Clamp(Math.Min(Validity, Week(Now).Left), 1, Validity);

    /// <summary>
    /// The ranking of the event that the player's window picked, for the event boards: all who earned its points, or
    /// the player and friends among them. Null while no event is picked.
    /// </summary>
    private List<LeaderBoardEntry>? EventRanking(Player player, uint category)
    {
        if (category is not (Event or EventFriend) || _service.Events.Ranking(player) is not { } ranking)
            return null;
        if (category == EventFriend)
        {
            var circle = Database
                .Query(
                    """
                    SELECT other_id FROM friends WHERE user_id = ?1 AND status = 1
                    UNION SELECT bot_id FROM bot_friends WHERE user_id = ?1
                    """,
                    row => (uint)row.GetInt64(0),
                    player.Id
                )
                .Append(player.Id)
                .ToHashSet();
            ranking = [.. ranking.Where(row => circle.Contains(row.UserId))];
        }
        return [.. ranking.Select((row, i) => new LeaderBoardEntry((uint)i, row.UserId, row.Points))];
    }

    private void SendSelf(Player player, uint category)
    {
        if (!IsBoard(category))
            return;
        if (EventRanking(player, category) is { } ranking)
        {
            var own = ranking.First(entry => entry.user_id == player.Id);
            player.Send(ServerMessages.LeaderBoardSelf(ExpireT, category, Math.Min(own.rank, Unranked), own.value));
            return;
        }
        var week = Week(Now).Number;
        Enter(week, category, player);
        var (place, value) = Own(week, category, player);
        player.Send(ServerMessages.LeaderBoardSelf(ExpireT, category, place, value));
    }

    private void SendRank(Player player, uint category, uint first, uint end)
    {
        if (!IsBoard(category) || end <= first)
            return;
        if (EventRanking(player, category) is { } ranking)
        {
            var listed = ranking.Skip((int)first).Take(Math.Max(0, (int)Math.Min(end, Listed) - (int)first));
            player.Send(ServerMessages.LeaderBoardRank(ExpireT, category, [.. listed]));
            return;
        }
        var week = Week(Now).Number;
        Enter(week, category, player);
        var places = Places(week, category, player, (int)first, (int)Math.Min(end, Listed));
        player.Send(ServerMessages.LeaderBoardRank(ExpireT, category, [.. places]));
    }

    private void SendTop(Player player)
    {
        var week = Week(Now).Number;
        var leaders = Games
            .Append(Event)
            .SelectMany(board =>
                Places(week, board, player, 0, 1).Select(top => new LeaderBoardTopEntry(board, top.user_id, top.value))
            );
        player.Send(ServerMessages.LeaderBoardTop(ExpireT, [.. leaders]));
    }

    private void SendLastWeek(Player player)
    {
        var last = Week(Now).Number - 1;
        var entries = Games.SelectMany(board =>
            Places(last, board, player, 0, LastWeekListed)
                .Where(entry => entry.value > 0)
                .Select(entry => (Board: board, Entry: entry))
        );
        var list = entries.ToList();
        player.Send(
            ServerMessages.LeaderBoardLastWeek([.. list.Select(entry => entry.Entry)], [.. list.Select(e => e.Board)])
        );
    }

    /// <summary>A game's trophies are the tiers of a player's places in the last three weeks, the latest first.</summary>
    private void SendTrophies(Player player, uint userId)
    {
        var week = Week(Now).Number;
        var trophies = Games.Select(board => new UserTrophies(
            board,
            [.. Enumerable.Range(1, 3).Select(back => Tier(week - back, board, userId))]
        ));
        player.Send(ServerMessages.UserTrophies(userId, [.. trophies]));
    }

    /// <summary>Tier 6 for the first place down to 1 for a place among the listed; 0 for none.</summary>
    private int Tier(long week, uint board, uint userId)
    {
        var value = Database.Number(
            "SELECT value FROM leaderboard_scores WHERE week = ?1 AND category = ?2 AND user_id = ?3 AND value > 0",
            week,
            board,
            userId
        );
        if (value is null)
            return 0;
        var ahead = Database
            .Number(
                "SELECT count(*) FROM leaderboard_scores WHERE week = ?1 AND category = ?2 AND value > ?3",
                week,
                board,
                value
            )!
            .Value;
        return ahead switch
        {
            0 => 6,
            < 3 => 5,
            < 10 => 4,
            < 50 => 3,
            < 100 => 2,
            < Listed => 1,
            _ => 0,
        };
    }
}
