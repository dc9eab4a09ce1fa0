namespace Cardvale.Engine;

// What the renderer remembers of a node between frames, to draw again only where something changed.
public sealed partial class Node
{
    /// <summary>The frame before which the node last changed.</summary>
    internal int ChangedIn { get; set; }

    /// <summary>The last frame in which the node was drawn; its <see cref="Reach"/> holds for that frame.</summary>
    internal int DrawnIn { get; set; }

    /// <summary>The place in the draw order of the canvas that the node was last drawn with.</summary>
    internal int DrawnUnder { get; set; }

    /// <summary>The pixels that the node and all it holds covered when last drawn, as far as they were visible.</summary>
    internal Rect Reach { get; set; }
}
