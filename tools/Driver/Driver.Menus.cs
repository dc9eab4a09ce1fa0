namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// A table's side menu whose edge runs through one of the table's seats or buttons, leaving a sliver of it in sight
    /// beside the menu: the menu covers such a piece whole or keeps clear of it.
    /// </summary>
    IEnumerable<string> MenusThroughPieces()
    {
        var menus = OpenTableMenus();
        if (menus.Count == 0)
            yield break;
        var pieces = ShownControls()
            .Concat(
                Stage
                    .FindAll<ControlPlayerInfo>()
                    .Where(seat => seat.Node.ActiveInHierarchy)
                    .SelectMany(seat => SeatParts(seat.Node))
                    .Select(part => (Node: part, Area: OnScreen(part, part.Rect)))
            )
            .Where(piece => IsScene(piece.Node.Root) && !IsMoving(piece.Node))
            .ToList();
        foreach (var (menu, area) in menus)
        foreach (var (node, piece) in pieces)
            if (
                !node.IsWithin(menu)
                && area.Intersect(piece) is { Width: > 2, Height: > 2 }
                && !(area.Grow(1).Contains(piece.Min) && area.Grow(1).Contains(piece.Max))
            )
                yield return $"Menu's edge through a piece at {node.Path} by {menu.Path}";
    }

    /// <summary>
    /// A table's side menu over a prompt whose clock counts down, such as the invitation to show spaytos: the player
    /// must still see the prompt and answer it in time, so the prompt moves clear of the menu or the menu gives way.
    /// </summary>
    IEnumerable<string> MenusOverRunningClocks()
    {
        var menus = OpenTableMenus();
        if (menus.Count == 0)
            yield break;
        foreach (var clock in Stage.FindAll<ZoboClock>())
        {
            var node = clock.Node;
            if (!node.ActiveInHierarchy || !Seen(node) || !IsScene(node.Root) || IsMoving(node))
                continue;
            var area = OnScreen(node, node.Rect);
            foreach (var (menu, drawer) in menus)
                if (drawer.Intersect(area) is { Width: > 2, Height: > 2 })
                {
                    yield return $"Menu over a running clock at {node.Path} by {menu.Path}";
                    break;
                }
        }
    }

    List<(Node Node, Rect Area)> OpenTableMenus() =>
        Stage
            .FindAll<Graphic>()
            .Select(graphic => graphic.Node)
            .Distinct()
            .Where(node => node.Name == "TableMenu" && node.ActiveInHierarchy && Seen(node))
            .Select(node => (Node: node, Area: OnScreen(node, node.Rect)))
            .ToList();
}
