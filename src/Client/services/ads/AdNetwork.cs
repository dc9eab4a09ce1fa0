namespace Cardvale.Client;

/// <summary>One ad of the ad network: it loads, and then it can be shown once.</summary>
public interface IAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action<double, string>? Rewarded;
    event Action? Closed;

    bool IsLoaded { get; }

    /// <summary>What the ad network hands to the publisher's server when a rewarded view is credited.</summary>
    void SetServerSideVerification(string userId, string customData);

    void Show();
    void Destroy();
}

/// <summary>The ad network, for interstitials and rewarded videos.</summary>
public interface IAdNetwork
{
    void Initialize(Action onComplete);
    IAd Load(string unitId, bool rewarded);
}

/// <summary>
/// The ad network of a desktop build: it has no fill. Every ad fails to load on a later frame, so an interstitial
/// answers "failed" at once and a video is never offered.
/// </summary>
public sealed class NoFillAdNetwork : IAdNetwork
{
    public void Initialize(Action onComplete) => Background.Post(onComplete);

    public IAd Load(string unitId, bool rewarded) => new Ad();

    sealed class Ad : IAd
    {
        bool destroyed;

        public Ad() => Background.Post(() => (destroyed ? null : FailedToLoad)?.Invoke("No fill"));

        public event Action<string>? FailedToLoad;
        public event Action<string>? FailedToShow;

        // An ad that never loads never opens, rewards or closes.
        public event Action? Loaded
        {
            add { }
            remove { }
        }
        public event Action? Opening
        {
            add { }
            remove { }
        }
        public event Action<double, string>? Rewarded
        {
            add { }
            remove { }
        }
        public event Action? Closed
        {
            add { }
            remove { }
        }

        public bool IsLoaded => false;

        public void SetServerSideVerification(string userId, string customData) { }

        public void Show() => FailedToShow?.Invoke("No fill");

        public void Destroy() => destroyed = true;
    }
}

/// <summary>The one-time start of the ad network, which both kinds of ad wait for.</summary>
public static class GoogleAdMobController
{
    static bool _IsSetup;
    static bool complete;
    static Action? _OnComplete;

    public static IAdNetwork Network { get; set; } = new NoFillAdNetwork();

    public static void Setup(Action? onComplete)
    {
        _OnComplete = onComplete;
        if (_IsSetup)
        {
            if (complete)
                InvokeSetupComplete();
            return;
        }
        _IsSetup = true;
        Network.Initialize(() =>
        {
            complete = true;
            InvokeSetupComplete();
        });
    }

    static void InvokeSetupComplete()
    {
        Log.Info("Admob Initialization complete");
        _OnComplete?.Invoke();
    }
}

/// <summary>Banners are never shown; only their switch exists.</summary>
public static class AdMobBanner
{
    static bool _Enable = true;

    public static bool Enable => _Enable;
}
