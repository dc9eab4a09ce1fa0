namespace Cardvale.Client;

/// <summary>
/// The poker table's controller. It wires the seats, the table, the action bar and the guide to the room's events, and
/// turns what changes the shared table into steps that play in the order the server sent them.
/// </summary>
public sealed partial class ScenePokerGame : Component
{
    public enum Notify
    {
        Start = 0,
    }

    public PokerSeatsControl _Seat = null!;
    public PokerTableControl _Table = null!;
    public UIPokerActionsBar _Bar = null!;
    public UIPokerRankingGuide _Guide = null!;
    public Node _PokerOverlay = null!;

    public readonly AutoQueueAction QueueMainAction = new();
    public readonly AutoQueueAction QueueSideAction = new();

    // The steps of the hand in play, which the next hand cancels.
    readonly List<PokerTableStep> queued = [];
    PokerRoom? listening;

    static PokerRoom? Room => Game.GetInstance().GameRoom as PokerRoom;

    // Besides the players' seats, the pot beneath the table's middle and the board's place, empty or not: its cards
    // come as the hand goes on.
    IEnumerable<Node> QuestsKeepInSight()
    {
        if (_Table.Node.Find("Pot/Panel") is { } pot)
            yield return pot;
        yield return _Table._Center;
        // The faces of the winning hand's cards rise out of the board's place.
        foreach (var card in _Table._Center.Children)
            if (card.ActiveInHierarchy && card.Get<CardObject>() is { } view)
                yield return view.GetCardImage();
        // The name of the winning hand, beside the winner's seat at a showdown.
        yield return _Table.RankName;
        // The player's own cards, at the seat at the foot, and the name of their hand beneath them.
        if (_Seat._SeatPosition is not [var own, ..])
            yield break;
        foreach (var path in (string[])["CardPanel/PlayerCard", "CardPanel/HandRateClient"])
            if (own.Find(path) is { } part && part.Children.Any(card => card.ActiveInHierarchy) && Seen(part))
                yield return part;
    }

    static bool Seen(Node node) => CanvasGroup.At(node).Alpha > 0.05f;

    protected override void OnStart()
    {
        if (UIGameTopSection.Create(OnExit, onMenu: PokerMenu.Create).GetInChildren<UIGameTopSection>() is { } bar)
        {
            // Seats stand all round the table and its middle is the board's: the list folds into a line above it.
            bar.SetDailyQuestBtn(Const.GameType.POKER, QuestsKeepInSight, crowded: true, midTableOver: _Table._Center);
        }
        OpenRoomChat();
        _Seat.ChatKeepsBelow = _Table._TableInfoCenter.Node;
        SetupListener();
        // The hint of what one more card makes lies where the raise bar opens; the next street brings it back. A free
        // seat's invite button and the line beneath the pot that the bar covers wait until it goes.
        _Bar.RaiseBarShown = bar =>
        {
            if (bar is not null)
                _Table.ClosePossibleCard();
            _Seat.KeepClearOf(bar);
            _Table.KeepClearOf(bar);
        };
        // Items are thrown at positions, which move round the table from hand to hand.
        ActionPanel.SeatLookup = userId => _Seat.GetSeatRef().TryGetValue(userId, out var pos) ? pos : null;
    }

    protected override void OnDestroy()
    {
        CleanupListener();
        ActionPanel.SeatLookup = null;
    }

    public PokerSeatsControl GetSeatsCtrl() => _Seat;

    public void SetupListener()
    {
        if (Room is not { } room)
            return;
        listening = room;
        Listen(room, on: true);
    }

    public void CleanupListener()
    {
        if (listening is not { } room)
            return;
        listening = null;
        Listen(room, on: false);
    }

    void Listen(PokerRoom room, bool on)
    {
        var board = room.GetBoardDelegate();
        _Seat.Listen(board, on);
        Callback.Hook(on, ref board.OnBoardStart, OnBoardStart);
        Callback.Hook(on, ref board.OnBoardResume, OnShowOverlayCanvas);
        Callback.Hook(on, ref board.OnRevealAllCards, OnRevealCards);
        Callback.Hook(on, ref board.OnNextPhase, OnNextPhase);
        Callback.Hook(on, ref board.OnEndResult, OnEndResult);
        Callback.Hook(on, ref board.OnShowCardRank, OnShowCardRank);
        Callback.Hook(on, ref board.OnShowPossible, OnShowPossibleCard);
        Callback.Hook(on, ref board.OnRevealHand, OnRevealHand);
        Callback.Hook(on, ref board.OnGMView, OnGMView);
        _Bar.Listen(room.GetUIBarControl().GetUIDelegate(), on);
    }

    /// <summary>Whether any step of the table still waits or plays.</summary>
    public bool IsBusy => !QueueMainAction.IsIdle;

    void Queue(PokerTableStep step)
    {
        queued.Add(step);
        step.AddEndEvent(() => queued.Remove(step));
        QueueMainAction.AddAction(step);
    }

    void OnBoardStart(int clientPos)
    {
        OnShowOverlayCanvas(clientPos);
        new PokerActionBoardBegin(_Table).Start();
        foreach (var step in queued)
            step.Cancel();
        queued.Clear();
        QueueMainAction.ClearQueue();
    }

    void OnShowOverlayCanvas(int clientPos)
    {
        var group = _PokerOverlay.GetOrAdd<CanvasGroup>();
        var watching = clientPos == PokerRoom.OBSERVER_POS;
        (group.Alpha, group.Interactable, group.BlocksInput) = (watching ? 0 : 1, !watching, !watching);
    }

    void OnRevealCards(uint[][] cards, bool showCardWinRate)
    {
        var (positions, hands) = (new List<int>(), new List<uint[]>());
        foreach (var (pos, hand) in cards.Index())
            if (hand is { Length: > 0 })
            {
                positions.Add(pos);
                hands.Add(hand);
            }
        if (positions.Count > 0)
            Queue(new PokerActionShowCard(_Seat, positions, hands, showCardWinRate));
    }

    void OnRevealHand(uint pos, uint[] cards) =>
        new PokerActionShowCard(_Seat, [(int)pos], [cards], showCardWinRate: false).Start();

    void OnNextPhase(int pokerPhase, uint[]? sharedCards, ulong currentPot, int playerNotFold, bool resume)
    {
        if (!resume)
            Queue(new PokerMoveBetToPot(_Seat, _Table, currentPot));
        Queue(new PokerOpenCenterCard(_Table, pokerPhase, sharedCards ?? [], playerNotFold));
    }

    void OnShowCardRank(int clientPos, uint[]? playerCards, uint[][]? revealCards, uint[]? sharedCards) =>
        Queue(new PokerSetCardRank(_Seat, _Guide, clientPos, playerCards, revealCards, sharedCards));

    void OnShowPossibleCard(PokerRank possibleRank, uint[]? possibleCards)
    {
        if (possibleRank != PokerRank.NONE && possibleCards is not null)
            Queue(new PokerShowPossibleCard(_Table, possibleRank, possibleCards));
    }

    void OnGMView(uint[] flop) => _Table.SetCheatCenter(flop);

    /// <summary>Each pot in turn: who won it, then its chips to the winners.</summary>
    void OnEndResult(uint[][]? revealCard, List<PlayerResultInfo[]>? playerResult, uint timeout)
    {
        if (playerResult is null)
            return;
        var shown = new List<int>();
        if (revealCard is not null)
            foreach (var (pos, hand) in revealCard.Index())
                if (hand is { Length: 2 })
                    shown.Add(pos);
        foreach (var pot in playerResult)
        {
            var winners = pot.Select(result => result.pokerPos).ToArray();
            var losers = shown.Where(pos => !winners.Contains(pos)).ToArray();
            Queue(new PokerActionShowWinner(_Seat, _Table, pot, losers, shown.Count));
            Queue(
                new PokerActionMovePotToWinner(
                    _Seat,
                    _Table,
                    winners,
                    [.. pot.Select(result => result.payout)],
                    [.. pot.Select(result => result.resultChip)]
                )
            );
        }
    }

    /// <summary>The top bar's exit: asks first, then sends the leave request after any event gains have shown.</summary>
    public void OnExit()
    {
        if (Room is not { } room)
            return;
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "msg_box_notice_title",
                room.GetExitPokerCode(),
                // The event coins won here are shown by the lobby, which the event currencies tell of them.
                () => QueueSideAction.AddAction(new PokerLeaveRoom())
            );
    }
}
