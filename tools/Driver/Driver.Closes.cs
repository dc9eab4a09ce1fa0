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
}
