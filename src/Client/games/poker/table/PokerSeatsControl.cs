namespace Cardvale.Client;

/// <summary>
/// The nine seats of the poker table: who sits where, their chips and cards, the last action of each, the badges, the
/// turn timer and the marks of a showdown. Seat-level events are drawn at once; the table's steps call in here.
/// </summary>
public sealed partial class PokerSeatsControl : Component
{
    public const int MAX_POKER_SEATS = 9;

    public readonly int OBSERVER_SEAT_ID = MAX_POKER_SEATS;

    /// <summary>One emotion runner per seat number, made on first use.</summary>
    public readonly AutoNextAction?[] QueueEmotionAction = new AutoNextAction?[10];

    public Node[] _SeatPosition = [];

    /// <summary>Small blind, big blind, dealer.</summary>
    public Sprite?[] _PokerRoleSprite = [];

    readonly List<Node> _Winner = [];
    readonly List<CardLayout> _GrayCardLayout = [];
    PokerSeatManager _SeatManager = null!;
    Node? _CurrentSeat;
    Node? _Timer;
    Dictionary<uint, int> _SeatRef = [];

    /// <summary>Which seats offer their invite button, as the last seat setup gave them.</summary>
    readonly bool[] _Invites = new bool[MAX_POKER_SEATS];

    /// <summary>A panel open over the table that no invite button may lie under.</summary>
    Node? _Panel;

    protected override void OnCreate()
    {
        _SeatManager = new PokerSeatManager();
        if (_SeatPosition.Length == 0)
            _SeatPosition = [.. Enumerable.Range(0, MAX_POKER_SEATS).Select(seat => Node[$"Seat{seat}"])];
        if (_PokerRoleSprite.Length == 0)
            _PokerRoleSprite =
            [
                Sprites.Get("Poker/Role/small_blind"),
                Sprites.Get("Poker/Role/big_blind"),
                Sprites.Get("Poker/Role/dealer"),
            ];
    }

    protected override void OnStart()
    {
        foreach (var seat in _SeatPosition)
            PartsOf(seat).SitButton.Require<Button>().Pressable(() => UIManager.NewUI("PrivateRoomInvite"));
    }

    public void RegisterNetwork(PokerBoardDelegateReceiver receiver) => Listen(receiver, on: true);

    public void UnregisterNetwork(PokerBoardDelegateReceiver receiver) => Listen(receiver, on: false);

    /// <summary>Subscribes to the table's events, or unsubscribes.</summary>
    public void Listen(PokerBoardDelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnSetupPlayerSeat, OnSetupPlayerSeat);
        Callback.Hook(on, ref receiver.OnSetupPlayerCard, OnSetupPlayerCard);
        Callback.Hook(on, ref receiver.OnNextPlayer, OnNextPlayer);
        Callback.Hook(on, ref receiver.OnPlayerBet, OnPlayerBet);
        Callback.Hook(on, ref receiver.OnPlayerCall, OnPlayerCall);
        Callback.Hook(on, ref receiver.OnPlayerCheck, OnPlayerCheck);
        Callback.Hook(on, ref receiver.OnPlayerFold, OnPlayerFold);
        Callback.Hook(on, ref receiver.OnPlayerRaise, OnPlayerRaise);
        Callback.Hook(on, ref receiver.OnPlayerAllIn, OnPlayerAllIn);
        Callback.Hook(on, ref receiver.OnPlayerRank, OnPlayerRank);
        Callback.Hook(on, ref receiver.OnEndPlayer, OnEndPlayer);
        Callback.Hook(on, ref receiver.OnEmotion, OnEmotion);
        Callback.Hook(on, ref receiver.OnAction, OnAction);
        Callback.Hook(on, ref receiver.OnMessage, OnMessage);
    }

    /// <summary>The player's own position; -1 for a watcher.</summary>
    public int GetClientPos() => _SeatManager.GetClientPos();

    /// <summary>Which position each seated user plays at; the item windows aim by it.</summary>
    public IReadOnlyDictionary<uint, int> GetSeatRef() => _SeatRef;

    public int GetSeatCount() => _SeatManager.GetSeatCount();

    public Node? GetPlayerSeat(int pos) => GetSeatPositionFromPosition(pos);

    public Node? GetSeatPositionFromPosition(int pos) =>
        _SeatManager.GetSeatNumberFromPosition(pos) is var seat and >= 0 && seat < _SeatPosition.Length
            ? _SeatPosition[seat]
            : null;

    public Node? GetPlayerAvatar(int pos) => GetPlayerSeat(pos) is { } seat ? PartsOf(seat).PlayerInfo : null;

    public Node? GetCardFromIndex(int pos, int index) => BacksOf(pos)?.GetCardByIndex(index);

    public Node? GetCardFromId(int pos, int id) => BacksOf(pos)?.GetCardById(id);

    CardLayout? BacksOf(int pos) => GetPlayerSeat(pos) is { } seat ? PartsOf(seat).BackCards : null;

    public Node? GetClientCardFromId(int id) =>
        GetClientPos() < 0 ? null : PartsOf(_SeatPosition[0]).PlayerCards.GetCardById(id);

    public Node? GetChipBetFromPosition(int pos) => GetPlayerSeat(pos) is { } seat ? PartsOf(seat).Chip : null;

    /// <summary>The chips that lie on the table in front of the seats in play.</summary>
    public List<Node> GetAllBetChip()
    {
        var chips = new List<Node>();
        for (var seat = 0; seat < Math.Min(GetSeatCount(), _SeatPosition.Length); seat++)
            if (PartsOf(_SeatPosition[seat]).Chip is { } chip)
                chips.Add(chip);
        return chips;
    }

    ControlPlayerInfo? PanelOf(int pos) =>
        GetPlayerSeat(pos) is { } seat ? PartsOf(seat).Panel?.Get<ControlPlayerInfo>() : null;

    public void SetPlayingChip(int pos, ulong chip) => PanelOf(pos)?.SetChip((long)chip);

    void OnPlayerRank(uint playerPos, uint rank) => PanelOf((int)playerPos)?.UpdateRank(rank);

    static void Show(Node? node, bool shown)
    {
        if (node is not null)
            node.GetOrAdd<CanvasGroup>().Alpha = shown ? 1 : 0;
    }
}
