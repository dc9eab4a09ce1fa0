namespace Cardvale.Client;

/// <summary>
/// The client's model of one Pokdeng table. The server deals, judges and pays; the room keeps what it has been told
/// of the round and turns each message into a change of its data and one event of its hub, for the scene.
/// </summary>
public sealed partial class PokdengRoom : IGameRoom
{
    public const uint MAX_POKDENG_CARDS = 3;

    RoomData? _Data;
    PokdengSetting _Settings = new(0, 0, 0, 0);
    readonly uint _RoomId;
    uint _Round;
    bool _IsObserverWaiting;
    ulong _DealerMinChip;
    List<uint> _Dealers = [];
    readonly PokdengBoardDelegate _Listener = new();
    readonly uint _UserId;

    /// <param name="userId">The player's user id; by default the signed-in user's.</param>
    public PokdengRoom(uint roomId, uint? userId = null)
    {
        _RoomId = roomId;
        _UserId = userId ?? (Game.Exists ? Game.GetInstance()._UserID : 0);
    }

    /// <summary>The room of the table at which the player is, if it is a Pokdeng table.</summary>
    public static PokdengRoom? Current => Game.Exists ? Game.GetInstance()._PokdengRoom : null;

    public void ReceiveSettings(PokdengSetting settings) => _Settings = settings;

    public PokdengSetting GetSettings() => _Settings;

    public uint GetRoomId() => _RoomId;

    public uint GetRound() => _Round;

    public ulong GetDealerMinChip() => _DealerMinChip;

    public IReadOnlyList<uint> GetDealerList() => _Dealers;

    public RoomData? GetRoomData() => _Data;

    public bool IsObserverWaiting() => _IsObserverWaiting;

    public PokdengBoardDelegate GetListener() => _Listener;

    /// <summary>The chips that the player may still bet this round: 0 when watching.</summary>
    public ulong GetAvailChip() =>
        _Data is { myPos: >= 0 } data && data.myPos < data.players.Count
            ? data.players[data.myPos].chips - Math.Min(data.players[data.myPos].bets, data.players[data.myPos].chips)
            : 0;

    public bool CanRequestDealer() =>
        GetAvailChip() > _DealerMinChip && _Data is { players.Count: >= 3 } && !_Dealers.Contains(_UserId);

    /// <summary>Starts a new round with these positions, dealer first.</summary>
    public void BoardBegin(uint[] userIds, ulong[] chips, ulong[]? bets)
    {
        var data = new RoomData();
        for (var i = 0; i < userIds.Length; i++)
        {
            if (userIds[i] == _UserId)
                (_IsObserverWaiting, data.myPos) = (false, i);
            data.players.Add(
                new()
                {
                    userId = userIds[i],
                    chips = i < chips.Length ? chips[i] : 0,
                    bets = bets is not null && i < bets.Length ? bets[i] : 0,
                }
            );
        }
        _Data = data;
        _Dealers = [];
        _Listener.OnBoardBegin?.Invoke();
    }
}
