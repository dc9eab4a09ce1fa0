namespace Cardvale.Client;

/// <summary>Where a piece of a layout goes and how large it is. Each call returns the node, so they chain.</summary>
public static class Placing
{
    public static Node Sized(this Node node, float width, float height) => node.Wide(width).High(height);

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    public static Node Wide(this Node node, float width)
    {
        (node.WidthSizing, node.Width) = (Sizing.Fixed, width);
        return node;
    }

    public static Node High(this Node node, float height)
    {
        (node.HeightSizing, node.Height) = (Sizing.Fixed, height);
        return node;
    }

    /// <summary>
    /// As high as this many lines of its text: a name that takes one line in one tile and two in the next leaves the
    /// tiles' other pieces in line.
    /// </summary>
    public static Node HighAsLines(this Node node, int lines) =>
        node.High(MathF.Ceiling(lines * node.Get<Text>()!.FontSize * Text.LineHeight));

    /// <summary>All across a column; in a row, an equal share of what is left.</summary>
    public static Node FillWidth(this Node node) => node.Do(n => n.WidthSizing = Sizing.Fill);

    public static Node FillHeight(this Node node) => node.Do(n => n.HeightSizing = Sizing.Fill);

    public static Node Fill(this Node node) => node.FillWidth().FillHeight();

    /// <summary>As wide as its content.</summary>
    public static Node FitWidth(this Node node) => node.Do(n => n.WidthSizing = Sizing.Fit);

    public static Node FitHeight(this Node node) => node.Do(n => n.HeightSizing = Sizing.Fit);

    public static Node Fit(this Node node) => node.FitWidth().FitHeight();

    public static Node AtLeast(this Node node, float width = 0, float height = 0) =>
        node.Do(n => n.MinSize = new(width, height));

    public static Node AtMost(
        this Node node,
        float width = float.PositiveInfinity,
        float height = float.PositiveInfinity
    ) => node.Do(n => n.MaxSize = new(width, height));

    /// <summary>Puts the node's own <paramref name="place"/> on the parent's, moved by x and y (y is up).</summary>
    public static Node At(this Node node, Vector2 place, float x = 0, float y = 0) =>
        node.Pinned(place, place, new(x, y));

    /// <summary>Puts the node's centre on a place of the parent: a badge on a corner, a seat round a table.</summary>
    public static Node Centered(this Node node, Vector2 place, float x = 0, float y = 0) =>
        node.Pinned(place, Anchor.Center, new(x, y));

    /// <summary>Puts a point of the node on a place of the parent: a list hung under its button takes its top.</summary>
    public static Node Pin(this Node node, Vector2 place, Vector2 pivot, float x = 0, float y = 0) =>
        node.Pinned(place, pivot, new(x, y));

    /// <summary>Covers the parent, less a margin.</summary>
    public static Node Stretch(this Node node, Insets margin = default)
    {
        (node.WidthSizing, node.HeightSizing, node.IgnoreLayout) = (Sizing.Fixed, Sizing.Fixed, true);
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
        return node;
    }

    /// <summary>
    /// A bar along one whole side of the parent: <c>Dock(Anchor.Top, 84)</c>. With a margin it stands that far in
    /// from the side and from both ends, so that a framed panel shows its whole frame.
    /// </summary>
    public static Node Dock(this Node node, Vector2 side, float thickness, float margin = 0)
    {
        var along = side.X == 0.5f ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        node.Sized(0).At(side);
        (node.AnchorMin, node.AnchorMax) = (side - along / 2, side + along / 2);
        node.SizeDelta = across * thickness - along * (2 * margin);
        node.AnchoredPosition = (new Vector2(0.5f) - side) * across * (2 * margin);
        return node;
    }

    /// <summary>
    /// Along one whole side of the parent, <paramref name="from"/> in from it, and as deep as its content up to
    /// <paramref name="deepest"/>: a drawer that hangs beneath a bar and ends with its last row.
    /// </summary>
    public static Node Hang(this Node node, Vector2 side, float from = 0, float deepest = float.PositiveInfinity)
    {
        var downwards = side.X == 0.5f;
        node.Dock(side, 0);
        node.AnchoredPosition = (new Vector2(0.5f) - side) * (downwards ? Vector2.UnitY : Vector2.UnitX) * 2 * from;
        node.MaxSize = downwards ? new(float.PositiveInfinity, deepest) : new(deepest, float.PositiveInfinity);
        return downwards ? node.FitHeight() : node.FitWidth();
    }

    /// <summary>Brings the top edge of a piece that spans its parent's height down to this far from the parent's top.</summary>
    public static Node TopFrom(this Node node, float from)
    {
        node.OffsetMax = new(node.OffsetMax.X, -from);
        return node;
    }

    public static Node Scaled(this Node node, float scale) => node.Do(n => n.Scale = new(scale));

    /// <summary>
    /// Puts a piece of its own size in the middle of a box, shrunk to keep a margin where it would reach past the box:
    /// a frame drawn for a portrait, say, in a small tile.
    /// </summary>
    public static Node FitInto(this Node node, Node box, float margin = 0)
    {
        var room = (box.Size - new Vector2(2 * margin)) / node.Size;
        var scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        return node.At(Anchor.Center).Scaled(scale > 0 ? scale : 1).SetParent(box);
    }

    public static Node Rotated(this Node node, float degrees) => node.Do(n => n.Rotation = degrees);

    public static Node Pad(this Node group, Insets padding) =>
        group.Do(n => n.Require<LayoutGroup>().Padding = padding);

    public static Node Pad(this Node group, float horizontal, float vertical) => group.Pad(new(horizontal, vertical));

    public static Node Gap(this Node group, float spacing)
    {
        group.Get<LineLayout>()?.Spacing = spacing;
        group.Get<GridLayout>()?.Spacing = new(spacing);
        return group;
    }

    /// <summary>A grid's room between its cells, across and down apart.</summary>
    public static Node Gap(this Node grid, float across, float down)
    {
        grid.Require<GridLayout>().Spacing = new(across, down);
        return grid;
    }

    /// <summary>Where a text, or a group's children, gather: one of <see cref="Anchor"/>'s places.</summary>
    public static Node Align(this Node node, Vector2 place)
    {
        node.Get<LayoutGroup>()?.Alignment = place;
        node.Get<Text>()?.Alignment = place;
        return node;
    }

    static Node Pinned(this Node node, Vector2 anchor, Vector2 pivot, Vector2 position)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor, anchor, pivot);
        (node.AnchoredPosition, node.IgnoreLayout) = (position, true);
        return node;
    }
}
