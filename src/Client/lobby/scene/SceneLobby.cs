/*
 * Keeps the lobby's shared state and passes commands on to its windows. Stakes and the slot
 * suggestion go out through observable values, and slot room lists through an event; the tab
 * components subscribe to these when they are created. Calls such as hiding the lobby or opening a
 * room menu go straight to the window that does the work, and do nothing while that window's field
 * is null. The scene message, the version fields and the mode to show are static, so they outlast
 * one scene object, and ResetUser clears those that belong to an account.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// The lobby scene's controller: it opens the lobby's windows, hears the lobby's server messages, keeps the stakes that
/// the menus offer and owns the room-selection hub and its controller.
/// </summary>
public sealed partial class SceneLobby : Component, ILobby
{
    /// <summary>The last lobby-scene message.</summary>
    public sealed record Info(int feature_level, int join_mode);

    public sealed class ChipOption
    {
        /// <summary>
        /// An index into options. The recommended tab caps it at the last entry before use, so with
        /// 5 options a value of 9 is read as 4.
        /// </summary>
        public uint select;
        public List<JoinChipOptionEntry> options = [];
        public uint[] newbie_ticket_cost = [];
        public uint[] pro_ticket_cost = [];
    }

    public sealed class GameChipOption<T>
    {
        public uint select;
        public List<T> options = [];
    }

    /// <summary>
    /// Null until the first lobby-scene message arrives; the feature level reads as 0 until then.
    /// </summary>
    static Info? _Info;
    static bool hasShownLobby;
    static bool hasNewVersion;
    static string latestVersion = "";

    /// <summary>The game whose menu opens again when the player comes back to the lobby.</summary>
    public static GameType showMode { get; set; } = GameType.NONE;

    ChipOption? _ChipOption;
    SelectRoomMode? _SelectRoomMode;
    UILobbyTopSection? _LobbyTopSection;
    UIBottomMenu? _BottomMenu;
    LobbyNotificationV2? _LobbyNotificationV2;
    LobbyNotification? _LobbyNotification;
    readonly SceneUIHandler _SceneUIHandler = new();
    SelectRoomController? _SelectRoomController;
    readonly SelectRoomListener _SelectRoomListener = new();
    readonly TipLoadManager _TipLoadManager = new();
    DelegateReceiver _Receiver = null!;
    Game _Game = null!;

    public PubSubValue<uint> CCU { get; } = new(0);
    /// <summary>
    /// Starts as an empty ChipOption instead of null, so a subscriber has to read an empty options
    /// list as no stakes yet, as SetupDummy does.
    /// </summary>
    public PubSubValue<ChipOption> ChipOptionPubSub { get; } = new(new());
    public PubSubValue<SlotRoomData> SlotSuggest { get; } = new(new());
    /// <summary>
    /// A plain event keeps no last value, so a handler hears only the lists that arrive after it
    /// was added. Whoever adds one must remove it again, as ControlSlotBtns does in OnDestroy.
    /// </summary>
    public event Action<SlotRoomData[], SlotEventRoomData[]>? onRecvSlotRoomData;
    public PubSubValue<GameChipOption<PokdengChipOptionEntry>> PokdengOption { get; } = new(new());
    /// <summary>
    /// Keyed by the number of the RPSRoomType, so that free and paid stakes are published and heard
    /// apart.
    /// </summary>
    public PubSubDictionary<int, GameChipOption<RPSChipOptionEntry>> RPSOption { get; } = new();

    public int FeatureLevel => _Info?.feature_level ?? 0;

    /// <summary>The feature level of the last lobby-scene message, also while another scene shows.</summary>
    public static int LastFeatureLevel => _Info?.feature_level ?? 0;
    /// <summary>
    /// Null unless a newer version is flagged, so one read tells both whether there is one and
    /// which it is.
    /// </summary>
    public string? NewerVersion => hasNewVersion ? latestVersion : null;

    /// <summary>Called before the scene loads, with each lobby-scene message.</summary>
    public static void OnRecvSceneLobby(uint feature_level, uint join_mode) =>
        _Info = new((int)feature_level, (int)join_mode);

    /// <summary>A new account starts its lobby afresh.</summary>
    public static void ResetUser()
    {
        (hasShownLobby, showMode) = (false, GameType.NONE);
        ResetAnnounceLevel();
    }

    public Info? GetInfo() => _Info;

    public ChipOption? GetChipOption() => _ChipOption;

    public SelectRoomMode? GetSelectRoomMode() => _SelectRoomMode;

    public UILobbyTopSection? GetLobbyTopSection() => _LobbyTopSection;

    public SceneUIHandler GetSceneUIHandler() => _SceneUIHandler;

    public SelectRoomListener GetSelectRoomListener() => _SelectRoomListener;

    public void EnqueueLobbyUI(Func<Node?> ui, bool lateUI = false) => _SceneUIHandler.EnqueueUI(ui, lateUI);

    public void CreateLobbyFullScreenUI(Func<Node?> ui) => _SceneUIHandler.CreateNewUI(ui);

    /// <summary>
    /// Four windows are hidden whole, but the top section loses only its strip. UnhideLobbyUI
    /// reverses the same five calls, so a window added here must be added there too, or it stays
    /// hidden.
    /// </summary>
    public void HideLobbyUI()
    {
        _SelectRoomMode?.HideUI();
        _LobbyNotificationV2?.HideUI();
        _LobbyNotification?.HideUI();
        _BottomMenu?.HideUI();
        _LobbyTopSection?.ShowStrip(false);
    }

    public void UnhideLobbyUI()
    {
        _SelectRoomMode?.UnhideUI();
        _LobbyNotificationV2?.UnhideUI();
        _LobbyNotification?.UnhideUI();
        _BottomMenu?.UnhideUI();
        _LobbyTopSection?.ShowStrip(true);
    }

    public void SelectRoomOpenTab(int tab, int mode_tab) => _SelectRoomMode?.OpenTab(tab, mode_tab);

    public void SelectRoomOpenDummyMenu(
        float anim_delay,
        SelectRoomListener? listener,
        int lastTab,
        bool showSpaytoMode,
        bool isCostLock
    ) => _SelectRoomMode?.OpenDummyMenu(anim_delay, listener, lastTab, showSpaytoMode, isCostLock);

    public void SelectRoomPokdengOpenMenu(float anim_delay, SelectRoomListener? listener, int lastTab) =>
        _SelectRoomMode?.OpenPokdengMenu(anim_delay, listener, lastTab);

    public void SelectRoomOpenPokerMenu(
        float anim_delay,
        SelectRoomListener? listener,
        int lastTab,
        bool isAutoBuyin,
        bool isCustomBuyin
    ) => _SelectRoomMode?.OpenPokerMenu(anim_delay, listener, lastTab, isAutoBuyin, isCustomBuyin);

    public void UpdateBattlePassBtn() => _BottomMenu?.UpdateBattlePassBtn();

    public void SendVersionCheck() => NetworkHelper.SendVersionCheckOS(BuildInfo.Version, (uint)PLATFORM.ANDROID);

    public void SendUpdateLang() => NetworkHelper.SendUpdateLang((uint)LangPanel.GetCurrentLanguage());

    public void ReturnToLogin() => Stage.LoadScene("Login");

    /// <summary>
    /// The version check sends these as numbers, so a value already in use must not be renumbered.
    /// </summary>
    public enum PLATFORM
    {
        NONE = 0,
        ANDROID = 1,
        IOS = 2,
        LAST = 3,
    }
}
