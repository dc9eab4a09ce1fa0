namespace Cardvale.Engine;

/// <summary>
/// One element of the scene tree. A node made with <c>new</c> is off stage: its components sleep until it is put under
/// a node that is on stage, so a whole tree can be built and wired before any hook runs.
/// </summary>
public sealed partial class Node(string name = "Node")
{
    public const string Untagged = "Untagged";

    readonly List<Node> children = [];
    bool active = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;
    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The live list: copy it before a loop that moves children.</summary>
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;

    /// <summary>Only a top-level node can outlive its scene.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>On stage, and switched on together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.ChildrenChanged();
            RefreshActivity();
        }
    }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.ChildrenChanged();
            Screen.Invalidate(this);
        }
    }

    internal List<Node> ChildList => children;
    bool IsTopLevel { get; set; }
    List<Node>? Siblings => IsTopLevel ? Stage.RootList : Parent?.children;

    /// <summary>Makes an empty node on stage, under <paramref name="parent"/> or at the top level.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).SetParent(parent);

    public Node GetChild(int index) => children[index];

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of <paramref name="parent"/> at once; null is the top level of the stage.</summary>
    public Node SetParent(Node? parent, bool keepWorld = false)
    {
        if (!IsAlive || (parent is null ? IsTopLevel : parent == Parent))
            return this;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        if (parent is { IsAlive: false })
        {
            DestroyImmediate();
            return this;
        }

        Placement? world = keepWorld ? CaptureWorld() : null;
        Detach();
        Parent = parent;
        IsTopLevel = parent is null;
        Siblings!.Add(this);
        InvalidateSize();
        if (world is { } placement)
            RestoreWorld(placement);
        InvalidateLayout();
        parent?.ChildrenChanged();
        RefreshActivity();
        return this;
    }

    /// <summary>Takes the node off stage, where it sleeps until it is given a parent, or is simply forgotten.</summary>
    public Node LeaveStage()
    {
        Detach();
        RefreshActivity();
        return this;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Path;

    void Detach()
    {
        Siblings?.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
        IsTopLevel = false;
        Screen.Invalidate(this);
    }

    void RefreshActivity()
    {
        if (!MarkActivity())
            return;
        InvalidateLayout();
        Screen.Invalidate(this);
        RunActivityHooks();
    }

    // The whole subtree is marked before any hook runs, so that a hook already sees its relatives as they will be.
    bool MarkActivity()
    {
        var now = active && !dying && (IsTopLevel || Parent is { ActiveInHierarchy: true });
        if (now == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = now;
        OwnCanvas?.Fit();
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    // Children go first: a window's creation hook finds its widgets ready.
    void RunActivityHooks()
    {
        using (var snapshot = new Snapshot<Node>(children))
            foreach (var child in snapshot.Items)
                child.RunActivityHooks();
        using var own = new Snapshot<Component>(components);
        foreach (var component in own.Items)
            component.SyncWithNode();
    }
}
