using Cardvale.LocalServer.Slot;

namespace Cardvale.Client.Tests;

/// <summary>
/// A guest at the lantern machine who plays by clicks, trying every control: the bet buttons, the pay lines, the
/// bet ranges, spins, auto play, and stops that a developer picks for free spins and the jackpot. After every spin it
/// checks that the reels show the server's stops, that the lines lit are the ones that won, and the chips.
/// </summary>
sealed class SlotPlayer(Driver driver, int seed)
{
    // Three koi, and five lanterns, on the middle line that every spin plays; a grid lists each reel from the top down.
    public const string KoiGrid = "[[6,1,5],[5,1,6],[6,1,5],[2,3,4],[3,4,2]]";
    public const string JackpotGrid = "[[3,0,4],[4,0,3],[3,0,4],[4,0,3],[3,0,4]]";

    readonly Random random = new(seed);
    readonly HashSet<uint> lit = [];
    SlotRewardResult[] rewards = [];
    int results;
    int lastStart;

    public int Spins { get; private set; }
    public HashSet<string> Clicked { get; } = [];
    public int FreeSpins { get; private set; }
    public int Jackpots { get; private set; }
    public int AutoRuns { get; private set; }
    public uint[][] LastStops => Machine.Last!.Stops;

    public SlotSceneController Scene =>
        Stage.Find<SlotSceneController>() ?? throw new InvalidOperationException("No slot scene.");

    SlotMachine Machine => driver.MyTable<SlotMachine>();

    /// <summary>Signs in a guest, who takes the start chips and the lobby's suggested machine.</summary>
    public void SitDownFromLobby(long chips = 2_000_000)
    {
        driver.StartWithChips();
        NetworkHelper.SendDevCmd($"chip {chips}");
        driver.WaitFor(() => driver.Game.Chip.GetValue() > chips);
        driver.Run(1);
        driver.Click("SlotPos/Button");
        driver.WaitFor(() => Stage.Find<SlotSceneController>()?.Controller is not null, 60, "the machine");
        driver.Game.GetReceiver().OnSpinSlotResultV2 += (_, won, _, _, _) =>
        {
            (rewards, results) = (won, results + 1);
            FreeSpins += won.Sum(reward => (int)reward.free_spin);
        };
        driver.Ticked += Watch;
        driver.WaitFor(() => !Scene.IsBusy && driver.CanClick("ButtonSpin"));
        driver.Run(0.5);
    }

    // While a reward window plays, the lines that it lights.
    void Watch()
    {
        if (Stage.Find<SlotSceneController>()?.Machine is { } machine && driver.Has("SlotResult"))
            lit.UnionWith(machine._Slot._PayLines.Shown().Select(line => (uint)line));
    }

    public void Click(string path)
    {
        driver.Click(path);
        Clicked.Add(path);
    }

    /// <summary>Changes a setting now and then, spins once by hand or starts a short auto run, and checks.</summary>
    public void PlayOne()
    {
        var roll = random.Next(100);
        if (roll < 6 && driver.CanClick("ButtonPlus"))
            Click("ButtonPlus");
        else if (roll < 12 && driver.CanClick("ButtonMinus"))
            Click("ButtonMinus");
        else if (roll < 14 && driver.CanClick("ButtonMaxBet"))
            Click("ButtonMaxBet");
        else if (roll < 20 && driver.CanClick("ButtonPayLine"))
        {
            Click("ButtonPayLine");
            Click($"PayLineButtonsUI/PayLine{1 + random.Next(9)}");
            driver.WaitGone("PayLineButtonsUI");
        }
        else if (roll < 23 && driver.CanClick("ButtonBetRange"))
        {
            Click("ButtonBetRange");
            driver.WaitFor(() => driver.Has("SeleteBetRangeUI/BetRange0"));
            Click($"SeleteBetRangeUI/BetRange{random.Next(3)}");
            driver.WaitGone("SeleteBetRangeUI");
            driver.WaitFor(() => !Scene.IsBusy);
        }
        else if (roll < 26)
            Cheat(KoiGrid);
        else if (roll < 27)
            Cheat(JackpotGrid);
        if (roll >= 97)
            AutoRun(2 + random.Next(3));
        else
            SpinOnce();
    }

    public void Cheat(string grid)
    {
        NetworkHelper.SendDevCmd($"slot_cheat 0 9 {grid}");
        driver.Run(0.2);
    }

    public void SpinOnce()
    {
        var before = lastStart = results;
        lit.Clear();
        Click("ButtonSpin");
        Settle(before + 1);
    }

    /// <summary>Holds the spin button for auto play, lets some spins pass, and stops it with a press.</summary>
    public void AutoRun(int spins)
    {
        var before = results;
        lastStart = -1;
        lit.Clear();
        driver.Hold(driver.Find("ButtonSpin"), 1.2);
        Clicked.Add("ButtonSpin (held)");
        Assert.Equal(SlotActionState.AUTO, Scene.Controller!.Config.actionState);
        AutoRuns++;
        driver.WaitFor(() => results >= before + spins, 600, "the auto spins");
        driver.Click("ButtonSpin");
        Settle(results);
    }

    // Waits for every spin the server sends (free ones come unasked) to have been shown, and checks the last.
    void Settle(int atLeast)
    {
        driver.WaitFor(
            () =>
                results >= atLeast
                && !Scene.IsBusy
                && Scene.Controller!.Config.actionState == SlotActionState.IDLE
                && Machine.FreeSpinsLeft == 0
                && !driver.Has("SlotResult"),
            600,
            $"the spin to be shown (results {results}/{atLeast}, busy {Scene.IsBusy}, state {Scene.Controller!.Config.actionState}, free {Machine.FreeSpinsLeft}, reward window {driver.Has("SlotResult")})"
        );
        var last = Machine.Last!;
        Spins++;
        Jackpots += last.JackpotWon ? 1 : 0;
        var slot = Scene.Machine!._Slot;
        for (var reel = 0; reel < slot._Reel.Length; reel++)
        for (var row = 0; row < last.Stops[reel].Length; row++)
        {
            var shown = slot._Reel[reel];
            Assert.Equal(last.Stops[reel][row], shown.ShownFaces[(int)shown.IndexAt(row - 1)]);
        }
        // After one spin alone the lines lit are its own; in a run, the last wins of one spin light over the next.
        if (
            results == atLeast
            && atLeast == lastStart + 1
            && SlotShowRewardAction.Biggest(rewards) != SlotShowRewardAction.SlotAnimation.NONE
        )
            Assert.Equal(rewards.Select(reward => reward.line).ToHashSet(), lit);
        Assert.Equal(driver.Server.Players.Find(driver.Game._UserID)!.Chips, Scene.Avatar.Shown);
    }
}
