/*
 * Counts uses down in windows that open at the first call after the previous one ended, so no
 * timer has to refill them.
 */
namespace Cardvale.LocalServer;

/// <summary>Allows so many uses in each period.</summary>
internal sealed class Throttle(int uses, TimeSpan period)
{
    private TimeSpan _periodEnd;
    private int _left;

    public bool TryUse(TimeSpan now)
    {
        if (now >= _periodEnd)
            (_periodEnd, _left) = (now + period, uses);
        if (_left == 0)
            return false;
        _left--;
        return true;
    }
}
