using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The lobby's way to the chip packs while a rewarded video is ready, in both generations of its strip.</summary>
public sealed class VideoAdsEntryTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("LobbyNotificationV2", false)]
    [InlineData("LobbyNotification", true)]
    public void A_ready_video_puts_one_entry_in_the_strip_that_opens_the_chip_packs_at_their_end(
        string strip,
        bool firstGeneration
    )
    {
        driver.StartAsNewcomer();
        Preferences.SetInt("debug.use-old-noti", firstGeneration ? 1 : 0);
        driver.PlayAsGuest();
        driver.TakeStartChips();
        // A player past the newcomer's steps, coming back to the lobby with a video ready.
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.Save(me, me.Account with { UnlockState = UnlockState.Complete });
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        Assert.Single(driver.FindAll($"{strip}/{NotificationHelper.VIDEO_ADS_KEY}"));

        driver.Click($"{strip}/{NotificationHelper.VIDEO_ADS_KEY}");
        var shop = driver.Find<UIShop>();
        Assert.Equal((int)ShopTabIndex.CHIP, shop.SelectedTab);
        var packs = driver
            .FindAll("ChipPage/Content")
            .Single(row => row.ActiveInHierarchy)
            .GetInAncestors<ScrollView>()!;
        Assert.True((packs.Range - packs.Offset).Length() < 1);

        // A longer row than the window shows goes to its end and back.
        for (var more = 0; more < 3; more++)
            GameObjectFactory.NewStoreProduct(packs.Content!, IAPConfig.PRODUCT_PREFIX + "chip_t1");
        shop.ScrollChipContentToRight(true);
        Assert.True(packs.Range.Y > 0 && packs.NormalizedPosition.Y == 0);
        shop.ScrollChipContentToRight(false);
        Assert.Equal(1, packs.NormalizedPosition.Y);
    }
}
