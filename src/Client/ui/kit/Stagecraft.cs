namespace Cardvale.Client;

/// <summary>
/// Holds a layout that was made for one width of canvas, such as a table seen from above: centred on a wider canvas,
/// where the anchored bars around it stretch, and shrunk as a whole to fit a narrower one. Its pieces are sized so
/// that at the narrowest canvas they are still as large as the design asks.
/// </summary>
public sealed class FitsWidth : FitsScreen
{
    /// <summary>The width, in canvas units, below which the layout shrinks.</summary>
    public float Width { get; init; }

    /// <summary>
    /// A table's stage, whose texts and buttons keep their size (<see cref="Upright"/>) where it shrinks, rather than a
    /// window that shrinks as a whole.
    /// </summary>
    public bool IsStage { get; init; }

    protected override void Refit() => Node.Scale = new(ShrinkOf(Width));

    /// <summary>
    /// How far a layout of that width shrinks on the canvas; a canvas short of it by less than a unit, as a 16:9 window
    /// of 2560x1440 is of 1366, takes it whole.
    /// </summary>
    public static float ShrinkOf(float width) => Screen.Size.X + 1 >= width ? 1 : Screen.Size.X / width;
}

/// <summary>
/// Keeps a piece of a layout that shrinks to fit a narrow canvas (<see cref="FitsWidth"/>) at its full size: a seat's
/// name, a button or a line of text stays as large as the design asks while the felt and the cards around it shrink.
/// A piece placed from the layout's middle keeps its place in it, moving towards the middle with the rest, and where
/// at its full size it would reach past the canvas's side it moves in so far. A piece placed from the layout's top,
/// foot or side keeps to that edge of the canvas, as it does where nothing shrinks.
/// </summary>
public sealed class Upright : Component
{
    Vector2? place;
    Vector2? sizeDelta;

    /// <summary>Canvas units that a piece at the canvas's side keeps from it, at any width.</summary>
    public const float EdgeMargin = 8;

    /// <summary>Canvas units that the piece keeps from the canvas's side.</summary>
    public float Margin { get; init; } = EdgeMargin;

    /// <summary>False for art, such as a hand of cards, that may shrink with the felt but keeps to its edge.</summary>
    public bool KeepsSize { get; init; } = true;

    /// <summary>False for a piece that stays at the shrunk layout's edge, beneath a bar at the canvas's own.</summary>
    public bool KeepsToEdges { get; init; } = true;

    /// <summary>How far, in the layout's units, the piece moves where the layout shrinks, out of a neighbour's way.</summary>
    public Vector2 Shift { get; init; }

    /// <summary>
    /// How far the piece moves at a given shrink of the layout, in place of <see cref="Shift"/>: a piece that needs
    /// room from a bar at the canvas's edge, which comes closer in the layout's units as the canvas narrows.
    /// </summary>
    public Func<float, Vector2>? ShiftAt { get; init; }

    /// <summary>Where the piece stands instead where the layout shrinks, from its anchor in canvas units.</summary>
    public Vector2? Narrow { get; init; }

    /// <summary>
    /// True for a piece placed from the layout's side that keeps to the canvas's side also where the canvas is wider
    /// than the layout: a line that stands beside a bar's button at the canvas's edge.
    /// </summary>
    public bool KeepsToCanvas { get; init; }

    /// <summary>
    /// Where the layout shrinks less than this, the piece stands no further above or below the layout's middle, in
    /// canvas units, than where it shrinks this much: a seat beside a bar that takes its narrow place at the canvas's
    /// top or foot keeps its distance from it, rather than coming closer as the layout grows towards its full size.
    /// </summary>
    public float? HeightCappedAt { get; init; }

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
        if (
            Node.Parent?.GetInAncestors<FitsWidth>() is { } stage
            && (FitsWidth.ShrinkOf(stage.Width) < 1 || KeepsToCanvas)
        )
            StartRoutine(AfterLayout());
    }

    protected override void OnDisable() => Screen.Resized -= Refit;

    void Refit()
    {
        if (Node.Parent?.GetInAncestors<FitsWidth>() is not { } stage)
            return;
        place ??= Node.AnchoredPosition;
        sizeDelta ??= Node.SizeDelta;
        var shrink = FitsWidth.ShrinkOf(stage.Width);
        var shift = ShiftAt?.Invoke(shrink) ?? Shift;
        Node.Scale = new(KeepsSize ? 1 / shrink : 1);
        // A holder laid over the whole layout becomes one over the whole canvas, at its full size: what it places at
        // its edges and its middle lands at the canvas's own.
        if (KeepsSize && Node.AnchorMin == Vector2.Zero && Node.AnchorMax == Vector2.One && Node.Parent is { } holder)
        {
            Node.SizeDelta = shrink >= 1 ? sizeDelta.Value : Screen.Size - holder.Size;
            return;
        }
        // Only a piece laid out on the whole of the layout, or of a box that covers it, has the canvas's edges to keep.
        var covers = Node.Parent is { } parent && Vector2.Distance(parent.Size, stage.Node.Size) <= 1;
        if (shrink >= 1 || !covers)
        {
            var wider = shrink >= 1 && covers && KeepsToCanvas ? (Screen.Size - stage.Node.Size) / 2 : Vector2.Zero;
            Node.AnchoredPosition =
                place.Value
                + (shrink >= 1 ? Vector2.Zero : shift)
                + new Vector2(Side(Node.AnchorMin.X, Node.AnchorMax.X) * wider.X, 0);
            return;
        }
        // In the layout's own units the shrunk layout leaves this much of the canvas beyond each of its edges.
        var beyond = KeepsToEdges ? (Screen.Size / shrink - stage.Node.Size) / 2 : Vector2.Zero;
        var (x, y) = Narrow is { } narrow
            ? (narrow.X / shrink, narrow.Y / shrink)
            : (place.Value.X + shift.X, (place.Value.Y + shift.Y) * Math.Min(shrink, HeightCappedAt ?? 1) / shrink);
        if (Node.AnchorMin.X == Node.AnchorMax.X && Node.AnchorMin.X is 0 or 1)
            x += Node.AnchorMin.X == 0 ? -beyond.X : beyond.X;
        else
        {
            var reach = Math.Max(0, Screen.Size.X / shrink / 2 - Node.Size.X / 2 * Node.Scale.X - Margin / shrink);
            x = Math.Clamp(x, -reach, reach);
        }
        if (Node.AnchorMin.Y == Node.AnchorMax.Y && Node.AnchorMin.Y is 0 or 1)
            y += Node.AnchorMin.Y == 0 ? -beyond.Y : beyond.Y;
        Node.AnchoredPosition = new(x, y);
    }

    // -1 for a piece placed from the left, 1 from the right, 0 from the middle or along the whole width.
    static float Side(float min, float max) =>
        min != max ? 0
        : min == 0 ? -1
        : min == 1 ? 1
        : 0;

    // The layout's sizes are known once it has been laid out: a piece whose size its content gives is placed again.
    IEnumerator<Wait> AfterLayout()
    {
        yield return Wait.Frame;
        Refit();
    }
}

/// <summary>
/// Keeps a window no wider than the canvas less a margin at each side, and as wide as it was made where it fits; one
/// that is as wide as its content is bounded instead. A window that shrinks as a whole keeps its width.
/// </summary>
public sealed class NarrowsToCanvas : Component
{
    float? made;
    float? most;
    float placed = -1;

    public float Margin { get; set; }

    /// <summary>
    /// The close button on the window's corner, which moves in from the corner where the window reaches near the
    /// canvas's side, as a wide one does on a 4:3 canvas, or near its top, as one nearly as high as the canvas does:
    /// there the corner stands among the buttons of the screen beneath, such as the lobby's own at its top right, and
    /// the button would read as one of them.
    /// </summary>
    public Node? Corner
    {
        get => field ?? Node.Children.FirstOrDefault(child => child.Name == "close");
        set;
    }

    /// <summary>Canvas units that a title's ribbon keeps from the close button beside its end.</summary>
    const float RibbonGap = 16;

    /// <summary>How near the canvas's side, in canvas units, a window's corner stands among the screen's buttons.</summary>
    const float NearSide = 120;

    /// <summary>How near the canvas's top a window's corner stands in the band of the screen's top bar.</summary>
    const float NearTop = 84;

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
    }

    // A window as high as its content is measured only once it has been laid out, and grows as its content comes: the
    // close is placed again as its height changes, while its width is left as the window has it by then.
    protected override void OnLateUpdate()
    {
        if (Node.Height == placed)
            return;
        placed = Node.Height;
        if (Node.Get<FitsWidth>() is null && Node.WidthSizing == Sizing.Fixed)
            PlaceCorner();
    }

    protected override void OnDisable() => Screen.Resized -= Refit;

    void Refit()
    {
        if (Node.Get<FitsWidth>() is not null)
            return;
        var room = Screen.Size.X - 2 * Margin;
        if (Node.WidthSizing != Sizing.Fixed)
        {
            most ??= Node.MaxSize.X;
            Node.MaxSize = new(Math.Min(most.Value, room), Node.MaxSize.Y);
            return;
        }
        made ??= Node.Width;
        Node.Width = Math.Min(made.Value, room);
        PlaceCorner();
    }

    void PlaceCorner()
    {
        if (Corner is not { } corner)
            return;
        var inside = Screen.Size.X - Node.Width < 2 * NearSide || Screen.Size.Y - Node.Height < 2 * NearTop;
        if (inside)
            corner.Centered(Anchor.TopRight, -40, -32);
        else
            corner.OnCorner();
        // The ribbon stands in the middle of the top: it ends as far from either side as the close's inner edge, and
        // a long title shrinks to fit it.
        if (Node.Find("Title") is { } ribbon)
        {
            var reach = -corner.AnchoredPosition.X + corner.Width / 2 + RibbonGap;
            ribbon.MaxSize = ribbon.MaxSize with { X = Math.Min(Kit.RibbonWidest, Node.Width - 2 * reach) };
        }
    }
}

public static partial class Kit
{
    /// <summary>A window made wider than a 4:3 canvas narrows to fit it, keeping a margin at each side.</summary>
    public static Node NarrowsToCanvas(this Node node, float margin = 16)
    {
        // A dialog of the kit narrows already: the margin asked for here takes the place of the frame's own.
        if (node.Get<NarrowsToCanvas>() is { } narrows)
        {
            narrows.Margin = margin;
            return node;
        }
        return node.With(new NarrowsToCanvas { Margin = margin });
    }

    /// <summary>
    /// A box of the reference canvas's size, centred, whose children are placed as on a 1366 by 768 canvas; it
    /// shrinks to fit a canvas narrower than <paramref name="leastWidth"/>, the width that its pieces need.
    /// </summary>
    public static Node Stagebox(string name, float leastWidth, params IEnumerable<Node?> children) =>
        Box(name, children)
            .Sized(Screen.ReferenceSize.X, Screen.ReferenceSize.Y)
            .Centered(Anchor.Center)
            .With(new FitsWidth { Width = leastWidth, IsStage = true });

    /// <summary>
    /// Keeps a piece of a <see cref="Stagebox"/> at its full size when the box shrinks, moving it in from the canvas's
    /// side where it would reach past it.
    /// </summary>
    public static Node Upright(
        this Node node,
        bool keepsToEdges = true,
        Vector2 shift = default,
        float margin = Client.Upright.EdgeMargin,
        Vector2? narrow = null,
        bool keepsToCanvas = false,
        float? heightCappedAt = null,
        Func<float, Vector2>? shiftAt = null
    ) =>
        node.With(
            new Upright
            {
                KeepsToEdges = keepsToEdges,
                Shift = shift,
                ShiftAt = shiftAt,
                Margin = margin,
                Narrow = narrow,
                KeepsToCanvas = keepsToCanvas,
                HeightCappedAt = heightCappedAt,
            }
        );

    /// <summary>Keeps a piece of a <see cref="Stagebox"/> that shrinks with it to the canvas's edge that it is placed from.</summary>
    public static Node KeepsToEdge(this Node node) => node.With(new Upright { KeepsSize = false });

    /// <summary>Calls <paramref name="apply"/> with true while the canvas is narrower than the width, and false again.</summary>
    public static Node WhenNarrower(this Node node, float width, Action<bool> apply) =>
        node.With(new Narrowing { Below = width, Apply = apply });

    /// <summary>The same, for a width that the bar's pieces change, read on every resize and when it is enabled.</summary>
    public static Node WhenNarrower(this Node node, Func<float> width, Action<bool> apply) =>
        node.With(new Narrowing { BelowOf = width, Apply = apply });
}

/// <summary>Changes a layout when the canvas becomes narrower or wider than a width: a bar that takes two tiers.</summary>
public sealed class Narrowing : Component
{
    bool? narrow;

    public float Below { get; init; }
    public Func<float>? BelowOf { get; init; }
    public required Action<bool> Apply { get; init; }

    static event Action? Reconsidered;

    /// <summary>
    /// Has every such layout read its width again and lay itself out anew: a piece that came on the screen changes
    /// one, and may change what it does on the same side of its width.
    /// </summary>
    public static void Reconsider() => Reconsidered?.Invoke();

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Reconsidered += Redo;
        Refit();
    }

    protected override void OnDisable()
    {
        Screen.Resized -= Refit;
        Reconsidered -= Redo;
    }

    /// <summary>Has this layout read its width again and lay itself out anew, as <see cref="Reconsider"/> has every one.</summary>
    public void ReadAgain() => Redo();

    void Redo()
    {
        narrow = null;
        Refit();
    }

    void Refit()
    {
        var now = Screen.Size.X < (BelowOf?.Invoke() ?? Below);
        if (now == narrow)
            return;
        narrow = now;
        Apply(now);
    }
}
