namespace Cardvale.Engine;

/// <summary>Shows, and lets the pointer reach, only what lies within the node's rectangle.</summary>
public sealed class Clip : Component
{
    /// <summary>Rounds the corners; anything above half the shorter side makes a round mask.</summary>
    public float Radius
    {
        get;
        set => Redraw(ref field, value);
    }
}
