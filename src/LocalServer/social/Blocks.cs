/*
 * Keeps the blocks table, one row per direction, and answers who has blocked whom. The handlers
 * that Register hooks up change the table first and tell the player's client afterwards, while Of
 * and Between read the rows afresh on each call.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Whom each person has blocked. Blocking somebody ends any friendship or request between the two.</summary>
internal static class Blocks
{
    // The relations of the friend list that a block list shows.
    private enum Relation
    {
        None = 0,
        Blocked = 4,
    }

    private const int MostBlocks = 200;

    public static void Register(Service service, Friends friends)
    {
        var (hub, database) = (service.Requests, service.Database);
        hub.OnBlockAdd += (player, id) =>
        {
            if (id == player.Id || Profiles.Find(service, id) is null)
                return;
            // Counted before the insert: with 199 rows one more fits, while at 200 even somebody
            // already on the list gets the notice.
            if (database.Number("SELECT count(*) FROM blocks WHERE user_id = ?1", player.Id) >= MostBlocks)
            {
                player.Notify("server_block_list_full");
                return;
            }
            // The friendship's end and the new row belong to one transaction, and the messages
            // wait until it is through, so a failure in it tells the client nothing.
            database.Transaction(() =>
            {
                friends.End(player, id);
                database.Execute("INSERT OR IGNORE INTO blocks VALUES (?1, ?2)", player.Id, id);
            });
            player.Send(ServerMessages.BlockAdd(id));
            player.Send(ServerMessages.FriendUpdate(id, (uint)Relation.Blocked));
        };
        hub.OnBlockRemove += (player, id) =>
        {
            // Only the block goes; the friendship that it ended is not restored here.
            database.Execute("DELETE FROM blocks WHERE user_id = ?1 AND blocked_id = ?2", player.Id, id);
            player.Send(ServerMessages.BlockRemove(id));
            player.Send(ServerMessages.FriendUpdate(id, (uint)Relation.None));
        };
    }

    public static List<uint> Of(Database database, uint user) =>
        database.Query("SELECT blocked_id FROM blocks WHERE user_id = ?1", row => (uint)row.GetInt64(0), user);

    /// <summary>Whether either of the two has blocked the other.</summary>
    public static bool Between(Database database, uint one, uint other) =>
        database.Number(
            "SELECT count(*) FROM blocks WHERE (user_id = ?1 AND blocked_id = ?2) OR (user_id = ?2 AND blocked_id = ?1)",
            one,
            other
        ) > 0;
}
