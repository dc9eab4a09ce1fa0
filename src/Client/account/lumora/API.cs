using System.Text.Json;
using System.Text.Json.Serialization;
using Cardvale.Client;

namespace Kiv.Auth.Lumora;

/// <summary>
/// The account service's seven calls. Each is a routine that sends nothing until it is started, and that hands its
/// result to the callback exactly once, unless its owner's routines are stopped first.
/// </summary>
public sealed class API(string url, string app_id)
{
    public const string StatusOK = "ok";
    public const string StatusEmailRequired = "email required";
    public const string StatusShortPassword = "short password";
    public const string StatusSimplePassword = "simple password";
    public const string StatusRequestIdRequired = "id required";
    public const string StatusOtpRequired = "otp required";
    public const string StatusAppIdRequired = "app_id required";
    public const string StatusPasswordRequired = "password required";
    public const string StatusEmailExists = "email exists";
    public const string StatusEmailNotExists = "email not exists";
    public const string StatusIncorrectPassword = "incorrect password";
    public const string StatusOtpExpired = "otp expired";
    public const string StatusIncorrectOtp = "incorrect otp";

    /// <summary>What the client reports when the service gave no answer that it could read.</summary>
    public const string StatusNetworkError = "network error";

    static readonly JsonSerializerOptions Json = new() { NumberHandling = JsonNumberHandling.AllowReadingFromString };

    public API(string app_id)
        : this(Settings.Current.ServiceAddress(Settings.Current.Services.Account, "lumora"), app_id) { }

    public string url { get; } = url;
    public string app_id { get; } = app_id;

    /// <summary>How an exchange ended. A protocol error is an answer with an HTTP error status.</summary>
    public enum Outcome
    {
        InProgress,
        Success,
        ConnectionError,
        ProtocolError,
        DataProcessingError,
    }

    public class Result
    {
        public Outcome result { get; set; }
        public long responseCode { get; set; }
        public string status { get; set; } = "";

        /// <summary>The service answered, and <see cref="status"/> is its word.</summary>
        public bool IsAnswered => result is Outcome.Success or Outcome.ProtocolError;
    }

    public sealed class OtpRequestResult : Result
    {
        public string requestId { get; set; } = "";
    }

    public sealed class LoginTokenResult : Result
    {
        public string accessToken { get; set; } = "";
        public long expiresIn { get; set; }
    }

    public sealed class NullResult : Result;

    public sealed class BaseResponse<T>
        where T : class
    {
        public string? status { get; set; }
        public string? error { get; set; }
        public string? message { get; set; }
        public T? data { get; set; }
    }

    public sealed class OtpRequestResponse
    {
        public string? id { get; set; }
    }

    public sealed class TokenResponse
    {
        public string? access_token { get; set; }
        public long expires_in { get; set; }
    }

    public sealed class NullResponse;

    public string GetURL(string path) => $"{url.TrimEnd('/')}{path}";

    public IEnumerator<Wait> Register(string email, Action<OtpRequestResult> callback) =>
        Call<OtpRequestResponse, OtpRequestResult>(
            "/register/email/otp-request",
            [("email", email)],
            callback,
            OtpRequest
        );

    public IEnumerator<Wait> RegisterConfirm(
        string request_id,
        string otp,
        string password,
        Action<NullResult> callback
    ) =>
        Call<NullResponse, NullResult>(
            "/register/email/otp-confirm",
            [("id", request_id), ("otp", otp), ("password", password)],
            callback,
            (_, _) => { }
        );

    public IEnumerator<Wait> LoginWithPassword(string email, string password, Action<LoginTokenResult> callback) =>
        Call<TokenResponse, LoginTokenResult>(
            "/login/email/password",
            [("app_id", app_id), ("email", email), ("password", password)],
            callback,
            LoginToken
        );

    public IEnumerator<Wait> LoginWithOtp(string email, Action<OtpRequestResult> callback) =>
        Call<OtpRequestResponse, OtpRequestResult>(
            "/login/email/otp-request",
            [("app_id", app_id), ("email", email)],
            callback,
            OtpRequest
        );

    public IEnumerator<Wait> LoginWithOtpConfirm(string request_id, string otp, Action<LoginTokenResult> callback) =>
        Call<TokenResponse, LoginTokenResult>(
            "/login/email/otp-confirm",
            [("id", request_id), ("otp", otp)],
            callback,
            LoginToken
        );

    public IEnumerator<Wait> ResetPasswordWithOtp(string email, Action<OtpRequestResult> callback) =>
        Call<OtpRequestResponse, OtpRequestResult>(
            "/reset-password/email/otp-request",
            [("email", email)],
            callback,
            OtpRequest
        );

    public IEnumerator<Wait> ResetPasswordWithOtpConfirm(
        string request_id,
        string otp,
        string password,
        Action<NullResult> callback
    ) =>
        Call<NullResponse, NullResult>(
            "/reset-password/email/otp-confirm",
            [("id", request_id), ("otp", otp), ("password", password)],
            callback,
            (_, _) => { }
        );

    /// <summary>
    /// Fills in the outcome and the status. The status is "ok" for a 200 that carries its data, the service's message
    /// for an error status, and "network error" whenever there is no reply record to read.
    /// </summary>
    public static BaseResponse<T>? PrepareResult<T>(Result result, WebRequest request)
        where T : class
    {
        result.responseCode = request.Status;
        result.result =
            request.Status == 0 ? Outcome.ConnectionError
            : request.Succeeded ? Outcome.Success
            : Outcome.ProtocolError;
        var reply = result.IsAnswered ? Read<T>(request) : null;
        var complete = reply is not null && (request.Status != 200 || reply.data is not null);
        if (!complete)
        {
            result.result = result.IsAnswered ? Outcome.DataProcessingError : result.result;
            result.status = StatusNetworkError;
            return null;
        }
        result.status = request.Status == 200 ? StatusOK : reply!.message ?? "";
        return reply;
    }

    static BaseResponse<T>? Read<T>(WebRequest request)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<BaseResponse<T>>(request.Data, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void OtpRequest(OtpRequestResponse data, OtpRequestResult result) => result.requestId = data.id ?? "";

    static void LoginToken(TokenResponse data, LoginTokenResult result) =>
        (result.accessToken, result.expiresIn) = (data.access_token ?? "", data.expires_in);

    IEnumerator<Wait> Call<TData, TResult>(
        string path,
        (string Name, string Value)[] fields,
        Action<TResult> callback,
        Action<TData, TResult> copy
    )
        where TData : class
        where TResult : Result, new()
    {
        WebRequest? request = null;
        var form = PostBody.Form(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        Http.Post(GetURL(path), form, finished => request = finished);
        while (request is null)
            yield return Wait.Frame;

        var result = new TResult();
        if (PrepareResult<TData>(result, request)?.data is { } data)
            copy(data, result);
        callback(result);
    }
}
