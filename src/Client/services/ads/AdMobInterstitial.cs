/*
 * Holds one interstitial at a time and reports its course to the caller as "started", "closed" or
 * "failed". Setup loads the first ad, Show presents it if the switch, the waiting time and the
 * loaded flag allow, and closing it loads the next. The ad's events and Show share one callback
 * slot, which is emptied before a final answer is given.
 */
namespace Cardvale.Client;

/// <summary>Settings of the interstitials.</summary>
public sealed record AdMobInterstitialArgs(
    string admob_interstitial_adid_android,
    string admob_interstitial_adid_ios,
    bool use_firebase = true
);

/// <summary>Keeps one full-screen ad loaded and shows it at a break, when allowed and not too soon after the last.</summary>
public static class AdMobInterstitial
{
    static IAd? _InterstitialAd;
    static Action<string>? _Action;
    static double _LastShowTime;
    static float _AdWaitingTime;
    static AdMobInterstitialArgs? _AdArgs;
    static bool loaded;

    public static bool Enable { get; set; } = true;

    public static void Setup(AdMobInterstitialArgs args, float waitingTime)
    {
        (_AdArgs, _AdWaitingTime) = (args, waitingTime);
        // A later Setup changes the settings but keeps the current ad; a new unit id takes effect
        // at the next load.
        if (_InterstitialAd is null)
            SetupAd();
    }

    static void SetupAd()
    {
        _LastShowTime = 0;
        RequestAndLoadInterstitialAd(GetAdsId());
    }

    static string GetAdsId() =>
        _AdArgs is { use_firebase: true }
            ? FirebaseRC.GetStringValue("inter_admob_unitid")
            : _AdArgs?.admob_interstitial_adid_android ?? "";

    public static bool IsAdsReady() => _InterstitialAd is not null && loaded;

    /// <summary>Shows an ad, or answers "failed" at once: a caller never waits for an ad that can't come.</summary>
    public static void Show(Action<string>? callback)
    {
        _Action = callback;
        // The wait must be exceeded: with 60 to wait and a show at 100, 160 is refused and 161
        // passes. As the last show starts at 0, the first ad waits too.
        if (Enable && _InterstitialAd is { } ad && Time.Now - _LastShowTime > _AdWaitingTime && loaded)
        {
            _LastShowTime = Time.Now;
            ShowInterstitialAd(ad);
            return;
        }
        // The one final word of this request: a load failing later must not answer it again.
        _Action = null;
        callback?.Invoke("failed");
    }

    static void ShowInterstitialAd(IAd ad)
    {
        if (ad.IsLoaded)
            ad.Show();
        else
            Log.Info("Interstitial ad is not ready yet");
    }

    static void RequestAndLoadInterstitialAd(string unitId)
    {
        if (_InterstitialAd is { } old)
        {
            // Handlers come off before the ad is destroyed, so a late event of the old ad can't
            // alter the state kept for the new one.
            Detach(old);
            old.Destroy();
        }
        loaded = false;
        var ad = _InterstitialAd = GoogleAdMobController.Network.Load(unitId, rewarded: false);
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Opening += OnOpening;
        ad.Closed += OnClosed;
    }

    static void Detach(IAd ad)
    {
        ad.Loaded -= OnLoaded;
        ad.FailedToLoad -= OnFailedToLoad;
        ad.Opening -= OnOpening;
        ad.Closed -= OnClosed;
    }

    static void OnLoaded()
    {
        loaded = true;
        Log.Info("Admob interstitial: HandleAdLoaded event received");
    }

    static void OnFailedToLoad(string error)
    {
        Log.Info("Admob interstitial: Load error string: " + error);
        var action = _Action;
        _Action = null;
        action?.Invoke("failed");
    }

    static void OnOpening()
    {
        Log.Info("Admob interstitial: HandleAdOpened event received");
        // The callback stays in its slot, as "closed" is still to come.
        _Action?.Invoke("started");
    }

    static void OnClosed()
    {
        // Emptied before the call, so that a callback stored by a Show from within it is not
        // erased afterwards.
        var action = _Action;
        _Action = null;
        action?.Invoke("closed");
        RequestAndLoadInterstitialAd(GetAdsId());
    }
}
