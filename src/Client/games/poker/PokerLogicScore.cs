using System.Numerics;

namespace Cardvale.Client;

/// <summary>
/// Names the player's hands for the table's displays: the best hand, its score and strength, and the hands that one
/// more card could complete. The server decides who wins; nothing here is sent to it.
/// </summary>
/// <remarks>
/// A score is the rank times a million plus a tie-break in base 13 in which the ace counts 0, so that the lower score
/// is the better hand. The cards of a best hand come in the order that decides ties: the matched faces first (the
/// three of a full house before its pair), then the kickers from the ace down; a flush from its highest card; a
/// straight from its top card, the lowest being 5-4-3-2-A.
/// </remarks>
public static class PokerLogicScore
{
    public const int SCORING_LENGTH = 5;
    public const uint DEFAULT_SCORE = 1_000_000;
    public const uint NULL_SCORE = 12_000_000;
    public const int ERROR_PROGRESS = -1;
    public static readonly int[] MAX_PROGRESS_FIVE_CARD = [100, 99, 90, 80, 70, 60, 50, 40, 30, 10, 0];
    public static readonly int[] MAX_PROGRESS_TWO_CARD = [70, 50, 0];

    const int Ace = 12;
    const int Faces = PokerLogicCardSet.CARDS_IN_SUIT;

    public static int GetFaceNumber(uint id) => (int)(id % Faces);

    public static int GetInvFaceNumber(uint id) => Ace - GetFaceNumber(id);

    public static PokerRank GetPokerRankFromScore(uint score) => (PokerRank)(score / DEFAULT_SCORE);

    public static bool isFoldFromScore(uint score) => score / DEFAULT_SCORE == (uint)PokerRank.FOLD;

    /// <summary>The best hand among the cards, with up to five cards; null for no cards.</summary>
    public static PokerRankDisplay? GetBestHand(uint[]? cards)
    {
        if (cards is null)
            return null;
        Span<uint> best = stackalloc uint[SCORING_LENGTH];
        var rank = FindBestHand(cards, best, out var count);
        return new PokerRankDisplay(rank, best[..count].ToArray());
    }

    /// <summary>
    /// The score of the best hand among the cards, as <see cref="PokerRankDisplay.GetHandScore"/> gives it, from the
    /// sets of faces alone for five cards and more; of three or four cards, only the rank. Allocates nothing.
    /// </summary>
    public static uint Score(ReadOnlySpan<uint> cards)
    {
        var held = Held(cards);
        if (BitOperations.PopCount(held) < SCORING_LENGTH)
        {
            Span<uint> best = stackalloc uint[SCORING_LENGTH];
            var rank = FindBestHand(cards, best, out var count);
            return count == 2 ? CreateTwoCardScore(rank, best[..2]) : (uint)rank * DEFAULT_SCORE;
        }
        int ones = 0,
            twos = 0,
            threes = 0,
            fours = 0,
            flush = 0;
        for (var suit = 0; suit < PokerLogicCardSet.SUITS_IN_DECK; suit++)
        {
            var faces = Suited(held, suit);
            fours |= threes & faces;
            threes |= twos & faces;
            twos |= ones & faces;
            ones |= faces;
            if (BitOperations.PopCount((uint)faces) >= SCORING_LENGTH)
                flush = faces;
        }
        if (StraightTop(flush) is var suitedTop and >= 0)
            return suitedTop == Ace ? DEFAULT_SCORE : 2_000_011 - (uint)suitedTop;
        if (fours != 0)
            return Made(PokerRank.FOUR_KIND, fours, ones, kickers: 1);
        if (threes != 0 && BitOperations.PopCount((uint)twos) >= 2)
            return Made(PokerRank.FULL_HOUSE, Highest(threes, 1), twos, kickers: 1);
        if (flush != 0)
            return Made(PokerRank.FLUSH, 0, flush, kickers: SCORING_LENGTH);
        if (StraightTop(ones) is var top and >= 0)
            return (uint)PokerRank.STRAIGHT * DEFAULT_SCORE + (uint)(Ace - top);
        if (threes != 0)
            return Made(PokerRank.THREE_KIND, threes, ones, kickers: 2);
        return BitOperations.PopCount((uint)twos) switch
        {
            0 => Made(PokerRank.HIGH_CARD, 0, ones, kickers: SCORING_LENGTH),
            1 => Made(PokerRank.PAIR, twos, ones, kickers: 3),
            _ => Made(PokerRank.TWO_PAIR, Highest(twos, 2), ones, kickers: 1),
        };
    }

    // The rank, then the matched faces and the kickers, highest first, as base-13 digits in which the ace is 0.
    static uint Made(PokerRank rank, int matched, int others, int kickers) =>
        (uint)rank * DEFAULT_SCORE + AppendDigits(AppendDigits(0, matched), Highest(others & ~matched, kickers));

    static uint AppendDigits(uint number, int faces)
    {
        for (; faces != 0; faces ^= 1 << Top(faces))
            number = number * Faces + (uint)(Ace - Top(faces));
        return number;
    }

    // The highest faces of the set, as many as asked for.
    static int Highest(int faces, int count)
    {
        while (BitOperations.PopCount((uint)faces) > count)
            faces &= faces - 1;
        return faces;
    }

    // The cards as a set, a bit each; ids past the deck are passed over.
    static ulong Held(ReadOnlySpan<uint> cards)
    {
        var held = 0UL;
        foreach (var card in cards)
            if (card < Deck)
                held |= 1UL << (int)card;
        return held;
    }

    /// <summary>
    /// Writes the best hand among the cards into <paramref name="best"/> (room for five), in the order that decides
    /// ties, and returns its rank; <paramref name="count"/> is the number of cards written. Cards of a face come in the
    /// order given; ids past the deck and repeated ids are passed over. Allocates nothing.
    /// </summary>
    public static PokerRank FindBestHand(ReadOnlySpan<uint> cards, Span<uint> best, out int count)
    {
        // Sets of faces, a bit each: those held at least once, twice, three and four times.
        var held = Held(cards);
        int ones = 0,
            twos = 0,
            threes = 0,
            fours = 0,
            flushSuit = -1;
        for (var suit = 0; suit < PokerLogicCardSet.SUITS_IN_DECK; suit++)
        {
            var faces = Suited(held, suit);
            fours |= threes & faces;
            threes |= twos & faces;
            twos |= ones & faces;
            ones |= faces;
            if (flushSuit < 0 && BitOperations.PopCount((uint)faces) >= SCORING_LENGTH)
                flushSuit = suit;
        }
        var hand = new Hand(cards, best, held);
        var rank =
            BitOperations.PopCount(held) >= SCORING_LENGTH
                ? FiveCardHand(ref hand, flushSuit, ones, twos, threes, fours)
                : Pairs(ref hand, twos);
        count = hand.Count;
        return rank;
    }

    const int Deck = PokerLogicCardSet.SUITS_IN_DECK * Faces;
    const int AllFaces = (1 << Faces) - 1;

    static int Suited(ulong held, int suit) => (int)(held >> (suit * Faces)) & AllFaces;

    static PokerRank FiveCardHand(ref Hand hand, int flushSuit, int ones, int twos, int threes, int fours)
    {
        if (flushSuit >= 0 && StraightTop(Suited(hand.Left, flushSuit)) is var suitedTop and >= 0)
        {
            for (var step = 0; step < SCORING_LENGTH; step++)
                hand.Add((uint)(flushSuit * Faces + StraightFace(suitedTop, step)));
            return suitedTop == Ace ? PokerRank.ROYAL_FLUSH : PokerRank.STRAIGHT_FLUSH;
        }
        if (fours != 0)
        {
            hand.TakeFace(Top(fours), 4);
            hand.TakeKickers(1);
            return PokerRank.FOUR_KIND;
        }
        if (threes != 0 && BitOperations.PopCount((uint)twos) >= 2)
        {
            // A second three of a kind serves as the pair.
            var trips = Top(threes);
            hand.TakeFace(trips, 3);
            hand.TakeFace(Top(twos & ~(1 << trips)), 2);
            return PokerRank.FULL_HOUSE;
        }
        if (flushSuit >= 0)
        {
            var faces = Suited(hand.Left, flushSuit);
            for (var step = 0; step < SCORING_LENGTH; faces ^= 1 << Top(faces), step++)
                hand.Add((uint)(flushSuit * Faces + Top(faces)));
            return PokerRank.FLUSH;
        }
        if (StraightTop(ones) is var top and >= 0)
        {
            // Of a face held in several suits, that of the lowest suit.
            for (var step = 0; step < SCORING_LENGTH; step++)
            {
                var face = StraightFace(top, step);
                var suit = 0;
                while (((Suited(hand.Left, suit) >> face) & 1) == 0)
                    suit++;
                hand.Add((uint)(suit * Faces + face));
            }
            return PokerRank.STRAIGHT;
        }
        if (threes != 0)
        {
            hand.TakeFace(Top(threes), 3);
            hand.TakeKickers(2);
            return PokerRank.THREE_KIND;
        }
        return Pairs(ref hand, twos);
    }

    static PokerRank Pairs(ref Hand hand, int twos)
    {
        if (twos == 0)
        {
            hand.TakeKickers(SCORING_LENGTH);
            return PokerRank.HIGH_CARD;
        }
        var high = Top(twos);
        hand.TakeFace(high, 2);
        var others = twos & ~(1 << high);
        if (others != 0)
        {
            hand.TakeFace(Top(others), 2);
            hand.TakeKickers(1);
            return PokerRank.TWO_PAIR;
        }
        hand.TakeKickers(3);
        return PokerRank.PAIR;
    }

    // The face of the straight with this top, from the top down: the ace is the last of 5-4-3-2-A.
    static int StraightFace(int top, int step) => top - step < 0 ? Ace : top - step;

    static int Top(int faces) => BitOperations.Log2((uint)faces);

    /// <summary>The top face of the highest straight among a set of faces, a bit each; 3 for 5-4-3-2-A, -1 for none.</summary>
    static int StraightTop(int faces)
    {
        // One place up, with the ace copied in below the two.
        var row = faces << 1 | faces >> Ace;
        var runs = row & row << 1 & row << 2 & row << 3 & row << 4;
        return runs == 0 ? -1 : Top(runs) - 1;
    }

    /// <summary>The best hand as it is written: the cards given, those not taken yet, and those taken.</summary>
    ref struct Hand(ReadOnlySpan<uint> cards, Span<uint> best, ulong held)
    {
        readonly ReadOnlySpan<uint> cards = cards;
        readonly Span<uint> best = best;

        public ulong Left = held;
        public int Count;

        public void Add(uint card)
        {
            best[Count++] = card;
            Left &= ~(1UL << (int)card);
        }

        /// <summary>Up to <paramref name="most"/> cards of the face, in the order given.</summary>
        public void TakeFace(int face, int most)
        {
            for (var i = 0; i < cards.Length && most > 0; i++)
            {
                var card = cards[i];
                if (card < Deck && card % Faces == face && (Left >> (int)card & 1) != 0)
                {
                    Add(card);
                    most--;
                }
            }
        }

        /// <summary>Up to <paramref name="most"/> of the cards left, from the highest face down.</summary>
        public void TakeKickers(int most)
        {
            var faces = 0;
            for (var suit = 0; suit < PokerLogicCardSet.SUITS_IN_DECK; suit++)
                faces |= Suited(Left, suit);
            for (; faces != 0 && most > 0 && Count < SCORING_LENGTH; faces ^= 1 << Top(faces))
            {
                var before = Count;
                TakeFace(Top(faces), Math.Min(most, SCORING_LENGTH - Count));
                most -= Count - before;
            }
        }
    }

    public static uint CreateFiveCardScore(PokerRank rank, ReadOnlySpan<uint> cards)
    {
        var r = (uint)rank * DEFAULT_SCORE;
        return rank switch
        {
            PokerRank.ROYAL_FLUSH => DEFAULT_SCORE,
            PokerRank.STRAIGHT_FLUSH => 2_000_011 - (uint)GetFaceNumber(cards[0]),
            PokerRank.FOUR_KIND => r + 13 * Inv(cards, 0) + Inv(cards, 4),
            PokerRank.FULL_HOUSE => r + 13 * Inv(cards, 0) + Inv(cards, 3),
            PokerRank.FLUSH or PokerRank.HIGH_CARD => r + GetHandValue(cards),
            PokerRank.STRAIGHT => r + Inv(cards, 0),
            PokerRank.THREE_KIND => r + 169 * Inv(cards, 0) + 13 * Inv(cards, 3) + Inv(cards, 4),
            PokerRank.TWO_PAIR => r + 169 * Inv(cards, 0) + 13 * Inv(cards, 2) + Inv(cards, 4),
            PokerRank.PAIR => r + 2_197 * Inv(cards, 0) + 169 * Inv(cards, 2) + 13 * Inv(cards, 3) + Inv(cards, 4),
            _ => NULL_SCORE,
        };
    }

    static uint Inv(ReadOnlySpan<uint> cards, int i) => (uint)GetInvFaceNumber(cards[i]);

    public static uint CreateTwoCardScore(PokerRank rank, ReadOnlySpan<uint> cards)
    {
        var r = (uint)rank * DEFAULT_SCORE;
        return rank switch
        {
            > PokerRank.HIGH_CARD => NULL_SCORE,
            PokerRank.HIGH_CARD or PokerRank.PAIR => r
                + 13 * (uint)GetInvFaceNumber(cards[0])
                + (uint)GetInvFaceNumber(cards[1]),
            _ => r,
        };
    }

    /// <summary>The tie-break value of the cards, the first weighing most.</summary>
    public static uint GetHandValue(ReadOnlySpan<uint> cards)
    {
        var value = 0u;
        foreach (var card in cards)
            value = value * Faces + (uint)GetInvFaceNumber(card);
        return value;
    }

    /// <summary>The score of the weakest hand of a rank.</summary>
    public static uint GetMaxScoreOfRank(PokerRank rank, int cardCount)
    {
        if (cardCount == 2)
            return rank switch
            {
                PokerRank.PAIR => CreateTwoCardScore(rank, [13, 0]),
                PokerRank.HIGH_CARD => CreateTwoCardScore(rank, [14, 0]),
                _ => NULL_SCORE,
            };
        uint[]? weakest = rank switch
        {
            PokerRank.ROYAL_FLUSH => [],
            PokerRank.STRAIGHT_FLUSH => [3, 2, 1, 0, 12],
            PokerRank.FOUR_KIND => [26, 13, 0, 39, 1],
            PokerRank.FULL_HOUSE => [26, 13, 0, 1, 14],
            PokerRank.FLUSH => [5, 3, 2, 1, 0],
            PokerRank.STRAIGHT => [3, 2, 1, 0, 25],
            PokerRank.THREE_KIND => [26, 13, 0, 2, 1],
            PokerRank.TWO_PAIR => [14, 1, 13, 0, 2],
            PokerRank.PAIR or PokerRank.HIGH_CARD => [26, 13, 3, 2, 1],
            _ => null,
        };
        return weakest is null ? NULL_SCORE : CreateFiveCardScore(rank, weakest);
    }

    /// <summary>The hand's strength from 0 to 100 for two or five cards; -1 otherwise.</summary>
    public static int GetPokerProgress(PokerRank rank, uint score, int cardCount)
    {
        var (table, index) = cardCount switch
        {
            5 => (MAX_PROGRESS_FIVE_CARD, (int)rank - 1),
            2 => (MAX_PROGRESS_TWO_CARD, (int)rank - 9),
            _ => (MAX_PROGRESS_FIVE_CARD, -1),
        };
        if (index < 0 || index >= table.Length - 1)
            return ERROR_PROGRESS;
        int high = table[index],
            gap = high - table[index + 1] - 1;
        if (gap == 0)
            return high;
        var floor = (long)rank * DEFAULT_SCORE;
        var span = (int)((GetMaxScoreOfRank(rank, cardCount) - floor) / gap);
        var step = span == 0 ? 0 : (int)((score - floor) / span);
        return high - Math.Min(step, gap);
    }

    /// <summary>A hand that one more card could complete, better than the current rank; null when there is none.</summary>
    public static PokerRankDisplay? GetPossibleHand(uint[] cards, PokerRank currentRank)
    {
        if (cards.Length == 2 || currentRank < PokerRank.STRAIGHT_FLUSH)
            return null;
        if (PossibleStraightFlush(cards) is { } straightFlush)
            return straightFlush;
        if (currentRank <= PokerRank.FOUR_KIND)
            return null;
        if (PossibleFourKind(cards) is { } four)
            return four;
        if (currentRank <= PokerRank.FULL_HOUSE)
            return null;
        if (PossibleFullHouse(cards) is { } fullHouse)
            return fullHouse;
        if (currentRank <= PokerRank.FLUSH)
            return null;
        if (PossibleFlush(cards) is { } flush)
            return flush;
        if (currentRank <= PokerRank.STRAIGHT)
            return null;
        return PossibleStraight(cards);
    }

    /// <summary>For each five-face window from ace-high down to five-high with one face missing: that face.</summary>
    static IEnumerable<(int face, int top)> MissingFaces(int[] faces)
    {
        for (var top = Ace; top >= 3; top--)
        {
            var missing = new List<int>();
            for (var step = 0; step < SCORING_LENGTH; step++)
            {
                var face = top - step < 0 ? Ace : top - step;
                if (faces[face] == 0)
                    missing.Add(face);
            }
            if (missing.Count == 1)
                yield return (missing[0], top);
        }
    }

    static PokerRankDisplay? PossibleStraightFlush(uint[] cards)
    {
        var found = new List<uint>();
        var royal = false;
        for (var suit = 0; suit < PokerLogicCardSet.SUITS_IN_DECK; suit++)
        {
            var suited = PokerLogicCardSet.FilterBySuit(cards, suit);
            if (suited.Length < 4)
                continue;
            foreach (var (face, top) in MissingFaces(PokerLogicCardSet.CountFace(suited)))
            {
                var card = (uint)(suit * Faces + face);
                royal |= top == Ace;
                if (!found.Contains(card))
                    found.Add(card);
            }
        }
        return found.Count == 0 ? null : new(royal ? PokerRank.ROYAL_FLUSH : PokerRank.STRAIGHT_FLUSH, [.. found]);
    }

    static PokerRankDisplay? PossibleFourKind(uint[] cards)
    {
        var faces = PokerLogicCardSet.CountFace(cards);
        var face = Array.LastIndexOf(faces, 3);
        if (face < 0)
            return null;
        uint[] missing =
        [
            .. Enumerable
                .Range(0, PokerLogicCardSet.SUITS_IN_DECK)
                .Select(suit => (uint)(suit * Faces + face))
                .Where(card => !cards.Contains(card)),
        ];
        return new(PokerRank.FOUR_KIND, missing);
    }

    static PokerRankDisplay? PossibleFullHouse(uint[] cards)
    {
        var faces = PokerLogicCardSet.CountFace(cards);
        uint[] pairs =
        [
            .. Enumerable.Range(0, Faces).Reverse().Where(face => faces[face] == 2).Select(face => (uint)face),
        ];
        return pairs.Length >= 2 ? new(PokerRank.FULL_HOUSE, pairs) : null;
    }

    static PokerRankDisplay? PossibleFlush(uint[] cards)
    {
        var counts = PokerLogicCardSet.CountSuit(cards);
        var suit = Array.IndexOf(counts, 4);
        return suit < 0 ? null : new(PokerRank.FLUSH, [(uint)suit]);
    }

    static PokerRankDisplay? PossibleStraight(uint[] cards)
    {
        var found = new List<uint>();
        foreach (var (face, _) in MissingFaces(PokerLogicCardSet.CountFace(cards)))
            if (!found.Contains((uint)face))
                found.Add((uint)face);
        return found.Count == 0 ? null : new(PokerRank.STRAIGHT, [.. found]);
    }

    /// <summary>Writes the hand's text form to the log.</summary>
    public static void PrintRankDisplay(PokerRankDisplay? display)
    {
        if (display is not null)
            Log.Info(display.ToString());
    }
}
