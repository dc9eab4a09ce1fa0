using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Keeps block lists. Nobody has friends or private messages yet, so those lists are sent empty.</summary>
internal static class Social
{
    private const int MostBlocks = 200;

    public static void Register(Service service)
    {
        var (hub, database) = (service.Requests, service.Database);
        service.Lobby.SignedIn += player =>
        {
            var blocked = database.Query(
                "SELECT blocked_id FROM blocks WHERE user_id = ?1",
                row => (uint)row.GetInt64(0),
                player.Id
            );
            player.Send(ServerMessages.BlockList([.. blocked]));
            player.Send(ServerMessages.FriendList([], [], [], []));
            player.Send(ServerMessages.MessageFromUserPreview([]));
            Inventory.Send(player);
        };
        hub.OnMessageFromUserList += (player, from) => player.Send(ServerMessages.MessageFromUserListV2(from, []));
        hub.OnBlockAdd += (player, id) =>
        {
            if (id == player.Id || Profiles.Find(service, id) is null)
                return;
            if (database.Number("SELECT count(*) FROM blocks WHERE user_id = ?1", player.Id) >= MostBlocks)
            {
                player.Notify("server_block_list_full");
                return;
            }
            database.Execute("INSERT OR IGNORE INTO blocks VALUES (?1, ?2)", player.Id, id);
            player.Send(ServerMessages.BlockAdd(id));
        };
        hub.OnBlockRemove += (player, id) =>
        {
            database.Execute("DELETE FROM blocks WHERE user_id = ?1 AND blocked_id = ?2", player.Id, id);
            player.Send(ServerMessages.BlockRemove(id));
        };
    }
}
