/*
 * Runs a guest's game against the local server and takes it through rewarded videos, for the start
 * chips and for the share chest's extra turn. WatchForTheStartChips opens the video for the first
 * two tests, which then differ in when they close it. The quota test fills the day's views in the
 * database first, and the share chest test makes a whole spin before its video. Results come back
 * from the server, so payments are waited for, while the absence of one is checked after letting
 * time run.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Slot;

namespace Cardvale.Client.Tests;

/// <summary>Rewarded videos through the stand-in of a game connected to the local server.</summary>
public sealed class VideoStandInTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>The music's level before the video.</summary>
    float WatchForTheStartChips()
    {
        driver.StartAsGuest();
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        var music = SoundManager.BGMVolume;
        driver.Click("GetStartChip/start_chip_watch_x2");
        driver.Find("VideoStandIn");
        Assert.Equal(MixerBus.Silence, SoundManager.BGMVolume);
        return music;
    }

    [Fact]
    public void A_video_watched_to_its_end_doubles_the_start_chips_once_and_brings_the_music_back()
    {
        var music = WatchForTheStartChips();
        driver.WaitToSee("video_stand_in_rewarded", seconds: UIVideoStandIn.Seconds + 5);
        driver.Click("VideoStandIn/close");
        driver.WaitFor(
            () => driver.Game.Chip.GetValue() == 2 * StartGift.Chips(Content.Root),
            seconds: 5,
            "the doubled chips"
        );
        Assert.Equal(music, SoundManager.BGMVolume);
        Assert.Equal(1, VideoAds.DisplayCurrent);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing()
    {
        WatchForTheStartChips();
        // Closing at half the length comes before the reward. The full length run afterwards
        // passes the moment at which it would have come, so a late payment would show.
        driver.Run(UIVideoStandIn.Seconds / 2);
        driver.Click("VideoStandIn/close");
        driver.Run(UIVideoStandIn.Seconds);
        Assert.Equal(0, driver.Game.Chip.GetValue());
        Assert.Equal(0, VideoAds.DisplayCurrent);
        Assert.Equal(0L, driver.Server.Database.Number("SELECT count(*) FROM video_views"));
    }

    [Fact]
    public void A_video_beyond_the_day_s_quota_says_so_and_pays_nothing()
    {
        driver.StartAsGuest();
        // Uses up today's quota before the video is asked for. The day is the Unix time divided by
        // the 86,400 seconds of a day, and ?3 sets both views and claimed to the limit.
        driver.Server.Database.Execute(
            "INSERT INTO video_views (user_id, day, views, claimed) VALUES (?1, ?2, ?3, ?3)",
            driver.Game._UserID,
            driver.Server.Clock.UnixSeconds / 86_400,
            Videos.PerDay
        );
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        driver.Click("GetStartChip/start_chip_watch_x2");
        driver.WaitToSee("video_stand_in_quota", seconds: UIVideoStandIn.Seconds + 5);
        driver.Click("VideoStandIn/close");
        driver.Run(1);
        Assert.Equal(0, driver.Game.Chip.GetValue());
    }

    [Fact]
    public void The_share_chest_s_video_turns_the_middle_reel_again_and_its_chest_is_paid_once()
    {
        // The draw depends on the seed: with this one the middle reel's bonus is not zero, which
        // the payment check below needs.
        driver.StartServer(options => options with { Seed = 4 });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        ulong[] reward = [];
        // Each result replaces the last, so reward holds the latest draw when its middle entry,
        // index 1, is read.
        driver.Game.GetReceiver().OnShareChestRandomResult += (_, drawn) => reward = drawn;
        var window = UIShareChest.Create();
        driver.WaitToSee("chest_token");
        driver.Click("ShareChest/Spin");
        driver.Click("ShareChestResult/Lever");
        driver.WaitFor(() => window.ShowsResult, seconds: 30, "the spin's result");

        // Asking without a watched video pays nothing.
        NetworkHelper.SendShareChestAdsAccept();
        driver.Run(1);
        Assert.Equal(0u, driver.Game.ShareChest.ShareChestData.GetValue().adsToken);

        // Taken after the first spin and before the video, so that the bonus chest is the only
        // difference expected later.
        var before = driver.Game.Chip.GetValue();
        driver.Click("ShareChest/SpinAds");
        driver.WaitToSee("video_stand_in_rewarded", seconds: UIVideoStandIn.Seconds + 5);
        driver.Click("VideoStandIn/close");
        // The lever may be pulled again only once the server has counted the video, which the
        // token shows.
        driver.WaitFor(
            () => driver.Game.ShareChest.ShareChestData.GetValue().adsToken == 1,
            seconds: 5,
            "the counted video"
        );
        driver.Click("ShareChestResult/Lever");
        driver.WaitGone("ShareChestResult", seconds: 30);
        driver.Click("ShareChest/close");
        driver.Click("MSGBox/ok");
        // The seed's bonus is a chest, so that the payment shows.
        Assert.NotEqual(0ul, reward[1]);
        var bonus = (long)reward[1] * ShareChests.ChipsPerType;
        driver.WaitFor(() => driver.Game.Chip.GetValue() == before + bonus, seconds: 5, "the bonus chest");
        // A second accept must add nothing: the balance is still before + bonus a second later.
        NetworkHelper.SendShareChestAccept([]);
        driver.Run(1);
        Assert.Equal(before + bonus, driver.Game.Chip.GetValue());
        Assert.Equal(1, VideoAds.DisplayCurrent);
    }
}
