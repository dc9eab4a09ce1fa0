namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>How far, in canvas units, a caption's plate may stand from the foot of the controls that it hangs beneath.</summary>
    const float HangingRoom = 8;

    /// <summary>
    /// A caption on a small plate hung beneath a row of controls, a disc's time left say, that reaches under a control
    /// beside its own, or a free one that stands under two of them: it stands under the gap between them and reads as
    /// neither's. A caption belongs under its own control, the others making room for it.
    /// </summary>
    IEnumerable<string> CaptionsUnderGaps()
    {
        List<(Node Node, Rect Area)>? controls = null;
        var (room, least) = (HangingRoom * Screen.PixelsPerUnit, 2 * Screen.PixelsPerUnit);
        foreach (var text in VisibleTexts())
        {
            if (IsMoving(text.Node) || text.Node.GetInAncestors<ScrollView>() is not null)
                continue;
            var plate = PlateOf(text.Node);
            var area = OnScreen(plate, plate.Rect);
            if (area is not { Width: > 0, Height: > 0 } || area.Height > 48 * Screen.PixelsPerUnit)
                continue;
            var owner = text.Node.GetInAncestors<Control>()?.Node;
            // A caption on its control's own face is that control's.
            if (
                owner is not null
                && OnScreen(owner, owner.Rect).Intersect(area) is { Height: > 1 } inside
                && inside.Height > area.Height / 2
            )
                continue;
            controls ??= ShownControls();
            List<Node> above = [];
            foreach (var (node, body) in controls)
                if (
                    node.Root == text.Node.Root
                    && !node.IsWithin(plate)
                    && body.Max.Y >= area.Min.Y - room
                    && body.Max.Y <= area.Min.Y + area.Height / 2
                    && body.Min.Y < area.Min.Y
                    && Math.Min(body.Max.X, area.Max.X) - Math.Max(body.Min.X, area.Min.X) > least
                )
                    above.Add(node);
            var strangers = above
                .Where(node => owner is null || (!node.IsWithin(owner) && !owner.IsWithin(node)))
                .ToList();
            if (owner is null ? strangers.Count >= 2 : strangers.Count >= 1)
                yield return $"Caption under a gap between controls \"{text.PlainText}\" at {text.Node.Path} under {string.Join(" and ", (owner is null ? strangers : [owner, .. strangers]).Select(node => node.Path))}";
        }
    }

    /// <summary>The plate that a caption is written on: its nearest drawn ancestor short of a control, or else itself.</summary>
    static Node PlateOf(Node text)
    {
        for (var node = text; node is not null && node.Get<Control>() is null; node = node.Parent)
            if (node.Components.Any(component => component is Shape shape && IsVisible(shape) && IsDrawn(shape)))
                return node;
        return text;
    }
}

public sealed partial class Driver
{
    /// <summary>
    /// A list whose view ends on a heading, a section's name, while the section's first row lies beneath, out of view:
    /// the section reads as one with no rows. A heading shows with at least its first row. A heading is bare words, lower
    /// than the row after it: a row with a picture or a plate of its own is a row of the list.
    /// </summary>
    IEnumerable<string> HeadingsAloneAtListsEnd()
    {
        foreach (var view in Stage.FindAll<ScrollView>())
        {
            if (
                !view.IsRunning
                || !view.Node.ActiveInHierarchy
                || view.Horizontal
                || view.Content is not { } content
                || content.Get<ColumnLayout>() is null
                || IsMoving(view.Node)
            )
                continue;
            var port = OnScreen(view.Viewport, view.Viewport.Rect);
            if (port is not { Width: > 0, Height: > 0 })
                continue;
            Node? last = null;
            Node? next = null;
            foreach (var row in content.Children)
            {
                if (!row.ActiveInHierarchy || row.IgnoreLayout)
                    continue;
                var area = Unclipped(row, row.Rect);
                if (area.Min.Y >= port.Min.Y - 1 && area.Max.Y <= port.Max.Y + 1)
                    (last, next) = (row, null);
                else if (last is not null && next is null && area.Min.Y > port.Min.Y)
                    next = row;
            }
            if (
                last is not null
                && next is not null
                && last.GetInChildren<Control>() is null
                && !last.GetAllInChildren<Graphic>().Any(graphic => graphic is not Text)
                && last.GetInChildren<Text>() is { Value: not "" } heading
                && last.Rect.Height < next.Rect.Height
            )
                yield return $"Heading alone at a list's end \"{heading.PlainText}\" at {last.Path}";
        }
    }
}
