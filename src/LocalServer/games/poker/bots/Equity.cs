namespace Cardvale.LocalServer.Poker;

/// <summary>Estimates a hand's share of the pot by dealing the unseen cards at random many times.</summary>
public static class Equity
{
    const int Deals = 120;

    /// <summary>The share, from 0 to 1, that the hand wins against one unknown hand.</summary>
    public static double Estimate(IReadOnlyList<int> hole, IReadOnlyList<int> board, Random random)
    {
        int[] unseen = [.. Enumerable.Range(0, HandEvaluator.DeckSize).Except(hole).Except(board)];
        // Own cards, board, opponent's cards: each player's seven lie side by side.
        var cards = new int[9];
        int[] known = [.. hole, .. board];
        known.CopyTo(cards, 0);

        var won = 0.0;
        for (var deal = 0; deal < Deals; deal++)
        {
            for (var drawn = 0; known.Length + drawn < cards.Length; drawn++)
            {
                var pick = random.Next(drawn, unseen.Length);
                (unseen[drawn], unseen[pick]) = (unseen[pick], unseen[drawn]);
                cards[known.Length + drawn] = unseen[drawn];
            }
            var own = HandEvaluator.Score(cards.AsSpan(..7));
            var other = HandEvaluator.Score(cards.AsSpan(2..));
            won +=
                own == other ? 0.5
                : own.Beats(other) ? 1
                : 0;
        }
        return won / Deals;
    }
}
