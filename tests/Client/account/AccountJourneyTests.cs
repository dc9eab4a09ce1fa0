/*
 * Plays whole account journeys by clicks against the driver's local server: binding an address,
 * switching users, deleting an account, a refused login, and servers that vanish or stay silent. A
 * test first has the driver start the app as a guest or a newcomer, then clicks through windows by
 * paths such as Setting/setting_bind, and at the end compares what the client holds with the
 * server's players, database or log. Replies come later than the clicks that cause them, so the
 * waits between the steps are part of each journey. OpenAccountPage is the shared way from the
 * lobby to the account tab.
 */
using Kiv.Auth.Lumora;

namespace Cardvale.Client.Tests;

/// <summary>Binding, deleting and switching accounts, and a server that goes away, by clicks.</summary>
public sealed class AccountJourneyTests : IDisposable
{
    const string Email = "mali@mail.example";

    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Asks the driver again at each use, where a local such as game keeps the instance it was
    /// first given. The steps after a switch of user therefore read this property.
    /// </summary>
    Game Game => driver.Game;

    [Fact]
    public void AGuestBindsAnAddressAndAfterASwitchOfUserComesBackByIt()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // Kept for both switches: the new guest must have another id, and the sign-in by address
        // must bring back this one.
        var guest = game._UserID;
        OpenAccountPage().Click("Setting/setting_bind");
        driver.Click("BindAccount/provider_email");
        driver.RegisterEmail(Email, "Lantern99");
        driver.SignInByCode(Email);

        driver.WaitToSee("server_bind_done");
        Assert.True(game.HasBound.GetValue());
        Assert.False(game.ShowBindMenu.GetValue());
        // The e-mail binding is listed as provider 3 and must be the only entry, so a second or
        // repeated one fails here.
        Assert.Equal([3u], game.BindAccount.GetValue());
        // Signing in by code served the binding alone. Once that is done no LUMORA sign-in may
        // remain, though the player stays in the game.
        Assert.False(LUMORAID.IsLoggedIn());
        driver.Click("MSGBox/ok");
        var player = driver.Server.Players.Find(guest)!;
        // A balance unlike the 100,000 that a new guest has after the start chips, so that the
        // later checks can tell the two accounts apart.
        driver.Server.Players.Save(player, player.Account with { Chip = 777_000 });
        driver.WaitFor(() => game.Chip.GetValue() == 777_000, 5, "the new balance");

        // A new guest starts from nothing of the last account.
        OpenAccountPage().Click("Setting/setting_switch_user");
        driver.Find("NewUser");
        driver.PlayAsGuest();
        driver.TakeStartChips();
        Assert.NotEqual(guest, Game._UserID);
        Assert.False(Game.HasBound.GetValue());
        Assert.Empty(Game.BindAccount.GetValue());
        Assert.Equal(100_000, Game.Chip.GetValue());

        OpenAccountPage().Click("Setting/setting_switch_user");
        driver.Click("NewUser/provider_email");
        driver.Run(1);
        Assert.True(LUMORAID.CheckLumoraIdOBJ());
        driver.Click("LoginWithOTP/lumora_use_password");
        driver.SignInByPassword(Email, "Lantern99");
        driver.WaitGone("LUMORAID");
        driver.WaitUntilSignedIn();
        Assert.Equal(guest, Game._UserID);
        // Waited for, not asserted at once, because the balance may arrive after the sign-in
        // itself.
        driver.WaitFor(() => Game.Chip.GetValue() == 777_000, 5, "the bound account's balance");
    }

    /// <summary>
    /// The expected text is built from the same id that Players.Find takes, so player 100001 has to
    /// see "guest : 100001".
    /// </summary>
    [Fact]
    public void TheAccountKeyIsTheOneByWhichTheServerFindsTheAccount()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        OpenAccountPage().Click("Setting/setting_account_key");
        driver.WaitToSee($"guest : {game._UserID}");
    }

    [Fact]
    public void ANewGuestKeepsAPictureOfItsCredentials()
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_save");
        // The saved login names the picture, so it is read only after the save button has been
        // clicked on the new guest's window.
        var id = Game.DoGetCurrentUserLogin()!.username;
        var picture = Path.Combine(Stage.Host.DataFolder, $"DUMMY_guest_{id}.png");
        driver.WaitFor(() => File.Exists(picture), 10, "the picture");
        // A PNG starts with the byte 0x89 and the letter P, which tells a real picture from text.
        // A file of fewer than two bytes fails too, as the range throws.
        Assert.Equal([0x89, (byte)'P'], File.ReadAllBytes(picture)[..2]);

        // The player is told where the copy among their pictures went, and it is there.
        var told = "";
        // The condition also stores the text it finds, since the message may be gone by the time
        // it is taken apart below. An empty string stands for "not seen yet" and keeps the wait
        // going.
        driver.WaitFor(
            () =>
                (
                    told =
                        driver
                            .VisibleTexts()
                            .Select(text => text.PlainText)
                            .FirstOrDefault(text => text.Contains($"DUMMY_guest_{id}.png", StringComparison.Ordinal))
                        ?? ""
                ) != "",
            10,
            "where the picture went"
        );
        // Cuts the path out of the sentence, from the first directory separator to the end of
        // ".png", whose four characters are the + 4. "Saved to /a/DUMMY_guest_7.png now" gives
        // "/a/DUMMY_guest_7.png".
        var start = told.IndexOf(Path.DirectorySeparatorChar, StringComparison.Ordinal);
        var copy = told[start..(told.IndexOf(".png", StringComparison.Ordinal) + 4)];
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(copy));
    }

    [Fact]
    public void ADeletionTakesTheExactWordAndALastYes()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // Taken before the deletion, because the last steps type these credentials in again.
        var saved = game.DoGetCurrentUserLogin()!;
        // "Confirm" fails by its capital and " confirm" by its leading blank, so neither is
        // forgiven. The Thai word is accepted and ends the loop, with the final question still on
        // the screen.
        foreach (var word in (string[])["Confirm", " confirm", "ยืนยัน"])
        {
            OpenAccountPage().Click("Setting/setting_delete");
            driver.Type("DeleteAccountConfirm/delete_type_placeholder", word);
            driver.Click("DeleteAccountConfirm/ok");
            if (word == "ยืนยัน")
                break;
            // A refusal leaves the typing window open beneath the message. Both have to be closed
            // before the next round can open the account page again.
            driver.WaitToSee("please_type_confirm");
            driver.Click("MSGBox/ok");
            driver.Click("DeleteAccountConfirm/cancel");
        }
        driver.WaitToSee("user_delete_acc_warning_confirm");
        // Even after the right word, a no at the last question deletes nothing. The two seconds
        // give a mistaken request time to reach the server before the player is looked up.
        driver.Click("MSGBox/cancel");
        driver.Run(2);
        Assert.NotNull(driver.Server.Players.Find(game._UserID));

        OpenAccountPage().Click("Setting/setting_delete");
        driver.Type("DeleteAccountConfirm/delete_type_placeholder", "confirm");
        driver.Click("DeleteAccountConfirm/ok");
        driver.Click("MSGBox/ok");
        driver.WaitToSee("server_account_deleted");
        driver.Click("MSGBox/ok");
        driver.Find("NewUser");
        Assert.False(game.AlreadyLogin());

        // The old credentials must not revive the account or sign in to it: the server answers
        // them as it answers a wrong password.
        driver.Click("login_other_account");
        driver.Click("Login/provider_guest");
        driver.Type("LoginGuest/login_user_id", saved.username);
        driver.Type("LoginGuest/login_password", saved.password);
        driver.Click("LoginGuest/login_button");
        driver.WaitToSee("server_wrong_password");
    }

    [Fact]
    public void AClubMemberLeavesTheClubOnTheWayToDeletion()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // Takes the club with the lowest id. The database needs to hold at least one, or reading
        // the value throws.
        var club = (uint)driver.Server.Database.Number("SELECT id FROM clubs ORDER BY id LIMIT 1")!.Value;
        NetworkHelper.SendSendClubJoinReq(club);
        driver.WaitFor(() => game._ClubID == club, 10, "the club");
        // Queries the database afresh at each call, so the same function gives 1 before the
        // deletion and 0 after it.
        long Membership() =>
            driver.Server.Database.Number(
                "SELECT count(*) FROM club_members WHERE club_id = ?1 AND user_id = ?2",
                club,
                game._UserID
            ) ?? 0;
        Assert.Equal(1, Membership());

        OpenAccountPage().Click("Setting/setting_delete");
        driver.Type("DeleteAccountConfirm/delete_type_placeholder", "confirm");
        driver.Click("DeleteAccountConfirm/ok");
        // A member is asked about the club first, and only a yes there leads to the usual last
        // question. A player without a club goes straight to the latter.
        driver.WaitToSee("club_leave_member");
        driver.Click("MSGBox/ok");
        driver.WaitToSee("user_delete_acc_warning_confirm");
        driver.Click("MSGBox/ok");
        driver.WaitToSee("server_account_deleted");
        Assert.Null(driver.Server.Players.Find(game._UserID));
        Assert.Equal(0, Membership());
    }

    [Fact]
    public void ARefusedTypedLoginKeepsTheSavedAccount()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var saved = game.DoGetCurrentUserLogin()!;
        UILogin.CreateFromSettings();
        driver.Click("Login/provider_guest");
        driver.Type("LoginGuest/login_user_id", "1");
        driver.Type("LoginGuest/login_password", "not it");
        driver.Click("LoginGuest/login_button");
        driver.WaitToSee("server_wrong_password");
        driver.Click("MSGBox/ok");
        driver.Run(1);
        // The null-conditional reads turn a lost login into a pair of nulls, so it fails as a
        // difference from the saved pair.
        Assert.Equal(
            (saved.username, saved.password),
            (game.DoGetCurrentUserLogin()?.username, game.DoGetCurrentUserLogin()?.password)
        );
    }

    [Fact]
    public void AServerThatGoesAndComesBackTakesThePlayerBackIn()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var id = game._UserID;
        driver.StopServer();
        driver.Run(3);
        driver.StartServer();
        // The first sign-in is the one at the start, so the second can only come from the client's
        // own return: the test clicks nothing after the server stops.
        driver.WaitFor(() => SignIns(id) == 2, 30, "the second sign-in");
        driver.Run(2);
        Assert.False(driver.Has("MSGBox"));
        Assert.Equal(id, game._UserID);
    }

    [Fact]
    public void ALoginServerThatNeverAnswersIsGivenUpAfterFifteenSeconds()
    {
        // A listener that is started but never accepts: the system completes the connection, and
        // no reply follows. Port 0 asks for any free port, which is known only after Start, so the
        // address is built later.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        driver.StartAsNewcomer(settings =>
            settings with
            {
                Login = $"127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}",
            }
        );
        driver.Click("login_other_account");
        driver.Click("Login/provider_guest");
        driver.Type("LoginGuest/login_user_id", "100001");
        driver.Type("LoginGuest/login_password", "secret");
        driver.Click("LoginGuest/login_button");
        // After 14 seconds the client must still be waiting, and 2 more take it past the limit of
        // 15. Moving the limit means moving both numbers.
        driver.Run(14);
        Assert.True(driver.Has("Connecting"));
        driver.Run(2);
        driver.WaitToSee("connection_error");
        driver.Click("MSGBox/ok");
        Assert.False(driver.Has("Connecting"));
        Assert.True(driver.Find("LoginGuest/login_button").Require<Button>().Interactable);
    }

    /// <summary>
    /// Compares the whole message, so another player whose id merely begins with the same digits is
    /// not counted.
    /// </summary>
    int SignIns(uint id) => driver.Logged.Count(entry => entry.Message == $"server: Player {id} signed in");

    /// <summary>From the lobby, by its settings button and the account tab.</summary>
    Driver OpenAccountPage()
    {
        // The settings may still be open from an earlier step, and then the lobby's button is left
        // alone.
        if (!driver.Has("CanvasSetting"))
            driver.Click("LobbyTopSection/Setting");
        driver.Click("SettingSideTab/Btn3");
        return driver;
    }
}
