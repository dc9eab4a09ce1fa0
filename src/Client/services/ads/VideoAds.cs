/*
 * Keeps the daily video quota and one rewarded ad in static state, driven by the login, the ads
 * server and the ad network. Setup and SetGameUserAndServerId can come in either order; once both
 * have run, the quota is fetched, and a readable reply leads to the load of an ad. The ad's events
 * then set loaded, raise OnVideoAdsReady and pass status words to the callback given to
 * ShowVideoAds. When an ad closes, the next one is loaded in its place. The request number ties a
 * reply to the account it was asked for.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>Settings of the rewarded videos.</summary>
public sealed record VideoAdsArgs(
    string game_id,
    string bundle_version,
    string admob_adid_android,
    bool use_firebase = true
);

/// <summary>
/// Rewarded videos: today's quota from the publisher's ads server, one ad kept loaded, and the progress of a showing
/// as status words. The game server grants the reward; here a "finished" only counts the view.
/// </summary>
public static class VideoAds
{
    public const string VIDEO_ADS_NAME = "KIV_VIDEOADS";
    public const string DEFAULT_PLACEMENT = "none";
    public const string URL_USER = "/user.php";

    public enum RetrieveAdsState
    {
        NONE = 0,
        RETRIEVING = 1,
        FAILED = 2,
        FINISHED = 3,
    }

    /// <summary>
    /// The property names of this record and the next become the JSON keys of the payloads, so
    /// renaming one changes what is sent.
    /// </summary>
    public sealed record UserPayload(string u);

    public sealed record DataPayload(int s, string v, string r, string g);

    sealed class Carrier : Component;

    static Action<string>? _Action;
    static VideoAdsArgs? _AdArgs;
    static Carrier? _Instance;
    static IAd? _RewardedAd;
    static bool _IsSetup;
    static int _GameServerId;
    static string _GameUser = "";
    static string _UserPayload = "";
    static string _DataPayload = "";
    static bool _EarnRewardLastTime;
    static RetrieveAdsState _RetrieveAdsDisplayConditionState = RetrieveAdsState.NONE;
    static string _Placement = DEFAULT_PLACEMENT;
    static bool loaded;
    /// <summary>
    /// Number of the newest quota request. It rises with each fetch and with a change of account
    /// during or after a fetch, and a routine that holds an older number drops its reply.
    /// </summary>
    static int request;

    public static event Action<string>? OnVideoAdsReady;

    public static int DisplayMax { get; set; }
    public static int DisplayCurrent { get; set; }
    /// <summary>
    /// Views left today. ShowVideoAds does not look at it, so it can fall below zero: a maximum of
    /// 5 with 6 views gives -1.
    /// </summary>
    public static int DisplayCount => DisplayMax - DisplayCurrent;

    /// <summary>
    /// Works once; later calls return at the first check and their args are ignored. A login that
    /// came earlier is replayed here, after _IsSetup is true, because CheckSetup would otherwise
    /// stop the fetch.
    /// </summary>
    public static void Setup(VideoAdsArgs args)
    {
        if (_IsSetup)
            return;
        (_IsSetup, _AdArgs) = (true, args);
        _Instance ??= ServicePost.Carrier<Carrier>(VIDEO_ADS_NAME);
        if (_GameUser != "")
            SetGameUserAndServerId(_GameUser, _GameServerId);
    }

    public static string GetLumoraGameId() => _AdArgs?.game_id ?? "";

    public static string GetGameUser() => _GameUser;

    public static int GetGameServerId() => _GameServerId;

    static bool CheckSetup()
    {
        if (!_IsSetup)
            Log.Warning("Video ads hasn't setup yet. Please setup it first before call other VideoAds method.");
        return _IsSetup;
    }

    public static void SetGameUserAndServerId(string user, int serverId)
    {
        // Another account must not inherit the quota, nor the answer to a request made for the last one.
        if (
            _RetrieveAdsDisplayConditionState is RetrieveAdsState.FINISHED or RetrieveAdsState.RETRIEVING
            && (serverId != _GameServerId || user != _GameUser)
        )
        {
            (_RetrieveAdsDisplayConditionState, DisplayCurrent, DisplayMax) = (RetrieveAdsState.NONE, 0, 0);
            request++;
        }
        (_GameServerId, _GameUser) = (serverId, user);
        if (CheckSetup())
            RetrieveVideoDisplayCondition();
    }

    /// <summary>
    /// Not a pure query: once an ad object exists, a call while the state is NONE or FAILED starts
    /// a fetch and answers false. The quota itself is not tested here.
    /// </summary>
    public static bool IsReady()
    {
        if (!_IsSetup || _RewardedAd is null || _Instance is not { IsAlive: true })
            return false;
        if (_RetrieveAdsDisplayConditionState is RetrieveAdsState.NONE or RetrieveAdsState.FAILED)
        {
            RetrieveVideoDisplayCondition();
            return false;
        }
        return loaded;
    }

    public static bool IsReadyQuota() => DisplayCount > 0 && IsReady();

    /// <summary>
    /// A held quota is not fetched again: FINISHED passes the current numbers on, which only loads
    /// a fresh ad. A running fetch is left alone.
    /// </summary>
    static void RetrieveVideoDisplayCondition()
    {
        if (!_IsSetup)
            return;
        switch (_RetrieveAdsDisplayConditionState)
        {
            case RetrieveAdsState.FINISHED:
                OnRetrieveVideoDisplayConditionFinished(DisplayCurrent, DisplayMax);
                return;
            case RetrieveAdsState.RETRIEVING:
                return;
        }
        _RetrieveAdsDisplayConditionState = RetrieveAdsState.RETRIEVING;
        _Instance ??= ServicePost.Carrier<Carrier>(VIDEO_ADS_NAME);
        _Instance.StartRoutine(ProcessRetrieveVideoDisplayCondition(++request));
    }

    static IEnumerator<Wait> ProcessRetrieveVideoDisplayCondition(int asked)
    {
        var url = Settings.Current.ServiceAddress(Settings.Current.Services.Ads, URL_USER);
        if (url == "")
        {
            _RetrieveAdsDisplayConditionState = RetrieveAdsState.FAILED;
            yield break;
        }
        var form = PostBody.Form([
            new("User", _GameUser),
            new("ServerId", _GameServerId.ToString(CultureInfo.InvariantCulture)),
            new("GameId", GetLumoraGameId()),
        ]);
        WebRequest? reply = null;
        Http.Post(url, form, done => reply = done);
        while (reply is null)
            yield return Wait.Frame;
        // Request 1 is running when the account changes: the number goes to 2, the new fetch takes
        // 3, and reply 1 ends here before it can touch the state or the quota.
        if (asked != request)
            yield break;
        if (!reply.Succeeded)
        {
            _RetrieveAdsDisplayConditionState = RetrieveAdsState.FAILED;
            yield break;
        }
        if (ProcessDecodeVideoDisplayCurrentAndMax(reply.Text))
            OnRetrieveVideoDisplayConditionFinished(DisplayCurrent, DisplayMax);
    }

    /// <summary>Reads the quota; a reply that can't be read is asked for again later, rather than never.</summary>
    static bool ProcessDecodeVideoDisplayCurrentAndMax(string body)
    {
        Yaml table;
        try
        {
            table = Yaml.Parse(body);
        }
        catch (FormatException error)
        {
            Log.Info($"The quota of videos does not read: {error.Message}");
            _RetrieveAdsDisplayConditionState = RetrieveAdsState.FAILED;
            return false;
        }
        // Set before the content is looked at: a reply that parses but is no mapping still counts
        // as an answer and leaves the quota as it stood.
        _RetrieveAdsDisplayConditionState = RetrieveAdsState.FINISHED;
        if (!table.IsMapping)
            return true;
        // Both numbers must read, or both become 0. A reply with max_view_daily 5 and no current
        // gives 5 and 0; one with current "x" gives 0 and 0.
        if (Count(table["max_view_daily"]) is { } max && Count(table["current"]) is { } current)
            (DisplayMax, DisplayCurrent) = (max, current);
        else
            (DisplayMax, DisplayCurrent) = (0, 0);
        return true;
    }

    static int? Count(Yaml value) =>
        value.IsMissing ? 0
        : int.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count
        : null;

    static void OnRetrieveVideoDisplayConditionFinished(int current, int max)
    {
        (DisplayCurrent, DisplayMax) = (current, max);
        if (_AdArgs is { } args)
            RequestAndLoadRewardAd(args.admob_adid_android);
    }

    static void RequestAndLoadRewardAd(string unitId)
    {
        // The old ad is unhooked before it is destroyed, so that none of its late events can
        // change loaded, which from here on speaks for the new ad.
        if (_RewardedAd is { } old)
        {
            old.Loaded -= OnLoaded;
            old.FailedToLoad -= OnFailedToLoad;
            old.Opening -= OnOpening;
            old.FailedToShow -= OnFailedToShow;
            old.Rewarded -= OnRewarded;
            old.Closed -= OnClosed;
            old.Destroy();
        }
        loaded = false;
        var ad = _RewardedAd = GoogleAdMobController.Network.Load(unitId, rewarded: true);
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Opening += OnOpening;
        ad.FailedToShow += OnFailedToShow;
        ad.Rewarded += OnRewarded;
        ad.Closed += OnClosed;
    }

    static void OnLoaded()
    {
        loaded = true;
        Log.Info("Rewarded Ads: HandleAdLoaded event received");
        OnVideoAdsReady?.Invoke("ready");
    }

    static void OnFailedToLoad(string error)
    {
        Log.Info("Rewarded Ads: Load error string: " + error);
        OnVideoAdsReady?.Invoke("failed");
    }

    static void OnOpening()
    {
        Log.Info("Admob interstitial: HandleAdOpened event received");
        _Action?.Invoke("started");
    }

    static void OnFailedToShow(string message)
    {
        Log.Info("Rewarded Ads: HandleRewardedAdFailedToShow event received with message: " + message);
        // The field is emptied before the call, so a callback that starts another showing does not
        // have its own callback wiped afterwards.
        var action = _Action;
        _Action = null;
        action?.Invoke("failed");
    }

    static void OnRewarded(double amount, string type)
    {
        Log.Info($"Rewarded Ads: HandleRewardedAdRewarded event received for {amount} {type}");
        EarnReward();
    }

    static void EarnReward()
    {
        // The callback runs before the count rises: with 3 views left it still reads 3, and 2
        // afterwards.
        _Action?.Invoke("finished");
        _EarnRewardLastTime = true;
        DisplayCurrent++;
    }

    static void OnClosed()
    {
        Log.Info("Rewarded Ads: HandleAdClosed event received");
        if (_AdArgs is { } args)
            RequestAndLoadRewardAd(args.admob_adid_android);
        if (_EarnRewardLastTime)
            CloseAds();
        else
            _Instance?.StartRoutine(WaitRewardEventBeforeClose());
    }

    // A reward can be reported just after the close; it still counts.
    static IEnumerator<Wait> WaitRewardEventBeforeClose()
    {
        yield return Wait.Seconds(0.5f);
        CloseAds();
    }

    static void CloseAds()
    {
        var action = _Action;
        // A showing without a reward reports two words, "skiped" and then "closed"; a rewarded one
        // reports only "closed" here, since "finished" has been sent.
        if (!_EarnRewardLastTime)
            action?.Invoke("skiped");
        action?.Invoke("closed");
        (_Action, _EarnRewardLastTime) = (null, false);
    }

    /// <summary>
    /// Without setup or a loaded ad it returns and the callback hears nothing.
    /// SetVideoAdsServerSide runs before Show because the ad must hold its payloads by then.
    /// </summary>
    public static void ShowVideoAds(Action<string>? callback, string? placement)
    {
        if (!CheckSetup() || _RewardedAd is not { } ad || !loaded)
            return;
        _Action = callback;
        _Placement = string.IsNullOrEmpty(placement) ? DEFAULT_PLACEMENT : placement;
        SetVideoAdsServerSide(ad);
        ad.Show();
    }

    static void SetVideoAdsServerSide(IAd ad)
    {
        _UserPayload = Encode(JsonSerializer.Serialize(new UserPayload(_GameUser)));
        _DataPayload = Encode(
            JsonSerializer.Serialize(
                new DataPayload(_GameServerId, _AdArgs?.bundle_version ?? "", _Placement, GetLumoraGameId())
            )
        );
        if (IsReady())
            ad.SetServerSideVerification(_UserPayload, _DataPayload);
    }

    /// <summary>
    /// UTF-8, then Base64, then percent-escaping, because Base64 can hold +, / and =, which have a
    /// meaning of their own in a URL. The text "a" becomes YQ== and then YQ%3D%3D.
    /// </summary>
    public static string EscapeURLAndBase64String(string text) =>
        Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

    static string Encode(string json) => EscapeURLAndBase64String(json);
}
