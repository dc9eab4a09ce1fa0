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
}
