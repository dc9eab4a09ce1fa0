/*
 * Keeps the open tables by id and routes to them the requests that no one game owns. A table adds
 * itself while being constructed and is removed when it closes. The constructor subscribes to the
 * request hub; most handlers go straight to the player's current table and do nothing for a player
 * who has none.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>The open tables, and the requests that mean the same in every game.</summary>
public sealed class Tables
{
    private const int LongestList = 100;

    private readonly Service _service;
    /// <summary>
    /// Ids only grow, so the sorted keys give the order in which tables were opened.
    /// </summary>
    private readonly SortedDictionary<uint, Table> _open = [];
    private uint _lastId = 1000;

    internal Tables(Service service)
    {
        _service = service;
        var hub = service.Requests;
        hub.OnJoinAsObserver += Watch;
        hub.OnPokerObserveRoom += Watch;
        hub.OnPrivateRoomList += player =>
            player.Send(
                ServerMessages.PrivateRoomList([
                    .. All.Select(table => table.Listing).OfType<PrivateRoomEntry>().Take(LongestList),
                ])
            );
        hub.OnRoomExit += player => player.Table?.Leave(player);
        hub.OnPokerLeaveRoom += player => player.Table?.Leave(player);
        hub.OnRoomMessage += (player, text) => player.Table?.Say(player, text);
        hub.OnRoomChatWheel += (player, line) => player.Table?.SayLine(player, line);
        hub.OnRoomEmotion += (player, pack, sticker) => player.Table?.ShowSticker(player, pack, sticker);
        hub.OnRoomAction += (player, seat, item) => player.Table?.Throw(player, seat, item);
    }

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<Table> All => _open.Values;

    public Table? Find(uint id) => _open.GetValueOrDefault(id);

    internal uint Add(Table table)
    {
        // The increment comes first, so the first table gets 1001.
        _open[++_lastId] = table;
        return _lastId;
    }

    internal void Remove(Table table) => _open.Remove(table.Id);

    private void Watch(Player player, uint id)
    {
        if (!_service.Joins.IsFree(player))
            return;
        // An unknown id and a table that takes no watchers get the same refusal. Both checks come
        // before Join, which has no limit of its own.
        if (Find(id) is not { TakesWatchers: true } table)
            _service.Joins.Refuse(player, "server_room_not_found", titleKey: "join_room_not_exist");
        else if (table.People.Count >= Table.MostPeople)
            _service.Joins.Refuse(player, "server_room_full");
        else
            table.Join(player, toWatch: true);
    }
}
