/*
 * Plays made-up clips into a Mixer and checks the samples that Render gives back, with no sound
 * device involved. The clips are mostly steady levels, so an output sample tells by simple
 * addition which sounds are heard. Samples are prepared in the background, so a sound has to be
 * settled before rendering, and each Render goes on from where the last one ended.
 */
namespace Cardvale.Engine.Tests;

public class MixerTests
{
    const int Second = Mixer.SampleRate;

    /// <summary>
    /// The test framework makes a new instance for each test, so no sound carries over. HasDevice
    /// is set because without it no samples are made.
    /// </summary>
    readonly Mixer mixer = new() { HasDevice = true };

    [Fact]
    public void OneShotsOverlapAndFollowTheirOwnGroup()
    {
        // A level of -20 decibels is a factor of 0.1, so a clip at 0.5 comes out at 0.05.
        mixer.Effects.Decibels = -20;
        mixer.Music.Decibels = MixerBus.Silence;
        var clip = Steady(0.5f, 100);
        Play(clip);
        Play(clip);
        mixer.Play(Steady(0.5f, 1000), mixer.Music);
        // The same clip played twice before any rendering is heard once: 0.05, not 0.1.
        Assert.Equal(0.05, Render(50)[^1], 3);

        Play(clip);
        var output = Render(150);
        // The new play overlaps the last 50 samples of the first for 0.1, goes on alone at 0.05,
        // and has ended by sample 125.
        Assert.Equal([0.1, 0.05, 0], new[] { output[25], output[75], output[125] }.Select(x => Math.Round(x, 3)));
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndThenFadesWithoutAClick()
    {
        Play(Steady(0.5f, 100), loop: true);
        mixer.Play(Steady(0.1f, 100), mixer.Effects, owner: "another", loop: true);
        Settle();
        Assert.All(Render(1000), sample => Assert.Equal(0.6, sample, 3));

        mixer.Stop(this);
        var output = Render(Second / 10);
        Assert.Equal(0.1, output[^1], 3);
        // Each sample is paired with the one before it, the first with the 0.6 heard before the
        // stop. Steps below 0.002 spread the fall of 0.5 over more than 250 samples.
        Assert.True(output.Zip(output.Prepend(0.6f)).All(pair => Math.Abs(pair.First - pair.Second) < 0.002));
    }

    [Fact]
    public void ACrowdOfLoudSoundsNeitherClipsNorAllocatesNorCutsALoop()
    {
        Play(Steady(0.25f, 100), loop: true);
        for (var i = 0; i < 50; i++)
            Play(Steady(1, 1000));
        Assert.InRange(Render(500).Max(), 0.9, 0.99);

        var output = new float[Second];
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The buffer is made beforehand and the helper is avoided, since its new array would count
        // as an allocation.
        mixer.Render(output);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The fifty sounds of 1000 samples are over, and the loop is back at its own level.
        Assert.Equal(0.25, output[^1], 3);
    }

    [Fact]
    public void ASumFarBeyondFullScaleIsTurnedDownWithoutWrappingOrFlippingItsWaves()
    {
        var wave = Sine(0.6f, Second);
        for (var i = 0; i < 8; i++)
            Play(new($"tone {i}", () => wave));
        var output = Render(Second / 2);
        // Eight waves of 0.6 add up to 4.8 before being turned down.
        Assert.InRange(mixer.LoudestSum, 4.7, 4.9);
        Assert.All(output, sample => Assert.InRange(sample, -0.99f, 0.99f));
        // Where the waves are clearly away from zero the output keeps their sign, which a wrapped sum would not.
        Assert.All(
            Enumerable.Range(0, output.Length).Where(i => Math.Abs(wave[i]) > 1000),
            i => Assert.Equal(Math.Sign(wave[i]), Math.Sign(output[i]))
        );
    }

    [Fact]
    public void WhenEveryVoiceIsTakenAFadingSoundMakesRoomBeforeTheOldestThatIsStillHeard()
    {
        for (var i = 0; i < 31; i++)
            Play(Steady(0.01f, Second));
        Render(100);
        mixer.Play(Steady(0.01f, Second), mixer.Effects, owner: "leaving");
        Render(100);
        mixer.Stop("leaving");
        // The 31 sounds and the leaving one fill all 32 voices. This one takes the fading voice,
        // so nothing is cut short and 32 times 0.01 is heard.
        Play(Steady(0.01f, Second));
        Assert.Equal((0, 0.32), (mixer.CutShort, Math.Round(Render(2000)[^1], 2)));

        // Now no voice is fading, so the oldest sound is cut and counted, and the level stays at
        // 0.32.
        Play(Steady(0.01f, Second));
        Assert.Equal((1, 0.32), (mixer.CutShort, Math.Round(Render(2000)[^1], 2)));
    }

    [Fact]
    public void SamplesAreMadeOnlyForADeviceAndMusicIsNotKept()
    {
        var (made, played) = (0, 0);
        var music = new AudioClip(
            "music",
            () =>
            {
                made++;
                return [1000];
            },
            isMusic: true
        );
        mixer.Played += (_, _) => played++;
        mixer.HasDevice = false;
        Play(music, loop: true);
        // Played is raised even without a device, though the samples are never asked for.
        Assert.Equal((0, 1), (made, played));

        mixer.HasDevice = true;
        for (var round = 1; round <= 2; round++)
        {
            Play(music, loop: true);
            // Samples that were kept would leave the count at 1 in the second round.
            Assert.Equal(round, made);
            Assert.True(Render(Second)[^1] > 0);
            mixer.Stop(this);
            Assert.Equal(0, Render(Second)[^1]);
        }
    }

    static short[] Sine(float level, int length) =>
        [.. Enumerable.Range(0, length).Select(i => (short)(level * short.MaxValue * MathF.Sin(i * MathF.Tau / 200)))];

    static AudioClip Steady(float level, int length) =>
        new("steady", () => [.. Enumerable.Repeat((short)(level * short.MaxValue), length)]);

    /// <summary>
    /// Waits for the background work that makes samples; the limit turns a hang into a failure.
    /// </summary>
    static void Settle() => Assert.True(SpinWait.SpinUntil(() => !Background.IsBusy, TimeSpan.FromSeconds(20)));

    /// <summary>
    /// The test itself is the owner, so Stop(this) ends these sounds and leaves those of other
    /// owners.
    /// </summary>
    void Play(AudioClip clip, bool loop = false)
    {
        mixer.Play(clip, mixer.Effects, this, loop);
        Settle();
    }

    float[] Render(int count)
    {
        var output = new float[count];
        mixer.Render(output);
        return output;
    }
}
