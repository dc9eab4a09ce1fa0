namespace Cardvale.Engine;

/// <summary>How a node gets its width or its height.</summary>
public enum Sizing
{
    /// <summary>As it was set.</summary>
    Fixed,

    /// <summary>As much as its text or its row, column or grid needs, and no wider than its own group allows.</summary>
    Fit,

    /// <summary>All across its group, or an equal share of what is left along it.</summary>
    Fill,
}

public sealed partial class Node
{
    public Sizing WidthSizing
    {
        get;
        set => Relayout(ref field, value);
    }
    public Sizing HeightSizing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Bounds for the sizes that layout gives.</summary>
    public Vector2 MinSize
    {
        get;
        set => Relayout(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(float.PositiveInfinity);

    /// <summary>Placed by its anchors even inside a row, column or grid.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            field = value;
            Parent?.ChildrenChanged();
        }
    }

    internal bool LayoutQueued { get; set; }

    /// <summary>The group that places this node, if one does.</summary>
    internal LayoutGroup? PlacedBy => !IgnoreLayout && Parent?.OwnLayoutGroup is { Enabled: true } group ? group : null;

    /// <summary>Lays out this node, all beneath it and the groups around it now, not at the end of the frame.</summary>
    public void ForceLayout()
    {
        InvalidateLayout();
        LayoutPass.Flush();
    }

    public void InvalidateLayout() => LayoutPass.Queue(this);

    /// <summary>
    /// A child came or went, woke or slept, or moved among its siblings. Only a group that places the children lays
    /// them out again for that; each child lays out its own subtree when it wakes.
    /// </summary>
    void ChildrenChanged()
    {
        if (OwnLayoutGroup is not null)
            InvalidateLayout();
    }

    /// <summary>
    /// Lays out again after a change to how the node itself is sized or placed: the group that places it arranges it
    /// anew, with its siblings.
    /// </summary>
    internal void InvalidatePlacement() => (PlacedBy is null ? this : Parent!).InvalidateLayout();

    /// <summary>
    /// Whether the node's length along an axis follows what it holds: a fitted node's, or a filling one's in a row or
    /// column that itself follows what it holds. A change beneath a node that follows nothing, such as a row of a
    /// fixed height across its list, leaves its parent as it was, so a list of a thousand rows is not laid out again
    /// for a name that arrives in one of them.
    /// </summary>
    internal bool FollowsContent(int axis) =>
        SizingOn(axis) switch
        {
            Sizing.Fixed => false,
            Sizing.Fit => PlacedBy is not GridLayout,
            _ => PlacedBy is LineLayout && Parent!.FollowsContent(axis),
        };

    internal Sizing SizingOn(int axis) => axis == 0 ? WidthSizing : HeightSizing;

    /// <summary>The size that the node asks for. A height depends on the width that it has been given.</summary>
    internal float Preferred(int axis)
    {
        if (SizingOn(axis) == Sizing.Fixed)
            return Size[axis];
        var wanted = 0f;
        foreach (var component in components)
            if (component is IMeasurable content && component.Enabled)
                wanted = Math.Max(wanted, content.Measure(axis));
            else if (component is LayoutGroup)
                return Size[axis];
        return Bound(axis, wanted);
    }

    internal float Bound(int axis, float length) => Math.Max(MinSize[axis], Math.Min(length, MaxSize[axis]));

    internal void SetLength(int axis, float length)
    {
        var resized = Size;
        resized[axis] = length;
        Size = resized;
    }

    void Relayout<T>(ref T field, T value)
    {
        field = value;
        InvalidatePlacement();
    }
}
