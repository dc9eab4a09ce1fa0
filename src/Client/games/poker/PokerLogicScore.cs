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
        var (rank, hand) = cards.Length >= SCORING_LENGTH ? FindFiveCardHand(cards) : FindPairs(cards);
        return new PokerRankDisplay(rank, FillWithKickers(hand, cards));
    }

    static (PokerRank, uint[]) FindFiveCardHand(uint[] cards)
    {
        for (var suit = 0; suit < PokerLogicCardSet.SUITS_IN_DECK; suit++)
        {
            var suited = PokerLogicCardSet.FilterBySuit(cards, suit);
            if (suited.Length < SCORING_LENGTH || StraightTop(PokerLogicCardSet.CountFace(suited)) is not { } top)
                continue;
            return (top == Ace ? PokerRank.ROYAL_FLUSH : PokerRank.STRAIGHT_FLUSH, PickStraight(suited, top));
        }
        var faces = PokerLogicCardSet.CountFace(cards);
        if (HighestFace(faces, count => count == 4) is { } quads)
            return (PokerRank.FOUR_KIND, PickSameFace(cards, [quads]));
        if (HighestFace(faces, count => count == 3) is { } trips)
        {
            // A second three of a kind serves as the pair.
            var pair = HighestFace(faces, count => count >= 2, except: trips);
            if (pair is { } pairFace)
                return (
                    PokerRank.FULL_HOUSE,
                    [.. PickSameFace(cards, [trips]), .. PickSameFace(cards, [pairFace]).Take(2)]
                );
        }
        var counts = PokerLogicCardSet.CountSuit(cards);
        for (var suit = 0; suit < PokerLogicCardSet.SUITS_IN_DECK; suit++)
            if (counts[suit] >= SCORING_LENGTH)
                return (PokerRank.FLUSH, ByFaceDescending(PokerLogicCardSet.FilterBySuit(cards, suit)));
        if (StraightTop(faces) is { } straightTop)
            return (PokerRank.STRAIGHT, PickStraight(cards, straightTop));
        if (HighestFace(faces, count => count == 3) is { } three)
            return (PokerRank.THREE_KIND, PickSameFace(cards, [three]));
        return FindPairs(cards);
    }

    static (PokerRank, uint[]) FindPairs(uint[] cards)
    {
        var faces = PokerLogicCardSet.CountFace(cards);
        if (HighestFace(faces, count => count == 2) is not { } high)
            return (PokerRank.HIGH_CARD, ByFaceDescending(cards));
        if (HighestFace(faces, count => count == 2, except: high) is { } low)
            return (PokerRank.TWO_PAIR, PickSameFace(cards, [high, low]));
        return (PokerRank.PAIR, PickSameFace(cards, [high]));
    }

    static int? HighestFace(int[] faces, Func<int, bool> wanted, int except = -1)
    {
        for (var face = Ace; face >= 0; face--)
            if (face != except && wanted(faces[face]))
                return face;
        return null;
    }

    /// <summary>The top face of the highest straight among the face counts; 3 for 5-4-3-2-A.</summary>
    public static int? StraightTop(int[] faces)
    {
        var run = 0;
        for (var face = Ace; face >= 0; face--)
        {
            run = faces[face] > 0 ? run + 1 : 0;
            if (run == SCORING_LENGTH)
                return face + 4;
        }
        return run == 4 && faces[Ace] > 0 ? 3 : null;
    }

    /// <summary>
    /// One card of each face of the straight with this top, from the top down and the ace last in 5-4-3-2-A; of a face
    /// held in several suits, that of the lowest suit.
    /// </summary>
    public static uint[] PickStraight(uint[] cards, int top)
    {
        var sorted = cards.Order().ToArray();
        var picked = new List<uint>(SCORING_LENGTH);
        for (var step = 0; step < SCORING_LENGTH; step++)
        {
            var face = top - step < 0 ? Ace : top - step;
            picked.Add(sorted.First(card => GetFaceNumber(card) == face));
        }
        return [.. picked];
    }

    /// <summary>For each face, in the order given, the cards of that face in their order.</summary>
    public static uint[] PickSameFace(uint[] cards, int[] faces) =>
        [.. faces.SelectMany(face => cards.Where(card => GetFaceNumber(card) == face))];

    static uint[] ByFaceDescending(IEnumerable<uint> cards) => [.. cards.OrderByDescending(GetFaceNumber)];

    static uint[] FillWithKickers(uint[] hand, uint[] cards)
    {
        if (hand.Length >= SCORING_LENGTH)
            return hand.Length == SCORING_LENGTH ? hand : hand[..SCORING_LENGTH];
        var kickers = ByFaceDescending(cards.Where(card => !hand.Contains(card)));
        return [.. hand, .. kickers.Take(SCORING_LENGTH - hand.Length)];
    }

    public static uint CreateFiveCardScore(PokerRank rank, uint[] cards)
    {
        var r = (uint)rank * DEFAULT_SCORE;
        uint Inv(int i) => (uint)GetInvFaceNumber(cards[i]);
        return rank switch
        {
            PokerRank.ROYAL_FLUSH => DEFAULT_SCORE,
            PokerRank.STRAIGHT_FLUSH => 2_000_011 - (uint)GetFaceNumber(cards[0]),
            PokerRank.FOUR_KIND => r + 13 * Inv(0) + Inv(4),
            PokerRank.FULL_HOUSE => r + 13 * Inv(0) + Inv(3),
            PokerRank.FLUSH or PokerRank.HIGH_CARD => r + GetHandValue(cards),
            PokerRank.STRAIGHT => r + Inv(0),
            PokerRank.THREE_KIND => r + 169 * Inv(0) + 13 * Inv(3) + Inv(4),
            PokerRank.TWO_PAIR => r + 169 * Inv(0) + 13 * Inv(2) + Inv(4),
            PokerRank.PAIR => r + 2_197 * Inv(0) + 169 * Inv(2) + 13 * Inv(3) + Inv(4),
            _ => NULL_SCORE,
        };
    }

    public static uint CreateTwoCardScore(PokerRank rank, uint[] cards)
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
    public static uint GetHandValue(uint[] cards)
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
        if (HighestFace(faces, count => count == 3) is not { } face)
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
