/*
 * Checks the poker action bar together with its control: PokerUIBarControl works out from a
 * BarData what to offer, and UIPokerActionsBar shows it and turns clicks into actions. The
 * constructor puts the bar on screen, registers it with the control and points Perform at a
 * recorder. Tests hand the control a state, click, and read the recorder, which is not cleared
 * within a test, so a later check also lists the earlier actions. Showing a fold, starting and
 * inviting are checked by the messages sent instead.
 */
namespace Cardvale.Client.Tests;

public class ActionBarTests : GameTest
{
    readonly PokerUIBarControl control = new();
    readonly UIPokerActionsBar bar;
    readonly List<string> performed = [];

    public ActionBarTests()
    {
        var canvas = OnScreen(Kit.Box("Table").Stretch());
        bar = Templates.Instantiate("Prefabs/Poker/ActionsBar", canvas)!.Require<UIPokerActionsBar>();
        bar.RegisterListener(control.GetUIDelegate());
        // An action without an amount is written as its code alone, "CALL", and one with an amount
        // as "RAISE 4000".
        bar.Perform = (code, amount) => performed.Add(amount == 0 ? $"{code}" : $"{code} {amount}");
        Run(0.1);
    }

    /// <summary>
    /// The smallest raise-to adds the current bet again, but at least 1,000: a call of 1,000 gives
    /// 2,000 and one of 3,000 gives 6,000.
    /// </summary>
    static PokerUIBarControl.BarData Data(ulong call, ulong own, ulong chips, bool turn, ulong pot = 1_500) =>
        new()
        {
            currCall = call,
            currPot = pot,
            minRaise = call + Math.Max(call, 1_000),
            threeBB = 3_000,
            plCall = own,
            plChips = chips,
            isClTurn = turn,
        };

    /// <summary>
    /// Names only the active buttons, in layout order, so a comparison checks their order too.
    /// </summary>
    string Shown() =>
        string.Join(
            ",",
            bar.Node["BaseAction/Layout"].Children.Where(button => button.Active).Select(button => button.Name)
        );

    [Fact]
    public void ARaiseOpensThePanelAndTheSecondClickSendsTheAmount()
    {
        control.ShowBar(Data(1_000, 0, 50_000, turn: true));
        Assert.Equal("ButtonFold,ButtonCall,ButtonRaise", Shown());
        // This click only opens the panel, at the smallest raise-to of 2,000. Each plus adds
        // 1,000, and the second click on the button sends 4,000.
        Driver.Click("ButtonRaise");
        Driver.Click("plus");
        Driver.Click("plus");
        Driver.Click("ButtonRaise");
        Assert.Equal(["RAISE 4000"], performed);
    }

    [Fact]
    public void TheSliderCountsWholeBigBlindsAndItsEndIsAllTheChips()
    {
        control.ShowBar(Data(1_000, 0, 10_000, turn: true));
        Driver.Click("ButtonRaise");
        var slider = bar.Node.GetInChildren<Slider>()!;
        // The slider counts steps above the smallest raise-to: 2,000 + 3 * 1,000 = 5,000. Its end
        // is step 8, which reaches the 10,000 chips.
        slider.Value = 3;
        Assert.Equal((8f, 5_000ul), (slider.Max, bar.GetRaiseValue()));
        Assert.True(Driver.Sees("5,000"));
        slider.Value = 8;
        Driver.Click("ButtonRaise");
        Assert.Equal(["RAISE 10000"], performed);
    }

    [Fact]
    public void AmountsAboveFloatPrecisionStayExact()
    {
        // A step here is 1,000,000, a third of threeBB, so 1,234 steps above 2,000,000 make
        // 1,236,000,000. A float holds whole numbers without gaps only up to 16,777,216 and cannot
        // hold 3,000,000,007, so the slider has to carry a step count and not an amount.
        control.ShowBar(Data(1_000_000, 0, 3_000_000_007, turn: true) with { threeBB = 3_000_000 });
        Driver.Click("ButtonRaise");
        bar.Node.GetInChildren<Slider>()!.Value = 1_234;
        Driver.Click("ButtonRaise");
        Assert.Equal(["RAISE 1236000000"], performed);
    }

    [Fact]
    public void ACallPickedAheadIsMadeOnTheTurnUnlessSomeoneRaisedMeanwhile()
    {
        control.ShowBar(Data(1_000, 0, 50_000, turn: false));
        Driver.Click("ButtonCall");
        // The call picked out of turn was only kept; this state, the same bet with the turn on, is
        // what performs it.
        control.ShowBar(Data(1_000, 0, 50_000, turn: true));
        Assert.Equal(["CALL"], performed);

        control.ShowBar(Data(1_000, 0, 50_000, turn: false));
        Driver.Click("ButtonCall");
        // The bet rises from 1,000 to 3,000 between the pick and the turn. The pick agreed to the
        // smaller price, so it is dropped and its tick goes off.
        control.ShowBar(Data(3_000, 0, 50_000, turn: false));
        control.ShowBar(Data(3_000, 0, 50_000, turn: true));
        Assert.Equal(["CALL"], performed);
        Assert.False(bar.Node["BaseAction/Layout/ButtonCall/Tick"].Active);
    }

    [Fact]
    public void ACheckOrFoldPickedAheadBecomesAFoldWhenABetComesAndANewHandDropsIt()
    {
        control.ShowBar(Data(1_000, 1_000, 50_000, turn: false));
        Driver.Click("ButtonCheckFold");
        // With 1,000 already in, a bet of 1,000 could be checked. At 3,000 it no longer can, so
        // the pick moves to the fold button and is carried out on the turn.
        control.ShowBar(Data(3_000, 1_000, 50_000, turn: false));
        Assert.True(bar.Node["BaseAction/Layout/ButtonFold/Tick"].Active);
        control.ShowBar(Data(3_000, 1_000, 50_000, turn: true));
        Assert.Equal(["FOLD"], performed);

        control.ShowBar(Data(3_000, 1_000, 50_000, turn: false));
        Driver.Click("ButtonCallAny");
        // ResetBar stands between the pick and the turn; without it the call-any would be
        // performed as a second action.
        control.ResetBar();
        control.ShowBar(Data(3_000, 1_000, 50_000, turn: true));
        Assert.Equal(["FOLD"], performed);
    }

    [Fact]
    public void AFoldedHandIsOfferedForShowingOnceUntilTheNextFold()
    {
        control.ShowBar(Data(1_000, 0, 50_000, turn: true));
        Driver.Click("ButtonFold");
        // The offer to show needs a fold made through the bar beforehand. Showing uses it up, so
        // the same call after the click brings nothing back until another fold.
        control.SetBarActive(false, true);
        Driver.Click("ButtonReveal");
        control.SetBarActive(false, true);
        Assert.False(Driver.Sees("poker_show_cards"));
        AssertSent(ApiTranslator.CreatePokerFoldAllowShow());
        control.ShowBar(Data(1_000, 0, 50_000, turn: true));
        Driver.Click("ButtonFold");
        control.SetBarActive(false, true);
        Assert.True(Driver.Sees("poker_show_cards"));
    }

    [Fact]
    public void AnObserverJoinsOrCancelsAndTheOwnerStartsOrInvites()
    {
        control.ShowObserverBar(isJoining: false, disable_join: false);
        Driver.Click("ButtonReqSit");
        control.ShowObserverBar(isJoining: true, disable_join: false);
        Driver.Click("ButtonReqCancelSit");
        Assert.Equal(["REQUEST_JOIN", "CANCEL_JOIN"], performed);
        // The owner's buttons are set apart from the observer's bar, and the number typed in the
        // invitation goes out as the user id 1042.
        control.SetOwnerButton(isOwner: true, isPlayWaiting: true);
        Driver.Click("ButtonStart");
        Driver.Click("ButtonInvite");
        Driver.Type("input_placeholder", "1042");
        Driver.Click("ok");
        Run(1);
        AssertSent(ApiTranslator.CreatePokerRoomBegin(), ApiTranslator.CreateRoomInvite(1042));
    }
}
