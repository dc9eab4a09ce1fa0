namespace Cardvale.LocalServer.Events;

// Each event's own ranking: the points that a player earned in the event's run, spending left out. The boards' wire
// names no event, so an event window that opens its ranking first tells which event it means; until then the event
// board is the week's games won.
public sealed partial class Events
{
    /// <summary>The text of the custom action that picks the event whose ranking the player looks at.</summary>
    public const string RankingAction = "ranking";

    private readonly Dictionary<uint, string> _ranked = [];

    /// <summary>The name under which the players' points in an event's ranking are kept.</summary>
    public static string RankKey(EventPlan plan) => plan.Name + "-rank";

    /// <summary>Adds to the points of an event's ranking; they only grow while the run lasts.</summary>
    private void Score(Player player, EventRun run, ulong points)
    {
        if (points == 0 || !player.IsStored)
            return;
        _service.Database.Execute(
            """
            INSERT INTO event_currency (user_id, name, run, amount) VALUES (?1, ?2, ?3, ?4)
            ON CONFLICT DO UPDATE SET
            amount = CASE WHEN run = excluded.run THEN min(amount + excluded.amount, 4294967295) ELSE excluded.amount END,
            run = excluded.run
            """,
            player.Id,
            RankKey(run.Plan),
            run.Id,
            (long)Math.Min(points, uint.MaxValue)
        );
    }

    private void PickRanking(Player player, EventRun run) => _ranked[player.Id] = run.Plan.Name;

    /// <summary>
    /// The ranking that the player picked, best first, the player on it even without points; null when the player has
    /// picked none or its run is over.
    /// </summary>
    public IReadOnlyList<(uint UserId, ulong Points)>? Ranking(Player player)
    {
        if (!_ranked.TryGetValue(player.Id, out var name) || Find(name) is not { } run)
            return null;
        var rows = _service.Database.Query(
            """
            SELECT user_id, amount FROM event_currency WHERE name = ?1 AND run = ?2 AND amount > 0
            ORDER BY amount DESC, user_id
            """,
            row => ((uint)row.GetInt64(0), (ulong)row.GetInt64(1)),
            RankKey(run.Plan),
            run.Id
        );
        return rows.Any(row => row.Item1 == player.Id) ? rows : [.. rows, (player.Id, 0)];
    }
}
