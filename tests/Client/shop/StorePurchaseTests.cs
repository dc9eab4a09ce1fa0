/*
 * Follows a store purchase from the click on a pack to the chips on the balance, when it is
 * bought, cancelled, cut off by a restart or impossible for want of a store. A purchase stays open
 * in the test store until it is consumed, so an empty list of open purchases marks the end of one.
 * The expected balance is the start gift plus one pack, which a second credit would exceed.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>Store purchases by clicks, through the test store and the local server's payment service.</summary>
public sealed class StorePurchaseTests : IDisposable
{
    const string ChipPack = "com.lumora.cardvale.chip_t1";
    /// <summary>
    /// What ChipPack credits; the two constants have to change together.
    /// </summary>
    const long PackChips = 1_000_000;

    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Game Game => driver.Game;

    /// <summary>
    /// A limited-time pack shares the picture of the plain chip pack of its tier. The number in a
    /// picture's name need not be the tier, as gold_t4 shows gold_2, and the product against ads
    /// has one fixed picture.
    /// </summary>
    [Theory]
    [InlineData("com.lumora.cardvale.chip_t10", "ItemImage/chip_t10")]
    [InlineData("com.lumora.cardvale.lto_chip_t60", "ItemImage/chip_t60")]
    [InlineData("com.lumora.cardvale.gold_t4", "ItemImage/gold_2")]
    [InlineData("com.lumora.cardvale.disable_ads_t1", CloseAdsProduct.Picture)]
    public void A_store_product_s_picture_follows_its_kind_and_tier(string product, string picture) =>
        Assert.Equal(picture, ProductPicture.Of(product));

    void OpenShopFromTheTopBar()
    {
        driver.Click("LobbyTopSection/chip/OpenShop");
        driver.Find("Shop");
    }

    void PressBuy() => driver.Click($"Shop/{ChipPack}/BuyButton");

    [Fact]
    public void A_pack_bought_in_the_shop_is_credited_once_and_a_cancelled_one_not_at_all()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        OpenShopFromTheTopBar();

        PressBuy();
        driver.WaitToSee("test_purchase_notice");
        Assert.True(driver.Sees("฿35"));
        driver.Click("TestPurchase/buy");
        driver.WaitFor(
            () => Game.Chip.GetValue() == StartGift.Chips(Content.Root) + PackChips,
            seconds: 10,
            "the chips"
        );
        driver.WaitFor(() => TestStore.OpenPurchases().Count == 0, seconds: 10, "the purchase to be consumed");
        // The price of 35 baht brings 10 VIP points and counts in full as money spent.
        driver.WaitFor(() => Game.Vip.VipExp.GetValue() == 10, seconds: 5, "the VIP points");
        Assert.Equal(35u, Game.UserIAPValue.Baht.GetValue());
        Assert.True(driver.Sees("message_iap_purchased"));

        PressBuy();
        driver.Click("TestPurchase/cancel");
        driver.WaitGone("Black");
        // Time for a credit that must not come, before the balance and the open purchases are
        // read.
        driver.Run(2);
        Assert.Equal(StartGift.Chips(Content.Root) + PackChips, Game.Chip.GetValue());
        Assert.Empty(TestStore.OpenPurchases());
        Assert.True(driver.Find($"Shop/{ChipPack}/BuyButton").Require<Button>().Interactable);
    }

    [Fact]
    public void A_game_killed_between_the_purchase_and_its_confirmation_is_credited_once_at_the_next_start()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        OpenShopFromTheTopBar();
        PressBuy();
        driver.Click("TestPurchase/buy");
        // Still open right after the click, which is the state that the restart has to pick up.
        Assert.Single(TestStore.OpenPurchases());

        // Killed at once: the submission may or may not have reached the payment service.
        driver.LaunchApp();
        driver.WaitUntilReady();
        driver.WaitUntilSignedIn();
        driver.WaitFor(() => TestStore.OpenPurchases().Count == 0, seconds: 10, "the purchase to be consumed");
        driver.WaitFor(
            () => Game.Chip.GetValue() == StartGift.Chips(Content.Root) + PackChips,
            seconds: 10,
            "the chips"
        );

        // One more start, with three seconds to run, gives a repeated credit the chance to show
        // itself.
        driver.LaunchApp();
        driver.WaitUntilReady();
        driver.WaitUntilSignedIn();
        driver.Run(3);
        Assert.Equal(StartGift.Chips(Content.Root) + PackChips, Game.Chip.GetValue());
        Assert.Equal(1L, driver.Server.Database.Number("SELECT count(*) FROM store_purchases"));
    }

    [Fact]
    public void Where_the_platform_has_no_store_a_pack_says_so_and_nothing_is_bought()
    {
        driver.LaunchApp();
        // The provider is replaced after the launch and before the game is ready, so that the
        // starting game takes the one without a store. That is why the first windows are clicked
        // through here and not by StartAsGuest.
        RemoteIAP.NewProvider = () => new UnavailableStore();
        driver.WaitUntilReady();
        driver.Click("PolicyReq/ok");
        driver.Click("LangPanel/ok");
        driver.PlayAsGuest();
        driver.TakeStartChips();
        OpenShopFromTheTopBar();
        driver.WaitToSee("iap_not_ready");
        PressBuy();
        driver.WaitToSee("iap_not_ready_notify");
        // Neither the test store's window nor the Black node may be there after the refusal.
        Assert.False(driver.Has("TestPurchase"));
        Assert.False(driver.Has("Black"));
    }
}
