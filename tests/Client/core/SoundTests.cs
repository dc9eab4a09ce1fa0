/*
 * Plays sounds through SoundManager and judges them by the mixer, either by the clip names it
 * reports or by the samples it renders. The constructor registers the clips first, ticks so that
 * the loads can finish, and then loads the mixer and starts recording names in played. Every test
 * relies on that order.
 */
using static Cardvale.Client.SoundManager;

namespace Cardvale.Client.Tests;

public class SoundTests : GameTest
{
    readonly Mixer mixer;
    readonly List<string> played = [];

    public SoundTests()
    {
        // A clip's label is the part of its recipe's address before the first slash; Distinct
        // loads each label once.
        foreach (var label in Recipe.ReadAll().Select(recipe => recipe.Address.Split('/')[0]).Distinct())
            Addressables.LoadLabel<AudioClip>(
                label,
                handle =>
                {
                    foreach (var clip in handle.Assets)
                        ResourcesLoadManager.AddAudioClip(clip.Name, clip);
                }
            );
        Driver.Tick();
        LoadAudioMixer();
        mixer = Stage.Host.Mixer;
        mixer.Played += (clip, _) => played.Add(clip.Name);
    }

    [Fact]
    public void EverySoundHasItsClipAndNoClipIsSpare()
    {
        // The highest value of SFX and of Click is left out, while BGM is played in full.
        Array.ForEach(Enum.GetValues<SFX>()[..^1], PlayAudio);
        Array.ForEach(Enum.GetValues<Click>()[..^1], PlayAudio);
        Array.ForEach(Enum.GetValues<BGM>(), PlayAudio);
        Assert.DoesNotContain(Driver.Logged, entry => entry.Level >= LogLevel.Warning);
        // Equal counts mean that no recipe is left without a sound that plays it.
        Assert.Equal(Recipe.ReadAll().Count(), played.Distinct().Count());
    }

    [Fact]
    public void AVolumeIsHeardOnlyWhileItsSwitchIsOn()
    {
        Preferences.SetFloat("SettingSliderSound", 0);
        InitAudioMixerValue();
        Assert.Equal(-80, mixer.Music.Decibels);
        (BGMEnabled, SFXEnabled) = (true, true);
        // -6.02 decibels is half amplitude, 20·log10(0.5). The effects stay at -80 with their
        // switch on, because their slider is at 0.
        Assert.Equal(-6.02, mixer.Music.Decibels, 2);
        Assert.Equal(-80, mixer.Effects.Decibels, 2);
    }

    [Fact]
    public void MusicGoesOnWhenTheEffectsAreStopped()
    {
        (mixer.HasDevice, SFXEnabled) = (true, true);
        PlayAudio(BGM.Slot);
        PlayAudioLoop(SFX.PiggybankIdle1, _ => { });
        PlayAudio(SFX.SlotJackpot);
        Assert.True(PeakOver(0.2) > 0.1);
        StopSFXAudio();
        // This render is thrown away to let the stopped effects die out before exact silence is
        // demanded. The music is silent just because its switch is still off; turning it on shows
        // that it kept playing.
        PeakOver(0.1);
        Assert.Equal(0, PeakOver(3));
        BGMEnabled = true;
        Assert.True(PeakOver(2) > 0.05);
        Assert.Equal((true, false), (IsCurrentlyPlayBGM(BGM.Slot), IsCurrentlyPlayBGM(BGM.Lobby)));
    }

    [Fact]
    public void TheJackpotSwitchClicksAndTellsTheServer()
    {
        GameOptionManager.JackpotNameShowDisabled = true;
        var toggle = OnScreen(Kit.Switch().With(new GameOptionToggle(Const.GameOption.NO_JACKPOT_ANNOUNCE)));
        Driver.Tick();
        Driver.Click(toggle);
        Assert.False(GameOptionManager.JackpotNameShowDisabled);
        Driver.Click(toggle);
        AssertSent(ApiTranslator.CreateGameOptionOff(4), ApiTranslator.CreateGameOptionOn(4));
        Assert.Equal(["btn_click_back", "btn_click"], played.Distinct());
    }

    [Fact]
    public void TheMascotClockRingsWhenItIsSetAndAgainInItsLastThreeSeconds()
    {
        var clock = GameObjectFactory.NewZoboClock(OnScreen(Kit.Box("Holder"))).Require<ZoboClock>();
        clock.Setup(10, null);
        Run(6.9);
        Assert.Equal(["alert_3"], played);
        // The clock was set to 10 seconds, so the second ring falls between 6.9 and 7.1 seconds,
        // when 3 are left.
        Run(0.2);
        Assert.Equal(["alert_3", "alert_4"], played);
    }

    /// <summary>
    /// Returns the largest absolute sample of the rendered sound. The buffer's length sets how much
    /// sound passes, not the driver's clock, which moves by one tick.
    /// </summary>
    float PeakOver(double seconds)
    {
        Driver.Tick();
        var output = new float[(int)(seconds * Mixer.SampleRate)];
        mixer.Render(output);
        return output.Max(Math.Abs);
    }
}
