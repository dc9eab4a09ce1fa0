namespace Cardvale.Testing;

// Flaws at the edges of things: words pressed against a plate's border that is not their own, a tile or a row that a
// list rests on in the middle of, as if the list had stopped short, a grid's tile that a list's side cuts, a sideways
// strip's cell cut at its foot, a plate pressed against the screen's side, a frame that runs off the screen, the
// mascot cut by the screen's side, a badge cut by it, and a bubble's tail that stands apart from its bubble.
public sealed partial class Driver
{
    /// <summary>The least room, in canvas units, between letters and the border of a plate that is not theirs.</summary>
    const float LeastRoomToEdge = 2;

    /// <summary>The least room, in canvas units, between letters and the border of their own plate.</summary>
    const float LeastRoomInOwnPlate = 2;

    /// <summary>
    /// Words whose letters touch or cross the border of a drawn plate that is not their own, or come within a unit or
    /// two of it: a caption laid across the edge of the plate beside it, a figure against the frame of a bar. Words
    /// well inside a plate drawn behind them, words with room between them and a plate, and a plate drawn wholly inside
    /// the words' letters, a caret or a mark on a line, are none; so is a chat's balloon, which floats over the table
    /// for a few seconds and goes.
    /// </summary>
    IEnumerable<string> WordsAgainstEdges()
    {
        Dictionary<Node, int> order = [];
        foreach (var (at, graphic) in Stage.FindAll<Graphic>().Index())
            order.TryAdd(graphic.Node, at);
        var plates = Stage
            .FindAll<Shape>()
            .Where(plate =>
                IsStillPlate(plate)
                && plate.Node.GetInAncestors<TutorialStep>() is null
                && plate.Node.GetInAncestors<ScrollThumb>() is null
                && plate.Node.GetInAncestors<ControlBalloonChat>() is null
            )
            .Select(plate =>
                (
                    Node: plate.Node,
                    Area: Unclipped(plate.Node, plate.Node.Rect),
                    Radius: plate.Style.Radius * UnitsPerLocal(plate.Node) * Screen.PixelsPerUnit,
                    Layer: LayerOf(plate.Node)
                )
            )
            .Where(plate => plate.Area is { Width: > 1, Height: > 1 } && !IsBackdrop(plate.Node, plate.Area))
            .ToList();
        var room = LeastRoomToEdge * Screen.PixelsPerUnit;
        foreach (
            var text in VisibleTexts()
                .Where(text =>
                    !IsMoving(text.Node)
                    && !IsTicking(text.Node)
                    && text.Node.GetInAncestors<ControlBalloonChat>() is null
                )
        )
        {
            if (Letters(text, 0.25f) is not { Width: > 1, Height: > 1 } letters)
                continue;
            var (layer, popover) = (LayerOf(text.Node), PopoverOf(text.Node));
            var own =
                DrawnAround(text.Node) is { } around && around.Get<Shape>() is { } shape && Opacity(shape) >= 0.9f
                    ? around
                    : null;
            foreach (var plate in plates)
                if (
                    plate.Layer == layer
                    && !text.Node.IsWithin(plate.Node)
                    && PopoverOf(plate.Node) == popover
                    // A gauge's figures stand over its fill, whose end passes them as it fills.
                    && !(plate.Node.Parent?.Get<Gauge>() is not null && text.Node.IsWithin(plate.Node.Parent))
                    && Near(letters, plate.Area, plate.Radius, room)
                    // The part of the border near the letters is in sight, not clipped away by a list's view.
                    && OnScreen(plate.Node, plate.Node.Rect).Intersect(letters.Grow(room))
                        is { Width: > 0.5f, Height: > 0.5f }
                    && !Inside(letters, plate.Area, plate.Radius, room)
                    // The words' own plate, drawn over the other, hides its border round them: a badge on a tile's
                    // corner, a tooltip over a dialog's trim, a notice laid over the button that it stands for.
                    && !(
                        own is not null
                        && order.GetValueOrDefault(own) > order.GetValueOrDefault(plate.Node)
                        && Encloses(Unclipped(own, own.Rect), plate.Area.Intersect(letters.Grow(room)), new(1))
                    )
                    && !Encloses(letters, plate.Area, default)
                )
                {
                    yield return $"Words against a plate's edge \"{text.PlainText}\" at {text.Node.Path}, by {plate.Node.Path} ({Where(letters)} against {Where(plate.Area)})";
                    break;
                }
        }
    }

    /// <summary>
    /// Words that stay inside their own plate, a row, a pill or a button, but ride its border: letters within two units of
    /// its edge, as a line stacked over another in a row too low for both. Words that leave the plate are told as
    /// such; a plate drawn inside its own letters' box, a mark under a line, is none, and neither are words that scroll
    /// or tick along inside it, whose edges pass them as they go.
    /// </summary>
    IEnumerable<string> WordsRidingTheirPlatesEdge()
    {
        var room = LeastRoomInOwnPlate * Screen.PixelsPerUnit;
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node) && !IsTicking(text.Node)))
        {
            if (
                DrawnAround(text.Node) is not { } plate
                || plate == text.Node
                || plate.Get<Shape>() is not { } shape
                || !IsStillPlate(shape)
                || ScrollsWithin(text.Node, plate)
                || Letters(text, 0.25f) is not { Width: > 1, Height: > 1 } letters
            )
                continue;
            var area = Unclipped(plate, plate.Rect);
            var radius = shape.Style.Radius * UnitsPerLocal(plate) * Screen.PixelsPerUnit;
            if (
                area is { Width: > 1, Height: > 1 }
                && Inside(letters, area, radius, 0)
                && !Inside(letters, area, radius, room)
                && !Encloses(letters, area, default)
            )
                yield return $"Words riding their plate's edge \"{text.PlainText}\" at {text.Node.Path}, on {plate.Path} ({Where(letters)} in {Where(area)})";
        }
    }

    /// <summary>Whether letters come within <paramref name="room"/> of a rounded plate, or reach onto it.</summary>
    static bool Near(Rect letters, Rect plate, float radius, float room)
    {
        var round = Math.Min(radius, Math.Min(plate.Width, plate.Height) / 2);
        var core = plate.Grow(-round);
        var gap = Vector2.Max(Vector2.Max(core.Min - letters.Max, letters.Min - core.Max), Vector2.Zero);
        return gap.Length() <= round + room;
    }

    /// <summary>Whether letters lie inside a rounded plate with at least <paramref name="room"/> to spare all round.</summary>
    static bool Inside(Rect letters, Rect plate, float radius, float room)
    {
        var inner = plate.Grow(-room);
        if (!Encloses(inner, letters, default))
            return false;
        var round = Math.Max(Math.Min(radius, Math.Min(plate.Width, plate.Height) / 2) - room, 0);
        var core = inner.Grow(-round);
        foreach (
            var corner in (Vector2[])
                [letters.Min, letters.Max, new(letters.Min.X, letters.Max.Y), new(letters.Max.X, letters.Min.Y)]
        )
            if ((Vector2.Max(Vector2.Max(core.Min - corner, corner - core.Max), Vector2.Zero)).Length() > round)
                return false;
        return true;
    }

    /// <summary>
    /// A tile of a sideways list that the list's view cuts at its left or right end as the list rests: a strip should
    /// stop on whole tiles.
    /// </summary>
    IEnumerable<string> TilesCutAcross() => CutInLists(0, "Tile cut at the end of a sideways list");

    /// <summary>A row of a list that the list's view cuts at its foot as the list rests, the last row shown in half.</summary>
    IEnumerable<string> RowsCutAtFoot() => CutInLists(1, "Row cut at a list's foot");

    /// <summary>
    /// The first piece of each resting list that scrolls along an axis, a control or an entry that draws a plate, whose
    /// box the view cuts on that axis: at either end of a sideways list, at the foot of a list that scrolls down.
    /// </summary>
    IEnumerable<string> CutInLists(int axis, string flaw)
    {
        foreach (var (view, content, shown) in RestingLists())
        {
            if (view.Range[axis] < 1)
                continue;
            var cut = Pieces(content)
                .FirstOrDefault(piece =>
                    Unclipped(piece, piece.Rect) is var area
                    && area.Intersect(shown) is { Width: > 2, Height: > 2 }
                    && (
                        axis == 0
                            ? area.Min.X < shown.Min.X - 2 || area.Max.X > shown.Max.X + 2
                            : area.Max.Y > shown.Max.Y + 2
                    )
                );
            if (cut is not null)
                yield return $"{flaw} at {cut.Path}, by {view.Viewport.Path}";
        }
    }

    /// <summary>
    /// A plate in a sideways list, a tile or a cell of one, that the list's view cuts at its top or foot: a strip too
    /// low for the cells it holds, whose foot no drag brings into sight.
    /// </summary>
    IEnumerable<string> PlatesCutAcrossSidewaysLists() =>
        CutInSidewaysLists(
            "Plate cut across a sideways list",
            (plate, shown) =>
                IsStillPlate(plate)
                && Unclipped(plate.Node, plate.Node.Rect) is var area
                && area.Intersect(shown) is { Width: > 2, Height: > 2 }
                && (area.Min.Y < shown.Min.Y - 2 || area.Max.Y > shown.Max.Y + 2)
        );

    /// <summary>
    /// A plate in a resting sideways list whose box stands whole in the list's view but whose outline, drawn across
    /// the box's edge and so half outside it, the view cuts: a row of framed tiles laid flush with the view's ends,
    /// whose end tiles show without their trim on the outer side.
    /// </summary>
    IEnumerable<string> TrimsCutByViews() =>
        CutInSidewaysLists(
            "Trim cut by a list's view",
            (plate, shown) =>
                plate.Style is { StrokeWidth: >= 2 } style
                && (style.Stroke.Top.A > 0.3f || style.Stroke.Bottom.A > 0.3f)
                && IsVisible(plate)
                && !IsMoving(plate.Node)
                && Unclipped(plate.Node, plate.Node.Rect) is { Width: > 0 } area
                && Holds(shown.Grow(0.5f), area)
                // Half the outline lies outside the box; a view that cuts more than half of that cuts the trim.
                && style.StrokeWidth / 2 * area.Width / plate.Node.Size.X is var outside
                && !Holds(shown.Grow(outside / 2), area.Grow(outside))
        );

    /// <summary>
    /// In each resting list that scrolls sideways only, the first plate that <paramref name="cuts"/> finds cut by the
    /// part of the view that shows it, told as <paramref name="what"/>.
    /// </summary>
    IEnumerable<string> CutInSidewaysLists(string what, Func<Shape, Rect, bool> cuts)
    {
        foreach (var (view, content, shown) in RestingLists())
        {
            if (!view.Horizontal || view.Vertical)
                continue;
            var cut = content.GetAllInChildren<Shape>().FirstOrDefault(plate => cuts(plate, shown));
            if (cut is not null)
                yield return $"{what} at {cut.Node.Path}, by {view.Viewport.Path} ({Where(Unclipped(cut.Node, cut.Node.Rect))} in {Where(shown)})";
        }
    }

    static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>
    /// The first tile of a grid in a resting list that scrolls down, whose box the view cuts at its left or right
    /// side: a grid laid out wider than its view, where no drag brings the rest of the tile into sight.
    /// </summary>
    IEnumerable<string> GridTilesCutAtSides()
    {
        foreach (var (view, content, shown) in RestingListsDown())
        {
            var cut = content
                .GetAllInChildren<GridLayout>()
                .SelectMany(grid => grid.Node.Children)
                .FirstOrDefault(tile =>
                    tile is { ActiveInHierarchy: true, IgnoreLayout: false }
                    && !IsMoving(tile)
                    && Unclipped(tile, tile.Rect) is var area
                    && area.Intersect(shown) is { Width: > 2, Height: > 2 }
                    && (area.Min.X < shown.Min.X - 2 || area.Max.X > shown.Max.X + 2)
                    && tile.GetAllInChildren<Graphic>().Any(graphic => IsVisible(graphic) && IsDrawn(graphic))
                );
            if (cut is not null)
                yield return $"Grid's tile cut at a list's side at {cut.Path}, by {view.Viewport.Path}";
        }
    }

    /// <summary>
    /// The first picture of each resting list turned to its start that the view cuts at that start, its top or, for a
    /// sideways list, its left end: a badge hung above the first row's corner, where nothing above scrolls into sight.
    /// A glow fades out before the edges of its box, and is none.
    /// </summary>
    IEnumerable<string> PicturesCutAtStart()
    {
        foreach (var (view, content, shown) in RestingLists())
        {
            var axis = view.Vertical ? 1 : 0;
            if (view.Offset[axis] > 0.5f)
                continue;
            var cut = content
                .GetAllInChildren<Graphic>()
                .FirstOrDefault(graphic =>
                    graphic is not Text
                    && !IsGlow(graphic)
                    && IsVisible(graphic)
                    && IsDrawn(graphic)
                    && !IsMoving(graphic.Node)
                    && Unclipped(graphic.Node, graphic.Node.Rect) is var area
                    && area.Intersect(shown) is { Width: > 2, Height: > 2 }
                    && area.Min[axis] < shown.Min[axis] - 2
                );
            if (cut is not null)
                yield return $"Picture cut at a list's start at {cut.Node.Path}, by {view.Viewport.Path}";
        }
    }

    /// <summary>The resting lists that scroll up and down alone.</summary>
    IEnumerable<(ScrollView View, Node Content, Rect Shown)> RestingListsDown() =>
        RestingLists().Where(list => !list.View.Horizontal && list.View.Vertical);

    /// <summary>
    /// The lists that stand still in sight, with what they hold and where their view shows, in pixels: not gliding,
    /// moving or faded out, and not under a window that dims the screen over them, which is not what the player looks at.
    /// </summary>
    IEnumerable<(ScrollView View, Node Content, Rect Shown)> RestingLists()
    {
        foreach (var view in Stage.FindAll<ScrollView>())
        {
            if (
                view is not { IsRunning: true, Content: { } content, IsGliding: false }
                || !content.ActiveInHierarchy
                || IsMoving(view.Node)
                || CanvasGroup.At(view.Node).Alpha <= 0.05f
            )
                continue;
            var shown = OnScreen(view.Viewport, view.Viewport.Rect);
            if (
                shown is not { Width: > 1, Height: > 1 }
                || HitTest.At(shown.Center) is { } hit && hit.Root != view.Node.Root && CoversAll(hit)
            )
                continue;
            yield return (view, content, shown);
        }
    }

    /// <summary>
    /// The shapes drawn and at rest, outside a scroll bar's thumb, that stand whole on screen, with the area they take
    /// unclipped; <paramref name="passedBy"/> names those a check leaves to others.
    /// </summary>
    IEnumerable<(Shape Plate, Rect Area)> WholePlatesOnScreen(Func<Shape, bool> passedBy)
    {
        foreach (var plate in Stage.FindAll<Shape>())
        {
            if (
                !IsVisible(plate)
                || !IsDrawn(plate)
                || passedBy(plate)
                || IsMoving(plate.Node)
                || plate.Node.GetInAncestors<ScrollThumb>() is not null
            )
                continue;
            var area = Unclipped(plate.Node, plate.Node.Rect);
            if (
                area is { Width: > 1, Height: > 1 }
                && (OnScreen(plate.Node, plate.Node.Rect).Size - area.Size).Length() <= 1
            )
                yield return (plate, area);
        }
    }

    /// <summary>
    /// A plate closer to the screen's left or right side than the kit's margin (<see cref="Upright.EdgeMargin"/>): a
    /// seat, a bar's end piece or a window pressed against the side. A bar or a backdrop meant to run to the edge
    /// reaches it, and a plate that a list's view clips is the view's to keep in.
    /// </summary>
    IEnumerable<string> PlatesAgainstScreenSides()
    {
        var (least, width) = (Upright.EdgeMargin * Screen.PixelsPerUnit, Screen.Pixels.X);
        foreach (
            var (plate, area) in WholePlatesOnScreen(plate =>
                (plate.Style.StrokeWidth == 0 && Opacity(plate) < 0.3f)
                || plate.Node.GetInAncestors<TutorialStep>() is not null
            )
        )
        {
            var gap = Math.Min(area.Min.X, width - area.Max.X);
            if (gap > 0.5f && gap < least - 0.5f)
                yield return FormattableString.Invariant(
                    $"Plate against the screen's side at {plate.Node.Path} ({gap / Screen.PixelsPerUnit:0.#} units from it)"
                );
        }
    }

    /// <summary>How near, in canvas units, a framed plate may come to the screen's top or foot with its frame and shadow whole.</summary>
    const float EndMargin = 6;

    /// <summary>
    /// A framed plate nearer the screen's top or foot than its frame and shadow need, as a guide's word laid along
    /// the foot was, its frame all but cut by the edge. A bar meant to run along the edge reaches it, a backdrop covers
    /// the screen, a plate that a list's view clips is the view's to keep in, a count on a button's corner is judged by
    /// the badges' own check, and a button tucked into a corner, the console's say, by the controls' own.
    /// </summary>
    IEnumerable<string> FramesAgainstScreenEnds()
    {
        var (least, height) = (EndMargin * Screen.PixelsPerUnit, Screen.Pixels.Y);
        foreach (
            var (plate, area) in WholePlatesOnScreen(plate =>
                plate.Style.StrokeWidth <= 0 || IsBadge(plate) || plate.Node.Get<Control>() is not null
            )
        )
        {
            if (IsBackdrop(plate.Node, area))
                continue;
            var gap = Math.Min(area.Min.Y, height - area.Max.Y);
            if (gap > 0.5f && gap < least - 0.5f)
                yield return FormattableString.Invariant(
                    $"Frame against the screen's top or foot at {plate.Node.Path} ({gap / Screen.PixelsPerUnit:0.#} units from it)"
                );
        }
    }

    /// <summary>
    /// A framed plate, a window's or a panel's, that runs past the screen's edge: a side panel as high as the screen,
    /// whose foot and corners are never seen. A backdrop that covers the screen, a plate that a list's view cuts, which
    /// is the view's to keep in, and a piece sliding in or out are none.
    /// </summary>
    IEnumerable<string> FramesOffTheScreen()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var plate in Stage.FindAll<Shape>())
        {
            if (
                !IsVisible(plate)
                || !IsDrawn(plate)
                || plate.Style.StrokeWidth <= 0
                || IsMoving(plate.Node)
                || plate.Node.GetInAncestors<TutorialStep>() is not null
            )
                continue;
            var area = Unclipped(plate.Node, plate.Node.Rect);
            var seen = area.Intersect(screen);
            if (
                area is not { Width: > 1, Height: > 1 }
                || seen is not { Width: > 1, Height: > 1 }
                || IsBackdrop(plate.Node, area)
                || InClippedView(plate.Node)
            )
                continue;
            var past = (area.Size - seen.Size) / Screen.PixelsPerUnit;
            if (Math.Max(past.X, past.Y) > 1)
                yield return FormattableString.Invariant(
                    $"Frame off the screen at {plate.Node.Path} ({Math.Max(past.X, past.Y):0.#} units of it unseen)"
                );
        }
    }

    static bool InClippedView(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Get<Clip>() is { IsRunning: true })
                return true;
        return false;
    }

    /// <summary>
    /// What a list holds that a player reads as a tile or a row: its controls, and its entries drawn as a plate or a
    /// picture. A long text that scrolls is read on, not cut.
    /// </summary>
    static IEnumerable<Node> Pieces(Node content)
    {
        foreach (var control in content.GetAllInChildren<Control>())
            if (IsShown(control) && !IsMoving(control.Node))
                yield return control.Node;
        foreach (var entry in content.Children)
            if (
                entry.ActiveInHierarchy
                && entry.Components.Any(part =>
                    part is Shape or Image && IsVisible((Graphic)part) && IsDrawn((Graphic)part)
                )
            )
                yield return entry;
    }

    // A plate that is seen as a plate, outlined or solid enough, and at rest.
    static bool IsStillPlate(Shape plate) =>
        IsVisible(plate)
        && IsDrawn(plate)
        && (plate.Style.StrokeWidth > 0 || Opacity(plate) >= 0.3f)
        && !IsMoving(plate.Node);

    /// <summary>
    /// The mascot shown in part, its body cut by the screen's edge, as the start's cat was on a 4:3 canvas: a
    /// character is drawn whole or not at all. One on its way in from the side is not judged until it stands.
    /// </summary>
    IEnumerable<string> MascotsCutByTheScreen()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var image in Stage.FindAll<Image>())
        {
            if (
                image.Sprite?.Name.StartsWith("Mascot/", StringComparison.Ordinal) != true
                || !IsVisible(image)
                || IsMoving(image.Node)
            )
                continue;
            var area = Unclipped(image.Node, image.Node.Rect);
            if (
                area.Intersect(screen) is { Width: > 2, Height: > 2 }
                && (!screen.Grow(2).Contains(area.Min) || !screen.Grow(2).Contains(area.Max))
            )
                yield return $"Mascot cut by the screen's edge at {image.Node.Path}";
        }
    }

    /// <summary>
    /// A count or a dot of something new, hung on the corner of a piece that is on screen, whose pill the screen's edge
    /// cuts: the mark of a button at the screen's side. A mark on a piece that is itself off the screen or in a list's
    /// view, which is the view's to keep in, and one on its way in or out, are none.
    /// </summary>
    IEnumerable<string> BadgesCutByTheScreen()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var plate in Stage.FindAll<Shape>())
        {
            if (
                plate.Node.Parent is not { } marked
                || !IsBadge(plate)
                || !IsVisible(plate)
                || !IsDrawn(plate)
                || IsMoving(plate.Node)
            )
                continue;
            var area = Unclipped(plate.Node, plate.Node.Rect);
            var piece = Unclipped(marked, marked.Rect);
            if (
                area is not { Width: > 1, Height: > 1 }
                || (OnScreen(plate.Node, plate.Node.Rect).Size - area.Size).Length() > 1
                || !screen.Grow(1).Contains(piece.Center)
            )
                continue;
            if (!screen.Grow(0.5f).Contains(area.Min) || !screen.Grow(0.5f).Contains(area.Max))
                yield return $"Badge cut by the screen's edge at {plate.Node.Path}";
        }
    }

    /// <summary>The kit's ruby pill with its cream rim, of a count or a dot of something new, whatever it is called.</summary>
    static bool IsBadge(Shape plate) =>
        plate.Style is { Radius: Theme.Round, StrokeWidth: > 0 } style
        && style.Fill == Theme.Ruby
        && style.Stroke == (Gradient)Theme.Cream
        && plate.Node.Rect.Height <= 48;

    /// <summary>
    /// The tail of a tooltip or a hint that does not touch its bubble, floating beside it instead of joining it. The
    /// bubble is the plate that the tail hangs on, or where that draws nothing, the largest plate beside the tail.
    /// </summary>
    IEnumerable<string> TailsApartFromTheirBubbles()
    {
        foreach (var (tail, bubble) in TailsShown())
        {
            var (area, plateArea) = (Unclipped(tail, tail.Rect), Unclipped(bubble, bubble.Rect));
            if (
                area is { Width: > 0, Height: > 0 }
                && plateArea.Grow(1).Intersect(area) is not { Width: > 0, Height: > 0 }
            )
                yield return $"Tail apart from its bubble at {tail.Path}";
        }
    }
}
