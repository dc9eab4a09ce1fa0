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

    public Canvas RootCanvas => Node.Parent?.GetInAncestors<Canvas>()?.RootCanvas ?? this;
    public bool IsRoot => RootCanvas == this;

    internal Matrix3x2 WorldToPixels =>
        RootCanvas.Mode == RenderMode.World ? Camera.WorldToPixels : Screen.WorldToPixels;

    // Among overlays only the order counts. Ties go to the nested canvas, then to the one shown later.
    (bool, int, int, bool) SortKey =>
        RootCanvas.Mode == RenderMode.Overlay ? (true, 0, Order, !IsRoot) : (false, (int)Layer, Order, !IsRoot);

    /// <summary>The canvases that are drawn on their own, back to front.</summary>
    internal static List<Canvas> InDrawOrder()
    {
        ordered.Clear();
        foreach (var canvas in all)
        {
            if (!canvas.OverrideSorting && !canvas.IsRoot)
                continue;
            var index = ordered.Count;
            var key = canvas.SortKey;
            while (index > 0 && ordered[index - 1].SortKey.CompareTo(key) > 0)
                index--;
            ordered.Insert(index, canvas);
        }
        return ordered;
    }

    /// <summary>A copy of the canvases drawn on their own, back to front, for tools that judge what covers what.</summary>
    public static List<Canvas> DrawOrder() => [.. InDrawOrder()];

    internal static bool SortsItself(Node node) => node.Get<Canvas>() is { IsRunning: true, OverrideSorting: true };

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
