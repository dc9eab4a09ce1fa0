using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

// The course of a hand: the deal, the streets and the payout.
public abstract partial class PokerTable
{
    const uint HandExperience = 2;
    const uint WinExperience = 5;

    HoldemHand? hand;
    Settlement? settlement;
    int? bigBlindSeat;
    bool revealed;

    protected HoldemHand Hand => hand ?? throw new InvalidOperationException("No hand has been dealt.");
    protected int HandNumber { get; private set; }
    protected virtual Rake Rake => Rake.None;

    bool IsInPlay => HasDealt && settlement is null;

    IEnumerable<long> Stacks =>
        Hand.Players.Select((player, position) => player.Stack + (settlement?.Payouts[position] ?? 0));

    /// <summary>Makes the changes of seats that wait for a hand's end. Gives the blinds, or null when play is over.</summary>
    protected abstract Blinds? PrepareHand();

    protected abstract long StackOf(Player player);

    /// <summary>Broadcasts the start of the hand, with what the mode says before or after it.</summary>
    protected abstract void Announce(PacketWriter begin);

    /// <summary>Takes the stacks after a hand, by position. Some of their owners may have left.</summary>
    protected abstract void Bank(IReadOnlyList<long> stacks);

    void Deal()
    {
        if (PrepareHand() is not { } blinds)
            return;
        MoveBlinds();
        int[] deck = [.. Enumerable.Range(0, HandEvaluator.DeckSize)];
        Random.Shuffle(deck);
        if (StackedDeck is { } stacked)
            deck = Stack(stacked, deck);
        hand = new HoldemHand([.. lineup.Select(StackOf)], blinds, deck);
        (settlement, revealed) = (null, false);
        shownFolds.Clear();
        HandNumber++;

        Announce(PokerMessages.Begin(hand, lineup, Rake));
        foreach (var (player, dealt) in lineup.Zip(hand.Players))
            player.Send(ServerMessages.PokerPlayerCards(PokerMessages.Bytes(dealt.Hole)));
        foreach (var master in People.Where(person => person.Account.Role >= Role.GameMaster))
            master.Send(ServerMessages.PokerGMView(PokerMessages.Bytes(hand.FullBoard)));
        Then(Pace.Cards, Advance);
    }

    // A test table's cards go out from the front, one at a time to each position with the tester last, then the
    // board; shuffled cards follow those that the order leaves out.
    int[] Stack(IReadOnlyList<int> stacked, int[] shuffled)
    {
        int[] order = [.. stacked.Concat(shuffled.Except(stacked))];
        var count = lineup.Count;
        var tester = Math.Max(0, lineup.FindIndex(player => !player.IsBot));
        var deck = new int[order.Length];
        for (var card = 0; card < 2 * count; card++)
            deck[2 * ((tester + 1 + card % count) % count) + card / count] = order[card];
        order.AsSpan(2 * count).CopyTo(deck.AsSpan(2 * count));
        return deck;
    }

    /// <summary>The big blind moves on and the rest follows it, so that nobody pays it twice in a row or misses it.</summary>
    void MoveBlinds()
    {
        var taken = Enumerable.Range(0, Seats.Count).Where(seat => Seats[seat] is not null).ToList();
        var next = bigBlindSeat is null
            ? Random.Next(taken.Count)
            : Math.Max(0, taken.FindIndex(seat => seat > bigBlindSeat));
        bigBlindSeat = taken[next];
        var first = next - HoldemHand.BigBlindPosition(taken.Count) + taken.Count;
        lineup.Clear();
        lineup.AddRange(taken.Select((_, position) => Seats[taken[(first + position) % taken.Count]]!));
    }

    void Advance()
    {
        if (Hand.ToAct is { } position)
            Ask(position);
        else if (Hand.IsRunOut && Hand.Street < Street.River && !revealed)
        {
            Reveal();
            Then(Pace.Cards, Advance);
        }
        else
            DealStreet();
    }

    void DealStreet()
    {
        Hand.NextStreet();
        Broadcast(ServerMessages.PokerNextState((uint)Hand.Street, PokerMessages.Bytes(Hand.Board)));
        if (Hand.Street == Street.Showdown)
            PayOut();
        else
            Then(Pace.Cards, Advance);
    }

    void PayOut()
    {
        Reveal();
        settlement = Settlement.Of(Hand, Rake);
        var pause = Pace.Payout(PokerMessages.ShownPots(settlement).Length);
        Broadcast(PokerMessages.End(settlement, Stacks, pause));

        foreach (var (position, player) in lineup.Index().Where(entry => SeatOf(entry.Item) is not null))
        {
            var won = settlement.Pots.Any(pot => pot.Winners.Contains(position));
            if (Mode == PokerMode.Cash)
                Service.Players.RecordResult(
                    player,
                    PlayedGames.Poker,
                    settlement.Payouts[position] - Hand.Players[position].InPot,
                    won
                );
            Service.Players.AwardExperience(player, PlayedGames.Poker, won ? WinExperience : HandExperience, won);
            var hand = Hand.Players[position];
            var shown =
                hand.Folded || Hand.Contenders < 2
                    ? (HandRank?)null
                    : HandEvaluator.Score([.. hand.Hole, .. Hand.Board]).Rank;
            Service.Stats.PokerHand(player, hand.Folded, won, shown);
        }
        // Bots alone would bury the watchers of a fast server in hands.
        Then(pause, Deal, evenIfFast: !AnyPersonSeated);
        Bank([.. Stacks]);
    }
}
