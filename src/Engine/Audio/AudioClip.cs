namespace Cardvale.Engine;

/// <summary>A mono sound whose samples are made on a worker when a sound device first needs them.</summary>
public sealed class AudioClip(string name, Func<short[]> make, bool isMusic = false)
{
    volatile short[]? samples;
    int requested;

    public string Name { get; } = name;

    /// <summary>Music is long, so its samples are kept only while it plays.</summary>
    public bool IsMusic { get; } = isMusic;

    /// <summary>Null until they have been made.</summary>
    internal short[]? Samples => samples;

    internal void Prepare()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0)
            Background.Run(() => samples = make());
    }

    internal void Release()
    {
        samples = null;
        Volatile.Write(ref requested, 0);
    }
}
