namespace Cardvale.Client.Tests;

/// <summary>The "+" of each balance on the lobby's top bar leads to the shop, as often as the player comes back to it.</summary>
public sealed class TopBarShopButtonsTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The shop shows balances of its own on the bar while it is open; once it closes, the lobby's balances take their
    /// "+" back: the gold's and the ticket's were left disabled and bare after a first visit.
    /// </summary>
    [Fact]
    public void EveryPlusOfTheLobbysBarStillOpensTheShopAfterAVisitToIt()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        foreach (var balance in new[] { "chip", "gold", "ticket", "chip" })
        {
            driver.Click($"LobbyTopSection/{balance}/OpenShop");
            driver.Find<UIShop>();
            driver.Run(1);
            driver.Press(Key.Escape);
            driver.WaitGone("Shop");
            driver.Run(1);
            Assert.All(
                new[] { "chip", "gold", "ticket" },
                shown => Assert.True(driver.CanClick($"LobbyTopSection/{shown}/OpenShop"), $"{shown} after {balance}")
            );
        }
    }
}
