using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Credit slips: a store product that gives credit grants it as a slip that lasts thirty days. The player is told
/// the slips at each sign-in and after each grant.
/// </summary>
internal static class CreditSlips
{
    public const long Lifetime = 30 * 24 * 60 * 60;

    public static void Register(Service service)
    {
        service.Lobby.SignedIn += player => Send(service, player);
        service.Shop.Credited += (player, product) =>
        {
            if (product.ZoboCredit == 0)
                return;
            var now = service.Clock.UnixSeconds;
            service.Database.Execute(
                "INSERT INTO credit_slips VALUES (?1, ?2, ?3, ?4, ?4)",
                player.Id,
                now,
                now + Lifetime,
                product.ZoboCredit
            );
            Send(service, player);
        };
    }

    private static void Send(Service service, Player player)
    {
        if (player.IsBot || !player.IsStored)
            return;
        var slips = service.Database.Query(
            "SELECT slip_date, expire_time, start_credit, remain FROM credit_slips WHERE user_id = ?1 ORDER BY rowid",
            row => new ZoboCreditSlip(
                (uint)row.GetInt64(0),
                (uint)row.GetInt64(1),
                (ulong)row.GetInt64(2),
                (ulong)row.GetInt64(3)
            ),
            player.Id
        );
        player.Send(ServerMessages.ZoboCreditSlips([.. slips]));
    }
}
