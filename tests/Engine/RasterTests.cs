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
}
