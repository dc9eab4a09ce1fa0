namespace Cardvale.Client;

/// <summary>
/// The controller of the Dummy table. It turns each event of the room into widget calls or into queued steps, so
/// that the table's moves reach the screen in the server's order while the model is already ahead, and it owns the
/// player's command state machine.
/// </summary>
public sealed partial class SceneGame : Component
{
    public const int Seats = 4;

    public AutoQueueAction QueueMainAction { get; private set; } = new();
    public AutoQueueAction?[] QueueEventAction { get; } = new AutoQueueAction?[Seats];
    public AutoQueueAction?[] QueueEmotionAction { get; } = new AutoQueueAction?[Seats];
    public AutoQueueAction?[] QueueBroochHeadAction { get; } = new AutoQueueAction?[Seats];
    public AutoQueueAction?[] QueueBrooch2Action { get; } = new AutoQueueAction?[Seats];
    public AutoQueueAction?[] QueueBroochQAction { get; } = new AutoQueueAction?[Seats];
    public AutoQueueAction?[] QueueThrowAction { get; } = new AutoQueueAction?[Seats];

    uint _CountRoomBegin;
    uint _CountRoundBegin;

    public event Action<uint, bool>? onUpdateOwner;
    public event Action? onRoomBegin;

    public TableCommand tableCommand { get; } = new();

    static Room? Room => Game.GetInstance().DummyRoom;

    RoomListener? _Hub;

    protected override void OnCreate()
    {
        if (Room is not { } room)
            return;
        SetupRoomListener(_Hub = room.Listener);
        var game = Game.GetInstance();
        tableCommand.DoAwake(room, game, game.Announce);
        room.GetGameCommand().Setup(room, tableCommand);
    }

    protected override void OnStart()
    {
        if (Room is null)
            return;
        tableCommand.DoStart();
        UIGameTopSection
            .Create(onMenu: DummyMenu.Create)
            .GetInChildren<UIGameTopSection>()
            ?.SetDailyQuestBtn(Const.GameType.DUMMY, SeatsTakenOrNot);
        RoomTopChat.Create(enableInput: true, logFirebase: null, logActivity: null);
        SetTable();
        SetMyData();
    }

    protected override void OnDestroy() => _Hub?.Forget(this);

    // The quests' list keeps every seat's place in sight, taken or not, so that it drops in one place at one table
    // whoever has sat down yet, and does not move when a player takes the seat that it lay over.
    static IEnumerable<Node> SeatsTakenOrNot() => UIPlayerInfo.GetInstance()?._Root.Take(Seats) ?? [];

    public void DoUpdateOwner(uint owner_id, bool show) => onUpdateOwner?.Invoke(owner_id, show);

    public void DoRoomBegin() => onRoomBegin?.Invoke();

    /// <summary>Every scoring event but knocks plays beside the card moves, on its seat's own queue.</summary>
    public AutoQueueAction EventQueue(int seat) => QueueEventAction[seat] ??= new();

    public AutoQueueAction EmotionQueue(int seat) => QueueEmotionAction[seat] ??= new();

    void SetupRoomListener(RoomListener hub)
    {
        SetupSocial(hub);
        hub.onRoundBegin += RoundBegin;
        hub.onRoundEnd += RoundEnd;
        hub.onAddPlayerSeatInfo += OnAddPlayerSeatInfo;
        hub.onRemovePlayerSeatInfo += OnRemovePlayerSeatInfo;
        hub.onRoomResult += RoomResult;
        hub.onRoomBegin += RoomBegin;
        hub.onUpdateOwner += RoomUpdateOwner;
        hub.onSetTable += SetTable;
        hub.onSetMyData += SetMyData;
        hub.onSetCanShowSpayto += SetCanShowSpayto;
        hub.onPlayerBegin += PlayerBegin;
        hub.onPlayerExtendTime += PlayerExtendTime;
        hub.onPlayerEnd += PlayerEnd;
        hub.onDrawFromStock += DrawFromStock;
        hub.onDrawFromStockCard += DrawFromStockCard;
        hub.onDrawFromDiscard += DrawFromDiscard;
        hub.onUnDrawFromDiscard += UnDrawFromDiscard;
        hub.onMelding += Melding;
        hub.onUnMelding += UnMelding;
        hub.onLayoff += Layoff;
        hub.onUnLayoff += UnLayoff;
        hub.onDiscard += Discard;
        hub.onKnock += Knock;
        hub.onEndGame += EndGame;
        hub.onInvalidSequence += InvalidSequence;
        hub.onBroochEarn += DoBrooch;
        hub.onResumeDrawFromStock += ResumeDrawFromStock;
        hub.onResumeDrawFromDiscard += ResumeDrawFromDiscard;
        hub.onResumeMeld += ResumeMeld;
        hub.onResumeLayoff += ResumeLayoff;
        hub.onResumeComplete += OnResumeComplete;
    }

    void Main(params IVisualAction[] steps)
    {
        foreach (var step in steps)
            QueueMainAction.AddAction(step);
    }

    static bool HasTable => Room?.hasTable() == true;

    static bool IsMe(int seat) => Room?.GetMySeat() == seat && seat >= 0;

    void SetMyData()
    {
        if (Room is { } room && room.hasTable() && room.GetMySeat() != -1)
            Main(new ActionInitHandCard());
    }

    void SetCanShowSpayto() => tableCommand.DoShowSpaytoButton();

    void DrawFromStock(int seat, int stock_count) =>
        Main(new ActionStock(stock_count), new ActionPlayerCardCount(seat), new ActionDrawFromStock(seat, stock_count));

    void DrawFromStockCard(int card)
    {
        Main(new ActionDrawFromStockCard(card));
        tableCommand.DoDrawFromStockCard();
    }

    void DrawFromDiscard(int seat, List<int> card) => Main(new ActionDrawFromDiscard(seat, card));

    void UnDrawFromDiscard(int seat, List<int> card) =>
        Main(new ActionUnDrawFromDiscard(seat, card), new ActionPlayerCardCount(seat));

    void Melding(int seat, Table.PlayerMeld meld) =>
        Main(new ActionPlayerCardCount(seat), new ActionMelding(seat, meld));

    void UnMelding(int seat, Table.PlayerMeld meld) =>
        Main(new ActionUnMelding(seat, meld), new ActionPlayerCardCount(seat));

    void Layoff(int seat, int meld_idx, List<int> card) =>
        Main(new ActionLayoff(seat, meld_idx, card), new ActionPlayerCardCount(seat));

    void UnLayoff(int seat, int meld_idx, List<int> card) =>
        Main(new ActionUnLayoff(seat, meld_idx, card), new ActionPlayerCardCount(seat));

    void Discard(int seat, int card) => Main(new ActionDiscard(seat, card), new ActionPlayerCardCount(seat));

    void Knock(int seat, int card) => Main(new ActionPlayerCardCount(seat), new ActionKnock(card));

    // The round's result shows how the game ended; the command itself leaves the table as it is.
    static void EndGame(int seat) { }

    void InvalidSequence()
    {
        if (HasTable)
            tableCommand.DoInvalidSequence();
    }

    // Brooches are shown from the confirmed melds and lay-offs and from the table's data, never from this notice.
    static void DoBrooch(uint player, uint brooch) { }

    void ResumeDrawFromStock() => Main(new ActionResumeDrawFromStock());

    void ResumeDrawFromDiscard(int number_of_card) => Main(new ActionResumeDrawFromDiscard(number_of_card));

    void ResumeMeld(List<int> card) => Main(new ActionResumeMeld(card));

    void ResumeLayoff(int meld_index, List<int> card) => Main(new ActionResumeLayoff(meld_index, card));

    void OnResumeComplete() => Main(new ActionResumeComplete());
}
