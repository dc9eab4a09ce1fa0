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

    /// <summary>The pixels that the drawn frames covered, over all of them.</summary>
    public static double DrawnPixels { get; private set; }

    /// <summary>The nodes that the drawn frames' renderer came to, over all of them.</summary>
    public static long Measured { get; private set; }

    /// <summary>The smallest rectangle that holds every area drawn since the last clearing.</summary>
    public static Rect DrawnBounds { get; private set; }

    /// <summary>The first frame on screen, from the start of the process.</summary>
    public static TimeSpan? FirstFrame { get; private set; }

    /// <summary>The window's frames until <see cref="EndStart"/>: how many, how many drawn, and their milliseconds.</summary>
    public static (int Frames, int Drawn, double UpdateMs, double DrawMs) Start { get; private set; }

    static bool startEnded;

    public static void EndStart() => startEnded = true;

    public static void Clear()
    {
        Frames.Clear();
        Updates.Clear();
        Drawn = 0;
        DrawnPixels = 0;
        Measured = 0;
        DrawnBounds = default;
    }

    /// <summary>Adds what a drawn frame covered.</summary>
    public static void Covered(IReadOnlyList<Rect> areas)
    {
        if (!Recording)
            return;
        Measured += Renderer.NodesMeasured;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            DrawnPixels += area.Width * area.Height;
            DrawnBounds =
                DrawnBounds.Width == 0
                    ? area
                    : Rect.Between(Vector2.Min(DrawnBounds.Min, area.Min), Vector2.Max(DrawnBounds.Max, area.Max));
        }
    }

    public static void Record(double updateMs, double drawMs, bool drew)
    {
        if (drew && FirstFrame is null)
        {
            FirstFrame = TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime;
            StartTimeline.Mark("first frame drawn");
        }
        if (!startEnded)
            Start = (Start.Frames + 1, Start.Drawn + (drew ? 1 : 0), Start.UpdateMs + updateMs, Start.DrawMs + drawMs);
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
