using System.Collections.Immutable;

namespace Cardvale.LocalServer.Dummy;

/// <summary>Melds and lay-offs that can be made together, the cards that they leave, and what they are worth.</summary>
public sealed record LayDown(ImmutableList<Move> Moves, CardSet Kept, int Worth)
{
    /// <summary>More than the badge: a knock also catches the others with cards in hand.</summary>
    const int KnockWorth = 150;

    /// <summary>The search grows steeply with the hand, so a larger one first sheds its richest melds.</summary>
    const int MostCardsSearched = 16;

    public bool Knocks => Kept.Count == 1;

    /// <summary>The most valuable way to lay down from a hand while keeping at least one card.</summary>
    public static LayDown Best(CardSet hand, IReadOnlyList<TableMeld> melds) =>
        Best(
            hand,
            [
                .. MeldsIn(hand).Select(cards => new Play(cards, new Move.Meld(cards))),
                .. LayOffsIn(hand, melds).Select(move => new Play(move.Cards, move)),
            ]
        );

    static LayDown Best(CardSet hand, Play[] plays)
    {
        if (hand.Count <= MostCardsSearched || plays.MaxBy(play => play.Cards.Points) is not { } richest)
            return Search(hand, plays.ToLookup(play => play.Cards.Lowest));
        return Best(hand - richest.Cards, [.. plays.Where(play => !play.Cards.Overlaps(richest.Cards))]).After(richest);
    }

    static LayDown Search(CardSet hand, ILookup<int, Play> plays)
    {
        var solved = new Dictionary<(CardSet, int), LayDown?>();
        return Solve(hand, 0)!;

        // Keeping none is illegal, one is a knock, and two or more are all alike.
        LayDown? Solve(CardSet rest, int kept)
        {
            if (rest.IsEmpty)
                return kept == 0 ? null : new LayDown([], CardSet.Empty, kept == 1 ? KnockWorth : 0);
            if (solved.TryGetValue((rest, kept), out var known))
                return known;
            var card = rest.Lowest;
            var best = Solve(rest - card, Math.Min(kept + 1, 2))!;
            best = best with { Kept = best.Kept + card };
            foreach (var play in plays[card].Where(play => rest.Contains(play.Cards)))
                if (Solve(rest - play.Cards, kept)?.After(play) is { } option && option.Worth > best.Worth)
                    best = option;
            return solved[(rest, kept)] = best;
        }
    }

    /// <summary>Every run and set among some cards, longer ones first.</summary>
    public static IEnumerable<CardSet> MeldsIn(CardSet cards)
    {
        var found = new List<CardSet>();
        foreach (var card in cards)
        {
            found.AddRange(Extensions(CardSet.Of(card), card, +1, cards).Select(rest => rest + card));
            var face = cards & CardSet.OfFace(Cards.Face(card));
            found.Add(face - card);
            if (face.Lowest == card)
                found.Add(face);
        }
        return found.Where(meld => meld.IsMeld).OrderByDescending(meld => meld.Count);
    }

    static IEnumerable<Move.LayOff> LayOffsIn(CardSet hand, IReadOnlyList<TableMeld> melds) =>
        melds.SelectMany((meld, index) => Additions(meld.Cards, hand).Select(cards => new Move.LayOff(index, cards)));

    static IEnumerable<CardSet> Additions(CardSet meld, CardSet hand) =>
        meld.IsOneFace
            ? (hand & CardSet.OfFace(Cards.Face(meld.Lowest))).Select(card => CardSet.Of(card))
            : Extensions(meld, meld.Lowest, -1, hand).Concat(Extensions(meld, meld.Max(), +1, hand));

    /// <summary>Ever longer rows of cards that continue a run from one of its ends.</summary>
    static IEnumerable<CardSet> Extensions(CardSet run, int end, int step, CardSet cards)
    {
        var added = CardSet.Empty;
        for (var card = end + step; cards.Contains(card) && (run + card).IsOneSuit; card += step)
            yield return added += card;
    }

    LayDown After(Play play) => new(Moves.Insert(0, play.Move), Kept, Worth + play.Cards.Points);

    sealed record Play(CardSet Cards, Move Move);
}
