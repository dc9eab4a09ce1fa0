namespace Cardvale.Client;

/// <summary>Counts and filters of a set of card ids: face = id mod 13 (two to ace), suit = id div 13.</summary>
public static class PokerLogicCardSet
{
    public const int SUITS_IN_DECK = 4;
    public const int CARDS_IN_SUIT = 13;

    public static int[] CountSuit(uint[] cards)
    {
        var counts = new int[SUITS_IN_DECK];
        foreach (var card in cards)
            counts[Math.Min(3, card / CARDS_IN_SUIT)]++;
        return counts;
    }

    public static uint[] FilterBySuit(uint[] cards, int suit) => [.. cards.Where(card => card / CARDS_IN_SUIT == suit)];

    public static int[] CountFace(uint[] cards)
    {
        var counts = new int[CARDS_IN_SUIT];
        foreach (var card in cards)
            counts[card % CARDS_IN_SUIT]++;
        return counts;
    }
}
