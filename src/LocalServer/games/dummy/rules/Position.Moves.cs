/*
 * Turns a move into the position that follows it. After matches the phase together with the move
 * and applies its guard; the methods it then calls check nothing themselves. A turn runs from
 * Draw, through MeldPickUp if cards were picked up, to Play, until a discard passes it on or a
 * knock ends the round.
 */
namespace Cardvale.LocalServer.Dummy;

public sealed partial record Position
{
    /// <summary>The position after a move by the player on turn, or null if the rules forbid it.</summary>
    public Position? After(Move move) =>
        (Phase, move) switch
        {
            (TurnPhase.Draw, Move.Draw) when !Stock.IsEmpty => Draw(),
            (TurnPhase.Draw, Move.EndRound) when Stock.IsEmpty => this with { Phase = TurnPhase.RoundOver },
            (TurnPhase.Draw, Move.PickUp(var count)) when count > 0 && count <= Pile.Length => PickUp(count),
            (TurnPhase.MeldPickUp, Move.Meld(var cards)) when CanMeld(cards) && UsesPickUp(cards) => Meld(cards),
            (TurnPhase.Play, Move.Meld(var cards)) when CanMeld(cards) => Meld(cards),
            (TurnPhase.Play, Move.LayOff(var index, var cards)) when CanLayOff(index, cards) => LayOff(index, cards),
            (TurnPhase.Play, Move.Discard(var card)) when CanDiscard(card) => Discard(card),
            (TurnPhase.Play, Move.Knock) when Hand.Count == 1 => Knock(),
            _ => null,
        };

    /// <summary>
    /// One card must stay for the discard or knock that closes the turn, so a hand of three cannot
    /// meld all three.
    /// </summary>
    bool CanSpare(CardSet cards) => Hand.Contains(cards) && cards.Count < Hand.Count;

    bool CanMeld(CardSet cards) => cards.IsMeld && CanSpare(cards);

    /// <summary>
    /// Beyond the deepest card taken, the meld needs one from the hand: after picking up 5 and 9 it
    /// must hold 5 and something other than 9.
    /// </summary>
    bool UsesPickUp(CardSet cards) => cards.Contains(Picked[0]) && !CardSet.Of(Picked).Contains(cards);

    bool CanLayOff(int index, CardSet cards) =>
        index >= 0 && index < Melds.Length && Melds[index].Takes(cards) && CanSpare(cards);

    bool CanDiscard(int card) => !MustKnock && Hand.Contains(card) && Hand.Count > 1;

    Position Holding(CardSet hand) => this with { Hands = Hands.SetItem(Turn, hand) };

    Position Draw() => Holding(Hand + Stock[0]) with { Stock = Stock[1..], Phase = TurnPhase.Play };

    Position PickUp(int count)
    {
        var picked = CardSet.Of(Pile[^count..]);
        return Holding(Hand + picked) with
        {
            Pile = Pile[..^count],
            Picked = Pile[^count..],
            Revealed = Revealed + picked,
            Phase = TurnPhase.MeldPickUp,
        };
    }

    Position Meld(CardSet cards) => LayDown(cards) with { Melds = Melds.Add(new TableMeld(Turn, cards)) };

    Position LayOff(int index, CardSet cards) =>
        LayDown(cards) with
        {
            Melds = Melds.SetItem(index, Melds[index].With(Turn, cards)),
        };

    /// <summary>
    /// Phase and IsBorn are read from the position before the move, so the meld of a pick-up leaves
    /// MustKnock false. Once set, it stays set, because IsBorn is then false for the player on
    /// turn.
    /// </summary>
    Position LayDown(CardSet cards) =>
        Holding(Hand - cards) with
        {
            MustKnock = Phase == TurnPhase.Play && !IsBorn(Turn),
            Phase = TurnPhase.Play,
        };

    Position Discard(int card) =>
        Holding(Hand - card) with
        {
            Pile = Pile.Add(card),
            Picked = [],
            Turn = NextPlayer,
            Phase = TurnPhase.Draw,
        };

    /// <summary>
    /// Turn and Picked are kept, because ForKnock reads both from this position.
    /// </summary>
    Position Knock() => Holding(CardSet.Empty) with { KnockCard = Hand.Lowest, Phase = TurnPhase.RoundOver };
}
