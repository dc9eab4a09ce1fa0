namespace Cardvale.Engine;

/// <summary>Moves a content node inside its clipped parent, the viewport, by wheel, drag and fling.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler, IPointerDownHandler
{
    const float UnitsPerNotch = 90;
    const float Friction = 5;

    Vector2 velocity;
    Vector2 draggedThisFrame;
    Vector2 reported;
    bool dragging;
    bool atEnd;

    public Node? Content { get; set; }
    public Node Viewport => Content?.Parent ?? Node;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>
    /// Makes the content at least as large as the viewport along the axes that scroll, so that content that is
    /// shorter than the view gathers where its group aligns it, in the middle say, instead of at the start.
    /// </summary>
    public bool FillsViewport { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which it has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>Raised when scrolling arrives at the bottom, or at the right end.</summary>
    public Signal ReachedEnd { get; } = new();

    /// <summary>How far the content can travel on each axis.</summary>
    public Vector2 Range => Content is null ? default : Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero) * Axes;

    /// <summary>How far the view has moved from the content's top left corner.</summary>
    public Vector2 Offset
    {
        get =>
            Content is null
                ? default
                : (TopLeft(Viewport) - Content.LocalPosition - TopLeft(Content)) * new Vector2(1, -1) * Axes;
        set
        {
            var step = Offset - Vector2.Clamp(value, Vector2.Zero, Range);
            if (step.LengthSquared() > 1e-4f)
                Content?.AnchoredPosition += step * new Vector2(1, -1);
        }
    }

    /// <summary>From 0 at the left and at the bottom to 1 at the right and at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set
        {
            LayoutPass.Flush();
            velocity = default;
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    /// <summary>Whether the content is being dragged or still glides from a fling.</summary>
    public bool IsGliding => dragging || velocity != default;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void ScrollToStart() => NormalizedPosition = Anchor.TopLeft;

    public void ScrollToEnd() => NormalizedPosition = Anchor.BottomRight;

    /// <summary>Scrolls as little as it takes to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        LayoutPass.Flush();
        var area = Rect.Between(Viewport.ToLocal(node.WorldRect.Min), Viewport.ToLocal(node.WorldRect.Max));
        var beyond =
            Vector2.Min(area.Min - Viewport.Rect.Min, Vector2.Zero)
            + Vector2.Max(area.Max - Viewport.Rect.Max, Vector2.Zero);
        Offset += beyond * new Vector2(1, -1);
    }

    public void OnPointerDown(PointerEvent pointer) => velocity = default;

    public virtual void OnBeginDrag(PointerEvent pointer) => (dragging, velocity) = (true, default);

    public virtual void OnDrag(PointerEvent pointer)
    {
        var step = pointer.DeltaIn(Viewport) * new Vector2(-1, 1);
        draggedThisFrame += step;
        Offset += step;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnWheel(Vector2 notches)
    {
        velocity = default;
        Offset += (Vertical ? new Vector2(notches.X, -notches.Y) : new(notches.X - notches.Y, 0)) * UnitsPerNotch;
    }

    protected override void OnDisable() => (dragging, velocity) = (false, default);

    protected override void OnLateUpdate()
    {
        if (Content is not { IsAlive: true })
            return;
        LayoutPass.Flush();
        if (FillsViewport)
            StretchContent();
        if (dragging && Time.RealDelta > 0)
            velocity = Vector2.Lerp(velocity, draggedThisFrame / Time.RealDelta, 0.4f);
        else
            velocity = velocity.Length() < 10 ? default : velocity * MathF.Exp(-Friction * Time.RealDelta);
        draggedThisFrame = default;
        Offset += dragging ? default : velocity * Time.RealDelta;
        Report();
    }

    void StretchContent()
    {
        var least = new Vector2(
            Horizontal ? Viewport.Size.X : Content!.MinSize.X,
            Vertical ? Viewport.Size.Y : Content!.MinSize.Y
        );
        if (least != Content!.MinSize)
            Content.MinSize = least;
    }

    static Vector2 TopLeft(Node node) => new(node.Rect.Min.X, node.Rect.Max.Y);

    void Report()
    {
        var wasAtEnd = atEnd;
        atEnd = Range != default && (Range - Offset).Length() < 1;
        if (Offset == reported)
            return;
        reported = Offset;
        Scrolled.Invoke(NormalizedPosition);
        if (atEnd && !wasAtEnd)
            ReachedEnd.Invoke();
    }
}
