namespace Cardvale.Client;

/// <summary>Turns a Google sign-in into the platform's signed-in user with a fresh id token.</summary>
public static class FirebaseAuth
{
    public enum Provider
    {
        None = 0,
        Google = 1,
    }

    public enum Result
    {
        Complete = 0,
        Canceled = 1,
        Faulted = 2,
    }

    public sealed record AuthCallback(string UserId, string IdToken, string DisplayName, string PhotoUrl);

    public sealed record FirebaseAuthArgs;

    public delegate void ResultCallback(Result result, AuthCallback? user, string? error);

    /// <summary>The platform's authentication service: from a Google credential to a user.</summary>
    public interface IService
    {
        void SignIn(string idToken, string accessToken, Action<Result, AuthCallback?, string?> done);
        void SignOut();
    }

    static FirebaseAuthArgs? args;

    /// <summary>On a desktop nothing can vouch for a Google account: the service refuses every credential.</summary>
    public static IService auth { get; set; } = new Absent();

    public static bool IsSupport() => true;

    public static IEnumerator<Wait> Setup(FirebaseAuthArgs setup)
    {
        Log.Info("FirebaseAuth Setup");
        var core = FirebaseCore.Setup();
        while (core.MoveNext())
            yield return core.Current;
        GoogleSignIn.Setup();
        args = setup;
    }

    public static void SignIn(Provider provider, ResultCallback? callback)
    {
        if (provider != Provider.Google)
        {
            callback?.Invoke(Result.Faulted, null, $"Provider {provider} not support");
            return;
        }
        // The platform never got ready: nothing could check the credential.
        if (args is null || !FirebaseCore.IsReady)
        {
            callback?.Invoke(Result.Faulted, null, "not available");
            return;
        }
        GoogleSignIn.SignIn(
            (result, p1, p2) =>
            {
                switch (result)
                {
                    case GoogleSignIn.Result.Failed:
                        callback?.Invoke(Result.Faulted, null, p1);
                        break;
                    case GoogleSignIn.Result.Canceled:
                        callback?.Invoke(Result.Canceled, null, null);
                        break;
                    default:
                        SignInNative((p1, p2), callback);
                        break;
                }
            }
        );
    }

    public static void SignInNative((string IdToken, string AccessToken)? credential, ResultCallback? callback)
    {
        if (credential is not { } given)
        {
            callback?.Invoke(Result.Faulted, null, "invalid credential");
            return;
        }
        auth.SignIn(given.IdToken, given.AccessToken, (result, user, error) => callback?.Invoke(result, user, error));
    }

    public static void SignOut(Action? callback = null)
    {
        GoogleSignIn.SignOut();
        auth.SignOut();
        callback?.Invoke();
    }

    sealed class Absent : IService
    {
        public void SignIn(string idToken, string accessToken, Action<Result, AuthCallback?, string?> done) =>
            done(Result.Faulted, null, "not available");

        public void SignOut() { }
    }
}
