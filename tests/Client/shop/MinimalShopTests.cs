using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The minimal shop: its packs bought by clicks in order, the video's pack, and the offer confirmed once all is taken.</summary>
public sealed class MinimalShopTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Game Game => driver.Game;

    bool Offered => Game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.MINIMAL_SHOP_KEY);

    MinimalShop Open()
    {
        driver.Click("PromoBtn");
        driver.Click("NotifPromo/minimal-shop");
        driver.Click("NotifPromo/MinimalShop/Open");
        return driver.Find<MinimalShop>();
    }

    [Fact]
    public void The_packs_open_in_order_and_the_offer_ends_once_both_are_owned_and_the_video_watched()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => Offered, seconds: 10, "the minimal shop");
        var shop = Open();
        Assert.True(driver.Has("MinimalShop/Pack0/Pictures/Large"));
        Assert.False(shop.Packages[0].lockObj.Active);
        Assert.True(shop.Packages[1].lockObj.Active && shop.AdsPackage.lockObj.Active);
        // A locked pack's lock and note stand alone, over none of its contents.
        Assert.False(driver.Has("MinimalShop/Pack1/Pictures"));
        Assert.DoesNotContain(shop.AdsPackage.contents, node => node.ActiveInHierarchy);

        driver.Click("MinimalShop/Pack0/Buy");
        driver.Click("TestPurchase/buy");
        driver.WaitFor(() => Game.InventoryProfile.PicList.Count == 3, seconds: 10, "the first pack's pictures");
        Assert.True(shop.Packages[0].purchasedObj.Active);
        Assert.False(shop.Packages[1].lockObj.Active || shop.AdsPackage.lockObj.Active);
        // Three pictures went to the large places; five go to the small ones, the sixth hidden.
        Assert.False(driver.Has("MinimalShop/Pack1/Pictures/Large"));
        var small = driver.Find("MinimalShop/Pack1/Pictures/Small");
        Assert.Equal(5, small.Children.Count(place => place.Active));
        // The second row's two stand in the middle of the three above them.
        var second = small.Children.Where(place => place.Active).Skip(3).ToList();
        Assert.Equal(small.WorldRect.Center.X, (second[0].WorldRect.Center.X + second[1].WorldRect.Center.X) / 2, 3);

        driver.Click("MinimalShop/Pack1/Buy");
        driver.Click("TestPurchase/buy");
        driver.WaitFor(() => Game.InventoryProfile.PicList.Count == 8, seconds: 10, "the second pack's pictures");
        // The video is not watched yet, so the offer stands.
        driver.Run(2);
        Assert.True(Offered);

        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        driver.Click("MinimalShop/AdsPack/Watch");
        driver.WaitToSee("video_stand_in_rewarded", seconds: UIVideoStandIn.Seconds + 5);
        driver.Click("VideoStandIn/close");
        driver.WaitToSee("video_ads_finished", seconds: 5);
        driver.WaitFor(() => Game.MinimalShopAdsWatched.GetValue(), seconds: 10, "the video to be counted");
        driver.ClickText("ok");
        driver.WaitFor(() => !Offered, seconds: 10, "the offer to end");
        Assert.True(shop.AdsPackage.purchasedObj.Active);

        // A bought picture is put on from the inventory, and taken off again.
        uint Worn() => Game.UserCache.UserDisplay.GetValue(Game._UserID).portrait.pic;
        var own = Worn();
        shop.Close();
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/Inventory");
        driver.Click("InventoryProfile/TabPic");
        driver.Click("InventoryProfile/PicPage/Content/23");
        driver.WaitFor(() => Worn() == 23, seconds: 5, "the picture on");
        driver.Click("InventoryProfile/PicPage/Content/0");
        driver.WaitFor(() => Worn() == own, seconds: 5, "the own picture back");
    }

    [Fact]
    public void A_pack_with_a_decoration_without_an_id_is_left_out() =>
        Assert.Single(
            MinimalShop.MinimalShopData.ReadAll(
                Yaml.Parse("{packages: [{pics: [{equip_id: 3}], hat: {equip_id: x}}, {pics: [{equip_id: 4}, {}]}]}")
            ),
            pack => pack.pics.SequenceEqual([4, 0])
        );
}
