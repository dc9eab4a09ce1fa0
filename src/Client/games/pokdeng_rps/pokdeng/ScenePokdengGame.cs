/*
 * Runs one table from OnStart, which hooks the handlers to the room's hub, to OnDestroy, which
 * unhooks them. Handlers set the clock, the buttons and the bets at once, but send whatever must
 * wait for moving cards through Run or _Actions. A queued step therefore runs later than its
 * event, and looks its seat up again by position when it starts. Position 0 is the dealer's
 * throughout, and a negative myPos means that the player only watches. Both kinds of clock share
 * _Timer, which EndTurn empties.
 */
namespace Cardvale.Client;

/// <summary>
/// The Pokdeng table's controller. It turns the room's events into widget changes at once, or into steps on its queue
/// so that deals, draws and payouts play in the order the server sent them.
/// </summary>
public sealed partial class ScenePokdengGame : Component
{
    public const string MSG_CODE_DRAW = "pokdeng_log_draw";
    public const string MSG_CODE_WIN = "pokdeng_log_win";
    public const string MSG_CODE_LOSE = "pokdeng_log_lose";

    public PokdengSeatManager _Seats = null!;
    public PokdengCommandBar _Bar = null!;
    public Node _Dealer = null!;
    public Button _BeDealerButton = null!;
    public DetectTextLang _RoomInfoText = null!;
    public Node _ClockPos = null!;
    public Node _Notices = null!;

    /// <summary>Says what the top bar's toggles will do at the round's end.</summary>
    public DetectTextLang _PendingText = null!;
    UIGameTopSection? _TopSection;
    PokdengRoom.PokdengBoardDelegate? _Listener;
    PokdengRoom? _Room;
    /// <summary>
    /// The one clock on show, either the table's betting clock or the timer at a seat; whatever
    /// sets it calls EndTurn first, so that two never run together.
    /// </summary>
    Node? _Timer;
    public readonly AutoQueueAction _Actions = new();
    bool _Leaving;
    bool _Stand;

    /// <summary>Whether any step of the table still waits or plays.</summary>
    public bool IsBusy => !_Actions.IsIdle;

    /// <summary>
    /// Asks the room anew at each use, so a queued step that reads it gets the state at its own
    /// start, not at the event. Null without a room.
    /// </summary>
    PokdengRoom.RoomData? Data => _Room?.GetRoomData();

    /// <summary>
    /// Also true while there is no room data, since null fails the pattern.
    /// </summary>
    public bool IsObserver() => Data is not { myPos: >= 0 };

    public bool IsDealer() => Data is { myPos: 0 };

    /// <summary>
    /// While bets are open every seated player has the turn at once; in other phases only
    /// playingPos has. With myPos 2 and playingPos 3 this is true in BET and false in DRAW.
    /// </summary>
    public bool IsMyTurn() =>
        Data is { myPos: >= 0 } data
        && (data.phase == PokdengRoom.RoomData.GamePhase.BET || data.myPos == data.playingPos);

    public PokdengSeatManager GetSeatsManager() => _Seats;

    Node SeatsRoot => _Seats.Node;

    // The dealer at the top of the table, each seat's cards while they lie before it, a winner's crown, which stands
    // above the seat, and the pills beside the seat: its hand's points, its bet and what the bet won or lost.
    IEnumerable<Node> QuestsKeepInSight()
    {
        yield return _Dealer;
        // The band where each hand's opening banner shows, whether it shows now or not, so that the list does not come
        // to lie against the banner's tail a moment after it has found its place.
        yield return _Notices;
        foreach (var seat in SeatsRoot.Children)
        {
            // The whole row of cards is given once, and only if at least one of its cards is
            // active; an empty row takes up no room.
            foreach (var cards in seat.Children)
                if (cards.Name is "Backs" or "Faces" && cards.Children.Any(card => card.ActiveInHierarchy))
                    yield return cards;
            // These parts can be active yet faded out, so the alpha decides whether they still
            // count as seen.
            foreach (var shown in (string[])["Winner/Mark", "ChipWinner", "Bubble"])
                if (seat.Find(shown) is { ActiveInHierarchy: true } part && CanvasGroup.At(part).Alpha > 0.05f)
                    yield return part;
            if (seat.Find("HandRate") is { } badge)
                foreach (var plate in badge.Children.Where(plate => plate.ActiveInHierarchy))
                    yield return plate["Plate"];
        }
    }

    protected override void OnStart()
    {
        _TopSection = UIGameTopSection.Create(onMenu: PokdengMenu.Create).GetInChildren<UIGameTopSection>();
        // The method itself is handed over, not a finished list, as what lies on the table changes
        // during the round.
        _TopSection?.SetDailyQuestBtn(Const.GameType.POKDENG, QuestsKeepInSight);
        RoomTopChat.Create(enableInput: true);
        _Room = PokdengRoom.Current;
        _Listener = _Room?.GetListener();
        if (_Listener is { } hub)
            Listen(hub, on: true);
        _TopSection?.SetupExitButton(ToggleLeave);
        _TopSection?.SetupStandButton(ToggleStand);
        _BeDealerButton.Pressable(ShowDealerPopup);
        // Hidden until OnBoardBegin knows whether the player is seated and not already the dealer.
        _BeDealerButton.Node.Active = false;
        if (_Room is { } room)
            _RoomInfoText.SetKey("pokdeng_mode_info_normal", room.GetRoomId(), room.GetRound());
        // This static hook holds on to this scene's seats, which is why OnDestroy must clear it.
        ActionPanel.SeatLookup = userId => _Seats.GetSeatRef().TryGetValue(userId, out var pos) ? (int)pos : null;
    }

    protected override void OnDestroy()
    {
        if (_Listener is { } hub)
            Listen(hub, on: false);
        _Listener = null;
        ActionPanel.SeatLookup = null;
    }

    /// <summary>
    /// One list serves both hooking and unhooking, so a handler added here is also taken off again.
    /// The fields go by ref because adding to or removing from a delegate yields a new one.
    /// </summary>
    void Listen(PokdengRoom.PokdengBoardDelegate hub, bool on)
    {
        Callback.Hook(on, ref hub.OnBoardBegin, OnBoardBegin);
        Callback.Hook(on, ref hub.OnBoardRoundBegin, OnBoardRoundBegin);
        Callback.Hook(on, ref hub.OnBoardBetPhase, OnBoardBetPhase);
        Callback.Hook(on, ref hub.OnBoardPlayerBet, OnBoardPlayerBet);
        Callback.Hook(on, ref hub.OnBoardDrawPhase, OnBoardDrawPhase);
        Callback.Hook(on, ref hub.OnBoardPlayerTurn, OnBoardPlayerTurn);
        Callback.Hook(on, ref hub.OnBoardPlayerDraw, OnBoardPlayerDraw);
        Callback.Hook(on, ref hub.OnBoardEndPhase, OnBoardEndPhase);
        Callback.Hook(on, ref hub.OnBoardRefreshRank, OnBoardRefreshRank);
        Callback.Hook(on, ref hub.OnBoardMessage, OnBoardMessage);
        Callback.Hook(on, ref hub.OnObserverWaiting, OnObserverWaiting);
        Callback.Hook(on, ref hub.OnAction, _Seats._SeatsControl.ThrowItem);
        Callback.Hook(on, ref hub.OnEmotion, _Seats._SeatsControl.ShowEmotion);
        Callback.Hook(on, ref hub.OnMessage, _Seats._SeatsControl.ShowChat);
    }

    /// <summary>
    /// Puts a plain call in the queue, to run once the steps added before it have ended.
    /// </summary>
    void Run(Action action) => _Actions.AddAction(new WaitAction(action));

    IEnumerable<PlayerSeat> PositionSeats()
    {
        var count = Data?.players.Count ?? 0;
        for (var pos = 0; pos < count; pos++)
            if (_Seats.GetSeatFromPos((uint)pos) is { } seat)
                yield return seat;
    }

    void OnBoardBegin()
    {
        _Bar.SetObserverBar(IsObserver(), _Room?.IsObserverWaiting() ?? false);
        _BeDealerButton.Node.Active = !IsObserver() && !IsDealer();
        _TopSection?.ShowStandButton(!IsObserver());
        // A round that begins with the player watching has carried out the stand asked for: the next one is asked anew.
        if (IsObserver() && _Stand)
        {
            // Only the local flag and the button go back; nothing is sent. ShowToggle then works
            // out the pending line again, which still names the leave if that was asked for.
            _Stand = false;
            ShowToggle(_TopSection?.GetStandButton(), false);
        }
        if (Data is not { } data)
            return;
        // Queued, so that the last round's payout plays out before its cards and crowns are wiped;
        // the opening banner follows on the cleared table.
        Run(() => SetupBoard(data));
        _Actions.AddAction(new PokdengBoardBegin(_Notices, SoundManager.SFX.PokerStart));
    }

    void SetupBoard(PokdengRoom.RoomData data)
    {
        // Seating comes first, because the loop below finds each seat by the position given out
        // here.
        _Seats.PopulateData(data.players, _Dealer);
        _Bar.ShowPhase(PokdengRoom.RoomData.GamePhase.NONE, false, false);
        for (var pos = 0; pos < data.players.Count; pos++)
            if (_Seats.GetSeatFromPos((uint)pos) is { } seat)
            {
                seat.SetCards([], true, false, 0.2f);
                seat.SetPokdengRank(PokdengRank.NONE, 1, 0);
                seat.SetBubble("", []);
                seat.ShowSeatWinner(false, null);
            }
    }

    void OnBoardRoundBegin(uint roomId, uint round) => _RoomInfoText.SetKey("pokdeng_mode_info_normal", roomId, round);

    void OnBoardBetPhase()
    {
        StartClock();
        _Bar.ShowPhase(PokdengRoom.RoomData.GamePhase.BET, IsMyTurn(), IsDealer());
        Run(() =>
        {
            foreach (var seat in PositionSeats())
                seat.SetCards([], true, false, 0.2f);
        });
    }

    void StartClock()
    {
        EndTurn();
        // Milliseconds become whole seconds, with halves going to the even number: 14500 gives 14
        // and 15500 gives 16. Without room data the clock gets 0.
        var seconds = (uint)Math.Round((Data?.timeout ?? 0) / 1000, MidpointRounding.ToEven);
        var clock = GameObjectFactory.NewPokdengClock(_ClockPos);
        clock.Get<ZoboClock>()?.Setup(seconds, null);
        _Timer = clock;
    }

    void OnBoardPlayerBet(uint pos, ulong bet)
    {
        var max = _Room?.GetSettings().max_bet ?? 0;
        // The bet's share of the table's maximum picks the sound: of 1000, a bet of 850 is big,
        // 500 medium and 300 small. A maximum of 0 counts as a share of 0, which avoids the
        // division and plays the small sound.
        var ratio = max == 0 ? 0 : bet / (float)max;
        SoundManager.PlayAudio(
            ratio >= 0.8f ? SoundManager.SFX.PokdengBigBet
            : ratio >= 0.4f ? SoundManager.SFX.PokdengMedBet
            : SoundManager.SFX.PokdengSmallBet
        );
        _Seats.GetSeatFromPos(pos)?.SetBubble("poker_balloon_bet", [Helper.ChipText(bet, false, 4)]);
    }

    void OnBoardDrawPhase()
    {
        EndTurn();
        _Bar.ShowPhase(PokdengRoom.RoomData.GamePhase.DRAW, false, false);
        if (Data is not { } data)
            return;
        // Still empty when this method returns: the queued steps below fill it, and the dealing
        // steps after them read it.
        var dealt = new List<(PlayerSeat Seat, Node Backs)>();
        for (var pos = 0; pos < data.players.Count; pos++)
        {
            // The dealer stakes nothing and is still dealt in; anyone else without a bet gets no
            // cards.
            if (pos != 0 && data.players[pos].bets == 0)
                continue;
            // A for loop's variable is shared by all the lambdas made in it, so without this copy
            // each step would see the final value of pos.
            var p = (uint)pos;
            Run(() =>
            {
                if (_Seats.GetSeatFromPos(p) is { } seat)
                {
                    seat.SetCards([], true, false, 0.2f);
                    dealt.Add((seat, seat.GetHandPos()));
                }
            });
        }
        for (var round = 0; round < 2; round++)
        {
            // Built only when its turn comes, since the list of hands would be empty if it were
            // read now. Each of the two passes flies one card to every hand, and the step after it
            // lays that card down as -1, a card with no known face.
            _Actions.AddAction(new DeferredStep(() => new PokdengAllDraw([.. dealt.Select(d => d.Backs)], SeatsRoot)));
            Run(() =>
            {
                foreach (var (seat, _) in dealt)
                    seat.AddCard(-1, -1, false, 0, null, Const.GameType.DUMMY);
            });
        }
    }

    void OnBoardPlayerTurn(uint pos, float timeout)
    {
        EndTurn();
        _Bar.ShowPhase(PokdengRoom.RoomData.GamePhase.DRAW, IsMyTurn(), false);
        // A dealer's place held by user 0 gets neither timer nor alert; the bar above has been
        // updated all the same.
        if (pos == 0 && Data is { players: [{ userId: 0 }, ..] })
            return;
        if (_Seats.GetSeatFromPos(pos) is not { } seat)
            return;
        _Timer = GameObjectFactory.NewPokerRoundTimerObject(seat.Node, (uint)timeout, EndTurn, true);
        // Goes by the room's playingPos, not by the pos argument, so the room must have moved the
        // turn on before it raises this event.
        if (IsMyTurn())
        {
            GameOptionManager.DoVibrate();
            SoundManager.PlayAudio(SoundManager.SFX.PlayerAlert);
        }
        else
            SoundManager.PlayAudio(SoundManager.SFX.OtherAlert);
    }

    void OnBoardPlayerDraw(uint pos, int card, bool isRevealed)
    {
        EndTurn();
        void Complete()
        {
            if (_Seats.GetSeatFromPos(pos) is not { } seat)
                return;
            seat.AddCard(card, -1, true, 0, null, Const.GameType.DUMMY);
            // A negative card has no known face, so the hand's points stay as they are. For a
            // known one the rank is read when the card lands, not when the event came.
            if (card >= 0 && Data is { } data && pos < data.players.Count)
            {
                var player = data.players[(int)pos];
                seat.SetPokdengRank(player.rank, player.multi, player.point);
            }
        }
        var shown = _Seats.GetSeatFromPos(pos) is { } target && target.ContainsCard(card);
        // A revealed card, or one the seat already held when the event came, is set without a
        // flight. Otherwise the seat is looked up at the step's start, and an empty wait takes the
        // place of the flight if there is none.
        if (isRevealed || shown)
            Run(Complete);
        else
            _Actions.AddAction(
                new DeferredStep(() =>
                    _Seats.GetSeatFromPos(pos) is { } seat
                        ? new PokdengDrawCard(seat.GetHandPos(), SeatsRoot, Complete, 0.2f)
                        : new WaitAction(null)
                )
            );
    }

    void OnBoardEndPhase()
    {
        EndTurn();
        _Bar.ShowPhase(PokdengRoom.RoomData.GamePhase.RESULT, IsMyTurn(), false);
        foreach (var seat in PositionSeats())
            seat.SetBubble("", []);
        if (Data is not { } data)
            return;
        // The three arrays are filled now, by position, so the payout shows the figures of this
        // event even if it has to wait in the queue.
        _Actions.AddAction(
            new PokdengShowWinner(
                _Seats,
                [.. data.players.Select(player => player.diff)],
                [.. data.players.Select(player => (long)player.bets)],
                [.. data.players.Select(player => (long)player.chips)]
            )
        );
        Run(() => EndOfRound(data));
    }

    void EndOfRound(PokdengRoom.RoomData data)
    {
        if (data.players.Count == 0)
            return;
        // A watcher has no result of their own and hears the dealer's, from position 0.
        var diff = data.myPos >= 0 ? data.players[data.myPos].diff : data.players[0].diff;
        // A draw, with a diff of 0, plays the winning sound.
        SoundManager.PlayAudio(diff < 0 ? SoundManager.SFX.PokdengLose : SoundManager.SFX.PokdengWin);
        // The dealer and watchers get the sound but no line in the log.
        if (data.myPos <= 0)
            return;
        // The code tells the direction, so the amount goes without its sign: a diff of -500 gives
        // the losing line with 500.
        if (diff == 0)
            Game.GetInstance().AddComplexCodeMsg(MSG_CODE_DRAW);
        else
            Game.GetInstance()
                .AddComplexCodeMsg(diff > 0 ? MSG_CODE_WIN : MSG_CODE_LOSE, Helper.ChipText(Math.Abs(diff), 4));
    }

    /// <summary>
    /// Queued so that the points do not show ahead of the cards they count.
    /// </summary>
    void OnBoardRefreshRank() =>
        Run(() =>
        {
            if (Data is not { } data)
                return;
            for (var pos = 0; pos < data.players.Count; pos++)
                _Seats
                    .GetSeatFromPos((uint)pos)
                    ?.SetPokdengRank(data.players[pos].rank, data.players[pos].multi, data.players[pos].point);
        });

    void OnBoardMessage(string code, object[]? args) =>
        Run(() => Game.GetInstance().AddComplexCodeMsg(code, args ?? []));

    void OnObserverWaiting(bool isWaiting) => _Bar.SetObserverBar(IsObserver(), isWaiting);

    /// <summary>
    /// May be called at any time, also twice or with no clock running; a timer that is already gone
    /// is only forgotten.
    /// </summary>
    public void EndTurn()
    {
        if (_Timer is { IsAlive: true } timer)
            timer.Destroy();
        _Timer = null;
    }

    /// <summary>
    /// Flips a request and sends it as 1 or 0; the player stays at the table here, and a second
    /// press takes the request back.
    /// </summary>
    void ToggleLeave()
    {
        _Leaving = !_Leaving;
        Game.GetInstance().SetShowInterstitial(_Leaving);
        NetworkHelper.SendPokdengLeave(_Leaving ? 1u : 0);
        ShowToggle(_TopSection?.GetLeaveButton(), _Leaving);
    }

    void ToggleStand()
    {
        _Stand = !_Stand;
        NetworkHelper.SendPokdengStand(_Stand ? 1u : 0);
        ShowToggle(_TopSection?.GetStandButton(), _Stand);
    }

    // The top bar's buttons carry pictures, not words: a line under the room's says what is to come.
    void ShowToggle(Button? button, bool on)
    {
        button?.Node.GetOrAdd<ToggleButton>().SetToggleStatus(on);
        // Leaving outranks standing up: with both on, the line names the leave, and it falls back
        // to the stand once the leave is taken back.
        var pending =
            _Leaving ? "pokdeng_action_leave"
            : _Stand ? "pokdeng_action_stand_up"
            : "";
        _PendingText.Node.Active = pending != "";
        if (pending != "")
            _PendingText.SetKey(pending);
    }

    void ShowDealerPopup()
    {
        Helper.LogFirebase("show_be_dealer_popup");
        if (_Room is not { } room)
            return;
        var box = UIUsersMSGBox.Create();
        box.Setup(
            room.GetDealerList(),
            new()
            {
                title = "pokdeng_be_dealer_title",
                message = Helper.CreateComplexMsgCode(
                    "pokdeng_be_dealer_info",
                    room.GetDealerMinChip().ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
                ),
                isComplex = true,
                hasCancel = true,
                onOk = () =>
                {
                    Helper.LogFirebase("confirm_to_be_dealer");
                    NetworkHelper.SendPokdengRequestBeDealer();
                },
            }
        );
        // Checked once, as the popup opens; the player can read the terms even when the request is
        // not open to them.
        box.Box.SetInteractableOKButton(room.CanRequestDealer());
    }
}

/// <summary>A step made when its turn comes, from what the steps before it have set up.</summary>
public sealed class DeferredStep(Func<VisualActionBased> make) : VisualActionBased
{
    public override void Start()
    {
        var step = make();
        // Hooked before Start, because a step that ends within its own Start would otherwise never
        // report it, and the queue would wait on.
        step.AddEndEvent(InvokeEndEvent);
        step.Start();
    }
}
