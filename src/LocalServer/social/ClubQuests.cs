using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The club quest of each league period: what the members did counts towards the club's tasks and brings points, and
/// the points raise the quest level, each level with a bigger chest. A bot member plays a little every day of the
/// period. A member hears the quest after each lobby entry and on joining a club.
/// </summary>
public sealed class ClubQuests
{
    public const uint TopLevel = 15;

    /// <summary>The points at which each level starts.</summary>
    public static readonly ulong[] Levels =
    [
        0,
        300,
        800,
        1_500,
        2_500,
        4_000,
        6_000,
        8_500,
        11_500,
        15_000,
        19_000,
        24_000,
        30_000,
        37_000,
        45_000,
        54_000,
    ];

    /// <summary>The club's tasks as the game lists them: the counter, its target and the points for reaching it.</summary>
    public static readonly (string Name, uint Target, uint Reward, uint ByBotADay)[] Tasks =
    [
        ("count_dummy_play", 200, 60, 3),
        ("count_dummy_win", 80, 90, 1),
        ("count_poker_win", 80, 90, 1),
        ("count_slot_two", 300, 40, 4),
        ("count_slot_three", 30, 120, 0),
        ("count_check_in", 60, 50, 1),
    ];

    /// <summary>A spin that wins this much counts as three alike.</summary>
    public const long BigSpin = 20_000;

    private const uint BotPointsADay = 30;
    private const long Day = 86_400;

    private readonly Service _service;
    private readonly Clubs _clubs;

    internal ClubQuests(Service service, Clubs clubs)
    {
        (_service, _clubs) = (service, clubs);
        clubs.QuestPointsOf = MemberPoints;
        service.Lobby.Entered += Send;
        clubs.Moved += Send;
        service.Lobby.SignedIn += CheckIn;
        service.Players.Finished += Played;
        service.Players.Results += (player, game, net, won) =>
        {
            if (!player.IsBot && game == PlayedGames.Slot && won && net >= BigSpin)
                Count(player, "count_slot_three");
        };
    }

    private Database Database => _service.Database;
    private long Now => _service.Clock.UnixSeconds;
    private long Today => _service.Clock.ThaiDay;
    private (long Number, uint Left) Period => Competition.Leaderboards.Week(Now);

    private void Played(Player player, PlayedGames game, bool won)
    {
        var (counters, points) = game switch
        {
            PlayedGames.Dummy => (
                won ? ["count_dummy_play", "count_dummy_win"] : new[] { "count_dummy_play" },
                won ? 20 : 10
            ),
            PlayedGames.Poker => (won ? ["count_poker_win"] : [], won ? 20 : 5),
            PlayedGames.Slot => (won ? ["count_slot_two"] : [], won ? 3 : 1),
            _ => (Array.Empty<string>(), 0),
        };
        if (points == 0 || _clubs.ClubOf(player.Id) == 0)
            return;
        Database.Transaction(() =>
        {
            foreach (var counter in counters)
                Count(player, counter);
            Earn(
                player,
                game == PlayedGames.Dummy ? "dummy"
                    : game == PlayedGames.Poker ? "poker"
                    : "slot",
                points
            );
        });
    }

    /// <summary>The first sign-in of a day counts as a member's check-in.</summary>
    private void CheckIn(Player player)
    {
        var club = _clubs.ClubOf(player.Id);
        if (
            club == 0
            || Database.Number(
                "SELECT 1 FROM club_quest_points WHERE user_id = ?1 AND club_id = ?2 AND day = ?3 AND game = 'check_in'",
                player.Id,
                club,
                Today
            )
                is not null
        )
            return;
        Database.Transaction(() =>
        {
            Earn(player, "check_in", 0);
            Count(player, "count_check_in");
        });
    }

    private void Count(Player player, string name)
    {
        var club = _clubs.ClubOf(player.Id);
        if (club != 0)
            Database.Execute(
                "INSERT INTO club_quest_counts VALUES (?1, ?2, ?3, 1) ON CONFLICT DO UPDATE SET count = count + 1",
                club,
                Period.Number,
                name
            );
    }

    private void Earn(Player player, string game, int points) =>
        Database.Execute(
            "INSERT INTO club_quest_points VALUES (?1, ?2, ?3, ?4, ?5, ?6) ON CONFLICT DO UPDATE SET points = points + ?6",
            player.Id,
            _clubs.ClubOf(player.Id),
            Period.Number,
            Today,
            game,
            points
        );

    /// <summary>The club's counters of this period, the bots' share included.</summary>
    public Dictionary<string, uint> Counters(uint club)
    {
        var period = Period;
        var stored = Database
            .Query(
                "SELECT name, count FROM club_quest_counts WHERE club_id = ?1 AND period = ?2",
                row => (row.GetString(0), (uint)row.GetInt64(1)),
                club,
                period.Number
            )
            .ToDictionary();
        var botDays = Bots(club) * DaysIn(period.Left);
        return Tasks.ToDictionary(
            task => task.Name,
            task => stored.GetValueOrDefault(task.Name) + (uint)(task.ByBotADay * botDays)
        );
    }

    /// <summary>The club's quest points of this period: its members', its bots' and those of its tasks done.</summary>
    public ulong Points(uint club)
    {
        var period = Period;
        var earned = Database
            .Number(
                "SELECT coalesce(sum(points), 0) FROM club_quest_points WHERE club_id = ?1 AND period = ?2",
                club,
                period.Number
            )!
            .Value;
        var counters = Counters(club);
        var done = Tasks.Where(task => counters[task.Name] >= task.Target).Sum(task => (long)task.Reward);
        return (ulong)(earned + done) + (ulong)(Bots(club) * DaysIn(period.Left) * BotPointsADay);
    }

    /// <summary>
    /// What one member has earned the club this period: a player's points of their games and check-ins, a bot's its
    /// share of the points that the club's bots bring.
    /// </summary>
    public long MemberPoints(uint club, uint user)
    {
        var period = Period;
        var earned = Database
            .Number(
                "SELECT coalesce(sum(points), 0) FROM club_quest_points WHERE club_id = ?1 AND user_id = ?2 AND period = ?3",
                club,
                user,
                period.Number
            )!
            .Value;
        return earned + (user >= BotRoster.FirstId ? DaysIn(period.Left) * BotPointsADay : 0);
    }

    public static uint LevelOf(ulong points) => (uint)Array.FindLastIndex(Levels, start => points >= start);

    private void Send(Player player)
    {
        var club = _clubs.ClubOf(player.Id);
        if (club == 0)
            return;
        var points = Points(club);
        var level = LevelOf(points);
        var next = Levels[Math.Min(level + 1, TopLevel)];
        player.Send(
            ServerMessages.ClubQuestInfo(
                level,
                points,
                next,
                Period.Left,
                level == 0 ? 0 : 50 + level,
                level >= TopLevel ? 0 : 51 + level
            )
        );
        var today = Database
            .Query(
                "SELECT game, points FROM club_quest_points WHERE user_id = ?1 AND club_id = ?2 AND day = ?3",
                row => (row.GetString(0), (uint)row.GetInt64(1)),
                player.Id,
                club,
                Today
            )
            .ToDictionary();
        var vars = Counters(club);
        foreach (var game in (string[])["dummy", "poker", "slot"])
            vars[$"pts_{game}_earn_today"] = today.GetValueOrDefault(game);
        player.Send(ServerMessages.ClubQuestVars(JsonSerializer.Serialize(vars)));
    }

    private long Bots(uint club) =>
        Database
            .Number(
                "SELECT count(*) FROM club_members WHERE club_id = ?1 AND role IN (1, 2) AND user_id >= ?2",
                club,
                BotRoster.FirstId
            )!
            .Value;

    /// <summary>The days of the period begun so far, today included.</summary>
    private static long DaysIn(uint left) => Math.Clamp(7 - left / Day, 1, 7);
}
