/*
 * Puts captioned buttons on a canvas, moves the pointer over them and checks where the caption
 * opens and when it hides. A frame has to run before a button's rectangle is read, since the
 * layout places it, and another after ReportMove, so that the hover takes effect. Rectangles are
 * in world units with Y growing upwards, while the pointer is reported in pixels, hence
 * Screen.ToPixels.
 */
using static Cardvale.Client.Kit;

namespace Cardvale.Client.Tests;

public sealed class HoverCaptionTests : UiTest
{
    /// <summary>
    /// The sides are the right edge, the left edge and the middle; at the edges a caption centred
    /// on the button could run off the screen.
    /// </summary>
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
        // Allowing the left end up to the right bound less the caption's width checks both ends at
        // once.
        Assert.InRange(shown.Min.X, bounds.Min.X, bounds.Max.X - shown.Width);
        // The caption may shift sideways to fit, but its tail has to stay on the button's centre.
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

        // The pointer is not moved again, so the caption can only hide if the hover is worked out
        // anew when something blocking covers the button.
        Kit.ScreenCanvas("Over", SortingLayer.Default, Kit.Slab(Theme.Window).Stretch().Blocking()).SetParent(null);
        Driver.Tick();

        Assert.False(button.Find("Caption")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The width of 52 is relied on below to turn world lengths into canvas units.
    /// </summary>
    static Node Disc(string name) =>
        Box(name, Picture("MenuIcon/shop", 40).Centered(Anchor.Center))
            .Sized(52)
            .Backed(Theme.Floating with { Radius = Theme.Round })
            .Captioned("notif_piggybank")
            .Pressable(() => { });

    /// <summary>
    /// A row of discs of which one carries a plate wider than itself keeps one gap between every two discs, wide enough
    /// that the plate stands clear of both neighbours; without the plate the row closes up to its own gap. The caption
    /// of the disc beside it opens beneath the plate rather than into it.
    /// </summary>
    [Fact]
    public void A_row_carrying_a_wide_plate_keeps_its_gaps_even_and_its_captions_clear_of_it()
    {
        var plate = Row(Words("6d 23h 59m", 18).OneLine()).Named("Time").Pad(8, 0).High(26).Backed(Theme.Plate);
        Node[] discs = [Disc("A"), Disc("B"), Disc("C")];
        var row = Row(discs[0], discs[1].Carrying(plate, 4), discs[2])
            .KeepsPlatesApart(8)
            .Align(Anchor.Top)
            .At(Anchor.Center);
        Kit.ScreenCanvas("Test", SortingLayer.Default, row).SetParent(null);
        Driver.Tick();
        Driver.Tick();

        // A disc is 52 units wide, so its world width over 52 is the world length of one unit. Gap
        // divides by it and can be compared with the 8 given to the row.
        var perUnit = discs[0].WorldRect.Width / 52;
        float Gap(int left) => (discs[left + 1].WorldRect.Min.X - discs[left].WorldRect.Max.X) / perUnit;
        Assert.Equal(Gap(0), Gap(1), 1);
        Assert.True(Gap(0) > 8);
        // Clear is in canvas units and the rectangles are in world units, so it is scaled first;
        // the half unit taken off allows for rounding.
        var clear = KeepsPlatesApart.Clear * perUnit - 0.5f;
        Assert.True(plate.WorldRect.Min.X - discs[0].WorldRect.Max.X >= clear);
        Assert.True(discs[2].WorldRect.Min.X - plate.WorldRect.Max.X >= clear);

        Input.ReportMove(Screen.ToPixels(discs[0].WorldRect.Center));
        Driver.Tick();
        var caption = discs[0].Find("Caption")!;
        Assert.True(caption.ActiveInHierarchy);
        // The caption's top lies at or below the plate's lower edge.
        Assert.True(caption.WorldRect.Max.Y <= plate.WorldRect.Min.Y);

        // A hidden plate must no longer count, so both gaps fall back to 8.
        plate.Active = false;
        Driver.Tick();
        Driver.Tick();
        Assert.Equal(8, Gap(0), 1);
        Assert.Equal(8, Gap(1), 1);
    }
}
