namespace Cardvale.Gallery;

/// <summary>The shop's tabs, a test purchase, a shop without a store and the stand-in video.</summary>
static class ShopShots
{
    [Shoot]
    static void ShopTabs(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/chip/OpenShop");
        driver.Snap("shop-chips", settle: 2);
        driver.Click("Shop/TabGold");
        driver.Snap("shop-gold", settle: 1);
        driver.Click("Shop/TabGoldToChip");
        driver.Snap("shop-gold-to-chips", settle: 1);
        driver.Click("Shop/TabOther");
        driver.Snap("shop-tickets-and-gems", settle: 1);
        driver.Click("Shop/TabDecor");
        driver.Snap("shop-decorations", settle: 2);
        driver.Click("Shop/TabChip");
        driver.Click("Shop/com.lumora.cardvale.chip_t10/BuyButton");
        driver.Snap("shop-test-purchase", settle: 1);
        driver.Click("TestPurchase/buy");
        driver.WaitToSee("message_iap_purchased", seconds: 10);
        driver.Snap("shop-purchased", settle: 0.5);
    }

    [Shoot]
    static void ShopWithoutAStore(Driver driver)
    {
        driver.LaunchApp();
        RemoteIAP.NewProvider = () => new UnavailableStore();
        driver.WaitUntilReady();
        driver.Click("PolicyReq/ok");
        driver.Click("LangPanel/ok");
        driver.PlayAsGuest();
        driver.TakeStartChips();
        UIShop.Create(ShopTabIndex.GOLD);
        driver.Snap("shop-no-store", settle: 2);
        driver.Click("Shop/com.lumora.cardvale.gold_t1/BuyButton");
        driver.Snap("shop-no-store-notice", settle: 1);
    }

    [Shoot]
    static void VideoStandIn(Driver driver)
    {
        driver.StartAsGuest();
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        driver.Click("GetStartChip/start_chip_watch_x2");
        driver.Snap("video-stand-in", settle: 1.5);
        driver.WaitToSee("video_stand_in_rewarded", seconds: 10);
        driver.Snap("video-stand-in-rewarded", settle: 0.5);
    }

    [Shoot]
    static void Vip(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/VIP");
        driver.Snap("vip", settle: 2);
        driver.Click("Vip/Page2");
        driver.Snap("vip-top-levels", settle: 1);
    }
}
