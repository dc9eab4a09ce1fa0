namespace Cardvale.Engine;

/// <summary>
/// A row, column or grid of many children, such as a list of a thousand friends: only the children near a view are
/// drawn or met by the pointer, so that the rows out of view cost a test of their rectangle and no walk of their
/// subtrees. A child's contents may reach beyond its rectangle by <see cref="Overhang"/> units and still be seen.
/// </summary>
static class LongList
{
    /// <summary>How far the contents of a laid-out child may reach beyond it.</summary>
    public const float Overhang = 80;

    /// <summary>Past this many children, a node that lays them out is a long list.</summary>
    const int Shortest = 8;

    public static bool Is(Node node) => node.ChildCount > Shortest && node.OwnLayoutGroup is { Enabled: true };

    /// <summary>
    /// The children of a long list, from <c>First</c> up to <c>End</c>, among which lie all that may show within an
    /// area of the list's own space: of a row or column in order, found by halving; else all of them.
    /// </summary>
    public static (int First, int End) Around(Node list, Rect area)
    {
        var children = list.ChildList;
        if (list.Get<LayoutGroup>() is not LineLayout { InOrder: true } line)
            return (0, children.Count);
        var axis = line.MainAxis;
        var (low, high) = (0, children.Count);
        while (low < high)
        {
            var probe = InLine(children, (low + high) / 2, high);
            if (probe == high)
                high = (low + high) / 2;
            else if (Before(children[probe], area, axis))
                low = probe + 1;
            else
                high = (low + high) / 2;
        }
        var end = low;
        while (end < children.Count && !(InLine(children[end]) && After(children[end], area, axis)))
            end++;
        return (low, end);
    }

    /// <summary>The first child from <paramref name="from"/> that stands in the line, or <paramref name="end"/>.</summary>
    static int InLine(List<Node> children, int from, int end)
    {
        while (from < end && !InLine(children[from]))
            from++;
        return from;
    }

    static bool InLine(Node child) => child.Active && !child.IgnoreLayout;

    /// <summary>Whether the child, with its overhang, ends before the area begins: a row runs right, a column down.</summary>
    static bool Before(Node child, Rect area, int axis)
    {
        var rect = Bounds(child);
        return axis == 0 ? rect.Max.X < area.Min.X : rect.Min.Y > area.Max.Y;
    }

    static bool After(Node child, Rect area, int axis)
    {
        var rect = Bounds(child);
        return axis == 0 ? rect.Min.X > area.Max.X : rect.Max.Y < area.Min.Y;
    }

    static Rect Bounds(Node child) => new Rect(child.LocalPosition + child.Rect.Min, child.Size).Grow(Overhang);

    /// <summary>Whether a child of a long list may show within an area of the list's own space.</summary>
    public static bool MayReach(Node child, Rect area) => child.IgnoreLayout || area.Overlaps(Bounds(child));
}
