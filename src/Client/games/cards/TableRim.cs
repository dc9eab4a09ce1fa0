namespace Cardvale.Client;

/// <summary>
/// The rim of a table's picture: the band between the rail's outer edge and the felt's edge, both rounded slabs about
/// the picture's middle, in the picture's own units. A plate that floats over the table lies wholly on the felt or
/// wholly beside the rail: one that lies across the rim cuts the table's frame in two.
/// </summary>
public sealed class TableRim : Component
{
    /// <summary>The rail's outer edge: its width, height and corner radius.</summary>
    public required Vector3 Rail { get; init; }

    /// <summary>The felt's edge, inside the rail.</summary>
    public required Vector3 Felt { get; init; }

    /// <summary>Whether <paramref name="area"/>, in the world, lies across the rim, neither on the felt nor clear of the rail.</summary>
    public bool Cuts(Rect area) => Edge(Rail).Overlaps(area) && !Edge(Felt).Holds(area);

    /// <summary>The felt's edge in the world, for finding room on it.</summary>
    public RoundedRect FeltEdge => Edge(Felt);

    RoundedRect Edge(Vector3 slab)
    {
        var picture = Node.WorldRect;
        var scale = Node.Rect.Width > 0 ? picture.Width / Node.Rect.Width : 1;
        var size = new Vector2(slab.X, slab.Y) * scale;
        return new(new Rect(picture.Center - size / 2, size), slab.Z * scale);
    }
}

/// <summary>A rectangle with rounded corners, in the world.</summary>
public readonly record struct RoundedRect(Rect Box, float Radius)
{
    float R => MathF.Min(Radius, MathF.Min(Box.Width, Box.Height) / 2);

    /// <summary>How far <paramref name="point"/> lies outside the shape, or 0 inside it.</summary>
    float Outside(Vector2 point)
    {
        var core = new Rect(Box.Min + new Vector2(R), Box.Size - new Vector2(2 * R));
        var d = Vector2.Max(Vector2.Max(core.Min - point, point - core.Max), Vector2.Zero);
        return MathF.Max(0, d.Length() - R);
    }

    public bool Holds(Rect area) =>
        Outside(area.Min) == 0
        && Outside(area.Max) == 0
        && Outside(new(area.Min.X, area.Max.Y)) == 0
        && Outside(new(area.Max.X, area.Min.Y)) == 0;

    public bool Overlaps(Rect area)
    {
        if (!Box.Overlaps(area))
            return false;
        var core = new Rect(Box.Min + new Vector2(R), Box.Size - new Vector2(2 * R));
        var d = Vector2.Max(Vector2.Max(core.Min - area.Max, area.Min - core.Max), Vector2.Zero);
        return d.Length() < R;
    }

    /// <summary>The shape's left and right edges at the height <paramref name="y"/>, or null above or below it.</summary>
    public (float Left, float Right)? Across(float y)
    {
        if (y < Box.Min.Y || y > Box.Max.Y)
            return null;
        var r = R;
        var into = MathF.Max(0, MathF.Max(Box.Min.Y + r - y, y - (Box.Max.Y - r)));
        var inset = r - MathF.Sqrt(MathF.Max(0, r * r - into * into));
        return (Box.Min.X + inset, Box.Max.X - inset);
    }

    /// <summary>
    /// Where an area of <paramref name="size"/> lies on the shape, <paramref name="gap"/> in from its edge, as near
    /// the corner or side that <paramref name="toward"/> names (an anchor) as it may: from a top or bottom corner it
    /// moves towards the middle of the height until the rounded ends leave it room; all of it inside
    /// <paramref name="within"/>, such as the screen less its margin, where the shape runs past it. Null where it finds
    /// none.
    /// </summary>
    public Rect? Room(Vector2 size, Vector2 toward, float gap, Rect within)
    {
        var (bottom, top) = (
            MathF.Max(Box.Min.Y + gap, within.Min.Y),
            MathF.Min(Box.Max.Y - gap, within.Max.Y) - size.Y
        );
        if (top < bottom)
            return null;
        var middle = Box.Center.Y - size.Y / 2;
        var from = toward.Y switch
        {
            > 0.5f => top,
            < 0.5f => bottom,
            _ => middle,
        };
        for (var step = 0; step <= Steps; step++)
            if (RoomAt(from + (middle - from) * step / Steps, size, toward.X, gap, within) is { } room)
                return room;
        return null;
    }

    const int Steps = 12;

    Rect? RoomAt(float y, Vector2 size, float towardX, float gap, Rect within)
    {
        // The gap keeps the area's corners clear of the rounded edge, above and below them as well as beside them.
        if (Across(y - gap) is not { } low || Across(y + size.Y + gap) is not { } high)
            return null;
        var (left, right) = (
            MathF.Max(MathF.Max(low.Left, high.Left) + gap, within.Min.X),
            MathF.Min(MathF.Min(low.Right, high.Right) - gap, within.Max.X)
        );
        if (right - left < size.X)
            return null;
        var x = towardX switch
        {
            > 0.5f => right - size.X,
            < 0.5f => left,
            _ => (left + right - size.X) / 2,
        };
        return new Rect(new(x, y), size);
    }
}
