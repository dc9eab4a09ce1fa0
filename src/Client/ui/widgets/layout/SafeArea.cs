namespace Cardvale.Client;

/// <summary>
/// The part of the screen in which everything can be seen, in pixels from the bottom left as a device reports it,
/// and the factors that turn those pixels into the units of a canvas.
/// </summary>
readonly record struct SafeArea(float xMin, float xMax, float yMin, float yMax, float kx, float ky)
{
    /// <summary>Measured against the root canvas that holds a node; one not yet on a canvas counts as on the screen's.</summary>
    public static SafeArea Of(Node? canvasRect)
    {
        var (pixels, perUnit, band) = (Screen.Pixels, Screen.PixelsPerUnit, Screen.UnsafeBands);
        var size = canvasRect?.Size ?? Screen.Size;
        return new(
            band.Left * perUnit,
            pixels.X - band.Right * perUnit,
            band.Bottom * perUnit,
            pixels.Y - band.Top * perUnit,
            size.X / pixels.X,
            size.Y / pixels.Y
        );
    }

    public float ScreenWidth => Screen.Pixels.X;
    public float ScreenHeight => Screen.Pixels.Y;

    public static Node? RootCanvasOf(Node node) => node.GetInAncestors<Canvas>()?.RootCanvas.Node;
}

/// <summary>A filler exactly as big as the band at one side of the screen in which nothing can be shown.</summary>
public sealed class NotchExpand : Component
{
    public enum Mode
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public Mode mode { get; init; }

    /// <summary>The root canvas; the one above the node when not given.</summary>
    public Node? canvasRect { get; set; }

    protected override void OnCreate()
    {
        var area = SafeArea.Of(canvasRect ??= SafeArea.RootCanvasOf(Node));
        switch (mode)
        {
            case Mode.Top:
                Node.Height = area.ky * (area.ScreenHeight - area.yMax);
                break;
            case Mode.Bottom:
                Node.Height = area.ky * area.yMin;
                break;
            case Mode.Left:
                Node.Width = area.kx * area.xMin;
                break;
            case Mode.Right:
                Node.Width = area.kx * (area.ScreenWidth - area.xMax);
                break;
        }
    }
}

/// <summary>Pulls the chosen sides of its node in from the screen's cut-outs, measured from the offsets it first had.</summary>
public sealed class NotchShrink : Component
{
    public bool top { get; init; }
    public bool bottom { get; init; }
    public bool left { get; init; }
    public bool right { get; init; }

    public Node? canvasRect { get; set; }

    bool initOffset;
    float offsetMaxX;
    float offsetMinX;
    float offsetMaxY;
    float offsetMinY;

    protected override void OnCreate()
    {
        if (!(top || bottom || left || right))
            return;
        if (!initOffset)
        {
            (offsetMinX, offsetMinY, offsetMaxX, offsetMaxY) = (
                Node.OffsetMin.X,
                Node.OffsetMin.Y,
                Node.OffsetMax.X,
                Node.OffsetMax.Y
            );
            initOffset = true;
        }
        var area = SafeArea.Of(canvasRect ??= SafeArea.RootCanvasOf(Node));
        var (min, max) = (Node.OffsetMin, Node.OffsetMax);
        if (top)
            max.Y = offsetMaxY - area.ky * (area.ScreenHeight - area.yMax);
        if (bottom)
            min.Y = offsetMinY + area.ky * area.yMin;
        if (left)
            min.X = offsetMinX + area.kx * area.xMin;
        if (right)
            max.X = offsetMaxX + area.kx * (area.xMax - area.ScreenWidth);
        Node.SetOffsets(min, max);
    }
}

/// <summary>Makes a node that is stretched over the screen cover just its safe area.</summary>
public sealed class StretchSafeArea : Component
{
    public Node? canvasRect { get; set; }

    protected override void OnCreate()
    {
        var area = SafeArea.Of(canvasRect ??= SafeArea.RootCanvasOf(Node));
        Node.SetOffsets(
            new(area.kx * area.xMin, area.ky * area.yMin),
            new(area.kx * (area.xMax - area.ScreenWidth), area.ky * (area.yMax - area.ScreenHeight))
        );
    }
}
