using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// Draws once, out of sight, each kind of thing that the frames draw: images pixel for pixel, scaled, turned, tinted
/// and faded, stretched nine-slices, shapes, text and outlined text, each under no clip, a rectangle and a rounded
/// rectangle; the images also under the antialiased sector of a running clock, which clips nothing else; and the copy
/// of a kept frame. A graphics driver that builds its programs on first use then builds them while the window opens,
/// not in the frame where a table's clock first runs. Each program costs the software driver about a megabyte, so
/// nothing is drawn in a way that the frames never draw.
/// </summary>
public static class Rehearsal
{
    const int Side = 256;

    public static void Draw(GRContext gpu)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888);
        using var surface = SKSurface.Create(gpu, false, info);
        using var kept = SKSurface.Create(gpu, false, info);
        if (surface is null || kept is null)
            return;
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(bitmap);
        using var font = new SKFont(SKTypeface.FromFamilyName(Fonts.DefaultFamily), 24);
        using var words = SKTextBlob.Create("Cardvale 1,000", font);
        if (words is null)
            return;
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFFC08040), SKBlendMode.Modulate);
        using var sector = new SKPath();
#pragma warning disable CS0618 // Made as the clock's fill makes its sector.
        sector.MoveTo(128, 128);
        sector.ArcTo(new SKRect(48, 48, 208, 208), -90, 250, forceMoveTo: false);
        sector.Close();
#pragma warning restore CS0618

        var canvas = surface.Canvas;
        foreach (var clip in (Action[])[() => { }, ClipRect, ClipRounded])
        {
            canvas.Save();
            clip();
            DrawImages(canvas, image, tint);
            DrawTheRest(canvas, image, words, tint);
            canvas.Restore();
        }
        canvas.Save();
        ClipSector();
        DrawImages(canvas, image, tint);
        canvas.Restore();
        kept.Canvas.DrawSurface(surface, 0, 0, new SKPaint { BlendMode = SKBlendMode.Src });
        gpu.Flush(submit: true, synchronous: true);

        void ClipRect() => canvas.ClipRect(new SKRect(10, 10, 200, 180));

        void ClipRounded() => canvas.ClipRoundRect(new SKRoundRect(new SKRect(8, 8, 240, 220), 24), antialias: true);

        void ClipSector() => canvas.ClipPath(sector, antialias: true);
    }

    static void DrawImages(SKCanvas canvas, SKImage image, SKColorFilter tint)
    {
        using var plain = new SKPaint();
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(128), ColorFilter = tint };
        canvas.DrawImage(image, new SKRect(0, 0, 64, 64), new SKSamplingOptions(SKFilterMode.Nearest), plain);
        canvas.DrawImage(image, new SKRect(64, 0, 160, 96), Painter.Smooth, plain);
        canvas.DrawImage(image, new SKRect(160, 0, 250, 90), Painter.Smooth, faded);
    }

    static void DrawTheRest(SKCanvas canvas, SKImage image, SKTextBlob words, SKColorFilter tint)
    {
        using var plain = new SKPaint();
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(128), ColorFilter = tint };
        using var turned = new SKPaint { IsAntialias = true };
        using var solid = new SKPaint { IsAntialias = true, Color = SKColors.Teal };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            StrokeJoin = SKStrokeJoin.Round,
        };

        foreach (var (top, paint) in new[] { (100, plain), (150, faded) })
            canvas.DrawImageNinePatch(
                image,
                new SKRectI(16, 16, 48, 48),
                new SKRect(0, top, 200, top + 45),
                SKFilterMode.Linear,
                paint
            );
        canvas.DrawRect(new SKRect(200, 100, 250, 250), solid);
        canvas.DrawText(words, 8, 230, stroke);
        canvas.DrawText(words, 8, 230, solid);
        canvas.Save();
        canvas.RotateDegrees(12, 128, 128);
        canvas.DrawImage(image, new SKRect(90, 90, 170, 170), Painter.Smooth, turned);
        canvas.Restore();
    }
}
