using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// The canvases at the bottom of the draw order in which nothing has changed for some frames, such as the lobby
/// beneath an open menu, kept as one picture: an area that changes above them then starts from that picture instead
/// of drawing all their layers again. The picture is kept in bands of rows, each drawn when an area first reaches it,
/// so that a screen on which one small thing moves keeps only the rows around it. An area that reaches every row, as
/// on a screen where most things move, takes the picture whole as one image instead: it keeps no more pixels than all
/// the bands, and on the graphics card every band put on the frame is a draw of its own, dearer than the pixels it
/// copies.
/// </summary>
static class Underlay
{
    /// <summary>Frames in which the same canvases must stay unchanged before they are kept.</summary>
    const int SteadyFrames = 3;

    /// <summary>The rows of a band.</summary>
    const int BandRows = 64;

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly List<Canvas> kept = [];

    /// <summary>
    /// The bands drawn so far, from the top, as images: drawing a raster surface onto another takes a fresh copy of
    /// all its pixels every time; an image that is kept shares them.
    /// </summary>
    static SKImage?[] bands = [];

    /// <summary>The picture as one image once an area has reached all its rows; the bands are then dropped.</summary>
    static SKImage? whole;
    static SKSizeI size;
    static int steady;
    static int lastLowest;

    /// <summary>Whether the still canvases were found to repeat one picture, until they or the screen change.</summary>
    static bool repeats;

    /// <summary>The bytes of pixels of the bands drawn so far.</summary>
    public static long Bytes
    {
        get
        {
            var bytes = whole?.Info.BytesSize64 ?? 0;
            foreach (var band in bands)
                bytes += band?.Info.BytesSize64 ?? 0;
            return bytes;
        }
    }

    /// <summary>Readies the picture for the frame; tells how many canvases it holds, which the frame need not draw.</summary>
    public static int Prepare(List<Canvas> canvases)
    {
        var lowest = Math.Min(Damage.LowestCanvas, canvases.Count);
        if (kept.Count > 0 && !Holds(canvases, lowest))
            Drop();
        if (kept.Count > 0)
            return kept.Count;

        steady = lowest > 0 && lowest == lastLowest ? steady + 1 : 0;
        lastLowest = lowest;
        if (steady == 0)
            repeats = false;
        if (steady < SteadyFrames || repeats)
            return 0;
        size = new((int)Screen.Pixels.X, (int)Screen.Pixels.Y);
        if (size.Width <= 0 || size.Height <= 0)
            return 0;
        // Nothing below the lowest change has changed while the canvases stood still, so the finding holds as long.
        if (repeats = RepeatOnePicture(canvases, lowest))
            return 0;
        bands = new SKImage?[(size.Height + BandRows - 1) / BandRows];
        kept.AddRange(canvases.Take(lowest));
        return kept.Count;
    }

    /// <summary>How many images hold the picture: the bands drawn so far, or the one whole picture.</summary>
    public static int Images => whole is null ? bands.Count(band => band is not null) : 1;

    /// <summary>
    /// Puts the picture on the target within the area, drawing the bands that it reaches for the first time, or the
    /// picture whole when the area reaches every row.
    /// </summary>
    public static void Draw(SKCanvas target, Rect area)
    {
        if (
            whole is null
            && area.Min.Y <= 0
            && area.Max.Y >= size.Height
            && DrawRows(target, 0, size.Height) is { } all
        )
        {
            DropBands();
            whole = all;
        }
        if (whole is not null)
        {
            target.DrawImage(whole, 0, 0, SKSamplingOptions.Default, copy);
            return;
        }
        var first = Math.Max(0, (int)area.Min.Y / BandRows);
        var end = Math.Min(bands.Length, (int)MathF.Ceiling(area.Max.Y) / BandRows + 1);
        for (var band = first; band < end; band++)
            if ((bands[band] ??= DrawRows(target, band * BandRows, BandRows)) is { } image)
                target.DrawImage(image, 0, band * BandRows, SKSamplingOptions.Default, copy);
    }

    // In the order of the screen's own pixels: a copy from another order swaps every pixel's bytes as it goes.
    static SKImage? DrawRows(SKCanvas target, int top, int rows)
    {
        var order = target.Context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
        var info = new SKImageInfo(size.Width, Math.Min(rows, size.Height - top), order);
        using var surface = target.Context is { } gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (surface is null)
            return null;
        var reached = Rect.Between(new(0, top), new(size.Width, top + info.Height));
        Renderer.DrawCanvases(surface.Canvas, kept, reached, useReach: true, origin: new(0, top));
        return surface.Snapshot();
    }

    internal static void Reset()
    {
        Drop();
        (steady, lastLowest, repeats) = (0, 0, false);
    }

    /// <summary>
    /// Whether the still canvases draw little but one picture over the whole screen, from a raster of the size at which
    /// it is drawn, as a table's backdrop beneath a few ornaments: a picture kept of them would hold another copy of
    /// the screen's pixels to spare a copy of that raster, which costs as much to put on the frame.
    /// </summary>
    static bool RepeatOnePicture(List<Canvas> canvases, int lowest)
    {
        var screen = new Rect(Vector2.Zero, Screen.Pixels);
        // What the rest draws may take up to an eighth of the screen.
        var rest = screen.Width * screen.Height / 8;
        var found = false;
        for (var i = 0; i < lowest; i++)
            if (!Walk(canvases[i].Node, canvases[i].WorldToPixels))
                return false;
        return found;

        bool Walk(Node node, in Matrix3x2 worldToPixels)
        {
            if (!node.Active || node.Reach.Width <= 0 || node.Reach.Height <= 0)
                return true;
            if (node.OwnClip is { IsRunning: true, Fade: > 0 })
                return false;
            foreach (var component in node.ComponentList)
            {
                if (component is not Graphic { IsRunning: true, Color.A: > 0 } graphic)
                    continue;
                var drawn = node.Rect.Transform(node.LocalToWorld * worldToPixels).Intersect(screen);
                if (!found && graphic is Image { DrawsOwnRaster: true } && drawn == screen)
                    found = true;
                else if ((rest -= drawn.Width * drawn.Height) < 0)
                    return false;
            }
            foreach (var child in node.ChildList)
                if (!Walk(child, worldToPixels))
                    return false;
            return true;
        }
    }

    static bool Holds(List<Canvas> canvases, int lowest)
    {
        // A frame drawn whole because its changes cover much of the screen still knows the lowest canvas that they
        // touch; one drawn whole for want of knowing, such as after a resize, has it at the bottom.
        if (lowest < kept.Count || size != new SKSizeI((int)Screen.Pixels.X, (int)Screen.Pixels.Y))
            return false;
        for (var i = 0; i < kept.Count; i++)
            if (canvases[i] != kept[i])
                return false;
        return true;
    }

    static void Drop()
    {
        DropBands();
        bands = [];
        whole?.Dispose();
        whole = null;
        kept.Clear();
    }

    static void DropBands()
    {
        for (var band = 0; band < bands.Length; band++)
        {
            bands[band]?.Dispose();
            bands[band] = null;
        }
    }
}
