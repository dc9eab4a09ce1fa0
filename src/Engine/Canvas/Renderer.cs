using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>Draws the stage on a Skia canvas of the screen's size.</summary>
public static class Renderer
{
    /// <summary>
    /// Pixels by which a graphic may pass its overhang: snapping to whole pixels, and a raster's margin rounded up to
    /// whole pixels, move an edge by up to about one and a half.
    /// </summary>
    const float Bleed = 2;

    static readonly SKColor Backdrop = new(0xFF0F0A26);
    static readonly Painter painter = new();
    static readonly SKRoundRect mask = new();
    static readonly SKPaint fadePaint = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>The pixels being drawn; with <see cref="useReach"/>, subtrees that reach none of them are passed by.</summary>
    static Rect area;
    static bool useReach;

    /// <summary>The place in the draw order of the canvas being measured.</summary>
    static int measuring;

    /// <summary>
    /// The nodes that the last frame came to as it found what changed, counting a subtree that it passed by as one.
    /// </summary>
    public static int NodesMeasured { get; private set; }

    /// <summary>The bytes of pixels that the shapes' rasters kept for reuse take.</summary>
    public static long ShapeBytes => ShapeRaster.KeptBytes;

    /// <summary>The bytes of pixels that the picture kept beneath the changes takes.</summary>
    public static long UnderlayBytes => Underlay.Bytes;

    /// <summary>How many images the picture kept beneath the changes is held in.</summary>
    public static int UnderlayImages => Underlay.Images;

    /// <summary>
    /// Draws the stage. When <paramref name="holdsLastFrame"/> says that the target still shows the frame that was
    /// drawn last, only the areas that changed since are drawn again, and the picture is the same as a whole one. Tells
    /// whether any pixel was drawn: a change can be out of sight.
    /// </summary>
    public static bool Draw(SKCanvas target, bool holdsLastFrame = false)
    {
        LayoutPass.Flush();
        Screen.NeedsDrawing = false;
        NodesMeasured = 0;
        foreach (var node in Damage.Begin(holdsLastFrame))
            Damage.AddLast(node);
        var canvases = Canvas.InDrawOrder();
        for (measuring = 0; measuring < canvases.Count; measuring++)
        {
            // A canvas that sorts itself is drawn apart from its ancestors, and is not part of what they reach.
            var canvas = canvases[measuring];
            var moved = canvas.Node.Parent is { } above && HasChanged(above);
            if (moved)
                Damage.AddLast(canvas.Node);
            var (toPixels, group) = Above(canvas);
            var walked = moved || Damage.IsWhole ? -1 : Damage.Frame - 1;
            var reach = Measure(canvas.Node, toPixels, group, new(Vector2.Zero, Screen.Pixels), walked);
            if (moved)
                Damage.Add(reach, measuring);
        }
        Damage.Finish();
        if (Damage.Areas.Count == 0)
            return false;

        var beneath = Underlay.Prepare(canvases);
        foreach (var area in Damage.Areas)
        {
            target.Save();
            if (!Damage.IsWhole)
                target.ClipRect(new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
            if (beneath > 0)
                Underlay.Draw(target, Damage.IsWhole ? new(Vector2.Zero, Screen.Pixels) : area);
            DrawCanvases(target, canvases, area, useReach: true, first: beneath);
            target.Restore();
        }
        return true;
    }

    /// <summary>The areas of pixels that the last frame drew: the whole screen unless it drew only what changed.</summary>
    public static IReadOnlyList<Rect> DrawnAreas => Damage.Areas;

    /// <summary>
    /// Draws the whole stage as it stands, aside from the frames: what the next frame will draw again stays as it was.
    /// </summary>
    public static void DrawWhole(SKCanvas target)
    {
        LayoutPass.Flush();
        DrawCanvases(target, Canvas.InDrawOrder(), new(Vector2.Zero, Screen.Pixels), useReach: false);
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

    /// <summary>
    /// Draws the canvases from <paramref name="first"/> on; from the first, on the backdrop. A target that holds only
    /// a part of the screen has its top left corner at the screen's pixel <paramref name="origin"/>.
    /// </summary>
    internal static void DrawCanvases(
        SKCanvas target,
        List<Canvas> canvases,
        Rect area,
        bool useReach,
        int first = 0,
        Vector2 origin = default
    )
    {
        painter.Canvas = target;
        painter.Origin = origin;
        (Renderer.area, Renderer.useReach) = (area, useReach);
        if (first == 0)
            target.Clear(Backdrop);
        for (var i = first; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (useReach && !canvas.Node.Reach.Overlaps(area))
                continue;
            var (toPixels, group) = Above(canvas);
            Draw(canvas.Node, toPixels, group, Color.White, new(Vector2.Zero, Screen.Pixels));
        }
        target.ResetMatrix();
    }

    static (Matrix3x2 ToPixels, GroupState Group) Above(Canvas canvas)
    {
        var above = canvas.Node.Parent;
        return ((above?.LocalToWorld ?? Matrix3x2.Identity) * canvas.WorldToPixels, CanvasGroup.At(above));
    }

    static bool HasChanged(Node node) => Damage.HasChanged(node) || (node.Parent is { } above && HasChanged(above));

    /// <summary>
    /// Finds the pixels that the node and its subtree cover, as <see cref="Draw(Node, in Matrix3x2, GroupState,
    /// Color, Rect)"/> will draw them, and adds them to the damage if the node has changed. A subtree in which nothing
    /// changed, under a parent that did not change either, covers what it covered: it is passed by, and keeps its
    /// reach. <paramref name="parentWalked"/> is the frame in which the parent's children were walked before this
    /// one, or -1 when the parent changed and everything beneath it is measured anew.
    /// </summary>
    static Rect Measure(Node node, in Matrix3x2 parentToPixels, GroupState group, Rect visible, int parentWalked)
    {
        var changed = Damage.HasChanged(node);
        if (parentWalked >= 0 && node.DrawnIn == parentWalked && !changed && !Damage.HasChangedBeneath(node))
        {
            (node.DrawnIn, node.DrawnUnder) = (Damage.Frame, measuring);
            NodesMeasured++;
            return node.Reach;
        }
        var toPixels = node.LocalToParent * parentToPixels;
        var reach = default(Rect);
        if (Math.Abs(toPixels.GetDeterminant()) >= 1e-7f)
        {
            NodesMeasured++;
            var walked = changed || parentWalked < 0 ? -1 : node.WalkedIn;
            (node.DrawnIn, node.DrawnUnder, node.WalkedIn) = (Damage.Frame, measuring, Damage.Frame);
            group = group.Enter(node);
            if (group.Alpha > 0.002f)
                foreach (var component in node.ComponentList)
                    if (component is Graphic { IsRunning: true, Color.A: > 0 } graphic)
                        reach = Cover(reach, Bounds(node, graphic, toPixels).Intersect(visible));
            if (node.ChildCount > 0)
            {
                if (node.OwnClip is { IsRunning: true })
                    visible = visible.Intersect(node.Rect.Transform(toPixels));
                foreach (var child in Children(node, toPixels, visible))
                    reach = Cover(reach, Measure(child, toPixels, group, visible, walked));
            }
        }
        node.Reach = reach;
        if (changed)
            Damage.Add(reach, measuring);
        return reach;
    }

    static void Draw(Node node, in Matrix3x2 parentToPixels, GroupState group, Color shade, Rect visible)
    {
        var toPixels = node.LocalToParent * parentToPixels;
        if (Math.Abs(toPixels.GetDeterminant()) < 1e-7f)
            return;
        group = group.Enter(node);
        if (node.OwnControl is { } control)
            shade = control.StandsApart ? control.Shade : shade * control.Shade;

        var rect = node.Rect;
        if (group.Alpha > 0.002f)
            DrawGraphics(node, toPixels, shade.WithAlpha(shade.A * Math.Min(group.Alpha, 1)), visible);
        if (node.ChildCount == 0)
            return;

        var clip = node.OwnClip is { IsRunning: true } running ? running : null;
        (float Left, float Right) fade = default;
        if (clip is not null)
        {
            visible = visible.Intersect(rect.Transform(toPixels));
            painter.Canvas.Save();
            painter.Begin(rect, toPixels, shade);
            var radius = Math.Min(clip.Radius, Math.Min(rect.Width, rect.Height) / 2);
            mask.SetRect(painter.Bounds, radius, radius);
            painter.Canvas.ClipRoundRect(mask, antialias: radius > 0);
            fade = clip.Fade > 0 ? FadeBands(node, rect, clip.Fade) : default;
            if (fade.Left > 0 || fade.Right > 0)
                painter.Canvas.SaveLayer(painter.Bounds, null);
        }
        foreach (var child in Children(node, toPixels, visible))
            if (!useReach || child.Reach.Overlaps(area))
                Draw(child, toPixels, group, shade, visible);
        if (clip is null)
            return;
        if (fade.Left > 0 || fade.Right > 0)
        {
            painter.Begin(rect, toPixels, shade);
            FadeEdges(painter.Canvas, painter.Bounds, fade);
            painter.Canvas.Restore();
        }
        painter.Canvas.Restore();
    }

    /// <summary>
    /// How far in from each side a faded clip fades: as far as what shows in it runs on under that side, up to the
    /// clip's fade. Words that stand whole within the strip, a short message say, show whole; a side fades only while
    /// the words pass under it, and the fade widens as they go, so that none is cut hard at the edge.
    /// </summary>
    static (float Left, float Right) FadeBands(Node node, Rect rect, float most)
    {
        var (left, right) = (0f, 0f);
        foreach (var child in node.ChildList)
        {
            if (!child.Active)
                continue;
            var area = child.Rect.Transform(child.LocalToParent);
            if (area.Max.X <= rect.Min.X || area.Min.X >= rect.Max.X)
                continue;
            left = Math.Max(left, rect.Min.X - area.Min.X);
            right = Math.Max(right, area.Max.X - rect.Max.X);
        }
        var half = rect.Width / 2;
        return (Math.Min(left, Math.Min(most, half)), Math.Min(right, Math.Min(most, half)));
    }

    /// <summary>
    /// Takes the layer's pixels away towards the sides in the given bands, to nothing at the edges themselves. One
    /// gradient over a band of unit width serves every band: it is stretched to the band's width.
    /// </summary>
    static void FadeEdges(SKCanvas canvas, SKRect bounds, (float Left, float Right) band)
    {
        fadePaint.Shader = unitFade;
        foreach (
            var (edge, width) in (ReadOnlySpan<(float, float)>)[(bounds.Left, band.Left), (bounds.Right, -band.Right)]
        )
        {
            if (width == 0)
                continue;
            canvas.Save();
            canvas.Translate(edge, 0);
            canvas.Scale(width, 1);
            canvas.DrawRect(new SKRect(0, bounds.Top, 1, bounds.Bottom), fadePaint);
            canvas.Restore();
        }
        fadePaint.Shader = null;
    }

    /// <summary>
    /// The strength halfway through a fade: the outer half all but hides what passes the edge, so that a letter cut
    /// there does not show, and the inner half brings the words up to their full strength.
    /// </summary>
    static readonly SKColor Faint = SKColors.Black.WithAlpha(40);

    /// <summary>A fade from nothing at 0 to full strength at 1, across.</summary>
    static readonly SKShader unitFade = SKShader.CreateLinearGradient(
        new SKPoint(0, 0),
        new SKPoint(1, 0),
        [SKColors.Transparent, Faint, SKColors.Black],
        [0, 0.5f, 1],
        SKShaderTileMode.Clamp
    );

    static void DrawGraphics(Node node, in Matrix3x2 toPixels, Color inherited, Rect visible)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { IsRunning: true, Color.A: > 0 } graphic)
                continue;
            if (!Bounds(node, graphic, toPixels).Intersect(visible).Overlaps(area))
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

    static Rect Bounds(Node node, Graphic graphic, in Matrix3x2 toPixels) =>
        node.Rect.Grow(graphic.Overhang).Transform(toPixels).Grow(Bleed);

    /// <summary>The children that are drawn with the node: in a long list, only the rows in view.</summary>
    static ChildrenInView Children(Node node, in Matrix3x2 toPixels, Rect visible)
    {
        if (!LongList.Is(node))
            return new(node.ChildList, false, default, 0, node.ChildCount);
        Matrix3x2.Invert(toPixels, out var toLocal);
        var inView = visible.Transform(toLocal);
        var (first, end) = LongList.Around(node, inView);
        return new(node.ChildList, true, inView, first, end);
    }

    static Rect Cover(Rect a, Rect b) =>
        a.Width <= 0 || a.Height <= 0 ? b
        : b.Width <= 0 || b.Height <= 0 ? a
        : Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    readonly struct ChildrenInView(List<Node> children, bool isList, Rect inView, int first, int end)
    {
        public Enumerator GetEnumerator() => new(children, isList, inView, first, end);

        public struct Enumerator(List<Node> children, bool isList, Rect inView, int first, int end)
        {
            int index = first - 1;

            public readonly Node Current => children[index];

            public bool MoveNext()
            {
                while (++index < end)
                {
                    var child = children[index];
                    var shown =
                        child.Active && !Canvas.SortsItself(child) && (!isList || LongList.MayReach(child, inView));
                    if (shown)
                        return true;
                }
                return false;
            }
        }
    }
}
