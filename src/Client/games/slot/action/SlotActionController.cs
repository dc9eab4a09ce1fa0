/*
 * Keeps the bet level, pay lines and play state in one shared config and raises onUpdateConfig so
 * that a listener can redraw. A press enters through DoAction, which from idle checks the chips,
 * sends the spin and moves on to SPIN or AUTO. ExecuteNextState then sends the next auto spin or
 * returns to idle. Free spins wrap around this: DoFreeSpinAction remembers the state it interrupts
 * and EndFreeState restores it. The affordability checks read the last value given to
 * UpdateCurrentChip, which is zero until its first call.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The slot's controls as rules: the bet level and pay lines, whether a spin is affordable, and the four states
/// (idle, one spin, auto play, free spins) that the bar shows. Every change is written into the config and told.
/// </summary>
public sealed class SlotActionController : ISlotAction
{
    /// <summary>
    /// Index into _Payouts, and what a spin sends in place of the amount. Change it through
    /// TakeLevel, or the bet and jackpot shown will differ from the level played.
    /// </summary>
    int _CurrentIndex;
    ulong _CurrentChip;
    readonly uint _RequiedMinChipMulti;
    readonly SlotActionConfig _Config;
    SlotPayout[] _Payouts;
    readonly uint _MaxPayLines;
    SlotActionState _BeforeFreeSpinState;
    /// <summary>
    /// Set from outside through SetSpin. It tells DoAction whether stopping auto play can go idle
    /// at once or must let a running spin finish.
    /// </summary>
    bool _IsSpin;
    Action? _DestroyAnim;
    bool _FirstAutoSpin = true;
    /// <summary>
    /// When true, spins are sent with a line count of zero and the opening message about the chosen
    /// lines is left out.
    /// </summary>
    readonly bool _PhysicalSpin;

    public event Action<SlotActionConfig>? onUpdateConfig;
    public event Action<uint>? onChipCannotSpin;
    public event Action<uint>? onUpdatePayLines;
    public event Action<string>? onLogActivity;

    /// <summary>
    /// The payout table must hold at least one level, since the first one becomes the starting bet.
    /// </summary>
    public SlotActionController(
        SlotActionConfig config,
        SlotPayout[] payouts,
        uint maxpaylines,
        uint start_paylines,
        uint min_chip_multi,
        bool physicalSpin
    )
    {
        (_Config, _Payouts, _MaxPayLines, _RequiedMinChipMulti, _PhysicalSpin) = (
            config,
            payouts,
            maxpaylines,
            min_chip_multi,
            physicalSpin
        );
        config.selectedPayLines = start_paylines;
        (config.minusBet, config.plusBet, config.actionState) = (false, true, SlotActionState.IDLE);
        (config.bet, config.jackpot) = (payouts[0].bet, payouts[0].jackpot);
        // The message goes through SlotRoom.Current, and is dropped if that is still null when the
        // delay ends.
        if (!physicalSpin)
            new WaitAction(() => ShowMsgSelectBetLine(config.selectedPayLines), 0.2f).Start();
    }

    public SlotActionConfig Config => _Config;

    public bool FirstAutoSpin
    {
        get => _FirstAutoSpin;
        set => _FirstAutoSpin = value;
    }

    public void UpdateCurrentChip(ulong chip) => _CurrentChip = chip;

    public void SetSpin(bool isSpin) => _IsSpin = isSpin;

    /// <summary>
    /// Counts down from the maximum until the total bet is strictly below the chips. With a bet of
    /// 100, 500 chips and 9 lines at most, five lines would cost all 500, so the result is 4. Zero
    /// means that not even one line passes.
    /// </summary>
    public uint AvailablePaylines()
    {
        var lines = _MaxPayLines;
        while (lines > 0 && lines * _Config.bet >= _CurrentChip)
            lines--;
        // Raised although nothing has changed, so a handler of onUpdateConfig must not call this
        // method or GetAvailablePayLines, or the two would call each other without end.
        DoUpdateConfig(_Config);
        return lines;
    }

    /// <summary>
    /// The highest level whose total at the selected lines is strictly below the chips. With bets
    /// of 10, 50 and 100, five lines and 300 chips, 500 fails and 250 passes, giving 1. Level 0 is
    /// the fallback and is not itself checked.
    /// </summary>
    public int AvailableBetIdx()
    {
        for (var index = _Payouts.Length - 1; index >= 1; index--)
        {
            if (_Payouts[index].bet * _Config.selectedPayLines < _CurrentChip)
                return index;
        }
        return 0;
    }

    public bool CheckAndSendSpinSlot()
    {
        var available = AvailablePaylines();
        // Too many lines for the chips lowers the selection instead of refusing the spin: at a bet
        // of 100 with 500 chips, 9 selected lines become 4.
        if (available > 0 && available < _Config.selectedPayLines)
            _Config.selectedPayLines = available;
        else if (!(available > 0 && _CurrentChip >= _RequiedMinChipMulti * _Config.bet))
        {
            // The listener gets the multiplier, not an amount of chips. Going idle here is also
            // what ends auto play when the chips run short.
            NoticeChipCannotSpin(_RequiedMinChipMulti);
            DoIdle();
            return false;
        }
        NetworkHelper.SendSpinCostSlotV2((uint)_CurrentIndex, _PhysicalSpin ? 0 : _Config.selectedPayLines);
        return true;
    }

    public void IncreaseBet()
    {
        OnLogActivity("slot_plus_bet");
        if (_CurrentIndex >= _Payouts.Length - 1)
            return;
        TakeLevel(_CurrentIndex + 1);
        (_Config.minusBet, _Config.plusBet) = (true, _CurrentIndex < _Payouts.Length - 1);
        DoUpdateConfig(_Config);
    }

    public void DecreaseBet()
    {
        OnLogActivity("slot_minus_bet");
        if (_CurrentIndex <= 0)
            return;
        TakeLevel(_CurrentIndex - 1);
        (_Config.minusBet, _Config.plusBet) = (_CurrentIndex > 0, true);
        DoUpdateConfig(_Config);
    }

    /// <summary>
    /// Takes the top level without looking at the chips. The check before the spin then lowers the
    /// lines or refuses.
    /// </summary>
    public void SetMaxBet()
    {
        OnLogActivity("slot_max_bet");
        TakeLevel(_Payouts.Length - 1);
        (_Config.minusBet, _Config.plusBet) = (true, false);
        DoUpdateConfig(_Config);
    }

    void TakeLevel(int index)
    {
        _CurrentIndex = index;
        (_Config.bet, _Config.jackpot) = (_Payouts[index].bet, _Payouts[index].jackpot);
    }

    /// <summary>
    /// The count is stored as given, so the caller must keep it between one and the maximum.
    /// </summary>
    public void SetPayLines(uint lines)
    {
        OnLogActivity("slot_set_line|" + lines.ToString(CultureInfo.InvariantCulture));
        _Config.selectedPayLines = lines;
        DoUpdateConfig(_Config);
        DoUpdatePaylines(lines);
        ShowMsgSelectBetLine(lines);
    }

    /// <summary>
    /// Gives at least one line even when none is affordable, and leaves the refusal to
    /// CheckAndSendSpinSlot.
    /// </summary>
    public uint GetAvailablePayLines() => Math.Max(AvailablePaylines(), 1);

    public uint GetMaxPayLines() => _MaxPayLines;

    public uint GetCurrentSelectPayline() => _Config.selectedPayLines;

    /// <summary>New bet levels. The level in play is kept within the new table, which may be shorter.</summary>
    public void UpdateSlotPayout(SlotPayout[] payouts)
    {
        // An empty table would make the clamped index below -1, so the old levels stay in force.
        if (payouts.Length == 0)
            return;
        _Payouts = payouts;
        // The level comes first, because the line count is worked out from the new bet, and the
        // affordable level further down depends on that line count. Level 7 in a table of five
        // levels becomes 4.
        TakeLevel(Math.Min(_CurrentIndex, payouts.Length - 1));
        var available = Math.Max(AvailablePaylines(), 1);
        if (available < _Config.selectedPayLines)
            SetPayLines(available);
        var affordable = AvailableBetIdx();
        if (affordable < _CurrentIndex)
            TakeLevel(affordable);
        (_Config.minusBet, _Config.plusBet) = (_CurrentIndex > 0, _CurrentIndex < _Payouts.Length - 1);
        DoUpdateConfig(_Config);
    }

    /// <summary>
    /// Changes the config without raising the event, so callers must follow it with DoUpdateConfig.
    /// </summary>
    public void SetBetButtonAvailable(bool isAvailable)
    {
        _Config.minusBet = isAvailable && _CurrentIndex > 0;
        _Config.plusBet = isAvailable && _CurrentIndex < _Payouts.Length - 1;
        _Config.maxBet = isAvailable;
    }

    public void DoAction(ActionSlotButton button)
    {
        switch (_Config.actionState)
        {
            case SlotActionState.IDLE:
                if (!CheckAndSendSpinSlot())
                    return;
                var auto = button == ActionSlotButton.LONG_CLICK;
                OnLogActivity(auto ? "slot_auto_start" : "slot_spin");
                SetBetButtonAvailable(false);
                _Config.actionState = auto ? SlotActionState.AUTO : SlotActionState.SPIN;
                DoUpdateConfig(_Config);
                break;
            case SlotActionState.AUTO:
                OnLogActivity("slot_auto_stop");
                // With a spin still running, auto play turns into a single spin, and
                // ExecuteNextState later takes that to idle instead of sending another.
                if (!_IsSpin)
                {
                    DoIdle();
                    return;
                }
                SetBetButtonAvailable(false);
                _Config.actionState = SlotActionState.SPIN;
                DoUpdateConfig(_Config);
                break;
            default:
                DoIdle();
                break;
        }
    }

    public void DoIdle()
    {
        (_Config.actionState, _Config.actionCount) = (SlotActionState.IDLE, 0);
        SetBetButtonAvailable(true);
        (_IsSpin, _FirstAutoSpin) = (false, true);
        DoUpdateConfig(_Config);
    }

    public void EnableSkipButton(Action destroyAnim)
    {
        _Config.skip = true;
        DoUpdateConfig(_Config);
        _DestroyAnim = destroyAnim;
    }

    public void DisableSkipButton()
    {
        (_Config.skip, _DestroyAnim) = (false, null);
        DoUpdateConfig(_Config);
    }

    /// <summary>
    /// The animation's action must run before DisableSkipButton clears it. Only a single spin goes
    /// idle here; auto play and free spins keep their state so that their run can go on.
    /// </summary>
    public void SkipRewardAnim()
    {
        OnLogActivity("slot_skip_reward");
        _DestroyAnim?.Invoke();
        DisableSkipButton();
        if (_Config.actionState == SlotActionState.SPIN)
            DoIdle();
    }

    public void DoFreeSpinAction(uint free)
    {
        // Later calls only update the count. Saving the state again would record FREE itself, and
        // EndFreeState would then restore FREE.
        if (_Config.actionState != SlotActionState.FREE)
        {
            _BeforeFreeSpinState = _Config.actionState;
            SetBetButtonAvailable(false);
            _Config.actionState = SlotActionState.FREE;
        }
        _Config.actionCount = free;
        DoUpdateConfig(_Config);
    }

    public void EndFreeState()
    {
        (_Config.actionState, _Config.actionCount) = (_BeforeFreeSpinState, 0);
        _BeforeFreeSpinState = SlotActionState.IDLE;
        SetBetButtonAvailable(_Config.actionState == SlotActionState.IDLE);
        DoUpdateConfig(_Config);
    }

    /// <summary>
    /// The second test must read the state again after EndFreeState, so that auto play interrupted
    /// by free spins sends its next spin here instead of going idle.
    /// </summary>
    public void ExecuteNextState()
    {
        if (_Config.actionState == SlotActionState.FREE)
            EndFreeState();
        if (_Config.actionState == SlotActionState.AUTO)
            CheckAndSendSpinSlot();
        else
            DoIdle();
    }

    /// <summary>
    /// Asking changes the answer: the first call after idle returns false and uses up the flag, so
    /// auto play reads false, then true. DoIdle sets the flag again.
    /// </summary>
    public bool IsFreeOrAutoSpining()
    {
        if (_FirstAutoSpin)
        {
            _FirstAutoSpin = false;
            return false;
        }
        return _Config.actionState is SlotActionState.AUTO or SlotActionState.FREE;
    }

    public void ShowMsgSelectBetLine(uint lineCount, float delay) =>
        new WaitAction(() => ShowMsgSelectBetLine(lineCount), delay).Start();

    public void ShowMsgSelectBetLine(uint lineCount) =>
        SlotRoom.Current?.ShowClientMessage(
            new Room.Message
            {
                seat = uint.MaxValue,
                channel = 1,
                seat_user_id = 0,
                from = "",
                message =
                    $$"""{"code":"slot_log_select_bet_line","params":["{{lineCount.ToString(
                    CultureInfo.InvariantCulture
                )}}"]}""",
            }
        );

    public void OnLogActivity(string tag) => onLogActivity?.Invoke(tag);

    public void DoUpdateConfig(SlotActionConfig config) => onUpdateConfig?.Invoke(config);

    public void NoticeChipCannotSpin(uint min_chip_multi) => onChipCannotSpin?.Invoke(min_chip_multi);

    public void DoUpdatePaylines(uint lineCount) => onUpdatePayLines?.Invoke(lineCount);
}
