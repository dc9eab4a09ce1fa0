namespace Cardvale.Client;

/// <summary>A thin mark beside a scroll view that shows how much there is and where the view stands.</summary>
public sealed class ScrollThumb(ScrollView view) : Component
{
    const float Thickness = 5;
    const float Clearance = 8;

    protected override void OnLateUpdate()
    {
        var axis = view.Vertical ? 1 : 0;
        var (range, track) = (view.Range[axis], view.Node.Size[axis]);
        if (range < 1)
        {
            Node.Size = default;
            return;
        }
        var length = Math.Max(track * track / (track + range), 28);
        var travel = (track - length) * view.Offset[axis] / range;
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = view.Vertical ? Anchor.TopRight : Anchor.BottomLeft;
        Node.Size = view.Vertical ? new(Thickness, length) : new(length, Thickness);
        Node.AnchoredPosition = view.Vertical ? new(Clearance, -travel) : new(travel, -Clearance);
    }
}
