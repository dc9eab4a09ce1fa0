using System.Globalization;
using System.Runtime.InteropServices;
using Kiv.Auth.Lumora;

namespace Cardvale.Client;

// One request to the login server for each type of account.
public sealed partial class Game
{
    const uint ProtocolVersion = 2;

    delegate void LoginRequest(uint version, uint platform, string client, string instanceId);

    public static uint GetPlatformId() => 0;

    public static string GetAppVersion() => $"{BuildInfo.Version}/{RuntimeInformation.OSDescription},";

    public static void SetStringToClipboard(string text) => Stage.Host.Clipboard = text;

    /// <summary>Asks for a new guest account; the login window hears the answer.</summary>
    public void DoLoginNewUser() =>
        ConnectToLogin(() => NetworkHelper.SendNewUserCampaign(ProtocolVersion, ""), ignore_dialog: false);

    public void DoLoginGuest(uint user_id, string password) =>
        DoLogin(
            new(Const.LOGIN_GUEST, $"{user_id}", password),
            "guest",
            (version, platform, client, id) =>
                NetworkHelper.SendLoginGuest(version, platform, user_id, password, client, id)
        );

    public void DoLoginFacebook(string fb_id, string access_token) =>
        DoLogin(
            new(Const.LOGIN_FACEBOOK, fb_id, access_token),
            "facebook",
            (version, platform, client, id) =>
                NetworkHelper.SendLoginFacebook(version, platform, fb_id, access_token, client, id)
        );

    public void DoLoginLINE(string line_id, string access_token) =>
        DoLogin(
            new(Const.LOGIN_LINE, line_id, access_token),
            "line",
            (version, platform, client, id) =>
                NetworkHelper.SendLoginLINE(version, platform, line_id, access_token, client, id)
        );

    public void DoLoginLegacyGuest(string token) =>
        DoLogin(
            new(Const.LOGIN_LEGACY_GUEST, token),
            "legacyGuest",
            (version, platform, client, id) => NetworkHelper.SendLoginLegacyGuest(version, platform, token, client, id)
        );

    public void DoLoginAppleID(string token) =>
        DoLogin(
            new(Const.LOGIN_APPLE_ID, token),
            "apple",
            (version, platform, client, id) => NetworkHelper.SendLoginAppleID(version, platform, token, client, id)
        );

    public void DoLoginLUMORAID(string email, string accesstoken) =>
        DoLogin(
            new(Const.LOGIN_LUMORAID, email),
            "lumora",
            (version, platform, client, id) =>
                NetworkHelper.SendLoginLUMORAIDNew(
                    version,
                    platform,
                    email,
                    accesstoken,
                    client,
                    id,
                    PluginInfo.GameCodeName
                )
        );

    public void DoLoginGoogle(string user_id, string id_token) =>
        DoLogin(
            new(Const.LOGIN_GOOGLE, user_id),
            "google",
            (version, platform, client, id) =>
                NetworkHelper.SendLoginGmail(version, platform, user_id, id_token, client, id)
        );

    /// <summary>Logs in with the saved account, if there is one.</summary>
    /// <param name="onLoginFailed">Runs when the player has dismissed a provider's refusal.</param>
    public void DoLoginWithCurrentUser(Action? onLoginFailed = null)
    {
        if (DoGetCurrentUserLogin() is not { } saved)
            return;
        StartTimeline.Mark("saved login begins");

        // The connection's own window, so that whatever ends the login also closes it.
        OpenLoginDialog();
        switch (saved.type)
        {
            case Const.LOGIN_GUEST when uint.TryParse(saved.username, CultureInfo.InvariantCulture, out var userId):
                DoLoginGuest(userId, saved.password);
                break;
            case Const.LOGIN_LEGACY_GUEST:
                DoLoginLegacyGuest(saved.username);
                break;
            case Const.LOGIN_FACEBOOK:
                LoginHelper.LoginFacebook(Fail);
                break;
            case Const.LOGIN_LINE:
                LoginHelper.LoginLine(Fail);
                break;
            case Const.LOGIN_APPLE_ID:
                LoginHelper.LoginAppleId(Fail);
                break;
            case Const.LOGIN_GOOGLE:
                LoginHelper.LoginGoogle(Fail);
                break;
            case Const.LOGIN_LUMORAID:
                // Without a sign-in that is still good the account's own panel opens, above which no window waits.
                if (!LUMORAID.IsLoggedIn())
                    ClearLoginDialog();
                LoginHelper.LoginLUMORAID(Fail);
                break;
            default:
                Fail();
                break;
        }

        void Fail()
        {
            _Reconnect.Cleanup();
            ClearLoginDialog();
            if (onLoginFailed is not null)
                onLoginFailed();
            else
                GetScene<SceneInit>()?.CreateUINewUser();
        }
    }

    static void LoginActivity(string channel) => Helper.LogFirebase("authen_begin", channel);

    void DoLogin(UserLogin account, string channel, LoginRequest request)
    {
        _CurrentLoginData = account;
        LoginActivity(channel);
        ConnectToLogin(
            () => request(ProtocolVersion, GetPlatformId(), GetAppVersion(), Helper.GetClientID()),
            ignore_dialog: true
        );
    }
}
