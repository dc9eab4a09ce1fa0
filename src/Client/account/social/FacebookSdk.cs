namespace Cardvale.Client;

/// <summary>What the game needs of Facebook's SDK. It answers on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    FacebookToken? CurrentAccessToken { get; }

    void Init(string appId, string locale, Action done);
    void ActivateApp();
    void LogInWithReadPermissions(Action<FacebookResult> done);
    void LogOut();
    void API(string query, HttpMethod method, Action<FacebookResult>? done, IReadOnlyDictionary<string, string>? form);
}

/// <summary>A Facebook user's access token.</summary>
public sealed class FacebookToken(string userId, string token)
{
    public string UserId => userId;
    public string TokenString => token;
}

/// <summary>The answer to a Facebook login or Graph request.</summary>
public sealed record FacebookResult(
    bool Cancelled = false,
    string? Error = null,
    IReadOnlyDictionary<string, string>? ResultDictionary = null
);

/// <summary>A desktop has no Facebook SDK: this one gets ready and then refuses every request.</summary>
public sealed class AbsentFacebookSdk : IFacebookSdk
{
    static readonly FacebookResult refusal = new(Error: LoginHelper.ProviderAbsent);

    public bool IsInitialized { get; private set; }
    public FacebookToken? CurrentAccessToken => null;

    public void Init(string appId, string locale, Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(Action<FacebookResult> done) => done(refusal);

    public void LogOut() { }

    public void API(
        string query,
        HttpMethod method,
        Action<FacebookResult>? done,
        IReadOnlyDictionary<string, string>? form
    ) => done?.Invoke(refusal);
}
