namespace Cardvale.Engine;

// Every node is a rectangle, placed against its parent's by anchors. Y points up; a local origin is the node's pivot.
public sealed partial class Node
{
    Vector2 anchorMin = Anchor.Center;
    Vector2 anchorMax = Anchor.Center;
    Vector2 sizeDelta;
    Vector2? size;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Resize(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Resize(ref anchorMax, value);
    }

    /// <summary>The size less the distance between the anchors: simply the size when they meet in a point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Resize(ref sizeDelta, value);
    }

    public Vector2 Pivot
    {
        get;
        set => Redraw(ref field, value);
    } = Anchor.Center;

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Redraw(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Redraw(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => Redraw(ref field, value);
    }

    public Vector2 Size
    {
        get => size ??= ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public Rect WorldRect => Rect.Transform(LocalToWorld);

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in the world, whose origin is the screen's centre and which is 10 units high.</summary>
    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var position = LocalPosition;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
        }
    }

    Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (anchorMin + (anchorMax - anchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Under a scale of 0 every point maps to the origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * Pivot;
    }

    Placement CaptureWorld() => new(WorldPosition, WorldScale, WorldRotation, Size);

    void RestoreWorld(Placement world)
    {
        Size = world.Size;
        WorldPosition = world.Position;
        WorldRotation = world.Rotation;
        var inherited = Parent?.WorldScale ?? Vector2.One;
        if (inherited.X != 0 && inherited.Y != 0)
            Scale = world.Scale / inherited;
    }

    void Resize(ref Vector2 field, Vector2 value)
    {
        if (!Redraw(ref field, value))
            return;
        InvalidateSize();
        InvalidatePlacement();
    }

    bool Redraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (ActiveInHierarchy)
            Screen.Invalidate(this);
        return true;
    }

    void InvalidateSize()
    {
        size = null;
        foreach (var child in children)
            if (child.anchorMin != child.anchorMax)
                child.InvalidateSize();
    }

    readonly record struct Placement(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);
}
