namespace Cardvale.Client;

/// <summary>
/// Checks once per process whether the platform's services can be used. On a desktop they are the machine's own
/// stand-ins (a local analytics sink, remote values from a file), which are always at hand.
/// </summary>
public static class FirebaseCore
{
    static bool running;

    public static bool IsReady { get; private set; }

    /// <summary>What the check consults; a test can make the platform absent.</summary>
    public static Func<bool> DependencyCheck { get; set; } = () => true;

    public static IEnumerator<Wait> Setup()
    {
        if (running || IsReady)
            yield break;
        running = true;
        yield return Wait.Frame;
        if (DependencyCheck())
        {
            Log.Info("Firebase init success");
            IsReady = true;
        }
    }
}
