namespace Cardvale.Client;

/// <summary>Named countdowns of whole game seconds, which outlive scenes and which any number of labels may show.</summary>
public sealed class TimerManager
{
    readonly Dictionary<string, TimerData> _Timers = [];

    /// <summary>
    /// Starts a countdown, or with <paramref name="setIfExist"/> sets a known one. A countdown that is still running
    /// keeps the callback that it was started with.
    /// </summary>
    public PubSubValue<uint> AddTimer(string key, uint timeToEnd, bool setIfExist = true, Action? onEnd = null)
    {
        if (!_Timers.TryGetValue(key, out var timer))
            _Timers[key] = timer = new();
        else if (!setIfExist)
            return timer.timerValue;

        var wasIdle = timer.timerValue.GetValue() == 0;
        timer.timerValue.SetValue(timeToEnd);
        if (timeToEnd > 0 && wasIdle)
        {
            timer.countdown?.Stop();
            timer.countdown = Game.GetInstance().StartRoutine(Game.CountdownTime(timer.timerValue, onEnd));
        }
        return timer.timerValue;
    }

    public PubSubValue<uint>? GetTimer(string key) => _Timers.GetValueOrDefault(key)?.timerValue;

    sealed class TimerData
    {
        public readonly PubSubValue<uint> timerValue = new();
        public Routine? countdown;
    }
}
