namespace Cardvale.Client;

/// <summary>
/// Maps the positions of a hand to the nine seat places of the table: the player's own position sits at place 0, and
/// n players fill the places in a fixed order of priority.
/// </summary>
public sealed class PokerSeatManager
{
    public const int SEAT = 9;
    public readonly int[] PRIORITY_SEAT = [0, 7, 3, 5, 1, 2, 6, 4, 8];

    int _ClientPos = -1;

    /// <summary>The records in seat order, the client position first.</summary>
    PokerPlayerInfo[] _Player = [];
    int[] _SeatNumber = [];

    public void SetupPlayerSeat(PokerPlayerInfo[] playerInfo, int clientPos)
    {
        _ClientPos = -1;
        if (clientPos < 0)
            _Player = playerInfo;
        else
        {
            _Player = [.. playerInfo[clientPos..], .. playerInfo[..clientPos]];
            _ClientPos = clientPos;
        }
        SetupSeatNumber();
    }

    void SetupSeatNumber()
    {
        var count = _Player.Length;
        int[] places = [.. PRIORITY_SEAT.Where(place => place < count)];
        if (places.Length < count)
            throw new ArgumentException("Poker player not equal number of seat");
        _SeatNumber = places;
    }

    /// <summary>The seat place of a position; a position beyond the players takes the last player's.</summary>
    public int GetSeatNumberFromPosition(int pos)
    {
        var order = GetSeatOrderFromPositionRole(pos);
        if (order < 0 || _SeatNumber.Length == 0)
            return -1;
        return _SeatNumber[Math.Min(order, _SeatNumber.Length - 1)];
    }

    /// <summary>The index into the seat order of a position.</summary>
    public int GetSeatOrderFromPositionRole(int pos)
    {
        if (_ClientPos < 0)
            return pos;
        return pos >= _ClientPos ? pos - _ClientPos : pos - _ClientPos + _Player.Length;
    }

    public int GetSeatNumberFromSeat(int order) => order >= 0 && order < _SeatNumber.Length ? _SeatNumber[order] : -1;

    public int GetPlayerPositionFromSeat(int order)
    {
        if (_ClientPos < 0)
            return order;
        return _Player.Length == 0 ? order + _ClientPos : (order + _ClientPos) % _Player.Length;
    }

    public int GetPlayerSeatNumberFromUserId(int id)
    {
        var order = Array.FindIndex(_Player, player => player.userId == id);
        return order < 0 ? -1 : GetSeatNumberFromSeat(order);
    }

    public PokerPlayerInfo? GetPlayerInfo(int order) => order >= 0 && order < _Player.Length ? _Player[order] : null;

    public PokerPlayerInfo[] GetAllPlayerInfo() => _Player;

    public int GetSeatCount() => _SeatNumber.Length;

    public int GetClientPos() => _ClientPos;

    public bool isObserver() => _ClientPos == -1;
}
