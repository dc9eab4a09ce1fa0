namespace Cardvale.Client;

/// <summary>
/// The seats of one table, and which server position each shows, so that the player always sits at the same place
/// on the screen and the others follow round the table.
/// </summary>
public sealed class PlayerSeatControl : Component
{
    public sealed record SeatOptions(
        Node seat,
        bool isSpecialSeat = false,
        uint specialPos = 0,
        bool isPlayerSeat = false,
        uint seatPriority = 0
    );

    public SeatOptions[] _Seats = [];
    List<uint> _RemoteOrder = [];
    Dictionary<uint, int> _RemotePosToPos = [];

    public int GetSeatCount() => _Seats.Length;

    public void SetSeats(IReadOnlyList<uint> ids, uint myId)
    {
        foreach (var seat in AllSeats())
            seat.SetToClear(true);
        Setup(ids, myId);
        foreach (var seat in AllSeats())
            seat.ClearIfSet();
    }

    public void Setup(IReadOnlyList<uint> ids, uint myId)
    {
        if (ids.Count > _Seats.Length)
        {
            Log.Error($"Received more players than seats ({ids.Count} > {_Seats.Length})");
            return;
        }
        _RemoteOrder = [.. ids];
        var start = Math.Max(_RemoteOrder.LastIndexOf(myId), 0);
        var order = Enumerable
            .Range(start, ids.Count - start)
            .Concat(Enumerable.Range(0, start))
            .Select(pos => (uint)pos)
            .ToList();
        _RemotePosToPos = [];
        var anchor = -1;
        var firstPlain = -1;
        for (var i = 0; i < _Seats.Length; i++)
        {
            var options = _Seats[i];
            if (options.isSpecialSeat)
            {
                _RemotePosToPos[options.specialPos] = i;
                order.Remove(options.specialPos);
                SeatAt(i)?.SetToClear(false);
                continue;
            }
            if (firstPlain < 0)
                firstPlain = i;
            if (options.isPlayerSeat)
                anchor = i;
        }
        if (firstPlain < 0)
            return;
        var at = anchor < 0 ? firstPlain : anchor;
        var taken = new HashSet<int>(_RemotePosToPos.Values);
        foreach (var pos in order)
        {
            var tries = 0;
            while (taken.Contains(at) || _Seats[at].isSpecialSeat || _Seats[at].seatPriority >= ids.Count)
            {
                at = (at + 1) % _Seats.Length;
                if (++tries > _Seats.Length)
                    return;
            }
            _RemotePosToPos[pos] = at;
            taken.Add(at);
            SeatAt(at)?.SetToClear(false);
        }
    }

    public Node? GetSeatFromRemotePos(uint pos) =>
        _RemotePosToPos.TryGetValue(pos, out var local) ? _Seats[local].seat : null;

    public Node? GetSeatFromLocalPos(int pos) => pos >= 0 && pos < _Seats.Length ? _Seats[pos].seat : null;

    public Node? GetSeatFromId(uint id) =>
        id == 0 || _RemoteOrder.IndexOf(id) is var pos && pos < 0 ? null : GetSeatFromRemotePos((uint)pos);

    public PlayerSeat? GetPlayerSeat(uint pos) => GetSeatFromRemotePos(pos)?.GetInChildren<PlayerSeat>(true);

    /// <summary>An item thrown from one position's avatar to another's; nothing where either seat is empty.</summary>
    public void ThrowItem(uint fromPos, uint toPos, uint actionId)
    {
        if (GetPlayerSeat(fromPos)?.GetAvatar() is { } start && GetPlayerSeat(toPos)?.GetAvatar() is { } end)
            new PokerActionThrowItem(start.Node, end.Node, actionId).Start();
    }

    /// <summary>A sticker over a position's avatar.</summary>
    public void ShowEmotion(uint pos, uint packId, uint emotionId)
    {
        if (GetPlayerSeat(pos)?.GetAvatar() is { } avatar)
            new PokerEmotion(avatar.Node, packId, emotionId).Start();
    }

    /// <summary>A player's chat line, as a bubble at the position's seat.</summary>
    public void ShowChat(uint pos, string text) => GetPlayerSeat(pos)?.AddChatMessage(text);

    PlayerSeat? SeatAt(int local) => _Seats[local].seat.GetInChildren<PlayerSeat>(true);

    IEnumerable<PlayerSeat> AllSeats() =>
        _Seats.Select(options => options.seat.GetInChildren<PlayerSeat>(true)).OfType<PlayerSeat>();
}
