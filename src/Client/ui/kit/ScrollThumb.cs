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
/// middle of its words; the rest are a drag or a turn of the wheel away, and the thumb beneath says so.
/// </summary>
public sealed class ShowsWholeTiles(ScrollView view, float tile, float gap, float lead) : Component
{
    float room = -1;

    protected override void OnLateUpdate()
    {
        if (Node.Size.X == room)
            return;
        room = Node.Size.X;
        var tiles = Math.Max(1, MathF.Floor((room - 2 * lead + gap) / (tile + gap)));
        var spare = Math.Max(0, room - (2 * lead + tiles * (tile + gap) - gap));
        view.Viewport.SetOffsets(new(spare / 2, 0), new(-spare / 2, 0));
    }
}
