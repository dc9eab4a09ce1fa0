namespace Cardvale.Engine;

/// <summary>A struck, plucked or brushed thing: partials that die away at their own speeds, and a breath of noise.</summary>
/// <param name="Attack">Seconds until the note is at its loudest.</param>
/// <param name="Ring">Seconds from there until it has died away, unless the recipe says otherwise.</param>
/// <param name="Noise">The level of the noise around the note's pitch, and its share of the ring.</param>
/// <param name="Partials">Each one's pitch as a multiple of the note's, its level, and its share of the ring.</param>
sealed record Instrument(
    float Attack,
    float Ring,
    (float Level, float Life) Noise,
    (float Ratio, float Level, float Life)[] Partials
)
{
    const float HighestPartial = 12_000;

    /// <summary>The decay, in powers of e, at which a sound counts as gone.</summary>
    const float Decay = 5.5f;

    static readonly Dictionary<string, Instrument> all = new()
    {
        ["wood"] = new(0.002f, 0.3f, (0.25f, 0.06f), [(1, 1, 1), (3.93f, 0.22f, 0.3f), (9.2f, 0.05f, 0.12f)]),
        ["knock"] = new(
            0.001f,
            0.11f,
            (0.9f, 0.35f),
            [(1, 1, 1), (1.72f, 0.6f, 0.7f), (2.9f, 0.4f, 0.45f), (5.3f, 0.2f, 0.2f)]
        ),
        ["pluck"] = new(
            0.003f,
            0.8f,
            default,
            [(1, 1, 1), (2, 0.45f, 0.7f), (3, 0.25f, 0.45f), (4, 0.12f, 0.3f), (5, 0.06f, 0.2f)]
        ),
        ["bass"] = new(0.012f, 1.2f, default, [(1, 1, 1), (2, 0.4f, 0.6f), (3, 0.12f, 0.35f)]),
        ["bell"] = new(
            0.002f,
            0.8f,
            default,
            [(1, 1, 1), (2, 0.25f, 0.6f), (3.01f, 0.12f, 0.35f), (5.4f, 0.05f, 0.15f)]
        ),
        ["gong"] = new(
            0.006f,
            1.4f,
            default,
            [(1, 1, 1), (1.007f, 0.5f, 1), (2.01f, 0.35f, 0.6f), (2.76f, 0.18f, 0.4f), (4.1f, 0.08f, 0.2f)]
        ),
        ["reed"] = new(0.03f, 0.45f, default, [(1, 1, 1), (2, 0.15f, 1), (3, 0.35f, 0.8f), (5, 0.12f, 0.6f)]),
        ["pad"] = new(0.9f, 4.5f, default, [(1, 1, 1), (1.004f, 0.6f, 1), (2, 0.15f, 0.8f)]),
        ["drop"] = new(0.004f, 0.16f, default, [(1, 1, 1)]),
        ["drum"] = new(0.002f, 0.28f, (0.5f, 0.15f), [(1, 1, 1), (1.59f, 0.35f, 0.5f), (2.3f, 0.15f, 0.3f)]),
        ["chip"] = new(
            0.0005f,
            0.05f,
            (1.1f, 0.3f),
            [(1, 1, 1), (1.47f, 0.7f, 0.8f), (2.09f, 0.45f, 0.6f), (2.83f, 0.25f, 0.4f)]
        ),
        ["coin"] = new(
            0.001f,
            0.35f,
            (0.3f, 0.04f),
            [(1, 1, 1), (1.005f, 0.5f, 0.9f), (2.32f, 0.35f, 0.6f), (3.91f, 0.15f, 0.35f)]
        ),
        ["card"] = new(0.002f, 0.06f, (2, 1), []),
        ["swish"] = new(0.07f, 0.16f, (1.4f, 1), []),
    };

    public static Instrument Named(string name) =>
        all.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument {name}.");

    /// <summary>One note, gliding from one pitch to another, in hertz. It begins and ends at zero.</summary>
    public float[] Play(float from, float to, float ring, Random random)
    {
        var note = new float[(int)((Attack + ring) * Mixer.SampleRate)];
        foreach (var (ratio, level, life) in Partials)
        {
            if (Math.Max(from, to) * ratio > HighestPartial)
                continue;
            var phase = 0f;
            Add(note, level, ring * life, progress => MathF.Sin(phase = (phase + Step(progress) * ratio) % MathF.Tau));
        }

        // White noise through a broad band-pass around the pitch, and a low-pass that takes off the hiss.
        float low = 0,
            band = 0,
            soft = 0;
        if (Noise.Level > 0)
            Add(
                note,
                Noise.Level,
                ring * Noise.Life,
                progress =>
                {
                    var tuning = Math.Min(Step(progress), 0.9f);
                    low += tuning * band;
                    band += tuning * (random.NextSingle() * 2 - 1 - low - 0.8f * band);
                    return (soft += 0.6f * (band - soft)) * 0.5f / MathF.Sqrt(tuning);
                }
            );
        return note;

        // A glide covers most of its way while the note is still loud.
        float Step(float progress) =>
            float.Lerp(to, from, (1 - progress) * (1 - progress) * (1 - progress)) * MathF.Tau / Mixer.SampleRate;
    }

    void Add(float[] note, float level, float ring, Func<float, float> wave)
    {
        var rise = (int)(Attack * Mixer.SampleRate);
        var length = Math.Min(note.Length, rise + (int)(ring * Mixer.SampleRate));
        var floor = MathF.Exp(-Decay);
        for (var i = 0; i < length; i++)
        {
            var envelope =
                i < rise
                    ? 0.5f - 0.5f * MathF.Cos(MathF.PI * i / rise)
                    : (MathF.Exp(-Decay * (i - rise) / (length - rise)) - floor) / (1 - floor);
            note[i] += level * envelope * wave((float)i / note.Length);
        }
    }
}
