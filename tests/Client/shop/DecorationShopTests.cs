/*
 * Buys decorations by clicks as a guest with a set sum of gold, and reads the outcome on the
 * server's account as well as in the client's inventory and tiles. The steps form one chain: the
 * second purchase is refused because of what the first one cost, and the checks of the list need
 * hat 2 to be owned already.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The shop's decoration tab against the local server.</summary>
public sealed class DecorationShopTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void The_shop_opened_on_its_decoration_tab_sells_a_hat_once_for_gold()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        // Hat 2 takes 30 of these 50 gold, and the 20 left are too few for hat 6.
        driver.Server.Players.Save(me, me.Account with { Gold = 50 });

        var shop = UIShop.Create(ShopTabIndex.COIN2DECOR)!;
        driver.WaitFor(() => shop.SelectedTab == (int)ShopTabIndex.COIN2DECOR, seconds: 5, "the decoration tab");
        driver.Click("Shop/hat_2/BuyButton");
        driver.WaitFor(() => driver.Game.InventoryProfile.HatList.Contains(2), seconds: 5, "the hat");
        Assert.Equal(20u, me.Account.Gold);
        driver.WaitToSee("shop_decor_owned");
        Assert.False(driver.CanClick("Shop/hat_2/BuyButton"));

        driver.Click("Shop/hat_6/BuyButton");
        driver.WaitToSee("server_shop_short");
        Assert.DoesNotContain(6u, driver.Game.InventoryProfile.HatList);
        driver.Click("MSGBox/ok");

        // A style lists only what carries it, and what is owned comes after what is for sale.
        string[] Listed() =>
            [.. driver.Find("DecorationShop/Content").Children.Where(tile => tile.Active).Select(tile => tile.Name)];
        Assert.Equal("hat_2", Listed()[^1]);
        driver.Click("Shop/TagCUTE");
        Assert.Equal(["hat_5", "trinket_2", "trinket_3", "banner_2", "hat_2"], Listed());
        // Holds whether the tag is missing or is shown but can't be clicked.
        Assert.False(driver.Has("Shop/TagCLUB") && driver.CanClick("Shop/TagCLUB"));
        driver.Click("Shop/TagALL");
        Assert.Equal(DecorationShop.Products.Count, Listed().Length);
    }
}
