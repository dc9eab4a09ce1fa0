namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>How far past a tail's point the control it points at may start, in canvas units.</summary>
    const float PointerReach = 48;

    /// <summary>
    /// A tooltip or a hint whose tail points at nothing near: no control starts within a short reach beyond its point,
    /// as a hint placed for a wider screen whose buttons moved, its pointer in the empty sky. What it points at may be
    /// any control outside the bubble's own window, or one of its own beside it, the question mark that opened it.
    /// </summary>
    IEnumerable<string> TipsPointingAtNothing()
    {
        List<(Node Node, Rect Area)>? controls = null;
        foreach (var tail in TailsShown())
        {
            var (area, bubble) = (Unclipped(tail.Node, tail.Node.Rect), Unclipped(tail.Bubble, tail.Bubble.Rect));
            if (Outward(area, bubble) is not { } way)
                continue;
            controls ??= ShownControls();
            var point = area.Center + way * (Math.Abs(way.X) * area.Width + Math.Abs(way.Y) * area.Height) / 2;
            var reach = PointerReach * Screen.PixelsPerUnit;
            var aimed = false;
            foreach (var (node, target) in controls)
            {
                // Not its own buttons, nor a control that holds the bubble, but for the button whose caption or tip
                // it is.
                if (
                    node.IsWithin(tail.Bubble)
                    || (
                        tail.Bubble.IsWithin(node) && node.Get<HoverCaption>() is null && node.Get<ControlTip>() is null
                    )
                )
                    continue;
                // Beyond the point along its way, and across its way no farther than the reach from its line.
                var ahead = Vector2.Dot(Nearest(target, point) - point, way);
                var across = Vector2.Distance(Nearest(target, point), point) - Math.Max(0, ahead);
                if (ahead >= -2 && ahead <= reach && across <= reach)
                {
                    aimed = true;
                    break;
                }
            }
            if (!aimed)
                yield return $"Tip pointing at nothing near at {tail.Node.Path}";
        }
    }

    /// <summary>The tails of the bubbles on screen that rest, each once, with its bubble: the plate that it hangs on, or where
    /// that draws nothing, the largest plate beside it.</summary>
    IEnumerable<(Node Node, Node Bubble)> TailsShown()
    {
        foreach (var graphic in Stage.FindAll<Graphic>())
        {
            var tail = graphic.Node.Name is "Tail" or "Pointer" ? graphic.Node : graphic.Node.Parent;
            // The tail's own node, or its point drawn inside it: each tail once.
            if (
                tail is not { Name: "Tail" or "Pointer", Parent: { } holder }
                || (graphic.Node != tail && tail.Get<Graphic>() is not null)
                || !IsVisible(graphic)
                || !IsDrawn(graphic)
                || IsMoving(tail)
            )
                continue;
            var bubble =
                holder.Get<Shape>() is { } own && IsDrawn(own)
                    ? holder
                    : holder
                        .Children.Where(other =>
                            other != tail && other.Active && other.Get<Shape>() is { } plate && IsDrawn(plate)
                        )
                        .MaxBy(other => other.Rect.Width * other.Rect.Height);
            if (bubble is not null)
                yield return (tail, bubble);
        }
    }

    /// <summary>Which way out of its bubble a tail stands: the side of the bubble that its middle lies nearest.</summary>
    static Vector2? Outward(Rect tail, Rect bubble)
    {
        if (tail is not { Width: > 0, Height: > 0 })
            return null;
        var c = tail.Center;
        (float Gap, Vector2 Way)[] sides =
        [
            (bubble.Min.Y - c.Y, new(0, -1)),
            (c.Y - bubble.Max.Y, new(0, 1)),
            (bubble.Min.X - c.X, new(-1, 0)),
            (c.X - bubble.Max.X, new(1, 0)),
        ];
        var best = sides.MaxBy(side => side.Gap);
        return best.Gap > -2 ? best.Way : null;
    }

    static Vector2 Nearest(Rect area, Vector2 point) =>
        new(Math.Clamp(point.X, area.Min.X, area.Max.X), Math.Clamp(point.Y, area.Min.Y, area.Max.Y));

    /// <summary>The counts and dots on screen that stand still where they are drawn.</summary>
    IEnumerable<Shape> ShownBadges() =>
        Stage
            .FindAll<Shape>()
            .Where(plate =>
                plate.Node.Parent is not null
                && IsBadge(plate)
                && IsVisible(plate)
                && IsDrawn(plate)
                && !IsMoving(plate.Node)
            );

    /// <summary>
    /// A tooltip of a dialog's control that reaches past the trim of the dialog's frame, over its gold border or out
    /// into the screen beside it: a tip belongs inside the window whose control it tells of.
    /// </summary>
    IEnumerable<string> TipsPastTheirFrames()
    {
        foreach (var (_, bubble) in TailsShown())
        {
            if (Kit.WithinFrame(bubble) is not { } frame || bubble.GetInAncestors<DialogFrame>() is not { Shows: true })
                continue;
            var (area, room) = (Unclipped(bubble, bubble.Rect), InPixels(frame));
            if (!Encloses(room, area, new(1, 1)))
                yield return $"Tip past its window's frame at {bubble.Path} ({Where(area)} outside {Where(room)})";
        }
    }

    /// <summary>
    /// A count, a dot of something new or a lock on a control's corner that a tooltip or a hint lies over: the tip of a
    /// question mark grown two lines tall over the lock of the tab beneath, say, which hides what the control holds
    /// while the tip tells of something else.
    /// </summary>
    IEnumerable<string> TipsOverMarks()
    {
        List<(Node Node, Rect Area)>? marks = null;
        foreach (var (_, bubble) in TailsShown())
        {
            marks ??=
            [
                .. Stage
                    .FindAll<Shape>()
                    .Where(plate =>
                        plate.Node.Parent is not null
                        && (IsBadge(plate) || plate.Node.Get<CornerMark>() is not null)
                        && IsVisible(plate)
                        && IsDrawn(plate)
                        && !IsMoving(plate.Node)
                    )
                    .Select(plate => (plate.Node, OnScreen(plate.Node, plate.Node.Rect))),
            ];
            var area = OnScreen(bubble, bubble.Rect);
            foreach (var (mark, at) in marks)
                if (!mark.IsWithin(bubble) && at.Intersect(area) is { Width: > 1.5f, Height: > 1.5f })
                    yield return $"Tip over a count or a lock at {bubble.Path} over {mark.Path}";
        }
    }

    /// <summary>
    /// A count or a dot of something new, hung on a control's corner, that reaches onto another control beside it: a
    /// mail's count over the chat button next to it, an icon's dot over the next icon of its row. Controls of other
    /// windows are the windows' order to settle.
    /// </summary>
    IEnumerable<string> BadgesOverNeighbours()
    {
        List<(Node Node, Rect Area)>? controls = null;
        foreach (var plate in ShownBadges())
        {
            controls ??= ShownControls();
            var area = OnScreen(plate.Node, plate.Node.Rect);
            var owner = plate.Node.GetInAncestors<Control>()?.Node;
            foreach (var (node, other) in controls)
                if (
                    node != owner
                    && node.Root == plate.Node.Root
                    && !node.IsWithin(plate.Node)
                    && !plate.Node.IsWithin(node)
                    && (owner is null || !node.IsWithin(owner))
                    && other.Intersect(area) is { Width: > 1.5f, Height: > 1.5f }
                )
                {
                    yield return $"Badge over a neighbouring control at {plate.Node.Path} over {node.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// A red count on the corner of a control that a panel of a window drawn above it covers whole, peeking out past
    /// the panel's edge: dimmed with its control, it reads as a stray mark on the panel's frame. The count goes with its
    /// control, beneath the panel.
    /// </summary>
    IEnumerable<string> BadgesPeekingPastCovers()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var plate in ShownBadges())
        {
            if (plate.Node.GetInAncestors<Control>()?.Node is not { ActiveInHierarchy: true } owner)
                continue;
            var (body, area) = (OnScreen(owner, owner.Rect), OnScreen(plate.Node, plate.Node.Rect));
            if (body is not { Width: > 0, Height: > 0 } || !screen.Contains(body.Center))
                continue;
            if (HitTest.At(body.Center) is not { } hit || hit.Root == owner.Root || hit.IsWithin(owner))
                continue;
            if (
                Cover(hit, body.Center, screen)?.Grow(1.5f) is { } cover
                && cover.Contains(body.Min)
                && cover.Contains(body.Max)
                && cover.Width > 2 * body.Width
                && cover.Height > 2 * body.Height
                && !(cover.Contains(area.Min) && cover.Contains(area.Max))
            )
                yield return $"Badge peeking past what covers its control at {plate.Node.Path} past {cover}";
        }
    }

    /// <summary>
    /// The outermost drawn piece of another window round a point where the pointer meets it: the panel that lies over
    /// what is beneath; null for a shade over the whole screen, which covers all alike.
    /// </summary>
    static Rect? Cover(Node hit, Vector2 point, Rect screen)
    {
        Rect? cover = null;
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (
                !node.Components.Any(component =>
                    component is Graphic graphic && IsVisible(graphic) && IsDrawn(graphic)
                )
            )
                continue;
            var area = OnScreen(node, node.Rect);
            if (area.Contains(point) && (area.Width < screen.Width - 1 || area.Height < screen.Height - 1))
                cover = area;
        }
        return cover;
    }
}
