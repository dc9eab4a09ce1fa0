using System.Globalization;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The day's quests of every game, counted from real play, each with a chest for a prize. A quest's key begins with
/// its game's key. At sign-in, before any table, the player is told the day's quests with their end and then their
/// progress; a day that turns while the player plays starts the new day's quests with the next round.
/// </summary>
public sealed class Quests
{
    public const string NotificationKey = "daily-quest";

    /// <summary>
    /// A quest: what it counts, how many of it, and its prize: a chest of chips, or else a normal chest of the type, put
    /// in the inbox or mailed as a link.
    /// </summary>
    public sealed record Quest(
        string Key,
        PlayedGames Game,
        bool WinsOnly,
        uint Goal,
        ulong Chips = 0,
        uint ChestType = 0,
        bool ByLink = false
    );

    public static readonly Quest[] Day =
    [
        new("dummy-play", PlayedGames.Dummy, false, 3, Chips: 3_000),
        new("dummy-win", PlayedGames.Dummy, true, 1, ChestType: 2),
        new("poker-play", PlayedGames.Poker, false, 10, Chips: 3_000),
        new("poker-win", PlayedGames.Poker, true, 2, ChestType: 3),
        new("pokdeng-play", PlayedGames.Pokdeng, false, 5, Chips: 3_000),
        new("pokdeng-win", PlayedGames.Pokdeng, true, 2, ChestType: 4, ByLink: true),
        new("rps-play", PlayedGames.Rps, false, 3, Chips: 2_000),
        new("rps-win", PlayedGames.Rps, true, 1, ChestType: 1, ByLink: true),
        new("slot-spin", PlayedGames.Slot, false, 20, Chips: 3_000),
        new("fish-catch", PlayedGames.Fish, false, 30, Chips: 3_000),
    ];

    private readonly Service _service;

    // The day whose quests each signed-in player was last told, by the day's start.
    private readonly Dictionary<uint, long> _told = [];

    private Quests(Service service) => _service = service;

    internal static Quests Register(Service service)
    {
        var quests = new Quests(service);
        service.Lobby.SignedIn += quests.SignIn;
        service.Lobby.Entered += quests.Offer;
        service.Players.Finished += quests.Count;
        service.Players.Played += quests.Count;
        service.Notifications.OnAccept(NotificationKey, quests.Ended);
        return quests;
    }

    private Database Database => _service.Database;

    private (DateTimeOffset Start, DateTimeOffset End) Today =>
        Season.Period(Season.Kind.Daily, _service.Options.Time.GetUtcNow());

    private long Period => Today.Start.ToUnixTimeSeconds();

    /// <summary>How far the player has come with each quest of the day.</summary>
    public Dictionary<string, uint> Progress(Player player) =>
        Database
            .Query(
                "SELECT quest_key, done FROM daily_quests WHERE user_id = ?1 AND period = ?2",
                row => (row.GetString(0), (uint)row.GetInt64(1)),
                player.Id,
                Period
            )
            .ToDictionary(entry => entry.Item1, entry => entry.Item2);

    private void SignIn(Player player)
    {
        Database.Execute("DELETE FROM daily_quests WHERE user_id = ?1 AND period < ?2", player.Id, Period);
        Tell(player);
    }

    // The day's list with its end in Unix milliseconds, then the progress.
    private void Tell(Player player)
    {
        _told[player.Id] = Period;
        player.Send(
            ServerMessages.DailyQuestsData(
                [.. Day.Select(quest => new DailyQuests { quest_key = quest.Key, goal_amount = quest.Goal })],
                (ulong)Today.End.ToUnixTimeMilliseconds()
            )
        );
        var progress = Progress(player);
        player.Send(
            ServerMessages.DailyQuestsDoneData([
                .. Day.Select(quest => new DailyQuestsDone
                {
                    quest_key = quest.Key,
                    done_amount = progress.GetValueOrDefault(quest.Key),
                }),
            ])
        );
    }

    // The lobby's list carries the day's quests until their end.
    private void Offer(Player player) =>
        _service.Notifications.Offer(
            player,
            NotificationKey,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{{event_name: {NotificationKey}, ui_type: 1, expire_time: {Today.End.ToUnixTimeMilliseconds()}}}"
            )
        );

    // The client accepts the offer when its time has run out; the next visit to the lobby offers the new day's.
    private void Ended(Player player)
    {
        if (_told.GetValueOrDefault(player.Id) == Period)
            return;
        _service.Notifications.Withdraw(player, NotificationKey);
    }

    private void Count(Player player, PlayedGames game, bool won)
    {
        if (_told.GetValueOrDefault(player.Id) != Period)
            Tell(player);
        var progress = Progress(player);
        List<DailyQuestsDone> changed = [];
        List<Quest> reached = [];
        foreach (var quest in Day.Where(quest => quest.Game == game && (won || !quest.WinsOnly)))
        {
            var done = progress.GetValueOrDefault(quest.Key);
            if (done >= quest.Goal)
                continue;
            done++;
            Database.Execute(
                "INSERT OR REPLACE INTO daily_quests VALUES (?1, ?2, ?3, ?4)",
                player.Id,
                Period,
                quest.Key,
                done
            );
            changed.Add(new() { quest_key = quest.Key, done_amount = done });
            if (done == quest.Goal)
                reached.Add(quest);
        }
        if (changed.Count > 0)
            player.Send(ServerMessages.DailyQuestsDoneData([.. changed]));
        // The prizes come as chests, so that a balance at a table changes only with its play.
        foreach (var quest in reached)
            if (quest.Chips > 0)
                _service.Chests.IssueCustom(player, Chests.DailyQuestSource, [new("chip", quest.Chips)]);
            else
                _service.Chests.Issue(player, quest.ChestType, "daily_quest", byLink: quest.ByLink);
    }
}
