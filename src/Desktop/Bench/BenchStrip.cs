/*
 * Measures how much processor time the process spends while one strip of an otherwise still window
 * is redrawn at a fixed rate. Run parses the strip, opens the window and loops: poll events,
 * present through the local Draw callback, sleep out the rest of the step. Draw shares its frame
 * counter and the strip's area with Run. The figure goes to BenchRun.Report once the measured time
 * has passed.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Cardvale.Desktop;

/// <summary>
/// A bare window that keeps its picture and changes one strip of it at a steady rate, presented as the game presents
/// its frames: what the window system alone costs for a screen on which one small thing moves.
/// </summary>
static class BenchStrip
{
    const double Seconds = 3;

    public static int Run(Options options, string strip)
    {
        var (width, height, rate) = Parse(strip);
        using var window = new GameWindow(options.Size.Width, options.Size.Height, options.UseGl);
        using var paint = new SKPaint { IsAntialias = true };
        var (pixelWidth, pixelHeight) = window.Pixels;
        // Centres the strip vertically and cuts it to the window: 40 pixels in a height of 1080
        // start at y = 520, and a strip taller than the window starts at 0.
        var area = new Rect(
            new(0, Math.Max(0, pixelHeight - height) / 2f),
            new(Math.Min(width, pixelWidth), Math.Min(height, pixelHeight))
        );
        IReadOnlyList<Rect> changed = [area];
        var frame = 0;
        IReadOnlyList<Rect>? Draw(SKCanvas canvas, bool holdsLastFrame)
        {
            // Without the last picture to build on, the whole window is painted and reported as
            // changed; the strip first appears on a later call.
            if (!holdsLastFrame)
            {
                canvas.Clear(new SKColor(0x1b, 0x14, 0x33));
                frame++;
                return [new Rect(default, new(pixelWidth, pixelHeight))];
            }
            // A band that slides along the strip, as a moving line of text does.
            canvas.Save();
            canvas.ClipRect(new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
            canvas.Clear(new SKColor(0x2c, 0x1a, 0x5e));
            paint.Color = SKColors.Gold;
            // The product is taken before the remainder, so the band moves two pixels a frame and,
            // on a strip 1366 wide, is back at the left edge at frame 683.
            var x = area.Min.X + frame++ * 2 % Math.Max(1, area.Width);
            canvas.DrawRect(x, area.Min.Y + 4, 200, Math.Max(1, area.Height - 8), paint);
            canvas.Restore();
            return changed;
        }

        // A second to settle, then the measured seconds.
        var started = Stopwatch.GetTimestamp();
        var step = TimeSpan.FromSeconds(1.0 / rate);
        var (cpu, measuring) = (TimeSpan.Zero, false);
        var clock = new Stopwatch();
        while (true)
        {
            var frameStart = Stopwatch.GetTimestamp();
            window.PollEvents();
            window.PresentKept(Draw);
            // The processor time and the clock are taken together, so that both cover the same
            // span and leave out start-up.
            if (!measuring && Stopwatch.GetElapsedTime(started).TotalSeconds >= 1)
            {
                (cpu, measuring) = (Process.GetCurrentProcess().TotalProcessorTime, true);
                clock.Start();
            }
            if (measuring && clock.Elapsed.TotalSeconds >= Seconds)
                break;
            // Counted from this frame's start, so a late frame is not made up for by shorter ones
            // after it.
            var left = step - Stopwatch.GetElapsedTime(frameStart);
            if (left.TotalMilliseconds >= 1)
                Thread.Sleep(left);
        }
        // Processor time adds up over all threads, so 100 means one full core: 150 ms over 3000 ms
        // gives 5.
        BenchRun.Report(
            new()
            {
                ["strip_cpu_percent"] =
                    (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds
                    / clock.Elapsed.TotalMilliseconds
                    * 100,
            }
        );
        return 0;
    }

    /// <summary>
    /// Rates above 240 are lowered to 240, while zero, negative or unreadable parts throw.
    /// </summary>
    static (int Width, int Height, double Rate) Parse(string text) =>
        text.Split('x', '@') is [var w, var h, var r]
        && int.TryParse(w, CultureInfo.InvariantCulture, out var width)
        && int.TryParse(h, CultureInfo.InvariantCulture, out var height)
        && double.TryParse(r, CultureInfo.InvariantCulture, out var rate)
        && width > 0
        && height > 0
        && rate > 0
            ? (width, height, Math.Min(rate, 240))
            : throw new StartException($"--bench-strip takes a strip and a rate, such as 1366x40@60, not {text}.");
}
