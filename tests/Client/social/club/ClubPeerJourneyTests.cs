/*
 * Plays one long story on a local server with two clients: the player, driven through the windows,
 * and a peer that sends its messages directly. The steps build on each other, from founding and
 * inviting to handing over, donating and buying, so none can be moved. WaitFor bridges the time a
 * message needs to travel, and after it the test compares the window, the client's values and the
 * server's own records.
 */
using System.Globalization;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.Client.Tests;

/// <summary>A player and a second client on one local server share a club: both sides and the server agree at each step.</summary>
public sealed class ClubPeerJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Reads the role from the server's database, so it does not depend on what a client has heard.
    /// Null means no row; this test meets 3 for an invited player, 2 for a member and 1 for the
    /// head.
    /// </summary>
    long? RoleOf(uint club, uint user) =>
        driver.Server.Database.Number("SELECT role FROM club_members WHERE club_id = ?1 AND user_id = ?2", club, user);

    [Fact]
    public void APlayerFoundsAClubInvitesAFriendHandsItOverGivesToItAndIsBoughtFor()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        using var peer = LobbyPeer.SignUp(driver);
        var window = UIClub.Create();
        driver.Click("ClubPage/NoClub/Create");
        driver.Type("CreateClub/club_name_hint", "Lanterns");
        driver.Type("CreateClub/club_status_hint", "Night owls");
        driver.Click("CreateClub/create_chips");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => game._ClubID != 0);
        var club = game._ClubID;
        Assert.Equal(1, RoleOf(club, game._UserID));

        driver.Click("ClubPage/Invite");
        driver.Type("MemberAdd/friend_add_id", peer.Id.ToString(CultureInfo.InvariantCulture));
        driver.Click("MemberAdd/submit");
        driver.WaitFor(() => RoleOf(club, peer.Id) == 3);
        // The first number is the id of the chat message holding the invitation; the peer answers
        // without one and passes 0.
        peer.Send(CreateAcceptClubInvite(0, club));
        driver.WaitFor(() => window.Page.Shown.Contains(peer.Id));
        Assert.Equal(2, RoleOf(club, peer.Id));

        driver.Click($"Members/Content/{peer.Id}/MakeHead");
        driver.Click("MSGBox/ok");
        // The server's record can change before the player's window hears of it, so the wait also
        // covers the Invite button, which goes with the head's role.
        driver.WaitFor(() => RoleOf(club, peer.Id) == 1 && !driver.Has("ClubPage/Invite"));
        Assert.Equal(2, RoleOf(club, game._UserID));
        Assert.True(driver.Find($"Members/Content/{peer.Id}/Head").ActiveInHierarchy);

        var me = driver.Server.Players.Find(game._UserID)!;
        // Sets the balance on the server; the wait that follows makes sure the client knows it
        // before a donation is reckoned from it.
        driver.Server.Players.Save(me, me.Account with { Chip = 1_000_000 });
        driver.WaitFor(() => game.Chip.GetValue() == 1_000_000);
        var chips = game.Chip.GetValue();
        driver.Click("ClubPage/Donate");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => driver.Find("ClubPage/DonateTimes").Require<Text>().Value == "1/5");
        Assert.Equal(chips - 100_000, game.Chip.GetValue());
        Assert.Equal(chips - 100_000, driver.Server.Players.Find(game._UserID)!.Chips);

        // The new head buys a bag of chips for the player, in gold.
        var head = driver.Server.Players.Find(peer.Id)!;
        driver.Server.Players.Save(head, head.Account with { Gold = 100 });
        peer.Send(CreateShopClubPurchase(0, 0, 2, [game._UserID]));
        // From 1,000,000 the donation takes 100,000 and the gift adds 20,000, so the balance is
        // 920,000.
        driver.WaitFor(() => game.Chip.GetValue() == chips - 100_000 + 20_000);
        // The item costs 10 gold and is paid by the buyer, 100 less 10, not by the player who
        // receives it.
        Assert.Equal(90u, driver.Server.Players.Find(peer.Id)!.Account.Gold);
        Assert.Equal(chips - 80_000, driver.Server.Players.Find(game._UserID)!.Chips);
    }
}
