namespace Cardvale.Engine;

/// <summary>
/// The camera that looks at the world from its centre, turned about its view axis by <see cref="Rotation"/>. Screen
/// points are pixels from the window's top left corner; viewport points run from (0, 0) at the bottom left of the view
/// to (1, 1) at its top right, so a point of the world outside the view has a coordinate outside 0 to 1. Only what
/// lies under a world-space canvas is seen turned; the rest of the interface stays upright.
/// </summary>
public static class Camera
{
    /// <summary>Degrees, anticlockwise: at 180 the top of the world is seen at the bottom of the screen.</summary>
    public static float Rotation
    {
        get => Screen.CameraRotation;
        set => Screen.CameraRotation = value;
    }

    internal static Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation)) * Screen.WorldToPixels;

    public static Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public static Vector2 ScreenToWorldPoint(Vector2 pixels) =>
        Matrix3x2.Invert(WorldToPixels, out var inverse) ? Vector2.Transform(pixels, inverse) : Vector2.Zero;

    public static Vector2 ScreenToViewportPoint(Vector2 pixels) =>
        new(pixels.X / Screen.Pixels.X, 1 - pixels.Y / Screen.Pixels.Y);

    public static Vector2 ViewportToScreenPoint(Vector2 viewport) =>
        new(viewport.X * Screen.Pixels.X, (1 - viewport.Y) * Screen.Pixels.Y);

    public static Vector2 WorldToViewportPoint(Vector2 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public static Vector2 ViewportToWorldPoint(Vector2 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    /// <summary>Whether a world point is seen, strictly inside the view.</summary>
    public static bool Sees(Vector2 world)
    {
        var point = WorldToViewportPoint(world);
        return point.X > 0 && point.X < 1 && point.Y > 0 && point.Y < 1;
    }
}
