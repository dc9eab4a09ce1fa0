/*
 * Serves time from one tick counter that starts at zero and moves only through Advance; the UTC
 * time is a fixed start plus that counter.
 */
namespace Cardvale.Testing;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock : TimeProvider
{
    static readonly DateTimeOffset start = new(2026, 11, 24, 12, 0, 0, TimeSpan.Zero);

    long ticks;

    /// <summary>
    /// One timestamp unit equals one TimeSpan tick, so Advance can add span.Ticks unconverted.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
