namespace Cardvale.Client;

/// <summary>
/// One thing for each poker rank from royal flush to high card, such as the name that pops up for a rank or a row of
/// the ranking guide. Any other rank has none.
/// </summary>
public sealed class PokerRankSlots<T>
    where T : class
{
    T? _RankRoyal;
    T? _RankStraightFlush;
    T? _RankFourKind;
    T? _RankFullHouse;
    T? _RankFlush;
    T? _RankStraight;
    T? _RankThreeKind;
    T? _RankTwoPairs;
    T? _RankPair;
    T? _RankHighCard;

    public T? this[PokerRank rank]
    {
        get => rank is >= PokerRank.ROYAL_FLUSH and <= PokerRank.HIGH_CARD ? Slot(rank) : null;
        set => Slot(rank) = value;
    }

    /// <summary>The ten in rank order, the highest first.</summary>
    public IEnumerable<T?> All
    {
        get
        {
            for (var rank = PokerRank.ROYAL_FLUSH; rank <= PokerRank.HIGH_CARD; rank++)
                yield return Slot(rank);
        }
    }

    ref T? Slot(PokerRank rank)
    {
        switch (rank)
        {
            case PokerRank.ROYAL_FLUSH:
                return ref _RankRoyal;
            case PokerRank.STRAIGHT_FLUSH:
                return ref _RankStraightFlush;
            case PokerRank.FOUR_KIND:
                return ref _RankFourKind;
            case PokerRank.FULL_HOUSE:
                return ref _RankFullHouse;
            case PokerRank.FLUSH:
                return ref _RankFlush;
            case PokerRank.STRAIGHT:
                return ref _RankStraight;
            case PokerRank.THREE_KIND:
                return ref _RankThreeKind;
            case PokerRank.TWO_PAIR:
                return ref _RankTwoPairs;
            case PokerRank.PAIR:
                return ref _RankPair;
            default:
                return ref _RankHighCard;
        }
    }
}
