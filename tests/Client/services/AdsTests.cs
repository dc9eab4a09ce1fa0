/*
 * Exercises the game's interstitial and rewarded video ads with two fakes. A local web listener
 * plays the quota server: it records who asked and replies with whatever the quota field holds at
 * that moment. An ad network hands out ads that stay inert until the test raises their load, open,
 * close and reward events by hand. Game time moves when a test calls Run, so the order of raised
 * events and Run calls decides which words reach the ShowVideoAds callback.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

public sealed class AdsTests : GameTest
{
    readonly ConcurrentQueue<string> quotaAsks = new();
    /// <summary>
    /// Declared as a field so that Dispose can stop it; its address is what the settings name as
    /// the Ads service.
    /// </summary>
    readonly WebPeer adsServer;
    readonly Network network = new();
    string quota = """{"max_view_daily": 5, "current": 2}""";

    public AdsTests()
    {
        adsServer = new WebPeer(async context =>
        {
            var form = await context.Request.ReadFormAsync();
            // One line per request, user, server and game in that order, so a test can compare the
            // whole history of asks, repeats included.
            quotaAsks.Enqueue($"{form["User"]} {form["ServerId"]} {form["GameId"]}");
            await context.Response.WriteAsync(quota);
        });
        Settings.Current = new() { Services = new() { Ads = adsServer.Url } };
    }

    public override void Dispose()
    {
        // The game is torn down first, so the listener is still there for a request made until
        // then.
        base.Dispose();
        adsServer.Dispose();
    }

    [Fact]
    public void Without_fill_an_interstitial_answers_failed_once_and_at_once()
    {
        var words = new List<string>();
        AdMobInterstitial.Setup(new("unit", "", use_firebase: false), 0);
        AdMobInterstitial.Show(words.Add);
        // Checked before any Run, so the answer must come from within Show itself; the second
        // check after half a second catches a late duplicate.
        Assert.Equal(["failed"], words);
        Run(0.5);
        Assert.Equal(["failed"], words);
    }

    [Theory]
    [InlineData(6, true, 0, false)]
    [InlineData(7, true, 0, true)]
    [InlineData(7, false, 0, false)]
    [InlineData(9, true, 30, false)]
    public void Interstitials_follow_the_level_the_option_and_a_purchased_removal(
        uint level,
        bool option,
        int removalDays,
        bool enabled
    )
    {
        var ads = Game.AdsCondition;
        Game.Level.SetValue(level);
        GameOptionManager.InterstitialEnabled = option;
        ads.CloseAds(option);
        var now = (ulong)DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // The cast to ulong comes before the multiplication: 30 days are 2,592,000,000 ms, more
        // than an int can hold. Zero is passed as it is, meaning no removal was bought.
        ads.OnUpdateCloseAdsExpire(removalDays == 0 ? 0 : now + (ulong)removalDays * 86_400_000);
        Assert.Equal(enabled, AdMobInterstitial.Enable);
        Assert.Equal(removalDays > 0, ads.IsCloseAdsReward.GetValue());
    }

    [Fact]
    public void A_watched_video_reports_its_words_in_order_and_counts_the_view()
    {
        // Set before Setup, so that the ad requested during the Run comes from this network and
        // network.Last is filled.
        GoogleAdMobController.Network = network;
        VideoAds.Setup(new("30", "1.0.0", "video-unit"));
        VideoAds.SetGameUserAndServerId("user@7", 3);
        Run(0.5);
        Assert.Equal(["user@7 3 30"], quotaAsks);
        network.Last.Load();
        Assert.True(VideoAds.IsReadyQuota());
        // Views left, not views made: 5 allowed less 2 used gives 3, and the watched video below
        // brings it to 2.
        Assert.Equal(3, VideoAds.DisplayCount);

        var words = new List<string>();
        VideoAds.ShowVideoAds(words.Add, "");
        // The custom data is handed over URL-escaped, hence the unescaping before the comparison.
        Assert.Equal(
            "eyJzIjozLCJ2IjoiMS4wLjAiLCJyIjoibm9uZSIsImciOiIzMCJ9",
            Uri.UnescapeDataString(network.Last.Custom)
        );
        network.Last.Open();
        network.Last.Close();
        // The reward arrives 0.3 seconds after the close and must still count as "finished", so a
        // close alone may not be settled as a skip at once.
        Run(0.3);
        network.Last.Reward();
        Run(1);
        Assert.Equal(["started", "finished", "closed"], words);
        Assert.Equal(2, VideoAds.DisplayCount);
    }

    [Fact]
    public void A_video_closed_early_is_skipped_and_the_next_user_inherits_no_quota()
    {
        GoogleAdMobController.Network = network;
        VideoAds.Setup(new("30", "1.0.0", "video-unit"));
        VideoAds.SetGameUserAndServerId("user@7", 3);
        Run(0.5);
        network.Last.Load();
        var words = new List<string>();
        // Kept aside because a further Load replaces network.Last, and the events must be raised
        // on the ad that was shown.
        var shown = network.Last;
        VideoAds.ShowVideoAds(words.Add, "chest");
        shown.Open();
        shown.Close();
        Run(1);
        // No reward was raised, so the middle word is "skiped", spelled as the game reports it.
        Assert.Equal(["started", "skiped", "closed"], words);

        // A reply that does not read is asked for again, instead of never.
        quota = "{ not: [ yaml";
        VideoAds.SetGameUserAndServerId("user@8", 3);
        // Read before any Run: the first user's maximum of 5 is gone as soon as the user changes,
        // not when the new reply arrives.
        Assert.Equal(0, VideoAds.DisplayMax);
        Run(0.5);
        quota = """{"max_view_daily": 4}""";
        Assert.False(VideoAds.IsReady());
        Run(0.5);
        Assert.Equal(["user@7 3 30", "user@8 3 30", "user@8 3 30"], quotaAsks);
        // The reply has no "current", which reads as 0.
        Assert.Equal((4, 0), (VideoAds.DisplayMax, VideoAds.DisplayCurrent));
    }

    sealed class Network : IAdNetwork
    {
        public FilledAd Last { get; private set; } = null!;

        public void Initialize(Action onComplete) => onComplete();

        public IAd Load(string unitId, bool rewarded) => Last = new FilledAd();
    }

    sealed class FilledAd : IAd
    {
        public string Custom { get; private set; } = "";
        public bool IsLoaded { get; private set; }

        public event Action? Loaded;
        /// <summary>
        /// Handlers are dropped, since this fake has no way to fail a load.
        /// </summary>
        public event Action<string>? FailedToLoad
        {
            add { }
            remove { }
        }
        public event Action? Opening;
        public event Action<string>? FailedToShow
        {
            add { }
            remove { }
        }
        public event Action<double, string>? Rewarded;
        public event Action? Closed;

        public void Load()
        {
            // Set before the event is raised, so a handler that looks at IsLoaded sees true.
            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void Open() => Opening?.Invoke();

        public void Close() => Closed?.Invoke();

        public void Reward() => Rewarded?.Invoke(1, "chips");

        public void SetServerSideVerification(string userId, string customData) => Custom = customData;

        public void Show() { }

        public void Destroy() { }
    }
}
