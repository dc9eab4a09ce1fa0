using System.Diagnostics;
using System.Globalization;
using Cardvale.Client;
using Cardvale.Protocol;

namespace Cardvale.Desktop;

sealed partial class BenchPlay
{
    /// <summary>How long a screen on which one small thing moves is watched.</summary>
    const float MovingSeconds = 3;

    /// <summary>
    /// A screen on which one small thing moves: the share of a core that it takes, how often it is drawn, and the
    /// strip of the screen that the frames change, for the bare window to present in the same way. The sampler of the
    /// peak rests meanwhile: its share is the benchmark's own.
    /// </summary>
    IEnumerable<Wait> MovingScreen(string key, PeakMappings peak)
    {
        peak.Resting = true;
        FrameStats.Clear();
        FrameStats.Recording = true;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        yield return Wait.RealSeconds(MovingSeconds);
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        var seconds = clock.Elapsed.TotalSeconds;
        FrameStats.Recording = false;
        peak.Resting = false;
        var bounds = FrameStats.DrawnBounds;
        results[key + "_cpu_percent"] = used.TotalMilliseconds / clock.Elapsed.TotalMilliseconds * 100;
        results[key + "_drawn_per_s"] = FrameStats.Drawn / seconds;
        results[key + "_strip_width"] = bounds.Width;
        results[key + "_strip_height"] = bounds.Height;
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{key}: {FrameStats.Drawn / seconds:0} frames a second drawn, within {bounds.Width:0}x{bounds.Height:0} pixels at {bounds.Min.X:0},{bounds.Min.Y:0}, {FrameStats.DrawnPixels / Math.Max(1, FrameStats.Drawn):0} pixels and {FrameStats.Measured / Math.Max(1, FrameStats.Drawn):0} of {Stage.AllNodes(includeInactive: false).Count()} nodes measured a frame; a frame's update {FrameStats.Median(FrameStats.Updates):0.00} ms and all of it {FrameStats.Median(FrameStats.Frames):0.00} ms, {FrameStats.Frames.Count / seconds:0} frames a second"
            )
        );
    }

    /// <summary>Joins a Dummy table from the lobby and waits there on the player's turn, as the whole road does.</summary>
    IEnumerable<Wait> AtTheClock(PeakMappings peak)
    {
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        foreach (var step in Until(() => Stage.SceneName == "Game", "the Dummy table"))
            yield return step;
        foreach (var step in WaitingOnTheClock(peak))
            yield return step;
    }

    /// <summary>Sits at a Dummy table until the player's own turn, when only the turn's clock moves.</summary>
    IEnumerable<Wait> WaitingOnTheClock(PeakMappings peak)
    {
        foreach (var step in Until(() => Game.GetInstance().DummyRoom?.IsYouTurn() == true, "the player's turn"))
            yield return step;
        yield return Wait.RealSeconds(1);
        foreach (var step in MovingScreen("table_clock", peak))
            yield return step;
    }
}
