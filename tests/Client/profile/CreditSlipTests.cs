/*
 * Follows credit slips from a shop purchase to their end. The test first buys a pack by clicks and
 * waits for the server's slip, then replaces the client's slips with its own to watch one expire
 * on the open credit tab, and finally empties the list.
 */
namespace Cardvale.Client.Tests;

/// <summary>Credit slips: granted with a store pack by the server, listed on the own profile, gone when they end.</summary>
public sealed class CreditSlipTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_pack_s_credit_comes_as_a_slip_and_a_slip_that_ends_leaves_the_list_and_the_total()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/chip/OpenShop");
        driver.Click("Shop/com.lumora.cardvale.chip_t1/BuyButton");
        driver.Click("TestPurchase/buy");
        driver.WaitFor(() => game.UserZoboCredit.Slips.GetValue().Count == 1, seconds: 10, "the slip");
        Assert.Equal(100_000ul, game.UserZoboCredit.GetTotalZoboCredit());
        driver.Click("Shop/close");

        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabCredit");
        driver.WaitToSee("100,000");
        var now = (uint)Time.UtcNow.ToUnixTimeSeconds();
        // The total counts what is left, the last number, not the amount given: 20,000 + 100,000
        // makes the 120,000 awaited below.
        game.UserZoboCredit.Slips.SetValue([
            new(now - 100, now + 3, 50_000, 20_000),
            new(now - 100, now + 90_600, 100_000, 100_000),
        ]);
        driver.WaitToSee("120,000");
        var panel = driver.Find<UIZoboCreditSlips>();
        driver.Run(0.5);
        // The slip has a little under 90,600 seconds left, yet must read as 90,000 do, so the
        // seconds spent by the test don't change the text.
        Assert.Equal(Helper.GetDigitime(90_000), panel.Rows[1].ExpireTimeText);
        driver.Run(3);
        Assert.False(panel.Rows[0].Node.Active);
        driver.WaitToSee("100,000");
        Assert.False(driver.Sees("120,000"));
        Assert.True(driver.Sees("credit_slips_given"));

        // With no slip left the list says so, under no column heads.
        game.UserZoboCredit.Slips.SetValue([]);
        driver.WaitToSee("credit_slips_empty");
        Assert.False(driver.Sees("credit_slips_given"));
    }
}
