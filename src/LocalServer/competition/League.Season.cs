/*
 * Takes a player through a league season: registering, sitting down at a table, booking finished
 * games and being paid at the end. Credit, points and games live in the player's row of
 * league_standings, so Join has to make that row before Register or Count updates it, and
 * JoinTable reads it to decide on admission. WatchPhases keeps a timer on the calendar and calls
 * SettleEndedSeasons, which hands unsettled seasons to Settle; that ranks the groups, writes new
 * divisions and rewards, and marks the season as settled so that it is paid once.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Competition;

// Registering, the league tables, and the season's end.
public sealed partial class League
{
    /// <summary>What a league table asks of those who sit down, and what registering gives.</summary>
    public const long CreditToJoin = 20_000;

    /// <summary>Each place that a game puts a player above another moves this much credit and these many points.</summary>
    public const long CreditPerPlace = 1_000;
    public const int PointsPerPlace = 10;

    /// <summary>
    /// Divisions are numbered from 0 to 9 in the database. Settle indexes Rewards by that number,
    /// so Rewards must keep one entry for each division.
    /// </summary>
    public const int Divisions = 10;

    /// <summary>The places of a group that move up a division at the season's end, and down.</summary>
    public const int Promoted = 3;
    public const int Relegated = 3;

    /// <summary>The chests of places 1 to 3 of each division, in the order in which the client lists them.</summary>
    public static readonly (string Chest, uint Amount)[][][] Rewards =
    [
        [
            [("league_bronze_chest", 5)],
            [("league_bronze_chest", 2)],
            [("league_bronze_chest", 1)],
        ],
        [
            [("league_bronze_chest", 5), ("diamond_chest", 3)],
            [("league_bronze_chest", 2), ("diamond_chest", 2)],
            [("league_bronze_chest", 1), ("diamond_chest", 1)],
        ],
        [
            [("league_bronze_chest", 5), ("diamond_chest", 3), ("ticket_chest", 2)],
            [("league_bronze_chest", 2), ("diamond_chest", 2), ("ticket_chest", 2)],
            [("league_bronze_chest", 1), ("diamond_chest", 1), ("ticket_chest", 2)],
        ],
        Upper(("league_silver_chest", 1), ("diamond_chest", 3), ("ticket_chest", 2)),
        Upper(("league_silver_chest", 1), ("diamond_chest", 5), ("ticket_chest", 2)),
        Upper(("league_silver_chest", 1), ("diamond_chest", 7), ("ticket_chest", 2)),
        Upper(("league_silver_chest", 1), ("league_bronze_chest", 1), ("diamond_chest", 1)),
        [
            [("league_silver_chest", 1), ("league_bronze_chest", 1), ("diamond_chest", 3)],
            [("league_bronze_chest", 2), ("ticket_chest", 2), ("diamond_chest", 3)],
            [("league_bronze_chest", 1), ("diamond_chest", 3), ("ticket_chest", 2)],
        ],
        Upper(("league_silver_chest", 1), ("league_bronze_chest", 1), ("diamond_chest", 5)),
        Upper(("league_gold_chest", 1), ("diamond_chest", 1)),
    ];

    private static (string, uint)[][] Upper(params (string, uint)[] first) =>
        [
            first,
            [("league_bronze_chest", 2), ("diamond_chest", 3), ("ticket_chest", 2)],
            [("league_bronze_chest", 1), ("diamond_chest", 3), ("ticket_chest", 2)],
        ];

    private static readonly DummySettings Tables = new(GameLength.OneRound, new DummyStake(0, 0, 0), false)
    {
        IsLeague = true,
    };

    private uint DivisionOf(uint userId) =>
        (uint)(Database.Number("SELECT division FROM league_divisions WHERE user_id = ?1", userId) ?? 0);

    /// <summary>
    /// games_today belongs to the day stored beside it, so the query asks for today's day as well:
    /// yesterday's count finds no row and reads as 0, without a reset at midnight.
    /// </summary>
    private long GamesToday(uint userId)
    {
        var (season, _, _) = LeagueSeason.At(Now);
        var (day, _) = LeagueSeason.ShopDay(Now);
        return Database.Number(
                "SELECT games_today FROM league_standings WHERE season = ?1 AND user_id = ?2 AND day = ?3",
                season,
                userId,
                day
            ) ?? 0;
    }

    private UserDummyStats Stats(Player player, long season)
    {
        var played = Database.Number(
            "SELECT games FROM league_standings WHERE season = ?1 AND user_id = ?2",
            season,
            player.Id
        );
        return new UserDummyStats { play = (uint)(played ?? 0) };
    }

    /// <summary>A bound account registers once a season, and is given the credit that a table asks.</summary>
    private void Register(Player player)
    {
        var (season, state, _) = LeagueSeason.At(Now);
        if (!Levels.OpensLeague(player.Account.Level) || state != LeagueSeason.Running)
            return;
        if (player.Account.Email is null)
        {
            player.Notify("server_league_bind_first");
            return;
        }
        // Join makes the row that the update needs. The condition registered = 0 lets the credit
        // be given once a season: a second request changes nothing, even after the credit is lost.
        // A player who had bought 1,200 credit beforehand comes to 20,000, not 21,200, and one who
        // holds 25,000 keeps it.
        Join(player, season);
        Database.Execute(
            """
            UPDATE league_standings SET registered = 1, credit = max(credit, ?3)
            WHERE season = ?1 AND user_id = ?2 AND registered = 0
            """,
            season,
            player.Id,
            CreditToJoin
        );
        SendStanding(player);
    }

    private void JoinTable(Player player)
    {
        var (season, state, _) = LeagueSeason.At(Now);
        if (state != LeagueSeason.Running || !Levels.OpensLeague(player.Account.Level))
        {
            service.Joins.Refuse(player, "server_league_closed");
            return;
        }
        // The result is null both without a row and with one that is not registered, since merely
        // signing in makes a row.
        var credit = Database.Number(
            "SELECT credit FROM league_standings WHERE season = ?1 AND user_id = ?2 AND registered = 1",
            season,
            player.Id
        );
        if (credit is null)
            service.Joins.Refuse(player, "server_league_not_registered");
        else if (credit < CreditToJoin)
            service.Joins.Refuse(player, "server_league_low_credit");
        else if (GamesToday(player.Id) >= GamesPerDay)
            service.Joins.Refuse(player, "server_league_games_done");
        else
            service.Joins.Begin(player, 0, () => OpenTable().Join(player), tip: JoinTip.Dummy);
    }

    /// <summary>
    /// Settings are compared as a whole, so after ShowsSpaytos changes, tables opened under the
    /// other value are passed over and a new one is opened if no other fits.
    /// </summary>
    private DummyTable OpenTable()
    {
        var settings = Tables with { ShowsSpaytos = service.Lobby.ShowsSpaytos(league: true) };
        return service
                .Tables.All.OfType<DummyTable>()
                .FirstOrDefault(table => table.Settings == settings && table.HasRoom)
            ?? new DummyTable(service, settings);
    }

    /// <summary>A league game's end: <paramref name="lead"/> counts the players that it finished above, less below.</summary>
    private void Count(Player player, int lead)
    {
        if (!player.IsStored)
            return;
        var (season, _, _) = LeagueSeason.At(Now);
        var (day, _) = LeagueSeason.ShopDay(Now);
        Join(player, season);
        // The right-hand sides read the row as it was before the update, so CASE compares the old
        // day although the same statement sets day: a day's first game sets games_today to 1,
        // later ones add 1. In SQLite ?4 > 0 yields 1 or 0, so a lead of 0 or less adds a game but
        // no win. With 2,000 credit, a lead of -3 leaves 0 credit and takes 30 points, which may
        // go below zero.
        Database.Execute(
            """
            UPDATE league_standings SET credit = max(0, credit + ?3), point = point + ?4, games = games + 1,
            wins = wins + (?4 > 0), games_today = CASE WHEN day = ?5 THEN games_today + 1 ELSE 1 END, day = ?5
            WHERE season = ?1 AND user_id = ?2
            """,
            season,
            player.Id,
            lead * CreditPerPlace,
            lead * PointsPerPlace,
            day
        );
        SendCredit(player, season);
        foreach (var member in Group(player.Id, season))
            service
                .Players.Find(member.user_id)
                ?.Send(ServerMessages.TournamentLeaderBoard([.. Group(member.user_id, season)]));
    }

    /// <summary>Tells everyone online of each change of the league's phase, and settles a season as it ends.</summary>
    private void WatchPhases()
    {
        SettleEndedSeasons();
        var (_, _, left) = LeagueSeason.At(Now);
        // The timer fires once, at the next phase change: Sunday 22:00 or Monday 00:00 Thai time.
        // Its callback calls WatchPhases again, which works out the wait afresh from the clock.
        service.Clock.After(
            TimeSpan.FromSeconds(left),
            () =>
            {
                // Settling comes first so that the standings sent below show the new divisions.
                SettleEndedSeasons();
                foreach (var player in service.Players.Online.ToList())
                    SendStanding(player);
                WatchPhases();
            }
        );
    }

    /// <summary>Every season whose play has ended pays its groups' first places and moves players between divisions.</summary>
    private void SettleEndedSeasons()
    {
        var (current, state, _) = LeagueSeason.At(Now);
        // A season is unsettled if it has no row in league_seasons or one with settled at 0. The
        // current season is included once its play has ended. The oldest comes first because
        // Settle overwrites a player's division, and the latest season must have the last word.
        var ended = Database.Query(
            """
            SELECT DISTINCT s.season FROM league_standings s LEFT JOIN league_seasons d ON d.season = s.season
            WHERE coalesce(d.settled, 0) = 0 AND (s.season < ?1 OR (s.season = ?1 AND ?2 = 1)) ORDER BY s.season
            """,
            row => row.GetInt64(0),
            current,
            state == LeagueSeason.Ended ? 1 : 0
        );
        foreach (var season in ended)
            Settle(season);
    }

    private void Settle(long season)
    {
        // Row order is the order of joining. Group cuts its groups from the same order, and the
        // chunks below must match it: 65 members of one division make groups of 30, 30 and 5.
        var members = Database.Query(
            "SELECT user_id, division, games FROM league_standings WHERE season = ?1 ORDER BY rowid",
            row => (Id: (uint)row.GetInt64(0), Division: (int)row.GetInt64(1), Games: row.GetInt64(2)),
            season
        );
        List<(uint Id, int Place, int Division)> results = [];
        foreach (var division in members.GroupBy(member => member.Division))
        foreach (var group in division.Chunk(GroupSize))
        {
            var ranked = Group(group[0].Id, season).ToList();
            // Members without a game drop out before places are given, so the others close up;
            // they win nothing and keep their division. First would throw if the chunk and Group
            // disagreed on the members.
            var played = ranked.Where(entry => group.First(member => member.Id == entry.user_id).Games > 0).ToList();
            foreach (var (place, entry) in played.Index())
            {
                // Here place counts from 0. With 7 played, 0 to 2 go up, 3 stays and 4 to 6 go
                // down; with 6 or fewer nobody goes down.
                var down = played.Count > Promoted + Relegated && place >= played.Count - Relegated;
                // The ends hold: going down from division 0 leaves 0, going up from 9 leaves 9.
                var next = Math.Clamp(
                    division.Key
                        + (
                            place < Promoted ? 1
                            : down ? -1
                            : 0
                        ),
                    0,
                    Divisions - 1
                );
                results.Add((entry.user_id, place + 1, next));
            }
        }
        // Divisions, rewards and the settled mark are written in one transaction. Should a write
        // fail, the season stays unsettled and is reckoned again from the start, with no reward
        // recorded twice.
        Database.Transaction(() =>
        {
            foreach (var (id, place, next) in results)
            {
                Database.Execute(
                    "INSERT INTO league_divisions VALUES (?1, ?2) ON CONFLICT DO UPDATE SET division = excluded.division",
                    id,
                    next
                );
                // The chests are those of the division played in, not of the one moved to.
                var division = members.First(member => member.Id == id).Division;
                if (place > Rewards[division].Length)
                    continue;
                foreach (var (chest, amount) in Rewards[division][place - 1])
                    Database.Execute(
                        "INSERT INTO league_rewards VALUES (?1, ?2, ?3, ?4, ?5)",
                        id,
                        season,
                        place,
                        chest,
                        amount
                    );
            }
            // Written even when nobody played, so that such a season is not taken up again.
            Database.Execute("INSERT INTO league_seasons VALUES (?1, 1) ON CONFLICT DO UPDATE SET settled = 1", season);
        });
        // The chests won go into each winner's inbox, to be opened there.
        foreach (var (id, place, _) in results)
        {
            var division = members.First(member => member.Id == id).Division;
            if (place > Rewards[division].Length || service.Players.Find(id) is not { } winner)
                continue;
            // Chests are issued singly, so an amount of 5 makes five calls. A chest name in
            // Rewards that ChestTypes lacks would throw here, after the transaction above.
            foreach (var (chest, amount) in Rewards[division][place - 1])
                for (var i = 0; i < amount; i++)
                    service.Chests.Issue(winner, ChestTypes[chest], "league");
        }
        foreach (var (id, place, _) in results.Where(result => result.Place <= Promoted))
        {
            if (service.Players.Find(id) is { } player)
                Mailbox.SendSystem(service, player, 0, RewardText(player, place));
        }
    }

    /// <summary>The inbox's chest type of each league chest: its contents are that type's (docs/competition.md).</summary>
    private static readonly Dictionary<string, uint> ChestTypes = new()
    {
        ["ticket_chest"] = 1,
        ["league_bronze_chest"] = 2,
        ["diamond_chest"] = 3,
        ["league_silver_chest"] = 4,
        ["league_gold_chest"] = 6,
    };

    private static string RewardText(Player player, int place) =>
        player.Account.Language == Language.Thai
            ? $"จบฤดูกาลลีกแล้ว คุณได้อันดับที่ {place} ของกลุ่ม รับหีบรางวัลและเลื่อนขึ้นหนึ่งดิวิชัน"
            : $"The league season is over: you finished {place} in your group, won its chests and move up a division.";

    /// <summary>The divisions of a player's earlier seasons, the latest first, and the best place reached.</summary>
    private void SendLeagueData(Player player, uint userId)
    {
        // Signing in already makes a standing, so games > 0 leaves out seasons in which the player
        // finished no game. A newcomer gets an empty list.
        var earlier = Database.Query(
            """
            SELECT division FROM league_standings WHERE user_id = ?1 AND games > 0 AND season < ?2
            ORDER BY season DESC LIMIT 3
            """,
            row => (int)row.GetInt64(0),
            userId,
            LeagueSeason.At(Now).Season
        );
        // The minimum over no rows is null, which becomes 0 for a player without a reward. Settle
        // records places 1 to 3, so the number sent is 0 to 3.
        var best = Database.Number("SELECT min(place) FROM league_rewards WHERE user_id = ?1", userId) ?? 0;
        player.Send(ServerMessages.UserLeagueDatas(userId, new([.. earlier], (int)best)));
    }
}
