/*
 * Runs a login as a chain of callbacks: Login keeps the caller's action in a static field, obtains
 * a token through Sdk if none is held, and then requests the profile. ReportFailure guards both
 * answers and ends the chain on a cancelled or failed one. The id and profile stay in static
 * fields until Logout or a later answer replaces them.
 */
namespace Cardvale.Client;

/// <summary>Signs in with Facebook and reads the user's profile, one login at a time.</summary>
public static class FacebookLogin
{
    const string Cancelled = "Cancelled By User";

    static string _FacebookID = "";
    /// <summary>
    /// Holds one action, so a second Login before the first is answered takes over its callback.
    /// </summary>
    static Action<LoginResult>? _Action;

    public enum ResultType
    {
        Success,
        CancelByUser,
        InvalidToken,
        ErrorButtonPressed,
        CannotResolveDestinationHost,
        BadRequest404,
        UnknownError,
    }

    public static IFacebookSdk Sdk { get; set; } = new AbsentFacebookSdk();
    public static UserData? _UserData { get; private set; }
    public static bool IsLoggedIn => Sdk.CurrentAccessToken is not null;

    public static string? GetAccessToken() => Sdk.CurrentAccessToken?.TokenString;

    public static string GetFacebookID() => _FacebookID;

    public static void Login(Action<LoginResult>? action)
    {
        _Action = action;
        if (IsLoggedIn)
            RequestData();
        else
            Sdk.LogInWithReadPermissions(LoginCallback);
    }

    public static void Logout()
    {
        (_FacebookID, _UserData) = ("", null);
        if (IsLoggedIn)
            Sdk.LogOut();
    }

    public static void API(
        string query,
        HttpMethod method,
        Action<FacebookResult>? callback,
        IReadOnlyDictionary<string, string>? formData = null
    ) => Sdk.API(query, method, callback, formData);

    static void LoginCallback(FacebookResult result)
    {
        if (!ReportFailure(result))
            RequestData();
    }

    static void RequestData() =>
        API(
            $"me?fields=id,first_name,middle_name,last_name,gender&access_token={GetAccessToken()}",
            HttpMethod.Get,
            OnGraphResult
        );

    /// <summary>
    /// A missing id keeps the previous one, missing names become empty, and a missing gender stays
    /// null.
    /// </summary>
    static void OnGraphResult(FacebookResult result)
    {
        if (ReportFailure(result))
            return;
        _FacebookID = Read("id") ?? _FacebookID;
        _UserData = new(Read("first_name") ?? "", Read("middle_name") ?? "", Read("last_name") ?? "", Read("gender"));
        // The token can be gone by the time the profile arrives. Logout then clears what was just
        // stored, and the caller gets InvalidToken with no message.
        if (!IsLoggedIn)
            Logout();
        _Action?.Invoke(new(IsLoggedIn ? ResultType.Success : ResultType.InvalidToken, null));

        string? Read(string field) => result.ResultDictionary?.GetValueOrDefault(field);
    }

    /// <summary>
    /// Returns true once it has told the caller, so the chain must stop there. A cancelled result
    /// counts as a failure even without an error text; a null or empty error lets the chain go on.
    /// </summary>
    static bool ReportFailure(FacebookResult result)
    {
        if ((result.Cancelled ? Cancelled : result.Error) is not { Length: > 0 } error)
            return false;
        _Action?.Invoke(GetErrorResult(error));
        return true;
    }

    /// <summary>
    /// Matches whole texts, so "login_provider_absent" becomes UnknownError, with the text kept as
    /// the message.
    /// </summary>
    static LoginResult GetErrorResult(string error) =>
        new(
            error switch
            {
                Cancelled => ResultType.CancelByUser,
                "Error: Error button pressed" => ResultType.ErrorButtonPressed,
                "Cannot resolve destination host" => ResultType.CannotResolveDestinationHost,
                "400 Bad Request" => ResultType.BadRequest404,
                _ => ResultType.UnknownError,
            },
            error
        );

    public sealed record LoginResult(ResultType Result, string? ErrorMessage);

    public sealed record UserData(string first_name, string middle_name, string last_name, string? gender);
}
