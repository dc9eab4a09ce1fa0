namespace Cardvale.Client;

/// <summary>
/// A rewarded video of an offer: watched to its end, it claims the reward of its key from the server once, and the
/// player is told so; the music rests while it plays.
/// </summary>
public static class OfferVideo
{
    public static void Watch(string rewardKey, string tag, Action? afterReward = null)
    {
        if (!VideoAds.IsReady())
        {
            Toast.Show("offer_no_video");
            return;
        }
        Helper.LogFirebase(tag);
        var rewarded = false;
        VideoAdsHelper.ShowVideoAds(
            null,
            () =>
            {
                if (rewarded)
                    return;
                rewarded = true;
                NetworkHelper.SendWatchAds(rewardKey);
                UIMSGBox.Create().SetupOKCode("video_ads_title", "video_ads_finished", afterReward);
            },
            null,
            rewardKey
        );
    }
}
