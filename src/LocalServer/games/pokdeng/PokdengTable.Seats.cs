/*
 * Keeps the seats, the queue for the bank and the holds on chips. Seat 0 is the bank, and the
 * players' seats start at 1. A request to leave or stand up is carried out at once outside a
 * round; during one it is noted in a set. PrepareSeats works through those sets, the bank and the
 * waiting list when BeginRound calls it, before the new lineup is made.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Pokdeng;

// Who sits where: joining, watching, asking for a seat or the bank, standing up and leaving, all between rounds.
public sealed partial class PokdengTable
{
    /// <summary>A player deals this many rounds before the next in the queue takes the bank.</summary>
    const int DealerRounds = 3;

    readonly List<Player> dealerQueue = [];
    readonly HashSet<Player> waiting = [];
    readonly HashSet<Player> leaving = [];
    readonly HashSet<Player> standing = [];
    /// <summary>
    /// Counts the round starts since the dealer took the bank: 0 at the handover, then 1 and 2, and
    /// at 3 the next in the queue takes over.
    /// </summary>
    int dealerRounds;

    /// <summary>
    /// A paid round no longer counts, though its lineup is still there.
    /// </summary>
    bool InRound(Player player) =>
        Phase is PokdengPhase.Begun or PokdengPhase.Betting or PokdengPhase.Drawing && PositionOf(player) is not null;

    /// <summary>
    /// Someone who sits down during a round is not in its lineup and plays from the next one.
    /// Without a seat to give, the player waits. The scene goes out last, so that it can tell them
    /// that they are waiting.
    /// </summary>
    protected override void OnJoin(Player player, bool toWatch)
    {
        if (!toWatch && PlayerSeat() is { } seat)
            TrySeat(player, seat);
        else if (!toWatch)
            waiting.Add(player);
        OnResume(player);
    }

    protected override void OnLeave(Player player)
    {
        waiting.Remove(player);
        leaving.Remove(player);
        standing.Remove(player);
        if (dealerQueue.Remove(player))
            Broadcast(DealerList(), except: player);
        // What a leaver has at stake stays held until the round is paid.
        if (SeatOf(player) is not null && !InRound(player))
            Release(player);
    }

    internal void AskToLeave(Player player, bool leave)
    {
        if (!leave)
            leaving.Remove(player);
        else if (InRound(player))
            leaving.Add(player);
        else
            Leave(player);
    }

    internal void AskToStand(Player player, bool stand)
    {
        if (!stand || SeatOf(player) is null)
            standing.Remove(player);
        else if (InRound(player))
            standing.Add(player);
        else
            StandUp(player);
    }

    internal void AskForSeat(Player player, bool sit)
    {
        if (SeatOf(player) is not null)
            return;
        // Add and Remove report whether the set changed, so a repeated request brings no second
        // notice.
        if (sit && waiting.Add(player))
            player.Send(ServerMessages.ObserverWaiting());
        else if (!sit && waiting.Remove(player))
            player.Send(ServerMessages.ObserverCancelWaiting());
    }

    internal void AskToDeal(Player player)
    {
        // Refuses watchers and the present dealer, whose seat is 0. Chips equal to the minimum
        // aren't enough; they must exceed it.
        if (SeatOf(player) is not > 0 || Held(player) <= Stake.DealerMinChip || dealerQueue.Contains(player))
            return;
        dealerQueue.Add(player);
        Broadcast(DealerList());
    }

    PacketWriter DealerList() => ServerMessages.PokdengDealerList([.. dealerQueue.Select(player => player.Id)]);

    void StandUp(Player player)
    {
        dealerQueue.Remove(player);
        Release(player);
        Stand(player);
    }

    bool TrySeat(Player player, int seat)
    {
        if (player.Chips < Stake.MinChip)
        {
            player.Notify("server_not_enough_chips");
            return false;
        }
        if (Seats[seat] is { IsBot: true } bot)
        {
            Release(bot);
            Stand(bot);
        }
        Sit(player, seat);
        // All the player's chips are held while they sit, and bets and limits are reckoned from
        // that hold.
        return TryHold(player, player.Chips);
    }

    /// <summary>A free player's seat, or else one that a bot gives up.</summary>
    int? PlayerSeat()
    {
        for (var seat = 1; seat < Positions; seat++)
            if (Seats[seat] is null && !Lineup.Any(position => position.Player is { } held && SeatOf(held) == seat))
                return seat;
        // A bot that is playing keeps its seat until the round is paid.
        for (var seat = 1; seat < Positions; seat++)
            if (Seats[seat] is { IsBot: true } bot && !InRound(bot))
                return seat;
        return null;
    }

    /// <summary>
    /// The order matters: leaving and standing up free seats first, then the bank changes hands,
    /// then those who wait are seated, and bots fill what is left.
    /// </summary>
    void PrepareSeats()
    {
        // A copy, because leaving takes the player out of this set while the loop runs.
        foreach (var player in leaving.ToList())
            Leave(player);
        foreach (var player in standing.ToList())
            StandUp(player);
        // StandUp doesn't touch this set, so without clearing it the same players would be stood
        // up again next round.
        standing.Clear();
        // Whoever can't cover the smallest bet five times over gives up the seat, the dealer
        // included: with a minimum of 100, 499 chips are too few and 500 enough.
        foreach (var player in Seats.OfType<Player>().Where(player => Held(player) / 5 < Stake.MinBet).ToList())
        {
            StandUp(player);
            if (!player.IsBot)
                player.Notify("server_not_enough_chips");
        }
        HandOverBank();
        foreach (var player in waiting.ToList())
        {
            waiting.Remove(player);
            // A player who can't be seated now is off the waiting list and has to ask again.
            if (PlayerSeat() is not { } seat || !TrySeat(player, seat))
                player.Send(ServerMessages.ObserverCancelWaiting());
        }
        while (Seats.Skip(1).Count(player => player is not null) < company && PlayerSeat() is { } free)
        {
            var bot = SeatBot(free);
            // From 2 to 8 times the stake's minimum, as the upper bound of Next is exclusive.
            TryHold(bot, Stake.MinChip * Random.Next(2, 9));
        }
    }

    // The dealer keeps the bank while their chips cover it, and hands it on after a few rounds to whoever waits.
    void HandOverBank()
    {
        // Drops those who have lost their seat or too many chips since they asked.
        dealerQueue.RemoveAll(player => SeatOf(player) is not > 0 || Held(player) <= Stake.DealerMinChip);
        var dealer = Seats[0];
        dealerRounds = dealer is null ? 0 : dealerRounds + 1;
        var keeps = dealer is not null && Held(dealer) > Stake.DealerMinChip;
        if (keeps && (dealerRounds < DealerRounds || dealerQueue.Count == 0))
            return;
        if (dealer is not null)
        {
            // The old dealer moves before the next one sits, so seat 0 is free; with no seat to
            // move to, they stand up.
            if (PlayerSeat() is { } seat)
                MoveToPlayerSeat(dealer, seat);
            else
                StandUp(dealer);
        }
        // With an empty queue the bank stays vacant, and the lineup gets a dealer without a
        // player.
        if (dealerQueue is [var next, ..])
        {
            dealerQueue.RemoveAt(0);
            Sit(next, 0);
            dealerRounds = 0;
        }
    }

    /// <summary>
    /// The dealer's hold isn't released, so their chips go along to the new seat.
    /// </summary>
    void MoveToPlayerSeat(Player dealer, int seat)
    {
        if (Seats[seat] is { IsBot: true } bot)
        {
            Release(bot);
            Stand(bot);
        }
        Sit(dealer, seat);
    }

    /// <summary>The scene, then the round as far as it has gone: positions, the own cards, and the phase.</summary>
    protected override void OnResume(Player player)
    {
        player.Send(ServerMessages.ScenePokdeng(Id, Setting));
        if (waiting.Contains(player))
            player.Send(ServerMessages.ObserverWaiting());
        if (Lineup.Count == 0 || Phase == PokdengPhase.Paid)
            return;
        player.Send(
            ServerMessages.PokdengPublicData([
                .. Lineup.Select(position => new PokdengResumePlayer(
                    position.UserId,
                    (ulong)position.Chips,
                    (ulong)position.Bet
                )),
            ])
        );
        player.Send(RoundInfo());
        player.Send(DealerList());
        // Used only for betting or a turn; before the bets open, clockEnds is still that of an
        // earlier step.
        var left = Milliseconds(clockEnds - Service.Clock.Now);
        if (Phase == PokdengPhase.Betting)
            player.Send(ServerMessages.PokdengBetPhase(left));
        if (Phase != PokdengPhase.Drawing)
            return;
        // The counts come before the own hand, which a client would otherwise turn face down again.
        player.Send(
            ServerMessages.PokdengDrawPhasePublicData([.. Lineup.Select(position => (uint)position.Cards.Count)])
        );
        if (PositionOf(player) is { } own && Lineup[own].Cards.Count > 0)
            player.Send(
                ServerMessages.PokdengPrivateData(
                    new([.. Lineup[own].Cards.Select(card => (uint)card)], Lineup[own].Hand.Wire),
                    leaving.Contains(player) ? 1u : 0
                )
            );
        // Between two turns there is nothing to send, and NextTurn will announce the next one to
        // the table.
        if (Turn is { } turn)
            player.Send(ServerMessages.PokdengNextPlayerDraw((uint)turn, left));
    }
}
