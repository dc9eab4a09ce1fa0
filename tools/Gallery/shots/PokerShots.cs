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

    [Shoot]
    static void ActionBar(Driver driver)
    {
        DialogShots.Begin();
        ScreenCanvas("Table", SortingLayer.Default, Picture("Table/poker", 1120, 540).Centered(Anchor.Center, 0, 40))
            .SetParent(null);
        var control = new PokerUIBarControl();
        var bar = Templates.Instantiate("Prefabs/Poker/ActionsBar", ScreenCanvas("Bar", SortingLayer.Default))!;
        bar.Parent!.SetParent(null);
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
}
