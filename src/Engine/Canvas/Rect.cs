/*
 * Plane geometry as immutable values: each operation returns a new rectangle and changes none. A
 * rectangle stores only its low corner and size, and the far corner and centre are worked out on
 * each read. Nothing rejects a negative size.
 */
namespace Cardvale.Engine;

/// <summary>A rectangle from its lowest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>
    /// The corners may come in either order: (5, 1) and (2, 3) give Min (2, 1) and Size (3, 2).
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, though Contains
    /// counts the edges as inside.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && Min.Y < other.Max.Y && other.Min.X < Max.X && other.Min.Y < Max.Y;

    /// <summary>
    /// A negative margin shrinks, and past half the size it turns the size negative.
    /// </summary>
    public Rect Grow(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Without the clamp, disjoint rectangles would get a negative size: spans 0 to 10 and 20
        // to 30 give 20 with width 0.
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The bounds of the transformed rectangle.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Half the extent of the turned box, from its two transformed sides: 4 by 2 turned a
        // quarter gives (1, 2).
        var reach =
            (
                Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height)
            ) / 2;
        return new(Vector2.Transform(Center, matrix) - reach, reach * 2);
    }
}

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// Each value goes to both opposite edges, so a horizontal of 8 makes Horizontal 16.
    /// </summary>
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>The nine places in a rectangle, for anchors, pivots and alignment. Y points up.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}
