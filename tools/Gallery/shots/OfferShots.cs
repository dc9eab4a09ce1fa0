/*
 * Brings a guest to each of the server's offers and snaps the windows. Most shots follow one path:
 * change the player on the local server, wait until the client's own data shows the change, then
 * open the window by a click or through OfferWindows. The waits are needed because a window opened
 * sooner could show the old state. Purchases go through the TestPurchase window, and what they
 * bring is waited for in the same way.
 */
using Cardvale.LocalServer;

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

    /// <summary>
    /// Sets the balance on the server, asks it for its offers, and returns only when the client has
    /// both the help's notification and the new balance. An offer left over from before would
    /// satisfy the first wait at once, so a caller must see it gone beforehand.
    /// </summary>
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

    /// <summary>
    /// Takes each of the day's helps in turn, then goes broke once more. The offer still arrives
    /// after the last one, and the window opened from it shows that the helps are used up.
    /// </summary>
    [Shoot]
    static void EmergencyChipsUsedUp(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(game._UserID)!;
        for (var help = 0; help < Offers.HelpsPerDay; help++)
        {
            // The balance is put back to 0 on each pass, since the help taken on the pass before
            // has added chips.
            driver.Server.Players.Save(me, me.Account with { Chip = 0 });
            driver.Server.Offers.Offer(me);
            driver.WaitFor(
                () => game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.EMERGENCY_CHIP_KEY),
                seconds: 10,
                "the help when broke"
            );
            game.LobbyNotificationData.SendAcceptNoti(NotificationHelper.EMERGENCY_CHIP_KEY);
            // Waits for the notification to leave the client; otherwise the next pass would take
            // the old one for a new offer.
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
        // The click above draws one of the colour styles at random: each is shown here too.
        for (var style = 0; style < Hotdeal._Presets.Length; style++)
        {
            // Each pass begins with a window open, from the click above or from the pass before,
            // and must see it gone so that the next one is not mixed up with it. The last pass
            // leaves its window to the close after the loop.
            driver.Click("Hotdeal/close");
            driver.WaitGone("Hotdeal");
            OfferWindows.Hotdeal(randomStyle: true, style);
            driver.Snap($"hotdeal-style-{style}", settle: 1.5);
        }
        driver.Click("Hotdeal/close");
        driver.WaitGone("Hotdeal");
        OfferWindows.Hotdeal();
        driver.Snap("hotdeal", settle: 1.5);
        // Opened while the hot deal's window is still up, as nothing closes it in between.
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
        // The newcomer's pack must be bought before going on: the one-time pack is looked for in
        // the offers only after the purchase message has been seen.
        driver.WaitToSee("message_iap_purchased", seconds: 10);
        driver.Click("PromoBtn");
        driver.Run(1);
        driver.Click("NotifPromo/buyonce-offer");
        driver.Snap("offers-buyonce", settle: 1);
        driver.Click("NotifPromo/BuyOnce/Open");
        driver.Snap("buyonce-package", settle: 1.5);
    }

    [Shoot]
    static void Piggybanks(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // A cap other than 0 tells that the bank's data has reached the client; the savings
        // themselves are still 0, which is the empty bank of the first snap.
        driver.WaitFor(() => game.Piggybank.PiggybankData.GetValue().point_cap != 0, seconds: 10, "the bank");
        driver.Click("LobbyNotificationV2/piggybank-offer");
        driver.Snap("piggybank-empty", settle: 1.5);
        driver.Click("Piggybank/close");
        var me = driver.Server.Players.Find(game._UserID)!;
        // A won Dummy game of 14,000,000 is recorded straight on the server in place of playing
        // one. The wait after it asks only for savings other than 0, so it holds whatever share of
        // the win is saved.
        driver.Server.Players.RecordResult(me, PlayedGames.Dummy, 14_000_000, won: true);
        driver.WaitFor(() => game.Piggybank.PiggybankData.GetValue().point != 0, seconds: 10, "the savings");
        driver.Snap("piggybank-icon", settle: 1);
        driver.Click("LobbyNotificationV2/piggybank-offer");
        driver.Snap("piggybank", settle: 1.5);
        driver.Click("Piggybank/Help");
        driver.Snap("piggybank-tutorial", settle: 1.5);
        driver.Click("PiggybankTutorial/CloseBtn");
        driver.Click("Piggybank/Break");
        driver.Snap("piggybank-confirm", settle: 1);
        driver.ClickText("ok");
        driver.Click("TestPurchase/buy");
        // The window is looked up afresh at each check and its Stage read until it is 3, the
        // broken bank. The short settle then catches it soon after.
        driver.WaitFor(() => driver.Find<UIPiggybank>().Stage == 3, seconds: 10, "the bank to break");
        driver.Snap("piggybank-broken", settle: 0.5);
    }

    [Shoot]
    static void MinimalShops(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(
            () => game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.MINIMAL_SHOP_KEY),
            seconds: 10,
            "the minimal shop"
        );
        driver.Click("PromoBtn");
        driver.Run(1);
        driver.Click("NotifPromo/minimal-shop");
        driver.Snap("offers-minimal-shop", settle: 1);
        driver.Click("NotifPromo/MinimalShop/Open");
        driver.Snap("minimal-shop", settle: 1.5);
        driver.Click("MinimalShop/Pack0/Buy");
        driver.Click("TestPurchase/buy");
        // Waits for exactly three pictures in the client's inventory, so a change to what a guest
        // starts with or to what the first pack holds must be matched here, or the wait runs out.
        driver.WaitFor(() => game.InventoryProfile.PicList.Count == 3, seconds: 10, "the pictures");
        driver.Snap("minimal-shop-first-pack-owned", settle: 1.5);
    }
}
