/*
 * Links the hub's Pokdeng requests to the tables. A request goes to the table that At finds for
 * the player, and is dropped when they are at no Pokdeng table. Finding a room needs no table yet:
 * it checks the stake, then joins the first table with room or a new one.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Pokdeng;

/// <summary>Takes players from the lobby to Pokdeng tables, and hands their requests to the table that they are at.</summary>
internal static class PokdengGame
{
    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnPokdengFindRoom += (player, _, index) => Find(service, player, index);
        // A bet too large for a long becomes long.MaxValue instead of turning negative, and the
        // table then clamps it to its limit.
        hub.OnPokdengBetCommand += (player, bet) => At(player)?.Bet(player, long.CreateSaturating(bet));
        hub.OnPokdengDraw += player => At(player)?.Decide(player, draws: true);
        hub.OnPokdengSkipDraw += player => At(player)?.Decide(player, draws: false);
        hub.OnPokdengLeave += (player, leave) => At(player)?.AskToLeave(player, leave != 0);
        hub.OnPokdengStand += (player, stand) => At(player)?.AskToStand(player, stand != 0);
        hub.OnPokdengSit += player => At(player)?.AskForSeat(player, true);
        hub.OnPokdengCancelSit += player => At(player)?.AskForSeat(player, false);
        hub.OnPokdengRequestBeDealer += player => At(player)?.AskToDeal(player);
    }

    static PokdengTable? At(Player player) => player.Table as PokdengTable;

    static void Find(Service service, Player player, uint index)
    {
        if (index >= Stakes.Pokdeng.Count)
        {
            service.Joins.Refuse(player);
            return;
        }
        var stake = Stakes.Pokdeng[(int)index];
        // The callback picks the table, so free room is judged when it runs, not when the request
        // came in.
        service.Joins.Begin(
            player,
            stake.MinChip,
            () =>
                (
                    service
                        .Tables.All.OfType<PokdengTable>()
                        .FirstOrDefault(open => open.Stake == stake && open.HasRoom)
                    ?? new PokdengTable(service, stake, (int)index)
                ).Join(player)
        );
    }
}
