namespace Cardvale.Client;

public static partial class SoundManager
{
    public const string MusicSliderKey = "SettingSliderMusic";
    public const string SoundSliderKey = "SettingSliderSound";
    public const float DefaultSlider = 0.5f;

    public enum MixerGroup
    {
        Master,
        BGM,
        SFX,
    }

    /// <summary>The music switch as it stands; <see cref="BGMEnabled"/> changes it and is heard.</summary>
    public static bool IsBGMEnabled { get; private set; }

    public static bool IsSFXEnabled { get; private set; }

    public static bool BGMEnabled
    {
        get => IsBGMEnabled;
        set
        {
            IsBGMEnabled = value;
            ApplyLevels();
        }
    }

    public static bool SFXEnabled
    {
        get => IsSFXEnabled;
        set
        {
            IsSFXEnabled = value;
            ApplyLevels();
        }
    }

    /// <summary>In decibels; kept, but not heard, while the music is switched off.</summary>
    public static float BGMVolume
    {
        get;
        set
        {
            field = value;
            ApplyLevels();
        }
    }

    /// <summary>In decibels; kept, but not heard, while the effects are switched off.</summary>
    public static float SFXVolume
    {
        get;
        set
        {
            field = value;
            ApplyLevels();
        }
    }

    public static void InitAudioMixerValue()
    {
        RestoreMusic();
        SFXVolume = SliderToDecibels(Preferences.GetFloat(SoundSliderKey, DefaultSlider));
    }

    /// <summary>Silences the music for a while, without touching the player's switch.</summary>
    public static void SilenceMusic() => BGMVolume = MixerBus.Silence;

    /// <summary>Brings the music back to the level of the player's slider.</summary>
    public static void RestoreMusic() =>
        BGMVolume = SliderToDecibels(Preferences.GetFloat(MusicSliderKey, DefaultSlider));

    public static float SliderToDecibels(float slider) =>
        20 * MathF.Log10(slider > 0.0001f ? Math.Min(slider, 1) : 0.0001f);

    /// <summary>Sets a group's level in the mixer itself. The master has no level of its own.</summary>
    public static void SetVolume(float volume, MixerGroup group)
    {
        if (group == MixerGroup.BGM)
            _AudioMixer?.Music.Decibels = volume;
        else if (group == MixerGroup.SFX)
            _AudioMixer?.Effects.Decibels = volume;
    }

    static void ApplyLevels()
    {
        SetVolume(BGMEnabled ? BGMVolume : MixerBus.Silence, MixerGroup.BGM);
        SetVolume(SFXEnabled ? SFXVolume : MixerBus.Silence, MixerGroup.SFX);
    }
}
