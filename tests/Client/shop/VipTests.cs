/*
 * Checks the VIP window from the lobby's top bar, and the rules behind its table. The first three
 * tests play through the local server as a guest who has taken the start chips: one buys chips to
 * gain a level, one reopens the window from its own balance, and one opens and closes it
 * repeatedly to count nodes. The last two call the page and cell functions directly, without a
 * game.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The VIP window: a level earned by a purchase, and the benefit table's cells and pages.</summary>
public sealed class VipTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_purchase_raises_the_VIP_level_that_the_window_opened_from_the_top_bar_shows()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/VIP");
        driver.WaitToSee("vip_benefit_emergency");
        Assert.True(driver.Sees(Localization.Fill(Localization.Get("vip_level"), [0])));
        driver.Click("Vip/Shop");
        driver.Click("Shop/com.lumora.cardvale.chip_t50/BuyButton");
        driver.Click("TestPurchase/buy");
        // The level follows from the server's answer to the purchase, so it is waited for before
        // the shop is closed and the window opened again.
        driver.WaitFor(() => driver.Game.Vip.VipSettings.GetValue().vip_level == 2, seconds: 10, "VIP level 2");
        driver.Click("Shop/close");
        driver.Click("LobbyTopSection/VIP");
        driver.WaitToSee(Localization.Fill(Localization.Get("vip_level"), [2]));
        // Level 2 belongs to the first page, as every level below 5 does.
        Assert.Equal(0, driver.Find<UIVip>().Page);
        Assert.Equal(500u, driver.Server.Shop.Vip.ExpOf(driver.Game._UserID));
    }

    /// <summary>The VIP balance's "+" on the bar opens the window anew, and the bar stays the VIP window's.</summary>
    [Fact]
    public void The_VIP_window_opened_again_from_the_bar_keeps_the_bar_to_the_VIP_balance()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/VIP");
        driver.WaitToSee("vip_benefit_emergency");
        driver.Run(1);
        Assert.False(driver.CanClick("LobbyTopSection/chip/OpenShop"));
        driver.Click("LobbyTopSection/vip/OpenShop");
        // Gives the first window time to go, so that exactly one is left to count.
        driver.Run(2);
        Assert.Single(Stage.FindAll<UIVip>());
        Assert.True(driver.CanClick("LobbyTopSection/vip/OpenShop"));
        Assert.False(driver.CanClick("LobbyTopSection/chip/OpenShop"));
        driver.Click("Vip/close");
        driver.WaitGone("Vip");
        // The bar gives the chip balance's button back only after the VIP window has gone.
        driver.Run(1);
        Assert.True(driver.CanClick("LobbyTopSection/chip/OpenShop"));
    }

    [Fact]
    public void The_columns_of_the_pages_not_shown_stay_in_the_window_and_go_with_it()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Hidden nodes count too, since columns of pages not shown are inactive. Were any left
        // behind, three rounds of opening and closing would raise the number.
        var before = Stage.AllNodes(includeInactive: true).Count();
        for (var open = 0; open < 3; open++)
        {
            driver.Click("LobbyTopSection/VIP");
            driver.WaitToSee("vip_benefit_emergency");
            Assert.DoesNotContain(Stage.Roots, root => root.Name.StartsWith("Vip (", StringComparison.Ordinal));
            driver.Click("Vip/close");
            driver.WaitGone("Vip");
        }
        Assert.Equal(before, Stage.AllNodes(includeInactive: true).Count());
    }

    /// <summary>
    /// Levels 4 and 5 lie on either side of a page's edge: 4 is still on page 0 and 5 opens page 1,
    /// while 10 opens page 2.
    /// </summary>
    [Theory]
    [InlineData(4u, 0)]
    [InlineData(5u, 1)]
    [InlineData(10u, 2)]
    public void A_level_opens_the_table_on_its_page(uint level, int page) => Assert.Equal(page, UIVip.PageOf(level));

    [Fact]
    public void Chips_to_send_are_billions_or_whole_trillions_and_none_says_so_in_both_cells()
    {
        // Amounts are in billions: 999 stays "999B", and 2500 becomes "2T" with its fraction left
        // out.
        Assert.Equal("999B", UIVipBenefitColumn.SendChipText(999));
        Assert.Equal("2T", UIVipBenefitColumn.SendChipText(2500));
        // The tax is set although nothing can be sent, to show that a limit of zero decides the
        // tax cell as well.
        var none = new Database.VipBenefitYamlEntry { send_chip_max = 0, send_chip_tax = 20 };
        var cells = UIVipBenefitColumn.Cells(none, toppay: false, pokerChat: false);
        Assert.Equal(("vip_can_not_send_chip_benefit", true), cells[9]);
        Assert.Equal(("vip_can_not_send_chip_benefit", true), cells[10]);
        // The same entry with both flags set: the limit is still zero, yet cell 9 now names a
        // benefit.
        Assert.Equal(
            ("vip_10_send_chip_benefit", true),
            UIVipBenefitColumn.Cells(none, toppay: true, pokerChat: true)[9]
        );
    }
}
