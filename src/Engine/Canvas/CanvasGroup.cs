namespace Cardvale.Engine;

/// <summary>Opacity and input for a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => Redraw(ref field, value);
    } = 1;

    /// <summary>When false, the controls beneath are disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree.</summary>
    public bool BlocksInput { get; set; } = true;
    public bool IgnoreParentGroups
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>What all the groups on and above a node add up to.</summary>
    public static GroupState At(Node? node) => node is null ? new(1, true, true) : At(node.Parent).Enter(node);
}

public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksInput)
{
    internal GroupState Enter(Node node) =>
        node.OwnGroup switch
        {
            null or { Enabled: false } => this,
            { IgnoreParentGroups: true } own => new(own.Alpha, own.Interactable, own.BlocksInput),
            var own => new(Alpha * own.Alpha, Interactable && own.Interactable, BlocksInput && own.BlocksInput),
        };
}
