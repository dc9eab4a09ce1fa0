using static Cardvale.Client.Kit;

namespace Cardvale.Client.Tests;

public sealed class StageTests : UiTest
{
    /// <summary>
    /// A table's stage keeps its layout on a window of its shape at any size: a 16:9 window of 2560x1440 is less than a
    /// unit narrower than 1366 and takes the layout whole; a 4:3 window shrinks it, its upright pieces keeping their size.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 1)]
    [InlineData(2560, 1440, 1)]
    [InlineData(1024, 768, 1024f / 1366)]
    public void A_stage_shrinks_only_on_a_canvas_narrower_than_it(int width, int height, float shrink)
    {
        Driver.Pixels = new(width, height);
        var label = Label("", 19).Named("Info").At(Anchor.TopLeft, 88, -6).Upright(narrow: new(18, -76));
        var stage = Stagebox("Felt", 1366, label);
        Kit.ScreenCanvas("Test", SortingLayer.Default, stage).SetParent(null);
        Driver.Tick();
        Driver.Tick();

        Assert.Equal(shrink, stage.Scale.X, 3);
        Assert.Equal(1 / shrink, label.Scale.X, 3);
        // Where the stage shrinks, the line moves beneath the exit; where it does not, it stays beside it.
        Assert.Equal(shrink == 1, label.AnchoredPosition == new Vector2(88, -6));
    }

    /// <summary>
    /// A dialog that reaches near the side of a 4:3 canvas, narrowed to it or not, keeps its close button inside its
    /// corner, away from the buttons of the screen beneath; one clear of the side has the button on its corner.
    /// </summary>
    [Theory]
    [InlineData(1024, 980, true)]
    [InlineData(1024, 864, true)]
    [InlineData(1024, 700, false)]
    [InlineData(1366, 980, false)]
    public void A_dialog_near_the_canvas_side_keeps_its_close_inside_its_corner(int width, float wide, bool inside)
    {
        Driver.Pixels = new(width, 768);
        var dialog = Dialog("bp_title", () => { }, Words("Meld", 24)).Wide(wide).At(Anchor.Center);
        Kit.ScreenCanvas("Test", SortingLayer.Default, dialog).SetParent(null);
        Driver.Tick();
        Driver.Tick();

        var (frame, close) = (dialog.WorldRect, dialog.Find("close")!.WorldRect);
        Assert.Equal(inside, frame.Contains(close.Min) && frame.Contains(close.Max));
    }

    /// <summary>
    /// On a canvas wider than the stage, a line that stands beside the exit keeps to the canvas's left edge, as the
    /// exit does, where the stage, centred, would leave it standing alone in the night; others stay with the stage.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, true, true)]
    [InlineData(2560, 1080, false, false)]
    [InlineData(1366, 768, true, false)]
    public void A_line_beside_the_exit_keeps_to_the_canvas_edge_on_a_wide_canvas(
        int width,
        int height,
        bool keepsToCanvas,
        bool moved
    )
    {
        Driver.Pixels = new(width, height);
        var label = Label("", 19).Named("Info").At(Anchor.TopLeft, 88, -6).Upright(keepsToCanvas: keepsToCanvas);
        Kit.ScreenCanvas("Test", SortingLayer.Default, Stagebox("Felt", 1366, Box("Table", label).Stretch()))
            .SetParent(null);
        Driver.Tick();
        Driver.Tick();

        // In canvas units from the canvas's left edge.
        var fromEdge = label.WorldRect.Min.X / Screen.WorldPerUnit + Screen.Size.X / 2;
        Assert.Equal(moved ? 88 : 88 + (Screen.Size.X - 1366) / 2, fromEdge, 0);
    }

    /// <summary>
    /// A few tiles in a room far larger than they grow to fill it, side by side and clear of each other, as wide as
    /// their row then measures; as many as fill the room at their own size stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, 1.6f)]
    [InlineData(3, 1.47f)]
    [InlineData(6, 1)]
    public void A_few_tiles_grow_to_fill_their_room(int count, float grown)
    {
        var row = Row(Enumerable.Range(0, count).Select(i => Slab(Theme.Plate, 200, 300).Named($"{i}"))).Gap(20);
        var room = Box("Room", row).Sized(1000, 700).At(Anchor.Center);
        row.GrowsToFill(room);
        Kit.ScreenCanvas("Test", SortingLayer.Default, room).SetParent(null);
        Driver.Run(0.1);

        var tiles = row.Children.Select(tile => tile.WorldRect).ToList();
        Assert.All(row.Children, tile => Assert.Equal(grown, tile.Scale.X, 2));
        Assert.All(tiles.Zip(tiles.Skip(1)), pair => Assert.True(pair.First.Max.X < pair.Second.Min.X));
        var (left, right, shown) = (tiles[0].Min.X, tiles[^1].Max.X, row.WorldRect);
        Assert.Equal(1, (right - left) / shown.Width, 2);
        Assert.Equal(shown.Center.X, (left + right) / 2, 3);
    }
}
