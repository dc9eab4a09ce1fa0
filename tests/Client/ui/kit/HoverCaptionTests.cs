using static Cardvale.Client.Kit;

namespace Cardvale.Client.Tests;

public sealed class HoverCaptionTests : UiTest
{
    [Theory]
    [InlineData(1, -10)]
    [InlineData(0, 10)]
    [InlineData(0.5f, 0)]
    public void A_caption_stays_on_screen_and_points_at_its_button(float side, float inset)
    {
        var button = Box("Corner")
            .Sized(52)
            .Backed(Theme.Floating)
            .Captioned("notif_free_chip")
            .Pressable(() => { })
            .At(new(side, 1), inset, -90);
        var screen = Kit.ScreenCanvas("Test", SortingLayer.Default, button).SetParent(null);
        Driver.Tick();

        Input.ReportMove(Screen.ToPixels(button.WorldRect.Center));
        Driver.Tick();

        var caption = button.Find("Caption")!;
        Assert.True(caption.ActiveInHierarchy);
        var (bounds, shown) = (screen.WorldRect, caption.WorldRect);
        Assert.InRange(shown.Min.X, bounds.Min.X, bounds.Max.X - shown.Width);
        Assert.Equal(button.WorldRect.Center.X, caption.Find("Tail")!.WorldRect.Center.X, 3);
    }

    [Fact]
    public void A_window_opened_under_the_resting_pointer_hides_the_caption()
    {
        var button = Box("Corner")
            .Sized(52)
            .Backed(Theme.Floating)
            .Captioned("notif_free_chip")
            .Pressable(() => { })
            .At(Anchor.Center);
        Kit.ScreenCanvas("Test", SortingLayer.Default, button).SetParent(null);
        Driver.Tick();
        Input.ReportMove(Screen.ToPixels(button.WorldRect.Center));
        Driver.Tick();
        Assert.True(button.Find("Caption")!.ActiveInHierarchy);

        Kit.ScreenCanvas("Over", SortingLayer.Default, Kit.Slab(Theme.Window).Stretch().Blocking()).SetParent(null);
        Driver.Tick();

        Assert.False(button.Find("Caption")!.ActiveInHierarchy);
    }
}
