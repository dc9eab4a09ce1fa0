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
}
