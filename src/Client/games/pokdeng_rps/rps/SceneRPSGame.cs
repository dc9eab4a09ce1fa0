namespace Cardvale.Client;

/// <summary>
/// The duel's controller: a two-seat table where a face-down card marks each pick, a full-screen reveal shows both
/// hands, and each seat then shows its change and its new chips. Steps play in the order the server sent them.
/// </summary>
public sealed partial class SceneRPSGame : Component
{
    public const uint MAX_RPS_PLAYERS = 2;

    public RPSSeatManager _Seats = null!;
    public DetectTextLang _RoomInfoText = null!;
    public Node _ClockPos = null!;
    public RPSCommandBar _Bar = null!;
    public Sprite? _RPSRock;
    public Sprite? _RPSPaper;
    public Sprite? _RPSScissor;
    RPSRoom.RPSBoardDelegate? _Listener;
    RPSRoom? _Room;
    public readonly AutoQueueAction _Actions = new();
    ulong _Bet = 500;
    int _MySeat = -1;
    int _TheirSeat = -1;
    Node? _Timer;

    /// <summary>Whether any step of the table still waits or plays.</summary>
    public bool IsBusy => !_Actions.IsIdle;

    public int MySeat => _MySeat;
    public int TheirSeat => _TheirSeat;

    static readonly string[] HandPictures = ["RPS/rock", "RPS/paper", "RPS/scissor"];

    /// <summary>The picture of a hand; none for a value that is no hand.</summary>
    public static Sprite? GetRPSSprite(RockPaperScissor.FaceRPS face) =>
        (int)face is >= 0 and <= 2 ? Sprites.Get(HandPictures[(int)face]) : null;

    // Each seat's hand, where its face-down card comes with its pick whether it lies there yet or not, the turn's
    // clock, and a winner's crown and change of chips while they show.
    IEnumerable<Node> QuestsKeepInSight()
    {
        yield return _ClockPos;
        foreach (var seat in _Seats.Node.Children)
        {
            if (seat.Find("Backs") is { } hand)
                yield return hand;
            foreach (var shown in (string[])["Winner/Mark", "ChipWinner", "Bubble"])
                if (seat.Find(shown) is { ActiveInHierarchy: true } part && CanvasGroup.At(part).Alpha > 0.05f)
                    yield return part;
        }
    }

    protected override void OnStart()
    {
        // The hands to pick from fill the felt's middle and the seats its ends: on a narrow screen the list's only
        // room beside the hands is where the felt runs off the screen, against the rim. It folds into one line over
        // the felt between the far seat and the hands, at every shape, so that it lies in the same place each time.
        UIGameTopSection
            .Create(OnExit, onMenu: RPSMenu.Create)
            .GetInChildren<UIGameTopSection>()
            ?.SetDailyQuestBtn(Const.GameType.RPS, QuestsKeepInSight, crowded: true, midTableOver: _Bar.Node);
        RoomTopChat.Create(enableInput: true);
        (_RPSRock, _RPSPaper, _RPSScissor) = (
            GetRPSSprite(RockPaperScissor.FaceRPS.ROCK),
            GetRPSSprite(RockPaperScissor.FaceRPS.PAPER),
            GetRPSSprite(RockPaperScissor.FaceRPS.SCISSOR)
        );
        _Room = RPSRoom.Current;
        _Listener = _Room?.GetListener();
        if (_Listener is { } hub)
            Listen(hub, on: true);
        _Bar.ShowPhase(RPSCommandBar.Phase.WAIT);
    }

    protected override void OnDestroy()
    {
        if (_Listener is { } hub)
            Listen(hub, on: false);
        _Listener = null;
    }

    void Listen(RPSRoom.RPSBoardDelegate hub, bool on)
    {
        Callback.Hook(on, ref hub.OnRoundBegin, OnRoundBegin);
        Callback.Hook(on, ref hub.OnChoosePhase, OnChoosePhase);
        Callback.Hook(on, ref hub.OnPlayerPick, OnPick);
        Callback.Hook(on, ref hub.OnReveal, OnReveal);
        Callback.Hook(on, ref hub.OnAction, _Seats._SeatsControl.ThrowItem);
        Callback.Hook(on, ref hub.OnEmotion, _Seats._SeatsControl.ShowEmotion);
        Callback.Hook(on, ref hub.OnMessage, _Seats._SeatsControl.ShowChat);
        Callback.Hook(on, ref hub.OnQueueAnnounce, OnQueueAnnounceCode);
    }

    void Run(Action action) => _Actions.AddAction(new WaitAction(action));

    // Both places are worked out every round: players who swap places would otherwise see every reveal as a draw.
    void OnRoundBegin(RPSRoom.RoomData data)
    {
        _Bet = data.roomBet;
        _Seats.PopulateData(data.players);
        var me = Game.Exists ? Game.GetInstance()._UserID : 0;
        _MySeat = data.players.FindIndex(player => player.userId == me);
        _TheirSeat = _MySeat < 0 ? -1 : data.players.FindIndex(player => player.userId != me);
        for (var pos = 0; pos < data.players.Count; pos++)
            if (_Seats.GetSeatFromPos((uint)pos) is { } seat)
            {
                seat.SetCards([], true, false, 0.2f);
                seat.SetBubble("", []);
                seat.ShowSeatWinner(false, null);
            }
        _RoomInfoText.SetKey("rps_mode_info_normal", data.roomId, data.round);
        _Actions.AddAction(new PokdengBoardBegin(_Seats.Node, SoundManager.SFX.RPSStart));
    }

    void OnChoosePhase(uint timeout) =>
        Run(() =>
        {
            var clock = GameObjectFactory.NewPokdengClock(_ClockPos);
            clock.Get<ZoboClock>()?.Setup((uint)Math.Round(timeout / 1000.0, MidpointRounding.ToEven), null);
            DestroyClock();
            _Timer = clock;
            _Bar.ShowPhase(RPSCommandBar.Phase.READY);
        });

    void OnPick(uint pos)
    {
        _Seats.GetSeatFromPos(pos)?.AddCard(-1, -1, false, 0, null, Const.GameType.RPS);
        SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
    }

    void OnReveal(uint restartTime, RockPaperScissor.FaceRPS[] picks, long[] diffs, ulong[] sums)
    {
        if (_MySeat < 0 || _MySeat >= picks.Length || _TheirSeat < 0 || _TheirSeat >= picks.Length)
        {
            RPSAnimEnd(diffs, sums);
            return;
        }
        DestroyClock();
        var wait = new WaitCallbackAction();
        _Actions.AddAction(wait);
        var (me, them) = (picks[_MySeat], picks[_TheirSeat]);
        var name =
            me == them ? "RPSDraw"
            : RockPaperScissor.Beats(them, me) ? "RPSLose"
            : "RPSWin";
        AnimOverlay.Create(
            name,
            () =>
            {
                RPSAnimEnd(diffs, sums);
                wait.Activate();
            },
            skippable: false,
            createAction: overlay =>
            {
                overlay.Find("Body/Hands/CardLeft")?.Get<Image>()?.Sprite = GetRPSSprite(me);
                overlay.Find("Body/Hands/CardRight")?.Get<Image>()?.Sprite = GetRPSSprite(them);
            }
        );
    }

    void RPSAnimEnd(long[] diffs, ulong[] sums) =>
        Run(() =>
        {
            for (var pos = 0; pos < MAX_RPS_PLAYERS; pos++)
            {
                if (pos >= diffs.Length || pos >= sums.Length)
                    continue;
                ShowSeatWinner(pos, diffs[pos], sums[pos]);
                _Seats.GetSeatFromPos((uint)pos)?.SetCards([], true, false, 0.2f);
            }
        });

    void ShowSeatWinner(int pos, long diff, ulong sum)
    {
        if (pos < 0 || _Seats.GetSeatFromPos((uint)pos) is not { } seat)
            return;
        seat.SetChipWinner(diff, null);
        seat.ShowSeatWinner(diff >= 0, null);
        seat.SetChip((long)sum);
        if (pos != _MySeat)
            return;
        var code =
            diff > 0 ? "rps_round_gain"
            : diff < 0 ? "rps_round_loss"
            : "rps_round_draw";
        Game.GetInstance().AddComplexCodeMsg(code, Helper.ChipText(diff, 4));
    }

    void OnQueueAnnounceCode(string code, object[] param) => Run(() => Game.GetInstance().AnnounceCode(code, param));

    void DestroyClock()
    {
        if (_Timer is { IsAlive: true } timer)
            timer.Destroy();
        _Timer = null;
    }

    /// <summary>The top bar's exit: the server sends the lobby's scene, and an advert may play meanwhile.</summary>
    public void OnExit()
    {
        NetworkHelper.SendRPSLeave();
        AdMobInterstitial.Show(status =>
        {
            if (status == "started")
                SoundManager.SilenceMusic();
            else if (status == "closed")
                SoundManager.RestoreMusic();
        });
    }
}
