/*
 * Drives the game through its shop and the windows around it and saves a named picture of each
 * state. Every method marked Shoot starts the game itself, brings it to a state by clicks, by
 * messages handed to the client or by writes to the local server, and then snaps. The methods
 * share no fields, so a step only affects the later pictures of its own method. Order matters
 * within a method, because a click needs the tab or window that the steps before it opened.
 */
namespace Cardvale.Gallery;

/// <summary>
/// The shop's tabs, a test purchase, a shop without a store, the stand-in video and the details of the currencies that
/// the shop does not sell.
/// </summary>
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
        driver.Click("Shop/TagNATURE");
        driver.Snap("shop-decorations-nature", settle: 1);
        // The chip product bought next is on the chip tab, while the shop still shows the
        // decorations.
        driver.Click("Shop/TabChip");
        driver.Click("Shop/com.lumora.cardvale.chip_t10/BuyButton");
        driver.Snap("shop-test-purchase", settle: 1);
        driver.Click("TestPurchase/buy");
        // The buy click only starts the purchase. Waiting for the message keeps the next picture
        // from being taken before the purchase has gone through.
        driver.WaitToSee("message_iap_purchased", seconds: 10);
        driver.Snap("shop-purchased", settle: 0.5);
    }

    [Shoot]
    static void LimitedShop(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // The argument is a Unix time 5,400 seconds, or 90 minutes, ahead. It is counted from the
        // present, so it lies in the future whenever the shot is run.
        driver.Receive(Protocol.ServerMessages.LimitedTimeOffer((ulong)Time.UtcNow.ToUnixTimeSeconds() + 5_400));
        driver.Find($"AnimOverlay/{LimitedShopReveal.Name}");
        driver.Snap("shop-limited-reveal", settle: 0.8);
        // The reveal was pictured 0.8 seconds in. It must be gone before the next picture, or it
        // would still lie over the shop.
        driver.WaitGone("AnimOverlay", seconds: 5);
        driver.Snap("shop-limited", settle: 0.5);
        driver.Click("Shop/close");
        driver.WaitGone("Shop");
        driver.Snap("lobby-limited-offer", settle: 1);
    }

    [Shoot]
    static void VideoAdsEntry(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        // The account is copied with one value changed and saved on the server. This comes before
        // the request below, so that the server answers it for a player whose unlocking is
        // complete.
        driver.Server.Players.Save(me, me.Account with { UnlockState = LocalServer.UnlockState.Complete });
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        NetworkHelper.SendTutorialDo(0);
        driver.Find($"LobbyNotificationV2/{NotificationHelper.VIDEO_ADS_KEY}");
        driver.Snap("lobby-video-ads", settle: 1.5);
    }

    /// <summary>The exchange panels and the club's emblems, which no window of the game holds, in a plain view.</summary>
    [Shoot]
    static void ShopPanels(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendShopRequestProductList();
        // The request returns before its answer arrives. A filled cost table is the sign that the
        // shop data read below is there.
        driver.WaitFor(() => driver.Game.ShopData.CostOfOtherProduct.Count > 0, seconds: 10, "the unit costs");
        // Clear of the lobby's top bar, over the middle of the screen.
        var view = Driver.OpenView(OtherProductPanel.Width + 56, 520);
        var products = driver.Game.ShopData.ChipToTicketDiamondProductList;
        // A collection expression has no type of its own, so the cast gives the loop an array to
        // run over. Each pass keeps only the products of its type.
        foreach (var type in (ShopProductType[])[ShopProductType.CHIP2TICKET, ShopProductType.CHIP2DIAMOND])
            GameObjectFactory.NewOtherProductPanel(
                (uint)type,
                [.. products.Where(product => product.type == (uint)type)],
                view
            );
        // An empty product list goes in here, so this panel is drawn from its type alone, beside
        // the two filled ones.
        GameObjectFactory.NewOtherProductPanel((uint)ShopProductType.MINIGAME, [], view);
        driver.Snap("shop-exchange-panels", settle: 1.5);
        // A panel of a type that the shop does not know, alone and whole.
        view.Require<ScrollView>().Content!.DestroyChildren();
        GameObjectFactory.NewOtherProductPanel((uint)ShopProductType.MINIGAME, [], view);
        view.Require<ScrollView>().ScrollToStart();
        driver.Snap("shop-exchange-panel-unknown", settle: 1);
        view.Require<ScrollView>().Content!.DestroyChildren();
        // The data is grouped by type, so one panel is made for each group, in the view emptied
        // just above.
        foreach (var (type, list) in driver.Game.ShopData.ClubProductList)
            GameObjectFactory.NewSpecialProductPanel((uint)SpecialProductSet.CLUB, type, list, view);
        view.Require<ScrollView>().ScrollToStart();
        driver.Snap("shop-club-emblems", settle: 1.5);
    }

    [Shoot]
    static void ShopWithoutAStore(Driver driver)
    {
        driver.LaunchApp();
        // The provider is replaced between the launch and the moment the game is ready, which
        // StartAsGuest leaves no room for. That is why the policy, the language and the sign-in
        // are gone through step by step here.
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
        // The start chips are not taken first, because this button belongs to the very window that
        // offers them.
        driver.Click("GetStartChip/start_chip_watch_x2");
        driver.Snap("video-stand-in", settle: 1.5);
        driver.WaitToSee("video_stand_in_rewarded", seconds: 10);
        driver.Snap("video-stand-in-rewarded", settle: 0.5);
    }

    [Shoot]
    static void VideoStandInQuota(Driver driver)
    {
        driver.StartAsGuest();
        // Fills today's quota before the video is asked for: views and claimed both get the daily
        // limit. The day is the server clock's Unix time in whole days, so 1,700,000,000 seconds
        // gives day 19,675.
        driver.Server.Database.Execute(
            "INSERT INTO video_views (user_id, day, views, claimed) VALUES (?1, ?2, ?3, ?3)",
            driver.Game._UserID,
            driver.Server.Clock.UnixSeconds / 86_400,
            LocalServer.Videos.PerDay
        );
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        driver.Click("GetStartChip/start_chip_watch_x2");
        driver.WaitToSee("video_stand_in_quota", seconds: 10);
        driver.Snap("video-stand-in-quota", settle: 0.5);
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

    [Shoot]
    static void Exchange(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        // The row is written past the server's own logic, so the client hears nothing of it. The
        // message after it tells the client of the same hat, 2, and the second that then runs lets
        // it arrive.
        driver.Server.Database.Execute("INSERT INTO decorations VALUES (?1, 'hat', 2)", me.Id);
        me.Send(Protocol.ServerMessages.HatAdd(new(2)));
        driver.Run(1);
        // The window is built from a list made here. Hat 2 was given above and hat 1 was not, the
        // ticket has 1 of 3 purchases used, and the diamond has 2 of 2, so none are left.
        ExchangeWindow.Create(
            "exchange_title",
            "chip",
            [
                new(new("hat", "hat", 1, Const.CurrencyType.CHIP, 20_000), null, null),
                new(new("hat", "hat", 2, Const.CurrencyType.CHIP, 30_000), null, null),
                new(new("frame", "frame", 3, Const.CurrencyType.CHIP, 45_000), null, null),
                new(new("ticket", "ticket", 5, Const.CurrencyType.CHIP, 50_000, limitBuy: 3, buyCount: 1), null, null),
                new(
                    new("diamond", "diamond", 10, Const.CurrencyType.CHIP, 90_000, limitBuy: 2, buyCount: 2),
                    null,
                    null
                ),
            ]
        );
        driver.Snap("exchange", settle: 2);
        driver.Click("ExchangeWindow/close");
        ExchangeWindow.Create("exchange_title", "gold", []);
        driver.Snap("exchange-empty", settle: 1.5);
    }

    [Shoot]
    static void CurrencyDetails(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Picks the currencies that the top bar shows. The credit button clicked next depends on
        // this call, just as the card dust button depends on the second call below.
        Helper.SetupCurrencyTopSection(chip: true, credit: true, buyEventCoin: true);
        driver.Click("LobbyTopSection/credit/OpenShop");
        driver.Snap("currency-details-credit", settle: 1);
        driver.Click("CurrencyDetails/Ok");
        // The details must be gone before the bar is set up again, so that the next click and
        // picture meet a new window.
        driver.WaitGone("CurrencyDetails");
        Helper.SetupCurrencyTopSection(cardDust: true, buyEventCoin: true);
        driver.Click("LobbyTopSection/card_dust/OpenShop");
        driver.Snap("currency-details-card-dust", settle: 1);
    }
}
