namespace Cardvale.Engine;

// What the renderer remembers of a node between frames, to draw again only where something changed.
public sealed partial class Node
{
    /// <summary>The frame before which the node last changed.</summary>
    internal int ChangedIn { get; set; }

    /// <summary>The frame before which something beneath the node changed.</summary>
    internal int BeneathChangedIn { get; set; }

    /// <summary>
    /// The last frame in which the renderer came to the node; its <see cref="Reach"/> holds from then on as long as
    /// its parent is not walked again, for what lies beneath a parent that did not change is passed by.
    /// </summary>
    internal int DrawnIn { get; set; } = -1;

    /// <summary>The last frame in which the renderer walked the node's children, rather than passing them by.</summary>
    internal int WalkedIn { get; set; } = -1;

    /// <summary>The place in the draw order of the canvas that the node was last drawn with.</summary>
    internal int DrawnUnder { get; set; }

    /// <summary>The pixels that the node and all it holds covered when last drawn, as far as they were visible.</summary>
    internal Rect Reach { get; set; }
}
