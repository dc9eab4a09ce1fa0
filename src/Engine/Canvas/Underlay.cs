using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// The canvases at the bottom of the draw order in which nothing has changed for some frames, such as the lobby
/// beneath an open menu, kept as one picture: an area that changes above them then starts from that picture instead
/// of drawing all their layers again.
/// </summary>
static class Underlay
{
    /// <summary>Frames in which the same canvases must stay unchanged before they are kept.</summary>
    const int SteadyFrames = 3;

    /// <summary>
    /// The kept part's edges lie on multiples of this many pixels: a dithered gradient, whose pattern follows the
    /// pixels of its surface, then falls on the part as it falls on the screen.
    /// </summary>
    const int Grain = 16;

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly List<Canvas> kept = [];
    static SKSurface? picture;

    /// <summary>
    /// The picture as an image, taken once it is drawn. Drawing a raster surface onto another takes a fresh copy of all
    /// its pixels every time, some megabytes for each area of each frame; an image of it that is kept shares them.
    /// </summary>
    static SKImage? image;

    /// <summary>
    /// The pixels that the picture holds: only the part that the steady frames drew again, such as the strip of a
    /// moving line, where a picture of the whole screen would take megabytes. A change that comes beside it has it made
    /// again across the screen's width, one above or below it down the screen's height, so that something that moves
    /// on has it made again once or twice, not at every step.
    /// </summary>
    static Rect part;
    static Vector2 screen;
    static bool across;
    static bool down;

    /// <summary>What the frames drew again above the canvases since they have been steady.</summary>
    static Rect reach;
    static int steady;
    static int lastLowest;

    /// <summary>The bytes of the pixels that the picture holds.</summary>
    public static long Bytes => image is null ? 0 : image.Info.BytesSize64;

    /// <summary>Readies the picture for the frame; tells how many canvases it holds, which the frame need not draw.</summary>
    public static int Prepare(SKCanvas target, List<Canvas> canvases)
    {
        var lowest = Math.Min(Damage.LowestCanvas, canvases.Count);
        if (kept.Count > 0 && !Holds(canvases, lowest))
            Drop();
        if (kept.Count > 0 && Beyond(part) is var (beside, aboveOrBelow) && (beside || aboveOrBelow))
        {
            // Made again at once, grown to take the change in.
            Drop();
            (across, down) = (across || beside, down || aboveOrBelow);
        }
        if (kept.Count > 0)
            return kept.Count;

        steady = lowest > 0 && lowest == lastLowest ? steady + 1 : 0;
        lastLowest = lowest;
        reach = steady == 0 ? Bounds() : Cover(reach, Bounds());
        if (steady == 0)
            (across, down) = (false, false);
        if (steady < SteadyFrames)
            return 0;
        screen = Screen.Pixels;
        part = Aligned(reach);
        if (across)
            part = new(new(0, part.Min.Y), new(screen.X, part.Height));
        if (down)
            part = new(new(part.Min.X, 0), new(part.Width, screen.Y));
        // In the order of the screen's own pixels: a copy from another order swaps every pixel's bytes as it goes.
        var order = target.Context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
        var info = new SKImageInfo((int)part.Width, (int)part.Height, order);
        picture = target.Context is { } gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (picture is null)
            return 0;
        kept.AddRange(canvases.Take(lowest));
        Renderer.DrawCanvases(picture.Canvas, kept, part, useReach: false, origin: part.Min);
        image = picture.Snapshot();
        return kept.Count;
    }

    /// <summary>Puts the picture on the target, within its clip.</summary>
    public static void Draw(SKCanvas target) =>
        target.DrawImage(image, part.Min.X, part.Min.Y, SKSamplingOptions.Default, copy);

    internal static void Reset()
    {
        Drop();
        (steady, lastLowest, across, down) = (0, 0, false, false);
    }

    static bool Holds(List<Canvas> canvases, int lowest)
    {
        // A frame drawn whole because its changes cover much of the screen still knows the lowest canvas that they
        // touch; one drawn whole for want of knowing, such as after a resize, has it at the bottom.
        if (lowest < kept.Count || picture is null || image is null || screen != Screen.Pixels)
            return false;
        for (var i = 0; i < kept.Count; i++)
            if (canvases[i] != kept[i])
                return false;
        return true;
    }

    /// <summary>Whether the frame's areas reach beside these pixels, and above or below them.</summary>
    static (bool Beside, bool AboveOrBelow) Beyond(Rect pixels)
    {
        var (beside, aboveOrBelow) = (false, false);
        foreach (var area in Damage.Areas)
        {
            beside |= area.Min.X < pixels.Min.X || area.Max.X > pixels.Max.X;
            aboveOrBelow |= area.Min.Y < pixels.Min.Y || area.Max.Y > pixels.Max.Y;
        }
        return (beside, aboveOrBelow);
    }

    static Rect Bounds()
    {
        var bounds = default(Rect);
        foreach (var area in Damage.Areas)
            bounds = Cover(bounds, area);
        return bounds;
    }

    static Rect Cover(Rect a, Rect b) =>
        a.Width <= 0 || a.Height <= 0 ? b
        : b.Width <= 0 || b.Height <= 0 ? a
        : Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static Rect Aligned(Rect pixels)
    {
        var min = new Vector2(MathF.Floor(pixels.Min.X / Grain), MathF.Floor(pixels.Min.Y / Grain)) * Grain;
        var max = new Vector2(MathF.Ceiling(pixels.Max.X / Grain), MathF.Ceiling(pixels.Max.Y / Grain)) * Grain;
        var aligned = Rect.Between(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Screen.Pixels));
        return aligned.Width >= 1 && aligned.Height >= 1 ? aligned : new(Vector2.Zero, Screen.Pixels);
    }

    static void Drop()
    {
        image?.Dispose();
        image = null;
        picture?.Dispose();
        picture = null;
        kept.Clear();
    }
}
