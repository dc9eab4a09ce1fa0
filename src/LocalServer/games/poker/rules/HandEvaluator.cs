using System.Numerics;

namespace Cardvale.LocalServer.Poker;

/// <summary>Scores the best five of five to seven cards. A card is its suit times 13 plus its face, two to ace.</summary>
public static class HandEvaluator
{
    public const int DeckSize = 52;

    const int Faces = 13;
    const int Ace = 12;
    const int AllFaces = (1 << Faces) - 1;

    public static HandScore Score(ReadOnlySpan<int> cards)
    {
        // Sets of faces, a bit each: those held at least once, twice, three and four times.
        int ones = 0,
            twos = 0,
            threes = 0,
            fours = 0,
            flush = 0;
        var held = 0L;
        foreach (var card in cards)
            held |= 1L << card;
        for (; held != 0; held >>= Faces)
        {
            var suit = (int)(held & AllFaces);
            fours |= threes & suit;
            threes |= twos & suit;
            twos |= ones & suit;
            ones |= suit;
            if (Count(suit) >= 5)
                flush = suit;
        }

        if (StraightTop(flush) is { } suitedTop)
            return new(suitedTop == Ace ? HandRank.RoyalFlush : HandRank.StraightFlush, Ace - suitedTop);
        if (fours != 0)
            return Made(HandRank.FourOfAKind, fours, ones, kickers: 1);
        if (threes != 0 && Count(twos) >= 2)
            return Made(HandRank.FullHouse, Highest(threes, 1), twos, kickers: 1);
        if (flush != 0)
            return Made(HandRank.Flush, 0, flush, kickers: 5);
        if (StraightTop(ones) is { } top)
            return new(HandRank.Straight, Ace - top);
        if (threes != 0)
            return Made(HandRank.ThreeOfAKind, threes, ones, kickers: 2);
        return Count(twos) switch
        {
            0 => Made(HandRank.HighCard, 0, ones, kickers: 5),
            1 => Made(HandRank.Pair, twos, ones, kickers: 3),
            _ => Made(HandRank.TwoPair, Highest(twos, 2), ones, kickers: 1),
        };
    }

    static HandScore Made(HandRank rank, int matched, int others, int kickers) =>
        new(rank, AppendDigits(AppendDigits(0, matched), Highest(others & ~matched, kickers)));

    /// <summary>Appends the faces, highest first, as base-13 digits in which the ace is 0.</summary>
    static int AppendDigits(int number, int faces)
    {
        for (; faces != 0; faces ^= 1 << Top(faces))
            number = number * Faces + Ace - Top(faces);
        return number;
    }

    static int? StraightTop(int faces)
    {
        // One place up, with the ace copied in below the two.
        var row = faces << 1 | faces >> Ace;
        var runs = row & row << 1 & row << 2 & row << 3 & row << 4;
        return runs == 0 ? null : Top(runs) - 1;
    }

    static int Highest(int faces, int count)
    {
        while (Count(faces) > count)
            faces &= faces - 1;
        return faces;
    }

    static int Top(int faces) => BitOperations.Log2((uint)faces);

    static int Count(int faces) => BitOperations.PopCount((uint)faces);
}
