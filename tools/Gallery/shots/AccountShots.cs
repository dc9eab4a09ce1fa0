/*
 * Drives the client through sign-in, registration, binding and deletion, and snaps the screens on
 * the way. Each shoot gets a driver of its own and so brings itself to its starting point, but
 * within one the steps depend on each other: a click needs the window that the step before it
 * opened. Shot names must differ across all shoots of a run, because a repeated one is reported as
 * a flaw.
 */
namespace Cardvale.Gallery;

/// <summary>The way in, and the account's windows.</summary>
static class AccountShots
{
    /// <summary>
    /// One address runs through registration, both ways of signing in and the reset, so the later
    /// steps meet the account that the earlier ones made.
    /// </summary>
    const string Email = "somchai@mail.example";

    /// <summary>
    /// The attribute is what gets the method run: Shoot.All finds it by reflection and binds it to
    /// Action&lt;Driver&gt;, so it must stay static, with a Driver as its one parameter.
    /// </summary>
    [Shoot]
    static void FirstRun(Driver driver)
    {
        driver.StartApp();
        driver.Snap("account-consent");
        driver.Click("PolicyReq/ok");
        driver.Click("LangPanel/ok");
        driver.Snap("account-start", settle: 2);
        driver.Click("login_other_account");
        driver.Snap("account-login", settle: 6);
        driver.Click("Login/provider_facebook");
        driver.Snap("account-provider-absent");
        // The message box is answered before the script goes back to the login window for the
        // guest's way in.
        driver.Click("MSGBox/ok");
        driver.Click("Login/provider_guest");
        driver.Snap("account-login-guest");
        driver.Click("LoginGuest/close");
        driver.Click("Login/login_play_as_guest");
        driver.Snap("account-guest-info", settle: 2);
    }

    [Shoot]
    static void EmailAccount(Driver driver)
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/provider_email");
        driver.Snap("account-email-code", settle: 2);
        // An address that nobody has registered, typed with outer spaces and capitals, leads to
        // the message awaited below.
        driver.Type("LoginWithOTP/lumora_email", " Nobody@Mail.example ");
        driver.Click("LoginWithOTP/lumora_request_code");
        driver.WaitToSee(Kiv.Auth.Lumora.Dialogue.EmailNotExists);
        driver.Snap("account-email-unknown");

        driver.Click("LoginWithOTP/lumora_register");
        driver.Type("RegisterID/lumora_email", Email);
        driver.Snap("account-email-register");
        driver.Click("RegisterID/lumora_send_code");
        driver.Find("RegisterConfirm/lumora_code");
        // The first try carries a made-up code and two passwords that differ, so the picture shows
        // the form after a confirmation that does not go through.
        driver.Type("RegisterConfirm/lumora_code", "abcd");
        driver.Type("RegisterConfirm/lumora_new_password", "Lantern99");
        driver.Type("RegisterConfirm/lumora_password_again", "Lantern98");
        driver.Click("RegisterConfirm/lumora_confirm");
        driver.Snap("account-email-confirm");
        // Only the code and the repeated password are typed again; the new password keeps
        // Lantern99 from the first try, and the two now match.
        driver.Type("RegisterConfirm/lumora_code", driver.MailedCode());
        driver.Type("RegisterConfirm/lumora_password_again", "Lantern99");
        driver.Click("RegisterConfirm/lumora_confirm");
        driver.Find("Registersuccessresult/Body");
        driver.Snap("account-email-registered");
        driver.Click("Registersuccessresult/lumora_go_to_login");
        // The address is registered by now, so the same request that failed for the unknown one
        // gets as far as Sent.
        driver.Type("LoginWithOTP/lumora_email", Email);
        driver.Click("LoginWithOTP/lumora_request_code");
        driver.Find("LoginWithOTP/Sent");
        driver.Snap("account-email-code-sent");

        driver.Click("LoginWithOTP/lumora_use_password");
        driver.Type("LoginWithPassword/lumora_email", Email);
        // Differs from the registered Lantern99, to bring up the message for a wrong password.
        driver.Type("LoginWithPassword/lumora_password", "Wrong1234");
        driver.Click("LoginWithPassword/lumora_sign_in");
        driver.WaitToSee(Kiv.Auth.Lumora.Dialogue.IncorrectEmailorPassword);
        driver.Snap("account-email-password");

        driver.Click("LoginWithPassword/lumora_forgot");
        driver.Snap("account-email-reset");
        // The server stops before the code is asked for, so that the request ends in the
        // connection window. This has to come last, as the steps above need the server's answers.
        driver.StopServer();
        driver.Type("ResetID/lumora_email", Email);
        driver.Click("ResetID/lumora_send_code");
        driver.Find("Internetresult/Body");
        driver.Snap("account-email-offline");
    }

    [Shoot]
    static void BindAndDelete(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/Setting");
        driver.Click("SettingSideTab/Btn3");
        driver.Snap("account-settings");
        driver.Click("Setting/setting_account_key");
        driver.Find("UserToken");
        driver.Snap("account-key", settle: 2);
        driver.Click("UserToken/close");
        driver.Click("Setting/setting_bind");
        driver.Snap("account-bind");
        // Hands the client the server's message directly, so the linked state shows without a real
        // binding.
        driver.Receive(ServerMessages.AccountBindInfo([3]));
        driver.Snap("account-bind-linked");
        driver.Press(Key.Escape);
        driver.Click("Setting/setting_delete");
        // The word that the prompt asks for in the picture's language, which the window takes.
        var word =
            driver.Language == "th" ? UIDeleteAccountConfirm.CONFIRM_TEXT_TH : UIDeleteAccountConfirm.CONFIRM_TEXT_EN;
        driver.Type("DeleteAccountConfirm/delete_type_placeholder", word);
        driver.Snap("account-delete");
        driver.Click("DeleteAccountConfirm/cancel");
        // The bonus is offered in the lobby, with the settings closed.
        driver.Click("Setting/close");
        driver.WaitGone("Setting/setting_bind");
        UILumoraBonus.Create();
        driver.Snap("account-lumora-bonus");
    }

    /// <summary>The binding window that a locked stake puts up, which only a binding closes.</summary>
    [Shoot]
    static void ForcedBind(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Opened directly rather than by way of a stake; freezeCloseAllow: false gives the form
        // that the player cannot close.
        BindAccount.Create("", null, freezeCloseAllow: false);
        driver.Snap("account-bind-forced");
    }
}
