using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cardvale.Engine;

/// <summary>
/// The moments of a start, each in milliseconds since the process began, so that a slow start can be taken apart.
/// Any thread may mark; only the first moments are kept, so that marks in code that runs again cost nothing later.
/// </summary>
public static class StartTimeline
{
    const int MostMarks = 64;

    static readonly ConcurrentQueue<(string What, long At)> marks = new();
    static readonly long began = Stopwatch.GetTimestamp() - MillisecondsToTicks(SinceProcessStart());

    /// <summary>Whether marks are still taken; a mark that costs more than a call can be left out after.</summary>
    public static bool IsTaking => marks.Count < MostMarks;

    public static void Mark(string what)
    {
        if (IsTaking)
            marks.Enqueue((what, Stopwatch.GetTimestamp()));
    }

    /// <summary>The marks so far, in the order they were made, with milliseconds since the process began.</summary>
    public static IReadOnlyList<(string What, double Milliseconds)> Marks =>
        [.. marks.Select(mark => (mark.What, Stopwatch.GetElapsedTime(began, mark.At).TotalMilliseconds))];

    static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (TimeProvider.System.GetLocalNow().DateTime - process.StartTime).TotalMilliseconds;
    }

    static long MillisecondsToTicks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000);
}
