namespace Cardvale.Client;

/// <summary>The bridge to the native Google sign-in screens. Exactly one of the three answers follows each sign-in.</summary>
public static class GoogleSignIn
{
    public enum Result
    {
        Completed = 0,
        Canceled = 1,
        Failed = 2,
    }

    public delegate void SignInCallback(Result result, string p1, string p2);

    /// <summary>What the native side answers through.</summary>
    public interface INativeCallback
    {
        void OnSignInCanceled();
        void OnSignInFailed(string error);
        void OnSignInCompleted(string idToken, string token);
    }

    /// <summary>The native sign-in screens.</summary>
    public interface INative
    {
        void Setup(INativeCallback callback);
        void SignIn();
        void SignOut();
    }

    static SignInCallback? pending;

    /// <summary>A desktop has no Google sign-in of its own: every sign-in fails, readably, on the next frame.</summary>
    public static INative Native { get; set; } = new Absent();

    public sealed class AndroidCallback : INativeCallback
    {
        public void OnSignInCanceled() => Answer(Result.Canceled, "", "");

        public void OnSignInFailed(string error) => Answer(Result.Failed, error, "");

        public void OnSignInCompleted(string idToken, string token) => Answer(Result.Completed, idToken, token);

        static void Answer(Result result, string p1, string p2)
        {
            var callback = pending;
            pending = null;
            callback?.Invoke(result, p1, p2);
        }
    }

    public static void Setup() => Native.Setup(new AndroidCallback());

    public static void SignIn(SignInCallback callback)
    {
        pending = callback;
        Native.SignIn();
    }

    public static void SignOut() => Native.SignOut();

    sealed class Absent : INative
    {
        INativeCallback? answer;

        public void Setup(INativeCallback callback) => answer = callback;

        public void SignIn()
        {
            var callback = answer ?? new AndroidCallback();
            Background.Post(() => callback.OnSignInFailed("not available"));
        }

        public void SignOut() { }
    }
}
