namespace Cardvale.Testing;

// A row pinned beneath a list that repeats a row the list shows, and the tiles of one row of a grid whose pieces stand
// at different heights.
public sealed partial class Driver
{
    /// <summary>How far apart, in units, the same piece of two tiles of one row may stand before it reads as out of line.</summary>
    const float TileLineSlack = 2;

    /// <summary>
    /// A row of a list's kind pinned outside the list after it, in a column that holds them both, that shows the same
    /// words as a row that the list shows whole: a group of one with the player's own row beneath it, both ranked
    /// first. A pinned row stands in for a row out of view; beside its twin in sight it reads as a second player.
    /// </summary>
    IEnumerable<string> PinnedRowsRepeated()
    {
        foreach (var (view, content, shown) in RestingListsDown())
        {
            var inView = content
                .Children.Where(row =>
                    row.ActiveInHierarchy
                    && !row.IgnoreLayout
                    && shown.Grow(1) is var box
                    && OnScreen(row, row.Rect) is var area
                    && box.Contains(area.Min)
                    && box.Contains(area.Max)
                )
                .ToList();
            if (inView.Count == 0)
                continue;
            var kinds = GameKinds(inView[0]).ToHashSet();
            if (kinds.Count == 0)
                continue;
            foreach (var component in Stage.FindAll<Component>())
            {
                if (
                    !kinds.Contains(component.GetType())
                    || !component.Node.ActiveInHierarchy
                    || component.Node.Root != view.Node.Root
                    || IsUnder(component.Node, content)
                    || BranchFollowed(view.Node, component.Node) is null
                    || WordsOf(component.Node) is not { Length: > 0 } words
                )
                    continue;
                if (inView.FirstOrDefault(row => WordsOf(row) == words) is { } twin)
                    yield return $"Pinned row repeats a row in view \"{words}\" at {component.Node.Path}, as {twin.Path}";
            }
        }
    }

    /// <summary>
    /// The tiles of one row of a grid, pieces of one make, whose same piece stands at different heights in them: a
    /// tile whose name takes two lines moves its picture up and its gauge down out of line with its neighbours'. The
    /// pieces compared are those laid in the tile's flow that are not words themselves, which may take more lines in
    /// one tile than in the next.
    /// </summary>
    IEnumerable<string> TilesOutOfLine()
    {
        var slack = TileLineSlack * Screen.PixelsPerUnit;
        foreach (var grid in Stage.FindAll<GridLayout>())
        {
            if (!grid.Enabled || !grid.Node.ActiveInHierarchy || IsMoving(grid.Node))
                continue;
            var rows = grid
                .Node.Children.Where(tile => tile.ActiveInHierarchy && !tile.IgnoreLayout)
                .GroupBy(tile => MathF.Round(OnScreen(tile, tile.Rect).Min.Y));
            foreach (var row in rows)
            {
                Dictionary<string, (float Top, Node Piece)> first = [];
                foreach (var tile in row)
                {
                    var top = OnScreen(tile, tile.Rect).Min.Y;
                    foreach (var piece in tile.Children)
                    {
                        if (!piece.ActiveInHierarchy || piece.IgnoreLayout || piece.Get<Text>() is not null)
                            continue;
                        var at = OnScreen(piece, piece.Rect).Min.Y - top;
                        if (!first.TryAdd(piece.Name, (at, piece)) && Math.Abs(first[piece.Name].Top - at) > slack)
                        {
                            yield return FormattableString.Invariant(
                                $"Tiles of one row out of line at {piece.Path}, {Math.Abs(first[piece.Name].Top - at) / Screen.PixelsPerUnit:0} units from {first[piece.Name].Piece.Path}"
                            );
                            break;
                        }
                    }
                }
            }
        }
    }

    static string WordsOf(Node row) =>
        string.Join(
            " | ",
            row.GetAllInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && IsVisible(text) && text.PlainText.Length > 0)
                .Select(text => text.PlainText)
        );

    /// <summary>The kinds of a row's components that the game itself defines, not the engine's.</summary>
    static IEnumerable<Type> GameKinds(Node row) =>
        row
            .Components.Select(component => component.GetType())
            .Where(kind => kind.Namespace?.StartsWith("Cardvale.Client", StringComparison.Ordinal) == true);
}
