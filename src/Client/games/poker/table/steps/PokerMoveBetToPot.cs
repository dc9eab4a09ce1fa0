/*
 * Sends each bet chip towards the pot's position and, once the last has arrived, sets the pot to
 * the amount given at construction and clears the seats' info. Start counts the chips, each
 * arrival lowers the count, and Collected runs when it reaches zero.
 */
namespace Cardvale.Client;

/// <summary>At the end of a betting round every bet slides into the pot, which then shows its new amount.</summary>
public sealed class PokerMoveBetToPot(PokerSeatsControl seats, PokerTableControl table, ulong currentPot)
    : PokerTableStep
{
    const float Slide = 0.3f;

    readonly PokerSeatsControl _SeatControl = seats;
    readonly PokerTableControl _TableControl = table;
    readonly ulong _CurrentPot = currentPot;
    int _Count;

    public override void Start()
    {
        var chips = _SeatControl.GetAllBetChip();
        _Count = chips.Count;
        // With no chips there is no arrival to wait for, so the step finishes at once.
        if (_Count <= 0)
        {
            Collected();
            return;
        }
        var pot = _TableControl.GetPot().WorldPosition;
        foreach (var chip in chips)
            chip.GetOrAdd<MovingObject>()
                .Move(
                    pot,
                    Slide,
                    MovingObject.InterpolateFuntion.Linear,
                    () =>
                    {
                        SoundManager.PlayAudio(SoundManager.SFX.PokerPot);
                        if (--_Count <= 0)
                            Collected();
                    }
                );
    }

    void Collected()
    {
        // A cancelled step leaves the views alone but still ends.
        if (!Cancelled)
        {
            _TableControl.SetPot(_CurrentPot);
            _SeatControl.ClearPlayerInfo(false);
        }
        End();
    }
}
