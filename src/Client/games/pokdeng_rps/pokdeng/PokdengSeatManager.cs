/*
 * Shows a round's positions on the table's seats and keeps a lookup from user id to position.
 * PopulateData rebuilds both from the player list on each call, handing the ids to the seat
 * control before it fills or clears each seat.
 */
namespace Cardvale.Client;

/// <summary>The seats of the Pokdeng table, filled from the round's positions; position 0 deals at the top.</summary>
public sealed class PokdengSeatManager : Component
{
    public PlayerSeatControl _SeatsControl = null!;
    readonly Dictionary<uint, uint> _SeatRef = [];

    public IReadOnlyDictionary<uint, uint> GetSeatRef() => _SeatRef;

    public PlayerSeat? GetSeatFromPos(uint pos) => _SeatsControl.GetPlayerSeat(pos);

    public void PopulateData(List<PokdengRoom.RoomData.PlayerInfo> players, Node? dealer)
    {
        _SeatRef.Clear();
        var ids = new List<uint>();
        var data = new List<PlayerSeat.PlayerInfoData>();
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            ids.Add(player.userId);
            data.Add(
                new()
                {
                    userId = player.userId,
                    seat = i,
                    hideName = true,
                    isChip = true,
                    chips = player.chips,
                }
            );
            // User 0 gets no entry, and a repeated id keeps its first position instead of
            // throwing.
            if (player.userId != 0)
                _SeatRef.TryAdd(player.userId, (uint)i);
        }
        _SeatsControl.SetSeats(ids, Game.Exists ? Game.GetInstance()._UserID : 0);
        for (var p = 0; p < _SeatsControl.GetSeatCount(); p++)
        {
            if (GetSeatFromPos((uint)p) is not { } seat)
                continue;
            // The dealer's node shows only while seat 0 reports itself not visible. With three
            // players, positions 0 to 2 are filled and the rest cleared.
            if (p == 0 && data.Count > 0)
                seat.SetPlayerInfo(data[0], visible => dealer?.Active = !visible);
            else if (p < data.Count)
                seat.SetPlayerInfo(data[p]);
            else
                seat.Clear();
        }
    }
}
