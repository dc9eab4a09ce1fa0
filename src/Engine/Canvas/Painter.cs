using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>What a graphic draws with. Its space has the origin at the node's top left corner, and y pointing down.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The renderer keeps one painter for as long as the process runs.")]
sealed class Painter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    static readonly SKSamplingOptions unscaled = new(SKFilterMode.Nearest);

    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    static readonly ConditionalWeakTable<SKImage, StrongBox<bool>> clearEdges = new();
    readonly SKPaint imagePaint = new();
    readonly SKPaint solidPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    Matrix3x2 toPixels;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The screen's pixel at the canvas's origin, for a canvas that holds only a part of the screen.</summary>
    public Vector2 Origin { get; set; }
    public SKRect Bounds { get; private set; }

    /// <summary>The opacity and shade that ancestors lay on the graphic.</summary>
    public Color Inherited { get; private set; }

    /// <summary>Pixels per unit along each of the node's axes.</summary>
    public Vector2 PixelScale =>
        new(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    bool IsUpright => toPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    // Upright, or turned half round as the top seats see their side of a table: the image's pixels still fall on the
    // screen's, only in the opposite order. A half turn leaves a sliver of its sine in the matrix, too small to move
    // any pixel.
    bool IsAxisAligned =>
        Math.Abs(toPixels.M12) < 1e-5f * Math.Abs(toPixels.M11)
        && Math.Abs(toPixels.M21) < 1e-5f * Math.Abs(toPixels.M22);

    public void Begin(Rect rect, in Matrix3x2 localToPixels, Color inherited)
    {
        toPixels =
            new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * localToPixels * Matrix3x2.CreateTranslation(-Origin);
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
            && IsAxisAligned
            && Math.Abs(area.Width * Math.Abs(toPixels.M11) - image.Width) < 1
            && Math.Abs(area.Height * Math.Abs(toPixels.M22) - image.Height) < 1;
        if (fits)
            area = SKRect.Create(
                Snap(area).Location,
                new SKSize(image.Width / Math.Abs(toPixels.M11), image.Height / Math.Abs(toPixels.M22))
            );
        // A turned image's edge is smoothed, which on the processor costs as much again as the drawing, unless the
        // image is clear along its edge: most art has a margin of nothing round it.
        imagePaint.IsAntialias = !IsUpright && !IsAxisAligned && !HasClearEdge(image);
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

    /// <summary>
    /// Whether the image's outermost pixels are all clear. Asked once of each image; an image that is not in the
    /// processor's memory, such as a texture, is taken to have a visible edge unless it was made of one that had none.
    /// </summary>
    static bool HasClearEdge(SKImage image)
    {
        if (clearEdges.TryGetValue(image, out var known))
            return known.Value;
        var clear = false;
        using (var pixels = image.PeekPixels())
            if (pixels is { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 })
                clear = EdgeIsClear(pixels.GetPixelSpan<uint>(), pixels.Width, pixels.Height, pixels.RowBytes / 4);
        clearEdges.AddOrUpdate(image, new(clear));
        return clear;
    }

    /// <summary>
    /// Remembers for the graphics card's copy of a raster whether the raster's edge is clear, which the copy's own
    /// pixels cannot tell: a turned picture on the card is then drawn without smoothing its edge, as on the processor.
    /// </summary>
    internal static void CarryEdge(SKImage raster, SKImage copy) =>
        clearEdges.AddOrUpdate(copy, new(HasClearEdge(raster)));

    /// <summary>
    /// Whether the first and last rows and columns of 32-bit pixels are clear, or so nearly that a smoothed edge would
    /// look the same.
    /// </summary>
    internal static bool EdgeIsClear(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        if (width == 0 || height == 0)
            return true;
        for (var x = 0; x < width; x++)
            if (!Clear(pixels[x]) || !Clear(pixels[(height - 1) * stride + x]))
                return false;
        for (var y = 0; y < height; y++)
            if (!Clear(pixels[y * stride]) || !Clear(pixels[y * stride + width - 1]))
                return false;
        return true;

        // The alpha of both 8-bit orders is the top byte.
        static bool Clear(uint pixel) => pixel >> 24 < 8;
    }

    SKRect Snap(SKRect area)
    {
        return IsAxisAligned ? new(X(area.Left), Y(area.Top), X(area.Right), Y(area.Bottom)) : area;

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
