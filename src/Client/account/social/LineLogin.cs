/*
 * Keeps the LINE user's profile in a static field, whose presence is what counts as being logged
 * in. Setup must run before Login, which otherwise answers "not ready". Login first asks the SDK
 * for an existing profile and opens the LINE login only if that fails.
 */
namespace Cardvale.Client;

/// <summary>Signs in with LINE.</summary>
public static class LineLogin
{
    public const string StatusOK = "ok";

    static ILineSdk? line;
    static LineProfile? profile;

    /// <summary>The SDK that <see cref="Setup"/> starts.</summary>
    public static ILineSdk Sdk { get; set; } = new AbsentLineSdk();

    public static bool IsSupport() => true;

    public static bool IsLogin() => profile is not null;

    public static string? GetAccessToken() => IsLogin() ? line?.CurrentAccessToken : null;

    public static string? GetUserId() => profile?.UserId;

    public static string? GetPictureUrl() => profile?.PictureUrl;

    public static void Setup(string channelId)
    {
        // The first call fixes the SDK; later calls do nothing, even with another channelId or
        // after Sdk was replaced.
        if (line is null)
            (line = Sdk).Setup(channelId);
    }

    /// <summary>Answers <see cref="StatusOK"/>, or the text key of what went wrong.</summary>
    public static void Login(Action<string> action)
    {
        if (line is not { } sdk)
            action("not ready");
        else if (IsLogin())
            action(StatusOK);
        else
            sdk.GetProfile(Accept, _ => sdk.Login(["profile"], Accept, error => action(GetErrorKey(error))));

        // Stores the profile before answering, because the callback reads GetUserId and
        // GetAccessToken, which depend on it.
        void Accept(LineProfile user)
        {
            profile = user;
            action(StatusOK);
        }
    }

    /// <summary>
    /// An unlisted status passes through unchanged, so "login_provider_absent" arrives as the text
    /// key it already is.
    /// </summary>
    public static string GetErrorKey(string status) =>
        status switch
        {
            "LINE Login Authentication error occurred" => "line_login_authentication_error_occured",
            "Callback intent is null" => "line_callback_intent_is_null",
            "LINE Login Network error occurred" => "line_login_network_error_occured",
            "error" => "line_login_unknow_error_occured",
            _ => status,
        };
}
