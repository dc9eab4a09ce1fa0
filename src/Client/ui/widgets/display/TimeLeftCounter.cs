namespace Cardvale.Client;

/// <summary>Counts down to a moment in its node's text.</summary>
public sealed class TimeLeftCounter : Component
{
    Action? _OnEndTime;
    ulong _TargetTime;
    string? _EndTimeText;
    long shownSeconds;

    Text _TimeText => Node.Require<Text>();

    /// <summary>The moment is in Unix milliseconds; 0 stops the count.</summary>
    public void Setup(ulong targetTime, Action? onEnd = null, string? endTimeText = null) =>
        (_TargetTime, _OnEndTime, _EndTimeText, shownSeconds) = (targetTime, onEnd, endTimeText, -1);

    /// <summary>
    /// A moment at or before the Unix epoch becomes 1: a negative number would wrap to a huge
    /// ulong, and 0 would mean no count at all.
    /// </summary>
    public void Setup(DateTimeOffset targetTime, Action? onEnd = null, string? endTimeText = null) =>
        Setup((ulong)Math.Max(targetTime.ToUnixTimeMilliseconds(), 1), onEnd, endTimeText);

    public void EndTime()
    {
        // Cleared before the callback runs, so that the callback can call Setup for a new count
        // and have it kept.
        _TargetTime = 0;
        _TimeText.Value = _EndTimeText ?? Helper.GetDigitime(0);
        _OnEndTime?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (_TargetTime == 0)
            return;
        // Whole seconds are cut, not rounded: 2999 ms left shows 2. The text is written only when
        // that number changes, and Setup's -1 forces the first write.
        var left = (long)_TargetTime - Time.UtcNow.ToUnixTimeMilliseconds();
        if (left <= 0)
            EndTime();
        else if (left / 1000 != shownSeconds)
            _TimeText.Value = Helper.GetDigitime(shownSeconds = left / 1000);
    }
}
