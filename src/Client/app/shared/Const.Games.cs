/*
 * Numbers the games, their room types and the states of tournaments and lotteries. Each game has
 * its own room enumeration, so a room number means nothing without its game: 1 is ADV for Dummy
 * but SITNGO for poker.
 */
namespace Cardvale.Client;

public static partial class Const
{
    public enum GameType
    {
        NONE = 0,
        DUMMY = 1,
        DUMMY_LEAGUE = 2,
        POKER = 3,
        SLOT = 4,
        POKDENG = 5,
        RPS = 6,
        FISHGAME = 7,
    }

    /// <summary>
    /// The numbers jump from 2 to 6, so they cannot serve as list positions.
    /// </summary>
    public enum RoomType
    {
        NORMAL = 0,
        PRIVATE = 1,
        TOURNAMENT = 2,
        TUTORIAL = 6,
    }

    public enum DummyRoomType
    {
        STD = 0,
        ADV = 1,
        PRIVATE = 2,
    }

    public enum DummyLeagueType
    {
        NORMAL = 0,
    }

    public enum PokerRoomType
    {
        CASH = 0,
        SITNGO = 1,
        SITNGO_HOST = 2,
    }

    public enum SlotRoomType
    {
        THREE_REELS = 0,
        NEWBIE = 1,
        PRO = 2,
    }

    public enum PokdengRoomType
    {
        NORMAL = 0,
        HEAD = 1,
    }

    public enum RPSRoomType
    {
        FREE = 0,
        PAID = 1,
    }

    public enum TournamentState
    {
        WAIT = 0,
        BEGIN = 1,
        END = 2,
    }

    /// <summary>
    /// Counting starts at 1, so a default value of 0 names no character. MAX is one past the last,
    /// which makes it 11 for ten characters.
    /// </summary>
    public enum NPCs
    {
        ZOBO = 1,
        YERN = 2,
        FOX = 3,
        LION = 4,
        RABBIT = 5,
        BIRD = 6,
        TURTLE = 7,
        CHICKEN = 8,
        MEOW = 9,
        CHAMELEON = 10,
        MAX = 11,
    }

    public enum TutorialLeaveCode
    {
        CANCEL = 0,
        DUMMY = 1,
    }

    public enum LottoType
    {
        LOTTO_TICKET = 0,
        LOTTO_CHIP = 1,
    }

    /// <summary>
    /// Has the same names and numbers as LottoType but is a separate type, so the two need a cast
    /// to be compared.
    /// </summary>
    public enum MiniGameType
    {
        LOTTO_TICKET = 0,
        LOTTO_CHIP = 1,
    }

    /// <summary>
    /// MAX equals the number of real states and must move up when one is added.
    /// </summary>
    public enum LottoRunningState
    {
        STOP = 0,
        RUNNING = 1,
        COOLDOWN = 2,
        GM_STOP = 3,
        MAX = 4,
    }

    public enum LottoWinType
    {
        NONE = 0,
        LAST_THREE_NUMBER = 1,
        MID_TWO_NUMBER = 2,
        FIRST_PLACE = 3,
        SIXTEEN_PLACE = 4,
    }
}
