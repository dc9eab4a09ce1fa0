/*
 * Plays rock, paper and scissors for staked cakes and shows the points, the two passes and the
 * cake packs. Layout builds the frame with empty rows, CreateDisplay fills them with buttons, and
 * Listen then ties the texts and buttons to the event currencies. A pick goes through Game.RPS,
 * which admits one at a time, and its answer returns by RecvResponse to an animation and then a
 * result box. Claims, purchases and games are sent as one byte under the same event name, so their
 * codes must not overlap.
 */
using System.Globalization;
using static Cardvale.Client.RockPaperScissor;

namespace Cardvale.Client;

/// <summary>
/// The second anniversary: cakes staked at rock, paper and scissors against the server, whose points fill a track of
/// twelve levels paid by a free pass and a premium pass; cakes come in packs. The server decides every game.
/// </summary>
public sealed class TwoYearEventDisplay : EventDisplay
{
    const string _CurrCake = "twoyear-earn";
    const string _CurrPts = "twoyear-rps";
    const string _PassFree = "twoyear-free-level";
    const string _PassPaid = "twoyear-paid-level";
    const string _PassHas = "twoyear-pass-paid";
    public const string _EventName = "event-twoyear";

    /// <summary>
    /// The place in this array gives the code that is sent, from 11 for a stake of 1 up to 15 for a
    /// stake of 100, so adding or moving an entry changes what the server is asked for.
    /// </summary>
    public static readonly uint[] _DisplayCost = [1, 5, 10, 50, 100];
    /// <summary>
    /// Paired by index with _CakeCost: pack 1 is 50 cakes for 4 diamonds.
    /// </summary>
    public static readonly uint[] _CakeAmount = [10, 50, 100];
    public static readonly uint[] _CakeCost = [1, 4, 7];
    /// <summary>
    /// Must equal the last entry of Milestones, or the gauge would not be full at the twelfth
    /// level. The starting text in Layout repeats the number.
    /// </summary>
    public const uint LastMilestone = 550;

    /// <summary>The points at which each of the track's twelve levels is reached.</summary>
    static readonly uint[] Milestones = [1, 50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550];

    static int Levels => Milestones.Length;

    /// <summary>
    /// The chosen stake as the code to send, its index plus 11; the start value is the first stake.
    /// </summary>
    uint _SelectedCake = 11;
    /// <summary>
    /// The code of the game in play, copied at the pick. The player may choose another stake while
    /// the answer is awaited, and the result must still speak of the cakes that were staked.
    /// </summary>
    uint _SendSelected = 11;
    readonly List<Node> _StakeButtons = [];
    Text _Cakes = null!;
    Text _Points = null!;
    Text _FreeText = null!;
    Text _PaidText = null!;
    Gauge _Slider = null!;
    Node _BuyPass = null!;
    Node _PremiumLock = null!;
    Node _Faces = null!;
    Node _Stakes = null!;
    Node _Packs = null!;
    Node _Free = null!;
    Node _Premium = null!;
    bool listening;

    static UserEventCurrency Currencies => Game.EventCurrency;

    protected override void CreateDisplay(string name, EventInfo info)
    {
        Helper.SetupCurrencyTopSection(chip: true, gold: true, eventName: _CurrCake, buyEventCoin: true);
        foreach (
            var (face, picture) in new[]
            {
                (FaceRPS.ROCK, "rock"),
                (FaceRPS.PAPER, "paper"),
                (FaceRPS.SCISSOR, "scissor"),
            }
        )
            Box(picture, Picture($"RPS/{picture}", 84).Centered(Anchor.Center))
                .High(116)
                .FillWidth()
                .Backed(Theme.Floating)
                .Pressable(() => DoRPS(face))
                .SetParent(_Faces);
        for (var i = 0; i < _DisplayCost.Length; i++)
        {
            // A for loop has one variable for all its turns, so the handler needs its own copy;
            // without it each button would select the index after the last.
            var index = i;
            var button = ColorButton(
                    Words(_DisplayCost[i].ToString(CultureInfo.InvariantCulture), 24).OneLine(),
                    $"Stake{i}",
                    Theme.Plum,
                    () => SelectCost(index)
                )
                // Five share the panel's width, and at 4:3 that leaves each less than a button's usual least.
                .Pad(10, 4)
                .AtLeast(60)
                .FillWidth();
            _StakeButtons.Add(button.SetParent(_Stakes));
        }
        for (var i = 0; i < _CakeAmount.Length; i++)
        {
            var index = i;
            // So many cakes for so many diamonds, in pictures and figures: the confirmation says it in words.
            var pack = ColorButton(
                    Words(_CakeAmount[i].ToString(CultureInfo.InvariantCulture), 24).OneLine(),
                    $"Pack{i}",
                    Theme.Jade,
                    () => DoBuyCake(index)
                )
                .With(
                    Picture("EventIcon/event-twoyear", 30).As(out Node cake),
                    Picture("CurrencyIcon/diamond", 28),
                    Words(_CakeCost[i].ToString(CultureInfo.InvariantCulture), 24).OneLine().Named("Price")
                )
                .FillWidth();
            // With adds its pictures after the figure, so the cake is moved to the front and the
            // button reads cake, amount, diamond, price.
            cake.MoveToFirst();
            pack.SetParent(_Packs);
        }
        _Free.Pressable(() => DoFree());
        _Premium.Pressable(() => DoPremium());
        _BuyPass.Pressable(() => OnPass());
        // Needs _StakeButtons filled, since it also paints the chosen button.
        SelectCost(0);
        Listen(true);
    }

    void Listen(bool on)
    {
        // A second call with the same value does nothing, so the handlers are not subscribed
        // twice, and a window that never listened does not unregister the game's handler when it
        // is destroyed.
        if (listening == on)
            return;
        listening = on;
        var dict = Currencies.CurrencyDict;
        if (on)
        {
            Game.RPS.RegisterResponse(RecvResponse);
            dict.Subscribe(_CurrCake, ShowCakes);
            dict.Subscribe(_CurrPts, ShowPoints);
            dict.Subscribe(_PassFree, ShowFree);
            dict.Subscribe(_PassPaid, ShowPaid);
            dict.Subscribe(_PassHas, ShowPass);
            // A currency with no entry yet is shown as 0 here, so that the texts, the lock and the
            // claim buttons do not keep the state that Layout gave them.
            foreach (
                var (key, show) in new (string, Action<uint>)[]
                {
                    (_CurrCake, ShowCakes),
                    (_CurrPts, ShowPoints),
                    (_PassFree, ShowFree),
                    (_PassPaid, ShowPaid),
                    (_PassHas, ShowPass),
                }
            )
                if (!Currencies.HasEventCurrency(key))
                    show(0);
        }
        else
        {
            // This also ends a wait in progress, so a window opened again can take a pick at once.
            Game.RPS.UnregisterResponse();
            dict.Unsubscribe(_CurrCake, ShowCakes);
            dict.Unsubscribe(_CurrPts, ShowPoints);
            dict.Unsubscribe(_PassFree, ShowFree);
            dict.Unsubscribe(_PassPaid, ShowPaid);
            dict.Unsubscribe(_PassHas, ShowPass);
        }
    }

    protected override void OnDestroy() => Listen(false);

    void ShowCakes(uint cakes) => _Cakes.Value = Helper.ChipText(cakes, numOfZero: 4);

    void ShowPoints(uint points)
    {
        _Points.Value =
            $"{points.ToString(CultureInfo.InvariantCulture)}/{LastMilestone.ToString(CultureInfo.InvariantCulture)}";
        // The cast keeps the division from dropping the fraction: 275 points give 0.5. Above 550
        // the gauge stays full, while the text goes on counting.
        _Slider.Value = Math.Clamp(points / (float)LastMilestone, 0, 1);
        ShowClaims();
    }

    void ShowFree(uint level)
    {
        _FreeText.Value =
            $"{level.ToString(CultureInfo.InvariantCulture)}/{Levels.ToString(CultureInfo.InvariantCulture)}";
        // The claim buttons depend on the points and on both pass levels, so a change in one of
        // these works them out again.
        ShowClaims();
    }

    void ShowPaid(uint level)
    {
        _PaidText.Value =
            $"{level.ToString(CultureInfo.InvariantCulture)}/{Levels.ToString(CultureInfo.InvariantCulture)}";
        ShowClaims();
    }

    void ShowPass(uint owned)
    {
        // Without the pass the lock shows and the buy button can be pressed; with it both are
        // turned off.
        _PremiumLock.Active = owned == 0;
        _BuyPass.Require<Button>().Interactable = owned == 0;
        ShowClaims();
    }

    /// <summary>The levels that the points have reached.</summary>
    public static int Reached(uint points) => Milestones.Count(step => points >= step);

    // A pass's claim is offered only while the points have reached a level that it has not paid: the server pays
    // nothing otherwise. The premium claim without the pass leads to buying it, which pays what was reached.
    void ShowClaims()
    {
        // With 120 points the steps 1, 50 and 100 are passed, so 3 levels are reached: a free
        // level of 2 leaves a claim open, a level of 3 does not. The values are read from the
        // currencies, not from the caller's argument. At 0 points no level is reached, since the
        // first step is 1.
        var reached = Reached(Currencies.GetEventCurrency(_CurrPts));
        _Free.Require<Button>().Interactable = reached > Currencies.GetEventCurrency(_PassFree);
        _Premium.Require<Button>().Interactable = reached > Currencies.GetEventCurrency(_PassPaid);
    }

    bool HasPass => Currencies.GetEventCurrency(_PassHas) == 1;

    public void SelectCost(int index)
    {
        // The third button has index 2 and gives code 13, a stake of 10 cakes.
        _SelectedCake = (uint)index + 11;
        // Each button is painted again, so the one chosen before loses its gold without being
        // remembered.
        for (var i = 0; i < _StakeButtons.Count; i++)
            _StakeButtons[i].Require<ButtonFace>().Fill = i == index ? Theme.Gold : Theme.Plum;
    }

    public void DoRPS(FaceRPS pressed)
    {
        // A refusal means that an earlier pick still waits for its answer; nothing is logged or
        // sent, and _SendSelected keeps the stake of that game.
        if (!Game.RPS.DoRPS(pressed))
            return;
        var face = pressed switch
        {
            FaceRPS.ROCK => "rock",
            FaceRPS.PAPER => "paper",
            _ => "scissor",
        };
        // Taking 10 off the code logs the stake's place counted from 1, so code 13 is logged as 3
        // and not as its 10 cakes.
        Helper.LogFirebase($"twoyear_rps_{face}_{(_SelectedCake - 10).ToString(CultureInfo.InvariantCulture)}");
        _SendSelected = _SelectedCake;
        // The byte tells the server what is asked: 0 claims the free pass, 1 the premium pass, 2
        // buys the pass, 3 to 5 buy a pack and 11 to 15 stake a game.
        NetworkHelper.SendDoEvent(_EventName, (byte)_SelectedCake);
    }

    /// <summary>
    /// No level is tested here: ShowClaims keeps the button disabled while there is nothing to
    /// claim.
    /// </summary>
    void DoFree()
    {
        Helper.LogFirebase("twoyear_free");
        NetworkHelper.SendDoEvent(_EventName, 0);
    }

    void DoPremium()
    {
        if (HasPass)
        {
            Helper.LogFirebase("twoyear_premium");
            NetworkHelper.SendDoEvent(_EventName, 1);
            return;
        }
        // Accepting leads to OnPass, which asks again with the purchase itself, so this box alone
        // buys nothing.
        UIMSGBox.Create().SetupOKCancelCode("event_twoyear_title", "event_twoyear_need_pass", OnPass);
    }

    void OnPass()
    {
        Helper.LogFirebase("twoyear_pass");
        // The pass is looked up at the press, so an owner is told so and no purchase is sent.
        if (HasPass)
            UIMSGBox.Create().SetupOKCode("event_twoyear_title", "event_twoyear_has_pass");
        else
            UIMSGBox
                .Create()
                .SetupOKCancelCode("shop_title", "twoyear_buy_pass", () => NetworkHelper.SendDoEvent(_EventName, 2));
    }

    void DoBuyCake(int index)
    {
        var message = Helper.CreateComplexMsgCode("twoyear_buy_cake", _CakeAmount[index], _CakeCost[index]);
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "shop_title",
                message,
                () =>
                {
                    Helper.LogFirebase($"twoyear_buycake_{index.ToString(CultureInfo.InvariantCulture)}");
                    // Packs 0 to 2 become codes 3 to 5, after the three codes of the passes. It is
                    // sent only when the player accepts the box.
                    NetworkHelper.SendDoEvent(_EventName, (byte)(index + 3));
                }
            );
    }

    /// <summary>
    /// Registered with Game.RPS by Listen. The wait is already over when this runs, so a new pick
    /// can be made while the animation plays.
    /// </summary>
    void RecvResponse(RockPaperScissorGame.DisplayData data)
    {
        var overlay = data.result switch
        {
            Result.WIN => "RPSWin",
            Result.DRAW => "RPSDraw",
            _ => "RPSLose",
        };
        // Turns the code back into an index: 13 gives 2, a stake of 10. The cast to int comes
        // before the subtraction, so a code below 11 would go negative and be clamped to 0 instead
        // of wrapping round.
        var stake = _DisplayCost[Math.Clamp((int)_SendSelected - 11, 0, _DisplayCost.Length - 1)];
        // The stake is held in a local for the closing step, since a pick made during the
        // animation changes _SendSelected.
        AnimOverlay.Create(
            overlay,
            () => RPSAnimEnd(data, stake),
            createAction: animation =>
            {
                // The hands are looked up by path, and one that is not found is skipped, so the
                // animation still plays without that face.
                if (animation.Find("Body/Hands/CardLeft")?.Get<Image>() is { } left)
                    left.Sprite = SceneRPSGame.GetRPSSprite(data.my);
                if (animation.Find("Body/Hands/CardRight")?.Get<Image>() is { } right)
                    right.Sprite = SceneRPSGame.GetRPSSprite(data.their);
            }
        );
    }

    static void RPSAnimEnd(RockPaperScissorGame.DisplayData data, uint stake)
    {
        // A stake of 10 is reported as 20 for a win, 10 for a draw and 0 for a loss. The figure is
        // for the message only; the cakes shown in the window come from the currency.
        var (code, amount) = data.result switch
        {
            Result.WIN => ("twoyear_rps_result_win", 2 * stake),
            Result.DRAW => ("twoyear_rps_result_draw", stake),
            _ => ("twoyear_rps_result_lose", 0u),
        };
        UIRPSMSGBox
            .Create()
            .Setup(
                data.result,
                data.my,
                data.their,
                new DataStruct.MSGBoxInput
                {
                    title = "event_twoyear_title",
                    message = Helper.CreateComplexMsgCode(code, amount),
                    isComplex = true,
                }
            );
    }

    /// <summary>
    /// The rows for stakes, faces and packs are left empty here and caught in fields, because
    /// CreateDisplay makes their buttons from the arrays. The gauge is first caught as a node, and
    /// Do then stores its Gauge component for ShowPoints.
    /// </summary>
    [Template("Prefabs/EventDisplay/event-twoyear")]
    Node Layout() =>
        Column(
                Row(
                        Picture("EventIcon/event-twoyear", 52),
                        Caption("twoyear_cakes").OneLine(),
                        Words("0", 30).OneLine().Tint(Theme.Amber).Named("Cakes").As(out _Cakes),
                        Spacer(),
                        Caption("twoyear_points").OneLine(),
                        Words("0/550", 26).OneLine().Named("Points").As(out _Points),
                        GaugeBar(260, 16).As(out Node gauge)
                    )
                    .Gap(12)
                    .FillWidth(),
                // The game on the left, under the cakes it stakes, and the passes on the right, under the points that
                // pay them: two panels that share the window's width at every shape.
                Row(
                        Panel(
                                Section(
                                    Caption("twoyear_stake").OneLine(),
                                    Row().Named("Stakes").Gap(8).FillWidth().As(out _Stakes)
                                ),
                                Section(
                                    Caption("twoyear_pick").OneLine(),
                                    Row().Named("Faces").Gap(16).FillWidth().As(out _Faces)
                                )
                            )
                            .Named("Game"),
                        Panel(
                                Section(
                                    Caption("twoyear_free_pass").OneLine(),
                                    Claim(out _FreeText, "FreeLevel", "Free", out _Free)
                                ),
                                Section(
                                    Row(
                                            Glyph("lock", 28).Named("Lock").As(out _PremiumLock),
                                            Caption("twoyear_premium_pass").OneLine(),
                                            Spacer(),
                                            PrimaryButton("twoyear_buy_pass_button").Named("BuyPass").As(out _BuyPass)
                                        )
                                        .Gap(8)
                                        .FillWidth(),
                                    Claim(out _PaidText, "PaidLevel", "Premium", out _Premium)
                                )
                            )
                            .Named("Passes")
                            .FillHeight()
                    )
                    .Gap(14)
                    .FillWidth(),
                Row(Caption("twoyear_packs").OneLine(), Row().Named("Packs").Gap(16).FillWidth().As(out _Packs))
                    .Gap(16)
                    .Pad(16, 10)
                    .FillWidth()
                    .Backed(Theme.Plate)
            )
            .Named("TwoYear")
            .Gap(14)
            // Room between the packs and the window's foot.
            .Pad(new Insets(0, 0, 0, 12))
            .Stretch()
            .Do(_ => _Slider = gauge.Require<Gauge>());

    /// <summary>A panel of the window, of sections one under another.</summary>
    static Node Panel(params IEnumerable<Node?> sections) =>
        Column(sections).Gap(18).Align(Anchor.TopLeft).Pad(16, 14).FillWidth().Backed(Theme.Plate);

    /// <summary>Words at the left edge of a panel over the controls that they head.</summary>
    static Node Section(Node words, Node controls) => Column(words, controls).Gap(8).Align(Anchor.Left).FillWidth();

    /// <summary>A pass's level reached, "3/12", and the button that claims what it has not paid.</summary>
    static Node Claim(out Text level, string levelName, string name, out Node claim) =>
        Row(
                Words("0/12", 24).OneLine().Named(levelName).Wide(70).As(out level),
                GoButton("event_claim").Named(name).FillWidth().As(out claim)
            )
            .Gap(12)
            .FillWidth();
}
