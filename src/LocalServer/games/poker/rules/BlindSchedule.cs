namespace Cardvale.LocalServer.Poker;

/// <summary>How the blinds of a sit-and-go rise with time.</summary>
public static class BlindSchedule
{
    public static readonly TimeSpan Step = TimeSpan.FromMinutes(2);

    // The last is more than all the chips of a full table, so every tournament ends.
    static readonly int[] Multiples = [1, 2, 3, 4, 6, 8, 12, 16, 24, 40, 60, 100, 300];

    public static Blinds At(TimeSpan played, Blinds first)
    {
        var multiple = Multiples[(int)Math.Min(played.Ticks / Step.Ticks, Multiples.Length - 1)];
        return new(first.Small * multiple, first.Big * multiple);
    }

    public static TimeSpan UntilRise(TimeSpan played) => Step - TimeSpan.FromTicks(played.Ticks % Step.Ticks);
}
