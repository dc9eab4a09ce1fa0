using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>What a graphic draws with. Its space has the origin at the node's top left corner, and y pointing down.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The renderer keeps one painter for as long as the process runs.")]
sealed class Painter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    static readonly SKSamplingOptions unscaled = new(SKFilterMode.Nearest);

    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly SKPaint imagePaint = new();
    readonly SKPaint solidPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    Matrix3x2 toPixels;

    public SKCanvas Canvas { get; set; } = null!;
    public SKRect Bounds { get; private set; }

    /// <summary>The opacity and shade that ancestors lay on the graphic.</summary>
    public Color Inherited { get; private set; }

    /// <summary>Pixels per unit along each of the node's axes.</summary>
    public Vector2 PixelScale =>
        new(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    bool IsUpright => toPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    public void Begin(Rect rect, in Matrix3x2 localToPixels, Color inherited)
    {
        toPixels = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * localToPixels;
        Bounds = SKRect.Create(rect.Width, rect.Height);
        Inherited = inherited;
        Canvas.SetMatrix(
            new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1)
        );
    }

    public SKPaint Solid(Color color, float strokeWidth = 0)
    {
        solidPaint.Color = (color * Inherited).ToSkia();
        solidPaint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        solidPaint.StrokeWidth = strokeWidth;
        return solidPaint;
    }

    public void DrawImage(SKImage image, SKRect area, Color tint, bool turned = false)
    {
        // Pixel for pixel, on whole pixels, is both the sharpest and the cheapest way.
        var fits =
            !turned
            && IsUpright
            && Math.Abs(area.Width * toPixels.M11 - image.Width) < 1
            && Math.Abs(area.Height * toPixels.M22 - image.Height) < 1;
        if (fits)
            area = SKRect.Create(
                Snap(area).Location,
                new SKSize(image.Width / toPixels.M11, image.Height / toPixels.M22)
            );
        imagePaint.IsAntialias = !IsUpright;
        Canvas.DrawImage(image, area, fits ? unscaled : Smooth, Tinted(tint));
    }

    /// <summary>Stretches only the image's <paramref name="center"/>; the rest keeps <paramref name="density"/> pixels per unit.</summary>
    public void DrawSliced(SKImage image, SKRectI center, float density, SKRect area, Color tint)
    {
        area = Snap(area);
        Canvas.Save();
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(1 / density);
        imagePaint.IsAntialias = false;
        Canvas.DrawImageNinePatch(
            image,
            center,
            SKRect.Create(area.Width * density, area.Height * density),
            SKFilterMode.Linear,
            Tinted(tint)
        );
        Canvas.Restore();
    }

    SKRect Snap(SKRect area)
    {
        return IsUpright ? new(X(area.Left), Y(area.Top), X(area.Right), Y(area.Bottom)) : area;

        float X(float x) => (MathF.Floor(x * toPixels.M11 + toPixels.M31 + 0.51f) - toPixels.M31) / toPixels.M11;
        float Y(float y) => (MathF.Floor(y * toPixels.M22 + toPixels.M32 + 0.51f) - toPixels.M32) / toPixels.M22;
    }

    SKPaint Tinted(Color tint)
    {
        var color = (tint * Inherited).ToSkia();
        imagePaint.Color = SKColors.White.WithAlpha(color.Alpha);

        // Coarse steps keep the number of filters small while a tint is animated.
        var shade = new SKColor((uint)color | 0xFF030303);
        if (shade == SKColors.White)
            imagePaint.ColorFilter = null;
        else if (tints.TryGetValue(shade, out var filter))
            imagePaint.ColorFilter = filter;
        else
            imagePaint.ColorFilter = tints[shade] = SKColorFilter.CreateBlendMode(shade, SKBlendMode.Modulate);
        return imagePaint;
    }
}
