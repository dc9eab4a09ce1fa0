namespace Cardvale.Client;

/// <summary>Counts the seconds to a server time stamp, once a second, on a component's timed routine.</summary>
public sealed class ClockTickFromNow
{
    readonly Component _Be;
    Routine? _Co;
    readonly Action<long> _OnUpdate;
    long _Expire;

    public ClockTickFromNow(Component be, Action<long> onUpdate)
    {
        _Be = be;
        _OnUpdate = onUpdate;
        SetTime(0);
    }

    /// <summary>Stops the count that runs and starts one to this Unix time in seconds.</summary>
    public void SetTime(long expire)
    {
        _Expire = expire;
        _Co?.Stop();
        _Co = _Be.StartRoutine(Count());
    }

    IEnumerator<Wait> Count()
    {
        while (true)
        {
            var now = Time.UtcNow.ToUnixTimeSeconds();
            if (now >= _Expire)
            {
                _OnUpdate(0);
                yield break;
            }
            _OnUpdate(_Expire - now);
            yield return Wait.Seconds(1);
        }
    }
}
