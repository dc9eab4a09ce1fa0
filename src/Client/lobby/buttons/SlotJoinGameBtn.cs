/*
 * Shows one slot room's stakes and jackpot on a tile and joins that room. Both SetDisplay
 * overloads go through Show, which also stores the slot id that DoJoinRoom later sends, so a
 * display call has to come before a join.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

public sealed class SlotJoinGameBtn : BaseJoinGameBtn
{
    public Text? _JackpotText { get; init; }
    public Text? _BetText { get; init; }
    public Node? _EventText { get; init; }
    public TimeLeftCounter? _TimeCounter { get; init; }

    public void SetDisplay(SlotRoomData room) => Show(room.slot_id, room.min_bet, room.max_bet, room.jackpot);

    /// <summary>An event room counts down to its end, which the server gives in Unix seconds.</summary>
    public void SetDisplay(SlotEventRoomData room)
    {
        Show(room.slot_id, room.min_bet, room.max_bet, room.jackpot);
        // The cap at int.MaxValue keeps a huge end time inside the range that FromUnixTimeSeconds
        // accepts; beyond it the call throws.
        _TimeCounter?.Setup(DateTimeOffset.FromUnixTimeSeconds((long)Math.Min(room.end_t, int.MaxValue)));
        _EventText?.Active = true;
    }

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(0, _ModeIndex, DummyEndPoint.ONE_ROUND, 0));

    void Show(uint slot, ulong minBet, ulong maxBet, ulong jackpot)
    {
        // The slot id stands in the mode's place, as the join's stake index is a fixed 0.
        _ModeIndex = slot;
        _BetText?.Value = $"{Helper.ChipText(minBet, numOfZero: 4)} - {Helper.ChipText(maxBet, numOfZero: 4)}";
        _JackpotText?.Value = jackpot.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
