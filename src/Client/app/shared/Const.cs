namespace Cardvale.Client;

/// <summary>The compiled-in constants, and the enumerations that give the server's numbers their meaning.</summary>
public static partial class Const
{
    public const uint PROTOCOL_VERSION = 2;

    public const string SERVER_SELECT = "SERVER_SELECT";
    public const string DUMMY_TUTORIAL_PLAYED_KEY = "TutorDummyPlayed";
    public const string LOG_CONTROLLER_STATUS = "LogControllerStatus";
    public const string FREE_CHIP_REWARD_POPUP = "free_chip_reward_popup";
    public const string ACCEPT_POLICY_KEY = "accept_policy";

    // Preference keys that are kept per server: see Helper.LoginKey.
    public const string FIRST_LOGIN = "FIRST_LOGIN";
    public const string USER_GUEST_LOGIN = "USER_GUEST_LOGIN";
    public const string USER_LOGIN = "USER_LOGIN";
    public const string LAST_LOGIN_TYPE = "LAST_LOGIN_TYPE";

    public const string LOGIN_GUEST = "gt";
    public const string LOGIN_FACEBOOK = "fb";
    public const string LOGIN_LINE = "ln";
    public const string LOGIN_LEGACY_GUEST = "lg";
    public const string LOGIN_APPLE_ID = "ap";
    public const string LOGIN_LUMORAID = "g2";
    public const string LOGIN_GOOGLE = "gg";

    public const string ADMOB_INTER_WAITING_TIME = "admob_inter_waiting_time";
    public const string SHOW_ADS_INTER_AT_LEVEL = "show_ads_inter_at_level";

    public const string LUMORAID_DUMMY_APP_ID = "dummy";
    public const uint MAX_LEVEL_UNBIND_ACC_GET_REWARD = 60;

    /// <summary>Stands for reel value 254 in a slot reward entry.</summary>
    public const string SLOT_NOT_FIRST_REEL = "notfirst";

    /// <summary>The target score by <see cref="DummyEndPoint"/>; 0 means one round.</summary>
    public static readonly IReadOnlyList<int> GAME_MODE_INT = [0, 250, 500];

    /// <summary>A private room's turn time by its time option.</summary>
    public static readonly IReadOnlyList<uint> GAME_TIME_SEC = [30, 45, 60, 120];

    /// <summary>The log line of a knock, by <see cref="GameEndType"/>.</summary>
    public static readonly IReadOnlyList<string> KNOCK_TYPE_END_GAME_CODE =
    [
        "dummy_log_endgame_knock",
        "dummy_log_endgame_knock_dark",
        "dummy_log_endgame_knock_color",
        "dummy_log_endgame_knock_dark_color",
    ];

    /// <summary>The badges that multiply the score instead of adding to it.</summary>
    public static readonly IReadOnlyDictionary<BadgeType, int> BADGE_TYPE_X = new Dictionary<BadgeType, int>
    {
        [BadgeType.NEGATIVE_DARK] = -2,
        [BadgeType.KNOCK_DARK] = 2,
        [BadgeType.KNOCK_COLOR] = 2,
        [BadgeType.KNOCK_DARK_COLOR] = 4,
    };

    /// <summary>The remote configuration's defaults.</summary>
    public static readonly IReadOnlyDictionary<string, object> DUMMY_DEFAULT_RC = new Dictionary<string, object>
    {
        [ADMOB_INTER_WAITING_TIME] = 600,
        [SHOW_ADS_INTER_AT_LEVEL] = 7,
    };

    /// <summary>A format whose one argument is the entry point's name.</summary>
    public static string BUNDLE_ENTRY_POINT => Settings.Current.WebAddress("dummy/bundle/{0}.yaml");
    public static string NEWS_ENTRY_POINT_BETA => Settings.Current.WebAddress("dummy/news/news_beta.json");
    public static string NEWS_ENTRY_POINT_RELEASE => Settings.Current.WebAddress("dummy/news/news_rel.json");
    public static string GAME_PLAYSTORE_LINK => Settings.Current.Links.Store;
    public static string DUMMY_FB_PAGE_LINK => Settings.Current.Links.SocialPage;
    public static string ZENDESK_SUPPORT_LINK => Settings.Current.Links.Support;
    public static string TERM_OF_SERVICE_URL => Settings.Current.LegalAddress("legal/terms-of-service/");
    public static string PRIVACY_POLICY_URL => Settings.Current.LegalAddress("legal/privacy-policy/");
}
