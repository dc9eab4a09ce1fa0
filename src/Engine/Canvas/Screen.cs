namespace Cardvale.Engine;

/// <summary>The window as the game sees it, and the camera that looks at the world.</summary>
public static class Screen
{
    /// <summary>World units per canvas unit: the reference canvas is 10 world units high.</summary>
    public const float WorldPerUnit = 10f / 768;

    public static Vector2 ReferenceSize => new(1366, 768);

    public static Vector2 Pixels { get; private set; } = ReferenceSize;

    /// <summary>The narrowest canvas that screens are laid out for: a 4:3 window.</summary>
    public static float LeastWidth => ReferenceSize.Y * 4 / 3;

    /// <summary>
    /// The canvas is matched by height: it is 768 units high at every window shape from 4:3 to the widest, and as wide
    /// as the window's shape makes it. Only a window narrower than 4:3 gets more height instead of less width.
    /// </summary>
    public static float PixelsPerUnit => Math.Min(Pixels.Y / ReferenceSize.Y, Pixels.X / LeastWidth);

    /// <summary>The size of a root canvas, in canvas units.</summary>
    public static Vector2 Size => Pixels / PixelsPerUnit;

    /// <summary>The bands at the edges, in canvas units, that cut-outs and round corners spoil. A plain window has none.</summary>
    public static Insets UnsafeBands { get; set; }

    public static float Aspect => Pixels.X / Pixels.Y;

    /// <summary>Degrees by which the camera is turned; only world-space canvases show it.</summary>
    public static float CameraRotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the picture has changed since it was last drawn, and the art that it shows is ready.</summary>
    public static bool NeedsDrawing
    {
        get => field && !SvgSprite.IsAwaited;
        internal set;
    }

    public static event Action? Resized;

    /// <summary>Pixels count from the top left corner.</summary>
    internal static Matrix3x2 WorldToPixels
    {
        get
        {
            var scale = PixelsPerUnit / WorldPerUnit;
            return new(scale, 0, 0, -scale, Pixels.X / 2, Pixels.Y / 2);
        }
    }

    /// <summary>Asks for the whole picture to be drawn again: for changes that no node can place.</summary>
    public static void Invalidate()
    {
        NeedsDrawing = true;
        Damage.All();
    }

    /// <summary>Asks for the pixels of the node and its subtree to be drawn again, where they were and where they are.</summary>
    internal static void Invalidate(Node node)
    {
        NeedsDrawing = true;
        Damage.Changed(node);
    }

    /// <summary>Sets a field that shows on screen; tells whether it changed.</summary>
    public static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }

    public static void Resize(int width, int height)
    {
        var pixels = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        if (pixels == Pixels)
            return;
        Pixels = pixels;
        Invalidate();
        Canvas.FitAll();
        Log.Guard(Resized);
    }

    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public static Vector2 ToWorld(Vector2 pixels) =>
        (pixels - Pixels / 2) * new Vector2(1, -1) * WorldPerUnit / PixelsPerUnit;

    internal static void Reset()
    {
        (Pixels, CameraRotation, UnsafeBands, Resized) = (ReferenceSize, 0, default, null);
        Damage.Reset();
        Underlay.Reset();
    }
}
