/*
 * Wires the duel requests to the service: a join is checked against the stake menu of its mode and
 * then seats the player at a waiting table or a new one, while picks and leaves go straight to the
 * player's current table.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Rps;

/// <summary>Takes players from the lobby to duels, and hands their picks to the table that they are at.</summary>
internal static class RpsGame
{
    public const uint Free = 0;
    public const uint Paid = 1;

    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnRPSJoin += (player, mode, cost) => Find(service, player, mode, cost);
        // The cast gives null for a player at no table or at another game's, so the pick is
        // dropped without a reply.
        hub.OnRPSPick += (player, pick) => (player.Table as RpsTable)?.Pick(player, pick);
        hub.OnRPSLeave += player => (player.Table as RpsTable)?.Leave(player);
    }

    static void Find(Service service, Player player, uint mode, uint cost)
    {
        var stakes = mode switch
        {
            Free => StakeMenus.FreeRps,
            Paid => StakeMenus.PaidRps,
            _ => [],
        };
        // The cost is an index into the menu, so an unknown mode, with its empty menu, is refused
        // even for cost 0.
        if (cost >= stakes.Length)
        {
            service.Joins.Refuse(player);
            return;
        }
        var stake = stakes[cost];
        var tickets = stake.fee_curr == "ticket" ? (uint)stake.fee_amount : 0;
        // The search runs inside the callback, so it sees the tables as they stand when the join
        // goes through.
        service.Joins.Begin(
            player,
            (long)stake.bet_min_entry,
            () =>
                (
                    service
                        .Tables.All.OfType<RpsTable>()
                        .FirstOrDefault(open => open.Mode == mode && open.Stake == stake && open.Waits)
                    ?? new RpsTable(service, mode, stake)
                ).Join(player),
            tickets
        );
    }
}
