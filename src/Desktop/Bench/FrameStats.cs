using System.Diagnostics;

namespace Cardvale.Desktop;

/// <summary>What the frame loop measures of each frame while a benchmark listens.</summary>
static class FrameStats
{
    public static bool Recording { get; set; }

    // Large enough at the start that recording a frame never allocates.
    public static List<double> Frames { get; } = new(16384);
    public static List<double> Updates { get; } = new(16384);
    public static int Drawn { get; private set; }

    /// <summary>The first frame on screen, from the start of the process.</summary>
    public static TimeSpan? FirstFrame { get; private set; }

    public static void Clear()
    {
        Frames.Clear();
        Updates.Clear();
        Drawn = 0;
    }

    public static void Record(double updateMs, double drawMs, bool drew)
    {
        if (drew && FirstFrame is null)
        {
            FirstFrame = TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime;
            StartTimeline.Mark("first frame drawn");
        }
        if (!Recording)
            return;
        Updates.Add(updateMs);
        Frames.Add(updateMs + drawMs);
        if (drew)
            Drawn++;
    }

    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
