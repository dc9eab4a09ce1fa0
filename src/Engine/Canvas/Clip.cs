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

    /// <summary>
    /// Fades what is shown out over up to this many units at the left and right edges, so that words that run through
    /// the rectangle, as a ticker's do, come and go softly instead of cut through a letter. A side fades only while a
    /// child runs on under it, and no further in than it runs: words standing whole within are not veiled.
    /// </summary>
    public float Fade
    {
        get;
        set => Redraw(ref field, value);
    }
}
