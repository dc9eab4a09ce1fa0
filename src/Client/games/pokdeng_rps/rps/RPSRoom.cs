namespace Cardvale.Client;

/// <summary>
/// The client's model of one duel. The server decides everything; the room keeps the round's players, turns the
/// duel's messages into events of its hub for the scene, and drops what blocked users send.
/// </summary>
public sealed class RPSRoom : IGameRoom
{
    /// <summary>The round's players; a player's index is their position in every later message of the round.</summary>
    public sealed class RoomData
    {
        public uint roomId;
        public uint round = 1;
        public List<PlayerInfo> players = [];
        public ulong roomBet;

        public sealed record PlayerInfo(uint userId, ulong chips);
    }

    /// <summary>What happens at the table, for the scene. An event without a listener is skipped.</summary>
    public sealed class RPSBoardDelegate
    {
        public Action<RoomData>? OnRoundBegin;

        /// <summary>Milliseconds to choose.</summary>
        public Action<uint>? OnChoosePhase;
        public Action<uint>? OnPlayerReady;
        public Action<uint>? OnPlayerPick;
        public Action<uint, RockPaperScissor.FaceRPS>? OnPlayerPickPrivate;

        /// <summary>Milliseconds to the next round, the picks, the changes and the totals, by position.</summary>
        public Action<uint, RockPaperScissor.FaceRPS[], long[], ulong[]>? OnReveal;
        public Action<uint, uint, uint>? OnAction;
        public Action<uint, uint, uint>? OnEmotion;
        public Action<uint, string>? OnMessage;
        public Action<string, object[]>? OnQueueAnnounce;
    }

    static readonly string[] PickEvents = ["rps_pick_rock", "rps_pick_paper", "rps_pick_scissor"];

    readonly RoomData _Data;
    readonly RPSBoardDelegate _Listener = new();

    public RPSRoom(uint roomId, RPSSetting settings) => _Data = new() { roomId = roomId, roomBet = settings.bet };

    /// <summary>The room of the duel at which the player is, if any.</summary>
    public static RPSRoom? Current => Game.Exists ? Game.GetInstance().GetRPSRoom() : null;

    public uint GetRoomId() => _Data.roomId;

    public uint GetRound() => _Data.round;

    public RoomData GetRoomData() => _Data;

    public RPSBoardDelegate GetListener() => _Listener;

    public void RegisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: true);

    public void UnregisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: false);

    void Listen(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnRPSRoundBegin, OnRoundBegin);
        Callback.Hook(on, ref receiver.OnRPSChosePhase, OnChoosePhase);
        Callback.Hook(on, ref receiver.OnRPSPlayerPickPublic, OnPlayerPick);
        Callback.Hook(on, ref receiver.OnRPSPlayerPickPrivate, OnPickPrivate);
        Callback.Hook(on, ref receiver.OnRPSReveal, OnReveal);
        Callback.Hook(on, ref receiver.OnRoomAction, OnAction);
        Callback.Hook(on, ref receiver.OnRoomEmotion, OnEmotion);
        if (Game.Exists)
            Game.GetInstance().LatestMessage.Hook(on, OnRoomMessage);
    }

    void OnRoundBegin(uint round, uint[] ids, ulong[] chips)
    {
        _Data.round = round;
        _Data.players = [.. ids.Select((id, i) => new RoomData.PlayerInfo(id, i < chips.Length ? chips[i] : 0))];
        _Listener.OnRoundBegin?.Invoke(_Data);
    }

    void OnChoosePhase(uint timeout) => _Listener.OnChoosePhase?.Invoke(timeout);

    void OnPlayerPick(uint pos) => _Listener.OnPlayerPick?.Invoke(pos);

    static void OnPickPrivate(uint pick)
    {
        if (pick <= 2)
            Helper.LogFirebase(PickEvents[pick]);
    }

    void OnReveal(uint time_til_start, uint[] picks, long[] diffs, ulong[] sums)
    {
        if (picks.FirstOrDefault(pick => pick > 2, uint.MaxValue) is var bad and not uint.MaxValue)
        {
            Log.Error($"Invalid RPS value: {bad}");
            return;
        }
        _Listener.OnReveal?.Invoke(
            time_til_start,
            [.. picks.Select(pick => (RockPaperScissor.FaceRPS)pick)],
            diffs,
            sums
        );
    }

    void OnAction(uint from, uint to, uint actionId, uint fromUserId)
    {
        if (_Data.players.Count > 0 && !IsBlocked(fromUserId))
            _Listener.OnAction?.Invoke(from, to, actionId);
    }

    void OnEmotion(uint pos, uint pack, uint emotion, uint userId)
    {
        if (!IsBlocked(userId))
            _Listener.OnEmotion?.Invoke(pos, pack, emotion);
    }

    // A system line, of user 0, is no player's to show at a seat.
    void OnRoomMessage(Room.Message? msg)
    {
        if (msg is { seat_user_id: not 0 })
            _Listener.OnMessage?.Invoke(msg.seat, msg.message);
    }

    static bool IsBlocked(uint userId) => Game.Exists && Game.GetInstance().Block.IsBlock(userId);
}
