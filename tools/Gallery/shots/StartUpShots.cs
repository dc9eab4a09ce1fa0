namespace Cardvale.Gallery;

/// <summary>The start-up, its failures, and the notices that belong to no screen.</summary>
static class StartUpShots
{
    [Shoot]
    static void Failures(Driver driver)
    {
        driver.LaunchApp(settings => settings with { Web = settings.Web + "/withdrawn" });
        driver.WaitToSee("protocol_version_title");
        driver.Snap("start-update-needed");

        driver.StopServer();
        driver.LaunchApp();
        driver.WaitToSee("connecting");
        driver.Snap("start-connecting", settle: 0);
        driver.WaitToSee("addressable_connection_failed");
        driver.Snap("start-no-server");
    }

    [Shoot]
    static void Announcement(Driver driver)
    {
        driver.StartApp(settings => settings with { Dev = true });
        driver.Find<BuildReference>().OnNewVersion();
        driver.Receive(ServerMessages.AnnounceItemPurchase(new("ticket", 25), new("gold", 12_000)));
        driver.Snap("start-announcement", settle: 2);
    }
}
