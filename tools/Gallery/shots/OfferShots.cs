namespace Cardvale.Gallery;

/// <summary>The server's special offers: help when broke, the hot deal in both forms, the newcomer's and the one-time packs.</summary>
static class OfferShots
{
    /// <summary>A guest whose balance the server has just set, and to whom it has made its offers again.</summary>
    static void Broke(Driver driver, long chips)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        Broke(driver, game, chips);
    }

    static void Broke(Driver driver, Game game, long chips)
    {
        var me = driver.Server.Players.Find(game._UserID)!;
        driver.Server.Players.Save(me, me.Account with { Chip = chips });
        driver.Server.Offers.Offer(me);
        driver.WaitFor(
            () => game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.EMERGENCY_CHIP_KEY),
            seconds: 10,
            "the help when broke"
        );
        driver.WaitFor(() => game.Chip.GetValue() == chips, seconds: 10, "the balance");
    }

    [Shoot]
    static void EmergencyChips(Driver driver)
    {
        Broke(driver, 2_000);
        OfferWindows.EmergencyChip();
        driver.Snap("emergency-chip", settle: 1.5);
        driver.Click("EmergencyChip/Offer0/OK");
        driver.Snap("emergency-chip-video-or-not", settle: 1);
    }

    [Shoot]
    static void EmergencyChipsUsedUp(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(game._UserID)!;
        for (var help = 0; help < LocalServer.Offers.HelpsPerDay; help++)
        {
            driver.Server.Players.Save(me, me.Account with { Chip = 0 });
            driver.Server.Offers.Offer(me);
            driver.WaitFor(
                () => game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.EMERGENCY_CHIP_KEY),
                seconds: 10,
                "the help when broke"
            );
            game.LobbyNotificationData.SendAcceptNoti(NotificationHelper.EMERGENCY_CHIP_KEY);
            driver.WaitFor(
                () => !game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.EMERGENCY_CHIP_KEY),
                seconds: 10,
                "the help to be taken"
            );
        }
        Broke(driver, game, 0);
        OfferWindows.EmergencyChip();
        driver.Snap("emergency-chip-used-up", settle: 1.5);
    }

    [Shoot]
    static void Hotdeals(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("PromoBtn");
        driver.Snap("offers-hotdeal", settle: 1.5);
        driver.Click("NotifPromo/Hotdeal/Open");
        driver.Snap("hotdeal-style", settle: 1.5);
        OfferWindows.Hotdeal();
        driver.Snap("hotdeal", settle: 1.5);
        OfferWindows.HotdealPopup();
        driver.Snap("hotdeal-popup", settle: 1.5);
    }

    [Shoot]
    static void Packs(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("PromoBtn");
        driver.Click("NotifPromo/newbie-offer");
        driver.Click("NotifPromo/Newbie/Open");
        driver.Snap("newbie-package", settle: 1.5);
        driver.Click("NewbiePackage/Buy");
        driver.Snap("newbie-package-test-purchase", settle: 1);
        driver.Click("TestPurchase/buy");
        driver.WaitToSee("message_iap_purchased", seconds: 10);
        driver.Click("PromoBtn");
        driver.Run(1);
        driver.Click("NotifPromo/buyonce-offer");
        driver.Snap("offers-buyonce", settle: 1);
        driver.Click("NotifPromo/BuyOnce/Open");
        driver.Snap("buyonce-package", settle: 1.5);
    }
}
