/*
 * Holds a poker rank with its cards, and turns ranks and card numbers into text. GetHandScore
 * picks the scoring by the number of cards, and GetHandScoreProgress passes that score on to
 * PokerLogicScore. A card is a number from 0 to 51, which GetCardString splits into a face and a
 * suit; a number out of range is logged and gives an empty text instead of an exception.
 */
namespace Cardvale.Client;

/// <summary>A hand's rank with its cards, or with the values of a hand that one more card could complete.</summary>
public sealed class PokerRankDisplay
{
    /// <summary>
    /// Both arrays are indexed from the card number, so their order is part of the card numbering
    /// and cannot change alone.
    /// </summary>
    public static readonly string[] CARD_SUIT_ICON = ["\u2667", "\u2662", "\u2661", "\u2664"];
    public static readonly string[] CARD_FACE_NAME = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    public PokerRank rank = PokerRank.NONE;
    public uint[] cards = [];

    public PokerRankDisplay() { }

    public PokerRankDisplay(PokerRank rank, uint[] cards)
    {
        this.rank = rank;
        this.cards = cards;
    }

    /// <summary>
    /// Any other count, such as the empty array of a default display, gives NULL_SCORE and never
    /// reaches the two scorers.
    /// </summary>
    public uint GetHandScore() =>
        cards.Length switch
        {
            2 => PokerLogicScore.CreateTwoCardScore(rank, cards),
            5 => PokerLogicScore.CreateFiveCardScore(rank, cards),
            _ => PokerLogicScore.NULL_SCORE,
        };

    /// <summary>The hand's strength from 0 to 100, or -1 where the meter has nothing to say.</summary>
    public int GetHandScoreProgress() => PokerLogicScore.GetPokerProgress(rank, GetHandScore(), cards.Length);

    public static string GetFaceIndex(int face)
    {
        if (face is >= 0 and < 13)
            return CARD_FACE_NAME[face];
        Log.Error($"Invalid face number {face}");
        return "";
    }

    public static string GetSuitIndex(int suit)
    {
        if (suit is >= 0 and < 4)
            return CARD_SUIT_ICON[suit];
        Log.Error("Invalid suit number");
        return "";
    }

    public static string GetCardString(int id)
    {
        // Each suit takes thirteen numbers in a row: 14 gives 14 % 13 = 1, the face 3, and 14 / 13
        // = 1, the second suit icon.
        if (id is >= 0 and < 52)
            return CARD_FACE_NAME[id % 13] + CARD_SUIT_ICON[id / 13];
        Log.Error("Invalid card number");
        return "";
    }

    /// <summary>
    /// The two straight flush ranks share one name, while NONE and FOLD have no name and fall to
    /// the last arm.
    /// </summary>
    public static string RankName(PokerRank rank) =>
        rank switch
        {
            PokerRank.ROYAL_FLUSH or PokerRank.STRAIGHT_FLUSH => "Straight Flush",
            PokerRank.FOUR_KIND => "Four-of-a-Kind",
            PokerRank.FULL_HOUSE => "Full House",
            PokerRank.FLUSH => "Flush",
            PokerRank.STRAIGHT => "Straight",
            PokerRank.THREE_KIND => "Three-of-a-Kind",
            PokerRank.TWO_PAIR => "Two Pairs",
            PokerRank.PAIR => "Pair",
            PokerRank.HIGH_CARD => "High Card",
            _ => "ERROR",
        };

    /// <summary>The text form for logs.</summary>
    public override string ToString() =>
        RankName(rank) + " = " + string.Join(" ", cards.Select(card => GetCardString((int)card)));
}
