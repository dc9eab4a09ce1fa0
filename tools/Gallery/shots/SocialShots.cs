namespace Cardvale.Gallery;

/// <summary>What the friend list tells the player in the lobby.</summary>
static class SocialShots
{
    [Shoot]
    static void FriendNews(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        // A table mate asks; the friend list asks the server for the name to announce.
        driver.Receive(ServerMessages.FriendUpdate(Cardvale.LocalServer.BotRoster.FirstId, 3));
        driver.WaitFor(() => Stage.FindAll<UIAnnounce>().Count > 0, seconds: 5, "the announcement");
        driver.Snap("social-friend-asks", settle: 1);
        driver.Run(9);
        driver.Receive(ServerMessages.FriendUpdate(Cardvale.LocalServer.BotRoster.FirstId + 1, 2));
        Helper.SendAddFriend(game._UserID);
        driver.Snap("social-friend-self", settle: 1);
    }
}
