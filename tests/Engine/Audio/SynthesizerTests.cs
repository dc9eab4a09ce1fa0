/*
 * Renders recipes, short texts naming a clip and its notes, into 16-bit samples and measures the
 * result. Small recipes written here check pitch and the reporting of mistakes, and then the
 * shipped ones are held to limits on length, loudness and clicks.
 */
namespace Cardvale.Engine.Tests;

public class SynthesizerTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C5", 523)]
    [InlineData("F#3", 185)]
    [InlineData("Bb5", 932)]
    public void ANoteHasItsPitch(string note, int hertz)
    {
        var samples = Render($"x\n drop {note} ring=2");
        // One rise through zero is one cycle, so the rises within a second give the pitch in
        // hertz. The last index read is SampleRate, so the clip must last longer than a second,
        // hence the long ring.
        var cycles = Enumerable.Range(1, Mixer.SampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    /// <summary>
    /// In turn: a note with no clip name above it, an unknown instrument, an unknown note letter
    /// and a misspelt option.
    /// </summary>
    [Theory]
    [InlineData(" bell C4")]
    [InlineData("x\n tuba C4")]
    [InlineData("x\n bell H4")]
    [InlineData("x\n bell C4 rign=1")]
    public void AMistakeInARecipeIsReported(string recipe) => Assert.Throws<FormatException>(() => Render(recipe));

    /// <summary>
    /// Each clip peaks well within full scale, so that the loudest effect over the loudest music still does; it is not
    /// silent, and it begins and ends at rest, or for a loop, crosses its seam no more steeply than it moves anywhere.
    /// </summary>
    [Fact]
    public void EveryShippedClipIsSoftBriefDistinctAndFreeOfClicks()
    {
        // Length and sum of squares serve as a clip's fingerprint; two clips that agree in both
        // count as copies.
        HashSet<(int, long)> heard = [];
        var loudest = new Dictionary<bool, double> { [false] = 0, [true] = 0 };
        Assert.All(
            Recipe.ReadAll(),
            recipe =>
            {
                var samples = Synthesizer.Render(recipe);
                var isMusic = recipe.Address.Contains("/BGM/");
                var seconds = samples.Length / (double)Mixer.SampleRate;
                Assert.InRange(seconds, isMusic ? 15 : 0.03, isMusic ? 26 : 3);
                // The cast to int comes first because Math.Abs throws on the lowest short.
                var peak = samples.Max(sample => Math.Abs((int)sample)) / 32767.0;
                Assert.InRange(peak, 0.1, isMusic ? 0.2 : 0.65);
                loudest[isMusic] = Math.Max(loudest[isMusic], peak);
                // A mean away from zero would be a constant offset in the wave.
                Assert.InRange(samples.Average(sample => sample) / 32767, -0.005, 0.005);
                Assert.True(heard.Add((samples.Length, samples.Sum(sample => (long)sample * sample))), "a copy");
                if (recipe.Loops)
                    Assert.InRange(
                        Math.Abs(samples[0] - samples[^1]),
                        0,
                        samples.Skip(1).Zip(samples).Max(pair => Math.Abs(pair.First - pair.Second))
                    );
                else
                    Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 10);
            }
        );
        // The loudest effect and the loudest music may sound together, so their peaks are added
        // and must stay below full scale.
        Assert.InRange(loudest[false] + loudest[true], 0.5, 0.9);
    }

    static short[] Render(string recipe) => Synthesizer.Render(Recipe.Parse(recipe)[0]);
}
