namespace Cardvale.Client;

/// <summary>
/// Holds a layout that was made for one width of canvas, such as a table seen from above: centred on a wider canvas,
/// where the anchored bars around it stretch, and shrunk as a whole to fit a narrower one. Its pieces are sized so
/// that at the narrowest canvas they are still as large as the design asks.
/// </summary>
public sealed class FitsWidth : Component
{
    /// <summary>The width, in canvas units, below which the layout shrinks.</summary>
    public float Width { get; init; }

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
    }

    protected override void OnDisable() => Screen.Resized -= Refit;

    void Refit() => Node.Scale = new(Math.Min(1, Screen.Size.X / Width));
}

/// <summary>
/// Keeps a window no wider than the canvas less a margin at each side, and as wide as it was made where it fits; one
/// that is as wide as its content is bounded instead. A window that shrinks as a whole keeps its width.
/// </summary>
public sealed class NarrowsToCanvas : Component
{
    float? made;
    float? most;

    public float Margin { get; init; }

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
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
    }
}

public static partial class Kit
{
    /// <summary>A window made wider than a 4:3 canvas narrows to fit it, keeping a margin at each side.</summary>
    public static Node NarrowsToCanvas(this Node node, float margin = 16) =>
        node.With(new NarrowsToCanvas { Margin = margin });

    /// <summary>
    /// A box of the reference canvas's size, centred, whose children are placed as on a 1366 by 768 canvas; it
    /// shrinks to fit a canvas narrower than <paramref name="leastWidth"/>, the width that its pieces need.
    /// </summary>
    public static Node Stagebox(string name, float leastWidth, params IEnumerable<Node?> children) =>
        Box(name, children)
            .Sized(Screen.ReferenceSize.X, Screen.ReferenceSize.Y)
            .Centered(Anchor.Center)
            .With(new FitsWidth { Width = leastWidth });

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

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
    }

    protected override void OnDisable() => Screen.Resized -= Refit;

    void Refit()
    {
        var now = Screen.Size.X < (BelowOf?.Invoke() ?? Below);
        if (now == narrow)
            return;
        narrow = now;
        Apply(now);
    }
}
