namespace Cardvale.LocalServer.Poker;

/// <summary>The kinds of poker hand, best first, numbered as on the wire.</summary>
public enum HandRank
{
    RoyalFlush = 1,
    StraightFlush,
    FourOfAKind,
    FullHouse,
    Flush,
    Straight,
    ThreeOfAKind,
    TwoPair,
    Pair,
    HighCard,
    None,
}

/// <summary>A hand's strength as on the wire: its rank times a million plus a tie-break. The lower score wins.</summary>
public readonly record struct HandScore(int Value)
{
    const int RankUnit = 1_000_000;

    /// <summary>The score of a hand that wins without being shown.</summary>
    public static readonly HandScore Unshown = new(HandRank.None, 0);

    public HandScore(HandRank rank, int tieBreak)
        : this((int)rank * RankUnit + tieBreak) { }

    public HandRank Rank => (HandRank)(Value / RankUnit);

    public bool Beats(HandScore other) => Value < other.Value;
}
