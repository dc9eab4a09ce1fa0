/*
 * Checks that a player on the start screen always ends at a usable window when a provider hangs,
 * is missing on a desktop, or when the new guest's window is closed. The Facebook SDK is a static
 * that one test replaces with a silent one, so it is remembered on construction and put back on
 * disposal, before the driver goes.
 */
namespace Cardvale.Client.Tests;

/// <summary>The way back to a window on the start screen, whatever goes wrong.</summary>
public sealed class StartSceneTests : IDisposable
{
    readonly Driver driver = new();
    readonly IFacebookSdk facebook = FacebookLogin.Sdk;

    public void Dispose()
    {
        FacebookLogin.Sdk = facebook;
        driver.Dispose();
    }

    [Fact]
    public void ASavedLoginWhoseProviderNeverGetsReadyMeetsTheNewUserWindow()
    {
        driver.StartAsNewcomer();
        // The login is saved first and the app then launched over it. The silent SDK is put in
        // after the launch but before the wait for readiness, so the automatic sign-in meets it.
        driver.Game.DoSaveCurrentUserLogin(new() { type = Const.LOGIN_FACEBOOK, username = "fb" });
        driver.LaunchApp();
        FacebookLogin.Sdk = new SilentFacebook();
        driver.WaitUntilReady();
        // After 4 seconds the client must still be waiting for the provider, and after 6 it must
        // have given up and offer the window.
        driver.Run(4);
        Assert.False(driver.Has("NewUser"));
        driver.Run(2);
        Assert.True(driver.CanClick("NewUser/login_play_as_guest"));
    }

    [Theory]
    [InlineData("provider_google", "Faulted")]
    [InlineData("provider_line", "login_provider_absent")]
    public void AProviderThatADesktopLacksSaysSoAndGivesTheButtonBack(string provider, string text)
    {
        driver.StartAsNewcomer();
        var button = driver.Find($"NewUser/{provider}").Require<Button>();
        driver.Click(button.Node);
        driver.WaitToSee(text);
        driver.Click("MSGBox/ok");
        Assert.True(button.Interactable);
        // The failed attempt may not leave a saved login behind, or the next start would try that
        // provider again.
        Assert.False(driver.Game.AlreadyLogin());
    }

    [Fact]
    public void ClosingTheNewGuestsInformationGoesBackToTheNewUserWindow()
    {
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/close");
        // Goes through the guest's way in a second time, which works only if closing brought the
        // first window back.
        driver.PlayAsGuest();
        Assert.NotEqual(0u, driver.Game._UserID);
    }

    /// <summary>A Facebook that never finishes starting.</summary>
    sealed class SilentFacebook : IFacebookSdk
    {
        public bool IsInitialized => false;
        public FacebookToken? CurrentAccessToken => null;

        /// <summary>
        /// Never calls done, and IsInitialized stays false, so a caller that waits for either has
        /// to rely on its own time limit.
        /// </summary>
        public void Init(string appId, string locale, Action done) { }

        public void ActivateApp() { }

        public void LogInWithReadPermissions(Action<FacebookResult> done) { }

        public void LogOut() { }

        public void API(
            string query,
            HttpMethod method,
            Action<FacebookResult>? done,
            IReadOnlyDictionary<string, string>? form
        ) { }
    }
}
