namespace Cardvale.Client;

/// <summary>Starts some loads together, and runs an action once when the last has completed.</summary>
public sealed class LoadQueue(IReadOnlyList<Action<Action>> actions, Action onComplete)
{
    readonly int actionCount = actions.Count;
    int completeCount;

    public void StartLoad()
    {
        foreach (var action in actions)
            action(onActionComplete);
    }

    void onActionComplete()
    {
        if (++completeCount == actionCount)
            onComplete();
    }
}
