namespace Cardvale.Engine;

/// <summary>Sizes and places a node's active children. Disabled, it leaves them where they are.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    public Insets Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>'s places.</summary>
    public Vector2 Alignment
    {
        get;
        set => Relayout(ref field, value);
    } = Anchor.Center;

    public abstract float Measure(int axis);

    internal abstract void Arrange(int axis);

    protected internal static bool TakesPart(Node child) => child.Active && !child.IgnoreLayout;

    protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected internal float Room(int axis) => Node.Size[axis] - PaddingOn(axis);

    /// <summary>How far from the left or the top something starts that leaves <paramref name="spare"/> unused.</summary>
    protected float Start(int axis, float spare) =>
        axis == 0 ? Padding.Left + spare * Alignment.X : Padding.Top + spare * (1 - Alignment.Y);

    protected static void Place(Node child, int axis, float start, float length)
    {
        var size = child.Size;
        size[axis] = length;
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = size;
        var position = child.AnchoredPosition;
        position[axis] = axis == 0 ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = position;
    }

    protected override void OnEnable() => Node.InvalidateLayout();

    protected void Relayout<T>(ref T field, T value)
    {
        field = value;
        Node?.InvalidateLayout();
    }
}
