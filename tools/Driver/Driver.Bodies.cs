namespace Cardvale.Testing;

// Pieces that stand against their neighbours in the flow of a window: a button whose foot almost touches the first
// row of the list beneath it, and a notice's body written from its left where the window centres the rest.
public sealed partial class Driver
{
    /// <summary>The least room, in canvas units, between a control's foot and the first row of a list beneath it.</summary>
    const float LeastRoomAboveARow = 6;

    /// <summary>
    /// A control whose foot stands on, or all but on, the top of the first row of a list laid beneath it: squeezed
    /// between what stands above it and the rows, it reads as a piece of the first row rather than of the page.
    /// </summary>
    IEnumerable<string> ControlsOnListsFirstRows()
    {
        List<(Node Node, Rect Area)>? controls = null;
        foreach (var (view, content, shown) in RestingListsDown())
        {
            if (WholeRowsShown(content, shown) is not ({ Count: > 0 } rows, _, _))
                continue;
            var (first, top) = rows[0];
            if (top.Min.Y < shown.Min.Y - 2)
                continue;
            controls ??= ShownControls();
            var least = LeastRoomAboveARow * Screen.PixelsPerUnit;
            foreach (var (node, area) in controls)
            {
                var room = top.Min.Y - area.Max.Y;
                if (
                    node.Root == view.Node.Root
                    && !node.IsWithin(view.Node)
                    && room > -2
                    && room < least
                    && Math.Min(area.Max.X, top.Max.X) - Math.Max(area.Min.X, top.Min.X) > area.Width / 2
                )
                    yield return FormattableString.Invariant(
                        $"Control's foot against a list's first row at {node.Path} over {first.Path} ({room / Screen.PixelsPerUnit:0.#} units apart)"
                    );
            }
        }
    }

    /// <summary>
    /// The body of a dialog, a text laid straight in its frame, written from its left and standing aside from the
    /// frame's middle, where the title's ribbon and the buttons stand on it: a short notice's lines, ending short of
    /// the right, read as a block pushed aside. Every notice centres its body; a long text that fills the width from
    /// its left stands on the middle as well.
    /// </summary>
    IEnumerable<string> BodiesApartFromTheirWindowsMiddle()
    {
        foreach (var text in VisibleTexts())
        {
            if (
                text.Node.Parent?.Get<DialogFrame>() is not { } frame
                || text.Alignment.X == 0.5f
                || IsMoving(text.Node)
                || !frame.Shows
            )
                continue;
            var (ink, window) = (OnScreen(text.Node, text.LinesArea), OnScreen(frame.Node, frame.Node.Rect));
            if (ink is { Width: > 1 } && Math.Abs(ink.Center.X - window.Center.X) > window.Width * 0.04f)
                yield return $"Body aligned apart from its window's middle \"{text.PlainText}\" at {text.Node.Path}";
        }
    }
}
