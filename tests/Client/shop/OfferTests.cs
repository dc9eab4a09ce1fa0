/*
 * Plays the server's offers from both ends: the tests set balances and ask for offers on the local
 * server, then take or buy them in the client's windows. An offer counts as standing while its key
 * is in the client's notification data, so most steps wait for a key to come or go. Purchases go
 * through the test store's window, which can also cancel. Where nothing should happen, the test
 * runs on for two seconds before it looks.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The server's special offers, taken and bought by clicks against the local server.</summary>
public sealed class OfferTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Game Game => driver.Game;

    /// <summary>
    /// Looked up anew at each use by the id that the client is signed in with, so it needs a
    /// signed-in game.
    /// </summary>
    Player Me => driver.Server.Players.Find(Game._UserID)!;

    bool Offered(string key) => Game.LobbyNotificationData.notifData.ContainsKey(key);

    /// <summary>Sets the balance on the server and has it make its offers again, as at an entry of the lobby.</summary>
    void Reoffer(long chips)
    {
        // The balance is saved before the offers are made, so that they are made for the new
        // balance. The wait then makes sure that the client has heard of it before a test goes on.
        driver.Server.Players.Save(Me, Me.Account with { Chip = chips });
        driver.Server.Offers.Offer(Me);
        driver.WaitFor(() => Game.Chip.GetValue() == chips, seconds: 10, "the balance");
    }

    void Start()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
    }

    [Fact]
    public void Help_when_broke_tops_the_balance_up_a_few_times_a_day_and_then_shows_the_other_ways()
    {
        Start();
        Assert.False(Offered(NotificationHelper.EMERGENCY_CHIP_KEY));
        // Each round uses up one help of the day, so that the part after the loop begins with none
        // left.
        for (var help = 0; help < Offers.HelpsPerDay; help++)
        {
            Reoffer(2_000);
            driver.WaitFor(() => Offered(NotificationHelper.EMERGENCY_CHIP_KEY), seconds: 10, "the help");
            OfferWindows.EmergencyChip();
            driver.WaitToSee("48,000", seconds: 5);
            // Below VIP 2 the free help comes with the offer of a larger one through a video.
            driver.Click("EmergencyChip/Offer0/OK");
            driver.WaitToSee("emergency_chip_accept_text");
            driver.ClickText("link_emergency");
            // The balance has to end at the help's sum itself: the 2,000 chips already there are
            // filled up to it, not added on top.
            driver.WaitFor(() => Game.Chip.GetValue() == Offers.HelpChip, seconds: 10, "the help's chips");
            // The old notice has to be gone before the next round, or that round's wait for the
            // help would be met by it at once.
            driver.WaitFor(() => !Offered(NotificationHelper.EMERGENCY_CHIP_KEY), seconds: 10, "the help to go");
            driver.WaitGone("EmergencyChip");
        }

        // With the free helps used up the notice still comes, but its window holds the way to a
        // video, Offer3, in place of the free Offer0.
        Reoffer(0);
        driver.WaitFor(() => Offered(NotificationHelper.EMERGENCY_CHIP_KEY), seconds: 10, "the help");
        OfferWindows.EmergencyChip();
        driver.Find("EmergencyChip/Offer3");
        Assert.False(driver.Has("EmergencyChip/Offer0"));
        // The accept of a help that is used up gives nothing.
        Game.LobbyNotificationData.SendAcceptNoti(NotificationHelper.EMERGENCY_CHIP_KEY);
        // A wait can't show that nothing comes, so the game runs long enough for an answer to
        // arrive before the balance is read.
        driver.Run(2);
        Assert.Equal(0, Game.Chip.GetValue());
        driver.Click("EmergencyChip/Offer3/WatchVDO");
        driver.Find<UIFreeReward>();
    }

    [Fact]
    public void A_hot_deal_bought_by_clicks_credits_its_promised_chips_once_and_is_withdrawn()
    {
        Start();
        driver.Click("PromoBtn");
        driver.Click("NotifPromo/Hotdeal/Open");
        var tile = driver.Find("Hotdeal/HOTDEAL_T2");
        // The tiles climb in price as they are read, row by row from the top (the world counts upwards).
        var read = driver
            .Find("Hotdeal/Deals")
            .Children.OrderByDescending(deal => deal.WorldRect.Max.Y)
            .ThenBy(deal => deal.WorldRect.Min.X)
            .Select(deal => deal.Require<HotdealButton>().GetDealType());
        // Enum.GetValues gives the deals in order of value and the filter keeps that order, so
        // this checks the order of the tiles and not which deals are on offer.
        Assert.Equal(Enum.GetValues<HotdealButton.HotdealBaht>().Where(read.Contains), read);
        // A player who has spent nothing is promised half as many chips again as the shop's.
        driver.WaitToSee("4,140,000", seconds: 5);
        // The shop's 2,760,000 and half of it, 1,380,000, make the 4,140,000 promised.
        Assert.True(driver.Sees("2,760,000"));
        driver.Click(tile["Buy"]);
        driver.Click("TestPurchase/buy");
        driver.WaitFor(
            () => Game.Chip.GetValue() == StartGift.Chips(Content.Root) + 4_140_000,
            seconds: 10,
            "the promised chips"
        );
        driver.WaitFor(() => !Offered(NotificationHelper.HOTDEAL_KEY), seconds: 10, "the deal to be withdrawn");
        driver.WaitGone("Hotdeal");
        Assert.True(driver.Sees("message_iap_purchased"));

        // Asks for a new round of offers, in which a deal already bought must not come back.
        driver.Server.Offers.Offer(Me);
        driver.Run(2);
        Assert.False(Offered(NotificationHelper.HOTDEAL_KEY));
    }

    [Fact]
    public void The_hot_deal_pop_up_shows_the_one_panel_that_the_spending_reaches()
    {
        Start();
        var popup = HotdealPopup.Create(0, null, -1, null);
        bool[] Shown() => [.. popup.Deals.Select(deal => deal.dealPanel.Active)];
        // The panels stand from the highest spending to the lowest: nothing spent shows the last,
        // 350 baht the middle one and 5,000 the first.
        Assert.Equal([false, false, true], Shown());
        // Set straight on the client's value, which the open pop-up follows without being made
        // again.
        Game.UserIAPValue.Baht.SetValue(350);
        Assert.Equal([false, true, false], Shown());
        Game.UserIAPValue.Baht.SetValue(5000);
        Assert.Equal([true, false, false], Shown());
        // A forced deal goes by its index alone: panel 1 shows although the 5,000 baht spent would
        // call for panel 0.
        popup.ShowForceDeal(1);
        Assert.Equal([false, true, false], Shown());
    }

    [Fact]
    public void The_newcomer_pack_is_bought_by_clicks_once_and_a_cancelled_one_leaves_it_offered()
    {
        Start();
        driver.Click("PromoBtn");
        driver.Click("NotifPromo/newbie-offer");
        driver.Click("NotifPromo/Newbie/Open");
        driver.Click("NewbiePackage/Buy");
        driver.Click("TestPurchase/cancel");
        driver.Run(2);
        Assert.True(Offered(NotificationHelper.NEWBIE_KEY));
        // A cancelled purchase has to give the button back, as the next step buys with it.
        Assert.True(driver.Find("NewbiePackage/Buy").Require<Button>().Interactable);

        driver.Click("NewbiePackage/Buy");
        driver.Click("TestPurchase/buy");
        driver.WaitFor(() => !Offered(NotificationHelper.NEWBIE_KEY), seconds: 10, "the pack to be withdrawn");
        driver.WaitFor(
            () => Game.Chip.GetValue() == StartGift.Chips(Content.Root) + 9_000_000,
            seconds: 10,
            "the pack's chips"
        );
        driver.WaitFor(() => Game.Ticket.GetValue() == 10 + 10, seconds: 10, "the pack's tickets");
        driver.Server.Offers.Offer(Me);
        driver.Run(2);
        Assert.False(Offered(NotificationHelper.NEWBIE_KEY));
        Assert.True(Offered(NotificationHelper.BUYONCE_KEY));
    }
}
