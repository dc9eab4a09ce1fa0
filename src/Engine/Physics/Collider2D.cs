using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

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
    Body? body;
    Fixture? fixture;
    Rigidbody2D? rigidbody;
    Vector2 syncedPosition = new(float.NaN);
    float syncedRotation = float.NaN;
    Vector2 shapeSize;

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
        if (body is null || body.World != Physics2D.World)
            Build();
        (syncedPosition, syncedRotation) = (new(float.NaN), float.NaN);
        BeforeStep();
        Physics2D.Colliders.Add(this);
    }

    // The world is never stepped nor searched, so a sleeping collider only leaves the list.
    protected override void OnDisable() => Physics2D.Colliders.Remove(this);

    protected override void OnDestroy()
    {
        Physics2D.ForgetIgnored(this);
        if (body?.World is { } world)
            world.Remove(body);
        body = null;
    }

    internal Fixture Fixture => fixture!;

    internal AABB Bounds;

    /// <summary>The colliders that this one passes through unseen.</summary>
    internal List<Collider2D> Ignoring { get; } = [];

    internal void ComputeBounds()
    {
        body!.GetTransform(out var transform);
        fixture!.Shape.ComputeAABB(out Bounds, ref transform, 0);
    }

    internal void BeforeStep()
    {
        // The turn and the scale in one walk up the tree, which every step takes for every collider.
        var (rotation, scale) = (0f, Vector2.One);
        for (var node = Node; node is not null; node = node.Parent)
            (rotation, scale) = (rotation + node.Rotation, scale * node.Scale);
        Place(Node.WorldPosition, rotation);
        if ((Size ?? Node.Size) * scale != shapeSize)
            Reshape();
    }

    void Place(Vector2 position, float rotation)
    {
        if (position == syncedPosition && rotation == syncedRotation)
            return;
        var at = new AetherVector(position.X, position.Y);
        body!.SetTransformIgnoreContacts(ref at, float.DegreesToRadians(rotation));
        (syncedPosition, syncedRotation) = (position, rotation);
    }

    internal bool Moves => rigidbody is { IsRunning: true };

    /// <summary>Carries the node by the body's velocity; the step has just synchronised its turn and size.</summary>
    internal void Move(float seconds)
    {
        var position = syncedPosition + rigidbody!.Velocity * seconds;
        Node.WorldPosition = position;
        Place(position, syncedRotation);
    }

    internal void Begin(Collider2D other, Vector2 normal)
    {
        if (Entered is { } entered)
            Log.Guard(entered, new Collision2D(other, normal));
    }

    void Build()
    {
        var dynamic = rigidbody is not null;
        body = Physics2D.World.CreateBody(bodyType: dynamic ? BodyType.Dynamic : BodyType.Kinematic);
        (body.IgnoreGravity, body.FixedRotation, body.SleepingAllowed, body.IsBullet) = (true, true, false, dynamic);
        body.Tag = this;
        // Out of the world's own search: boxes are met pair by pair, and a body in it would fill its queue of moves.
        body.Enabled = false;
        fixture = null;
        Reshape();
    }

    void Reshape()
    {
        if (body is null)
            return;
        if (fixture is not null)
            body.Remove(fixture);
        shapeSize = WorldSize();
        var box = Box();
        var scale = Node.WorldScale;
        var center = box.Center * scale;
        var half = Vector2.Max(Vector2.Abs(shapeSize) / 2, new(0.001f));
        var vertices = PolygonTools.CreateRectangle(half.X, half.Y, new AetherVector(center.X, center.Y), 0);
        fixture = body.CreateFixture(new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(vertices, 1));
        (fixture.Tag, fixture.IsSensor) = (this, true);
    }

    Rect Box()
    {
        var size = Size ?? Node.Size;
        var center = Size is null ? Node.Rect.Center + Offset : Offset;
        return new(center - size / 2, size);
    }

    Vector2 WorldSize() => (Size ?? Node.Size) * Node.WorldScale;
}
