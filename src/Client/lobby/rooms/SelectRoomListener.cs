/*
 * Decouples the lobby's buttons and menus from the code that acts on them. Widgets call the Do
 * methods, which raise the matching event with unchanged arguments, and a controller subscribes to
 * those events in its RegisterListener. Questions go the other way through Func fields that the
 * controller fills and later sets back to null. The class keeps no choices of its own apart from
 * the mode names, so an answer reflects what the controller holds at the moment of the call.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>
/// The lobby's room-selection hub: every button and menu that starts a game raises an event here, and the room-selection
/// controller answers. Without a controller bound the events go nowhere and the queries give their defaults.
/// </summary>
public sealed class SelectRoomListener
{
    /// <summary>
    /// Being events, these can be raised from inside this class alone, which is why each has a Do
    /// method. A new one also needs its line in both RegisterListener and UnregisterListener of the
    /// controller.
    /// </summary>
    public event Action<GameType, object[]>? onJoinRoom;
    public event Action<GameType, JoinOption>? onJoinWithOption;
    public event Action<GameType, int>? onQuickJoin;
    public event Action<CreatePrivateRoomSettingsV2>? onCreateDummyPrivateRoom;
    public event Action<GameType>? onOpenGameMenu;
    public event Action? onCloseGameMenu;
    public event Action<GameType, int, Action<string>?>? onSelectGameMode;
    public event Action<GameType, uint>? onSelectRoomCost;
    public event Action<bool>? onSetDummyLockRoomCost;
    public event Action<uint>? onSelectDummyPointEnd;
    public event Action<bool>? onTogglePokerAutoBuyIn;
    public event Action<bool>? onTogglePokerCustomBuyIn;
    public event Action<RoomType, bool>? onUpdateShowSpaytoMode;

    /// <summary>
    /// Fields rather than events, because a caller needs a single return value. Assigning one
    /// replaces the previous answerer, and null stands for nobody to ask.
    /// </summary>
    public Func<GameType>? getCurrentGame;
    public Func<bool>? getDummyCostLock;
    public Func<bool>? getQuickPlayStatus;
    public Func<GameType, JoinOption?>? getRecentJoinOption;
    public Func<GameType, bool>? getPlayedGame;

    /// <summary>The text key of the selected mode's name, per game.</summary>
    public PubSubDictionary<GameType, string> GameModeName { get; } = new();

    /// <summary>
    /// A call with just the game passes an empty array on to the subscribers, not null.
    /// </summary>
    public void DoJoinRoom(GameType game, params object[] param) => onJoinRoom?.Invoke(game, param);

    public void DoJoinWithOption(GameType game, JoinOption option) => onJoinWithOption?.Invoke(game, option);

    public void DoQuickJoin(GameType game, int mode) => onQuickJoin?.Invoke(game, mode);

    public void DoCreateDummyPrivateRoom(CreatePrivateRoomSettingsV2 settings) =>
        onCreateDummyPrivateRoom?.Invoke(settings);

    public void DoOpenGameMenu(GameType game) => onOpenGameMenu?.Invoke(game);

    public void DoCloseGameMenu() => onCloseGameMenu?.Invoke();

    /// <summary>
    /// The callback is handed on and not called here, so without a subscriber it does not run at
    /// all.
    /// </summary>
    public void DoSelectGameMode(GameType game, int index, Action<string>? onSelected) =>
        onSelectGameMode?.Invoke(game, index, onSelected);

    public void DoSelectRoomCost(GameType game, uint index) => onSelectRoomCost?.Invoke(game, index);

    public void DoSetDummyLockRoomCost(bool isLocked) => onSetDummyLockRoomCost?.Invoke(isLocked);

    public void DoSelectDummyPointEnd(uint endPoint) => onSelectDummyPointEnd?.Invoke(endPoint);

    public void DoTogglePokerAutoBuyIn(bool isAuto) => onTogglePokerAutoBuyIn?.Invoke(isAuto);

    public void DoTogglePokerCustomBuyIn(bool isCustom) => onTogglePokerCustomBuyIn?.Invoke(isCustom);

    public void DoUpdateShowSpaytoMode(RoomType type, bool enable) => onUpdateShowSpaytoMode?.Invoke(type, enable);

    /// <summary>
    /// The null check covers a missing controller; GameType.NONE then tells the caller that no game
    /// is selected.
    /// </summary>
    public GameType GetCurrentGame() => getCurrentGame?.Invoke() ?? GameType.NONE;

    public bool GetDummyCostLock() => getDummyCostLock?.Invoke() ?? false;

    public bool GetQuickPlayStatus() => getQuickPlayStatus?.Invoke() ?? false;

    /// <summary>
    /// The default stands in for two cases: no controller is bound, or the bound one returns null
    /// for this game. Callers therefore get an option they can read without a null check.
    /// </summary>
    public JoinOption DoGetRecentJoinOption(GameType type) =>
        getRecentJoinOption?.Invoke(type) ?? new(0, 0, DummyEndPoint.ONE_ROUND, 0);

    public bool DoGetPlayedGame(GameType type) => getPlayedGame?.Invoke(type) ?? false;
}
