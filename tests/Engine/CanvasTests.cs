/*
 * Checks how node trees are laid out, drawn and met by the pointer, mostly by building a few
 * boxes, running a frame and comparing places, sizes and pixels with numbers worked out by hand.
 * Most of those numbers assume a 1366 by 768 window, where one canvas unit is one pixel and the
 * centre is pixel (683, 384). Layout is read after Tick or ForceLayout has run it. The renderer's
 * tests keep two surfaces: one is drawn over its last frame, the other afresh by DrawWhole, and
 * both must match pixel for pixel.
 */
using SkiaSharp;

namespace Cardvale.Engine.Tests;

public class CanvasTests : StageTest
{
    /// <summary>
    /// The height is 768 units and the width follows the window: 2560 by 1080 gives 768 * 2560 /
    /// 1080 = 1820.44. At 768 by 1024 that would be only 576 wide, so the width is held at 1024 and
    /// the height grows to 1024 * 1024 / 768 = 1365.33.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1365.33, 768)]
    [InlineData(2560, 1080, 1820.44, 768)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(1366, 768, 1366, 768)]
    [InlineData(768, 1024, 1024, 1365.33)]
    public void The_canvas_is_matched_by_height_and_never_narrower_than_four_to_three(
        int width,
        int height,
        float x,
        float y
    )
    {
        var corner = Box(Surface, 0, 0);
        corner.AnchorMin = corner.AnchorMax = Anchor.TopRight;
        Screen.Resize(width, height);
        AssertNear(new(x, y), Surface.Size);
        // Pixels count downwards from the top left, so the top right corner is (width, 0), while
        // canvas and world heights count upwards.
        AssertNear(new(width, 0), PixelOf(corner));
        // World units keep to the canvas, not the window: 768 canvas units are 10 world units, so
        // the top edge of a 768 canvas lies 5 above the middle.
        Assert.Equal(y / 768 * 5, corner.WorldPosition.Y, 0.001);
    }

    [Fact]
    public void Reparenting_keeps_the_local_or_the_world_placement()
    {
        var turned = Box(Surface, 100, 100, 200, 0);
        (turned.Scale, turned.Rotation) = (new(2), 90);
        // Both boxes start alike, 20 units above the middle of the surface, so any difference
        // afterwards comes from keepWorld alone.
        var (local, world) = (Box(Surface, 10, 10, 0, 20), Box(Surface, 10, 10, 0, 20));
        local.SetParent(turned);
        world.SetParent(turned, keepWorld: true);
        // The local offset (0, 20) is doubled to (0, 40) and turned by 90 degrees to (-40, 0).
        // From the parent's 200 that gives 160 to the right of the middle.
        AssertNear(new(683 + 160, 384), PixelOf(local));
        AssertNear(new(683, 384 - 20), PixelOf(world));
        // To look unchanged under a parent scaled by 2 and turned by 90, the box must take the
        // inverse: half the scale and -90 degrees.
        Assert.Equal((new Vector2(0.5f), -90), (world.Scale, world.Rotation));
    }

    [Fact]
    public void A_row_shares_what_is_left_and_keeps_its_places_when_switched_off()
    {
        var row = Box(Surface, 300, 50);
        var layout = row.Add(new RowLayout { Spacing = -10, Padding = 5 });
        // The hidden box is 70 wide but takes neither room nor spacing; counting it would leave
        // the filler 140 units instead of 200.
        var (first, filler, hidden) = (Box(row, 100, 20), Box(row, 0, 20), Box(row, 70, 20));
        (filler.WidthSizing, hidden.Active, row.HeightSizing) = (Sizing.Fill, false, Sizing.Fit);
        Tick();
        // Inside the padding 290 units remain; less 100 for the first box and plus 10 for the
        // negative spacing, the filler gets 200. The first centre is -150 + 5 + 50 = -95, and the
        // filler starts at -55, so its centre is 45. The height is 20 plus padding on both sides.
        Assert.Equal((-95, 45, 200, 30), (first.LocalPosition.X, filler.LocalPosition.X, filler.Width, row.Height));

        // With the layout off, losing the first box must not move the filler; a working layout
        // would widen it to 290 and centre it at 0.
        layout.Enabled = false;
        first.Destroy();
        Tick();
        Assert.Equal(45, filler.LocalPosition.X);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        // Two columns need 210 units and three need 320, so a width of 250 takes two. The zero
        // height is replaced by what the rows need.
        var grid = Box(Surface, 250, 0);
        grid.HeightSizing = Sizing.Fit;
        grid.Add(
            new GridLayout
            {
                CellSize = new(100, 40),
                Spacing = new(10),
                Alignment = Anchor.TopLeft,
            }
        );
        var cells = Enumerable.Range(0, 5).Select(_ => Box(grid, 0, 0)).ToList();
        // ForceLayout lays the grid out inside the call, so the results can be read without
        // running a frame.
        grid.ForceLayout();
        // Five cells in two columns make three rows: 3 * 40 + 2 * 10 = 140. Cell 3 is the second
        // of the second row, with its centre 110 + 50 = 160 across and 50 + 20 = 70 down from the
        // top left.
        Assert.Equal((140, new Vector2(160, -70)), (grid.Height, cells[3].AnchoredPosition));
    }

    [Fact]
    public void A_grid_that_centres_its_last_row_moves_only_that_row_to_the_middle()
    {
        var grid = Box(Surface, 400, 0);
        grid.HeightSizing = Sizing.Fit;
        grid.Add(
            new GridLayout
            {
                Columns = 3,
                CellSize = new(100, 40),
                Spacing = new(10),
                Alignment = Anchor.TopLeft,
                CentresLastRow = true,
            }
        );
        var cells = Enumerable.Range(0, 6).Select(_ => Box(grid, 0, 0)).ToList();
        // Switching the sixth cell off leaves two in the last row. Were it still counted, that row
        // would be full and nothing would be centred.
        cells[5].Active = false;
        grid.ForceLayout();
        // Rows of 320 units: the two cells of the second row, 210 units together, leave 55 on either side.
        Assert.Equal([50f, 160, 270, 105, 215], cells.Take(5).Select(cell => cell.AnchoredPosition.X));
    }

    [Fact]
    public void A_long_list_lays_out_only_the_row_that_changed_and_meets_the_pointer_at_any_row()
    {
        // Anchored and pivoted at its top, the list grows downwards only, so a positive Y in its
        // anchored position scrolls it up by just that much.
        var list = Box(Surface, 400, 0);
        (list.HeightSizing, list.AnchorMin, list.AnchorMax, list.Pivot) = (
            Sizing.Fit,
            Anchor.Top,
            Anchor.Top,
            Anchor.Top
        );
        list.Add<ColumnLayout>();
        var labels = new List<Sized>();
        for (var i = 0; i < 200; i++)
        {
            var row = Box(list, 0, 40, name: $"{i}");
            row.WidthSizing = Sizing.Fill;
            row.Add<RowLayout>();
            row.Add(new Shape { BlocksInput = true });
            // The label has no shape of its own, so a pointer over it meets the row, whose name is
            // the number the hit tests look for.
            var label = Box(row, 0, 0);
            (label.WidthSizing, label.HeightSizing) = (Sizing.Fit, Sizing.Fit);
            labels.Add(label.Add(new Sized(Calls, $"{i}")));
        }
        Tick();
        Assert.Equal(8000, list.Height);

        // A longer name in one row measures that row alone; a taller row moves those below it.
        Calls.Clear();
        labels[7].Width = 80;
        Tick();
        Assert.NotEmpty(Calls);
        Assert.All(Calls, call => Assert.Equal("7", call));
        Assert.Equal(80, labels[7].Node.Width);
        // Row 4 lies just below the row that is about to grow, so it shows the shift: 100 - 40 =
        // 60 units down, and the same 60 added to the list.
        var below = labels[4].Node.Parent!;
        var top = below.LocalPosition.Y;
        labels[3].Node.Parent!.Height = 100;
        Tick();
        Assert.Equal((top - 60, 8060), (below.LocalPosition.Y, list.Height));

        // Scrolled far down, past rows that are switched off, the pointer meets and the picture shows the row there.
        for (var i = 100; i < 110; i++)
            labels[i].Node.Parent!.Active = false;
        // Above row 150 stand 140 active rows of 40 units, plus the 60 that row 3 gained, so this
        // offset brings the top of row 150 to the top of the screen.
        list.AnchoredPosition = new(0, 140 * 40 + 60);
        labels[150].Node.Parent!.Require<Shape>().Color = Color.Parse("#f00");
        Tick();
        Assert.Equal("150", HitTest.At(PixelOf(labels[150].Node))?.Name);
        // Row 152 is checked too, two rows further down, so that a search which finds only the
        // first visible row would not pass.
        Assert.Equal("152", HitTest.At(PixelOf(labels[152].Node))?.Name);
        using (var picture = SKBitmap.Decode(Renderer.CapturePng()))
            Assert.Equal(
                SKColors.Red,
                picture.GetPixel((int)PixelOf(labels[150].Node).X, (int)PixelOf(labels[150].Node).Y)
            );

        // A child placed by its anchors, last in the list, lies over the rows wherever it is.
        var loose = Box(list, 400, 40, name: "Loose");
        // Without this the column would place the box as its last row and stretch the list,
        // instead of leaving it over row 150.
        loose.IgnoreLayout = true;
        loose.Add(new Shape { BlocksInput = true });
        loose.LocalPosition = labels[150].Node.Parent!.LocalPosition;
        Tick();
        Assert.Equal("Loose", HitTest.At(PixelOf(labels[150].Node))?.Name);
    }

    /// <summary>
    /// A component of a settable width that adds its name to the shared list whenever it is
    /// measured, which lets a test see exactly which labels a layout pass visited.
    /// </summary>
    sealed class Sized(List<string> calls, string name) : Component, IMeasurable
    {
        /// <summary>
        /// The setter marks the node's layout as out of date, since nothing else would tell the
        /// layout that the measure has changed. The initial 50 goes straight to the backing field
        /// without running the setter, so Node isn't touched during construction.
        /// </summary>
        public float Width
        {
            get;
            set
            {
                field = value;
                Node.InvalidateLayout();
            }
        } = 50;

        /// <summary>
        /// Axis 0 is the width; any other axis gives a fixed height of 20, well under the row's 40.
        /// </summary>
        public float Measure(int axis)
        {
            calls.Add(name);
            return axis == 0 ? Width : 20;
        }
    }

    /// <summary>
    /// The disabled button holds two white boxes. The plain one has no control and must turn grey
    /// with it; the badge has a button of its own that stands apart and must stay pure white.
    /// </summary>
    [Fact]
    public void A_disabled_control_greys_what_it_holds_but_a_control_that_stands_apart_keeps_its_colours()
    {
        var outer = Box(Surface, 300, 300);
        outer.Add(new Shape { Color = Color.White });
        var button = outer.Add<Button>();
        var badge = Box(outer, 60, 60, x: 100);
        badge.Add(new Shape { Color = Color.White });
        var inner = badge.Add<Button>();
        var plain = Box(outer, 60, 60, x: -100);
        plain.Add(new Shape { Color = Color.White });

        button.Interactable = false;
        inner.StandsApart = true;
        using var picture = SKBitmap.Decode(Renderer.CapturePng());
        SKColor At(Node node) => picture.GetPixel((int)PixelOf(node).X, (int)PixelOf(node).Y);
        // The bound of 200 asks only for a clear darkening from 255, not for an exact grey.
        Assert.True(At(plain).Red < 200, $"{At(plain)}");
        Assert.Equal(SKColors.White, At(badge));
    }

    /// <summary>
    /// Four shapes overlap at the middle of the screen, and the loop expects them from the top
    /// down, taking the top one away each time. The overlay comes first in spite of its order of
    /// -5, and Level_3 beats Level_2 in spite of the window's order of 900.
    /// </summary>
    [Fact]
    public void Drawing_and_hit_testing_follow_the_canvases_not_the_tree()
    {
        var overlay = Cover(new() { Mode = RenderMode.Overlay, Order = -5 }, "#f00");
        var tutorial = Cover(new() { Layer = SortingLayer.Tutorial }, "#0f0");
        var lifted = Box(Surface, 50, 50);
        lifted.Add(new Shape { Color = Color.Parse("#00f"), BlocksInput = true });
        // This canvas lifts a child of Surface out of its parent's place in the order. Taking only
        // the canvas away, not the node, drops the blue box back beneath the window.
        var sorting = lifted.Add(new Canvas { OverrideSorting = true, Layer = SortingLayer.Level_3 });
        var window = Cover(new() { Layer = SortingLayer.Level_2, Order = 900 }, "#ff0");

        foreach (
            var (top, remove) in ((Node, Action)[])
                [
                    (overlay, overlay.DestroyImmediate),
                    (tutorial, tutorial.DestroyImmediate),
                    (lifted, sorting.RemoveImmediate),
                    (window, () => { }),
                ]
        )
        {
            using var picture = SKBitmap.Decode(Renderer.CapturePng());
            Assert.Equal(SKColor.Parse(top.Require<Shape>().Color.Html), picture.GetPixel(683, 384));
            Assert.Same(top, HitTest.At(new(683, 384)));
            // The immediate forms take effect inside the call, which the next turn relies on, as
            // no frame runs between the turns.
            remove();
        }

        static Node Cover(Canvas canvas, string color) =>
            Node.Create(color).Add(canvas).Node.Add(new Shape { Color = Color.Parse(color), BlocksInput = true }).Node;
    }

    /// <summary>Words that run through a faded clip come and go softly at its sides, and show whole between.</summary>
    [Fact]
    public void A_faded_clip_takes_its_contents_away_towards_its_sides()
    {
        var strip = Box(Surface, 400, 40);
        strip.Add<Clip>().Fade = 40;
        // At 600 units the content runs 100 past the strip on both sides, far enough for the full
        // fade of 40 at each.
        Box(strip, 600, 40).Add(new Shape { Color = Color.Parse("#ffffff") });
        using var picture = SKBitmap.Decode(Renderer.CapturePng());
        var (left, middle, y) = (683 - 200, 683, 384);
        Assert.Equal(SKColors.White, picture.GetPixel(middle, y));
        Assert.Equal(SKColors.White, picture.GetPixel(left + 41, y));
        // The fade isn't a straight line: halfway in, where a straight one would give about 0x80,
        // at most a quarter of the white shows, and three quarters in somewhat over half.
        Assert.InRange(picture.GetPixel(left + 20, y).Red, 0x28, 0x40);
        Assert.InRange(picture.GetPixel(left + 30, y).Red, 0x80, 0xB0);
        Assert.InRange(picture.GetPixel(left, y).Red, 0, 0x18);
        Assert.InRange(picture.GetPixel(left + 399, y).Red, 0, 0x18);
        // Pixel 379 is as far from the right end as pixel 20 is from the left (399 - 20), so the
        // two fades must mirror each other exactly.
        Assert.Equal(picture.GetPixel(left + 20, y), picture.GetPixel(left + 379, y));
    }

    /// <summary>
    /// A side fades only while what shows runs on under it, and only as far in as it runs: a short message standing
    /// whole within the strip shows whole, though it lies where a longer one would fade.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-30, 10, 0)]
    [InlineData(60, 0, 40)]
    public void A_faded_clip_fades_a_side_only_as_far_as_its_contents_run_under_it(float x, int left, int right)
    {
        // The box is 360 wide in a strip of 400. At -30 it spans -210 to 150 and runs 10 under the
        // left side; at 60 it spans -120 to 240 and runs 40 under the right.
        var strip = Box(Surface, 400, 40);
        strip.Add<Clip>().Fade = 40;
        Box(strip, 360, 40, x).Add(new Shape { Color = Color.Parse("#ffffff") });
        // Children wholly outside the strip, as a ticker's next pass is, leave its sides as they are.
        Box(strip, 100, 40, 400).Add(new Shape { Color = Color.Parse("#ffffff") });
        using var picture = SKBitmap.Decode(Renderer.CapturePng());
        var (start, end, y) = (683 - 200, 683 + 200, 384);
        // The sides of the box in pixels, 180 either way from its centre; for x = 0 they are 503
        // and 863, inside the strip's 483 and 883.
        var (first, last) = (start + 200 + (int)x - 180, start + 200 + (int)x + 180);
        // Each side is given as its outermost pixel, the expected depth of its fade and the
        // direction that leads inwards.
        foreach (var (pixel, band, inward) in new[] { (start, left, 1), (end - 1, right, -1) })
        {
            if (band == 0)
            {
                // With no fade, white must begin where the box does, which may lie inside the
                // strip. The check goes one pixel further in to stay clear of the edge itself.
                var edge = inward > 0 ? Math.Max(first, start) : Math.Min(last, end) - 1;
                Assert.Equal(SKColors.White, picture.GetPixel(edge + inward, y));
                continue;
            }
            Assert.InRange(picture.GetPixel(pixel, y).Red, 0, 0x18);
            // For a band of 10 on the left this reads pixels 483, 488 and 494: dark, partly lit,
            // then full white just past the band.
            Assert.InRange(picture.GetPixel(pixel + inward * band / 2, y).Red, 0x20, 0x60);
            Assert.Equal(SKColors.White, picture.GetPixel(pixel + inward * (band + 1), y));
        }
    }

    [Fact]
    public void A_still_screen_is_not_drawn_again_and_a_moving_one_allocates_nothing()
    {
        var column = Box(Surface, 300, 300);
        column.Add<ColumnLayout>();
        column.Add<Clip>().Radius = 8;
        column.Add<Shape>().Style = new(new Gradient("#fff", "#000"), 12) { Shadow = 3 };
        var label = Box(column, 200, 40).Add(new Text { Value = "ไพ่ <color=red>52</color>" }).Node;
        var picture = Box(column, 64, 64).Add(new Image { Sprite = Sprites.Get("Ornament/flower") }).Node;
        using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
        // The first frames do the work of a new screen. Once they are drawn, a Tick in which
        // nothing changes must leave nothing to draw.
        Frames(3);
        Tick();
        Assert.False(Screen.NeedsDrawing);

        var gap = Box(column, 10, 10);
        // The gap's height runs from 10 to 60 and back to the start over and over, so the column
        // is laid out anew while the picture spins and a routine keeps waking.
        var growing = new AnimationState("Grow", 0.2f).Track(height => gap.Height = height, [(0, 10), (0.2f, 60)]);
        label.Add(new Animator(growing.Spin(picture).Loop())).StartRoutine(Forever());
        // These frames pass uncounted, so that whatever is made once when the movement begins is
        // there before the counting starts.
        Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        // The counter covers this thread alone, which runs both Tick and Draw here; a single byte
        // over thirty frames fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // This Tick isn't followed by a Draw, so the change it makes is still waiting to be drawn.
        Tick();
        Assert.True(Screen.NeedsDrawing);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Tick();
                Renderer.Draw(surface.Canvas);
            }
        }

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>
    /// A line that moves all over a still backdrop that is one picture over the whole screen, beneath an ornament: no
    /// picture is kept beneath the changes, which would copy the backdrop's own raster; beneath a large second picture
    /// one is. At each shape of window, every frame looks as drawn whole.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1366, 768, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1366, 768, true)]
    [InlineData(2560, 1080, true)]
    public void No_picture_is_kept_beneath_the_changes_that_repeats_a_backdrop_drawn_at_its_own_size(
        int width,
        int height,
        bool largeOrnament
    )
    {
        Screen.Resize(width, height);
        // The pictures are the stage's for the run, shared by the cases.
        if (Sprites.Find("Test/sea") is null)
        {
            Sprites.Add(
                "Test/sea",
                1366,
                768,
                () =>
                    """<rect width="1366" height="768" fill="#1a4d80"/><circle cx="683" cy="384" r="300" fill="#fff"/>"""
            );
            Sprites.Add("Test/lantern", 72, 64, () => """<rect width="72" height="64" rx="20" fill="#fc0"/>""");
        }
        // Stretched between opposite corners with a size of zero, the backdrop takes the whole
        // surface at any shape of window.
        var backdrop = Box(Surface, 0, 0);
        (backdrop.AnchorMin, backdrop.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        backdrop.Add(new Image { Sprite = Sprites.Get("Test/sea"), Fit = ImageFit.Cover });
        // The small ornament is shown at its sprite's own 72 by 64; the large one is stretched to
        // 700 by 500, which makes it worth keeping in a picture.
        var ornament = Box(Surface, largeOrnament ? 700 : 72, largeOrnament ? 500 : 64, 100, 100);
        ornament.Add(new Image { Sprite = Sprites.Get("Test/lantern"), Fit = ImageFit.Stretch });
        // The line stands on a higher layer than the still pictures, so they all lie beneath what
        // changes.
        var above = Node.Create("Above").Add(new Canvas { Layer = SortingLayer.Level_2 }).Node;
        var line = Box(above, 60, 20);
        line.Add(new Shape { Color = Color.Parse("#fc0") });
        using var frame = SKSurface.Create(new SKImageInfo(width, height));
        using var whole = SKSurface.Create(new SKImageInfo(width, height));
        Tick();
        // The surface holds no earlier frame yet, so the first draw goes without holdsLastFrame;
        // the later ones pass it because the same surface is drawn on again.
        Renderer.Draw(frame.Canvas);
        for (var step = 0; step < 30; step++)
        {
            // The remainders make the line jump about, from -400 to 399 across and -300 to 299 up,
            // so old places must be restored all over the backdrop.
            line.LocalPosition = new(step * 37 % 800 - 400, step * 23 % 600 - 300);
            Tick();
            Renderer.Draw(frame.Canvas, holdsLastFrame: true);
            Renderer.DrawWhole(whole.Canvas);
            using var shown = frame.PeekPixels();
            using var expected = whole.PeekPixels();
            Assert.True(shown.GetPixelSpan<uint>().SequenceEqual(expected.GetPixelSpan<uint>()), $"At step {step}");
        }
        Assert.Equal(largeOrnament, Renderer.UnderlayBytes > 0);
    }

    /// <summary>
    /// A line that moves along a strip above a still backdrop: the picture kept of the backdrop holds only the bands
    /// of rows round the strip, and all of them once something has wandered all over the screen; once the changes of a
    /// frame reach every row, it is held as one picture of no more bytes. Every frame looks as drawn whole.
    /// </summary>
    [Fact]
    public void The_picture_kept_beneath_a_moving_line_holds_only_the_rows_round_it()
    {
        Surface.Add(new Shape { Style = new(new Gradient("#2c1a5e", "#0f0a26"), 0) });
        var above = Node.Create("Above").Add(new Canvas { Layer = SortingLayer.Level_2 }).Node;
        var line = Box(above, 60, 20, y: 300);
        line.Add(new Shape { Color = Color.Parse("#fc0") });
        using var frame = SKSurface.Create(new SKImageInfo(1366, 768));
        using var whole = SKSurface.Create(new SKImageInfo(1366, 768));
        Renderer.Draw(frame.Canvas);
        for (var step = 0; step < 60; step++)
            Move(new(step % 30 * 10 - 150, 300));
        // A full screen takes 1366 * 768 * 4 = 4,196,352 bytes. The line stays at one height here,
        // so what is kept must be something, yet at most a quarter of that.
        Assert.InRange(Renderer.UnderlayBytes, 1, 1366 * 768 * 4 / 4);

        // Now the line wanders between -350 and 349 in height, which brings in the remaining bands
        // until together they hold exactly one screen, in twelve images.
        for (var step = 0; step < 60; step++)
            Move(new(step * 23 % 1200 - 600, step * 37 % 700 - 350));
        Assert.Equal(1366L * 768 * 4, Renderer.UnderlayBytes);
        Assert.Equal(12, Renderer.UnderlayImages);

        // At 1300 by 740 the line touches nearly the whole height in one frame, and the twelve
        // bands give way to a single image of the same size in bytes.
        line.Size = new(1300, 740);
        for (var step = 0; step < 10; step++)
            Move(new(step * 3, 0));
        Assert.Equal((1366L * 768 * 4, 1), (Renderer.UnderlayBytes, Renderer.UnderlayImages));
        // Going back to a small line must not split the single image again, so both numbers stay
        // as they were.
        line.Size = new(60, 20);
        for (var step = 0; step < 10; step++)
            Move(new(step * 40 - 200, 300));
        Assert.Equal((1366L * 768 * 4, 1), (Renderer.UnderlayBytes, Renderer.UnderlayImages));

        // Runs one frame with the line at the given place and compares the surface drawn on step
        // by step with one drawn whole; the place is named when they differ.
        void Move(Vector2 place)
        {
            line.LocalPosition = place;
            Tick();
            Renderer.Draw(frame.Canvas, holdsLastFrame: true);
            Renderer.DrawWhole(whole.Canvas);
            using var shown = frame.PeekPixels();
            using var expected = whole.PeekPixels();
            Assert.True(shown.GetPixelSpan<uint>().SequenceEqual(expected.GetPixelSpan<uint>()), $"At {place}");
        }
    }

    /// <summary>
    /// A row of still panels and one small thing that moves beneath one of them, out past its own panel: a frame
    /// measures only the branch that leads to the change, passing each still panel by as one node, and still looks as
    /// drawn whole when the thing moves after still frames, moves to another panel, a panel hides and comes back, or a
    /// panel moves with all it holds.
    /// </summary>
    [Fact]
    public void A_frame_measures_only_the_branch_that_changed_and_looks_as_drawn_whole()
    {
        Surface.Add(new Shape { Style = new(new Gradient("#2c1a5e", "#0f0a26"), 0) });
        var panels = Enumerable
            .Range(0, 12)
            .Select(i =>
            {
                // Panels stand 110 apart and are 100 wide, so something that sticks out of one
                // soon lies under the next, which is drawn later.
                var panel = Box(Surface, 100, 300, i * 110 - 600);
                for (var row = 0; row < 8; row++)
                    Box(panel, 80, 20, y: row * 30 - 120)
                        .Add(new Shape { Color = new(0.3f + row * 0.08f, 0.4f, 0.9f) });
                return panel;
            })
            .ToList();
        // The line belongs to a row of panel 3, at -270, and lies 150 to its right, at -120:
        // outside its own panel and within the span of panel 4.
        var line = Box(panels[3].GetChild(2), 40, 10, x: 150);
        line.Add(new Shape { Color = Color.Parse("#fc0") });
        using var frame = SKSurface.Create(new SKImageInfo(1366, 768));
        using var whole = SKSurface.Create(new SKImageInfo(1366, 768));
        Renderer.Draw(frame.Canvas);
        var nodes = Stage.AllNodes().Count();

        Draw("still");
        // Nothing has changed since the first draw, so the whole tree is passed by as one node.
        Assert.Equal(1, Renderer.NodesMeasured);
        for (var step = 0; step < 20; step++)
        {
            line.AnchoredPosition = new(150 + step * 7, step * 11 - 100);
            Draw($"step {step}");
            // At least two nodes are measured, as a change must be reached from above, and at most
            // a quarter of them all: the twelve panels hold 96 rows, so measuring everything would
            // go far past it.
            Assert.InRange(Renderer.NodesMeasured, 2, nodes / 4);
        }
        Draw("still after the steps");
        Draw("still once more");
        line.AnchoredPosition = new(-40, 0);
        Draw("a step after still frames");

        // The line keeps its local offset of (-40, 0) under the new parent, so it must vanish from
        // panel 3 and show up by panel 9 in the same frame.
        line.SetParent(panels[9].GetChild(5));
        Draw("moved to another panel");
        line.AnchoredPosition = new(-150, 40);
        Draw("a step beneath the other panel");
        panels[9].Active = false;
        Draw("its panel hidden");
        // The line moves while it can't be seen; when the panel comes back it must be drawn at the
        // new place, not where it was last shown.
        line.AnchoredPosition = new(-120, 40);
        Draw("a step while hidden");
        panels[9].Active = true;
        Draw("its panel shown again");
        panels[9].AnchoredPosition = new(300, 60);
        Draw("its panel moved");
        line.AnchoredPosition = new(-100, -60);
        Draw("a step beneath the moved panel");

        void Draw(string when)
        {
            Tick();
            Renderer.Draw(frame.Canvas, holdsLastFrame: true);
            Renderer.DrawWhole(whole.Canvas);
            using var shown = frame.PeekPixels();
            using var expected = whole.PeekPixels();
            Assert.True(shown.GetPixelSpan<uint>().SequenceEqual(expected.GetPixelSpan<uint>()), when);
        }
    }

    /// <summary>
    /// Window after window of plates: the rasters kept for reuse stay within their budget, and those drawn in a frame
    /// are drawn whole even when that frame goes past it.
    /// </summary>
    [Fact]
    public void The_shapes_rasters_kept_for_reuse_stay_within_their_budget()
    {
        // Two mebibytes. Ten plates of 60 by 700 at four bytes a pixel take about 1.68 million
        // bytes before any shadow, so one batch nearly fills it and a second can't be kept beside
        // it in full.
        const long Budget = 2 << 20;
        var plates = Enumerable
            .Range(0, 60)
            .Select(i =>
            {
                var plate = Box(Surface, 60, 700, x: i % 10 * 100 - 450);
                // The number after the gradient differs for each plate, so no two have the same
                // style and none can borrow another's raster.
                plate.Add(new Shape { Style = new(new Gradient("#fff", "#fff"), 12 + i) { Shadow = 3 } });
                plate.Active = false;
                return plate;
            })
            .ToList();
        using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
        for (var batch = 0; batch < 6; batch++)
        {
            for (var i = 0; i < plates.Count; i++)
                plates[i].Active = i / 10 == batch;
            Tick();
            Renderer.Draw(surface.Canvas);
            // The lower bound shows that rasters are kept at all; the upper one leaves a mebibyte
            // for a frame that goes past the budget while it is drawn.
            Assert.InRange(Renderer.ShapeBytes, 1 << 20, Budget + (1 << 20));
        }
        using var pixels = surface.PeekPixels();
        var center = PixelOf(plates[^1]);
        // The last plate belongs to the last batch, drawn after five others had filled the store,
        // and must still be there in full.
        Assert.Equal(SKColors.White, pixels.GetPixelColor((int)center.X, (int)center.Y));
    }
}
