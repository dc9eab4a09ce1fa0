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

    /// <summary>
    /// A window that covers the lobby and shows one balance, the VIP window, has it stand in the bar's first tier on a
    /// 4:3 screen, above the window and not half behind its title in the second tier; the lobby's own bar takes its
    /// second tier back once the window closes.
    /// </summary>
    [Fact]
    public void A_windows_few_balances_stand_in_the_first_tier_above_it()
    {
        driver.Pixels = new(1024, 768);
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);
        Assert.True(driver.Has("LobbyTopSection/SecondTier/Currencies"));

        driver.Click("LobbyTopSection/Profile/VIP");
        driver.Run(2);

        Assert.True(driver.Has("LobbyTopSection/TopElements/Currencies/vip"));
        Assert.False(driver.Has("LobbyTopSection/SecondTier/Currencies"));
        var vip = driver.Find("LobbyTopSection/TopElements/Currencies/vip");
        var title = driver.Find<UIVip>().Node.GetInChildren<DialogFrame>()!.Node.WorldRect;
        Assert.True(vip.WorldRect.Min.Y > title.Max.Y);
        Assert.DoesNotContain(driver.Audit(), flaw => flaw.Contains("LobbyTopSection", StringComparison.Ordinal));

        driver.Find<UIVip>().Close();
        driver.Run(2);

        Assert.True(driver.Has("LobbyTopSection/SecondTier/Currencies"));
    }
}
