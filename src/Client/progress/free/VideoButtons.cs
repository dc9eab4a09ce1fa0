namespace Cardvale.Client;

/// <summary>
/// Plays a rewarded video and, once it has been watched to its end, claims the reward of its key from the server. It
/// can be pressed only while a video is ready.
/// </summary>
public sealed class WatchVideoAdsButton : Component
{
    public const string DEFAULT_FIREBASE_KEY = "default_ads_reward";

    string _Key = "";
    string _LogFirebase = "";
    Action? _FinishCallback;
    Button _Button = null!;

    public void SetFirebaseKey(string firebase) => _LogFirebase = firebase;

    public void SetupKey(string key) => _Key = key;

    public void SetupFinishCallback(Action? callback) => _FinishCallback = callback;

    protected override void OnCreate()
    {
        _Button = Node.Require<Button>();
        _Button.Pressable(OnPress);
        VideoAds.OnVideoAdsReady += OnVideoAdsReady;
        OnVideoAdsReady(VideoAds.IsReady() ? "ready" : "");
    }

    protected override void OnDestroy() => VideoAds.OnVideoAdsReady -= OnVideoAdsReady;

    void OnVideoAdsReady(string message)
    {
        if (!Node.IsAlive)
            return;
        _Button.Interactable = message == "ready";
        Node.Faded(_Button.Interactable ? 1 : 0.8f);
    }

    void OnPress()
    {
        if (!VideoAds.IsReady())
            return;
        _Button.Interactable = false;
        ShowVideoAds();
    }

    public void ShowVideoAds()
    {
        Helper.LogFirebase(_LogFirebase == "" ? DEFAULT_FIREBASE_KEY : _LogFirebase);
        var finished = false;
        VideoAdsHelper.ShowVideoAds(
            null,
            () =>
            {
                if (finished)
                    return;
                finished = true;
                Finished();
            },
            () => OnVideoAdsReady(VideoAds.IsReady() ? "ready" : ""),
            _Key == "" ? null : _Key
        );
    }

    // The claim goes even when the button has gone meanwhile: the video was watched.
    void Finished()
    {
        var callback = _FinishCallback;
        UIMSGBox.Create().SetupOKCode("video_ads_title", "video_ads_finished", callback);
        NetworkHelper.SendWatchAds(_Key);
    }
}

/// <summary>For a player whose ad removal is active: takes the reward of its key without the video.</summary>
public sealed class SkipAdsButton : Component
{
    public const string DEFAULT_FIREBASE_KEY = "default_skip_ads_reward";

    string _Key = "";
    string _LogFirebase = "";

    public void SetFirebaseKey(string firebase) => _LogFirebase = firebase;

    public void SetupKey(string key) => _Key = key;

    protected override void OnStart() => Node.Require<Button>().Pressable(SkipAds);

    public void SkipAds()
    {
        Helper.LogFirebase(_LogFirebase == "" ? DEFAULT_FIREBASE_KEY : _LogFirebase);
        NetworkHelper.SendSkipAds(_Key);
    }
}
