namespace Cardvale.Client;

/// <summary>The picture that a currency widget shows.</summary>
public enum ImageCurrencyChip
{
    CHIP,
    GOLD,
    DIAMOND,
    TICKET,
    CREDIT,
    ZOBOCOIN,
}

/// <summary>The shop's tabs.</summary>
public enum ShopTabIndex
{
    CHIP,
    GOLD,
    GOLD2CHIP,
    COIN2DECOR,
    CHIP2TICKETDIAMOND,
    MAX,
}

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

/// <summary>The set of medals that a leaderboard uses.</summary>
public enum LeaderBoardRankIconType
{
    NORMAL,
    LEAGUE,
}

/// <summary>A leaderboard. <see cref="END"/> also stands for the league.</summary>
public enum RankCategory
{
    DUMMY = 0,
    POKER = 1,
    POKDENG = 2,
    END = 3,
    FRIEND = 200,
    CUSTOM_MARK = 220,
    EVENT = 221,
    EVENT_FRIEND = 222,
}

/// <summary>A language by the server's number for it.</summary>
public enum Language
{
    THA,
    ENG,
}
