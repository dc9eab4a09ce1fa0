namespace Cardvale.Client;

/// <summary>Calls back once, when the expected number of loads has completed; at once when none is expected.</summary>
public sealed class LoadedCounter
{
    readonly uint total;
    readonly Action callback;
    uint current;

    public LoadedCounter(uint total, Action callback)
    {
        (this.total, this.callback) = (total, callback);
        if (total == 0)
            callback();
    }

    public void acknowledgeComplete()
    {
        if (++current == total)
            callback();
    }
}
