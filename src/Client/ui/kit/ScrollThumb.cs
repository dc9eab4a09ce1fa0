namespace Cardvale.Client;

/// <summary>A thin mark beside a scroll view that shows how much there is and where the view stands.</summary>
public sealed class ScrollThumb(ScrollView view) : Component
{
    const float Thickness = 5;
    const float Clearance = 8;

    protected override void OnLateUpdate()
    {
        var axis = view.Vertical ? 1 : 0;
        // The track runs along the view, which a list of whole tiles narrows within its box.
        var (range, track) = (view.Range[axis], view.Viewport.Size[axis]);
        if (range < 1)
        {
            Node.Size = default;
            return;
        }
        var length = Math.Max(track * track / (track + range), 28);
        var travel = (track - length) * view.Offset[axis] / range;
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = view.Vertical ? Anchor.TopRight : Anchor.BottomLeft;
        Node.Size = view.Vertical ? new(Thickness, length) : new(length, Thickness);
        var start = view.Viewport == view.Node ? 0 : view.Viewport.OffsetMin.X;
        Node.AnchoredPosition = view.Vertical ? new(Clearance, -travel) : new(start + travel, -Clearance);
    }
}

/// <summary>
/// Narrows a sideways list's view, about its middle, to the tiles that it shows whole, so that the last one seen is never cut in the
/// middle of its words, and lets it rest only on a tile's edge (<see cref="Resting"/>); the rest are a drag or a turn of
/// the wheel away, and the thumb beneath says so.
/// </summary>
public sealed class ShowsWholeTiles(ScrollView view, float tile, float gap, float lead) : Component
{
    readonly Resting resting = new(view);
    float room = -1;

    protected override void OnLateUpdate()
    {
        if (Node.Size.X != room)
        {
            room = Node.Size.X;
            var tiles = Math.Max(1, MathF.Floor((room - 2 * lead + gap) / (tile + gap)));
            var spare = Math.Max(0, room - (2 * lead + tiles * (tile + gap) - gap));
            view.Viewport.SetOffsets(new(spare / 2, 0), new(-spare / 2, 0));
        }
        resting.Settle(0, null, tile + gap);
    }
}

/// <summary>
/// Lets a list's view come to rest only where a tile or a row starts, or at its end: a view left between two, after a
/// drag, a turn of the wheel or a reveal, glides on to the next one the way that it last went.
/// </summary>
sealed class Resting(ScrollView view)
{
    /// <summary>How much of the way to a tile's edge a resting view moves in a second.</summary>
    const float PerSecond = 12;

    float last = float.NaN;
    int heading;

    /// <summary>Settles on one of <paramref name="stops"/>, in order, or else on a multiple of <paramref name="step"/>.</summary>
    public void Settle(int axis, float[]? stops, float step)
    {
        var (offset, range) = (view.Offset[axis], view.Range[axis]);
        if (!float.IsNaN(last) && Math.Abs(offset - last) > 0.5f)
            heading = Math.Sign(offset - last);
        last = offset;
        if (view.IsGliding || range < 1 || offset >= range - 0.5f)
            return;
        var stop = Math.Clamp(heading < 0 ? Before(offset + 0.5f) : After(offset - 0.5f), 0, range);
        if (Math.Abs(stop - offset) < 0.5f)
            return;
        var next =
            Math.Abs(stop - offset) < 1 ? stop : offset + (stop - offset) * Math.Min(1, PerSecond * Time.RealDelta);
        view.Offset = axis == 0 ? new(next, view.Offset.Y) : new(view.Offset.X, next);
        last = view.Offset[axis];

        float After(float at)
        {
            if (stops is null)
                return MathF.Ceiling(at / step) * step;
            foreach (var each in stops)
                if (each >= at)
                    return each;
            return range;
        }

        float Before(float at)
        {
            if (stops is null)
                return MathF.Floor(at / step) * step;
            for (var i = stops.Length - 1; i >= 0; i--)
                if (stops[i] <= at)
                    return stops[i];
            return 0;
        }
    }
}

/// <summary>
/// Narrows a list's view to the tiles or rows that it shows whole, of whatever sizes: a big tile and a grid of small
/// ones, rows of two heights. It measures where the pieces that the list's rows, columns and grids place end, and
/// stops the view after the last one that fits from the start, with as much room after it as before the first: a
/// sideways list about its middle, a list that scrolls down at its foot.
/// </summary>
public sealed class ShowsWholeMeasuredTiles(ScrollView view) : Component
{
    readonly Resting resting = new(view);
    Vector2 measured = new(-1);

    // Where the view may rest: where each tile starts, less the room before the first.
    float[] stops = [];

    protected override void OnLateUpdate()
    {
        var axis = view.Vertical ? 1 : 0;
        if (view.Content is not { } content)
            return;
        if (new Vector2(Node.Size[axis], content.Size[axis]) != measured)
            Measure(content, axis);
        resting.Settle(axis, stops, 1);
    }

    void Measure(Node content, int axis)
    {
        measured = new(Node.Size[axis], content.Size[axis]);
        LayoutPass.Flush();
        List<float> starts = [];
        var (lead, fits) = (float.PositiveInfinity, 0f);
        foreach (var tile in Tiles(content))
        {
            var (start, end) = (Along(content, tile.WorldRect.Min, axis), Along(content, tile.WorldRect.Max, axis));
            (start, end) = (Math.Min(start, end), Math.Max(start, end));
            starts.Add(start);
            lead = Math.Min(lead, start);
            // Half a unit spare: rows laid to fill the box exactly end a rounding past its edge.
            if (end <= measured.X - Math.Max(lead, 0) + 0.5f)
                fits = Math.Max(fits, end);
        }
        lead = Math.Max(lead, 0);
        stops = [.. starts.Select(start => start - lead).Order()];
        var spare = fits > 0 && measured.Y > measured.X ? measured.X - fits - lead : 0;
        // A view turned to its end, to the newest row say, stays there as it narrows.
        var atEnd = view.Range[axis] >= 1 && view.Offset[axis] >= view.Range[axis] - 0.5f;
        if (axis == 0)
            view.Viewport.SetOffsets(new(spare / 2, 0), new(-spare / 2, 0));
        else
            view.Viewport.SetOffsets(new(0, spare), default);
        if (atEnd)
            view.ScrollToEnd();
    }

    // How far a point lies from the content's start: its left edge, or its top for a list that scrolls down.
    static float Along(Node content, Vector2 world, int axis)
    {
        var local = content.ToLocal(world);
        return axis == 0 ? local.X - content.Rect.Min.X : content.Rect.Max.Y - local.Y;
    }

    // The rows or tiles of the list, and the tiles of a grid among them.
    static IEnumerable<Node> Tiles(Node content)
    {
        foreach (var child in content.Children)
        {
            if (!child.Active || child.IgnoreLayout)
                continue;
            if (child.Get<GridLayout>() is null)
                yield return child;
            else
                foreach (var tile in Tiles(child))
                    yield return tile;
        }
    }
}
