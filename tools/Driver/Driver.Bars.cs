namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// A bar along the screen's top or foot, drawn beneath a window's dialog whose frame reaches over it, that still
    /// shows: its pieces peek out cut beneath the frame or beside it, as the lobby's bottom bar once showed the ends of
    /// its labels under a tall dialog and its version beside the frame. A bar that the frame stays clear of shows whole,
    /// dimmed with the rest of the screen, and one that steps aside for the dialog is out of sight.
    /// </summary>
    static IEnumerable<string> BarsPeekingUnderDialogs()
    {
        var order = Canvas.DrawOrder();
        var frames = Stage
            .FindAll<DialogFrame>()
            .Where(frame => frame.Shows && !IsMoving(frame.Node) && CanvasOf(frame.Node) is not null)
            .ToList();
        if (frames.Count == 0)
            return [];
        var bars = Stage
            .AllNodes()
            .Where(node => node.ActiveInHierarchy && IsBar(node) && CanvasOf(node) is { } canvas && !IsScene(node.Root))
            .Where(node => CanvasOf(node)!.RootCanvas.Layer != SortingLayer.Tutorial)
            .ToList();
        List<string> flaws = [];
        foreach (var frame in frames)
        {
            var area = OnScreen(frame.Node, frame.Node.Rect);
            var depth = order.IndexOf(CanvasOf(frame.Node)!);
            var bar = bars.FirstOrDefault(bar =>
                bar.Root != frame.Node.Root
                && order.IndexOf(CanvasOf(bar)!) < depth
                && (
                    OnScreen(bar, bar.Rect).Intersect(area) is { Width: > 1, Height: > 1 } && ShowsSomething(bar)
                    || HangsUnder(bar, area)
                    || frame.Node.Find("Title") is { ActiveInHierarchy: true } title
                        && HangsUnder(bar, OnScreen(title, title.Rect))
                )
            );
            if (bar is not null)
                flaws.Add($"Bar peeking out under a dialog at {bar.Path}, under {frame.Node.Path}");
        }
        return flaws;
    }

    /// <summary>
    /// Whether a control that the bar hangs beneath itself, a balance of a second tier with its button, reaches into
    /// the dialog's frame, or its title ribbon above the frame, while it shows.
    /// </summary>
    static bool HangsUnder(Node bar, Rect frame)
    {
        var own = OnScreen(bar, bar.Rect);
        foreach (var control in bar.GetAllInChildren<Control>())
        {
            if (!IsShown(control))
                continue;
            var area = OnScreen(control.Node, control.Node.Rect);
            if (area.Min.Y >= own.Max.Y - 1 && area.Intersect(frame) is { Width: > 1, Height: > 1 })
                return true;
        }
        return false;
    }
}
