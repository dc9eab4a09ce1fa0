/*
 * Keeps one widget per occupied seat under that seat's root, and hangs the turn marker on the same
 * root. Widgets come from SetInfo when a player sits or from SetData when the round's data arrive,
 * whichever is first; both reuse a living one. SetData also subscribes the widget to the room's
 * scores, and RemoveInfo, ClearState and OnDestroy end that through Unfollow. Owner changes and
 * the room's beginning arrive as scene events, hooked in OnCreate and unhooked in OnDestroy.
 */
namespace Cardvale.Client;

/// <summary>
/// The seats of the Dummy table: a root per seat, plus one for thrown items of a watcher; the sit buttons of a private
/// room; the widget of each occupied seat; and the turn marker with its clock on the seat whose turn it is.
/// </summary>
public sealed partial class UIPlayerInfo : Component
{
    static UIPlayerInfo? _Instance;

    public Node[] _Root = [];
    public Node[] _SitButton = [];
    readonly Dictionary<int, ControlPlayerInfo> _ControlPlayerInfo = [];
    /// <summary>
    /// The delegates that SetData handed to the room, by seat, so that Unfollow can hand the same
    /// pair back. An entry here also tells SetInfo not to reset a followed score to 0.
    /// </summary>
    readonly Dictionary<int, (Subscriber<int> Round, Subscriber<int> Total)> scores = [];

    public static UIPlayerInfo? GetInstance() => _Instance is { IsAlive: true } live ? live : null;

    static IRoom? Room() => Game.GetInstance().GameRoom as IRoom;

    protected override void OnCreate()
    {
        _Instance = this;
        foreach (var (seat, button) in _SitButton.Index())
            button.Require<Button>().Pressable(() => NetworkHelper.SendRoomPlayerSit((byte)seat));
        if (Game.GetInstance().GetSceneGame() is { } scene)
        {
            scene.onUpdateOwner += OnUpdateOwner;
            scene.onRoomBegin += OnRoomBegin;
        }
    }

    protected override void OnStart()
    {
        // A seat taken before the first frame keeps its button hidden.
        var isPrivate = Room()?.GetRoomInfo().GetValue()?.type == Const.RoomType.PRIVATE;
        // Without a room or its info the type compares as null, so isPrivate is false and the
        // buttons all stay hidden.
        foreach (var (seat, button) in _SitButton.Index())
            button.Active = isPrivate && GetControlPlayerInfo(seat) is null;
    }

    protected override void OnDestroy()
    {
        // Runs over a copy of the keys, as RemoveInfo takes entries out of the dictionary during
        // the loop.
        foreach (var seat in _ControlPlayerInfo.Keys.ToList())
            RemoveInfo(seat);
        if (Game.GetInstance().GetSceneGame() is { } scene)
        {
            scene.onUpdateOwner -= OnUpdateOwner;
            scene.onRoomBegin -= OnRoomBegin;
        }
        // Another instance may have registered itself since; only the one still registered clears
        // the field.
        if (_Instance == this)
            _Instance = null;
    }

    public void ShowSitButton(int idx) => SetSitButton(idx, true);

    public void HideSitButton(int idx) => SetSitButton(idx, false);

    public ControlPlayerInfo? GetControlPlayerInfo(int seat) =>
        _ControlPlayerInfo.TryGetValue(seat, out var info) && info.IsAlive ? info : null;

    /// <summary>
    /// Null if the seat already has an entry, which is then left as it was; the seat-dependent look
    /// is applied just once, to a new widget.
    /// </summary>
    public ControlPlayerInfo? AddControlPlayer(int seat)
    {
        if (Add(seat) is not { } info)
            return null;
        info.SetSeat(seat);
        var colour = Colors.SEAT_COLOR[seat];
        info.SetColor(colour.R, colour.G, colour.B, colour.A);
        // Seat 0 passes true and true, seat 1 true and false, seat 2 false and false, seat 3 false
        // and true.
        info.SetDummyChatPos(seat is 0 or 1, beneath: seat is 0 or 3);
        info.SetCardCountPosition(seat);
        return info;
    }

    public ControlPlayerInfo? Add(int seat)
    {
        if (_ControlPlayerInfo.ContainsKey(seat))
            return null;
        var widget = GameObjectFactory.InstantiateGameObject("Prefabs/PlayerInfo", _Root[seat])!;
        return _ControlPlayerInfo[seat] = widget.Require<ControlPlayerInfo>();
    }

    /// <summary>A player sat down.</summary>
    public void SetInfo(int user_id, int seat, int vip_level, uint owner_id)
    {
        var info = GetControlPlayerInfo(seat) ?? AddControlPlayer(seat)!;
        info.SetUserID(user_id);
        info.SetDisplay(user_id);
        info.SetPlayerScoreFrame();
        info.SetActiveCardCount(false);
        // Nothing scored before the round's data bring the scores, which are then followed.
        if (!scores.ContainsKey(seat))
            info.SetScore(0);
        info.UpdateOwnerFlag(owner_id);
        info.SetActiveOwnerFlag(true);
    }

    /// <summary>The seat as the round's data show it; its scores follow the room from now on.</summary>
    public void SetData(int seat, int card_count, int round_score, uint owner_id)
    {
        var info = GetControlPlayerInfo(seat) ?? AddControlPlayer(seat)!;
        // The data may come again for a seat already followed; dropping the old pair first keeps
        // each score from being delivered twice.
        Unfollow(seat);
        if (Room() is { } room)
        {
            Subscriber<int> round = info.SetScore;
            Subscriber<int> total = info.SetAccumulateScore;
            scores[seat] = (round, total);
            room.PlayerScoreSubscribe(seat, round);
            room.PlayerAccumulateScoreSubscribe(seat, total);
        }
        info.SetActiveCardCount(true);
        info.SetCardCount(card_count);
        info.SetBroochPosition(seat);
        info.SetShowSpaytoPosition(seat);
        info.UpdateOwnerFlag(owner_id);
        info.SetActiveOwnerFlag(false);
    }

    public void RemoveInfo(int seat)
    {
        if (!_ControlPlayerInfo.Remove(seat, out var info))
            return;
        // Runs even when the widget is no longer alive, since the room would otherwise go on
        // calling its delegates.
        Unfollow(seat);
        if (info.IsAlive)
        {
            info.Node.SetParent(null);
            info.Node.Destroy();
        }
    }

    public void SetYou(int seat) => GetControlPlayerInfo(seat)?.SetYou(seat);

    public void SetCardCount(int seat, int card_count) => GetControlPlayerInfo(seat)?.SetCardCount(card_count);

    /// <summary>
    /// Indexed like the roots, so the last entry is the extra one and not a seat.
    /// </summary>
    public Vector2[] GetAllRootPosition() => [.. _Root.Select(root => root.WorldPosition)];

    public Node GetExtraSeat() => _Root[^1];

    /// <summary>
    /// The marker is placed before the room is checked: without a room or table the result is null
    /// and no sound plays, yet the marker stands on the seat. The player's own turn also vibrates.
    /// </summary>
    public Node? AddTurn(int seat, float time, Action? on_timeout)
    {
        var turn = GameObjectFactory.InstantiateGameObject("Prefabs/Turn", _Root[seat])!.Named("Turn");
        turn.Centered(Anchor.Top, y: -ControlPlayerInfo.AvatarDrop);
        turn.Require<ControlTurn>().Set(seat, time, on_timeout);
        turn.MoveToFirst();
        if (Room() is not { } room || !room.hasTable())
            return null;
        if (room.GetMySeat() == seat)
        {
            SoundManager.PlayAudio(SoundManager.SFX.PlayerAlert);
            GameOptionManager.DoVibrate();
        }
        else
            SoundManager.PlayAudio(SoundManager.SFX.OtherAlert);
        return turn;
    }

    /// <summary>None for a seat that the table has not, such as the turn once nobody has it.</summary>
    public Node? GetTurnObject(int seat) => (uint)seat < _Root.Length ? _Root[seat].Find("Turn") : null;

    public void RemoveTurn(int seat)
    {
        // A seat of -1 becomes 4294967295 as uint in GetTurnObject, beyond the roots, so nothing
        // happens.
        if (GetTurnObject(seat) is not { } turn)
            return;
        // Detached first, so that a search of the root for "Turn" no longer meets this marker,
        // whenever its destruction completes.
        turn.SetParent(null);
        turn.Destroy();
    }

    /// <summary>
    /// The callback is used only if the seat has no marker yet; a marker already there is given
    /// just the new time.
    /// </summary>
    public void ExtendTurn(int seat, float time, Action? on_timeout)
    {
        if (GetTurnObject(seat) is null)
            AddTurn(seat, time, on_timeout);
        GetTurnObject(seat)?.Require<ControlTurn>().Set(time);
    }

    /// <summary>A seated player's chat line, unless the player is blocked.</summary>
    public void RoomMessage(uint seat_user_id, uint seat, string message)
    {
        if (Room() is not { } room || room.IsBlock((int)seat_user_id))
            return;
        GetControlPlayerInfo((int)seat)?.AddChat(message, seat_user_id == Game.GetInstance()._UserID);
    }

    /// <summary>
    /// The widgets stay on their seats; only their state and score subscriptions go. Unfollow
    /// changes scores and not the dictionary walked here, so no copy of the keys is needed.
    /// </summary>
    public void ClearState()
    {
        foreach (var seat in _ControlPlayerInfo.Keys)
            Unfollow(seat);
        foreach (var info in _ControlPlayerInfo.Values)
            info.ClearState();
    }

    /// <summary>A spayto card shown to the table turns face down after a while and goes.</summary>
    public void StartShowSpaytoCountdown(Node card) =>
        StartRoutine(Helper.Delay(5, () => card.Get<CardObject>()?.DoFlipAndRemoveCard(0.5f)));

    void OnUpdateOwner(uint owner_id, bool show)
    {
        foreach (var info in _ControlPlayerInfo.Values)
        {
            info.UpdateOwnerFlag(owner_id);
            info.SetActiveOwnerFlag(show);
        }
    }

    void OnRoomBegin()
    {
        // -1 stands for every seat.
        HideSitButton(-1);
        foreach (var info in _ControlPlayerInfo.Values)
        {
            info.SetActiveCardCount(true);
            info.SetActiveOwnerFlag(false);
        }
    }

    void Unfollow(int seat)
    {
        // The entry is removed before the room is looked at, so it goes even when there is no
        // table left to unsubscribe from.
        if (!scores.Remove(seat, out var followed) || Room() is not { } room || !room.hasTable())
            return;
        room.PlayerScoreUnsubscribe(seat, followed.Round);
        room.PlayerAccumulateUnsubscribe(seat, followed.Total);
    }

    /// <summary>
    /// An idx of 2 changes only the third button, -1 changes them all, and any other number without
    /// a button changes none.
    /// </summary>
    void SetSitButton(int idx, bool show)
    {
        foreach (var (seat, button) in _SitButton.Index())
            if (idx == -1 || idx == seat)
                button.Active = show;
    }
}
