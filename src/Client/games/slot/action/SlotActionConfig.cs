namespace Cardvale.Client;

public enum SlotActionState
{
    IDLE = 0,
    SPIN = 1,
    AUTO = 2,
    FREE = 3,
    MAX = 4,
}

public enum ActionSlotButton
{
    SHORT_CLICK = 0,
    LONG_CLICK = 1,
}

/// <summary>The live state of the slot's controls, which the controller writes and the bar draws.</summary>
public sealed class SlotActionConfig
{
    public ulong bet;
    public ulong jackpot;
    public bool minusBet;
    public bool plusBet;

    /// <summary>Also the pay-line and bet-range buttons; usable before the first spin.</summary>
    public bool maxBet = true;
    public bool skip;
    public SlotActionState actionState;
    public uint actionCount;
    public uint selectedPayLines;
    public uint bet_range;
}

/// <summary>How the action button looks and reads in one state.</summary>
public sealed record SlotButtonConfig(
    string text,
    string subTextCode,
    string sprite,
    bool interactable,
    bool showAmount
);

/// <summary>What the bar and the pay-line panel may ask of the slot's rules.</summary>
public interface ISlotAction
{
    void IncreaseBet();
    void DecreaseBet();
    void SkipRewardAnim();
    void DoAction(ActionSlotButton button);
    void SetMaxBet();
    void SetPayLines(uint lines);
    uint GetAvailablePayLines();
    uint GetMaxPayLines();
    uint GetCurrentSelectPayline();
}
