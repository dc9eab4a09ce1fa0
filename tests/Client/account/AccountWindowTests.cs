/*
 * Tests the windows that ask a player to bind an account, by feeding server messages to the client
 * and watching what the windows show, call back and send. Note makes callbacks that record a word
 * in heard, which is how a test sees whether and how often a window reported.
 */
namespace Cardvale.Client.Tests;

public sealed class AccountWindowTests : UiTest
{
    /// <summary>
    /// Level 60 is still within the limit and 61 is the first above it. Either way the window
    /// closes; only the first calls back, and the second shows the request to log in.
    /// </summary>
    [Theory]
    [InlineData(60, "accepted")]
    [InlineData(61, "lumora_require_login")]
    public void AFacebookPlayerAboveTheLevelLimitIsAskedToKeepTheAccountFirst(uint level, string outcome)
    {
        Game.DoSaveCurrentUserLogin(new() { type = Const.LOGIN_FACEBOOK, username = "fb" });
        Game.Level.SetValue(level);
        var window = UILumoraBonus.Create();
        window.SetCallback(Note("accepted"));
        Driver.Click("LumoraBonus/lumora_bonus_redeem");
        Run(1);
        Assert.Equal(outcome == "accepted", heard.SequenceEqual(["accepted"]));
        Assert.Equal(outcome != "accepted", Driver.Sees(outcome));
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void AForcedWindowStaysUntilTheAccountIsBoundAndTheLockLifted()
    {
        var window = BindAccount.Create(
            "bind_reason_dummy",
            Note("closed"),
            freezeCloseAllow: false,
            tail_message: true
        );
        window.SetShowClose(false);
        Driver.Tick();
        Assert.False(Driver.Has("FBindAccount/close"));

        // In both messages the first value is 0, so the account is not bound, and a zero in the
        // last place alone does not let the window close.
        Receive(ServerMessages.HasBound(0, 1, 2), ServerMessages.HasBound(0, 1, 0));
        window.Close();
        Run(1);
        Assert.True(window.IsAlive);

        Receive(ServerMessages.HasBound(1, 1, 0));
        window.Close();
        Run(1);
        Assert.False(window.IsAlive);
        // One entry only, although Close was called twice: the refused attempt must not call back.
        Assert.Equal(["closed"], heard);

        var lifted = BindAccount.Create("", Note("lifted"), freezeCloseAllow: false);
        lifted.SetShowClose(false);
        // Here nobody calls Close. The account is bound in both messages, and the window goes by
        // itself once the last value falls from 2 to 0.
        Receive(ServerMessages.HasBound(1, 1, 2), ServerMessages.HasBound(1, 1, 0));
        Run(1);
        Assert.False(lifted.IsAlive);
        Assert.Equal(["closed", "lifted"], heard);
    }

    [Fact]
    public void ABoundProviderWearsItsOverlay()
    {
        BindAccount.Create("", null, freezeCloseAllow: true);
        Receive(ServerMessages.AccountBindInfo([1, 3]));
        Driver.Tick();
        // Providers 1 and 3 are LINE and e-mail in this list, so those two buttons wear the
        // overlay and Google's does not.
        Assert.Equal(
            [true, true, false],
            new[] { "provider_line", "provider_email", "provider_google" }.Select(name =>
                Driver.Find($"BindAccount/{name}")["Bound"].Active
            )
        );
        Assert.False(Driver.Has("BindAccount/provider_apple"));
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("cancel", false)]
    public void TheLegacyWarningBindsAgainOnlyOnYes(string answer, bool binds)
    {
        Receive(ServerMessages.BindLineConfirm());
        Driver.WaitToSee("bind_account_legacy_warning");
        Driver.Click($"MSGBox/{answer}");
        // A no has to send nothing at all, hence the empty list.
        AssertSent(binds ? [ApiTranslator.CreateBindLINE("", "", 0)] : []);
    }
}
