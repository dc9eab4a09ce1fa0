/*
 * Renders the parts of a recipe into timed notes, adds them up in one float buffer and scales that
 * to 16-bit samples. One random generator, seeded from the recipe's address, passes through the
 * parts in turn, so a change in the order or number of its draws alters what is rendered
 * afterwards. Times stay in seconds until Samples turns them into indices.
 */
namespace Cardvale.Engine;

/// <summary>Turns a recipe into samples, the same every time.</summary>
public static class Synthesizer
{
    /// <summary>The reflections of a small hall: their delays in seconds, and their levels.</summary>
    static readonly (float Delay, float Level)[] reflections =
    [
        (0.037f, 0.8f),
        (0.061f, -0.7f),
        (0.097f, 0.55f),
        (0.139f, -0.42f),
        (0.191f, 0.3f),
        (0.257f, -0.2f),
    ];

    public static AudioClip ToClip(Recipe recipe, bool isMusic) =>
        new(recipe.Address[(recipe.Address.LastIndexOf('/') + 1)..], () => Render(recipe), isMusic);

    public static short[] Render(Recipe recipe)
    {
        var heading = recipe.Heading;
        var step = heading.Setting("step", 0.08f);
        // A loop is counted in the heading's steps: loop=64 at the default step lasts 64 * 0.08 =
        // 5.12 seconds.
        var loop = heading.Setting("loop", 0) * step;
        var random = new Random(recipe.Address.Sum(letter => letter));
        // The list makes the lazy Perform run once; a second pass would draw further random
        // numbers and yield other notes.
        var notes = recipe
            .Parts.SelectMany(part => Perform(part, step, loop, heading.Setting("room", 0), random))
            .ToList();

        var mix = new float[recipe.Loops ? Samples(loop) : notes.Max(note => note.Start + note.Sound.Length)];
        foreach (var (start, gain, sound) in notes)
            for (var i = 0; i < sound.Length; i++)
                // What rings past the end of a loop sounds at its beginning, so the seam cannot be heard.
                mix[(start + i) % mix.Length] += sound[i] * gain;

        // Scaling to the peak means that gains matter only relative to one another.
        var scale = short.MaxValue * heading.Setting("peak", 0.5f) / Math.Max(mix.Max(), -mix.Min());
        return Array.ConvertAll(mix, sample => (short)(sample * scale));
    }

    static IEnumerable<(int Start, float Gain, float[] Sound)> Perform(
        Recipe.Line part,
        float step,
        float loop,
        float room,
        Random random
    )
    {
        var instrument = Instrument.Named(part.Name);
        var (ring, gain, loose) = (
            part.Setting("ring", instrument.Ring),
            part.Setting("gain", 1),
            part.Setting("loose", 0)
        );
        step = part.Setting("step", step);
        // In a loop the words repeat until it is full, even at the part's own step: 5.12 seconds
        // at 0.16 is 32 steps, rounded because float division may miss the whole number.
        var steps = loop > 0 ? MathF.Round(loop / step) : part.Words.Count * part.Setting("times", 1);
        var sounds = new Dictionary<string, float[]>();
        // Rests fade too, since the gain changes in the loop's header, which continue still runs.
        for (var i = 0; i < steps; i++, gain *= part.Setting("fade", 1))
        {
            var word = part.Words[i % part.Words.Count];
            if (word == "-")
                continue;
            var start = Samples(part.Setting("at", 0) + (i + loose * random.NextSingle()) * step);
            foreach (var note in word.Split('+'))
            {
                if (!sounds.TryGetValue(note, out var sound))
                {
                    var glide = note.Split('>');
                    sounds[note] = sound = InRoom(
                        instrument.Play(Hertz(glide[0]), Hertz(glide[^1]), ring, random),
                        room
                    );
                }
                // The cap keeps even the loosest note above 40% of its gain.
                yield return (start, gain * (1 - Math.Min(loose, 0.6f) * random.NextSingle()), sound);
            }
        }
    }

    /// <summary>
    /// The last reflection must have the longest delay, since it alone sizes the tail.
    /// </summary>
    static float[] InRoom(float[] dry, float room)
    {
        if (room == 0)
            return dry;
        var wet = new float[dry.Length + Samples(reflections[^1].Delay)];
        dry.CopyTo(wet, 0);
        foreach (var (delay, level) in reflections)
            for (int i = 0, offset = Samples(delay); i < dry.Length; i++)
                wet[offset + i] += dry[i] * level * room;
        return wet;
    }

    /// <summary>The pitch of a note such as "A4", "F#5" or "Bb3".</summary>
    static float Hertz(string note)
    {
        if (note is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw new FormatException($"{note} is no note.");
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // A letter's index is its semitones above C, with A at 9: Bb3 gives 11 - 1 - 12 - 9 = -11,
        // about 233 Hz.
        var fromA4 = "C D EF G A B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - 9;
        return 440 * MathF.Pow(2, fromA4 / 12f);
    }

    static int Samples(float seconds) => (int)(seconds * Mixer.SampleRate);
}
