namespace Cardvale.Testing;

// Figures that should stand in one column and do not: a row of a list whose amount stands aside from the same amount
// of every other row, and the words of two cells of a grid that meet as if they were one label and its value.
public sealed partial class Driver
{
    /// <summary>The least room between the words of two neighbouring cells of a grid, in units.</summary>
    const float LeastCellGap = 20;

    /// <summary>
    /// A resting list of rows that scrolls down with a text in one of its rows that stands aside from the same text of
    /// the other rows by a gap's width, its box moved whole to one side rather than narrowed or widened, in a row with
    /// a blank piece in its flow: a mark of the row kept as a piece as narrow as nothing still takes a gap, and pushes
    /// the row's amount left of the column that the others keep. Rows that end in pieces of their own, a badge or a
    /// button, are laid as they are. A text is the same in two rows when it lies at the same place under each; only texts that
    /// at least three rows have are compared, against where most of them stand. A grid's tiles stand in columns of
    /// their own, and a row set far aside, such as the player's own messages of a chat, is laid there on purpose.
    /// </summary>
    IEnumerable<string> ColumnsOutOfLine()
    {
        foreach (var (_, content, _) in RestingListsDown())
        {
            if (content.Get<ColumnLayout>() is not { Enabled: true })
                continue;
            var texts =
                from row in content.Children
                where row.ActiveInHierarchy && !row.IgnoreLayout
                from text in row.GetAllInChildren<Text>()
                where text.Value != "" && IsVisible(text)
                let area = OnScreen(text.Node, text.Node.Rect)
                where area is { Width: > 1, Height: > 1 }
                group (Row: row, Text: text, Area: area) by text.Node.Path[row.Path.Length..];
            foreach (var column in texts)
            {
                var cells = column.ToList();
                var most = LeastCellGap * 2 * Screen.PixelsPerUnit;
                if (cells.Count < 3)
                    continue;
                var left = Median(cells.Select(cell => cell.Area.Min.X));
                var right = Median(cells.Select(cell => cell.Area.Max.X));
                var odd = cells.FirstOrDefault(cell =>
                {
                    if (!HasBlankPiece(cell.Row))
                        return false;
                    var (from, to) = (cell.Area.Min.X - left, cell.Area.Max.X - right);
                    return Math.Abs(from) > 2 && Math.Abs(from) < most && Math.Abs(to - from) <= 2;
                });
                if (odd.Text is not null)
                {
                    yield return FormattableString.Invariant(
                        $"Text pushed aside from its column \"{odd.Text.PlainText}\" at {odd.Text.Node.Path} ({(odd.Area.Min.X - left) / Screen.PixelsPerUnit:0} units from the other rows')"
                    );
                    break;
                }
            }
        }
    }

    /// <summary>A piece in the flow of a row, or of a row within it, that is as narrow as nothing and still takes a gap.</summary>
    static bool HasBlankPiece(Node row)
    {
        foreach (var child in row.Children)
        {
            if (!child.ActiveInHierarchy || child.IgnoreLayout)
                continue;
            if (row.Get<RowLayout>() is { Enabled: true } && child.Size.X < 1)
                return true;
            if (HasBlankPiece(child))
                return true;
        }
        return false;
    }

    static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// The words of two cells side by side in a grid whose letters stand closer than <see cref="LeastCellGap"/>: a
    /// count at the right end of one cell against the label at the left of the next reads as one line, "0 Dark
    /// knocks". Cells whose words keep that room apart, stand on lines of their own or on plates of their own cells read
    /// apart.
    /// </summary>
    IEnumerable<string> CellsRunTogether()
    {
        foreach (var grid in Stage.FindAll<GridLayout>())
        {
            if (!grid.Enabled || !grid.Node.ActiveInHierarchy || IsMoving(grid.Node) || grid.Columns < 2)
                continue;
            var cells = grid
                .Node.Children.Where(cell => cell.ActiveInHierarchy && !cell.IgnoreLayout)
                .Select(cell =>
                    cell.GetAllInChildren<Text>()
                        .Where(text => text.Value != "" && IsVisible(text) && !OnAPlateOf(text.Node, cell))
                        .Select(text => (Text: text, Area: OnScreen(text.Node, text.LinesArea)))
                        .Where(text => text.Area is { Width: > 1, Height: > 1 })
                        .ToList()
                )
                .ToList();
            var found = FindRunTogether(cells);
            if (found is var (a, b))
                yield return $"Words of two grid cells run together \"{a.PlainText}\" at {a.Node.Path} and \"{b.PlainText}\" at {b.Node.Path}";
        }
    }

    /// <summary>Whether a text stands on a plate or a picture drawn by its cell or inside it, which parts it from its neighbours.</summary>
    static bool OnAPlateOf(Node text, Node cell)
    {
        for (var around = DrawnAround(text); around is not null; around = around.Parent)
            if (around == cell)
                return true;
        return false;
    }

    static (Text, Text)? FindRunTogether(List<List<(Text Text, Rect Area)>> cells)
    {
        var least = LeastCellGap * Screen.PixelsPerUnit;
        for (var i = 0; i < cells.Count; i++)
        for (var j = 0; j < cells.Count; j++)
        {
            if (i == j)
                continue;
            foreach (var a in cells[i])
            foreach (var b in cells[j])
            {
                var gap = b.Area.Min.X - a.Area.Max.X;
                var across = Math.Min(a.Area.Max.Y, b.Area.Max.Y) - Math.Max(a.Area.Min.Y, b.Area.Min.Y);
                if (gap >= 0 && gap < least && across > 0.5f * Math.Min(a.Area.Height, b.Area.Height))
                    return (a.Text, b.Text);
            }
        }
        return null;
    }

    /// <summary>
    /// A row of a list's kind that stands pinned outside the list beneath it, the player's own, say, with room for a
    /// row or more between it and the list's last row while the list shows all its rows: a group of few rows at the
    /// top and the player's own at the foot, with an empty field between. A pinned row that follows the rows at the
    /// list's gap reads as the list's end; one beneath a list that runs past its box stands where the list ends, and one
    /// beneath a tray drawn round the list down to it keeps the room as the list's place. Only a row that follows the
    /// list in a column that holds them both is pinned to it.
    /// </summary>
    IEnumerable<string> PinnedRowsApart()
    {
        foreach (var (view, content, shown) in RestingListsDown())
        {
            if (view.Range.Y >= 1)
                continue;
            var rows = content.Children.Where(row => row.ActiveInHierarchy && !row.IgnoreLayout).ToList();
            // Rows that are buttons, tiles to pick, share their kind with every button beneath them; a message that
            // scrolls on its own is one text, no list of rows.
            if (
                rows.Count == 0
                || rows[0].Get<Button>() is not null
                || rows is [{ ChildCount: 0 } only] && only.Get<Text>() is not null
            )
                continue;
            var kinds = GameKinds(rows[0]).ToList();
            if (kinds.Count == 0)
                continue;
            var foot = rows.Max(row => OnScreen(row, row.Rect).Max.Y);
            var high = OnScreen(rows[^1], rows[^1].Rect).Height;
            foreach (var kind in kinds)
            foreach (var component in Stage.FindAll<Component>())
            {
                if (
                    component.GetType() != kind
                    || component.Node.Root != view.Node.Root
                    || IsUnder(component.Node, content)
                    || BranchFollowed(view.Node, component.Node) is not { } branch
                )
                    continue;
                var pinned = OnScreen(component.Node, component.Node.Rect);
                if (
                    !component.Node.ActiveInHierarchy
                    || pinned is not { Width: > 1, Height: > 1 }
                    || pinned.Min.Y < foot
                )
                    continue;
                // A tray drawn round the list down to the pinned row holds the room as the list's own place.
                if (
                    DrawnAround(view.Node) is { } tray
                    && IsUnder(tray, branch)
                    && OnScreen(tray, tray.Rect).Max.Y >= pinned.Min.Y - high
                )
                    continue;
                if (pinned.Min.Y - foot >= high)
                    yield return FormattableString.Invariant(
                        $"Row pinned apart from its list at {component.Node.Path} ({(pinned.Min.Y - foot) / Screen.PixelsPerUnit:0} units beneath {rows[^1].Path}, a row takes {high / Screen.PixelsPerUnit:0})"
                    );
            }
        }
    }

    /// <summary>
    /// Where a piece stands after a list in a column that holds them both, as a row pinned beneath it does, the piece
    /// of that column that holds the list; none where the two share no such column.
    /// </summary>
    static Node? BranchFollowed(Node list, Node piece)
    {
        for (var branch = list; branch.Parent is { } parent; branch = parent)
        {
            if (!IsUnder(piece, parent))
                continue;
            if (parent.Get<ColumnLayout>() is not { Enabled: true })
                return null;
            var after = false;
            foreach (var child in parent.Children)
            {
                if (after && IsUnder(piece, child))
                    return branch;
                after |= child == branch;
            }
            return null;
        }
        return null;
    }

    static bool IsUnder(Node node, Node above)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == above)
                return true;
        return false;
    }
}
