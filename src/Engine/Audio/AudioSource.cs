namespace Cardvale.Engine;

/// <summary>A player of one clip at a time, or of any number of overlapping one-shots. It falls silent with its node.</summary>
public sealed class AudioSource(Mixer mixer, MixerBus output) : Component
{
    /// <summary>The clip last given to <see cref="Play"/>, also after it has been stopped.</summary>
    public AudioClip? Clip { get; private set; }
    public bool IsLooping { get; private set; }

    /// <summary>Plays the clip from its start, in place of all that this source was playing.</summary>
    public void Play(AudioClip clip, bool loop)
    {
        Stop();
        (Clip, IsLooping) = (clip, loop);
        mixer.Play(clip, output, this, loop);
    }

    public void PlayOneShot(AudioClip clip) => mixer.Play(clip, output, this);

    public void Stop()
    {
        IsLooping = false;
        mixer.Stop(this);
    }

    protected override void OnDisable() => Stop();
}
