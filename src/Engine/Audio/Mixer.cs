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

    /// <summary>Raised on the main thread for each clip that is started, audible or not.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>Makes an effect's samples ahead of its first use.</summary>
    public void Preload(AudioClip clip)
    {
        if (HasDevice && !clip.IsMusic)
            clip.Prepare();
    }

    public void Play(AudioClip clip, MixerBus bus, object? owner = null, bool loop = false)
    {
        Played?.Invoke(clip);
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

    // A free voice, or else the oldest one-shot. Copies of an effect that start together would only be louder.
    Voice? VoiceFor(AudioClip clip, bool loop)
    {
        Voice? chosen = null;
        foreach (var voice in voices)
        {
            if (!loop && voice.Clip == clip && voice is { Position: 0, Loops: false, IsStopping: false })
                return null;
            if (voice.Clip is null || (!voice.Loops && (chosen is null || IsOlder(voice, chosen))))
                chosen = voice;
        }
        return chosen;

        static bool IsOlder(Voice voice, Voice other) => other.Clip is not null && voice.Position > other.Position;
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
        foreach (ref var sample in output)
        {
            loudness = Math.Max(Math.Abs(sample), Math.Max(loudness * Recovery, Knee));
            if (loudness > Knee)
                sample *= (Knee + room * MathF.Tanh((loudness - Knee) / room)) / loudness;
        }
    }
}
