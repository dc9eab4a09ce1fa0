using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>Draws the stage on a Skia canvas of the screen's size.</summary>
public static class Renderer
{
    /// <summary>How far the contents of a laid-out child may reach beyond it and still be drawn.</summary>
    const float RowOverhang = 80;

    static readonly Painter painter = new();
    static readonly SKRoundRect mask = new();

    public static void Draw(SKCanvas target)
    {
        LayoutPass.Flush();
        Screen.NeedsDrawing = false;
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
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y));

        // A picture is drawn at its exact size only once that size has held for a frame.
        Draw(surface.Canvas);
        Draw(surface.Canvas);
        Screen.Invalidate();
        return Encode(surface);
    }

    internal static byte[] Encode(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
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
