/*
 * Builds dialogs on a test canvas, lets the layout run for half a second, and compares the world
 * rectangles of the frame, the title ribbon and the close button.
 */
using static Cardvale.Client.Kit;

namespace Cardvale.Client.Tests;

/// <summary>A dialog's close button, whether the kit or the window put it on the corner, and the title beside it.</summary>
public sealed class DialogCornerTests : UiTest
{
    [Theory]
    [InlineData(1200, true)]
    [InlineData(600, false)]
    public void A_close_that_the_window_adds_moves_in_from_the_corner_of_a_window_as_wide_as_the_screen(
        float width,
        bool inside
    )
    {
        // The null callback leaves the kit without a close of its own, so the button on the corner
        // is the one added here.
        var dialog = Dialog("social_title", null, Words("Meld", 24))
            .With(RoundButton("close").OnCorner())
            .Wide(width)
            .At(Anchor.Center);
        Kit.ScreenCanvas("Test", SortingLayer.Default, dialog).SetParent(null);
        Driver.Run(0.5);

        var (frame, close) = (dialog.WorldRect, dialog["close"].WorldRect);
        // Holding both extreme corners means holding the whole button; on the corner of the 600
        // wide dialog at least one of them sticks out.
        Assert.Equal(inside, frame.Contains(close.Min) && frame.Contains(close.Max));
    }

    [Fact]
    public void A_long_title_keeps_its_ribbon_clear_of_the_close_and_shrinks_to_fit_it()
    {
        var dialog = Dialog("The code of the friend who invited you", () => { }, Words("Meld", 24))
            .Wide(600)
            .At(Anchor.Center);
        Kit.ScreenCanvas("Test", SortingLayer.Default, dialog).SetParent(null);
        Driver.Run(0.5);

        var (ribbon, close) = (dialog["Title"].WorldRect, dialog["close"].WorldRect);
        Assert.True(
            ribbon.Max.X < close.Min.X,
            $"the ribbon ends at {ribbon.Max.X}, the close starts at {close.Min.X}"
        );
        // Together with the check above this rules out both easy ways to fit: running under the
        // close and cutting the text.
        Assert.False(dialog["Title"].GetInChildren<Text>()!.IsCut);
    }
}
