namespace Cardvale.Testing;

// A list that scrolls down whose box stands taller than the rows it shows by a whole row: a dead band at its foot.
public sealed partial class Driver
{
    /// <summary>
    /// The lists that still leave room for a row beneath their last, each by the name of the shot that it is snapped in
    /// and its path. This set is to shrink to nothing as those lists are sized to whole rows; the other lists of these
    /// shots are checked.
    /// </summary>
    static readonly HashSet<string> roomForARowKnown =
    [
        "dev-deck-builder CanvasGenerateCardTool/GenerateCardTool/Scroll",
        "donate CanvasDonate/Donate/Dialog/Row/Column/HistoryArea/History/Scroll",
        "leaderboard-friends CanvasLobbyLeaderBoard/LobbyLeaderBoard/Row/Column/Pages/FriendPage/Entries/FriendList",
        "league-ranking CanvasLeagueLeaderboard/LeagueLeaderboard/Pages/Column/List/Scroll",
        "lotto-ticket-bought CanvasLotto/Lotto/Dialog/Pages/BuyPage/Column/BetsArea/Bets",
        "lotto-ticket-history CanvasLotto/Lotto/Dialog/Pages/MinePage/MineArea/Lists/HistoryArea/History",
        "lotto-ticket-history-detail CanvasLotto/Lotto/Dialog/Pages/MinePage/MineArea/HistoryDetail/Bets",
        "lotto-ticket-my-numbers CanvasLotto/Lotto/Dialog/Pages/MinePage/MineArea/Lists/Column/MyNumbersArea/MyNumbers",
        "lotto-ticket-results CanvasLotto/Lotto/Dialog/Pages/ResultsPage/ResultsArea/Results",
    ];

    /// <summary>The name of the last picture snapped, while its audit runs; none for a screen audited unsnapped.</summary>
    public string? Shot { get; private set; }

    /// <summary>
    /// A resting list that scrolls down whose box has room beneath its last whole row for one row more: where more rows
    /// follow, the next one would fit whole above the box's foot; where every row shows, a strip as high as the last
    /// row and the room above it stands empty beneath it. A box sized to whole rows leaves less than a row there.
    /// </summary>
    IEnumerable<string> RoomForARow()
    {
        foreach (var (view, content, shown) in RestingLists())
        {
            if (view.Horizontal || !view.Vertical || roomForARowKnown.Contains($"{Shot} {view.Node.Path}"))
                continue;
            if (WholeRowsShown(content, shown) is not (var rows, var whole, var foot))
                continue;
            var next = rows.Skip(whole + 1).Where(row => row.Area.Min.Y >= foot - 1).Select(row => row.Area).ToList();
            // A page that keeps its window's size from tab to tab shows all of a few rows with room beneath them.
            if (next.Count == 0 && FillsAPageShownInTurn(view.Node))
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
    /// Whether a list takes its height from a box of a fixed height that several pages fill in turn, as the pages of a
    /// window that keeps one size across its tabs: each node from the list up to that box fills its parent's height, or
    /// what its column leaves, and the box holds two pages or more that fill it, one shown at a time. The room beneath
    /// all of a few rows there is the page's, which its window cannot take back without changing size from tab to tab;
    /// a box of a fixed height that holds one page could be as high as its rows.
    /// </summary>
    static bool FillsAPageShownInTurn(Node list)
    {
        for (var node = list; node.Parent is { } parent; node = parent)
        {
            if (!FillsItsParentsHeight(node))
                return false;
            if (parent.HeightSizing == Sizing.Fixed && !FillsItsParentsHeight(parent))
            {
                var pages = parent.Children.Where(FillsItsParentsHeight).ToList();
                return pages.Count > 1 && pages.Count(page => page.Active) == 1;
            }
        }
        return false;
    }

    static bool FillsItsParentsHeight(Node node) =>
        node.HeightSizing == Sizing.Fill || node is { IgnoreLayout: true, AnchorMin.Y: 0, AnchorMax.Y: 1 };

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
