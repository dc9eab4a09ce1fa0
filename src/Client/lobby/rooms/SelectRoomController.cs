/*
 * Sits between the lobby's room-selection hub, the server's messages and the stored room choices.
 * The constructor takes the game's RoomOptions object and then hooks handlers to the receiver and
 * to the hub; from there on, hub events and server messages change that shared object, and the
 * hub's queries read it back. The scene pushes the stakes that the server sends through the Set
 * methods, which also preselect a stake. Whoever creates a controller must call both Unregister
 * methods when done, since the receiver and the hub hold delegates to it until then.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>
/// Answers the lobby's room-selection hub: checks the bind lock, the balance and the client's features, remembers the
/// player's choices in <see cref="RoomOptions"/> and sends the join request of the chosen game.
/// </summary>
public sealed partial class SelectRoomController
{
    readonly SelectRoomListener? _Listener;
    readonly DelegateReceiver? _Receiver;
    readonly Dictionary<RoomType, bool> _ShowSpaytoMode = new()
    {
        [RoomType.NORMAL] = false,
        [RoomType.TOURNAMENT] = false,
    };
    readonly RoomOptions _RoomOptions;

    /// <summary>Writes a configuration record as YAML.</summary>
    readonly Func<object, string> _Serializer = Config;

    public SelectRoomController(SelectRoomListener? listener, DelegateReceiver? receiver)
    {
        (_Listener, _Receiver) = (listener, receiver);
        // The options must be in place before the registrations below, because the handlers hooked
        // there write to them. The object belongs to the game and not to this controller, so
        // choices remain when the lobby scene closes.
        _RoomOptions = Game.GetInstance().RoomOptions;
        RegisterServerReceiver();
        RegisterListener();
        SetupGameNameInfo();
    }

    public event Action? onOpenRoomMenu;
    public event Action? onCloseRoomMenu;

    public RoomOptions Options => _RoomOptions;

    /// <summary>
    /// The constructor already calls this, so a second call without UnregisterServerReceiver in
    /// between would hook the handlers twice. Without a receiver it does nothing.
    /// </summary>
    public void RegisterServerReceiver()
    {
        if (_Receiver is null)
            return;
        Listen(true, _Receiver);
    }

    public void UnregisterServerReceiver()
    {
        if (_Receiver is null)
            return;
        Listen(false, _Receiver);
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        // The field goes by ref because adding or removing a handler yields a new delegate that
        // has to be stored back. One list serves both directions, so what is hooked here is also
        // what gets unhooked.
        Callback.Hook(on, ref receiver.OnBindLockOptions, OnRecvBindLockOptions);
        Callback.Hook(on, ref receiver.OnEnableShowSpaytoMode, OnRecvEnableShowSpaytoMode);
    }

    public void RegisterListener()
    {
        if (_Listener is not { } hub)
            return;
        hub.onQuickJoin += RecvQuickJoin;
        hub.onJoinWithOption += RecvJoinWithOption;
        hub.onOpenGameMenu += RecvOpenRoomMenu;
        hub.onCloseGameMenu += RecvCloseRoomMenu;
        hub.onSelectGameMode += RecvSelectMode;
        hub.onSelectRoomCost += RecvRoomCostIndex;
        hub.onSelectDummyPointEnd += RecvDummyRoomEndPoint;
        hub.onSetDummyLockRoomCost += RecvDummyLockRoomCost;
        hub.onTogglePokerAutoBuyIn += RecvTogglePokerAutoBuyin;
        hub.onTogglePokerCustomBuyIn += RecvTogglePokerCustomBuyin;
        hub.onJoinRoom += RecvJoin;
        hub.onCreateDummyPrivateRoom += RecvCreateDummyPrivateRoom;
        // The queries are plain delegates set by assignment, unlike the events above: a query has
        // one answer, so the latest controller to register is the one that gives it.
        hub.getCurrentGame = GetCurrentGame;
        hub.getDummyCostLock = GetDummyCostLock;
        hub.getQuickPlayStatus = GetQuickJoinStatus;
        hub.getRecentJoinOption = GetRecentJoinOption;
        hub.getPlayedGame = GetPlayedGame;
    }

    /// <summary>
    /// Must mirror RegisterListener line by line; a handler missing here would keep answering after
    /// the lobby has gone. Clearing the queries puts the hub back on its default answers.
    /// </summary>
    public void UnregisterListener()
    {
        if (_Listener is not { } hub)
            return;
        hub.onQuickJoin -= RecvQuickJoin;
        hub.onJoinWithOption -= RecvJoinWithOption;
        hub.onOpenGameMenu -= RecvOpenRoomMenu;
        hub.onCloseGameMenu -= RecvCloseRoomMenu;
        hub.onSelectGameMode -= RecvSelectMode;
        hub.onSelectRoomCost -= RecvRoomCostIndex;
        hub.onSelectDummyPointEnd -= RecvDummyRoomEndPoint;
        hub.onSetDummyLockRoomCost -= RecvDummyLockRoomCost;
        hub.onTogglePokerAutoBuyIn -= RecvTogglePokerAutoBuyin;
        hub.onTogglePokerCustomBuyIn -= RecvTogglePokerCustomBuyin;
        hub.onJoinRoom -= RecvJoin;
        hub.onCreateDummyPrivateRoom -= RecvCreateDummyPrivateRoom;
        (hub.getCurrentGame, hub.getDummyCostLock, hub.getQuickPlayStatus) = (null, null, null);
        (hub.getRecentJoinOption, hub.getPlayedGame) = (null, null);
    }

    public void SetDummyChipOption(SceneLobby.ChipOption chipOption)
    {
        _RoomOptions.dummyChipOptions = chipOption;
        // The server names its suggestion by the entry's own index, while the selection is kept as
        // a position in the list. With entries of index 3, 5 and 8, a select of 5 gives position
        // 1.
        var position = chipOption.options.FindIndex(entry => entry.index == chipOption.select);
        // An unknown suggestion falls back to the last entry, so a select of 9 among 3, 5 and 8
        // gives position 2. The floor of 0 covers an empty list, where -1 would turn into a huge
        // unsigned number.
        _RoomOptions.dummySelectedCostIndex = (uint)(
            position >= 0 ? position : Math.Max(0, chipOption.options.Count - 1)
        );
    }

    /// <summary>
    /// The suggested level is stored as it comes, without the search that the Dummy stakes need.
    /// </summary>
    public void SetPokerCashData(CashModeData data)
    {
        _RoomOptions.cashData = data;
        _RoomOptions.pokerSelectedCostIndex = data.suggestLevel;
    }

    public void SetPokerSitNGoData(SitAndGoModeData data)
    {
        _RoomOptions.sitNGoData = data;
        _RoomOptions.sitNGoSelectedCostIndex = data.suggestLevel;
    }

    public void SetSuggestSlotId(uint id) => _RoomOptions.lastSlotMode = id;

    /// <summary>
    /// Merges by slot_id: a room sent again replaces its earlier entry, and rooms absent from this
    /// call stay. A null eventData leaves the event rooms untouched, which is how a single
    /// suggested room is passed in.
    /// </summary>
    public void SetSlotRoomData(SlotRoomData[] data, SlotEventRoomData[]? eventData)
    {
        foreach (var room in data)
            _RoomOptions.slotRoomData[room.slot_id] = room;
        foreach (var room in eventData ?? [])
            _RoomOptions.slotEventRoomData[room.slot_id] = room;
    }

    public void SetPokdengChipOption(SceneLobby.GameChipOption<PokdengChipOptionEntry> chipOption)
    {
        _RoomOptions.pokdengChipOption = chipOption;
        _RoomOptions.pokdengSelectedCostIndex = chipOption.select;
    }

    /// <summary>
    /// The suggestion counts for the free rooms alone; the paid rooms start at position 0 whatever
    /// chipOption.select says. Other room types change nothing.
    /// </summary>
    public void SetRPSChipOption(RPSRoomType roomType, SceneLobby.GameChipOption<RPSChipOptionEntry> chipOption)
    {
        if (roomType == RPSRoomType.FREE)
            (_RoomOptions.rpsFreeOptions, _RoomOptions.rpsFreeSelectedCostIndex) = (chipOption, chipOption.select);
        else if (roomType == RPSRoomType.PAID)
            (_RoomOptions.rpsPaidOptions, _RoomOptions.rpsPaidSelectedCostIndex) = (chipOption, 0);
    }

    /// <summary>The server's cost index of the selected Dummy stake.</summary>
    public uint GetDummyCostIndex() => DummyCostAt(_RoomOptions.dummySelectedCostIndex);

    /// <summary>
    /// A false result has already shown the update dialog, so the caller just has to stop.
    /// </summary>
    public bool CheckFeatureAvailable(string feature)
    {
        if (Game.GetInstance().FeatureRequest.IsFeatureAvailable(feature))
            return true;
        ShowUpdateVersionDialog();
        return false;
    }

    public static void ShowUpdateVersionDialog() =>
        UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "protocol_version_content_mobile");

    public GameType GetCurrentGame() => _RoomOptions.game;

    public bool GetDummyCostLock() => _RoomOptions.dummyIsCostLock;

    public bool GetQuickJoinStatus() => _RoomOptions.isQuickPlay;

    void OnRecvBindLockOptions(uint dummy_lock_index, uint poker_lock_index) =>
        (_RoomOptions.dummyBindLock, _RoomOptions.pokerBindLock) = (dummy_lock_index, poker_lock_index);

    /// <summary>
    /// Turns a list position back into the server's index, the reverse of SetDummyChipOption. With
    /// entries of index 3, 5 and 8, position 1 gives 5, and position 7 is cut to the last entry and
    /// gives 8. The list pattern demands at least one entry, so the subtraction cannot wrap; before
    /// the options arrive, or when they are empty, the answer is 0.
    /// </summary>
    uint DummyCostAt(uint position) =>
        _RoomOptions.dummyChipOptions?.options is [_, ..] options
            ? options[(int)Math.Min(position, (uint)options.Count - 1)].index
            : 0;

    static bool IsBound => Game.GetInstance().IsBound();

    /// <summary>An account that is not bound plays above the lock only after binding.</summary>
    static void ShowBindPrompt(string reasonKey) =>
        BindAccount.Create(reasonKey, null, freezeCloseAllow: true, tail_message: true);
}
