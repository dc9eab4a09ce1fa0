/*
 * Turns the status words of VideoAds.ShowVideoAds into callbacks. The music is silenced on
 * "started" and restored on "closed", so the pair brackets the showing. onFinished runs on a
 * reward, and onClosed for a closed ad whether it was rewarded or not.
 */
namespace Cardvale.Client;

/// <summary>Shows a video with three plain callbacks, and keeps the music quiet while it plays.</summary>
public static class VideoAdsHelper
{
    public static void ShowVideoAds(Action? onStarted, Action? onFinished, Action? onClosed, string? placement)
    {
        // When no video is ready none of the callbacks runs, so a caller must not wait for
        // onClosed.
        if (!VideoAds.IsReady())
            return;
        Log.Info("Ads-Ready");
        VideoAds.ShowVideoAds(
            status =>
            {
                Log.Warning("vdo status: " + status);
                switch (status)
                {
                    case "started":
                        Log.Info("Ads-Started");
                        SoundManager.SilenceMusic();
                        onStarted?.Invoke();
                        break;
                    case "finished":
                        Log.Info("Ads-Finished");
                        onFinished?.Invoke();
                        break;
                    case "closed":
                        Log.Info("Ads-Closed");
                        SoundManager.RestoreMusic();
                        onClosed?.Invoke();
                        break;
                }
            },
            placement
        );
    }
}
