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
        // Before sign-in the strip carries the service's news; a purchase's receipt comes only once a player is in.
        driver.Receive(ServerMessages.AnnounceCode("lobby_message_default"));
        driver.Snap("start-announcement", settle: 2);
    }
}
