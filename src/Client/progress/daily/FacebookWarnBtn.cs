/*
 * Lays out a row of three buttons and wires them for the dish table, which shows it instead of the
 * dishes to Facebook and guest logins above level 60.
 */
namespace Cardvale.Client;

/// <summary>What an account that the day's bonus is not for can do instead: play on, bind an account, or leave.</summary>
public sealed class FacebookWarnBtn : Component
{
    /// <summary>
    /// These lookups go by name, so the names must match those given in Layout.
    /// </summary>
    Node _PlayNowBtn => Node["daily_warn_play_now"];
    Node _BindBtn => Node["daily_warn_bind"];
    Node _MainPageBtn => Node["daily_warn_main_page"];

    /// <summary>
    /// The table passes true, false, true for an account whose bindings contain 1, 2 or 3,
    /// otherwise false, true, false.
    /// </summary>
    public void Setup(bool playNow, bool bind, bool mainPage)
    {
        var game = Game.GetInstance();
        _PlayNowBtn.Active = playNow;
        _BindBtn.Active = bind;
        _MainPageBtn.Active = mainPage;
        _PlayNowBtn
            .Require<Button>()
            .Pressable(() =>
            {
                NetworkHelper.SendDailyLoginAccept();
                game.IsOpenedFBDialog = false;
            });
        _BindBtn
            .Require<Button>()
            .Pressable(() =>
            {
                // The same request as a pressed dish sends, so choosing to bind also accepts the
                // day's bonus.
                NetworkHelper.SendDailyLoginAccept();
                game.ShowBindPanelOnLobby = true;
            });
        _MainPageBtn
            .Require<Button>()
            .Pressable(() =>
            {
                game.SendToLogin();
                game.ResetUser();
            });
    }

    internal static Node Layout() =>
        Row(GoButton("daily_warn_play_now"), PrimaryButton("daily_warn_bind"), PlainButton("daily_warn_main_page"))
            .Named("FbButtonWarn")
            .Gap(16)
            .With<FacebookWarnBtn>();
}
