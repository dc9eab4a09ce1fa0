using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// A shape drawn once, just wide enough for its corners, and stretched from then on. Blurs and gradients thus cost
/// nothing per frame, and need no shader of their own.
/// </summary>
sealed record ShapeRaster(SKImage Image, SKRectI Center, float Density, float Outset)
{
    /// <summary>
    /// The most pixels, in bytes, that the rasters kept for reuse take. Past it, those drawn longest ago go, down to
    /// three quarters of it; those drawn in this frame stay, whatever they take.
    /// </summary>
    const long MostBytes = 2L << 20;

    static readonly Dictionary<(ShapeStyle, int Width, int Height, float Density), Kept> cache = [];
    static long keptBytes;

    /// <summary>A raster in the cache, with the frame in which it was last drawn.</summary>
    sealed class Kept(ShapeRaster raster)
    {
        public ShapeRaster Raster { get; } = raster;
        public int Drawn { get; set; } = Damage.Frame;
        public long Bytes { get; } = raster.Image.Info.BytesSize64;
    }

    /// <summary>The bytes of pixels that the cache holds.</summary>
    internal static long KeptBytes => keptBytes;

    public static float Margin(ShapeStyle style) => style.Shadow * 3 + style.Lip + style.StrokeWidth / 2 + 1;

    public static ShapeRaster For(ShapeStyle style, SKSize size, float density)
    {
        style = style with { Radius = Math.Min(style.Radius, MathF.Floor(Math.Min(size.Width, size.Height)) / 2) };

        // Tall shapes share a raster of about their height, so that one that grows does not make hundreds.
        var height = (int)MathF.Round(size.Height);
        if (height > 128 && height - 64 > style.Radius * 2 + style.Shadow * 4)
            height = Math.Min(height / 64 * 64, 1024);
        var width = (int)
            MathF.Round(
                Math.Min(
                    size.Width,
                    2 * (style.Radius + (style.Gloss ? 5 : 0)) + style.StrokeWidth + style.Shadow * 4 + 3
                )
            );
        if (cache.TryGetValue((style, width, height, density), out var kept))
        {
            kept.Drawn = Damage.Frame;
            return kept.Raster;
        }
        kept = new(Draw(style, new(width, height), density));
        cache[(style, width, height, density)] = kept;
        keptBytes += kept.Bytes;
        if (keptBytes > MostBytes)
            MakeRoom();
        return kept.Raster;
    }

    static void MakeRoom()
    {
        foreach (var (key, kept) in cache.OrderBy(entry => entry.Value.Drawn).ToList())
        {
            if (keptBytes <= MostBytes * 3 / 4 || kept.Drawn == Damage.Frame)
                break;
            kept.Raster.Image.Dispose();
            cache.Remove(key);
            keptBytes -= kept.Bytes;
        }
    }

    static ShapeRaster Draw(ShapeStyle style, Vector2 size, float density)
    {
        var margin = (int)MathF.Ceiling(Margin(style) * density);
        var corner = (int)MathF.Ceiling(style.Radius * density);
        var body = Engine.Image.ToPixels(size * density);
        using var surface = SKSurface.Create(new SKImageInfo(body.Width + 2 * margin, body.Height + 2 * margin));
        var canvas = surface.Canvas;
        canvas.Translate(margin, margin);
        canvas.Scale(density);
        Paint(canvas, style, SKRect.Create(body.Width / density, body.Height / density));

        var cap = Math.Min(corner + (int)(style.StrokeWidth * density) + 1, (body.Height - 1) / 2);
        var middle = margin + body.Width / 2;
        return new(
            surface.Snapshot(),
            new(middle, margin + cap, middle + 1, margin + body.Height - cap),
            density,
            margin / density
        );
    }

    static void Paint(SKCanvas canvas, ShapeStyle style, SKRect face)
    {
        var foot = SKRect.Create(face.Left, face.Top + style.Lip, face.Width, face.Height);
        if (style.Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.Shadow);
            using var shadow = new SKPaint { Color = new(0, 0, 0, 128), MaskFilter = blur };
            canvas.DrawRoundRect(
                SKRect.Create(0, foot.Top + style.Shadow * 0.8f, face.Width, face.Height),
                style.Radius,
                style.Radius,
                shadow
            );
        }
        if (style.Lip > 0)
            Round(foot, style.Radius, style.Fill.Bottom * new Color(0.66f, 0.66f, 0.66f));
        Round(face, style.Radius, style.Fill);
        if (style.Gloss)
            Round(
                new(5, 4, face.Right - 5, 4 + face.Height * 0.4f),
                Math.Max(style.Radius - 4, 0),
                Color.White.WithAlpha(0.13f)
            );
        if (style.StrokeWidth > 0)
            Round(face, style.Radius, style.Stroke, style.StrokeWidth);

        void Round(SKRect rect, float radius, Gradient colors, float strokeWidth = 0)
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, rect.Top),
                new(0, rect.Bottom),
                [colors.Top.ToSkia(), colors.Bottom.ToSkia()],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint
            {
                Shader = shader,
                IsAntialias = true,
                IsStroke = strokeWidth > 0,
                StrokeWidth = strokeWidth,
            };
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }
}
