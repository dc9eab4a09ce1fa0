namespace Cardvale.Gallery;

/// <summary>The way in, and the account's windows.</summary>
static class AccountShots
{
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
        driver.Click("MSGBox/ok");
        driver.Click("Login/provider_guest");
        driver.Snap("account-login-guest");
        driver.Click("LoginGuest/close");
        driver.Click("Login/login_play_as_guest");
        driver.Snap("account-guest-info", settle: 2);
        driver.Click("GuestInfo/guest_info_play");
        driver.WaitUntilSignedIn();
        UIUserToken.Create();
        driver.Snap("account-key");
    }
}
