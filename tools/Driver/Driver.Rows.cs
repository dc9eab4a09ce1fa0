namespace Cardvale.Testing;

// A list that scrolls down whose box stands taller than the rows it shows by a whole row: a dead band at its foot.
public sealed partial class Driver
{
    /// <summary>The name of the last picture snapped, while its audit runs; none for a screen audited unsnapped.</summary>
    public string? Shot { get; private set; }

    /// <summary>
    /// A resting list that scrolls down whose box has room beneath its last whole row for one row more: where more rows
    /// follow, the next one would fit whole above the box's foot; where every row shows, a strip as high as the last
    /// row and the room above it stands empty beneath it. A box sized to whole rows leaves less than a row there, and
    /// one whose height is held for what stands round it (<see cref="HeldHigh"/>) shows its few rows as they are.
    /// </summary>
    IEnumerable<string> RoomForARow()
    {
        foreach (var (view, content, shown) in RestingListsDown())
        {
            if (WholeRowsShown(content, shown) is not (var rows, var whole, var foot))
                continue;
            var next = rows.Skip(whole + 1).Where(row => row.Area.Min.Y >= foot - 1).Select(row => row.Area).ToList();
            if (next.Count == 0 && HeldHigh(view, content))
                continue;
            // A row as high as the next, or as the last where every row shows, would stand in the strip beneath.
            var need = next.Count > 0 ? next[0].Height : rows[whole].Area.Height;
            var box = OnScreen(view.Node, view.Node.Rect);
            var room = box.Max.Y - foot;
            if (room >= need - 1)
                yield return FormattableString.Invariant(
                    $"Room for a row beneath a list's last at {view.Node.Path} ({room / Screen.PixelsPerUnit:0} units beneath {rows[whole].Node.Path}, a row takes {need / Screen.PixelsPerUnit:0}{(next.Count > 0 ? ", more follow" : "")})"
                );
        }
    }

    /// <summary>
    /// Whether a list that shows all its rows is as high as it is for what stands round it, not for its rows, so that
    /// the room beneath a few of them is no box taller than it needs: a page among pages of one kind that fill one place
    /// in turn (<see cref="IsPageBeside"/>), which its window could not take back without changing size from tab to tab; a list across a row beside a piece
    /// that the row is as high as; or a grid in a box of exactly so many of its rows, a tray that keeps its shape as
    /// tiles come and go. A box of a set height that holds one page, or a list of a set height of its own, could be as
    /// high as its rows.
    /// </summary>
    static bool HeldHigh(ScrollView view, Node content)
    {
        if (content.Get<GridLayout>() is { Enabled: true } grid)
        {
            var step = grid.CellSize.Y + grid.Spacing.Y;
            var rows = (view.Node.Size.Y - grid.Padding.Vertical + grid.Spacing.Y) / step;
            if (rows > 1.5f && Math.Abs(rows - MathF.Round(rows)) * step < 1)
                return true;
        }
        for (var node = view.Node; node.Parent is { } parent; node = parent)
        {
            if (!TakesItsParentsHeight(node))
                return false;
            switch (
                node.IgnoreLayout ? null
                : parent.Get<LayoutGroup>() is { Enabled: true } group ? group
                : null
            )
            {
                case null when parent.Children.Any(other => other != node && IsPageBeside(other, node)):
                    return true;
                case RowLayout
                    when node.HeightSizing == Sizing.Fill
                        && parent.Children.Any(other =>
                            other != node
                            && other is { Active: true, IgnoreLayout: false }
                            && other.HeightSizing != Sizing.Fill
                            && other.Size.Y >= node.Size.Y - 1
                        ):
                    return true;
                case GridLayout:
                    return false;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a hidden sibling is a page that takes the place of a shown one in turn, as a tab's pages do: a piece of
    /// one kind with the shown one, a page for a page and a list for a list, placed in the place as it is and filling
    /// it. A hidden piece stretched over a list, such as a loading cover or the panel that says the list is empty,
    /// stands over that list rather than taking its place, and holds nothing of its height.
    /// </summary>
    static bool IsPageBeside(Node other, Node shown) =>
        !other.Active
        && TakesItsParentsHeight(other)
        && other.IgnoreLayout == shown.IgnoreLayout
        && (other.Get<ScrollView>() is null) == (shown.Get<ScrollView>() is null);

    /// <summary>
    /// Whether a piece is as high as its parent lets it be: stretched over it, or filling it, the room a column leaves
    /// it or the height across a row.
    /// </summary>
    static bool TakesItsParentsHeight(Node node) =>
        node.IgnoreLayout ? node.AnchorMin.Y == 0 && node.AnchorMax.Y == 1 : node.HeightSizing == Sizing.Fill;

    /// <summary>
    /// A list's rows as laid on the screen, top to bottom, the index of the last that stands whole in its view and the
    /// foot of the rows up to it; none where no row stands whole in the view.
    /// </summary>
    static (List<(Node Node, Rect Area)> Rows, int Whole, float Foot)? WholeRowsShown(Node content, Rect shown)
    {
        var rows = ListRows(content)
            .Select(row => (Node: row, Area: Unclipped(row, row.Rect)))
            .Where(row => row.Area is { Width: > 1, Height: > 1 })
            .OrderBy(row => row.Area.Min.Y)
            .ToList();
        var whole = rows.FindLastIndex(row => row.Area.Min.Y >= shown.Min.Y - 2 && row.Area.Max.Y <= shown.Max.Y + 2);
        return whole < 0 ? null : (rows, whole, rows.Take(whole + 1).Max(row => row.Area.Max.Y));
    }

    /// <summary>The rows of a list, in the order laid, and the tiles of a grid among them, as a reader counts its rows.</summary>
    static IEnumerable<Node> ListRows(Node content)
    {
        foreach (var child in content.Children)
        {
            if (!child.ActiveInHierarchy || child.IgnoreLayout)
                continue;
            if (child.Get<GridLayout>() is null)
                yield return child;
            else
                foreach (var tile in ListRows(child))
                    yield return tile;
        }
    }
}
