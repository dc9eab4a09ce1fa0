/*
 * Takes in the server's slot callbacks, keeps the machine's tables and the chips for others to
 * read, and passes the news on through its SlotListener. RegisterNetwork has to run before
 * callbacks arrive, and UnregisterNetwork undoes the same set. Log lines take another way:
 * RecvRoomMessage sorts them into a queue per kind, and ShowMessage later moves one at a time into
 * the visible log.
 */
namespace Cardvale.Client;

public enum SlotMessageType
{
    BET = 0,
    FREE = 1,
    WIN = 2,
    CARD = 3,
    WIN_N_FREE = 4,
}

/// <summary>What one spin won in all: chips, free spins won, and the free spins that the server says are left.</summary>
public readonly record struct SlotReward(ulong chip, uint free, uint freeCount);

/// <summary>A row of the pay table as it is shown: a face id or "notfirst" per reel, and what it pays.</summary>
public sealed record RewardEntry(string[] reels, uint reward_type, float count);

/// <summary>
/// The slot room the server has put the player in: the machine's tables, the last chips, and the room's log, whose
/// lines are held back by kind until the reward that they tell of is shown.
/// </summary>
public sealed class SlotRoom : IGameRoom
{
    public const string BET_MESSAGE_CODE = "slot_log_bet";
    public const string FREE_MESSAGE_CODE = "slot_log_free_spin";
    public const string WIN_MESSAGE_CODE = "slot_log_win";
    public const string CARD_MESSAGE_CODE = "slot_log_card";
    public const string WIN_AND_FREE_MESSAGE_CODE = "slot_log_win_n_free_spin";

    // Lines that nothing shows are kept only this deep.
    const int MostHeldBack = 20;

    readonly SlotListener _Listener = new();
    /// <summary>
    /// A queue is made when the first line of its kind arrives, so a missing key means that none
    /// has come yet.
    /// </summary>
    readonly Dictionary<SlotMessageType, Queue<Room.Message>> _MessageDict = [];
    ulong _CurrentChip;
    uint[][] _FaceWeight = [];
    int _ReelRow = 1;

    public PubSubValue<List<Room.Message>> _Message { get; } = new([]);

    public uint Theme { get; set; }
    public int BetCount { get; set; }
    public int LineCount { get; set; }

    /// <summary>
    /// Null when there is no game or when the player is in a room of another kind.
    /// </summary>
    public static SlotRoom? Current => Game.Exists ? Game.GetInstance().GameRoom as SlotRoom : null;

    public SlotListener GetListener() => _Listener;

    /// <summary>
    /// Zero until the room's info has arrived; the two lookups below throw for a column outside
    /// this count.
    /// </summary>
    public int GetColumnCount() => _FaceWeight.Length;

    public int GetFaceCount(int column) => _FaceWeight[column].Length;

    public uint GetFaceWeight(int column, int face) => _FaceWeight[column][face];

    public int GetReelRow() => _ReelRow;

    public void RegisterNetwork(DelegateReceiver receiver) => Listen(receiver, true);

    public void UnregisterNetwork(DelegateReceiver receiver) => Listen(receiver, false);

    /// <summary>
    /// One list for both directions, so that whatever is hooked is also unhooked. The fields go by
    /// ref because Hook has to change the delegate that they hold.
    /// </summary>
    void Listen(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnSlotRoomInfoV2, RecvSlotRoomInfoV2);
        Callback.Hook(on, ref receiver.OnUpdateBetCost, RecvUpdateSlotPayout);
        Callback.Hook(on, ref receiver.OnSpinSlotResultV2, RecvSpinSlotResultV2);
        Callback.Hook(on, ref receiver.OnUpdateSlotChip, RecvSlotUpdateChip);
        Callback.Hook(on, ref receiver.OnRoomMessage, RecvRoomMessage);
        Callback.Hook(on, ref receiver.OnSlotSpinCount, RecvSlotSpinCount);
    }

    public static int CalReelRow(bool isPhysicalSpin, uint[][] line)
    {
        if (isPhysicalSpin || line.Length == 0)
            return 1;
        var deepest = 0u;
        foreach (var payLine in line)
        foreach (var row in payLine)
            deepest = Math.Max(deepest, row);
        return (int)deepest + 1;
    }

    void RecvSlotRoomInfoV2(
        uint room_id,
        uint theme,
        SlotPayout[] bet_cost,
        SlotRewardEntryV2[] reward_entry,
        uint[][] face_weight,
        uint[][] line,
        uint min_chip_multi,
        uint bet_range,
        uint physicalSpin
    )
    {
        // A machine of a theme that this game has no art for is left out before it changes anything.
        var cabinet = $"SlotObjects/Theme{theme.ToString(System.Globalization.CultureInfo.InvariantCulture)}/Cabinet";
        if (Sprites.Find(cabinet) is null)
        {
            Log.Warning($"The server's machine names theme {theme}, which this game has not; it is left out.");
            return;
        }
        var physical = physicalSpin != 0;
        // The order matters: the scene builds the machine from the info, then its action
        // controller from the payouts, and ignores chip news until that controller exists. The
        // room's own tables change only after these events, so a handler that reads them meanwhile
        // gets the old values.
        _Listener.SendSetupSlotInfoV2(room_id, theme, reward_entry, face_weight, line, physical);
        _Listener.SendSlotPayout(theme, bet_cost, (uint)line.Length, 1, min_chip_multi, bet_range, physical);
        // Chips that came before the machine were ignored by the scene, so they are told again
        // here, as a change from 0 to the whole amount.
        _Listener.DoUpdateChip(0, _CurrentChip);
        _Listener.DoSetRoomId(room_id);
        (Theme, BetCount, _FaceWeight, LineCount) = (theme, bet_cost.Length, face_weight, line.Length);
        _ReelRow = CalReelRow(physical, line);
    }

    void RecvUpdateSlotPayout(SlotPayout[] bet_cost) => _Listener.SendUpdateSlotPayout(bet_cost);

    void RecvSpinSlotResultV2(
        uint[][] reels_result,
        SlotRewardResult[] rewards,
        uint total_free_spin,
        uint[] stop_order,
        uint[][] faces_highlight
    ) => _Listener.SendSlotSpinResultV2(reels_result, rewards, total_free_spin, stop_order, faces_highlight);

    void RecvSlotUpdateChip(ulong chip)
    {
        // Read before the field is overwritten, since the listeners need both amounts.
        var previous = _CurrentChip;
        _CurrentChip = chip;
        _Listener.DoUpdateChip(previous, chip);
    }

    void RecvSlotSpinCount(uint round) => _Listener.DoUpdateSpinCount(round);

    void RecvRoomMessage(uint player, string from, string message, uint player_user_id)
    {
        var line = new Room.Message
        {
            channel = player_user_id == 0 ? 1u : 0,
            seat_user_id = player_user_id,
            seat = player_user_id != 0 ? player : uint.MaxValue,
            from = from,
            message = message,
        };
        // A message of the slot's own is a mapping with a code.
        var map = Yaml.ParseOrMissing(message);
        // Text that parses to something other than a mapping, such as a bare word or a list, is
        // logged and dropped.
        if (!map.IsMapping && !map.IsMissing)
        {
            Log.Warning("Warning: deserialize slot message failed");
            return;
        }
        // A code that is absent or not a scalar becomes "empty", which matches no kind, so the
        // line ends in the warnings below and is not shown.
        var code = map["code"] is { IsScalar: true } scalar ? scalar.Text : "empty";
        SlotMessageType? type = code switch
        {
            BET_MESSAGE_CODE => SlotMessageType.BET,
            FREE_MESSAGE_CODE => SlotMessageType.FREE,
            WIN_MESSAGE_CODE => SlotMessageType.WIN,
            CARD_MESSAGE_CODE => SlotMessageType.CARD,
            WIN_AND_FREE_MESSAGE_CODE => SlotMessageType.WIN_N_FREE,
            _ => null,
        };
        // A known line only waits here; it reaches the log when ShowMessage asks for its kind.
        if (type is { } kind)
        {
            AddMessageToMessageDict(kind, line);
            return;
        }
        Log.Warning("Not found slot message type");
        Log.Warning("message: " + line.message);
        Log.Warning("Code :" + code);
    }

    void AddMessageToMessageDict(SlotMessageType type, Room.Message line)
    {
        if (!_MessageDict.TryGetValue(type, out var queue))
            _MessageDict[type] = queue = new();
        queue.Enqueue(line);
        // Only bet and card lines are capped: the 21st to wait pushes out the oldest. Free spin
        // and win lines stay until they are shown.
        if (type is SlotMessageType.BET or SlotMessageType.CARD && queue.Count > MostHeldBack)
            queue.Dequeue();
    }

    /// <summary>
    /// Shows the oldest waiting line of the kind, one per call, and does nothing when none waits.
    /// </summary>
    public void ShowMessage(SlotMessageType type)
    {
        if (_MessageDict.TryGetValue(type, out var queue) && queue.TryDequeue(out var line))
            ShowClientMessage(line);
    }

    /// <summary>
    /// Sets a new list instead of adding to the old one, so a list that a reader already holds does
    /// not change under it.
    /// </summary>
    public void ShowClientMessage(Room.Message message) => _Message.SetValue([.. _Message.GetValue(), message]);
}
