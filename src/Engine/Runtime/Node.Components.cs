using System.Reflection;

namespace Cardvale.Engine;

public sealed partial class Node
{
    static readonly Dictionary<(Type, string, int), MethodInfo?> receivers = [];

    readonly List<Component> components = [];

    /// <summary>
    /// The components that the walks of the tree look for on every node, drawing, hit testing and laying it out, each
    /// frame. Most nodes hold none of them, and a bit says so without a search of the node's components.
    /// </summary>
    [Flags]
    enum Kinds : byte
    {
        Canvas = 1,
        CanvasGroup = 2,
        Clip = 4,
        Control = 8,
        LayoutGroup = 16,
    }

    Kinds kinds;

    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    internal Canvas? OwnCanvas => Holds(Kinds.Canvas) ? Get<Canvas>() : null;
    internal CanvasGroup? OwnGroup => Holds(Kinds.CanvasGroup) ? Get<CanvasGroup>() : null;
    internal Clip? OwnClip => Holds(Kinds.Clip) ? Get<Clip>() : null;
    internal Control? OwnControl => Holds(Kinds.Control) ? Get<Control>() : null;
    internal LayoutGroup? OwnLayoutGroup => Holds(Kinds.LayoutGroup) ? Get<LayoutGroup>() : null;

    bool Holds(Kinds kind) => (kinds & kind) != 0;

    static Kinds KindOf(Component component) =>
        component switch
        {
            Canvas => Kinds.Canvas,
            CanvasGroup => Kinds.CanvasGroup,
            Clip => Kinds.Clip,
            Control => Kinds.Control,
            LayoutGroup => Kinds.LayoutGroup,
            _ => 0,
        };

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        kinds = 0;
        foreach (var held in components)
            kinds |= KindOf(held);
        InvalidateLayout();
    }

    /// <summary>On an active node the component is created and enabled before this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        kinds |= KindOf(component);
        InvalidateLayout();
        component.SyncWithNode();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>The component that the layout is known to have; a missing one is a programming error.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first match on this node or beneath it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Descendants(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>The first match on this node or above it.</summary>
    public T? GetInAncestors<T>()
        where T : class => Get<T>() ?? Parent?.GetInAncestors<T>();

    /// <summary>This node and all beneath it, parents first.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (includeInactive || node.children[i].active)
                    pending.Push(node.children[i]);
        }
    }

    /// <summary>The descendant at a path such as "Amount/Text", active or not.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path.AsSpan(0, slash);
        foreach (var child in children)
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>The descendant that the layout is known to have.</summary>
    public Node this[string path] => Find(path) ?? throw new InvalidOperationException($"{Path} has no {path}.");

    /// <summary>Calls the method of that name on each of this active node's components that has one.</summary>
    public void SendMessage(string method, params object?[] arguments)
    {
        if (!ActiveInHierarchy)
            return;
        using var snapshot = new Snapshot<Component>(components);
        foreach (var component in snapshot.Items)
        {
            try
            {
                FindReceiver(component.GetType(), method, arguments.Length)
                    ?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Sends the message to this node and its active descendants.</summary>
    public void Broadcast(string method, params object?[] arguments)
    {
        foreach (var node in Descendants().ToList())
            node.SendMessage(method, arguments);
    }

    static MethodInfo? FindReceiver(Type type, string name, int arity)
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (receivers.TryGetValue((type, name, arity), out var method))
            return method;
        for (var level = type; level is not null && method is null; level = level.BaseType)
            method = Array.Find(level.GetMethods(any), m => m.Name == name && m.GetParameters().Length == arity);
        return receivers[(type, name, arity)] = method;
    }
}
