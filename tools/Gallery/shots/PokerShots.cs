namespace Cardvale.Gallery;

/// <summary>The poker table's own pieces: the action bar in each of its states.</summary>
static class PokerShots
{
    static PokerUIBarControl.BarData Turn(ulong call, ulong own, ulong chips, ulong pot) =>
        new()
        {
            currCall = call,
            currPot = pot,
            minRaise = call + Math.Max(call, 1_000),
            threeBB = 3_000,
            plCall = own,
            plChips = chips,
            isClTurn = true,
        };

    // The felt as the table lays it, shrinking with the canvas.
    static Node Felt() => Stagebox("Felt", 1366, Picture("Table/poker", 1120, 540).Centered(Anchor.Center, 0, 40));

    [Shoot]
    static void ActionBar(Driver driver)
    {
        DialogShots.Begin();
        // The bar lies on the felt's stage, as at the table, beside the player's seat on a wide canvas.
        var felt = Felt();
        ScreenCanvas("Table", SortingLayer.Default, felt).SetParent(null);
        var control = new PokerUIBarControl();
        var bar = Templates.Instantiate("Prefabs/Poker/ActionsBar", felt)!;
        bar.Require<UIPokerActionsBar>().RegisterListener(control.GetUIDelegate());
        driver.Run(0.1);

        control.ShowBar(Turn(1_000, 0, 50_000, 1_500) with { isClTurn = false });
        driver.Click("ButtonCall");
        driver.Snap("poker-bar-waiting");

        control.ResetBar();
        control.ShowBar(Turn(1_000, 0, 1_250_000, 16_500));
        driver.Click("ButtonRaise");
        driver.Snap("poker-bar-raise");

        control.ShowBar(Turn(0, 0, 48_000, 4_000) with { minRaise = 1_000 });
        driver.Snap("poker-bar-check");

        control.ShowBar(Turn(20_000, 1_000, 15_000, 30_000));
        driver.Snap("poker-bar-all-in");

        control.ShowObserverBar(isJoining: false, disable_join: false);
        control.SetOwnerButton(isOwner: true, isPlayWaiting: true);
        driver.Snap("poker-bar-observer");

        control.SetOwnerButton(isOwner: false, isPlayWaiting: true);
        control.ShowBar(Turn(1_000, 0, 50_000, 1_500));
        control.SetBarActive(false, isFolded: true);
        driver.Snap("poker-bar-folded");
    }

    [Shoot]
    static void HandWidgets(Driver driver)
    {
        DialogShots.Begin();
        var guide = UIPokerRankingGuide.Layout();
        var possible = UIPokerPossibleCard.Layout();
        var flush = UIPokerPossibleCard.Layout();
        var rate = UIPokerHandRate.Layout();
        var meter = HandRateSlider.Layout(260);
        // The ring's stroke lies just inside its side: at 70 it runs round the 56-unit clock with a hair between.
        var edge = PokerEdgeTimer.Layout(70);
        var clock = Box("ClockHolder", Box("Clock").Sized(56)).Sized(56);
        ScreenCanvas(
                "Widgets",
                SortingLayer.Default,
                Felt(),
                guide.At(Anchor.BottomLeft, 40, 24),
                // The hints on the felt, clear of its rail at every window shape, the hand's name over its meter.
                Row(possible, flush, Column(rate, meter).Gap(16))
                    .Gap(24)
                    .Align(Anchor.Center)
                    .Centered(Anchor.Center, 0, -30),
                // The edge runs round the seat whose clock counts down, as at the table.
                Box("Turn", edge.Centered(Anchor.Center), clock.Centered(Anchor.Center))
                    .Sized(70)
                    .Centered(Anchor.Center, 0, 130)
            )
            .SetParent(null);
        driver.Run(0.1);
        var twoPair = PokerLogicScore.GetBestHand([9, 22, 4, 17, 51, 31])!;
        guide.Require<UIPokerRankingGuide>().OnUpdateRankingGuide(twoPair, PokerRank.FULL_HOUSE, [9, 4]);
        guide.Require<UIPokerRankingGuide>().SetHandRate(PokerRank.TWO_PAIR);
        possible.Require<UIPokerPossibleCard>().DisplayPossible(PokerRank.STRAIGHT, [9, 10]);
        flush.Require<UIPokerPossibleCard>().DisplayPossible(PokerRank.FOUR_KIND, [51]);
        rate.Require<UIPokerHandRate>().SetRank(PokerRank.FULL_HOUSE);
        meter.Require<HandRateSlider>().SetSliderValue(82);
        edge.Require<PokerEdgeTimer>().Set(2);
        clock["Clock"].Add<PokerControlTime>().Set(20, () => { });
        driver.Snap("poker-hand-widgets", settle: 1);
        driver.Click("ButtonGuide");
        driver.Snap("poker-hand-guide", settle: 0.5);
    }
}
