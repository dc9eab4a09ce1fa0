/*
 * Lets callers treat Apple like the other providers: Login and Credential invoke the callback
 * before they return, with one shared answer whose error is set.
 */
namespace Cardvale.Client;

/// <summary>Sign in with Apple, which this platform does not have: every request is answered with an error.</summary>
public static class AppleId
{
    /// <summary>
    /// One instance serves every call, which works because its properties are init-only. Its
    /// userInfo is an empty object, not null, so a callback may read it without a check.
    /// </summary>
    static readonly CallbackArgs unsupported = new() { error = "not support in this platform" };

    public enum UserDetectionStatus
    {
        LikelyReal,
        Unknown,
        Unsupported,
    }

    public enum UserCredentialState
    {
        Revoked,
        Authorized,
        NotFound,
    }

    public static bool IsSupport() => false;

    public static void Login(Action<CallbackArgs>? action) => action?.Invoke(unsupported);

    /// <summary>
    /// The user_id plays no part in the answer.
    /// </summary>
    public static void Credential(string user_id, Action<CallbackArgs>? action) => action?.Invoke(unsupported);

    public sealed class UserInfo
    {
        public string userId { get; init; } = "";
        public string email { get; init; } = "";
        public string displayName { get; init; } = "";
        public string idToken { get; init; } = "";
        public string error { get; init; } = "";
        public UserDetectionStatus userDetectionStatus { get; init; }
    }

    public sealed class CallbackArgs
    {
        public UserCredentialState credentialState { get; init; }
        public UserInfo userInfo { get; init; } = new();
        /// <summary>
        /// LoginHelper takes an empty error as success, so a failure must carry a text here.
        /// </summary>
        public string error { get; init; } = "";
    }
}
