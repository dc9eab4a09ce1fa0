using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

/// <summary>
/// Each player's event currencies: points, steps received and resets, by name. An amount belongs to one run of its
/// event, the run's start in Unix seconds, and counts as 0 in any other run.
/// </summary>
internal sealed class EventCurrencies(Database database)
{
    public uint Get(Player player, string name, long run) =>
        (uint)(
            database.Number(
                "SELECT amount FROM event_currency WHERE user_id = ?1 AND name = ?2 AND run = ?3",
                player.Id,
                name,
                run
            ) ?? 0
        );

    /// <summary>Stores an amount and tells the player of it.</summary>
    public void Set(Player player, string name, long run, uint amount)
    {
        if (!player.IsStored)
            return;
        database.Execute("INSERT OR REPLACE INTO event_currency VALUES (?1, ?2, ?3, ?4)", player.Id, name, run, amount);
        player.Send(ServerMessages.UpdateCurrency(name, amount));
    }

    public uint Add(Player player, string name, long run, uint amount)
    {
        var total = (uint)Math.Min(uint.MaxValue, (ulong)Get(player, name, run) + amount);
        Set(player, name, run, total);
        return total;
    }

    /// <summary>The amounts of the runs that are on, as the player's list at sign-in.</summary>
    public EventCurrency[] Of(Player player, IEnumerable<(string Name, long Run)> running) =>
        [.. running.Select(currency => new EventCurrency(currency.Name, Get(player, currency.Name, currency.Run)))];
}
