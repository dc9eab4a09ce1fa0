namespace Cardvale.Client;

/// <summary>
/// Asks the server to let the player leave the table, and offers a full-screen ad meanwhile, with the music silent while
/// it plays. The step does not wait for the ad: the next scene message takes the player away.
/// </summary>
public sealed class PokerLeaveRoom : VisualActionBased
{
    public override void Start()
    {
        NetworkHelper.SendPokerLeaveRoom();
        AdMobInterstitial.Show(OnAdStatus);
        InvokeEndEvent();
    }

    static void OnAdStatus(string status)
    {
        if (status == "started")
            SoundManager.SilenceMusic();
        else if (status == "closed")
            SoundManager.RestoreMusic();
    }
}
