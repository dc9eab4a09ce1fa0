namespace Cardvale.Client.Tests;

/// <summary>The notifications that the local server offers, reached from the lobby's buttons.</summary>
public sealed class NotificationCenterTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheShareChestIsOfferedInTheLobbyAndOpensFromTheMissions()
    {
        // A seed whose first spin wins a chest.
        driver.StartServer(options => options with { Seed = 4 });
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var store = game.LobbyNotificationData;
        driver.WaitFor(() => store.notifData.ContainsKey("share-chest"));
        // A new player, at VIP level 0, has one spin a day.
        Assert.Equal(1u, NotificationHelper.CountBubbleOfNotif("share-chest"));

        driver.Click("MissionBtn");
        var centre = driver.Find("NotifMission").GetInChildren<NotificationCenter>()!;
        driver.WaitFor(() => centre.CurrentKey == "share-chest");
        driver.WaitToSee("notif_share_chest_detail");
        Assert.False(driver.Has("NotifMission/daily-event"));
        // Looking at it clears its bubble.
        Assert.Equal(0u, NotificationHelper.CountBubbleOfNotif("share-chest"));

        // The share chest opens in the centre's place, not beneath it where its spin could not be pressed.
        driver.Click("NotifMission/notif_share_chest_open");
        driver.WaitFor(() => driver.CanClick("ShareChest/Spin"), what: "the share chest's spin in reach");
        driver.WaitGone("NotifMission");
        var chest = Assert.Single(Stage.FindAll<UIShareChest>());

        // The day's spin is played and its chest taken by closing; the offer is not accepted, and so stands.
        var me = driver.Server.Players.Find(game._UserID)!;
        var accepts = 0;
        driver.Server.Requests.OnLobbyNotificationAccept += (_, _, _) => accepts++;
        ulong[] reward = [];
        game.GetReceiver().OnShareChestRandomResult += (_, won) => reward = won;
        var before = game.Chip.GetValue();
        driver.Click("ShareChest/Spin");
        driver.WaitFor(() => reward.Length > 0, 30, "the spin's result");
        driver.Click("ShareChestResult/Lever");
        driver.WaitFor(() => chest.ShowsResult, 30, "the chest on the reels");
        Assert.NotEqual(0ul, reward[0]);
        // Closing with the spin still to take asks to be sure.
        driver.Press(Key.Escape);
        driver.Click("MSGBox/ok");
        driver.WaitGone("ShareChest");
        driver.Run(1);
        Assert.Equal(before + (long)reward[0] * LocalServer.Slot.ShareChests.ChipsPerType, game.Chip.GetValue());
        Assert.Equal(0, accepts);
        Assert.True(driver.Server.Notifications.IsOffered(me, "share-chest"));
        driver.Click("MissionBtn");
        driver.WaitToSee("notif_share_chest_detail");
    }

    [Fact]
    public void TheOffersCentreIsEmptyWithoutOffersAndAnAcceptOfAnUnofferedKeyIsIgnored()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => game.LobbyNotificationData.notifData.ContainsKey("share-chest"));
        var me = driver.Server.Players.Find(game._UserID)!;
        // Without the offers that the server makes to a new player.
        foreach (var (offer, type) in LobbyNotificationData.NOTIFTYPE_DICT)
            if (type == LobbyNotificationData.NotifType.PROMO)
                driver.Server.Notifications.Withdraw(me, offer);
        driver.WaitFor(() =>
            game.LobbyNotificationData.notifCount.GetValue(LobbyNotificationData.NotifType.PROMO) == 0
        );
        NotificationCenter.CreatePromo(3);
        driver.Run(1);
        driver.WaitToSee("notif_empty");
        Assert.Equal("", Stage.Find<NotificationCenter>()!.CurrentKey);

        NetworkHelper.SendLobbyNotificationAccept("share-chest", 999);
        driver.Run(1);
        Assert.True(driver.Server.Notifications.IsOffered(me, "share-chest"));
    }
}
