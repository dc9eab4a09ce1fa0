namespace Cardvale.LocalServer;

/// <summary>
/// Counts the wrong guesses at a secret by what they were for, such as an address: after so many within a period
/// from the first of them, that key takes no more guesses until the period ends.
/// </summary>
internal sealed class MissCounter(int most, TimeSpan period, Scheduler clock)
{
    private readonly Dictionary<string, Misses> _misses = [];

    public bool IsBarred(string key) =>
        _misses.TryGetValue(key, out var misses) && misses.Until > clock.Now && misses.Count >= most;

    public void Miss(string key)
    {
        foreach (var (old, misses) in _misses)
        {
            if (misses.Until <= clock.Now)
                _misses.Remove(old);
        }
        if (!_misses.TryGetValue(key, out var counted))
            _misses[key] = counted = new Misses(clock.Now + period);
        counted.Count++;
    }

    private sealed record Misses(TimeSpan Until)
    {
        public int Count { get; set; }
    }
}
