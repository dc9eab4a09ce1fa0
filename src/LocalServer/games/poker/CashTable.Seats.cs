/*
 * Moves people between watching and playing at a cash table. RequestSeat seats a person at once
 * only before the first deal; after that they join the waiting queue. ChangeSeats, which
 * PrepareHand runs before each deal, then clears out those who cannot stay, seats the queue in
 * order and tops the table up with bots.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

// Buying in, waiting for a seat, and giving it up.
public sealed partial class CashTable
{
    const int MostMissedTurns = 2;
    const int BotQuitsAtBuyIns = 3;

    /// <summary>
    /// Holds an entry for each person seated or queued, but none for bots. HasRoomFor counts the
    /// entries, so one left behind would block a place.
    /// </summary>
    readonly Dictionary<Player, BuyIn> buyIns = [];
    readonly List<Player> waiting = [];

    /// <summary>Someone who left the latest hand is kept away from it: their client would think it was still playing.</summary>
    public bool HasRoomFor(Player player) =>
        buyIns.Count < Seats.Count && People.Count < MostPeople && !Lineup.Contains(player);

    public override void RequestSeat(Player player, BuyIn buyIn)
    {
        if (SeatOf(player) is not null)
            return;
        if (buyIn.Clamp(Level, player.Chips) is null)
        {
            TellOfLowChips(player);
            return;
        }
        buyIns[player] = buyIn;
        if (!HasDealt && FreeSeat is { } seat && TryBuyIn(player))
        {
            waiting.Remove(player);
            Sit(player, seat);
            Introduce(player);
            return;
        }
        if (!waiting.Contains(player))
            waiting.Add(player);
        player.Send(ServerMessages.ObserverWaiting());
    }

    public void CancelSeatRequest(Player player)
    {
        if (waiting.Remove(player))
            LeaveToWatch(player);
    }

    /// <summary>Changes the amount of a person's next buy-in.</summary>
    public void SetBuyIn(Player player, ulong chips)
    {
        // Someone without an entry gets none here, as it would count against HasRoomFor. TryBuyIn
        // clamps the amount when it is used.
        if (buyIns.TryGetValue(player, out var buyIn))
            buyIns[player] = buyIn with { Chips = chips };
    }

    protected override void AddBot(int seat)
    {
        // With a MaxBuy of 1000 and a BigBlind of 10 this draws 50 to 100 blinds, a stack of 500
        // to 1000; the + 1 offsets the exclusive upper bound.
        var blinds = Random.NextInt64(Level.MaxBuy / 2 / Level.BigBlind, Level.MaxBuy / Level.BigBlind + 1);
        TryHold(SeatBot(seat), blinds * Level.BigBlind);
    }

    void ChangeSeats()
    {
        foreach (var player in Seats.OfType<Player>().ToList())
        {
            if (!StaysSeated(player))
                LeaveToWatch(player);
        }
        while (waiting is [var player, ..] && (FreeSeat ?? BotSeat()) is { } seat)
        {
            // Taken off the queue before the buy-in is tried, since LeaveToWatch does not do it
            // and the loop would meet the same person again.
            waiting.Remove(player);
            if (!TryBuyIn(player))
            {
                LeaveToWatch(player);
                continue;
            }
            if (Seats[seat] is { } bot)
                Release(bot);
            Sit(player, seat);
        }
        while (Seats.Count(player => player is not null) < Company)
            AddBot(FreeSeat!.Value);
    }

    /// <summary>
    /// Not a plain question: a broke person who rebuys has the new chips held here. Missed turns
    /// are tested first, so an absent person buys nothing. With a MaxBuy of 1000 a bot leaves at 0
    /// or from 3000 up.
    /// </summary>
    bool StaysSeated(Player player) =>
        player.IsBot
            ? Held(player) > 0 && Held(player) < BotQuitsAtBuyIns * Level.MaxBuy
            : MissedTurns(player) < MostMissedTurns && (Held(player) > 0 || buyIns[player].Rebuys && TryBuyIn(player));

    int? BotSeat() => Seats.FirstOrDefault(player => player is { IsBot: true }) is { } bot ? SeatOf(bot) : null;

    bool TryBuyIn(Player player)
    {
        if (buyIns[player].Clamp(Level, player.Chips) is { } chips)
            return TryHold(player, chips);
        TellOfLowChips(player);
        return false;
    }

    void TellOfLowChips(Player player)
    {
        player.Send(ServerMessages.PokerPlayerLowChip((ulong)Level.MinBuy, current_profit: 0));
        player.Notify("server_not_enough_chips");
    }

    void LeaveToWatch(Player player)
    {
        if (SeatOf(player) is not null)
            Release(player);
        Stand(player);
        buyIns.Remove(player);
        ForgiveMissedTurns(player);
        // A client that once waited for its seat believes that it still does, and would offer no way to sit down.
        player.Send(ServerMessages.ObserverCancelWaiting());
    }
}
