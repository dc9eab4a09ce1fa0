/*
 * Follows VideoAds.OnVideoAdsReady to switch its button: a tap disables it before the showing
 * starts, and the "ready" of the next loaded ad enables it again.
 */
namespace Cardvale.Client;

/// <summary>A button that is usable while a video is ready, shows it when tapped, and says when it was rewarded.</summary>
public class VideoAdsObject : Component
{
    Button? button;

    protected override void OnCreate()
    {
        button = Node.Get<Button>();
        SetInteractableOnButton(false);
        VideoAds.OnVideoAdsReady += OnVideoAdsReady;
        // An ad loaded before this subscription has already raised its event, so the present state
        // is asked for once.
        if (VideoAds.IsReady())
            OnVideoAdsReady("ready");
        button?.Pressable(() =>
        {
            Log.Info("AdsBtn-Click");
            SetInteractableOnButton(false);
            ShowVideoAds();
        });
    }

    /// <summary>
    /// The event is static and would keep this object referenced, and called, after its node is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => VideoAds.OnVideoAdsReady -= OnVideoAdsReady;

    public virtual void OnVideoAdsReady(string message) => SetInteractableOnButton(message == "ready");

    public void SetInteractableOnButton(bool on)
    {
        if (button is not null)
            button.Interactable = on;
        if (Node.Get<CanvasGroup>() is { } group)
            (group.Alpha, group.Interactable) = (on ? 1 : 0.8f, on);
    }

    public virtual void ShowVideoAds()
    {
        Helper.LogFirebase("video_ads_reward", "");
        VideoAdsHelper.ShowVideoAds(null, Finished, Closed, null);
    }

    public virtual void Finished() => UIMSGBox.Create().SetupOKCode("video_ads_title", "video_ads_finished", null);

    public void Closed() { }
}
