namespace Cardvale.Engine;

/// <summary>One sounding clip. Its gain glides to every new level, since a jump would click.</summary>
sealed class Voice
{
    const float EffectGlide = 1 / (0.02f * Mixer.SampleRate);
    const float MusicGlide = 1 / (0.25f * Mixer.SampleRate);

    MixerBus bus = null!;
    float gain;

    /// <summary>Null while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }
    public object? Owner { get; private set; }
    public bool Loops { get; private set; }
    public bool IsStopping { get; set; }
    public int Position { get; private set; }

    public void Start(AudioClip clip, MixerBus output, object? owner, bool loop) =>
        (Clip, bus, Owner, Loops, IsStopping, Position, gain) = (
            clip,
            output,
            owner,
            loop,
            false,
            0,
            clip.IsMusic ? 0 : output.Gain
        );

    /// <summary>Adds the next samples to the output; tells whether there is more to come.</summary>
    public bool AddTo(Span<float> output)
    {
        if (Clip!.Samples is not { Length: > 0 } samples)
            return !IsStopping;
        var (target, glide) = (IsStopping ? 0 : bus.Gain, Clip.IsMusic ? MusicGlide : EffectGlide);
        for (var i = 0; i < output.Length; i++)
        {
            if (Position == samples.Length)
            {
                if (!Loops)
                    return false;
                Position = 0;
            }
            gain += Math.Clamp(target - gain, -glide, glide);
            output[i] += samples[Position++] * gain / short.MaxValue;
        }
        return !IsStopping || gain > 0;
    }

    public void Free() => (Clip, Owner) = (null, null);
}
