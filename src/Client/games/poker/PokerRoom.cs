namespace Cardvale.Client;

public enum PokerGameState
{
    PLAY_WAITING = -1,
    PREFLOP,
    FLOP,
    TURN,
    RIVER,
    SHOWDOWN,
}

/// <summary>
/// The client's model of one poker table, cash game or sit-and-go. It follows the server's hand, turns each message
/// into state and into events of its board hub for the views, feeds the action bar and sends the player's actions.
/// The server is authoritative: the room keeps no rules of its own beyond this bookkeeping.
/// </summary>
public sealed partial class PokerRoom : IGameRoom
{
    public const int POKER_ROOM_MAX = 9;
    public const int NO_CURRENT_PLAYER_ID = 199;

    /// <summary>The position of a player who is not dealt in.</summary>
    public static readonly int OBSERVER_POS = -1;

    /// <summary>The position passed to the action bar when nobody is to act.</summary>
    const int NobodyToAct = 99;

    public PubSubValue<List<Room.Message>> _Message { get; } = new([]);
    public bool _IsJoinWaiting;
    public int _ClientUid;
    public int _ClientPos = OBSERVER_POS;
    public int _OwnerId = -1;
    public int _RoomId;
    public int _Gamemode;
    public int _RoomType;
    public int _PlayerCount;
    public ulong _CurrentBet;
    public ulong _CurrentPot;

    /// <summary>The raise step: the big blind at a round's start, then the last amount raised to.</summary>
    public ulong _RaiseMin;
    public ulong _BigBlind;
    public int _CurrentPlayerPos = NO_CURRENT_PLAYER_ID;
    public PokerGameState _PokerPhase = PokerGameState.PLAY_WAITING;
    public uint[]? _SharedCards;
    public uint[]? _PlayerCards;

    /// <summary>The hands shown at the end of the hand, one per position; empty where not shown.</summary>
    public uint[][]? _RevealCards;
    public Dictionary<string, uint> _EventCurrencyGain = [];
    public PokerPlayerInfo[] _Players = [.. Enumerable.Range(0, POKER_ROOM_MAX).Select(_ => new PokerPlayerInfo())];

    /// <summary>The players seated before the first hand, in the order they sat down.</summary>
    public List<PokerPlayerInfo> _PlayerSits = [];
    public PokerUIBarControl _UIBarControl = new();
    public PokerBoardDelegateReceiver _BoardDelegate = new();

    /// <param name="clientUid">The player's user id; by default the signed-in user's.</param>
    public PokerRoom(uint roomId, uint gamemode, uint roomType, int? clientUid = null)
    {
        _RoomId = (int)roomId;
        _Gamemode = (int)gamemode;
        _RoomType = (int)roomType;
        _ClientUid = clientUid ?? (Game.Exists ? (int)Game.GetInstance()._UserID : -1);
    }

    public void RegisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: true);

    public void UnregisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: false);

    void Listen(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnPokerResumeData, OnPokerResumeData);
        Callback.Hook(on, ref receiver.OnPokerBoardBegin, OnPokerBoardBegin);
        Callback.Hook(on, ref receiver.OnPokerPlayerCards, OnPokerPlayerCards);
        Callback.Hook(on, ref receiver.OnPokerPlayerActFold, OnPokerPlayerActFold);
        Callback.Hook(on, ref receiver.OnPokerPlayerActCall, OnPokerPlayerActCall);
        Callback.Hook(on, ref receiver.OnPokerPlayerActRaise, OnPokerPlayerActRaise);
        Callback.Hook(on, ref receiver.OnPokerEndPlayer, OnPokerEndPlayer);
        Callback.Hook(on, ref receiver.OnPokerNextState, OnPokerNextState);
        Callback.Hook(on, ref receiver.OnPokerNextPlayer, OnPokerNextPlayer);
        Callback.Hook(on, ref receiver.OnPokerPlayerLowChip, OnPokerPlayerLowChip);
        Callback.Hook(on, ref receiver.OnPokerRevealCards, OnPokerRevealAllCards);
        Callback.Hook(on, ref receiver.OnPokerBoardEndV2, OnPokerBoardEnd);
        Callback.Hook(on, ref receiver.OnPokerRevealFold, OnPokerRevealFold);
        ListenSeating(receiver, on);
    }

    // The seating, room information, observer and chat messages.
    partial void ListenSeating(DelegateReceiver receiver, bool on);

    /// <summary>The room of the table at which the player is, if it is a poker table.</summary>
    public static PokerRoom? Current => Game.Exists ? Game.GetInstance().GameRoom as PokerRoom : null;

    public int GetRoomId() => _RoomId;

    public int GetRoomMode() => _Gamemode;

    public int GetGameMode() => _Gamemode;

    public PokerGameState GetGameState() => _PokerPhase;

    public PokerPlayerInfo[] GetPlayer() => _Players;

    public PokerUIBarControl GetUIBarControl() => _UIBarControl;

    public PokerBoardDelegateReceiver GetBoardDelegate() => _BoardDelegate;

    public bool IsObserver() => _ClientPos == OBSERVER_POS;

    public bool IsClientPos(int pos) => pos == _ClientPos;

    public bool IsClientTurn() => _ClientPos == _CurrentPlayerPos;

    /// <summary>Whether the user holds one of the nine records, an earlier hand's included.</summary>
    public bool IsPokerRoomPlayer(int userId) => _Players.Any(player => player.userId == userId);

    public List<(string name, uint amount)> GetListEventCurrencyGain() =>
        [.. _EventCurrencyGain.Select(gain => (gain.Key, gain.Value))];

    /// <summary>The key of the question asked before leaving.</summary>
    public string GetExitPokerCode() =>
        IsObserver() ? "ask_leave_room"
        : _Gamemode == 0 ? "poker_cash_ask_leave"
        : _Gamemode == 1 ? "poker_sitngo_ask_leave"
        : "ask_leave_room";

    PokerPlayerInfo? ClientRecord => IsObserver() ? null : _Players[_ClientPos];

    /// <summary>The record of a position that the message may name, or null for one outside the hand's records.</summary>
    PokerPlayerInfo? Record(uint pos) => pos < POKER_ROOM_MAX ? _Players[pos] : null;
}
