namespace Cardvale.Client.Tests;

/// <summary>The machine played by clicks through the real client, codec and local server.</summary>
public sealed class SlotPlayTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 1 / 30.0 };
    readonly LogTap log = new();

    public void Dispose()
    {
        log.Dispose();
        driver.Dispose();
    }

    static int Spins => Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1" ? 2_000 : 24;

    [Fact]
    public void SeededSpinsShowTheServersStopsLinesAndChips()
    {
        driver.StartServer(options => options with { Dev = true, Seed = 7 });
        var player = new SlotPlayer(driver, 7);
        player.SitDownFromLobby();
        player.Cheat(SlotPlayer.KoiGrid);
        player.SpinOnce();
        player.Cheat(SlotPlayer.JackpotGrid);
        player.SpinOnce();
        player.AutoRun(2);
        while (player.Spins < Spins)
            player.PlayOne();

        Assert.Equal((true, true, true), (player.FreeSpins > 0, player.Jackpots > 0, player.AutoRuns > 0));
        Assert.DoesNotContain(log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDevelopersCheatPanelSetsTheNextStop()
    {
        driver.StartServer(options => options with { Dev = true });
        var player = new SlotPlayer(driver, 2);
        player.SitDownFromLobby();
        var panel = SlotMachineCheatSetup.Create();
        driver.Run(0.5);

        // The grid starts as lanterns everywhere; the lowest cell of the first reel becomes a lotus.
        driver.Click("SlotMachineCheat/Cell0");
        driver.Click("SlotMachineCheat/Face2");
        Assert.Equal(
            "[[0,0,2],[0,0,0],[0,0,0],[0,0,0],[0,0,0]]",
            SlotMachineCheatSetup.FaceToString(panel.View.Chosen)
        );
        driver.Click("SlotMachineCheat/Apply");
        driver.WaitGone("SlotMachineCheat");
        player.SpinOnce();

        Assert.Equal((2u, 0u, 0u), (player.LastStops[0][0], player.LastStops[0][1], player.LastStops[4][2]));
        Assert.Equal(1, player.Jackpots);
    }

    [Fact]
    public void TheMachineIsLeftByTheTopBarForTheLobby()
    {
        driver.StartServer(options => options with { Dev = true });
        var player = new SlotPlayer(driver, 1);
        player.SitDownFromLobby();
        player.SpinOnce();

        driver.Click("GameTopSection/Leave");
        driver.Click("MSGBox/ok");

        driver.WaitFor(() => Stage.SceneName == "Lobby", 60, "the lobby");
        Assert.Null(
            SlotRoom.Current?.GetListener() is { } && Stage.Find<SlotSceneController>() is not null ? "still" : null
        );
    }

    /// <summary>
    /// The lobby's tile tells the jackpot that the machine shows at its top bet, as the server keeps it: a spin there
    /// grows it, and the lobby tells the grown one.
    /// </summary>
    [Fact]
    public void TheLobbysTileTellsTheJackpotThatTheMachineShowsAtItsTopBet()
    {
        driver.StartServer(options => options with { Dev = true, Seed = 5 });
        // The start chips, on which the lobby suggests the first machine before the spin and after it.
        driver.StartWithChips();
        driver.Run(1);
        string Tile() => driver.Find("SlotPos").GetInChildren<SlotJoinGameBtn>()!._JackpotText!.Value;
        var told = Tile();

        driver.Click("SlotPos/Button");
        var scene = driver.Find<SlotSceneController>(seconds: 60);
        driver.WaitFor(() => scene.Controller is not null && !scene.IsBusy && driver.CanClick("ButtonSpin"), 60);
        string Shown() => scene.Machine!._JackpotText!.Node.Require<Text>().Value;
        var first = Shown();
        driver.Click("ButtonMaxBet");
        driver.Run(0.5);
        Assert.Equal((told, true), (Shown(), first != told));

        driver.Click("ButtonSpin");
        driver.WaitFor(() => Shown() != told, 60, "the jackpot to grow");
        var grown = Shown();
        driver.WaitFor(() => !scene.IsBusy && !driver.Has("SlotResult"), 60, "the spin's end");
        driver.Click("GameTopSection/Leave");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => Stage.SceneName == "Lobby", 60, "the lobby");
        driver.WaitFor(() => driver.Has("SlotPos/Button"), 30, "the lobby's slot tile");
        driver.Run(2);
        Assert.Equal(grown, Tile());
    }

    /// <summary>The table's menu, opened from the top bar, stops above the row of bet controls rather than cut through it.</summary>
    [Fact]
    public void TheTablesMenuStopsAboveTheRowOfBetControls()
    {
        driver.StartServer(options => options with { Dev = true });
        new SlotPlayer(driver, 1).SitDownFromLobby();
        driver.Click("GameTopSection/Menu");
        var menu = driver.Find("SlotMenu/TableMenu");
        driver.Run(1);

        foreach (var control in new[] { "ButtonSpin", "ButtonMaxBet" })
            Assert.True(
                menu.WorldRect.Intersect(driver.Find(control).WorldRect) is not { Width: > 0, Height: > 0 },
                $"the menu lies over {control}"
            );
        Assert.True(driver.CanClick("SlotMenu/Leave") && driver.CanClick("ButtonSpin"));
    }

    /// <summary>The last page of the pay table draws each pay line as a grid of the reels' cells, inside its card.</summary>
    [Fact]
    public void ThePayTablesLinesPageKeepsEachLinesCellsInsideItsCard()
    {
        driver.StartServer(options => options with { Dev = true });
        new SlotPlayer(driver, 1).SitDownFromLobby();
        driver.Click("ButtonPayTable");
        var table = driver.Find<UISlotTableReward>(seconds: 10);
        table.ToggleInfo((uint)driver.Find("SlotTableReward/Dots").ChildCount - 1);
        driver.Run(0.5);
        var cards = driver.Find("SlotTableReward/PayLines").Children;
        Assert.Equal(9, cards.Count);
        foreach (var card in cards)
        foreach (var cell in card.GetAllInChildren<Graphic>().Where(part => part.Node.Name == "Cell"))
            Assert.True(
                card.WorldRect.Contains(cell.Node.WorldRect.Min) && card.WorldRect.Contains(cell.Node.WorldRect.Max),
                $"a cell of {card.Path} reaches past its card"
            );
    }

    /// <summary>
    /// The choices of pay lines and of stakes open over the machine without dimming it, as panels of the machine's own:
    /// each covers the reels whole at every window shape, so that no sliver or row of them shows round it, and leaves
    /// the jackpot sign above it in sight. The stakes cover the machine's frame too, which showed as a band between
    /// them and the sign, and the sign is drawn over their edge.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ButtonPayLine", "PayLineButtonsUI", "PayLine1")]
    [InlineData(2560, 1080, "ButtonPayLine", "PayLineButtonsUI", "PayLine1")]
    [InlineData(1024, 768, "ButtonBetRange", "SeleteBetRangeUI", "BetRange2")]
    [InlineData(1366, 768, "ButtonBetRange", "SeleteBetRangeUI", "BetRange2")]
    [InlineData(2560, 1080, "ButtonBetRange", "SeleteBetRangeUI", "BetRange2")]
    public void A_choice_over_the_machine_covers_the_reels_whole(
        int width,
        int height,
        string opens,
        string name,
        string choice
    )
    {
        driver.Pixels = new(width, height);
        driver.StartServer(options => options with { Dev = true });
        new SlotPlayer(driver, 1).SitDownFromLobby();
        driver.Click(opens);
        driver.WaitFor(() => driver.Has($"{name}/{choice}"));
        driver.Run(1);

        var panel = driver.Find(name).WorldRect.Grow(0.01f);
        var machine = driver.Find<SlotObject>().Node;
        var reels = machine.Find("ReelWindow")!.WorldRect;
        Assert.True(panel.Contains(reels.Min) && panel.Contains(reels.Max), "a sliver of the reels shows");
        var sign = machine.Find("Jackpot")!;
        if (name == "SeleteBetRangeUI")
        {
            var frame = machine.WorldRect;
            Assert.True(panel.Contains(frame.Min) && panel.Contains(frame.Max), "a band of the frame shows");
            var order = Canvas.DrawOrder();
            Assert.True(order.IndexOf(sign.Get<Canvas>()!) > order.IndexOf(driver.Find(name).Root.Get<Canvas>()!));
        }
        else
            Assert.False(panel.Intersect(sign.WorldRect) is { Width: > 0, Height: > 0 });
        Assert.True(driver.CanClick($"{name}/{choice}") && driver.CanClick($"{name}/close"));
    }
}
