namespace Cardvale.Client;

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

/// <summary>The set of medals that a leaderboard uses.</summary>
public enum LeaderBoardRankIconType
{
    NORMAL,
    LEAGUE,
}
