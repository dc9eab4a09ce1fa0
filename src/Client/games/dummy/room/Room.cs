namespace Cardvale.Client;

/// <summary>
/// The Dummy room that the server has placed the player in: its settings, seats, owner, chat and log, and the current
/// round's <see cref="Table"/>, fed by the server's room, round and command messages.
/// </summary>
public sealed partial class Room : IRoom, IGameRoom
{
    readonly PubSubValue<RoomInfo> _RoomInfo = new(new RoomInfo());
    State _State = State.WAITING;
    uint _OwnerID;
    bool[]? _PlayerActive;
    readonly Dictionary<int, PlayerSeatInfo> _PlayerSeatInfo = [];
    Table? _Table;
    readonly GameCommand.CommandManager _GameCommand = new();

    public Room(uint type, uint id, uint mode, bool guide, uint cost)
    {
        _RoomInfo.SetValue(
            new()
            {
                type = (Const.RoomType)type,
                id = id,
                mode = (Const.DummyEndPoint)mode,
                guide = guide,
                cost = cost,
            }
        );
    }

    public RoomListener Listener { get; } = new();

    public PubSubValue<List<Message>> _Message { get; } = new([]);

    /// <summary>The table of the round being played, or of the last one; null before the first deal.</summary>
    public Table? GetTable() => _Table;

    public PubSubValue<RoomInfo> GetRoomInfo() => _RoomInfo;

    public void RoomInfoSubscribe(Subscriber<RoomInfo> sub) => _RoomInfo.Subscribe(sub);

    public void RoomInfoUnsubscribe(Subscriber<RoomInfo> sub) => _RoomInfo.Unsubscribe(sub);

    public State GetState() => _State;

    public uint GetOwnerID() => _OwnerID;

    public bool IsOwner() => Game.GetInstance()._UserID == _OwnerID;

    public Dictionary<int, PlayerSeatInfo> GetPlayerSeatInfo() => _PlayerSeatInfo;

    public bool[]? GetActiveSeat() => _PlayerActive;

    public bool GetActiveSeat(int seat) =>
        _PlayerActive is { } active && seat >= 0 && seat < active.Length && active[seat];

    public GameCommand.CommandManager GetGameCommand() => _GameCommand;

    public int GetUserID(int seat) => _PlayerSeatInfo.TryGetValue(seat, out var info) ? info.user_id : -1;

    public int GetSeat(int user_id) =>
        _PlayerSeatInfo.Values.FirstOrDefault(info => info.user_id == user_id)?.seat ?? 4;

    public bool IsPlayerSit(int user_id) => GetSeat(user_id) < 4;

    public bool IsBlock(int user_id) => Game.GetInstance().Block.IsBlock((uint)user_id);

    /// <summary>
    /// The seat's cached display name, ready to stand inside a log line's JSON string and to be shown as it is;
    /// "Seat[n]" while no name is known.
    /// </summary>
    public string GetPlayerSeatDisplayName(int seat)
    {
        var user = GetUserID(seat);
        if (user > 0 && Game.GetInstance().UserCache.UserDisplay.TryGetValue((uint)user, out var entry))
            return JsonText(Markup.Escape(entry.display_name));
        return $"Seat[{(uint)seat}]";
    }

    static readonly System.Text.Json.JsonSerializerOptions JsonTextOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>A text escaped for a JSON string: quotes, backslashes and control characters.</summary>
    static string JsonText(string text)
    {
        var json = System.Text.Json.JsonSerializer.Serialize(text, JsonTextOptions);
        return json[1..^1];
    }

    public void PlayerSit(uint player, uint player_user_id, uint vip_lv)
    {
        var seat = (int)player;
        if (_PlayerSeatInfo.TryGetValue(seat, out var info))
        {
            if ((int)player_user_id > 0)
                return;
            _PlayerSeatInfo.Remove(seat);
            Listener.DoRemovePlayerSeatInfo(info.user_id, seat);
            return;
        }
        // A free seat that is freed again has nobody to seat.
        if (player_user_id == 0)
            return;
        _PlayerSeatInfo[seat] = new() { seat = seat, user_id = (int)player_user_id };
        Listener.DoAddPlayerSeatInfo((int)player_user_id, seat, (int)vip_lv);
    }

    public void SetData(
        uint stock,
        uint[] discard,
        PlayerAttribute[] player,
        Meld[] meld,
        uint head_card,
        uint[] active
    )
    {
        _State = State.PLAYING;
        _Table = new(Listener);
        var ids = Enumerable.Range(0, player.Length).Select(GetUserID).ToArray();
        _PlayerActive = active.Select(a => a != 0).ToArray();
        _Table.SetData(stock, discard, player, meld, head_card, ids, active);
    }

    public void RoundBegin() => Listener.DoRoundBegin();

    public void RoomBegin() => Listener.DoRoomBegin();

    public void RoomResult(RoomResult result) => Listener.DoRoomResult(result);

    public void RoundEnd(RoundResult result, uint[] discard, uint[] stock)
    {
        _State = State.ENDING;
        Listener.DoRoundEnd(_PlayerSeatInfo, result, discard, stock);
    }

    public void DoAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id) =>
        Listener.DoDoAction(from_player_user_id, from_player, to_player, action_id);

    public void DoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id) =>
        Listener.DoDoEmotion(player_user_id, player, emotion_pack_id, emotion_id);

    public void EventCurrencyGain(string event_name, uint amount) => Listener.DoEventCurrencyGain(event_name, amount);

    /// <summary>Opens the table's warning banner with the warning's own text.</summary>
    public void RoundWarn(uint warn)
    {
        var key = Enum.IsDefined((Const.GameWarnType)warn)
            ? ((Const.GameWarnType)warn).ToString().ToLowerInvariant()
            : warn.ToString();
        UIWarning.Create().Setup(key, true);
    }

    public void AddSystemMessage(string message) =>
        _Message.SetValue([
            .. _Message.GetValue(),
            new()
            {
                channel = 1,
                seat_user_id = 0,
                seat = uint.MaxValue,
                message = message,
            },
        ]);

    public void RoomMessage(uint player_user_id, uint player, string from, string message)
    {
        var seat = player_user_id != 0 ? player : uint.MaxValue;
        _Message.SetValue([
            .. _Message.GetValue(),
            new()
            {
                channel = player_user_id == 0 ? 1u : 0,
                seat_user_id = player_user_id,
                seat = seat,
                from = from,
                message = message,
            },
        ]);
        Listener.DoRoomMessage(player_user_id, seat, from, message);
    }

    /// <summary>A line that the server composes from a text key; its values are shown as they are, never as markup.</summary>
    public void RoomComplexMessage(uint player_user_id, uint player, string from, string message)
    {
        if (TableLine.Compose(message) is { } text)
            RoomMessage(player_user_id, player, from, text);
    }
}
