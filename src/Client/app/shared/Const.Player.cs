/*
 * Numbers what belongs to a player: options, friendships, unlocked features, currencies and
 * equipment. Most are plain codes, while ClickedFeatures and PlayedGames are bit sets whose values
 * can be combined.
 */
namespace Cardvale.Client;

public static partial class Const
{
    public enum Platform
    {
        ANDROID = 0,
        IOS = 1,
        WEBGL = 2,
    }

    /// <summary>
    /// The numbers fall in two ranges, 0 to 4 and 100 to 102, with a gap between.
    /// </summary>
    public enum GameOption
    {
        NO_MUSIC = 0,
        NO_SOUND = 1,
        NO_VIBRATE = 2,
        NO_CHAT_NOTI = 3,
        NO_JACKPOT_ANNOUNCE = 4,
        NO_BANNER = 100,
        NO_INTERSTITIAL = 101,
        NO_POPUP = 102,
    }

    public enum MessageType
    {
        PLAIN = 0,
        COMPLEX = 1,
    }

    public enum FriendType
    {
        NONE = 0,
        FRIEND = 1,
        REQUEST = 2,
        WAIT_RESPONSE = 3,
        BLOCK = 4,
        BLOCKED = 5,
    }

    public enum CrossedGameName
    {
        ZANTH = 0,
        PELLUXONLINE = 1,
        KORVATH = 2,
    }

    public enum UnlockState
    {
        GET_START_CHIP = 0,
        GAME_BUNDLE_TUTOR = 1,
        BP_TUTOR = 2,
        BEFORE_12TH_STATE = 3,
        MAX_STATE = 4,
    }

    /// <summary>
    /// Each feature is one bit, so a new one needs the next power of two, 1024. EGG_GACHA with CLUB
    /// is 1 + 16 = 17. All sets every bit, including those without a name.
    /// </summary>
    [Flags]
    public enum ClickedFeatures : uint
    {
        None = 0,
        EGG_GACHA = 1,
        DUMMY_PASS = 2,
        CARD_COLLECTION = 4,
        MINI_GAME = 8,
        CLUB = 16,
        DONATION = 32,
        JACKPOT = 64,
        CARD_GAMES = 128,
        FISH = 256,
        RPS = 512,
        All = uint.MaxValue,
    }

    /// <summary>
    /// The bits differ from those of ClickedFeatures: RPS is 32 here and 512 there.
    /// </summary>
    [Flags]
    public enum PlayedGames : uint
    {
        None = 0,
        JACKPOT = 1,
        DUMMY = 2,
        POKDENG = 4,
        POKER = 8,
        FISH = 16,
        RPS = 32,
        All = uint.MaxValue,
    }

    /// <summary>
    /// These are consecutive steps and not bits; MAX is one past DONATION.
    /// </summary>
    public enum FeatureLevel
    {
        NONE = 0,
        EGG_GACHA = 1,
        PRO_ROOM = 2,
        BP_AND_CARD_AND_PRIVATE_ROOM = 3,
        MINI_GAME = 4,
        CLUB = 5,
        LEAGUE = 6,
        DONATION = 7,
        MAX = 8,
    }

    public enum CurrencyType
    {
        CHIP = 0,
        CREDIT = 1,
        GOLD = 2,
        DIAMOND = 3,
        VIP = 4,
        TICKET = 5,
        CLUB_COIN = 6,
        CARD_DUST = 7,
        ZOBO_CREDIT = 50,
        LOTTO_TICKET = 51,
        EVENT_COIN = 100,
    }

    /// <summary>
    /// NONE is 100 because 0 is taken by FRAME, so an unset value reads as FRAME and not as
    /// nothing.
    /// </summary>
    public enum EquipmentType
    {
        FRAME = 0,
        HAT = 1,
        PIC = 2,
        TRINKET = 3,
        BANNER = 4,
        CARD = 5,
        NONE = 100,
    }

    /// <summary>
    /// Not interchangeable with EquipmentType: HAT is 3 here and 1 there.
    /// </summary>
    public enum ClubEquipType
    {
        PIC = 0,
        BG = 1,
        FRAME = 2,
        HAT = 3,
    }

    public enum ItemType
    {
        CURRENCY = 0,
        EQUIPMENT = 1,
        CHEST = 2,
    }
}
