using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The reveal that the lobby plays over the shop when it opens the limited-time chip packs.</summary>
public sealed class LimitedShopRevealTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("tap")]
    [InlineData("back")]
    [InlineData("end")]
    public void The_limited_offer_opens_the_shop_under_its_reveal_once_and_the_reveal_gives_way_to_it(string ending)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var end = (ulong)Time.UtcNow.ToUnixTimeSeconds() + 600;
        driver.Receive(ServerMessages.LimitedTimeOffer(end));
        driver.Find($"AnimOverlay/{LimitedShopReveal.Name}");
        Assert.True(driver.Find("Shop/LimitedOffer").ActiveInHierarchy);

        switch (ending)
        {
            case "tap":
                driver.ClickAt(new(8, 8));
                break;
            case "back":
                driver.Press(Key.Escape);
                break;
            default:
                driver.Run(LimitedShopReveal.Seconds + 0.5);
                break;
        }
        driver.WaitGone("AnimOverlay", seconds: 2);
        driver.Find<UIShop>();
        // The page shows its six packs whole, in two rows.
        var view = driver
            .Find("Shop/Pages/ChipPage")
            .GetAllInChildren<ScrollView>()
            .Single(scroll => scroll.Node.ActiveInHierarchy);
        var shown = view.Viewport.WorldRect.Grow(0.01f);
        Assert.Equal(
            6,
            view.Content!.Children.Count(tile =>
                tile.ActiveInHierarchy && shown.Contains(tile.WorldRect.Min) && shown.Contains(tile.WorldRect.Max)
            )
        );

        // Another word of the offer in the same login opens nothing more.
        driver.Receive(ServerMessages.LimitedTimeOffer(end));
        driver.Run(1);
        Assert.False(driver.Has("AnimOverlay"));
    }
}
