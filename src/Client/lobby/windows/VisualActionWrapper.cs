namespace Cardvale.Client;

/// <summary>An invisible window that plays animated steps one after another, and closes after the last.</summary>
public sealed class VisualActionWrapper : Component, IUI
{
    readonly Queue<IVisualAction> _Queue = new();
    readonly AutoQueueAction _Actions = new();

    public static VisualActionWrapper Create() => UIManager.Open<VisualActionWrapper>();

    /// <summary>Steps must be added before the window's first frame.</summary>
    public void AddQueue(IVisualAction action) => _Queue.Enqueue(action);

    public void Close() => UIManager.CloseUI(Node);

    protected override void OnStart()
    {
        while (_Queue.TryDequeue(out var action))
            _Actions.AddAction(action);
        _Actions.AddAction(new WaitAction(Close));
    }

    [Template("Prefabs/UI/VisualActionWrapper")]
    Node Layout() => Box("VisualActionWrapper").Stretch();
}
