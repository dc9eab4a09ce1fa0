namespace Cardvale.Engine;

/// <summary>Sums all that is playing into one mono signal. Without a sound device it only reports what was played.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    const int MostVoices = 32;
    const float Knee = 0.7f;
    const float Ceiling = 0.98f;
    const float Recovery = 1 - 1 / (0.12f * SampleRate);

    readonly Lock gate = new();
    readonly Voice[] voices = [.. Enumerable.Range(0, MostVoices).Select(_ => new Voice())];
    float loudness;

    public MixerBus Music { get; } = new();
    public MixerBus Effects { get; } = new();

    /// <summary>Set by whoever calls <see cref="Render"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Raised on the main thread for each clip that is started on a bus, audible or not.</summary>
    public event Action<AudioClip, MixerBus>? Played;

    /// <summary>The loudest sample of the sum that the limiter was given: above 1 it would have clipped without it.</summary>
    public float LoudestSum { get; set; }

    /// <summary>How many sounds were cut off before their end to make room for newer ones.</summary>
    public int CutShort { get; private set; }

    /// <summary>Makes an effect's samples ahead of its first use.</summary>
    public void Preload(AudioClip clip)
    {
        if (HasDevice && !clip.IsMusic)
            clip.Prepare();
    }

    public void Play(AudioClip clip, MixerBus bus, object? owner = null, bool loop = false)
    {
        Played?.Invoke(clip, bus);
        if (!HasDevice)
            return;
        lock (gate)
        {
            VoiceFor(clip, loop)?.Start(clip, bus, owner, loop);
            clip.Prepare();
        }
    }

    /// <summary>Fades out all that was played for the owner.</summary>
    public void Stop(object owner)
    {
        lock (gate)
            foreach (var voice in voices)
                voice.IsStopping |= voice.Owner == owner;
    }

    /// <summary>Fills the buffer with the next samples. The sound device calls this from its own thread.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
            foreach (var voice in voices)
                if (voice.Clip is not null && !voice.AddTo(output))
                    Retire(voice);
        Limit(output);
    }

    // A free voice, else one that is fading out anyway, else the one-shot that has sounded longest, since it has died
    // away the most. Copies of an effect that start together would only be louder.
    Voice? VoiceFor(AudioClip clip, bool loop)
    {
        Voice? chosen = null;
        foreach (var voice in voices)
        {
            if (!loop && voice.Clip == clip && voice is { Position: 0, Loops: false, IsStopping: false })
                return null;
            if ((voice.Clip is null || !voice.Loops) && (chosen is null || Rank(voice) > Rank(chosen)))
                chosen = voice;
        }
        if (chosen is { Clip: not null, IsStopping: false })
            CutShort++;
        return chosen;

        static long Rank(Voice voice) =>
            voice.Clip is null ? long.MaxValue
            : voice.IsStopping ? long.MaxValue / 2 + voice.Position
            : voice.Position;
    }

    void Retire(Voice ended)
    {
        var clip = ended.Clip!;
        ended.Free();
        foreach (var voice in voices)
            if (voice.Clip == clip)
                return;
        if (clip.IsMusic)
            clip.Release();
    }

    // Above the knee the whole mix is turned down and recovers slowly, which keeps the shape of the waves.
    void Limit(Span<float> output)
    {
        const float room = Ceiling - Knee;
        var loudest = LoudestSum;
        foreach (ref var sample in output)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
            loudness = Math.Max(Math.Abs(sample), Math.Max(loudness * Recovery, Knee));
            if (loudness > Knee)
                sample *= (Knee + room * MathF.Tanh((loudness - Knee) / room)) / loudness;
        }
        LoudestSum = loudest;
    }
}
