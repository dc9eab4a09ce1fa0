namespace Cardvale.Client;

/// <summary>Hands out callbacks for one batch of loads, and runs an action after the last of them.</summary>
public sealed class ParallelLoader
{
    int count;
    int loaded;
    Action? actionf;

    public Action NewCallbackEmpty()
    {
        count++;
        return MarkDone;
    }

    public Action NewCallbackProxy(Action action) => action + NewCallbackEmpty();

    public Action<T> NewCallbackProxy<T>(Action<T> action)
    {
        var done = NewCallbackEmpty();
        return action + (_ => done());
    }

    public void Wait(Action action)
    {
        if (loaded == count)
            action();
        else
            actionf = action;
    }

    void MarkDone()
    {
        if (++loaded == count)
            actionf?.Invoke();
    }
}
