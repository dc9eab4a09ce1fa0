/*
 * Numbers the end points, endings, warnings, events, badges and brooches of the Dummy game.
 * Similar names carry different numbers from one enumeration to the next, so a value must be
 * translated by name and not cast.
 */
namespace Cardvale.Client;

public static partial class Const
{
    /// <summary>
    /// The values index GAME_MODE_INT, so the order of both must agree: SCORE_500 is 2 and finds
    /// 500.
    /// </summary>
    public enum DummyEndPoint
    {
        ONE_ROUND = 0,
        SCORE_250 = 1,
        SCORE_500 = 2,
    }

    /// <summary>
    /// The four knocks index KNOCK_TYPE_END_GAME_CODE; END, at 4, lies beyond that list.
    /// </summary>
    public enum GameEndType
    {
        KNOCK = 0,
        KNOCK_DARK = 1,
        KNOCK_COLOR = 2,
        KNOCK_DARK_COLOR = 3,
        END = 4,
    }

    public enum GameWarnType
    {
        DISCARD_PEE_HEAD = 0,
        DISCARD_PEE_SPAYTO = 1,
        SHOW_SPAYTO_FAILED = 2,
    }

    public enum GameEventType
    {
        DISCARD_FULL = 0,
        DISCARD_MEE = 1,
        DISCARD_PEE_HEAD = 2,
        DISCARD_PEE_SPAYTO_2 = 3,
        DISCARD_PEE_SPAYTO_Q = 4,
        LAYOFF_SPAYTO_2 = 5,
        LAYOFF_SPAYTO_Q = 6,
        KNOCK = 7,
        KNOCK_DARK = 8,
        KNOCK_COLOR = 9,
        KNOCK_DARK_COLOR = 10,
        DISCARD_STUPID = 11,
    }

    /// <summary>
    /// KNOCK_COLOR is 11 here, 9 in GameEventType and 2 in GameEndType.
    /// </summary>
    public enum BadgeType
    {
        DISCARD_MEE = 0,
        DISCARD_FULL = 1,
        DISCARD_PEE_HEAD = 2,
        DISCARD_PEE_SPAYTO = 3,
        DISCARD_STUPID = 4,
        LAYOFF_SPAYTO = 5,
        COLLECT_HEAD = 6,
        END_LAYOFF = 7,
        END_SPAYTO = 8,
        KNOCK = 9,
        KNOCK_DARK = 10,
        KNOCK_COLOR = 11,
        KNOCK_DARK_COLOR = 12,
        NEGATIVE_DARK = 13,
        SHOW_SPAYTO = 14,
    }

    public enum BroochType
    {
        HEAD = 0,
        TWO_CLUB = 1,
        QUEEN_SPADE = 2,
        SHOW_SPAYTO = 3,
    }
}
