namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>How far from what it closes a window's close button may stand, in canvas units.</summary>
    const float CloseReach = 48;

    /// <summary>
    /// A window's close button that stands far from what the window shows: a reveal of rewards in the middle of a wide
    /// screen whose close waits in the screen's far corner reads as a button of the screen beneath, not as the way out
    /// of what is shown. What the window shows is what it draws, less the shade that dims the whole screen.
    /// </summary>
    IEnumerable<string> ClosesApartFromTheirWindows()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var (node, area) in ShownControls())
        {
            if (
                !node.Name.Equals("close", StringComparison.OrdinalIgnoreCase)
                || IsMoving(node)
                || node.GetInAncestors<DialogFrame>() is not { Shows: true } frame
            )
                continue;
            Rect? shown = null;
            foreach (var graphic in frame.Node.GetAllInChildren<Graphic>())
            {
                if (graphic.Node.IsWithin(node) || !IsVisible(graphic) || !IsDrawn(graphic) || IsGlow(graphic))
                    continue;
                var drawn = OnScreen(graphic.Node, graphic.Node.Rect).Intersect(screen);
                // The shade over the whole screen, and pieces too small to tell where the window stands.
                if (drawn.Width * drawn.Height >= screen.Width * screen.Height * 0.8f || drawn.Width < 2)
                    continue;
                shown = shown is { } so
                    ? Rect.Between(Vector2.Min(so.Min, drawn.Min), Vector2.Max(so.Max, drawn.Max))
                    : drawn;
            }
            if (shown is not { } window)
                continue;
            var gap =
                Vector2.Distance(Nearest(window, area.Center), area.Center) - Math.Min(area.Width, area.Height) / 2;
            if (gap > CloseReach * Screen.PixelsPerUnit)
                yield return FormattableString.Invariant(
                    $"Close button apart from its window at {node.Path} ({gap / Screen.PixelsPerUnit:0} units from {Where(window)})"
                );
        }
    }

    /// <summary>
    /// A button nearer the screen's edge than the margin that frames keep, as the console's was tucked 3 units over the
    /// foot: its rim all but touches the edge, and reads as cut by it. One that runs past the edge is off the screen,
    /// and one of a bar laid along the edge, the lobby's along its foot, stands on the bar, which reaches the edge.
    /// </summary>
    IEnumerable<string> ControlsAgainstScreenEdges()
    {
        var (least, size) = (EndMargin * Screen.PixelsPerUnit, Screen.Pixels);
        foreach (var (node, area) in ShownControls())
        {
            if (IsMoving(node) || IsBackdrop(node, area))
                continue;
            var gap = Math.Min(Math.Min(area.Min.X, size.X - area.Max.X), Math.Min(area.Min.Y, size.Y - area.Max.Y));
            if (gap > 0.5f && gap < least - 0.5f && !OnABarAlongTheEdge(node, area))
                yield return FormattableString.Invariant(
                    $"Control against the screen's edge at {node.Path} ({gap / Screen.PixelsPerUnit:0.#} units from it)"
                );
        }
    }

    // Whether a piece that holds the control reaches the edge that the control stands near, as a bar laid along it.
    static bool OnABarAlongTheEdge(Node control, Rect area)
    {
        var size = Screen.Pixels;
        float[] gaps = [area.Min.X, size.X - area.Max.X, area.Min.Y, size.Y - area.Max.Y];
        var side = Array.IndexOf(gaps, gaps.Min());
        for (var holder = control.Parent; holder?.Parent is not null; holder = holder.Parent)
        {
            var held = OnScreen(holder, holder.Rect);
            float[] reach = [held.Min.X, size.X - held.Max.X, held.Min.Y, size.Y - held.Max.Y];
            if (reach[side] <= 0.5f && !IsBackdrop(holder, held))
                return true;
        }
        return false;
    }
}
