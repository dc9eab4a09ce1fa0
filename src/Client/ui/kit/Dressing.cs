namespace Cardvale.Client;

/// <summary>What a piece of a layout is called, holds and looks like. Each call returns the node, so they chain.</summary>
public static class Dressing
{
    public static Node Named(this Node node, string name) => node.Do(n => n.Name = name);

    public static Node Tagged(this Node node, string tag) => node.Do(n => n.Tag = tag);

    public static Node Hidden(this Node node) => node.Do(n => n.Active = false);

    /// <summary>Hands the node, or the first component of the field's type on or beneath it, to a field.</summary>
    public static Node As<T>(this Node node, out T field)
        where T : class
    {
        field = node as T ?? node.GetInChildren<T>(includeInactive: true) ?? node.Require<T>();
        return node;
    }

    /// <summary>Adds children; a null stands for a piece that is left out.</summary>
    public static Node With(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static Node With(this Node node, Component component) => node.Add(component).Node;

    public static Node With<T>(this Node node)
        where T : Component, new() => node.With(new T());

    public static Node Do(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    /// <summary>Adjusts the first component of a type on or beneath the node.</summary>
    public static Node Set<T>(this Node node, Action<T> change)
        where T : Component
    {
        change(node.GetInChildren<T>(includeInactive: true) ?? node.Require<T>());
        return node;
    }

    /// <summary>Draws a shape behind the node's children.</summary>
    public static Node Backed(this Node node, ShapeStyle style) => node.Do(n => n.GetOrAdd<Shape>().Style = style);

    /// <summary>Stops the pointer, so that a click here reaches nothing behind.</summary>
    public static Node Blocking(this Node node) =>
        node.Do(n => (n.Get<Graphic>() ?? n.Add(new Shape { Color = Color.Clear })).BlocksInput = true);

    /// <summary>Draws a node that is on stage above the rest of its window, and free of the clips around it.</summary>
    public static Node Raised(this Node node)
    {
        if (node.Parent?.GetInAncestors<Canvas>() is not { } window)
            return node;
        var own = node.GetOrAdd<Canvas>();
        (own.OverrideSorting, own.Layer, own.Order) = (true, window.Layer, window.Order);
        return node;
    }

    /// <summary>Shows only what lies within the node, with rounded corners, and faded out towards its sides.</summary>
    public static Node Clipped(this Node node, float radius = 0, float fade = 0) =>
        node.With(new Clip { Radius = radius, Fade = fade });

    /// <summary>Marks a panel that opens over the controls round it, as a list dropped open does, and closes again.</summary>
    public static Node OpensOver(this Node node) => node.With(new Popover());

    /// <summary>Marks a panel that opens beside the controls round it and stays open while they are live.</summary>
    public static Node OpensBeside(this Node node) => node.With(new Popover { Beside = true });

    public static Node Tint(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    public static Node Faded(this Node node, float alpha) => node.Do(n => n.GetOrAdd<CanvasGroup>().Alpha = alpha);

    public static Node Font(this Node node, float size, bool bold = true) =>
        node.Set<Text>(text => (text.FontSize, text.Bold) = (size, bold));

    public static Node Outlined(this Node node) => node.Set<Text>(text => text.Outline = Theme.Ink);

    /// <summary>Shrinks where it would wrap.</summary>
    public static Node OneLine(this Node node) => node.Set<Text>(text => text.Wrap = false);

    /// <summary>
    /// Takes more lines where it would not fit on one, as many as its height holds: a name in a narrow place, which
    /// ends in "…" only when it is longer still.
    /// </summary>
    public static Node Wraps(this Node node) => node.Set<Text>(text => text.Wrap = true);

    /// <summary>Adds an animator whose states may move the node itself.</summary>
    public static Node Animated(this Node node, Func<Node, AnimationState> state) =>
        node.With(new Animator(state(node)));

    /// <summary>
    /// Marks words that are written in their own language whatever the screen's, a language's own name in a
    /// language picker say; the gallery's language check passes over them.
    /// </summary>
    public static Node InItsOwnLanguage(this Node node) => node.With<InItsOwnLanguage>();
}

/// <summary>See <see cref="Dressing.InItsOwnLanguage"/>.</summary>
public sealed class InItsOwnLanguage : Component;

/// <summary>A frame that words run through, as a ticker's do, passing its edges on purpose.</summary>
public sealed class Ticker : Component;

/// <summary>
/// A panel that opens over other controls while it shows: a list dropped open, a drawer over the table. What it covers
/// is meant to wait until it closes. One that opens beside them stays open while they are live, as the raise's amounts
/// do through the player's turn: it may lie over words and pictures, never over a control.
/// </summary>
public sealed class Popover : Component
{
    public bool Beside { get; init; }
}
