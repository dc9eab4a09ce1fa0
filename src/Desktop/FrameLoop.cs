using System.Diagnostics;
using SkiaSharp;

namespace Cardvale.Desktop;

/// <summary>Runs frames in real time, and draws only those in which the picture has changed.</summary>
sealed class FrameLoop(GameWindow window)
{
    static readonly Func<SKCanvas, bool, IReadOnlyList<Rect>?> draw = (canvas, holdsLastFrame) =>
        Renderer.Draw(canvas, holdsLastFrame) ? Renderer.DrawnAreas : null;

    // While the stage hurries, a frame with nothing left to do rests at most this long, so that a packet on its way is
    // taken within a few milliseconds of its arrival.
    static readonly TimeSpan hurriedRest = TimeSpan.FromMilliseconds(4);

    // While the stage hurries, the screen shows a start's waiting window, which the next scene soon replaces: it is
    // shown this often, and the frames between take the start's packets and steps instead.
    const double HurriedShowsPerSecond = 10;

    long lastFrame = Stopwatch.GetTimestamp();
    long lastDrawn;

    // When the last frame began that came at its time, or at once after work that was left over: the rest between
    // frames counts from there. A frame that work from another thread woke early leaves it where it was.
    long paced = Stopwatch.GetTimestamp();
    bool woken;

    public void Run()
    {
        while (!Stage.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            if (!woken)
                paced = start;
            Update();
            var updated = Stopwatch.GetTimestamp();
            var drew = Draw();
            var done = Stopwatch.GetTimestamp();
            FrameStats.Record(
                Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds,
                Stopwatch.GetElapsedTime(updated, done).TotalMilliseconds,
                drew
            );
            Rest();
        }
    }

    public void Update()
    {
        var now = Stopwatch.GetTimestamp();
        window.PollEvents();
        Stage.Tick(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        lastFrame = now;
    }

    public bool Draw()
    {
        if (!Screen.NeedsDrawing || window.IsMinimised)
            return false;

        // While work pours in, such as the packets of a sign-in or the answers of workers, frames follow each other at
        // once; the screen is shown no more often than the frame rate asks, and the picture waits for the frame that
        // draws it.
        var now = Stopwatch.GetTimestamp();
        var rate = Stage.IsHurrying
            ? Math.Min(HurriedShowsPerSecond, Stage.Host.TargetFrameRate)
            : Stage.Host.TargetFrameRate;
        if (
            (Stage.IsBehind || Stage.IsHurrying || woken)
            && Stopwatch.GetElapsedTime(lastDrawn, now).TotalSeconds < 1.0 / rate
        )
            return false;
        lastDrawn = now;
        window.PresentKept(draw);
        FrameStats.Covered(Renderer.DrawnAreas);
        return true;
    }

    public void Rest()
    {
        woken = false;
        if (Stage.IsBehind)
            return;
        var left = TimeSpan.FromSeconds(1.0 / Stage.Host.TargetFrameRate) - Stopwatch.GetElapsedTime(paced);
        if (Stage.IsHurrying && left > hurriedRest)
            left = hurriedRest;
        if (left.TotalMilliseconds >= 1)
            woken = Stage.Rest(left);
    }
}
