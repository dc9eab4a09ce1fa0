using SkiaSharp;

namespace Cardvale.Engine;

public enum ImageFit
{
    /// <summary>All of the picture, in its own proportions.</summary>
    Contain,

    /// <summary>Fills the rectangle in the picture's proportions, cutting what is left over.</summary>
    Cover,
    Stretch,
}

public enum FillMethod
{
    LeftToRight,
    BottomToTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite, tinted by <see cref="Graphic.Color"/>. Without a sprite it draws nothing.</summary>
public sealed class Image : Graphic
{
    // Pictures that have come on screen since the last frame, whose art is rasterised ahead of their drawing.
    static readonly List<Image> arrived = [];

    // A slow animation holds a size for a frame or two; only one held for longer is worth a raster of its own.
    const int SettledFrames = 6;

    // Art this large takes milliseconds to rasterise, more than a frame should wait for: the screen waits for it
    // instead. Smaller art that is not ready when it is drawn is rasterised there.
    const int LargePixels = 256 * 256;

    // The part of the picture that the image shows while it covers a place of other proportions than the picture's.
    SvgSprite? section;

    SKSizeI lastPixels;
    (SKSizeI Pixels, int Frame) earlier;
    int heldFrames;
    SKPath? sector;
    (SKRect, float) sectorFor;

    public Sprite? Sprite
    {
        get;
        set
        {
            var old = field;
            if (!Redraw(ref field, value) || !IsRunning)
                return;
            old?.LetGo();
            value?.Hold();
            Show(null);
            Arrive();
        }
    }
    public ImageFit Fit
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The sprite's edges that keep their size while its middle stretches.</summary>
    public Insets Slices
    {
        get;
        set => Redraw(ref field, value);
    }

    public FillMethod FillMethod
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The share of the picture that is shown.</summary>
    public float FillAmount
    {
        get;
        set => Redraw(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    /// <summary>
    /// Has workers rasterise the art of the pictures that came on screen in this frame, at the size at which they will
    /// be drawn, and tells the screen to wait for the large art. Run when the frame's layout is done.
    /// </summary>
    internal static void OrderArrivedArt()
    {
        foreach (var image in arrived)
            if (image.IsRunning && image.Sprite is SvgSprite sprite && image.Slices == default)
                image.Order(sprite);
        arrived.Clear();
    }

    protected override void OnEnable()
    {
        Sprite?.Hold();
        section?.Hold();
        Arrive();
    }

    protected override void OnDisable()
    {
        Sprite?.LetGo();
        section?.LetGo();
    }

    void Show(SvgSprite? shown)
    {
        if (shown == section)
            return;
        section?.LetGo();
        section = shown;
        if (IsRunning)
            section?.Hold();
    }

    // A picture that covers a place of other proportions is cut to the part that shows, when a tenth or more of it
    // would be cut off: the rest is never rasterised. Gives the picture to draw and where, within the bounds.
    (Sprite Shown, SKRect Area) Covering(Sprite sprite, SKRect bounds)
    {
        var area = Place(bounds, sprite.Size);
        if (
            Fit != ImageFit.Cover
            || FillAmount < 1
            || sprite is not SvgSprite vector
            || bounds.Width * bounds.Height > area.Width * area.Height * 0.9f
        )
            return (sprite, area);
        var scale = area.Width / sprite.Size.X;
        var part = SKRect.Create(
            Snap((bounds.Left - area.Left) / scale),
            Snap((bounds.Top - area.Top) / scale),
            Snap(bounds.Width / scale),
            Snap(bounds.Height / scale)
        );
        return (vector.Section(part), bounds);

        // To a hundredth of the picture's unit, so that a place that keeps its size keeps its section.
        static float Snap(float value) => MathF.Round(value * 100) / 100;
    }

    void Arrive()
    {
        if (Sprite is SvgSprite && SvgSprite.RasteriseAhead)
            arrived.Add(this);
    }

    // The size at which the first drawing will ask for it; or, for a picture that grows from next to nothing, as a
    // window opens, the size at rest. A picture off the screen, such as a row far down a list, waits for its drawing.
    bool Order(SvgSprite sprite, float factor = 1, bool ahead = false)
    {
        if (Node.GetInAncestors<Canvas>() is not { } canvas)
            return false;
        var toPixels = Node.LocalToWorld * canvas.WorldToPixels;
        if (!ahead && !Node.Rect.Transform(toPixels).Overlaps(new(Vector2.Zero, Screen.Pixels)))
            return false;
        var scale = new Vector2(
            new Vector2(toPixels.M11, toPixels.M12).Length(),
            new Vector2(toPixels.M21, toPixels.M22).Length()
        );
        if (scale.Y < Screen.PixelsPerUnit / 2)
            scale = new(Screen.PixelsPerUnit);
        var (shown, area) = Covering(sprite, SKRect.Create(Node.Rect.Width, Node.Rect.Height));
        var pixels = ToPixels(new Vector2(area.Width, area.Height) * scale * factor);
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        ((SvgSprite)shown).Order(pixels, awaited: !ahead && pixels.Width * pixels.Height >= LargePixels);
        return true;
    }

    /// <summary>
    /// Has workers rasterise a picture that this image is to show later, at the size at which it would draw it where
    /// it is now, times <paramref name="scale"/>, even while it is hidden or out of view: a strip that swaps its
    /// pictures as it moves, or a pooled object that appears in the middle of play, then finds its art at hand. False
    /// while the image has no canvas or size yet, so that the caller asks again after a layout.
    /// </summary>
    public bool OrderAhead(Sprite? sprite, float scale = 1) =>
        sprite is not SvgSprite vector
        || !SvgSprite.RasteriseAhead
        || Slices != default
        || Order(vector, scale, ahead: true);

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount == 0 || painter.Bounds.Width <= 0 || painter.Bounds.Height <= 0)
            return;
        var (shown, area) = Slices == default ? Covering(Sprite, painter.Bounds) : (Sprite, painter.Bounds);
        Show(shown == Sprite ? null : (SvgSprite)shown);
        painter.Canvas.Save();
        if (Fit == ImageFit.Cover)
            painter.Canvas.ClipRect(painter.Bounds);
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, area);
        if (Slices == default)
            painter.DrawImage(Raster(shown, new(area.Width, area.Height), painter.PixelScale), area, Color);
        else
            DrawSliced(painter, Sprite);
        painter.Canvas.Restore();
    }

    /// <summary>
    /// Whether the image was last drawn whole from a raster of the very size at which it was drawn, a plain copy of
    /// pixels.
    /// </summary>
    internal bool DrawsOwnRaster =>
        (section ?? Sprite) is SvgSprite vector
        && FillAmount >= 1
        && Slices == default
        && lastPixels != default
        && vector.HasRaster(lastPixels);

    internal static SKSizeI ToPixels(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    SKRect Place(SKRect bounds, Vector2 natural)
    {
        if (Fit == ImageFit.Stretch)
            return bounds;
        var ratios = new Vector2(bounds.Width, bounds.Height) / natural;
        var size = natural * (Fit == ImageFit.Cover ? Math.Max(ratios.X, ratios.Y) : Math.Min(ratios.X, ratios.Y));
        return SKRect.Create(bounds.MidX - size.X / 2, bounds.MidY - size.Y / 2, size.X, size.Y);
    }

    // While a size is being animated, a raster at hand is scaled; the exact one is made when the size has come to rest,
    // the same as in the frame before. Drawn twice in one frame, the image looks the same both times. In a live window
    // the raster at hand stands in until the size has settled and a worker has made the exact one.
    SKImage Raster(Sprite sprite, Vector2 size, Vector2 pixelScale)
    {
        var pixels = ToPixels(size * pixelScale);
        if (earlier.Frame != Damage.Frame)
        {
            heldFrames = pixels == lastPixels ? heldFrames + 1 : 0;
            earlier = (lastPixels, Damage.Frame);
        }
        var resting = pixels == earlier.Pixels;
        lastPixels = pixels;
        if (sprite.HasRaster(pixels))
            return sprite.Raster(pixels, exact: true);
        if (sprite is SvgSprite vector && SvgSprite.RasteriseAhead && vector.StandIn(pixels) is { } standIn)
        {
            if (resting && heldFrames >= SettledFrames)
                vector.Order(pixels, awaited: false);
            else
                Screen.Invalidate(Node);
            return standIn;
        }
        if (resting)
            return sprite.Raster(pixels, exact: true);
        Screen.Invalidate(Node);
        var atRest = Math.Max(pixelScale.Y, Screen.PixelsPerUnit);
        return sprite.Raster(ToPixels(size * atRest), exact: false);
    }

    void DrawSliced(Painter painter, Sprite sprite)
    {
        var density = Screen.PixelsPerUnit;
        var image = sprite.Raster(ToPixels(sprite.Size * density), exact: true);
        density = image.Height / sprite.Size.Y;
        var center = new SKRectI(
            (int)(Slices.Left * density),
            (int)(Slices.Top * density),
            image.Width - (int)(Slices.Right * density),
            image.Height - (int)(Slices.Bottom * density)
        );
        painter.DrawSliced(image, center, density, painter.Bounds, Color);
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillMethod == FillMethod.LeftToRight)
            canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
        else if (FillMethod == FillMethod.BottomToTop)
            canvas.ClipRect(area with { Top = area.Bottom - area.Height * FillAmount });
        else
            canvas.ClipPath(
                Sector(area, FillAmount * (FillMethod == FillMethod.Clockwise ? 360 : -360)),
                antialias: true
            );
    }

    SKPath Sector(SKRect area, float sweep)
    {
        if (sector is not null && sectorFor == (area, sweep))
            return sector;
        sectorFor = (area, sweep);
        sector ??= new();
#pragma warning disable CS0618 // The path builder would allocate a new path in every frame of a running clock.
        sector.Rewind();
        sector.MoveTo(area.MidX, area.MidY);
        sector.ArcTo(SKRect.Inflate(area, area.Width / 2, area.Height / 2), -90, sweep, forceMoveTo: false);
        sector.Close();
#pragma warning restore CS0618
        return sector;
    }
}
