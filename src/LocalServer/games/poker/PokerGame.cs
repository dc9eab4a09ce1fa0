/*
 * Subscribes the poker handlers to the service's requests. Those that find or create a table are
 * checked against the stake lists, then handed to service.Joins with a callback that picks or
 * makes the table and joins the person to it. Those made at a table go to player.Table, cast to
 * the type that can answer; with no table, or one of another type, the request is dropped without
 * a reply.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

/// <summary>Finds and opens poker tables, and hands each request to the table of whoever sent it.</summary>
internal static class PokerGame
{
    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnPokerFindRoom += (player, level, chips, rebuys, mode) =>
        {
            // The level is compared with the list's length before the lookup, so an index past the
            // end reaches Refuse instead of throwing.
            if (mode == (uint)PokerMode.Cash && level < Stakes.Cash.Count)
                FindCashTable(service, player, Stakes.Cash[(int)level], new(chips, rebuys != 0));
            else if (mode == (uint)PokerMode.SitAndGo && level < Stakes.SitAndGo.Count)
                FindSitAndGo(service, player, Stakes.SitAndGo[(int)level]);
            else
                service.Joins.Refuse(player);
        };
        hub.OnPokerRoomCreate += (player, settings) => Host(service, player, settings);
        hub.OnPokerRoomBegin += player => (player.Table as HostedTable)?.Begin(player);

        hub.OnPokerRequestSit += (player, chips, rebuys) =>
            (player.Table as PokerTable)?.RequestSeat(player, new(chips, rebuys != 0));
        hub.OnPokerRequestCancelSit += player => (player.Table as CashTable)?.CancelSeatRequest(player);
        hub.OnPokerSetBuyChip += (player, chips) => (player.Table as CashTable)?.SetBuyIn(player, chips);

        hub.OnPokerActFold += player => Act(player, Move.Fold);
        hub.OnPokerActCall += player => Act(player, Move.Call);
        // A raise too large for long becomes long.MaxValue, where a plain cast could wrap it to a
        // negative amount.
        hub.OnPokerActRaise += (player, chips) => Act(player, Move.RaiseTo(long.CreateSaturating(chips)));
        hub.OnPokerFoldAllowShow += player => (player.Table as PokerTable)?.ShowFold(player);
    }

    static void Act(Player player, Move move) => (player.Table as PokerTable)?.Act(player, move);

    static void FindCashTable(Service service, Player player, CashLevel level, BuyIn buyIn) =>
        service.Joins.Begin(
            player,
            level.MinBuy,
            () =>
            {
                // Chosen inside the callback, so it goes by the tables as they are when that runs.
                // HasRoomFor also passes over a table whose latest hand the person has just left,
                // which can lead to a new table.
                var table =
                    service
                        .Tables.All.OfType<CashTable>()
                        .FirstOrDefault(open => open.Level == level && !open.IsTest && open.HasRoomFor(player))
                    ?? new CashTable(service, level);
                table.Join(player);
                table.RequestSeat(player, buyIn);
            },
            tip: JoinTip.Poker
        );

    static void FindSitAndGo(Service service, Player player, SitAndGoLevel level) =>
        service.Joins.Begin(
            player,
            level.BuyIn,
            () =>
            {
                // Hosted tables are sit-and-gos too and pass the type filter; TakesStrangers is
                // what keeps them out of the search.
                var table =
                    service
                        .Tables.All.OfType<SitAndGoTable>()
                        .FirstOrDefault(open => open.Level == level && open.TakesStrangers)
                    ?? SitAndGoTable.OpenToAll(service, level);
                table.Join(player);
            },
            tip: JoinTip.Poker
        );

    static void Host(Service service, Player player, CreatePokerRoomSettings settings)
    {
        var (fewest, seats) = ((int)settings.min_player, (int)settings.max_player);
        // The counts must keep 2 <= fewest <= seats <= MostPlayers. A count that turns negative in
        // the cast fails as well: fewest at -1 is below 2, and seats at -1 is below any fewest
        // that passed.
        if (
            settings is not { type: HostedTable.Type, mode: (uint)PokerMode.SitAndGo }
            || settings.level >= Stakes.SitAndGo.Count
            || fewest < 2
            || fewest > seats
            || seats > HoldemHand.MostPlayers
        )
        {
            service.Joins.Refuse(player);
            return;
        }
        var level = Stakes.SitAndGo[(int)settings.level];
        service.Joins.Begin(
            player,
            level.BuyIn,
            () => new HostedTable(service, level, player, fewest, seats).Join(player),
            tip: JoinTip.Poker
        );
    }
}
