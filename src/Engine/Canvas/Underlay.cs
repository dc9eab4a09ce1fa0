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

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly List<Canvas> kept = [];
    static SKSurface? picture;

    /// <summary>
    /// The picture as an image, taken once it is drawn. Drawing a raster surface onto another takes a fresh copy of all
    /// its pixels every time, some megabytes for each area of each frame; an image of it that is kept shares them.
    /// </summary>
    static SKImage? image;
    static int steady;
    static int lastLowest;

    /// <summary>Readies the picture for the frame; tells how many canvases it holds, which the frame need not draw.</summary>
    public static int Prepare(SKCanvas target, List<Canvas> canvases)
    {
        var lowest = Math.Min(Damage.LowestCanvas, canvases.Count);
        if (kept.Count > 0 && !Holds(canvases, lowest))
            Drop();
        if (kept.Count > 0)
            return kept.Count;

        steady = lowest > 0 && lowest == lastLowest ? steady + 1 : 0;
        lastLowest = lowest;
        if (steady < SteadyFrames)
            return 0;
        // In the order of the screen's own pixels: a copy from another order swaps every pixel's bytes as it goes.
        var order = target.Context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
        var info = new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y, order);
        picture = target.Context is { } gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (picture is null)
            return 0;
        kept.AddRange(canvases.Take(lowest));
        Renderer.DrawCanvases(picture.Canvas, kept, new(Vector2.Zero, Screen.Pixels), useReach: false);
        image = picture.Snapshot();
        return kept.Count;
    }

    /// <summary>Puts the picture on the target, within its clip.</summary>
    public static void Draw(SKCanvas target) => target.DrawImage(image, 0, 0, SKSamplingOptions.Default, copy);

    internal static void Reset()
    {
        Drop();
        (steady, lastLowest) = (0, 0);
    }

    static bool Holds(List<Canvas> canvases, int lowest)
    {
        // A frame drawn whole because its changes cover much of the screen still knows the lowest canvas that they
        // touch; one drawn whole for want of knowing, such as after a resize, has it at the bottom.
        if (lowest < kept.Count || picture is null || image is null)
            return false;
        if (picture.Canvas.DeviceClipBounds.Size != new SKSizeI((int)Screen.Pixels.X, (int)Screen.Pixels.Y))
            return false;
        for (var i = 0; i < kept.Count; i++)
            if (canvases[i] != kept[i])
                return false;
        return true;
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
