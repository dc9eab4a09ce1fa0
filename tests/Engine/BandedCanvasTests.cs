using SkiaSharp;

namespace Cardvale.Engine.Tests;

public class BandedCanvasTests : StageTest
{
    // The frames played, and those that warm the path up first: on a busy machine, what the runtime does once in the
    // first frames, such as compiling the path again, can come later than a frame's count would suggest.
    const int Frames = 80,
        Warm = 60;

    [Fact]
    public void Frames_played_in_bands_look_as_drawn_whole_and_allocate_nothing()
    {
        // A picture with a clear margin, as the sea's fish have: turned, its edge is not smoothed.
        Sprites.Add("Test/framed", 20, 20, () => """<rect x="2" y="2" width="16" height="16" fill="#f80"/>""");
        Box(Surface, 1366, 768).Add(new Shape { Style = new(new Gradient("#246", "#012"), 0) });
        // A large turned picture that moves across the line between two bands, which is shared out among the threads,
        // a text that straddles the other line, and a small mark whose changes the calling thread draws alone.
        var turned = Box(Surface, 560, 560, y: 130);
        turned.Add(new Image { Sprite = Sprites.Get("Test/framed") });
        Box(Surface, 400, 60, y: -128).Add(new Text { Value = "ไพ่ดัมมี่ 52", FontSize = 40 });
        var mark = Box(Surface, 30, 30, x: 500, y: -300).Add(new Shape());
        using var kept = SKSurface.Create(new SKImageInfo(1366, 768));
        using var whole = SKSurface.Create(new SKImageInfo(1366, 768));
        using var pixels = kept.PeekPixels();
        using var expected = whole.PeekPixels();
        using var bands = new BandedCanvas(3);
        bands.Target(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes, pixels.ColorType);

        var (drawn, inPart) = (0, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % 4 == 3)
                mark.Color = frame % 8 == 3 ? new Color(1, 0, 0) : Color.White;
            else
                (turned.Rotation, turned.AnchoredPosition) = (frame * 7, new(frame * 9 - 180, 130 + frame % 3));
            Tick();
            if (frame == Warm)
                GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (Renderer.Draw(bands.Begin(), holdsLastFrame: frame > 0))
            {
                bands.Play(Renderer.DrawnAreas);
                (drawn, inPart) = (drawn + 1, inPart + (Renderer.DrawnAreas[0].Width < 1366 ? 1 : 0));
            }
            else
                bands.Discard();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(frame <= Warm || allocated == 0, $"Frame {frame} allocated {allocated} bytes.");

            Renderer.DrawWhole(whole.Canvas);
            var shown = pixels.GetPixelSpan<uint>();
            var meant = expected.GetPixelSpan<uint>();
            var (differing, most) = (0, 0);
            for (var i = 0; i < shown.Length; i++)
                if (shown[i] != meant[i])
                    (differing, most) = (differing + 1, Math.Max(most, Difference(shown[i], meant[i])));
            Assert.True(
                most <= 1,
                $"Frame {frame}: {differing} pixels differ from the frame drawn whole, by up to {most}."
            );
        }
        Assert.Equal(Frames, drawn);
        Assert.True(inPart > Frames * 3 / 4, $"Only {inPart} frames were drawn in part.");
    }

    // The sampler of a turned picture rounds a little otherwise in a band of its own (seen: a step of 1). A band drawn
    // out of place, or one left out, shows the dark backdrop for the orange.
    static int Difference(uint a, uint b)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return most;
    }
}
