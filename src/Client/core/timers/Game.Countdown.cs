namespace Cardvale.Client;

public sealed partial class Game
{
    public TimerManager TimerManager { get; } = new();

    /// <summary>A countdown from N shows N-1 at once and 0 during its last second.</summary>
    internal static IEnumerator<Wait> CountdownTime(PubSubValue<uint> time, Action? onEnd)
    {
        // Each wait ends up to a frame late; aiming at the next whole second keeps a day's countdown from drifting.
        for (var due = Time.Now + 1; time.GetValue() > 0; due++)
        {
            time.SetValue(time.GetValue() - 1);
            yield return Wait.Seconds((float)(due - Time.Now));
        }
        onEnd?.Invoke();
    }
}
