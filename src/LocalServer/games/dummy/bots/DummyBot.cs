/*
 * Plans a turn by comparing the pile with the stock. Before drawing, each legal-looking pick-up is
 * valued together with the best lay-down that would follow, and the winner must beat the value of
 * drawing. A pick-up is planned through to the discard or knock, while a draw is returned alone
 * because the new card is unknown until the bot is asked again.
 */
namespace Cardvale.LocalServer.Dummy;

/// <summary>Plays Dummy from what a player in its seat would see.</summary>
public static class DummyBot
{
    const int HeadWorth = 50;
    const int BirthWorth = 40;

    /// <summary>Either a draw from the stock, after which it must be asked again, or the whole rest of the turn.</summary>
    public static IReadOnlyList<Move> Plan(SeatView view)
    {
        if (view.HasDrawn)
        {
            var layDown = LayDown.Best(view.Hand, view.Melds);
            // A seat that is not yet born keeps its melds in hand and only discards, unless it can
            // knock at once.
            return view.IsBorn || layDown.Knocks ? Finish(view, layDown) : [new Move.Discard(DiscardChoice.For(view))];
        }
        return BestPickUp(view) ?? [view.StockCount > 0 ? new Move.Draw() : new Move.EndRound()];
    }

    /// <summary>The least that moves a turn on, for a player who has run out of time.</summary>
    public static Move Fallback(SeatView view) =>
        view switch
        {
            { HasDrawn: false, StockCount: > 0 } => new Move.Draw(),
            { HasDrawn: false } => new Move.EndRound(),
            { Hand.Count: 1 } => new Move.Knock(),
            _ => new Move.Discard(DiscardChoice.For(view)),
        };

    static IReadOnlyList<Move>? BestPickUp(SeatView view)
    {
        var best = PickUps(view).MaxBy(option => option.Value);
        // No pick-up at all gives null here, and a tie goes to drawing.
        if (best is null || best.Value <= ValueOfDrawing(view))
            return null;
        return [new Move.PickUp(best.Count), new Move.Meld(best.Meld), .. Finish(best.View, best.Rest)];
    }

    static IEnumerable<PickUpOption> PickUps(SeatView view)
    {
        for (var count = 1; count <= view.Pile.Length; count++)
        {
            var deepest = view.Pile[^count];
            var hand = view.Hand + CardSet.Of(view.Pile[^count..]);
            foreach (var meld in LayDown.MeldsIn(hand))
            {
                // The meld must use the deepest card taken and at least one card already in hand.
                // It may not use up the whole hand, since LayDown.Best has no answer for an empty
                // one.
                if (!meld.Contains(deepest) || !meld.Overlaps(view.Hand) || meld == hand)
                    continue;
                var after = view with
                {
                    Hand = hand - meld,
                    Pile = view.Pile[..^count],
                    Melds = view.Melds.Add(new TableMeld(view.Seat, meld)),
                };
                // Lay-off indexes in this result count the new meld as the last on the table, so
                // the plan must play that meld first.
                var rest = LayDown.Best(after.Hand, after.Melds);
                var bonus = (deepest == view.Head ? HeadWorth : 0) + (view.IsBorn ? 0 : BirthWorth);
                yield return new PickUpOption(count, meld, after, rest, meld.Points + bonus + Value(view, rest));
            }
        }
    }

    /// <summary>
    /// Without a birth, a stock or a lay-down short of a knock, the hand counts only as a burden:
    /// 60 points at urgency 0.3 give -18.
    /// </summary>
    static double ValueOfDrawing(SeatView view) =>
        view.IsBorn && view.StockCount > 0 && LayDown.Best(view.Hand, view.Melds) is { Knocks: false } layDown
            ? Value(view, layDown)
            : -view.Urgency * view.Hand.Points;

    static double Value(SeatView view, LayDown layDown) =>
        layDown.Knocks ? layDown.Worth : layDown.Worth - view.Urgency * layDown.Kept.Points;

    static IReadOnlyList<Move> Finish(SeatView view, LayDown layDown)
    {
        if (layDown.Knocks)
            return [.. layDown.Moves, new Move.Knock()];
        // Replays the moves on a copy of the table, so that the discard is judged against the
        // melds as they will then stand. At least two cards are kept here, so there is one to
        // throw away.
        var melds = layDown.Moves.Aggregate(
            view.Melds,
            (table, move) =>
                move switch
                {
                    Move.Meld(var cards) => table.Add(new TableMeld(view.Seat, cards)),
                    Move.LayOff(var index, var cards) => table.SetItem(index, table[index].With(view.Seat, cards)),
                    _ => table,
                }
        );
        return
        [
            .. layDown.Moves,
            new Move.Discard(DiscardChoice.For(view with { Hand = layDown.Kept, Melds = melds })),
        ];
    }

    sealed record PickUpOption(int Count, CardSet Meld, SeatView View, LayDown Rest, double Value);
}
