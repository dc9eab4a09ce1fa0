/*
 * Plays sound through three players, one each for one-shot effects, a looping effect and music. A
 * play call looks up a clip name and passes it to WithClip, which loads the clip and then runs a
 * callback that makes the player on first use and starts it. LoadAudioMixer has to run first,
 * since without a mixer a play call logs an error and does nothing else.
 */
namespace Cardvale.Client;

/// <summary>Plays all of the game's sound: overlapping effects and clicks, one looping effect, and one music track.</summary>
public static partial class SoundManager
{
    const string ONE_SHOT_OBJ_NAME = "One Shot Audio";
    const string LOOP_OBJ_NAME = "Loop Shot Audio";
    const string BGM_OBJ_NAME = "BGM Audio";

    static Mixer? _AudioMixer;
    static AudioSource? _OneShotSource;
    static AudioSource? _LoopShotSource;
    static AudioSource? _BGMSource;

    public static void LoadAudioMixer()
    {
        _AudioMixer = ResourcesLoadManager.LoadAudioMixerFromResources();
        ApplyLevels();
    }

    public static void PlayAudio(SFX fx) => PlayOnce(_SfxName[fx]);

    public static void PlayAudio(Click fx) => PlayOnce(_ClickPath[fx]);

    /// <summary>Starts the track from its beginning, even when it is the one playing.</summary>
    public static void PlayAudio(BGM bgm) =>
        WithClip(
            _BGMName[bgm],
            (mixer, clip) => (_BGMSource ??= NewPlayer(BGM_OBJ_NAME, mixer, mixer.Music)).Play(clip, loop: true)
        );

    /// <summary>Replaces the looping effect, and hands over its player so that the caller can stop it.</summary>
    public static void PlayAudioLoop(SFX fx, Action<AudioSource> callback) =>
        WithClip(
            _SfxName[fx],
            (mixer, clip) =>
            {
                // There is one loop player, so the source handed to the callback is shared:
                // stopping it later stops whichever loop it is playing by then.
                _LoopShotSource ??= NewPlayer(LOOP_OBJ_NAME, mixer, mixer.Effects);
                _LoopShotSource.Play(clip, loop: true);
                callback(_LoopShotSource);
            }
        );

    /// <summary>
    /// Compares clip names without asking whether the player is sounding; before any music has been
    /// played the left side is null and the answer is false.
    /// </summary>
    public static bool IsCurrentlyPlayBGM(BGM bgm) => _BGMSource?.Clip?.Name == _BGMName[bgm];

    public static void StopSFXAudio()
    {
        _OneShotSource?.Stop();
        _LoopShotSource?.Stop();
    }

    /// <summary>
    /// Forgets the mixer along with the players, so that players made after the next LoadAudioMixer
    /// are bound to the new mixer.
    /// </summary>
    public static void Clear() => (_AudioMixer, _OneShotSource, _LoopShotSource, _BGMSource) = (null, null, null, null);

    static void PlayOnce(string name) =>
        WithClip(
            name,
            static (mixer, clip) =>
                (_OneShotSource ??= NewPlayer(ONE_SHOT_OBJ_NAME, mixer, mixer.Effects)).PlayOneShot(clip)
        );

    static void WithClip(string name, Action<Mixer, AudioClip> play)
    {
        if (_AudioMixer is { } mixer)
            ResourcesLoadManager.LoadAudioClip(name, clip => play(mixer, clip));
        else
            Log.Error("AudioMixer haven't been init yet.");
    }

    static AudioSource NewPlayer(string name, Mixer mixer, MixerBus output) =>
        new Node(name) { SurvivesSceneChange = true }
            .SetParent(null)
            .Add(new AudioSource(mixer, output));
}
