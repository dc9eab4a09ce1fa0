using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

// The team events. A team's score and a vote's count belong to the event's run and to everybody; a player's own choice
// is kept among their event currencies.
public sealed partial class Events
{
    private uint Shared(string name, EventRun run) =>
        (uint)(
            _service.Database.Number("SELECT amount FROM event_totals WHERE name = ?1 AND run = ?2", name, run.Id) ?? 0
        );

    private void AddShared(string name, EventRun run, uint amount)
    {
        var total = (uint)Math.Min(uint.MaxValue, (ulong)Shared(name, run) + amount);
        _service.Database.Execute("INSERT OR REPLACE INTO event_totals VALUES (?1, ?2, ?3)", name, run.Id, total);
        foreach (var online in _service.Players.Online)
            online.Send(ServerMessages.UpdateCurrency(name, total));
    }

    // A player's choice, or null before they made one.
    private uint? Chosen(Player player, string name, EventRun run) =>
        _service.Database.Number(
            "SELECT amount FROM event_currency WHERE user_id = ?1 AND name = ?2 AND run = ?3",
            player.Id,
            name,
            run.Id
        )
            is { } chosen
            ? (uint)chosen
            : null;

    /// <summary>What a player hears of a team event at sign-in: the scores, and their team once they have one.</summary>
    private IEnumerable<EventCurrency> TeamCurrencies(Player player, EventRun run) =>
        run.Plan.Kind switch
        {
            EventKind.Team =>
            [
                .. EventPlan.TeamScores.Select(score => new EventCurrency(score, Shared(score, run))),
                .. Chosen(player, EventPlan.TeamKey, run) is { } team
                    ? [new EventCurrency(EventPlan.TeamKey, team)]
                    : Array.Empty<EventCurrency>(),
            ],
            EventKind.Vote => Chosen(player, run.Plan.Name + "-team", run) is { } team
                ? [new(run.Plan.Name + "-team", team), new(run.Plan.Name, 1)]
                : [new(run.Plan.Name, 0)],
            _ => [],
        };

    // Joins the team of a face, once: 0 rock, 1 paper, 2 scissors.
    private void JoinTeam(Player player, EventRun run, uint face)
    {
        if (face >= EventPlan.TeamScores.Length || Chosen(player, EventPlan.TeamKey, run) is not null)
            return;
        _currencies.Set(player, EventPlan.TeamKey, run.Id, face);
    }

    // A game played by a member counts for their team.
    private void EarnForTeam(Player player, EventRun run, uint points)
    {
        if (Chosen(player, EventPlan.TeamKey, run) is { } team)
            AddShared(EventPlan.TeamScores[team], run, points);
    }

    // A vote for a team of the tournament, by its text key, once.
    private void Vote(Player player, EventRun run, string team)
    {
        var index = Array.IndexOf(EventPlan.FootballTeams, team);
        var chosen = run.Plan.Name + "-team";
        if (index < 0 || Chosen(player, chosen, run) is not null)
            return;
        _currencies.Set(player, chosen, run.Id, (uint)index);
        AddShared($"{run.Plan.Name}-votes-{index}", run, 1);
        _currencies.Set(player, run.Plan.Name, run.Id, 1);
    }
}
