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

    /// <summary>
    /// Hides the subtree and takes no presses, whatever its alpha: a piece that steps out of sight for a while keeps
    /// the alpha that its fades play on, and shows at it again when it comes back.
    /// </summary>
    public bool Veiled
    {
        get;
        set => Redraw(ref field, value);
    }

    internal float Shown => Veiled ? 0 : Alpha;

    /// <summary>What all the groups on and above a node add up to.</summary>
    public static GroupState At(Node? node) => node is null ? new(1, true, true) : At(node.Parent).Enter(node);
}

public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksInput)
{
    internal GroupState Enter(Node node) =>
        node.OwnGroup switch
        {
            null or { Enabled: false } => this,
            { IgnoreParentGroups: true } own => new(own.Shown, own.Interactable && !own.Veiled, own.BlocksInput),
            var own => new(
                Alpha * own.Shown,
                Interactable && own.Interactable && !own.Veiled,
                BlocksInput && own.BlocksInput
            ),
        };
}
