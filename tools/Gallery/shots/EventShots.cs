namespace Cardvale.Gallery;

/// <summary>The result scenes of granted rewards, and their summary.</summary>
static class EventShots
{
    const string Shown = "[{chip: 25000}, {diamond: 12}, {hat: {equip_id: 3}}, {card: 0}, {card_dust: 1500}]";
    const string Actual = "[{chip: 25000}, {diamond: 12}, {chip: 5000}, {card: 0}, {card_dust: 1500}]";

    /// <summary>A reward revealed, the last one kept with "ok", then the summary of all five.</summary>
    [Shoot]
    static void RewardResults(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(3);
        driver.Receive(ServerMessages.GachaResult("event-default", Shown, Actual));
        driver.Run(0.5);
        driver.Snap("reward-result-reveal", settle: 0);
        driver.Run(2);
        driver.Snap("reward-result-replaced", settle: 0);
        driver.Run(6);
        driver.Snap("reward-result-end", settle: 0.2);
        driver.Click("RewardResult/EndButton");
        driver.Snap("reward-summary", settle: 1);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        driver.Receive(ServerMessages.GachaResult("chest-open_2", Shown, Actual));
        driver.Run(0.6);
        driver.Snap("reward-result-chest", settle: 0);
        driver.Run(12);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        driver.Receive(ServerMessages.GachaResult("card-pack_1", "[{card: 0}]", "[{card: 0}]"));
        driver.Run(0.6);
        driver.Snap("reward-result-pack", settle: 0);
        driver.Run(6);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        driver.Receive(ServerMessages.GachaResult("egg-gacha", "[{frame: {equip_id: 2}}]", "[{frame: {equip_id: 2}}]"));
        driver.Run(0.5);
        driver.Snap("reward-result-egg", settle: 0);
    }

    /// <summary>The missions with the share chest that the server offers, and the offers with none to show.</summary>
    [Shoot]
    static void NotificationCentre(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => game.LobbyNotificationData.notifData.ContainsKey("share-chest"));
        driver.Click("MissionBtn");
        driver.Snap("notif-missions", settle: 1.5);
        driver.Click("NotifMission/close");
        driver.WaitGone("NotifMission");
        NotificationCenter.CreatePromo();
        driver.Snap("notif-offers-empty", settle: 1.5);
    }
}
