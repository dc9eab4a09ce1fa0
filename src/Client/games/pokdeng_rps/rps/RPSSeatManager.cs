/*
 * Seats the round's players by their index in the list and fills in each seat's details, telling
 * the seat control which user is the local one, or 0 without a game.
 */
namespace Cardvale.Client;

/// <summary>The two seats of the duel; the player always sits at the foot.</summary>
public sealed class RPSSeatManager : Component
{
    public PlayerSeatControl _SeatsControl = null!;

    public PlayerSeat? GetSeatFromPos(uint pos) => _SeatsControl.GetPlayerSeat(pos);

    public void PopulateData(List<RPSRoom.RoomData.PlayerInfo> players)
    {
        var ids = players.Select(player => player.userId).ToList();
        _SeatsControl.SetSeats(ids, Game.Exists ? Game.GetInstance()._UserID : 0);
        // Runs over the seats, not the players, so that a seat left over is cleared: with one
        // player and two seats, position 1 is emptied.
        for (var pos = 0; pos < _SeatsControl.GetSeatCount(); pos++)
        {
            if (GetSeatFromPos((uint)pos) is not { } seat)
                continue;
            if (pos < players.Count)
                seat.SetPlayerInfo(
                    new()
                    {
                        userId = players[pos].userId,
                        chips = players[pos].chips,
                        seat = pos,
                        hideName = true,
                    }
                );
            else
                seat.Clear();
        }
    }
}
