namespace Cardvale.Engine;

public enum RenderMode
{
    /// <summary>Fills the screen, above all other canvases.</summary>
    Overlay,

    /// <summary>Fills the screen, sorted by layer and order.</summary>
    Camera,

    /// <summary>Placed in the world by its own node, and seen through the turning camera.</summary>
    World,
}

public enum SortingLayer
{
    Default,
    Level_1,
    Level_2,
    Level_3,
    Tutorial,
}

/// <summary>
/// Makes the graphics beneath it visible. A root canvas, and a nested one that overrides sorting, has a place of its
/// own in the draw order and is free of the clips above it; within a canvas, later siblings cover earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> all = [];
    static readonly List<Canvas> ordered = [];

    public RenderMode Mode
    {
        get;
        set => Screen.Change(ref field, value);
    } = RenderMode.Camera;
    public SortingLayer Layer
    {
        get;
        set => Screen.Change(ref field, value);
    }
    public int Order
    {
        get;
        set => Screen.Change(ref field, value);
    }
    public bool OverrideSorting
    {
        get;
        set => Screen.Change(ref field, value);
    }

    /// <summary>
    /// When false, the pointer passes through everything that the canvas shows, which is not searched for it: a world
    /// of sprites beneath the controls, say.
    /// </summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The outermost canvas on the nodes above this one, or this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = Node.Parent; node is not null; node = node.Parent)
                if (node.OwnCanvas is { } above)
                    root = above;
            return root;
        }
    }

    public bool IsRoot => RootCanvas == this;

    internal Matrix3x2 WorldToPixels =>
        RootCanvas.Mode == RenderMode.World ? Camera.WorldToPixels : Screen.WorldToPixels;

    // Among overlays only the order counts. Ties go to the nested canvas, then to the one shown later.
    static (bool, int, int, bool) SortKey(Canvas canvas, Canvas root) =>
        root.Mode == RenderMode.Overlay
            ? (true, 0, canvas.Order, root != canvas)
            : (false, (int)canvas.Layer, canvas.Order, root != canvas);

    static readonly List<(bool, int, int, bool)> orderedKeys = [];

    /// <summary>The canvases that are drawn on their own, back to front.</summary>
    internal static List<Canvas> InDrawOrder()
    {
        ordered.Clear();
        orderedKeys.Clear();
        foreach (var canvas in all)
        {
            var root = canvas.RootCanvas;
            if (!canvas.OverrideSorting && root != canvas)
                continue;
            var index = ordered.Count;
            var key = SortKey(canvas, root);
            while (index > 0 && orderedKeys[index - 1].CompareTo(key) > 0)
                index--;
            ordered.Insert(index, canvas);
            orderedKeys.Insert(index, key);
        }
        return ordered;
    }

    /// <summary>Lets go of the last draw order, whose canvases a stopped stage no longer has.</summary>
    internal static void ForgetDrawOrder()
    {
        ordered.Clear();
        orderedKeys.Clear();
    }

    /// <summary>A copy of the canvases drawn on their own, back to front, for tools that judge what covers what.</summary>
    public static List<Canvas> DrawOrder() => [.. InDrawOrder()];

    internal static bool SortsItself(Node node) => node.OwnCanvas is { IsRunning: true, OverrideSorting: true };

    internal static void FitAll() => all.ForEach(canvas => canvas.Fit());

    /// <summary>Gives a root canvas the screen's size.</summary>
    internal void Fit()
    {
        if (Node is null || Mode == RenderMode.World || !Node.ActiveInHierarchy || !IsRoot)
            return;
        Node.Scale = new(Screen.WorldPerUnit);
        Node.Size = Screen.Size;
    }

    protected override void OnEnable()
    {
        all.Add(this);
        Fit();
    }

    protected override void OnDisable() => all.Remove(this);
}
