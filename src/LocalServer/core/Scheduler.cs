namespace Cardvale.LocalServer;

/// <summary>An action waiting for its time.</summary>
public sealed class Alarm
{
    private readonly Scheduler _scheduler;

    internal Alarm(Scheduler scheduler, TimeSpan due, Action action) =>
        (_scheduler, Due, Action) = (scheduler, due, action);

    internal TimeSpan Due { get; }
    internal Action? Action { get; private set; }

    /// <summary>False once it has run or was cancelled.</summary>
    public bool IsPending => Action is not null;

    public TimeSpan Left => IsPending && Due > _scheduler.Now ? Due - _scheduler.Now : TimeSpan.Zero;

    public void Cancel() => Action = null;
}

/// <summary>The game thread's timers. Alarms run in order of time, and of their setting when equal.</summary>
public sealed class Scheduler(TimeProvider time, bool fast)
{
    private readonly PriorityQueue<Alarm, (TimeSpan Due, long Order)> _alarms = new();
    private readonly long _start = time.GetTimestamp();
    private long _order;

    /// <summary>Time since the service started; unlike the date it never jumps.</summary>
    public TimeSpan Now => time.GetElapsedTime(_start);

    public long UnixSeconds => time.GetUtcNow().ToUnixTimeSeconds();

    public long UnixMilliseconds => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Thailand's time, at whose midnight the service's days, weeks and months turn.</summary>
    public static readonly TimeSpan Thailand = TimeSpan.FromHours(7);

    /// <summary>The day in Thailand, counted in days from 1 January 1970.</summary>
    public long ThaiDay => (UnixSeconds + (long)Thailand.TotalSeconds) / 86_400;

    /// <summary>Waits the whole delay, also on a fast server: for time that belongs to a person.</summary>
    public Alarm After(TimeSpan delay, Action action)
    {
        var alarm = new Alarm(this, Now + delay, action);
        _alarms.Enqueue(alarm, (alarm.Due, _order++));
        return alarm;
    }

    /// <summary>Waits for an animation or a bot's thought. A fast server only waits for its next pump.</summary>
    public Alarm Pause(TimeSpan delay, Action action) => After(fast ? TimeSpan.Zero : delay, action);

    /// <summary>The time until the next alarm, or null when none is set.</summary>
    public TimeSpan? UntilNext()
    {
        while (_alarms.TryPeek(out var alarm, out _))
        {
            if (alarm.IsPending)
                return alarm.Left;
            _alarms.Dequeue();
        }
        return null;
    }

    /// <summary>Runs what is due. Alarms set meanwhile wait, so fast bots can't starve the sockets.</summary>
    internal void RunDue(Action<Exception> onFault)
    {
        var (now, last) = (Now, _order);
        while (_alarms.TryPeek(out var alarm, out var key) && key.Due <= now && key.Order < last)
        {
            _alarms.Dequeue();
            var action = alarm.Action;
            alarm.Cancel();
            try
            {
                action?.Invoke();
            }
            catch (Exception fault)
            {
                onFault(fault);
            }
        }
    }
}
