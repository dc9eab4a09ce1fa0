using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// What a player has spent in the store, in baht, which opens some features. Nothing is bought here, so it stays 0
/// unless a developer sets it.
/// </summary>
public static class Spending
{
    public static uint Baht(Service service, Player player) =>
        (uint)(service.Database.Number("SELECT baht FROM store_spending WHERE user_id = ?1", player.Id) ?? 0);

    public static void Set(Service service, Player player, uint baht)
    {
        if (!player.IsStored)
            return;
        service.Database.Execute(
            "INSERT INTO store_spending VALUES (?1, ?2) ON CONFLICT DO UPDATE SET baht = excluded.baht",
            player.Id,
            baht
        );
        player.Send(ServerMessages.UpdateBaht(baht));
    }
}
