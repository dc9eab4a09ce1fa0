/*
 * Joins each provider's sign-in to the matching Game login. Every method follows one path: obtain
 * the provider's answer, show a failure box or pass the credentials to Game, then let
 * CountButtonLogin log the sign-in if a button started it. LINE can skip the provider and log in
 * from a saved account. When onIgnore is asked differs: Facebook, LINE and Apple ask when the
 * answer arrives, the other two before they start.
 */
using Kiv.Auth.Lumora;

namespace Cardvale.Client;

/// <summary>
/// Signs in with an outside provider and then logs in with its answer. A failure shows a box whose OK runs
/// <c>onFailedDialogSubmit</c>; the answer is dropped while <c>onIgnore</c> is true.
/// </summary>
public static class LoginHelper
{
    // Preferences that are 1 while a login stems from a button, so that a silent one is not counted as a sign-in.
    public const string ON_BUTTON_FB_LOGIN = "on_button_fb_login";
    public const string ON_BUTTON_LINE_LOGIN = "on_button_line_login";
    public const string ON_BUTTON_APPLEID_LOGIN = "on_button_appleid_login";
    public const string ON_BUTTON_LUMORAID_LOGIN = "on_button_lumoraid_login";
    public const string ON_BUTTON_GOOGLE_LOGIN = "on_button_google_login";

    /// <summary>The text key with which a provider that this platform lacks refuses.</summary>
    public const string ProviderAbsent = "login_provider_absent";

    /// <summary>
    /// Fetched anew on each use, so no instance is held between a request and its answer.
    /// </summary>
    static Game Game => Game.GetInstance();

    public static void LoginFacebook(Action? onFailedDialogSubmit, Func<bool>? onIgnore = null) =>
        FacebookLogin.Login(result =>
        {
            if (onIgnore?.Invoke() == true)
                return;
            if (result.Result != FacebookLogin.ResultType.Success)
            {
                UIMSGBox.Create().SetupFailure("facebook_title", GetFacebookErrorKey(result), onFailedDialogSubmit);
                return;
            }
            Game.DoLoginFacebook(FacebookLogin.GetFacebookID(), FacebookLogin.GetAccessToken() ?? "");
            CountButtonLogin(ON_BUTTON_FB_LOGIN, "facebook");
        });

    public static void LoginLine(Action? onFailedDialogSubmit, Func<bool>? onIgnore = null)
    {
        // A saved LINE login goes straight to Game with its stored name and password in place of
        // the user id and token. Neither onIgnore nor CountButtonLogin is reached on this path.
        if (Game.DoGetCurrentUserLogin() is { type: Const.LOGIN_LINE } saved)
        {
            Game.DoLoginLINE(saved.username, saved.password);
            return;
        }
        LineLogin.Login(status =>
        {
            if (onIgnore?.Invoke() == true)
                return;
            if (status != LineLogin.StatusOK)
            {
                UIMSGBox.Create().SetupFailure("line_title", GetLineErrorKey(status), onFailedDialogSubmit);
                return;
            }
            Game.DoLoginLINE(LineLogin.GetUserId() ?? "", LineLogin.GetAccessToken() ?? "");
            CountButtonLogin(ON_BUTTON_LINE_LOGIN, "line");
        });
    }

    public static void LoginAppleId(Action? onFailedDialogSubmit, Func<bool>? onIgnore = null) =>
        AppleId.Login(answer =>
        {
            if (onIgnore?.Invoke() == true)
                return;
            // On a desktop AppleId fills in the error each time, so the box appears with that text
            // as its key.
            if (answer.error != "")
            {
                UIMSGBox.Create().SetupFailure("appleid_title", answer.error, onFailedDialogSubmit);
                return;
            }
            Game.DoLoginAppleID(answer.userInfo.idToken);
            CountButtonLogin(ON_BUTTON_APPLEID_LOGIN, "apple");
        });

    public static void LoginLUMORAID(Action? onFailedDialogSubmit, Func<bool>? onIgnore = null)
    {
        // Asked once, before the panel opens; an answer that the panel gives later is not dropped.
        if (onIgnore?.Invoke() == true)
            return;
        LUMORAID.Login(
            Const.LUMORAID_DUMMY_APP_ID,
            result =>
            {
                if (result.status != LUMORAID.StatusOK)
                {
                    UIMSGBox.Create().SetupFailure("lumoraid_title", result.status, onFailedDialogSubmit);
                    return;
                }
                Game.DoLoginLUMORAID(result.email, result.accessToken);
                CountButtonLogin(ON_BUTTON_LUMORAID_LOGIN, "lumora");
            },
            BindButtons.LumoraFont
        );
    }

    public static void LoginGoogle(Action? onFailedDialogSubmit, Func<bool>? onIgnore = null)
    {
        if (onIgnore?.Invoke() == true)
            return;
        FirebaseAuth.SignIn(
            FirebaseAuth.Provider.Google,
            (result, data, error) =>
            {
                // Complete alone is not enough: without data there is no user id or token to pass
                // on, and the attempt ends below as "Faulted".
                if (result == FirebaseAuth.Result.Complete && data is not null)
                {
                    Game.DoLoginGoogle(data.UserId, data.IdToken);
                    CountButtonLogin(ON_BUTTON_GOOGLE_LOGIN, "google");
                    return;
                }
                // A cancelled sign-in is the player's choice and stays out of the error log,
                // though it still shows a box, with the key "Canceled".
                if (result != FirebaseAuth.Result.Canceled)
                    Log.Error($"Google Sign In Error : {error}");
                var key = result == FirebaseAuth.Result.Canceled ? "Canceled" : "Faulted";
                UIMSGBox.Create().SetupFailure("google_title", key, onFailedDialogSubmit);
            }
        );
    }

    /// <summary>
    /// Results without a key of their own fall back to the message, which serves as the key: a
    /// platform without Facebook gives UnknownError and "login_provider_absent". InvalidToken has
    /// no message and yields an empty key.
    /// </summary>
    public static string GetFacebookErrorKey(FacebookLogin.LoginResult loginResult) =>
        loginResult.Result switch
        {
            FacebookLogin.ResultType.CancelByUser => "facebook_login_canceled",
            FacebookLogin.ResultType.ErrorButtonPressed => "facebook_error_button_pressed",
            FacebookLogin.ResultType.CannotResolveDestinationHost => "cannot_resolve_destination_host",
            FacebookLogin.ResultType.BadRequest404 => "facebook_login_400_bad_request",
            _ => loginResult.ErrorMessage ?? "",
        };

    /// <summary>
    /// LineLogin.Login has already mapped its SDK errors, and mapping them again changes nothing,
    /// since the keys match none of the listed messages.
    /// </summary>
    public static string GetLineErrorKey(string status) => LineLogin.GetErrorKey(status);

    /// <summary>
    /// Logs one sign-in per button press. The preference must be 1 when the answer comes; it is set
    /// back to 0 after logging, so a later silent login finds 0 and is not counted.
    /// </summary>
    static void CountButtonLogin(string preference, string channel)
    {
        if (Preferences.GetInt(preference) != 1)
            return;
        Helper.LogFirebase("authen_complete", channel);
        Preferences.SetInt(preference, 0);
    }
}
