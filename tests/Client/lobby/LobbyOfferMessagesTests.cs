/*
 * Checks that smaller server messages reach the right place in the lobby: the picture in the
 * waiting window, the countdown of the day's deal on the shop button, and the prices for sending
 * cards. Each test has its own driver and local server; expected values come from the server's
 * tables and the driver's clock, not from fixed numbers.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The lobby's smaller messages from the server: the waiting window's picture, the day's offer, the card-sending price.</summary>
public sealed class LobbyOfferMessagesTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Me;

    [Fact]
    public void EachGamesSearchShowsThatGamesPictureInTheWaitingWindow()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/Normal/Button");
        driver.Find("JoinWaitingDialog/Tip/1");
        // Checking that the other game's picture is absent matters as much as finding the right
        // one, since both could be shown at once.
        Assert.False(driver.Has("JoinWaitingDialog/Tip/2"));
        driver.Click("JoinWaitingDialog/cancel");
        driver.WaitGone("JoinWaitingDialog");
        // The menu has to be gone before the tab beneath can be used for the second game.
        driver.Click("DummyMenuV2/close");
        driver.WaitGone("DummyMenuV2");

        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Poker");
        driver.Click("PokerMenuV2/Lists/Button");
        driver.Click("CustomBuyin/poker_custom_buyin_join");
        driver.Find("JoinWaitingDialog/Tip/2");
        Assert.False(driver.Has("JoinWaitingDialog/Tip/1"));
    }

    [Fact]
    public void TheDaysHotDealIsCountedDownOnTheShopButtonAndOpensTheShopOnce()
    {
        // The offer is an option of the server, so the server is started with it before the player
        // signs in.
        driver.StartServer(options => options with { LimitedOffer = true });
        EnterWithStartChips();
        // A newcomer is not shown it.
        Assert.Equal(0ul, driver.Game.GetLimitedOfferEndT());
        Assert.False(driver.Has("BottomMenu/ShopTimer"));

        driver.Server.Players.Save(Me, Me.Account with { UnlockState = UnlockState.Complete });
        NetworkHelper.SendTutorialDo(0);
        // Nothing was clicked, so the shop has opened by itself at the lobby's start.
        driver.Find("CanvasShop/Shop");
        // Whole division drops the hours of the day, so this is the next midnight in UTC: at
        // 90,000 seconds, 90,000 / 86,400 gives 1, and (1 + 1) × 86,400 = 172,800.
        var midnight = (driver.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400 + 1) * 86400;
        Assert.Equal((ulong)midnight, driver.Game.GetLimitedOfferEndT());
        Assert.True(driver.Has("BottomMenu/ShopTimer") && driver.Has("BottomMenu/ShopBadge"));
        // The badge keeps clear of the caption and of the time left above it, and stays on its own button, whose
        // caption stays centred under the bag.
        var shop = driver.Find("BottomMenu/bottom_menu_shop");
        var badge = driver.Find("BottomMenu/ShopBadge").WorldRect;
        var caption = shop.GetChild(1).WorldRect;
        Assert.False(badge.Overlaps(caption) || badge.Overlaps(driver.Find("BottomMenu/ShopTimer").WorldRect));
        Assert.True(shop.WorldRect.Contains(badge.Min) && shop.WorldRect.Contains(badge.Max));
        Assert.Equal(shop.GetChild(0).WorldRect.Center.X, caption.Center.X, 0.01f);
        var left = midnight - driver.Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.Equal(Helper.GetDigitime(left), driver.Find("BottomMenu/ShopTimer/Text").Get<Text>()!.Value);

        // Bought, the deal ends and so does its countdown; the shop is not opened on it again.
        driver.Click("Shop/close");
        driver.WaitGone("CanvasShop/Shop");
        driver.Click("PromoBtn");
        driver.Click("NotifPromo/Hotdeal/Open");
        driver.Click(driver.Find("Hotdeal/HOTDEAL_T2")["Buy"]);
        driver.Click("TestPurchase/buy");
        driver.WaitGone("BottomMenu/ShopTimer");
        Assert.False(driver.Has("BottomMenu/ShopBadge"));
        // Repeats the start that opened the shop before; with the deal bought, it must now open
        // nothing.
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        Assert.False(driver.Has("CanvasShop/Shop") || driver.Has("BottomMenu/ShopTimer"));
    }

    [Fact]
    public void TheCardSendingPriceArrivesAtSignInPerStarOfTheCard()
    {
        // Stops short of signing in, so that the listener is in place before the prices are sent.
        driver.StartAsNewcomer();
        // Null means that no message has come yet, which an empty list could not tell apart from a
        // message without prices.
        List<ShopCost>? costs = null;
        driver.Game.GetReceiver().OnServiceCost += received => costs = [.. received];
        driver.PlayAsGuest();
        driver.WaitFor(() => costs is not null);
        Assert.Equal(
            [
                new ShopCost("card_dust", CardCatalogue.DustSendCostPerStar),
                new ShopCost("gold", CardCatalogue.GoldSendCostPerStar),
            ],
            costs
        );
    }

    void EnterWithStartChips()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => driver.Game.Chip.GetValue() == StartGift.Chips(Content.Root));
        driver.Run(1);
    }
}
