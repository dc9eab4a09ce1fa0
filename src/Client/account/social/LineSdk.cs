namespace Cardvale.Client;

/// <summary>What the game needs of LINE's SDK. It answers on the main thread; a failure comes with its message.</summary>
public interface ILineSdk
{
    string? CurrentAccessToken { get; }

    void Setup(string channelId);
    void GetProfile(Action<LineProfile> done, Action<string> failed);
    void Login(string[] scopes, Action<LineProfile> done, Action<string> failed);
}

/// <summary>A LINE user.</summary>
public sealed record LineProfile(string UserId, string? PictureUrl);

/// <summary>A desktop has no LINE SDK: this one gets ready and then refuses every request.</summary>
public sealed class AbsentLineSdk : ILineSdk
{
    public string? CurrentAccessToken => null;

    public void Setup(string channelId) { }

    public void GetProfile(Action<LineProfile> done, Action<string> failed) => failed(LoginHelper.ProviderAbsent);

    public void Login(string[] scopes, Action<LineProfile> done, Action<string> failed) =>
        failed(LoginHelper.ProviderAbsent);
}
