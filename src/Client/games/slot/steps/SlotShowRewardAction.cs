/*
 * Presents a spin's rewards as one step of the action queue. The constructor picks a single
 * animation for them, and Start sums the winnings and branches on that choice. No win and chip
 * wins end the step inside Start, while larger wins end it through CheckEndEvent, called by the
 * result window or the skip button. Both ways meet in EndEvent, which lets the queue go on once
 * only.
 */
namespace Cardvale.Client;

/// <summary>
/// Shows what a spin won: the room's log line, the amount, the sound, the winning lines and the biggest reward
/// animation. A small win lets the queue go on at once; a big one waits for its animation or the skip button.
/// </summary>
public sealed class SlotShowRewardAction : VisualActionBased
{
    /// <summary>
    /// The numbers are compared with the animation value in the server's rewards, so they must keep
    /// matching it.
    /// </summary>
    public enum SlotAnimation
    {
        NONE = 0,
        JACKPOT = 1,
        MEGA_WIN = 2,
        BIG_WIN = 3,
        BONUS_WIN = 4,
        BIG_CHIP = 5,
        CHIP = 6,
        BONUS_SPIN = 7,
    }

    /// <summary>
    /// Order decides, not the enum's numbers: BONUS_SPIN (7) comes before BIG_CHIP (5). A value
    /// left out of this list would never be chosen.
    /// </summary>
    static readonly SlotAnimation[] Priority =
    [
        SlotAnimation.JACKPOT,
        SlotAnimation.MEGA_WIN,
        SlotAnimation.BIG_WIN,
        SlotAnimation.BONUS_WIN,
        SlotAnimation.BONUS_SPIN,
        SlotAnimation.BIG_CHIP,
        SlotAnimation.CHIP,
    ];

    readonly SlotActionBar _ActionBar;
    readonly SlotObject _Slot;
    readonly SlotRewardResult[] _Rewards;
    readonly SlotActionController _ActionController;
    bool _Skipped;
    bool _Ended;

    public SlotAnimation _RewardAnim { get; }

    public SlotShowRewardAction(
        SlotActionBar actionBar,
        SlotObject slot,
        SlotActionController controller,
        SlotRewardResult[] rewards
    )
    {
        (_ActionBar, _Slot, _ActionController, _Rewards) = (actionBar, slot, controller, rewards);
        _RewardAnim = Biggest(rewards);
    }

    /// <summary>
    /// Rewards with animations 6 and 7 give BONUS_SPIN, which stands earlier in Priority than CHIP.
    /// An empty array, or one without a listed value, gives NONE.
    /// </summary>
    public static SlotAnimation Biggest(SlotRewardResult[] rewards)
    {
        foreach (var anim in Priority)
        {
            foreach (var reward in rewards)
            {
                if (reward.animation == (uint)anim)
                    return anim;
            }
        }
        return SlotAnimation.NONE;
    }

    public override void Start()
    {
        var (chips, spins) = (0UL, 0u);
        foreach (var reward in _Rewards)
            (chips, spins) = (chips + reward.reward_chip, spins + reward.free_spin);
        // Stays null when neither chips nor free spins were won, and then the room gets no
        // message.
        var kind =
            chips > 0 && spins > 0 ? SlotMessageType.WIN_N_FREE
            : spins > 0 ? SlotMessageType.FREE
            : chips > 0 ? SlotMessageType.WIN
            : (SlotMessageType?)null;
        if (kind is { } type)
            SlotRoom.Current?.ShowMessage(type);
        if (chips != 0)
            _ActionBar.SetupWinChipText(chips);
        switch (_RewardAnim)
        {
            case SlotAnimation.CHIP:
                SoundManager.PlayAudio(SoundManager.SFX.SlotWin);
                break;
            case SlotAnimation.JACKPOT:
                LowerMusic();
                SoundManager.PlayAudio(SoundManager.SFX.SlotJackpot);
                break;
            case SlotAnimation.NONE:
                SoundManager.PlayAudio(SoundManager.SFX.SlotLose);
                break;
            default:
                LowerMusic();
                SoundManager.PlayAudio(SoundManager.SFX.SlotBigwin);
                break;
        }
        var lines = new uint[_Rewards.Length];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = _Rewards[i].line;
        if (_RewardAnim is SlotAnimation.BIG_CHIP or SlotAnimation.CHIP)
        {
            _Slot.AnimatePayLinesWin(lines);
            // Ends the step before the result is shown, so the next action need not wait; the
            // lines stay until the result's callback hides them.
            EndEvent();
            SlotResult.Create(_RewardAnim, _Slot.SlotHideAllPayline, chips);
            return;
        }
        if (_RewardAnim == SlotAnimation.NONE)
        {
            EndEvent();
            return;
        }
        _Slot.AnimatePayLinesWin(lines);
        var window = SlotResult.Create(_RewardAnim, CheckEndEvent, chips);
        // Skipping ends the step first and then closes the window if it still stands; should that
        // close call back, _Skipped makes the second call do nothing.
        _ActionController.EnableSkipButton(() =>
        {
            CheckEndEvent();
            if (window.IsAlive)
                window.Close();
        });
    }

    void CheckEndEvent()
    {
        if (_Skipped)
            return;
        _Skipped = true;
        _Slot.SlotHideAllPayline();
        EndEvent();
    }

    void EndEvent()
    {
        if (_Ended)
            return;
        _Ended = true;
        // Undoes LowerMusic; the small and losing outcomes pass through here too, though they
        // never lowered it.
        SoundManager.RestoreMusic();
        _ActionController.DisableSkipButton();
        InvokeEndEvent();
    }

    /// <summary>Half the player's music level, while a big win sounds.</summary>
    public static void LowerMusic() =>
        SoundManager.BGMVolume = SoundManager.SliderToDecibels(
            Preferences.GetFloat(SoundManager.MusicSliderKey, SoundManager.DefaultSlider) / 2
        );
}
