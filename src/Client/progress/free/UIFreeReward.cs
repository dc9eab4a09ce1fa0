/*
 * Builds the four pages and their tabs in Layout and leaves the content of three pages to their
 * own components; the chip video page is made here. Create stores the tab that was asked for, and
 * OnStart picks the first one to show from that request and the check-in state. Later changes of
 * tab from code go through SetupTab.
 */
namespace Cardvale.Client;

/// <summary>
/// What a player can collect without paying, on side tabs: the check-in calendar, the play-time steps, the ladder of
/// videos and the videos for chips.
/// </summary>
public sealed class UIFreeReward : UIBase
{
    /// <summary>
    /// The values are passed as indexes to ControlContentTab, so they must match the order of
    /// SetContent and of the tab row.
    /// </summary>
    public enum Tab
    {
        DAILY_CHECKIN = 0,
        PLAY_TIME_REWARD = 1,
        PROGRESS_ADS = 2,
        REWARD_ADS = 3,
    }

    public const string RewardAdsKey = "reward_ads_chip";

    ControlContentTab _SideTabContent = null!;
    Node _CheckinContentTab = null!;
    Node _CheckinTab = null!;
    /// <summary>
    /// Null when the caller asked for no tab; OnStart then chooses.
    /// </summary>
    int? _Requested;

    public static UIFreeReward Create(Tab? tab = null)
    {
        var window = UIManager.Open<UIFreeReward>();
        // OnStart reads this, so it has to run after Open has returned for the request to count.
        window._Requested = tab is { } chosen ? (int)chosen : null;
        return window;
    }

    public void SetupTab(Tab tab) => _SideTabContent.SetSelectIndex((int)tab);

    protected override void OnStart()
    {
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, ticket: true);
        // Without a check-in today the calendar has nothing to offer; a tab that was asked for is kept.
        var noCheckin = Game.GetInstance().CheckinData.GetValue().state == (uint)SceneDailyLogin.State.DailyLogin;
        _CheckinTab.Active = !noCheckin;
        // Without a check-in, no request gives 1, PROGRESS_ADS stays 2, and DAILY_CHECKIN is
        // turned into 1 because its tab is hidden.
        var tab = _Requested ?? (noCheckin ? (int)Tab.PLAY_TIME_REWARD : (int)Tab.DAILY_CHECKIN);
        if (noCheckin && tab == (int)Tab.DAILY_CHECKIN)
            tab = (int)Tab.PLAY_TIME_REWARD;
        _SideTabContent.SetSelectIndex(tab);
    }

    /// <summary>
    /// This page keeps no step state: the button is enabled by the readiness of a video, and a
    /// finished video claims RewardAdsKey.
    /// </summary>
    static Node RewardAdsPage()
    {
        var watch = GoButton("reward_ads_watch").Named("WatchRewardAds").AtLeast(260);
        var button = watch.Add<WatchVideoAdsButton>();
        button.SetupKey(RewardAdsKey);
        button.SetFirebaseKey("reward_ads_chip");
        return Column(Picture("ItemImage/chip_t4", 150), Paragraph("reward_ads_detail", 22).Align(Anchor.Center), watch)
            .Named("RewardAds")
            .Gap(18)
            .Wide(560)
            .Centered(Anchor.Center);
    }

    [Template("Prefabs/UI/FreeReward")]
    Node Layout()
    {
        var group = new ToggleGroup();
        var pages = Box("Pages").Sized(880, 410).Backed(Theme.Inset);
        // Each page gets a box of its own, so the index order holds even when a CreatePage returns
        // null.
        var checkin = Box("Checkin").Stretch();
        DailyCheckinTable.CreatePage(checkin)?.Centered(Anchor.Center);
        var playtime = Box("PlayTimePage").Stretch();
        DailyPlaytime.CreatePage(playtime);
        var ads = Box("ProgressAdsPage").Stretch();
        ProgressAds.CreatePage(ads);
        var rewardAds = Box("RewardAdsPage", RewardAdsPage()).Stretch();
        foreach (var page in new[] { checkin, playtime, ads, rewardAds })
            page.SetParent(pages);
        _CheckinContentTab = checkin;
        _SideTabContent = new ControlContentTab();
        _SideTabContent.SetContent(checkin, playtime, ads, rewardAds);
        // The order repeats that of SetContent. The check-in tab is kept in a field because
        // OnStart may hide it.
        var tabs = Row(
                Tab("free_reward_tab_checkin", group, on: true, picture: "MenuIcon/notice")
                    .Named("CheckinTab")
                    .With(DailyCheckinNotif.Layout())
                    .As(out _CheckinTab),
                Tab("free_reward_tab_playtime", group, picture: "MenuIcon/gift")
                    .Named("PlayTimeTab")
                    .With(DailyPlaytimeNotif.Layout()),
                Tab("free_reward_tab_progress_ads", group, picture: "MenuIcon/video").Named("ProgressAdsTab"),
                Tab("free_reward_tab_reward_ads", group, picture: "ItemImage/chip_t1").Named("RewardAdsTab")
            )
            .Named("SideTab")
            .Gap(8)
            .With(_SideTabContent);
        return Dialog("free_reward_title", Close, out _Close, tabs, pages)
            .Wide(940)
            // Its ribbon wholly below the currencies that the lobby's top bar shows above the window.
            .Centered(Anchor.Center, y: -40);
    }
}
