namespace Cardvale.Client;

/// <summary>A filler exactly as big as the band at one side of the screen in which nothing can be shown.</summary>
public sealed class NotchExpand : Component
{
    public enum Mode
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public Mode mode { get; init; }

    protected override void OnCreate()
    {
        var band = Screen.UnsafeBands;
        if (mode is Mode.Top or Mode.Bottom)
            Node.Height = mode == Mode.Top ? band.Top : band.Bottom;
        else
            Node.Width = mode == Mode.Left ? band.Left : band.Right;
    }
}

/// <summary>Pulls the chosen sides of its node in from the screen's cut-outs.</summary>
public sealed class NotchShrink : Component
{
    public bool top { get; init; }
    public bool bottom { get; init; }
    public bool left { get; init; }
    public bool right { get; init; }

    protected override void OnCreate()
    {
        var band = Screen.UnsafeBands;
        Node.SetOffsets(
            Node.OffsetMin + new Vector2(left ? band.Left : 0, bottom ? band.Bottom : 0),
            Node.OffsetMax - new Vector2(right ? band.Right : 0, top ? band.Top : 0)
        );
    }
}

/// <summary>Makes a node that is stretched over the screen cover just its safe area.</summary>
public sealed class StretchSafeArea : Component
{
    protected override void OnCreate()
    {
        var band = Screen.UnsafeBands;
        Node.SetOffsets(new(band.Left, band.Bottom), new(-band.Right, -band.Top));
    }
}
