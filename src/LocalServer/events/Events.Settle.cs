namespace Cardvale.LocalServer.Events;

// The team events pay at the end of a run, into the chest inbox: every member of the team with the highest score
// (each of them when teams tie), and everyone whose football vote named the champion. The tournament's champion is
// drawn evenly among its teams when the vote closes, so no vote has better odds than another. Each run pays once.
public sealed partial class Events
{
    /// <summary>The chest inbox names a chest of this source an event reward.</summary>
    public const int TeamPrizeSource = 11;

    public static readonly Season.Reward[] TeamPrize = [new("chip", 50_000), new("diamond", 5)];
    public static readonly Season.Reward[] FootballPrize = [new("chip", 100_000), new("ticket", 5)];

    /// <summary>The football champion's place in the team table, drawn when its run is settled.</summary>
    public const string ChampionSuffix = "-champion";

    private const string SettledSuffix = "-settled";

    /// <summary>Pays every team run that is over and not paid yet: the developer's, and the calendar's of late.</summary>
    public void SettleEnded()
    {
        var now = Now;
        var ended = _started
            .Values.Concat(EventCalendar.Running(now.AddDays(-7)))
            .Concat(EventCalendar.Running(now.AddMonths(-1)))
            .Where(run => run.Plan.Kind is EventKind.Team or EventKind.Vote && run.End <= now)
            .ToList();
        foreach (var run in ended)
            Settle(run);
    }

    private void Settle(EventRun run)
    {
        if (run.Plan.Kind is not (EventKind.Team or EventKind.Vote))
            return;
        var marker = run.Plan.Name + SettledSuffix;
        var database = _service.Database;
        if (database.Number("SELECT 1 FROM event_totals WHERE name = ?1 AND run = ?2", marker, run.Id) is not null)
            return;
        database.Execute("INSERT OR REPLACE INTO event_totals VALUES (?1, ?2, 1)", marker, run.Id);
        var (choice, winners, prize) = run.Plan.Kind == EventKind.Team ? TeamWinners(run) : Champion(run);
        var members = database.Query(
            "SELECT user_id, amount FROM event_currency WHERE name = ?1 AND run = ?2",
            row => ((uint)row.GetInt64(0), (uint)row.GetInt64(1)),
            choice,
            run.Id
        );
        foreach (var (id, chosen) in members)
            if (winners.Contains(chosen) && _service.Players.Find(id) is { } member)
                _service.Chests.IssueCustom(member, TeamPrizeSource, prize);
    }

    // The teams with the highest score; none when nobody scored.
    private (string Choice, uint[] Winners, Season.Reward[] Prize) TeamWinners(EventRun run)
    {
        var scores = EventPlan.TeamScores.Select(score => Shared(score, run)).ToArray();
        var best = scores.Max();
        uint[] winners =
            best == 0 ? [] : [.. Enumerable.Range(0, scores.Length).Where(i => scores[i] == best).Select(i => (uint)i)];
        return (EventPlan.TeamKey, winners, TeamPrize);
    }

    private (string Choice, uint[] Winners, Season.Reward[] Prize) Champion(EventRun run)
    {
        var champion = (uint)_service.Random.Next(EventPlan.FootballTeams.Length);
        _service.Database.Execute(
            "INSERT OR REPLACE INTO event_totals VALUES (?1, ?2, ?3)",
            run.Plan.Name + ChampionSuffix,
            run.Id,
            champion
        );
        return (run.Plan.Name + "-team", [champion], FootballPrize);
    }

    /// <summary>The champion drawn for a settled football run, or null before.</summary>
    public uint? ChampionOf(EventRun run) =>
        _service.Database.Number(
            "SELECT amount FROM event_totals WHERE name = ?1 AND run = ?2",
            run.Plan.Name + ChampionSuffix,
            run.Id
        )
            is { } champion
            ? (uint)champion
            : null;
}
