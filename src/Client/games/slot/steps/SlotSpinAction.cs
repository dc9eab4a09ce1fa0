namespace Cardvale.Client;

/// <summary>Spins the reels to the server's stops, and ends when the last reel has stopped.</summary>
public sealed class SlotSpinAction(
    SlotActionBar actionBar,
    SlotObject slot,
    SlotActionController controller,
    uint[][] reelFace,
    uint[][] winLine,
    uint[] stop_order,
    uint[][] faces_highlight
) : VisualActionBased
{
    public override void Start()
    {
        controller.SetSpin(true);
        if (controller.FirstAutoSpin)
        {
            controller.FirstAutoSpin = false;
            SoundManager.PlayAudio(SoundManager.SFX.SlotSpin);
        }
        else if (controller.Config.actionState is SlotActionState.AUTO or SlotActionState.FREE)
        {
            SoundManager.PlayAudio(SoundManager.SFX.SlotStartSpin);
            slot.After(0.1f, () => SoundManager.PlayAudio(SoundManager.SFX.SlotSpin));
        }
        else
            SoundManager.PlayAudio(SoundManager.SFX.SlotSpin);
        actionBar.SetupRandomText();
        // The lines of the last win, or those just chosen, give way to the lines that this spin wins.
        slot.SlotHideAllPayline();
        slot.MakeSlotResult(reelFace, stop_order, faces_highlight, SpinEndEvent);
    }

    /// <summary>A line of one face from end to end shakes the device, where the player allows it.</summary>
    void SpinEndEvent()
    {
        foreach (var line in winLine)
        {
            var full = line.Length > 0;
            for (var reel = 1; reel < line.Length && reel < reelFace.Length && full; reel++)
                full = Face(reel, line[reel]) == Face(reel - 1, line[reel - 1]);
            if (full)
            {
                GameOptionManager.DoVibrate();
                break;
            }
        }
        InvokeEndEvent();
    }

    uint? Face(int reel, uint row) => row < reelFace[reel].Length ? reelFace[reel][row] : null;
}
