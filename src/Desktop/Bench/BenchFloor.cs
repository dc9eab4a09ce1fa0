using System.Diagnostics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Cardvale.Desktop;

/// <summary>
/// The least that a game of this kind must do: a bare window that draws a backdrop, 52 cached cards and 12 lines of
/// shaped text each frame, with none of the game. The benchmark holds the game to multiples of it.
/// </summary>
static class BenchFloor
{
    const int Frames = 300;

    public static int Run(Options options)
    {
        using var window = new GameWindow(options.Size.Width, options.Size.Height, options.UseGl);
        var cards = Enumerable.Range(0, 52).Select(Card).ToArray();
        using var thai = SKTypeface.FromFamilyName("Noto Sans Thai") ?? SKTypeface.Default;
        using var latin = SKTypeface.FromFamilyName("Noto Sans") ?? SKTypeface.Default;
        using var font = new SKFont(thai, 28);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shaper = new SKShaper(thai);
        string[] lines =
        [
            .. Enumerable
                .Range(0, 12)
                .Select(i => i % 2 == 0 ? $"ไพ่ดัมมี่ รอบที่ {i} ยินดีต้อนรับ" : $"Round {i}: meld, lay off, knock"),
        ];
        var times = new List<double>();
        TimeSpan? first = null;
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.PollEvents();
            window.Present(canvas => Draw(canvas, frame, cards, lines, shaper, font, paint));
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            first ??= TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime;
        }
        foreach (var card in cards)
            card.Dispose();
        // The peak is read before the mappings are, which takes memory of its own. The bare window's memory stays
        // level from its first frames on, so that what it holds at the end is what it held at its peak; a sampler
        // such as the game's would add its own thread and readings to the floor.
        var results = new Dictionary<string, double>
        {
            ["first_frame_ms"] = first!.Value.TotalMilliseconds,
            ["frame_ms"] = FrameStats.Median(times),
            ["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0,
        };
        Console.Write(PeakMappings.DescribeNow("of the bare window, read at its end,"));
        BenchRun.Report(results);
        return 0;
    }

    static void Draw(
        SKCanvas canvas,
        int frame,
        SKImage[] cards,
        string[] lines,
        SKShaper shaper,
        SKFont font,
        SKPaint paint
    )
    {
        var size = canvas.DeviceClipBounds;
        using var sky = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, size.Height),
            [new SKColor(0x2c, 0x1a, 0x5e), new SKColor(0x0f, 0x0a, 0x26)],
            SKShaderTileMode.Clamp
        );
        using (var backdrop = new SKPaint { Shader = sky })
            canvas.DrawRect(size, backdrop);
        for (var i = 0; i < cards.Length; i++)
        {
            var x = 40 + (i % 13) * 90 + (float)Math.Sin((frame + i) * 0.05) * 8;
            var y = 60 + (i / 13) * 140;
            canvas.DrawImage(cards[i], x, y, SKSamplingOptions.Default);
        }
        for (var i = 0; i < lines.Length; i++)
            canvas.DrawShapedText(
                shaper,
                lines[i],
                60 + (i % 2) * 620,
                600 + (i / 2) * 28,
                SKTextAlign.Left,
                font,
                paint
            );
    }

    static SKImage Card(int id)
    {
        using var surface = SKSurface.Create(new SKImageInfo(84, 120));
        var canvas = surface.Canvas;
        using var face = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(1, 1, 83, 119), 8, 8, face);
        using var ink = new SKPaint
        {
            Color = id % 2 == 0 ? new SKColor(0x1b, 0x14, 0x33) : new SKColor(0xd7, 0x26, 0x3d),
            IsAntialias = true,
        };
        using var font = new SKFont(SKTypeface.Default, 30);
        canvas.DrawText("A23456789TJQK"[id % 13].ToString(), 10, 36, SKTextAlign.Left, font, ink);
        canvas.DrawCircle(42, 80, 18, ink);
        return surface.Snapshot();
    }
}
