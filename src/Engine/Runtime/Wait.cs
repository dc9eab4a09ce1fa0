namespace Cardvale.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    internal enum Kinds
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Until,
        Nested,
    }

    Wait(Kinds kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    internal Kinds Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Frame => new(Kinds.Frame);

    /// <summary>After this frame's layout.</summary>
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    /// <summary>Game seconds; never less than one frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Does not wait at all when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, subject: condition);

    /// <summary>Runs other steps to their end as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Nested, subject: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
