namespace Cardvale.Client;

/// <summary>A table's queue of steps: each starts as soon as all that were added before it have ended.</summary>
public sealed class AutoQueueAction
{
    // The running step stays at the head until it ends.
    readonly Queue<IVisualAction> visualAction = [];

    public bool IsIdle => visualAction.Count == 0;

    public void AddAction(IVisualAction action)
    {
        action.AddEndEvent(() => OnFinish(action));
        visualAction.Enqueue(action);
        if (visualAction.Count == 1)
            RunNextAction();
    }

    /// <summary>Drops all steps. The running one plays on, but its end no longer moves the queue.</summary>
    public void ClearQueue() => visualAction.Clear();

    void OnFinish(IVisualAction ended)
    {
        if (!visualAction.TryPeek(out var head) || head != ended)
            return;
        visualAction.Dequeue();
        RunNextAction();
    }

    void RunNextAction()
    {
        if (visualAction.TryPeek(out var head))
            head.Start();
    }
}
