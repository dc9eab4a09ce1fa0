using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Cardvale.Engine;

/// <summary>The start of a touch, as one collider hears it: the other one and the normal that points at this one.</summary>
public readonly record struct Collision2D(Collider2D Other, Vector2 Normal)
{
    public string Tag => Other.Node.Tag;
}

/// <summary>
/// A box round its node, turned with it, in the node's own units. With a <see cref="Rigidbody2D"/> on the node it moves
/// by the body's velocity and carries its node; otherwise it follows its node wherever the node is put.
/// </summary>
public sealed class Collider2D : Component
{
    PolygonShape? shape;
    Rigidbody2D? rigidbody;
    Vector2 syncedPosition = new(float.NaN);
    float syncedRotation = float.NaN;

    // The box in the world's units about the node's pivot: its size, its centre and its half sides.
    Vector2 shapeSize;
    AetherVector centre;
    Vector2 half;

    // Where the node was at the start of the step, and its parent's place in the world then.
    Matrix3x2 parentToWorld = Matrix3x2.Identity;
    Vector2 worldPosition;
    float worldRotation;

    public int Id { get; } = Physics2D.NextId();

    /// <summary>The box's size in the node's units; none takes the node's own size.</summary>
    public Vector2? Size
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    /// <summary>Raised after the physics step in which a touch with another collider began.</summary>
    public event Action<Collision2D>? Entered;

    protected override void OnCreate() => rigidbody = Node.Get<Rigidbody2D>();

    protected override void OnEnable()
    {
        rigidbody ??= Node.Get<Rigidbody2D>();
        if (shape is null)
            Reshape();
        (syncedPosition, syncedRotation) = (new(float.NaN), float.NaN);
        BeforeStep(Physics2D.NextSweep());
        Physics2D.Colliders.Add(this);
    }

    protected override void OnDisable() => Physics2D.Colliders.Remove(this);

    protected override void OnDestroy() => Physics2D.ForgetIgnored(this);

    internal PolygonShape Shape => shape!;

    /// <summary>The box's place and turn in the world, as the last step or search left it.</summary>
    internal Transform Transform;

    internal AABB Bounds;

    /// <summary>The colliders that this one passes through unseen.</summary>
    internal List<Collider2D> Ignoring { get; } = [];

    /// <summary>The bounds of the turned box: its centre and the reach of its half sides, widened by its skin.</summary>
    internal void ComputeBounds()
    {
        var (cos, sin) = (Transform.q.R, Transform.q.i);
        var at = new AetherVector(
            Transform.p.X + cos * centre.X - sin * centre.Y,
            Transform.p.Y + sin * centre.X + cos * centre.Y
        );
        var skin = shape!.Radius;
        var reach = new AetherVector(
            MathF.Abs(cos) * half.X + MathF.Abs(sin) * half.Y + skin,
            MathF.Abs(sin) * half.X + MathF.Abs(cos) * half.Y + skin
        );
        (Bounds.LowerBound, Bounds.UpperBound) = (at - reach, at + reach);
    }

    /// <summary>
    /// Brings the box to its node, as one sweep of the colliders finds the nodes above it. In a step, a box that moves
    /// by its velocity is left for <see cref="Move"/> to place once.
    /// </summary>
    internal void BeforeStep(int sweep, bool stepping = false)
    {
        var (parent, rotation, scale) = Node.Parent is { } above
            ? above.PlacedIn(sweep)
            : (Matrix3x2.Identity, 0f, Vector2.One);
        (rotation, scale) = (rotation + Node.Rotation, scale * Node.Scale);
        (parentToWorld, worldPosition, worldRotation) = (
            parent,
            Vector2.Transform(Node.LocalPosition, parent),
            rotation
        );
        if (!stepping || !Moves)
            Place(worldPosition, rotation);
        if ((Size ?? Node.Size) * scale != shapeSize)
            Reshape();
    }

    void Place(Vector2 position, float rotation)
    {
        if (position == syncedPosition && rotation == syncedRotation)
            return;
        Transform = new(new AetherVector(position.X, position.Y), float.DegreesToRadians(rotation));
        (syncedPosition, syncedRotation) = (position, rotation);
    }

    internal bool Moves => rigidbody is { IsRunning: true };

    /// <summary>Carries the node by the body's velocity, from where the step's start found it.</summary>
    internal void Move(float seconds)
    {
        var position = worldPosition + rigidbody!.Velocity * seconds;
        Node.LocalPosition = Matrix3x2.Invert(parentToWorld, out var toParent)
            ? Vector2.Transform(position, toParent)
            : Vector2.Zero;
        Place(position, worldRotation);
    }

    internal void Begin(Collider2D other, Vector2 normal)
    {
        if (Entered is { } entered)
            Log.Guard(entered, new Collision2D(other, normal));
    }

    void Reshape()
    {
        if (Node is null)
            return;
        shapeSize = WorldSize();
        var center = Box().Center * Node.WorldScale;
        (centre, half) = (new(center.X, center.Y), Vector2.Max(Vector2.Abs(shapeSize) / 2, new(0.001f)));
        shape = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, centre, 0), 1);
    }

    Rect Box()
    {
        var size = Size ?? Node.Size;
        var center = Size is null ? Node.Rect.Center + Offset : Offset;
        return new(center - size / 2, size);
    }

    Vector2 WorldSize() => (Size ?? Node.Size) * Node.WorldScale;
}
