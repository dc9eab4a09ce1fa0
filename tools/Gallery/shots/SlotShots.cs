/*
 * Plays the slot machine and the share chest on local servers with fixed seeds and pictures their
 * states. SitDown starts a server in dev mode, adds chips and returns the scene once a spin can be
 * clicked. Cheat then sends the server a grid, and the click on ButtonSpin plays it. Between spins
 * the code waits for the scene to come to rest, since the next grid and click belong to a new
 * spin. The share chest needs no seat at the machine and starts its own server.
 */
using Cardvale.LocalServer.Slot;

namespace Cardvale.Gallery;

/// <summary>The lantern machine: at rest, a win, free spins, the jackpot, and its panels.</summary>
static class SlotShots
{
    // A grid lists each reel from the top row down; these pay on the middle line.
    const string KoiGrid = "[[6,1,5],[5,1,6],[6,1,5],[2,3,4],[3,4,2]]";
    /// <summary>
    /// The middle entries are all 0, five in a row. In KoiGrid they are 1, 1, 1, 3, 4, so only the
    /// first three reels match.
    /// </summary>
    const string JackpotGrid = "[[3,0,4],[4,0,3],[3,0,4],[4,0,3],[3,0,4]]";
    /// <summary>
    /// The middle entries are all 3, so the line runs across all five reels.
    /// </summary>
    const string FanGrid = "[[2,3,4],[4,3,2],[6,3,5],[5,3,6],[2,3,4]]";

    [Shoot]
    static void SlotMachine(Driver driver)
    {
        var scene = SitDown(driver);
        driver.Snap("slot-machine", settle: 0.5);

        Cheat(driver, FanGrid);
        driver.Click("ButtonSpin");
        driver.WaitFor(() => driver.Has("SlotResult"), seconds: 60);
        driver.Snap("slot-big-win", settle: 0.6);
        driver.Click("ButtonSkip");
        // Both conditions are needed before the next spin: the result window has closed and the
        // machine has stopped working.
        driver.WaitFor(() => !scene.IsBusy && !driver.Has("SlotResult"), seconds: 60);

        Cheat(driver, KoiGrid);
        driver.Click("ButtonSpin");
        driver.WaitFor(
            () => scene.Controller!.Config.actionState == SlotActionState.FREE && !driver.Has("SlotResult"),
            seconds: 60
        );
        // The free spins start without a click. Waiting for the reels to turn, then settling for
        // only 0.3 seconds, catches the picture in mid-spin.
        driver.WaitFor(() => scene.Machine!._Slot.IsSpinning, seconds: 60);
        driver.Snap("slot-free-spins", settle: 0.3);
        // The free spins play themselves out, so this wait is given 120 seconds, twice as long as
        // the others.
        driver.WaitFor(
            () => scene.Controller!.Config.actionState == SlotActionState.IDLE && !scene.IsBusy,
            seconds: 120
        );

        Cheat(driver, JackpotGrid);
        driver.Click("ButtonSpin");
        driver.WaitFor(() => driver.Has("SlotResult"), seconds: 60);
        driver.Snap("slot-jackpot", settle: 1);
        // Nothing is clicked to skip this result; the wait lasts until it closes by itself.
        driver.WaitFor(() => !scene.IsBusy && !driver.Has("SlotResult"), seconds: 60);
    }

    [Shoot]
    static void SlotPanels(Driver driver)
    {
        SitDown(driver);
        driver.Click("ButtonPayTable");
        driver.Snap("slot-pay-table", settle: 0.5);
        // Three steps forward lead from the page the table opens on to the one pictured as the pay
        // lines.
        driver.Click("SlotTableReward/Next");
        driver.Click("SlotTableReward/Next");
        driver.Click("SlotTableReward/Next");
        driver.Snap("slot-pay-lines", settle: 0.4);
        driver.Click("SlotTableReward/close");
        driver.WaitGone("SlotTableReward");

        driver.Click("ButtonPayLine");
        driver.Snap("slot-choose-lines", settle: 0.4);
        driver.Click("PayLineButtonsUI/PayLine9");
        driver.WaitGone("PayLineButtonsUI");
        driver.Snap("slot-nine-lines", settle: 0.2);

        driver.Click("ButtonBetRange");
        driver.WaitFor(() => driver.Has("SeleteBetRangeUI/BetRange2"));
        driver.Snap("slot-bet-ranges", settle: 0.4);
        driver.Click("SeleteBetRangeUI/close");

        SlotMachineCheatSetup.Create();
        driver.Click("SlotMachineCheat/Cell7");
        driver.Click("SlotMachineCheat/Face1");
        driver.Snap("slot-cheat", settle: 0.4);
        driver.Click("SlotMachineCheat/close");
        driver.WaitGone("SlotMachineCheat");

        driver.Click("GameTopSection/Leave");
        driver.Snap("slot-leave", settle: 0.4);
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => Stage.SceneName == "Lobby", seconds: 60);
    }

    [Shoot]
    static void ShareChestWindow(Driver driver)
    {
        driver.StartServer(options => options with { Seed = 4 });
        driver.StartWithChips();
        var window = UIShareChest.Create();
        driver.WaitToSee("chest_token");
        // The machine idles with a spin now and then: it is pictured where its reels rest between two of them.
        var reels = window.Node.GetInChildren<Slot>()!;
        // Waiting only for resting reels could succeed at once, just before an idle spin begins.
        // Seeing a spin start and then end puts the picture at the beginning of a pause.
        driver.WaitFor(() => reels.IsSpinning, seconds: 10);
        driver.WaitFor(() => !reels.IsSpinning, seconds: 10);
        driver.Snap("share-chest", settle: 0.3);
        driver.Click("ShareChest/Spin");
        driver.WaitFor(() => driver.Has("ShareChestResult/Lever"));
        driver.Snap("share-chest-lever", settle: 0.5);
        driver.Click("ShareChestResult/Lever");
        driver.WaitFor(() => window.ShowsResult, seconds: 30);
        driver.Snap("share-chest-result", settle: 0.5);
        // Discard cannot be clicked after every result. Otherwise the window is told directly that
        // the chest was shared, so that both ways lead on to the details.
        if (driver.CanClick("ShareChest/Discard"))
            driver.Click("ShareChest/Discard");
        else
            window.OnShareChestRecieve(isShared: true);
        driver.Click("ShareChest/Detail");
        driver.Snap("share-chest-detail", settle: 0.5);
    }

    static void Cheat(Driver driver, string grid)
    {
        NetworkHelper.SendDevCmd($"slot_cheat 0 9 {grid}");
        // Gives the command time to reach the server before the caller clicks the spin.
        driver.Run(0.3);
    }

    static SlotSceneController SitDown(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true, Seed = 3 });
        driver.StartWithChips();
        NetworkHelper.SendDevCmd("chip 2000000");
        // The comparison is strict: exactly 2,000,000 chips would not pass, so the chips the
        // player started with must count towards the sum.
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 2_000_000);
        driver.Run(0.5);
        driver.Click("SlotPos/Button");
        var scene = driver.Find<SlotSceneController>(seconds: 60);
        // The controller is null until the scene has set itself up. Callers read it without a
        // check because this wait comes first.
        driver.WaitFor(
            () => scene.Controller is not null && !scene.IsBusy && driver.CanClick("ButtonSpin"),
            seconds: 60
        );
        driver.Run(0.5);
        return scene;
    }
}
