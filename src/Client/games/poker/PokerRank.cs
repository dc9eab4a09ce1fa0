namespace Cardvale.Client;

/// <summary>A poker hand's rank: the lower, the better.</summary>
public enum PokerRank
{
    ROYAL_FLUSH = 1,
    STRAIGHT_FLUSH,
    FOUR_KIND,
    FULL_HOUSE,
    FLUSH,
    STRAIGHT,
    THREE_KIND,
    TWO_PAIR,
    PAIR,
    HIGH_CARD,
    NONE,
    FOLD,
}
