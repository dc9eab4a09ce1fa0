/*
 * Holds creators in a queue and runs them only as entries are needed: at once up to the starting
 * number, then a step at a time when the scroll asks for more. Each new entry is parented hidden,
 * handed to the create callback and then shown or hidden by the visibility test.
 */
namespace Cardvale.Client;

/// <summary>A queue of entries that are created a few at a time, and shown or hidden by a test.</summary>
public sealed class BufferedList : Component
{
    readonly Queue<Func<Node?>> _Waiting = new();
    readonly List<Node> _Created = [];
    Action<Node>? _OnCreate;
    Func<Node, bool>? _VisibleFunc;

    public required Node _Layout { get; init; }
    public ScrollLazyLoad? _Scroll { get; init; }
    public int _StartingObjs { get; init; } = 10;
    public int _LoadStep { get; init; } = 5;

    public void SetCreateCallback(Action<Node>? action) => _OnCreate = action;

    public void SetVisibleFunc(Func<Node, bool>? test)
    {
        _VisibleFunc = test;
        RefreshVisible();
    }

    public void QueueObj(Func<Node?> creator)
    {
        _Waiting.Enqueue(creator);
        // Creators that return null do not raise the created count, so later ones still fill the
        // starting places.
        if (_Created.Count < _StartingObjs)
            DequeueObjs(1);
    }

    public IReadOnlyList<Node> DequeueObjs(int count)
    {
        if (_Waiting.Count == 0)
            return [];
        var created = new List<Node>();
        // A creator that returns null uses up one of the count, so the result may be shorter than
        // asked for.
        for (var i = 0; i < count && _Waiting.Count > 0; i++)
            if (DequeueObj() is { } entry)
                created.Add(entry);
        // Runs after the whole batch exists; the callback sees its entry still inactive, and the
        // test comes last so that it can judge what the callback set up.
        foreach (var entry in created)
        {
            _OnCreate?.Invoke(entry);
            ApplyTest(entry);
        }
        return created;
    }

    public void RefreshVisible() => _Created.ForEach(ApplyTest);

    public void Refresh()
    {
        RefreshVisible();
        _Scroll?.ResetScrollPos();
    }

    public void Clear()
    {
        // Drops the creators still waiting as well; with nothing created, the next QueueObj builds
        // its entry at once again.
        _Waiting.Clear();
        _Created.ForEach(entry => entry.DestroyImmediate());
        _Created.Clear();
        _Scroll?.ResetScrollPos();
    }

    protected override void OnCreate() => _Scroll?.onLoad = () => DequeueObjs(_LoadStep);

    /// <summary>
    /// Tops up to the starting number: with 10 wanted and 4 created it asks for 6. A negative count
    /// creates nothing.
    /// </summary>
    protected override void OnEnable() => DequeueObjs(_StartingObjs - _Created.Count);

    Node? DequeueObj()
    {
        if (_Waiting.Dequeue()() is not { } entry)
            return null;
        entry.Active = false;
        _Created.Add(entry.SetParent(_Layout));
        return entry;
    }

    void ApplyTest(Node entry) => entry.Active = _VisibleFunc?.Invoke(entry) ?? true;
}
