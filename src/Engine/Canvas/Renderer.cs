using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>Draws the stage on a Skia canvas of the screen's size.</summary>
public static class Renderer
{
    /// <summary>How far the contents of a laid-out child may reach beyond it and still be drawn.</summary>
    const float RowOverhang = 80;

    static readonly Painter painter = new();
    static readonly SKRoundRect mask = new();

    // The graphics card that draws the frames, if one does. Pictures made for drawing are kept there, so that their
    // pixels are not held twice, once in memory and once on the card.
    static GRRecordingContext? card;

    public static void Draw(SKCanvas target)
    {
        LayoutPass.Flush();
        Screen.NeedsDrawing = false;
        card = target.Context;
        painter.Canvas = target;
        target.Clear(new SKColor(0xFF0F0A26));
        foreach (var canvas in Canvas.InDrawOrder())
        {
            var above = canvas.Node.Parent;
            var toPixels = (above?.LocalToWorld ?? Matrix3x2.Identity) * canvas.WorldToPixels;
            Draw(canvas.Node, toPixels, CanvasGroup.At(above), Color.White, new(Vector2.Zero, Screen.Pixels));
        }
        target.ResetMatrix();
    }

    /// <summary>The present frame as a PNG file.</summary>
    public static byte[] CapturePng()
    {
        // Pictures kept on the graphics card can only be drawn there.
        var info = new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y);
        using var surface =
            (card is not null && Stage.IsMainThread ? SKSurface.Create(card, budgeted: false, info) : null)
            ?? SKSurface.Create(info);

        // A picture is drawn at its exact size only once that size has held for a frame.
        Draw(surface.Canvas);
        Draw(surface.Canvas);
        Screen.Invalidate();
        return Encode(surface);
    }

    /// <summary>
    /// Moves a large picture made in memory for the frames to the graphics card that draws them, when called from the
    /// frame's thread, so that its pixels are not held twice. Small ones stay: each move costs a wait for the card.
    /// </summary>
    internal static SKImage ForFrames(SKImage image)
    {
        const int large = 512 * 512;
        if (
            card is not GRContext gpu
            || !Stage.IsMainThread
            || image.Width * image.Height < large
            || image.ToTextureImage(gpu) is not { } texture
        )
            return image;
        image.Dispose();
        return texture;
    }

    internal static byte[] Encode(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var inMemory = image.ToRasterImage();
        using var pixels = inMemory.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    static void Draw(Node node, in Matrix3x2 parentToPixels, GroupState group, Color shade, Rect visible)
    {
        var toPixels = node.LocalToParent * parentToPixels;
        if (Math.Abs(toPixels.GetDeterminant()) < 1e-7f)
            return;
        group = group.Enter(node);
        if (node.Get<Control>() is { } control)
            shade *= control.Shade;

        var rect = node.Rect;
        if (group.Alpha > 0.002f)
            DrawGraphics(node, toPixels, shade.WithAlpha(shade.A * Math.Min(group.Alpha, 1)), visible);
        if (node.ChildCount == 0)
            return;

        var clip = node.Get<Clip>() is { IsRunning: true } running ? running : null;
        if (clip is not null)
        {
            visible = visible.Intersect(rect.Transform(toPixels));
            painter.Canvas.Save();
            painter.Begin(rect, toPixels, shade);
            var radius = Math.Min(clip.Radius, Math.Min(rect.Width, rect.Height) / 2);
            mask.SetRect(painter.Bounds, radius, radius);
            painter.Canvas.ClipRoundRect(mask, antialias: radius > 0);
        }
        DrawChildren(node, toPixels, group, shade, visible);
        if (clip is not null)
            painter.Canvas.Restore();
    }

    static void DrawGraphics(Node node, in Matrix3x2 toPixels, Color inherited, Rect visible)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { IsRunning: true, Color.A: > 0 } graphic)
                continue;
            if (!node.Rect.Grow(graphic.Overhang).Transform(toPixels).Overlaps(visible))
                continue;
            painter.Begin(node.Rect, toPixels, inherited);
            try
            {
                graphic.Draw(painter);
            }
            catch (Exception exception)
            {
                graphic.Enabled = false;
                Log.Exception(exception);
            }
        }
    }

    static void DrawChildren(Node node, in Matrix3x2 toPixels, GroupState group, Color shade, Rect visible)
    {
        const int longList = 8;
        var isList = node.ChildCount > longList && node.Get<LayoutGroup>() is { Enabled: true };
        Matrix3x2.Invert(toPixels, out var toLocal);
        var inView = visible.Transform(toLocal).Grow(RowOverhang);
        foreach (var child in node.ChildList)
        {
            if (
                !child.Active
                || (
                    isList
                    && !child.IgnoreLayout
                    && !inView.Overlaps(new(child.LocalPosition + child.Rect.Min, child.Size))
                )
            )
                continue;
            if (!Canvas.SortsItself(child))
                Draw(child, toPixels, group, shade, visible);
        }
    }
}
