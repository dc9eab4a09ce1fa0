/*
 * Connects friends with the tables they play at, using GameOf to turn a table's class into a game
 * code. Collect lists where friends are, and Invite mails a friend a link to the sender's table. A
 * join request arrives separately with a game code and room id: JoinAt checks them, hands
 * Joins.Begin the chips needed and a callback, and the callback goes through Enter. Since time
 * passes before the callback runs, Enter checks the table again.
 */
using System.Text.Json;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Pokdeng;
using Cardvale.LocalServer.Poker;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Friends at tables: who of them plays which game where, an invitation to one's own table as a system message with
/// a join link, and the join that such a link or a follow asks for. Dummy, cash poker and Pokdeng tables take part.
/// </summary>
internal sealed class Invites
{
    private const uint RichMessage = 1;

    /// <summary>The server's codes of the games that friends follow and invite to.</summary>
    private enum RoomGame
    {
        /// <summary>
        /// The numbers are compared with those in client requests, and the lower-cased names go
        /// into links and message codes, so changing either changes what clients receive.
        /// </summary>
        Dummy = 0,
        Poker = 1,
        Pokdeng = 3,
    }

    private readonly Service _service;
    private readonly Friends _friends;

    public Invites(Service service, Friends friends)
    {
        (_service, _friends) = (service, friends);
        var hub = service.Requests;
        hub.OnCollectPlayingUsers += Collect;
        hub.OnRoomInvite += Invite;
        hub.OnRoomUseGameInvite += (player, _, game, room) => JoinAt(player, (RoomGame)game, room);
    }

    /// <summary>
    /// Null marks a table of another kind; Collect, Invite and JoinAt all turn such tables away.
    /// </summary>
    private static RoomGame? GameOf(Table table) =>
        table switch
        {
            DummyTable => RoomGame.Dummy,
            CashTable => RoomGame.Poker,
            PokdengTable => RoomGame.Pokdeng,
            _ => null,
        };

    // Only friends are told about; a friend seated twice over is told once.
    private void Collect(Player player, uint game, uint[] ids)
    {
        var playing = new List<PlayingUser>();
        foreach (var table in _service.Tables.All)
        {
            if (table.IsClosed || GameOf(table) is not { } at || (uint)at != game)
                continue;
            // Seats can hold others than people, so OfType keeps only the players; Distinct merges
            // somebody who is both in People and in a seat.
            foreach (var person in table.People.Concat(table.Seats.OfType<Player>()).Distinct())
                if (ids.Contains(person.Id) && _friends.AreFriends(player.Id, person.Id))
                    playing.Add(new PlayingUser(person.Id, table.Id));
        }
        // Somebody found at two tables keeps the entry of the table that was listed first.
        player.Send(ServerMessages.PlayingUserList(game, [.. playing.DistinctBy(entry => entry.user_id)]));
    }

    private void Invite(Player player, uint friendId)
    {
        // Any failed condition ends the request without a word to the sender.
        if (
            player.Table is not { } table
            || GameOf(table) is not { } game
            || !_friends.AreFriends(player.Id, friendId)
            || Blocks.Between(_service.Database, player.Id, friendId)
            || _service.Players.Find(friendId) is not { } friend
        )
            return;
        // A cash poker table with id 12 gives "poker/12".
        var link = $"{game.ToString().ToLowerInvariant()}/{table.Id}";
        Mailbox.SendSystem(
            _service,
            friend,
            RichMessage,
            JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["code"] = $"room_invite_{game.ToString().ToLowerInvariant()}",
                    ["params"] = new object[] { player.Name },
                    ["link"] = new[] { link },
                }
            )
        );
    }

    private void JoinAt(Player player, RoomGame game, uint roomId)
    {
        var table = _service.Tables.Find(roomId);
        // The game must match the room's real kind, so a code outside the enum is refused too, as
        // is a player already at the table.
        if (table is null || table.IsClosed || GameOf(table) != game || table.People.Contains(player))
        {
            _service.Joins.Refuse(player, "server_room_not_found");
            return;
        }
        switch (table)
        {
            case DummyTable dummy:
                _service.Joins.Begin(
                    player,
                    dummy.Settings.Stake.MinChips,
                    () => Enter(dummy, player),
                    tip: JoinTip.Dummy
                );
                break;
            case CashTable cash:
                _service.Joins.Begin(
                    player,
                    cash.Level.MinBuy,
                    () =>
                    {
                        // A seat is requested only once the player has joined, with the same
                        // minimum buy-in that was passed to Begin.
                        if (Enter(cash, player))
                            cash.RequestSeat(player, new((ulong)cash.Level.MinBuy, false));
                    },
                    tip: JoinTip.Poker
                );
                break;
            case PokdengTable pokdeng:
                _service.Joins.Begin(player, pokdeng.Stake.MinChip, () => Enter(pokdeng, player));
                break;
        }
    }

    // The table may have closed or filled during the short search.
    private bool Enter(Table table, Player player)
    {
        if (table.IsClosed || table.People.Count >= Table.MostPeople)
        {
            player.Send(ServerMessages.JoinClose());
            player.Notify("server_room_not_found");
            // The false result keeps the poker callback from requesting a seat at a table the
            // player never entered.
            return false;
        }
        table.Join(player);
        return true;
    }
}
