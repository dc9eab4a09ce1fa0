namespace Cardvale.Client.Tests;

/// <summary>
/// A sound device for the headless driver: at full volume it takes the mixer's signal in step with the virtual clock,
/// as a real device would between frames, and notes every clip started, with its bus and frame.
/// </summary>
sealed class Speaker
{
    readonly Driver driver;
    readonly float[] block = new float[512];
    Mixer? mixer;
    DateTimeOffset heardUntil;
    double owed;

    public Speaker(Driver driver)
    {
        this.driver = driver;
        driver.Pumping += Listen;
    }

    public int Frame { get; private set; }
    public List<(string Clip, bool OnMusicBus, bool IsMusic, int Frame)> Played { get; } = [];

    /// <summary>The loudest sample that reached the device, and the loudest sum before the mixer's limiter.</summary>
    public float Peak { get; private set; }
    public float LoudestSum { get; private set; }
    public int CutShort { get; private set; }
    public bool AtFullVolume { get; private set; }

    public int Count(string clip) => Played.Count(play => play.Clip == clip);

    /// <summary>The peaks of the signal and of the sum while the moment plays out.</summary>
    public (float Peak, float Sum) Measure(Action moment)
    {
        var (peak, sum) = (Peak, LoudestSum);
        (Peak, LoudestSum, mixer!.LoudestSum) = (0, 0, 0);
        moment();
        var heard = (Peak, LoudestSum);
        (Peak, LoudestSum) = (Math.Max(peak, Peak), Math.Max(sum, LoudestSum));
        return heard;
    }

    void Listen()
    {
        if (Stage.Host.Mixer != mixer)
            Attach(Stage.Host.Mixer);
        // Every start of the game sets the volumes from the saved sliders: at the top, both buses play at 0 dB.
        if (
            Preferences.GetFloat(SoundManager.MusicSliderKey) != 1
            || Preferences.GetFloat(SoundManager.SoundSliderKey) != 1
        )
        {
            Preferences.SetFloat(SoundManager.MusicSliderKey, 1);
            Preferences.SetFloat(SoundManager.SoundSliderKey, 1);
            SoundManager.InitAudioMixerValue();
        }
        var now = driver.Clock.GetUtcNow();
        if (now == heardUntil)
            return;
        Frame++;
        AtFullVolume |= mixer!.Music.Decibels == 0 && mixer.Effects.Decibels == 0 && SoundManager.IsBGMEnabled;
        for (owed += (now - heardUntil).TotalSeconds * Mixer.SampleRate; owed >= block.Length; owed -= block.Length)
        {
            mixer.Render(block);
            foreach (var sample in block)
                Peak = float.IsFinite(sample) ? Math.Max(Peak, Math.Abs(sample)) : float.PositiveInfinity;
        }
        heardUntil = now;
        (LoudestSum, CutShort) = (Math.Max(LoudestSum, mixer.LoudestSum), mixer.CutShort);
    }

    void Attach(Mixer next)
    {
        mixer = next;
        mixer.HasDevice = true;
        mixer.Played += (clip, bus) => Played.Add((clip.Name, bus == next.Music, clip.IsMusic, Frame));
        (heardUntil, owed) = (driver.Clock.GetUtcNow(), 0);
    }
}
