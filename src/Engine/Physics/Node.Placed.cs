namespace Cardvale.Engine;

// What one sweep of the colliders found of a node above them, so that boxes that share their ancestors, such as the
// fish of one pool, walk up to them once a sweep rather than once each.
public sealed partial class Node
{
    int placedIn;
    Matrix3x2 placedToWorld;
    float placedRotation;
    Vector2 placedScale;

    /// <summary>The node's place in the world, and the turns and scales of the node and all above it, in a sweep.</summary>
    internal (Matrix3x2 ToWorld, float Rotation, Vector2 Scale) PlacedIn(int sweep)
    {
        if (placedIn == sweep)
            return (placedToWorld, placedRotation, placedScale);
        var (toWorld, rotation, scale) = (LocalToParent, Rotation, Scale);
        if (Parent is { } parent)
        {
            var above = parent.PlacedIn(sweep);
            (toWorld, rotation, scale) = (toWorld * above.ToWorld, rotation + above.Rotation, scale * above.Scale);
        }
        (placedIn, placedToWorld, placedRotation, placedScale) = (sweep, toWorld, rotation, scale);
        return (toWorld, rotation, scale);
    }
}
