namespace Cardvale.Client;

/// <summary>Asks for more entries in every frame in which its node's scroll view is near the loading edge.</summary>
public sealed class ScrollLazyLoad : Component
{
    public enum Direction
    {
        LEFT,
        RIGHT,
        TOP,
        BOTTOM,
    }

    /// <summary>The edge at which new entries appear.</summary>
    public Direction _LoadDirection { get; init; } = Direction.BOTTOM;
    public float _ScrollThreshold { get; init; } = 0.95f;
    public Action? onLoad { get; set; }

    ScrollView _Scroll => field ??= Node.Require<ScrollView>();
    int Axis => _LoadDirection is Direction.LEFT or Direction.RIGHT ? 0 : 1;

    /// <summary>The normalized position of the loading edge.</summary>
    float Edge => _LoadDirection is Direction.RIGHT or Direction.TOP ? 1 : 0;

    public Node GetContent() => _Scroll.Content!;

    public void ResetScrollPos()
    {
        var position = _Scroll.NormalizedPosition;
        position[Axis] = 1 - Edge;
        _Scroll.NormalizedPosition = position;
    }

    // Content that does not fill the view cannot be scrolled to its edge: it is there already.
    protected override void OnUpdate()
    {
        if (onLoad is null)
            return;
        LayoutPass.Flush();
        if (_Scroll.Range[Axis] == 0 || Math.Abs(_Scroll.NormalizedPosition[Axis] - Edge) <= 1 - _ScrollThreshold)
            onLoad();
    }
}
