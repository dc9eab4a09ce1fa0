namespace Cardvale.Engine;

/// <summary>The only clock that the game reads. The host advances it, so tests can run on a virtual one.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>After a stall, game time skips no more than this, so that animations are still seen.</summary>
    const float LongestDelta = 1 / 3f;

    public static long Frame { get; private set; }

    /// <summary>Game seconds since the last frame.</summary>
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since start; follows <see cref="Scale"/>.</summary>
    public static double Now { get; private set; }

    /// <summary>Monotonic seconds since start.</summary>
    public static double RealNow { get; private set; }
    public static float Scale { get; set; } = 1;

    public static DateTimeOffset UtcNow => Stage.Host.Clock.GetUtcNow();
    public static DateTimeOffset LocalNow => Stage.Host.Clock.GetLocalNow();

    internal static void Advance(double seconds)
    {
        Frame++;
        RealDelta = (float)seconds;
        RealNow += seconds;
        Delta = Math.Min(RealDelta, LongestDelta) * Scale;
        Now += Delta;
    }

    internal static void Reset() => (Frame, Delta, RealDelta, Now, RealNow, Scale) = (0, 0, 0, 0, 0, 1);
}
