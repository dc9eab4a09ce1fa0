using Cardvale.LocalServer;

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
        driver.WaitFor(() => driver.Game.Chip.GetValue() == 2 * Stakes.StartChips, seconds: 5, "the doubled chips");
        Assert.Equal(music, SoundManager.BGMVolume);
        Assert.Equal(1, VideoAds.DisplayCurrent);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing()
    {
        WatchForTheStartChips();
        driver.Run(UIVideoStandIn.Seconds / 2);
        driver.Click("VideoStandIn/close");
        driver.Run(UIVideoStandIn.Seconds);
        Assert.Equal(0, driver.Game.Chip.GetValue());
        Assert.Equal(0, VideoAds.DisplayCurrent);
        Assert.Equal(0L, driver.Server.Database.Number("SELECT count(*) FROM video_views"));
    }
}
