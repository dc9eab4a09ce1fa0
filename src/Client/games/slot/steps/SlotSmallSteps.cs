using System.Globalization;

namespace Cardvale.Client;

/// <summary>Tells the controller what comes after a shown spin: free spins left, the next auto spin, or rest.</summary>
public sealed class SlotExecuteNextAction(SlotActionController controller, SlotReward reward) : VisualActionBased
{
    public override void Start()
    {
        if (reward.freeCount != 0)
            controller.DoFreeSpinAction(reward.freeCount);
        else
            controller.ExecuteNextState();
        InvokeEndEvent();
    }
}

/// <summary>Counts the chips on screen to a new amount, with a coin sound when they grow.</summary>
public sealed class SlotUpdateChipAction(AvatarWithChip avatar, long prevChip, long chip) : VisualActionBased
{
    public override void Start()
    {
        if (prevChip != 0 && prevChip < chip)
            SoundManager.PlayAudio(SoundManager.SFX.SlotCoin);
        avatar.UpdateChipText((ulong)prevChip, (ulong)chip, InvokeEndEvent);
    }
}

/// <summary>Shows how many spins the machine has played.</summary>
public sealed class SlotUpdateSpinCount(DetectTextLang textLang, uint count) : VisualActionBased
{
    public override void Start()
    {
        textLang.SetKeyFormat("round_n", count.ToString(CultureInfo.InvariantCulture));
        InvokeEndEvent();
    }
}
