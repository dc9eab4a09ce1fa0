namespace Cardvale.Client.Tests;

/// <summary>
/// In a window that draws live, the large art of a table is rasterised by workers while the lobby stays on screen,
/// so that the table's first frame only draws it.
/// </summary>
public sealed class FirstFrameArtTests : IDisposable
{
    readonly Driver driver = new();
    readonly TimeSpan patience = Sprites.Patience;

    public FirstFrameArtTests()
    {
        Sprites.RasteriseAhead = true;
        // However busy the machine, the table waits for its art here.
        Sprites.Patience = TimeSpan.FromMinutes(1);
    }

    public void Dispose()
    {
        (Sprites.RasteriseAhead, Sprites.Patience) = (false, patience);
        driver.Dispose();
    }

    [Theory]
    [InlineData("PokerGame", "Table/poker", 1120, 540)]
    [InlineData("Game", "Table/dummy", 1246, 614)]
    public void A_tables_felt_is_rasterised_at_its_drawn_size_before_the_table_is_first_drawn(
        string scene,
        string felt,
        int width,
        int height
    )
    {
        driver.StartServer();
        driver.StartWithChips();
        driver.Run(1);
        if (scene == "PokerGame")
            NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
        else
            NetworkHelper.SendDummyFindRoom((uint)Const.DummyEndPoint.ONE_ROUND, 0, 1, 0);
        driver.WaitFor(() => Stage.SceneName == scene);
        Assert.False(Sprites.Get(felt).HasRaster(new(width, height)));
        Assert.False(Screen.NeedsDrawing, "The table would be drawn before its felt was ready.");

        driver.WaitFor(() => Screen.NeedsDrawing);
        Assert.True(Sprites.Get(felt).HasRaster(new(width, height)));
    }
}
