using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>What a player has spent in the store, in baht, which opens some features.</summary>
public static class Spending
{
    public static uint Baht(Service service, Player player) =>
        (uint)(service.Database.Number("SELECT baht FROM store_spending WHERE user_id = ?1", player.Id) ?? 0);

    /// <summary>Adds a purchase's price; call it inside the purchase's transaction.</summary>
    internal static void Add(Service service, uint userId, uint baht) =>
        service.Database.Execute(
            "INSERT INTO store_spending VALUES (?1, ?2) ON CONFLICT DO UPDATE SET baht = baht + excluded.baht",
            userId,
            baht
        );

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
