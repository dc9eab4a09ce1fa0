namespace Cardvale.Engine;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(0);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(1);

/// <summary>Children in one line. When a row is too narrow, those of no fixed width give way in proportion.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    /// <summary>
    /// Lays the children along the other axis: a column turned into a row, as a list folds into one line where it
    /// finds no room to stand tall.
    /// </summary>
    public bool Turned
    {
        get;
        set => Relayout(ref field, value);
    }

    int mainAxis => Turned ? 1 - along : along;

    /// <summary>Negative spacing makes the children overlap.</summary>
    public float Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    internal int MainAxis => mainAxis;

    /// <summary>
    /// Whether, as last arranged, every active child stood in the line: then the children lie in order along it, and
    /// a long list finds those in view by halving.
    /// </summary>
    internal bool InOrder { get; private set; }

    public override float Measure(int axis)
    {
        var (total, count) = (0f, 0);
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;
            total =
                axis == mainAxis
                    ? total + child.Preferred(axis) + (count++ > 0 ? Spacing : 0)
                    : Math.Max(total, child.Preferred(axis));
        }
        return total + PaddingOn(axis);
    }

    internal override void Arrange(int axis)
    {
        if (axis == mainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    void ArrangeAcross(int axis)
    {
        var room = Room(axis);
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;
            var length = child.SizingOn(axis) switch
            {
                Sizing.Fill => child.Bound(axis, room),
                Sizing.Fit => child.Bound(axis, Math.Min(child.Preferred(axis), room)),
                _ => child.Size[axis],
            };
            Place(child, axis, Start(axis, room - length), length);
        }
    }

    void ArrangeAlong(int axis)
    {
        var (rigid, fitted, fills) = (-Spacing, 0f, 0);
        InOrder = true;
        foreach (var child in Node.ChildList)
        {
            InOrder &= !child.Active || !child.IgnoreLayout;
            if (!TakesPart(child))
                continue;
            rigid += Spacing;
            if (child.SizingOn(axis) == Sizing.Fill)
                fills++;
            else if (child.SizingOn(axis) == Sizing.Fit)
            {
                child.SetLength(axis, child.Preferred(axis));
                fitted += child.Size[axis];
            }
            else
                rigid += child.Size[axis];
        }

        var free = Math.Max(Room(axis) - rigid, 0);
        var squeeze = axis == 0 && fitted > free ? free / fitted : 1;
        var (share, rest) = Shares(axis, Math.Max(free - fitted, 0), fills);
        var used = -Spacing;
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;
            if (child.SizingOn(axis) != Sizing.Fixed)
                child.SetLength(
                    axis,
                    child.Bound(
                        axis,
                        child.SizingOn(axis) != Sizing.Fill ? child.Size[axis] * squeeze
                            : WholeLength(child) is { } whole ? whole.Whole(axis, share)
                            : rest
                    )
                );
            used += child.Size[axis] + Spacing;
        }

        var start = Start(axis, Room(axis) - used);
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;
            Place(child, axis, start, child.Size[axis]);
            start += child.Size[axis] + Spacing;
        }
    }

    /// <summary>
    /// How the room left shares out among the filling children: in equal parts, but where some stand only in whole
    /// lengths, such as a list in its whole rows, those share the room, and what their whole lengths leave of it goes in
    /// equal parts to the others, the band round a heading, say; with no others it is left where the alignment puts it.
    /// </summary>
    (float Whole, float Others) Shares(int axis, float room, int fills)
    {
        var wholes = 0;
        foreach (var child in Node.ChildList)
            if (TakesPart(child) && child.SizingOn(axis) == Sizing.Fill && WholeLength(child) is not null)
                wholes++;
        if (wholes == 0 || wholes == fills)
            return (room / Math.Max(fills, 1), room / Math.Max(fills, 1));
        var share = room / wholes;
        var spare = 0f;
        foreach (var child in Node.ChildList)
            if (TakesPart(child) && child.SizingOn(axis) == Sizing.Fill && WholeLength(child) is { } whole)
                spare += Math.Max(share - child.Bound(axis, whole.Whole(axis, share)), 0);
        return (share, spare / (fills - wholes));
    }

    static IWholeLength? WholeLength(Node child) =>
        child.Get<IWholeLength>() is { } whole && ((Component)whole).Enabled ? whole : null;
}

/// <summary>A piece that, given a length to fill, stands only in whole parts of it: a list in the rows it shows whole.</summary>
public interface IWholeLength
{
    /// <summary>The longest length of whole parts along the axis, up to <paramref name="most"/>.</summary>
    float Whole(int axis, float most);
}
