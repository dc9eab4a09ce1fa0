using SkiaSharp;

namespace Cardvale.Engine.Tests;

public class RasterTests : StageTest
{
    [Fact]
    public void A_picture_shown_at_many_sizes_at_once_keeps_a_raster_of_each()
    {
        Sprites.Add("Test/many_sizes", 10, 10, () => """<circle cx="5" cy="5" r="5" fill="#fff"/>""");
        var sprite = Sprites.Get("Test/many_sizes");
        var sides = Enumerable.Range(1, 8).Select(i => i * 10).ToArray();
        foreach (var side in sides)
            Box(Surface, side, side, x: side * 2).Add(new Image { Sprite = sprite });
        using var surface = SKSurface.Create(new SKImageInfo(1366, 768));

        // A size is rasterised exactly once it has held for a frame.
        for (var frame = 0; frame < 4; frame++)
        {
            Tick();
            Renderer.Draw(surface.Canvas);
        }
        Assert.All(sides, side => Assert.True(sprite.HasRaster(new(side, side)), $"No raster {side} px wide."));
    }

    [Fact]
    public void A_picture_that_covers_a_narrower_place_rasterises_only_what_shows_and_looks_the_same()
    {
        // Wider than its place: a third of it is cut off, a stripe at each end and a mark in the middle.
        Sprites.Add(
            "Test/wide",
            300,
            100,
            () =>
                """<rect width="300" height="100" fill="#234"/><rect width="40" height="100" fill="#f00"/>"""
                + """<rect x="260" width="40" height="100" fill="#0f0"/><circle cx="150" cy="50" r="30" fill="#fc0"/>"""
        );
        var sprite = Sprites.Get("Test/wide");
        var place = Box(Surface, 200, 100, x: 50, y: 40);
        place.Add(new Image { Sprite = sprite, Fit = ImageFit.Cover });
        using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
        for (var frame = 0; frame < 3; frame++)
        {
            Tick();
            Renderer.Draw(surface.Canvas);
        }

        var shown = Screen.ToPixels(place.WorldRect.Max) - Screen.ToPixels(place.WorldRect.Min);
        var (width, height) = ((int)MathF.Round(MathF.Abs(shown.X)), (int)MathF.Round(MathF.Abs(shown.Y)));
        Assert.Equal(
            [(width, height)],
            Sprites
                .Rasters.Where(raster => raster.Address == "Test/wide")
                .Select(raster => (raster.Width, raster.Height))
        );

        // As the whole picture drawn under the place's clip.
        using var expected = SKSurface.Create(new SKImageInfo(width, height));
        var wholeWidth = (int)MathF.Round(300f * height / 100);
        using (var whole = SKImage.FromEncodedData(sprite.ToPng(wholeWidth, height)))
            expected.Canvas.DrawImage(whole, (width - wholeWidth) / 2f, 0, SKSamplingOptions.Default);
        using var drawn = surface.PeekPixels();
        using var wanted = expected.PeekPixels();
        var corner = Vector2.Min(Screen.ToPixels(place.WorldRect.Min), Screen.ToPixels(place.WorldRect.Max));
        for (var y = 2; y < height - 2; y += 7)
        for (var x = 2; x < width - 2; x += 7)
        {
            var (a, b) = (drawn.GetPixelColor((int)corner.X + x, (int)corner.Y + y), wanted.GetPixelColor(x, y));
            Assert.True(
                Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 12,
                $"At {x},{y}: {a} where the whole picture shows {b}."
            );
        }
    }

    [Fact]
    public void A_picture_turned_half_round_is_drawn_pixel_for_pixel_and_a_turned_one_keeps_a_smooth_edge()
    {
        // A picture of its own, with a clear margin, and a full square that runs to its edge.
        Sprites.Add(
            "Test/arrow",
            30,
            20,
            () => """<path d="M3 3H20L27 10L20 17H3z" fill="#2a8"/><circle cx="9" cy="10" r="3" fill="#fff"/>"""
        );
        Sprites.Add("Test/square", 20, 20, () => """<rect width="20" height="20" fill="#f80"/>""");
        var upright = Box(Surface, 30, 20, x: 100.3f, y: 50.6f);
        upright.Add(new Image { Sprite = Sprites.Get("Test/arrow") });
        var halfRound = Box(Surface, 30, 20, x: 200.3f, y: 50.6f);
        halfRound.Rotation = 180;
        halfRound.Add(new Image { Sprite = Sprites.Get("Test/arrow") });
        var turned = Box(Surface, 20, 20, x: 300, y: 50);
        turned.Rotation = 30;
        turned.Add(new Image { Sprite = Sprites.Get("Test/square") });
        using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
        for (var frame = 0; frame < 3; frame++)
        {
            Tick();
            Renderer.Draw(surface.Canvas);
        }
        using var pixels = surface.PeekPixels();

        SKColor At(Node node, int x, int y)
        {
            var corner = Vector2.Min(Screen.ToPixels(node.WorldRect.Min), Screen.ToPixels(node.WorldRect.Max));
            return pixels.GetPixelColor((int)MathF.Round(corner.X) + x, (int)MathF.Round(corner.Y) + y);
        }

        // The half turn shows the upright drawing's pixels in the opposite order, not a resampled copy, which would
        // blur every edge of the drawing by half a pixel (a step of 1 comes of the sampler's rounding).
        var (width, height, most) = (30 * (int)Screen.PixelsPerUnit, 20 * (int)Screen.PixelsPerUnit, 0);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (a, b) = (At(upright, x, y), At(halfRound, width - 1 - x, height - 1 - y));
            most = Math.Max(
                most,
                Math.Max(
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))
                )
            );
        }
        Assert.True(most <= 1, $"The half-turned picture differs from the upright one by up to {most}.");
        // A turned picture that fills its box to the edge is smoothed along it: there the orange shades into the
        // dark backdrop.
        var edge = Screen.ToPixels(turned.WorldRect.Center);
        var partly = 0;
        for (var y = (int)edge.Y - 20; y < edge.Y + 20; y++)
        for (var x = (int)edge.X - 20; x < edge.X + 20; x++)
            if (pixels.GetPixelColor(x, y).Red is > 0x30 and < 0xE0)
                partly++;
        Assert.True(partly > 20, $"Only {partly} pixels along the turned square's edge are partly covered.");
    }

    [Fact]
    public void A_picture_warmed_into_the_store_is_shown_from_it_as_parsed()
    {
        Sprites.KeepPicturesIn(Path.Combine(Folder, "art"));
        Sprites.Add("Test/warmed", 10, 10, () => """<rect width="10" height="10" fill="#0f0"/>""");
        Sprites.Warming()();
        var kept = new FileInfo(Path.Combine(Folder, "art", "pictures.bin"));
        Assert.True(kept.Length > 100, "The warming kept no recording.");

        var box = Box(Surface, 40, 40);
        box.Add(new Image { Sprite = Sprites.Get("Test/warmed") });
        using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
        for (var frame = 0; frame < 3; frame++)
        {
            Tick();
            Renderer.Draw(surface.Canvas);
        }
        using var shown = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(shown);
        var center = PixelOf(box);
        Assert.Equal(SKColors.Lime, pixels.GetPixel((int)center.X, (int)center.Y));
        Sprites.ReleaseRasters();
    }

    /// <summary>
    /// Past the rasters' budget, a picture that no image shows any more, as in a window that was closed or hidden,
    /// lets its rasters and its recording go; one whose image is on the stage keeps them even while nothing draws it,
    /// as beneath a menu; and one that comes back is read from the store and drawn as before.
    /// </summary>
    [Fact]
    public void Pictures_out_of_use_let_their_rasters_go_and_those_on_the_stage_keep_them()
    {
        Sprites.KeepPicturesIn(Path.Combine(Folder, "art"));
        Sprites.RasterBudget = long.MaxValue;
        try
        {
            var (kept, closed, hidden, swapped) = (
                Add("kept", "#0f0"),
                Add("closed", "#f00"),
                Add("hidden", "#00f"),
                Add("swapped", "#ff0")
            );
            var boxes = new[] { kept, closed, hidden, swapped }
                .Select(
                    (sprite, i) =>
                    {
                        var box = Box(Surface, 40, 40, x: i * 100);
                        box.Add(new Image { Sprite = sprite });
                        return box;
                    }
                )
                .ToArray();
            using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
            for (var frame = 0; frame < 3; frame++)
            {
                Tick();
                Renderer.Draw(surface.Canvas);
            }
            var side = (int)MathF.Round(40 * Screen.PixelsPerUnit);
            var pixels = new SKSizeI(side, side);
            Assert.All(new[] { kept, closed, hidden, swapped }, sprite => Assert.True(sprite.HasRaster(pixels)));

            boxes[1].DestroyImmediate();
            boxes[2].Active = false;
            boxes[3].Require<Image>().Sprite = kept;
            // Frames go by undrawn; within the budget everything stays, and past it what is out of use goes.
            Tick(6, 1);
            Assert.True(closed.HasRaster(pixels));
            Sprites.RasterBudget = 0;
            Tick(6, 1);
            Assert.True(kept.HasRaster(pixels));
            Assert.False(closed.HasRaster(pixels));
            Assert.False(hidden.HasRaster(pixels));
            Assert.False(swapped.HasRaster(pixels));

            boxes[2].Active = true;
            for (var frame = 0; frame < 3; frame++)
            {
                Tick();
                Renderer.Draw(surface.Canvas);
            }
            using var shown = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(shown);
            var center = PixelOf(boxes[2]);
            Assert.Equal(SKColors.Blue, bitmap.GetPixel((int)center.X, (int)center.Y));
        }
        finally
        {
            Sprites.RasterBudget = null;
            Sprites.ReleaseRasters();
        }

        static Sprite Add(string name, string fill)
        {
            Sprites.Add($"Test/unused_{name}", 10, 10, () => $"""<rect width="10" height="10" fill="{fill}"/>""");
            return Sprites.Get($"Test/unused_{name}");
        }
    }

    /// <summary>
    /// A change of scene lets go of the art of the scene that went, and of the picture kept beneath its changes, before
    /// the next scene's art is rasterised; a picture that the next scene shows as well keeps its raster.
    /// </summary>
    [Fact]
    public void A_change_of_scene_frees_the_art_that_only_the_scene_gone_showed()
    {
        Sprites.KeepPicturesIn(Path.Combine(Folder, "art"));
        Templates.Scan(typeof(RasterTests).Assembly);
        if (Sprites.Find("Test/scene_gone") is null)
        {
            Sprites.Add("Test/scene_gone", 10, 10, () => """<rect width="10" height="10" fill="#f00"/>""");
            Sprites.Add("Test/scene_both", 10, 10, () => """<circle cx="5" cy="5" r="5" fill="#0f0"/>""");
        }
        try
        {
            Stage.LoadScene("Test/ArtBefore");
            Tick();
            using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
            var line = Stage.AllNodes().First(node => node.Name == "Line");
            for (var frame = 0; frame < 12; frame++)
            {
                line.LocalPosition = new(frame * 10, 0);
                Tick();
                Renderer.Draw(surface.Canvas, holdsLastFrame: frame > 0);
            }
            var pixels = new SKSizeI(
                (int)MathF.Round(40 * Screen.PixelsPerUnit),
                (int)MathF.Round(40 * Screen.PixelsPerUnit)
            );
            var (gone, both) = (Sprites.Get("Test/scene_gone"), Sprites.Get("Test/scene_both"));
            Assert.True(gone.HasRaster(pixels) && both.HasRaster(pixels));
            Assert.True(Renderer.UnderlayBytes > 0);

            Stage.LoadScene("Test/ArtAfter");
            Tick();
            Assert.Equal((false, true, 0L), (gone.HasRaster(pixels), both.HasRaster(pixels), Renderer.UnderlayBytes));
        }
        finally
        {
            Sprites.ReleaseRasters();
        }
    }

    [Scene("Test/ArtBefore")]
    static Node ArtBefore()
    {
        var root = ArtAfter();
        root.Add(new Shape { Style = new(new Gradient("#2c1a5e", "#0f0a26"), 0) });
        Box(root, 40, 40, x: -200).Add(new Image { Sprite = Sprites.Get("Test/scene_gone") });
        // A root of its own, which the change of scene takes away as well.
        var above = Node.Create("Above").Add(new Canvas { Layer = SortingLayer.Level_2 }).Node;
        Box(above, 60, 20, name: "Line").Add(new Shape { Color = Color.Parse("#fc0") });
        return root;
    }

    [Scene("Test/ArtAfter")]
    static Node ArtAfter()
    {
        var root = Node.Create("Art").Add<Canvas>().Node;
        Box(root, 40, 40, x: 200).Add(new Image { Sprite = Sprites.Get("Test/scene_both") });
        return root;
    }

    [Fact]
    public void A_raster_handed_to_the_graphics_card_is_kept_only_as_the_cards_picture()
    {
        Sprites.Add("Test/uploaded", 10, 10, () => """<rect width="10" height="10" fill="#f00"/>""");
        var handed = new List<SKImage>();
        Sprites.Upload = raster =>
        {
            handed.Add(raster);
            using var card = SKSurface.Create(new SKImageInfo(raster.Width, raster.Height));
            card.Canvas.Clear(SKColors.Lime);
            return card.Snapshot();
        };
        try
        {
            var box = Box(Surface, 40, 40);
            box.Add(new Image { Sprite = Sprites.Get("Test/uploaded") });
            using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
            for (var frame = 0; frame < 4; frame++)
            {
                Tick();
                Renderer.Draw(surface.Canvas);
            }
            Assert.NotEmpty(handed);
            Assert.All(handed, raster => Assert.Equal(IntPtr.Zero, raster.Handle));
            using var shown = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(shown);
            var center = PixelOf(box);
            Assert.Equal(SKColors.Lime, pixels.GetPixel((int)center.X, (int)center.Y));
        }
        finally
        {
            Sprites.Upload = null;
            Sprites.ReleaseRasters();
        }
    }

    [Fact]
    public void A_turned_picture_with_a_clear_margin_keeps_its_hard_edge_once_on_the_graphics_card()
    {
        // The card's copy is all lime to its edge, and its pixels cannot be read: only the raster that it was made of
        // tells that the picture's edge is clear, so that the copy's edge need not be smoothed as it turns.
        Sprites.Add("Test/margin", 20, 20, () => """<rect x="4" y="4" width="12" height="12" fill="#f80"/>""");
        Sprites.Upload = raster =>
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(raster.Width, raster.Height)).Clear(SKColors.Lime);
            using var picture = recorder.EndRecording();
            return SKImage.FromPicture(picture, new(raster.Width, raster.Height));
        };
        try
        {
            var turned = Box(Surface, 40, 40, x: 300, y: 50);
            turned.Rotation = 30;
            turned.Add(new Image { Sprite = Sprites.Get("Test/margin") });
            using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
            for (var frame = 0; frame < 4; frame++)
            {
                Tick();
                Renderer.Draw(surface.Canvas);
            }
            using var pixels = surface.PeekPixels();
            var center = PixelOf(turned);
            Assert.Equal(SKColors.Lime, pixels.GetPixelColor((int)center.X, (int)center.Y));
            var (lime, partly) = (0, 0);
            for (var y = (int)center.Y - 60; y < center.Y + 60; y++)
            for (var x = (int)center.X - 60; x < center.X + 60; x++)
                if (pixels.GetPixelColor(x, y).Green is var green && green >= 0xF0)
                    lime++;
                else if (green is > 0x30 and < 0xE0)
                    partly++;
            Assert.True(lime > 1000, $"Only {lime} pixels show the card's copy.");
            Assert.True(partly == 0, $"{partly} pixels along the turned copy's edge are smoothed.");
        }
        finally
        {
            Sprites.Upload = null;
            Sprites.ReleaseRasters();
        }
    }

    [Fact]
    public void A_raster_that_comes_after_its_screen_has_gone_is_not_kept()
    {
        Sprites.RasteriseAhead = true;
        try
        {
            // One picture shows that the size looked for is the one ordered.
            var stays = Shown("Test/stays");
            Tick();
            Settle();
            Assert.True(stays.HasRaster(Pixels()));

            // The other's screen goes, as at a change of scene, before its raster comes.
            var goes = Shown("Test/goes");
            Tick();
            Sprites.ReleaseIdleRasters();
            Settle();
            Assert.False(goes.HasRaster(Pixels()));

            // A hidden picture, far out of view, has the art that it is to show later ordered at its size, scaled.
            var later = Shown("Test/later");
            var hidden = Box(Surface, 100, 100, x: 5000);
            hidden.Add(new Image { Sprite = later });
            hidden.Active = false;
            Assert.True(hidden.Require<Image>().OrderAhead(later, 1.5f));
            Settle();
            Assert.True(later.HasRaster(new((int)(150 * Screen.PixelsPerUnit), (int)(150 * Screen.PixelsPerUnit))));
        }
        finally
        {
            Sprites.RasteriseAhead = false;
            Sprites.ReleaseRasters();
        }

        Sprite Shown(string address)
        {
            Sprites.Add(address, 10, 10, () => """<rect width="10" height="10" fill="#0af"/>""");
            Box(Surface, 100, 100).Add(new Image { Sprite = Sprites.Get(address) });
            return Sprites.Get(address);
        }

        static SKSizeI Pixels() => new((int)(100 * Screen.PixelsPerUnit), (int)(100 * Screen.PixelsPerUnit));

        static void Settle()
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            while (Background.IsBusy && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(2);
                Tick();
            }
            Tick();
        }
    }

    [Fact]
    public void A_card_turned_to_a_new_face_is_never_drawn_from_the_faces_squeezed_raster()
    {
        // The back turns to its edge, the face is put on there, and the card opens out again. The face's first
        // raster is made at the edge, a pixel wide; stretched back over the card it would smear its middle band.
        Sprites.RasteriseAhead = true;
        try
        {
            Sprites.Add("Test/back", 60, 90, () => """<rect width="60" height="90" fill="#800"/>""");
            Sprites.Add(
                "Test/face",
                60,
                90,
                () =>
                    """<rect width="20" height="90" fill="#f00"/><rect x="20" width="20" height="90" fill="#0f0"/>"""
                    + """<rect x="40" width="20" height="90" fill="#00f"/>"""
            );
            var card = Box(Surface, 60, 90, x: 100, y: 100);
            var image = new Image { Sprite = Sprites.Get("Test/back") };
            card.Add(image);
            using var surface = SKSurface.Create(new SKImageInfo(1366, 768));
            void Frame()
            {
                Tick();
                Renderer.Draw(surface.Canvas);
            }
            Frame();
            card.Scale = new(0.001f, 1);
            Frame();
            Frame();
            image.Sprite = Sprites.Get("Test/face");
            Frame();
            card.Scale = Vector2.One;
            Frame();

            using var drawn = surface.PeekPixels();
            var middle = Screen.ToPixels(card.WorldRect.Center);
            var colour = drawn.GetPixelColor((int)middle.X, (int)middle.Y);
            Assert.True(
                colour.Green > 200 && colour.Red < 60 && colour.Blue < 60,
                $"The face's middle band shows as {colour}."
            );
        }
        finally
        {
            Sprites.RasteriseAhead = false;
            Sprites.ReleaseRasters();
        }
    }
}
