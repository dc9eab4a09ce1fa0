/*
 * Start counts the winners and sends each one through Fly to Land, which writes the profit and the
 * stack, removes the chip and counts down; the last landing ends the step. The winner, payout and
 * total arrays are parallel, so one index must mean the same winner in all three.
 */
namespace Cardvale.Client;

/// <summary>One chip flies from the pot to each winner of a pot, whose stack then shows what the server counted.</summary>
public sealed class PokerActionMovePotToWinner(
    PokerSeatsControl seats,
    PokerTableControl table,
    int[] winPlayerPos,
    ulong[] payout,
    ulong[] totalChips
) : PokerTableStep
{
    const float Flight = 1;

    readonly PokerSeatsControl _SeatControl = seats;
    readonly PokerTableControl _TableControl = table;
    readonly int[] _WinPlayerPos = winPlayerPos;
    readonly ulong[] _Payout = payout;
    readonly ulong[] _TotalChips = totalChips;
    int _Count;

    public override void Start()
    {
        // The full count is set before any chip flies, because Fly calls Land at once for a
        // missing seat. With three winners and the first seat gone it drops from 3 to 2, and the
        // step still waits for two chips.
        _Count = _WinPlayerPos.Length;
        SoundManager.PlayAudio(SoundManager.SFX.PokerWinChip);
        if (_Count == 0)
        {
            End();
            return;
        }
        foreach (var (i, pos) in _WinPlayerPos.Index())
            Fly(i, pos);
    }

    void Fly(int i, int pos)
    {
        // A winner whose seat is gone still counts, so that the queue moves on.
        if (_SeatControl.GetPlayerSeat(pos) is not { } seat || seat.Find("PlayerInfo") is not { } panel)
        {
            Land(i, pos, null);
            return;
        }
        var chip = GameObjectFactory.NewIconObject("chip");
        chip.SetParent(seat, keepWorld: true).Scaled(1);
        chip.WorldPosition = _TableControl.GetPot().WorldPosition;
        chip.GetOrAdd<MovingObject>()
            .Move(panel.WorldPosition, Flight, MovingObject.InterpolateFuntion.ExpoOut, () => Land(i, pos, chip));
    }

    void Land(int i, int pos, Node? chip)
    {
        // A cancelled step leaves the seat's texts alone, yet still removes its chip and counts
        // down.
        if (!Cancelled)
        {
            _SeatControl.SetProfitText(pos, _Payout[i], null);
            _SeatControl.SetPlayingChip(pos, _TotalChips[i]);
        }
        if (chip is { IsAlive: true })
            chip.Destroy();
        if (--_Count <= 0)
            End();
    }
}
