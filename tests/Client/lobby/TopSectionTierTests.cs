namespace Cardvale.Client.Tests;

/// <summary>
/// The lobby's top bar keeps its currencies in its one tier wherever the window is wide enough for its pieces, the
/// test servers' test button among them, and takes a second tier only where it is not, without a piece over another.
/// </summary>
public sealed class TopSectionTierTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(false, 1366, false)]
    [InlineData(true, 1366, false)]
    [InlineData(false, 1300, false)]
    [InlineData(true, 1300, true)]
    [InlineData(true, 1024, true)]
    public void The_currencies_take_a_second_tier_only_where_the_bar_cannot_hold_them(
        bool testServer,
        int width,
        bool secondTier
    )
    {
        driver.Pixels = new(width, 768);
        driver.StartServer(options => options with { Dev = testServer });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);

        Assert.Equal(testServer, driver.Has("LobbyTopSection/TopElements/Test"));
        Assert.Equal(secondTier, driver.Has("LobbyTopSection/SecondTier/Currencies"));
        Assert.DoesNotContain(driver.Audit(), flaw => flaw.Contains("LobbyTopSection", StringComparison.Ordinal));
    }
}
