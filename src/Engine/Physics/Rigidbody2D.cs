namespace Cardvale.Engine;

/// <summary>Makes the node's <see cref="Collider2D"/> move by a velocity, in world units a second, at each fixed step.</summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 Velocity { get; set; }
}
