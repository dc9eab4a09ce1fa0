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

    /// <summary>Whether a child of a long list may show within an area of the list's own space.</summary>
    public static bool MayReach(Node child, Rect area) =>
        child.IgnoreLayout || area.Overlaps(new Rect(child.LocalPosition + child.Rect.Min, child.Size).Grow(Overhang));
}
