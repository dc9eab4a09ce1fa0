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
        var cycles = Enumerable.Range(1, Mixer.SampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData(" bell C4")]
    [InlineData("x\n tuba C4")]
    [InlineData("x\n bell H4")]
    [InlineData("x\n bell C4 rign=1")]
    public void AMistakeInARecipeIsReported(string recipe) => Assert.Throws<FormatException>(() => Render(recipe));

    [Fact]
    public void EveryShippedClipIsSoftBriefDistinctAndFreeOfClicks()
    {
        HashSet<(int, long)> heard = [];
        Assert.All(
            Recipe.ReadAll(),
            recipe =>
            {
                var samples = Synthesizer.Render(recipe);
                var isMusic = recipe.Address.Contains("/BGM/");
                var seconds = samples.Length / (double)Mixer.SampleRate;
                Assert.InRange(seconds, isMusic ? 15 : 0.03, isMusic ? 26 : 3);
                Assert.InRange(samples.Max(sample => Math.Abs(sample)) / 32767.0, 0.1, isMusic ? 0.2 : 0.65);
                Assert.InRange(samples.Average(sample => sample) / 32767, -0.005, 0.005);
                Assert.True(heard.Add((samples.Length, samples.Sum(sample => (long)sample * sample))), "a copy");
                if (recipe.Loops)
                    Assert.InRange(samples[0] - samples[^1], -400, 400);
                else
                    Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 10);
            }
        );
    }

    static short[] Render(string recipe) => Synthesizer.Render(Recipe.Parse(recipe)[0]);
}
