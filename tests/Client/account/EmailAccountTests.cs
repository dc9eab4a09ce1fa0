/*
 * Takes the e-mail account panel through registration, sign-in by code and by password, a password
 * reset, refused confirmations and every tested way out. The driver clicks and types as a player
 * would and reads the mailed codes from the local server, so panel, service and game sign-in are
 * tested together. Each test begins as a newcomer on the NewUser window and opens the panel by its
 * e-mail button.
 */
using System.Globalization;
using Kiv.Auth.Lumora;
using LumoraText = Kiv.Auth.Lumora.UIText;

namespace Cardvale.Client.Tests;

/// <summary>The e-mail account panel against the local server, by clicks.</summary>
public sealed class EmailAccountTests : IDisposable
{
    const string Email = "mali@mail.example";
    const string Password = "Lantern99";

    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Game Game => driver.Game;

    [Fact]
    public void ANewcomerRegistersSignsInByCodeAndAfterARestartIsInAtOnce()
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/provider_email");
        driver.RegisterEmail(Email, Password);
        driver.SignInByCode(Email);
        driver.WaitUntilSignedIn();
        var id = Game._UserID;
        Assert.Equal(
            (Const.LOGIN_LUMORAID, Email),
            (Game.DoGetCurrentUserLogin()!.type, Game.DoGetCurrentUserLogin()!.username)
        );

        // Starts the app again over the saved login. The same id without the panel appearing shows
        // that the stored sign-in was enough.
        driver.StartApp();
        driver.WaitUntilSignedIn();
        driver.Run(1);
        Assert.False(driver.Has("LUMORAID"));
        Assert.Equal(id, Game._UserID);

        // The token is read after the restart, so it is the one in use. Neither it nor the
        // password may occur in any logged message or stack trace.
        string[] secrets = [Password, LUMORAID.GetCurrentUserLogin()!.accessToken];
        foreach (var entry in driver.Logged)
        foreach (var secret in secrets)
            Assert.DoesNotContain(secret, entry.Message + entry.StackTrace);
    }

    [Fact]
    public void AWrongPasswordIsRefusedUntilTheResetOneIsUsed()
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/provider_email");
        driver.RegisterEmail(Email, Password);

        driver.Click("LoginWithOTP/lumora_use_password");
        driver.SignInByPassword(Email, "Lantern98");
        driver.WaitToSee(Dialogue.IncorrectEmailorPassword);
        // After a refusal the button stays unusable, so the same wrong pair cannot be sent again
        // by another click.
        Assert.False(driver.Find("LoginWithPassword/lumora_sign_in").Require<Button>().Interactable);

        driver.Click("LoginWithPassword/lumora_forgot");
        driver.Type("ResetID/lumora_email", Email);
        driver.Click("ResetID/lumora_send_code");
        driver.ConfirmMailedCode("ResetIDConfirm", "Harbour42", "Harbour42");
        driver.WaitToSee(Dialogue.ResetSuccess);
        driver.Click("Registersuccessresult/lumora_go_to_login");

        driver.Click("LoginWithOTP/lumora_use_password");
        // The old password is tried first, because a reset that merely added the new one would
        // otherwise pass.
        driver.SignInByPassword(Email, Password);
        driver.WaitToSee(Dialogue.IncorrectEmailorPassword);
        driver.SignInByPassword(Email, "Harbour42");
        driver.WaitUntilSignedIn();
        Assert.Equal(Email, Game.DoGetCurrentUserLogin()!.username);
    }

    [Fact]
    public void TheConfirmationRefusesWhatTheServiceOrTheTwoPasswordsRefuse()
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/provider_email");
        driver.Click("LoginWithOTP/lumora_register");
        driver.Type("RegisterID/lumora_email", Email);
        driver.Click("RegisterID/lumora_send_code");
        driver.Find("RegisterConfirm/Body");
        // Asking for a code starts a countdown on the button, which already reads 29 when the
        // window is found. The 30 seconds run at the end are enough to finish it.
        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, Dialogue.RequestOTPCD, 29),
            driver.Find("RegisterConfirm/lumora_request_code").GetInChildren<LumoraText>()!.text
        );

        (string Code, string Password, string Again, string Message)[] cases =
        [
            ("abcde", "Lantern99", "Lantern98", Dialogue.PasswordNotthesame),
            ("abcd", "lantern99", "lantern99", Dialogue.SimplePassword),
            ("zzzz", "Lantern99", "Lantern99", Dialogue.IncorrectOTP),
        ];
        // The first case differs in the last digit of the repeated password, the second has no
        // capital letter, and the third passes both checks and is refused for its code.
        foreach (var (code, password, again, message) in cases)
        {
            driver.Type("RegisterConfirm/lumora_code", code);
            driver.Type("RegisterConfirm/lumora_new_password", password);
            driver.Type("RegisterConfirm/lumora_password_again", again);
            driver.Click("RegisterConfirm/lumora_confirm");
            driver.WaitToSee(message);
            // The field keeps four characters in capitals, so the typed "abcde" has become "ABCD".
            Assert.Equal(
                code[..4].ToUpperInvariant(),
                driver.Find("RegisterConfirm/lumora_code").Require<InputField>().Value
            );
            // Each refusal disables the button, and the typing of the next round has to enable it
            // again before its click.
            Assert.False(driver.Find("RegisterConfirm/lumora_confirm").Require<Button>().Interactable);
        }
        Assert.False(driver.Find("RegisterConfirm/lumora_request_code").Require<Button>().Interactable);
        driver.Run(30);
        Assert.True(driver.Find("RegisterConfirm/lumora_request_code").Require<Button>().Interactable);
    }

    [Fact]
    public void TheSignInBelongsToTheAddressThatTheCodeWentTo()
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/provider_email");
        driver.RegisterEmail(Email, Password);
        // Blanks and capitals around the address must not matter: the panel's text below shows it
        // trimmed and in lower case. The expected address and request id are escaped because the
        // text is markup.
        driver.Type("LoginWithOTP/lumora_email", $"  {Email.ToUpperInvariant()} ");
        driver.Click("LoginWithOTP/lumora_request_code");
        var sent = driver.Find("LoginWithOTP/Sent").GetInChildren<LumoraText>()!;
        Assert.Equal(
            string.Format(
                CultureInfo.InvariantCulture,
                Dialogue.OTPSentDesc,
                Markup.Escape(Email),
                Markup.Escape(LUMORAID.LoginrequestId)
            ),
            sent.text
        );
        // Changes the field after the code was sent. The sign-in must still be saved under the
        // address that received the code, not under the one now typed.
        driver.Type("LoginWithOTP/lumora_email", "somebody@else.example");
        driver.Type("LoginWithOTP/lumora_code", driver.MailedCode());
        driver.Click("LoginWithOTP/lumora_sign_in");
        driver.WaitUntilSignedIn();
        Assert.Equal(Email, LUMORAID.GetCurrentUserLogin()!.email);
    }

    /// <summary>
    /// The panel's menus are smaller than the window that opened it, which steps aside while the panel stands; leaving
    /// the panel any way brings the window back with its button usable again.
    /// </summary>
    [Fact]
    public void LeavingThePanelAnyWayGivesTheButtonBack()
    {
        driver.StartAsNewcomer();
        // Held for the whole test, so that the same button is checked after each way out and not a
        // newly found one.
        var button = driver.Find("NewUser/provider_email").Require<Button>();
        driver.Click(button.Node);
        driver.Find("LoginWithOTP/Body");
        driver.Run(0.1);
        Assert.Equal(0, CanvasGroup.At(button.Node).Alpha);
        driver.Click("LoginWithOTP/close");
        driver.WaitToSee("cancel");
        driver.Click("MSGBox/ok");
        // The button is usable as soon as the panel is left, while the window may still be fading
        // in; its opacity is checked only after a second.
        Assert.True(button.Interactable);
        driver.Run(1);
        Assert.Equal(1, CanvasGroup.At(button.Node).Alpha);
        Assert.True(driver.CanClick("NewUser/login_other_account"));

        driver.Click(button.Node);
        // The second way out is a failure: with the server gone, the request for a code ends in a
        // network message, and accepting it and the box after it closes the panel.
        driver.StopServer();
        driver.Type("LoginWithOTP/lumora_email", Email);
        driver.Click("LoginWithOTP/lumora_request_code");
        driver.Click("Internetresult/lumora_ok");
        driver.Click("MSGBox/ok");
        Assert.True(button.Interactable);
        driver.Run(1);
        Assert.False(driver.Has("LUMORAID"));
    }
}
