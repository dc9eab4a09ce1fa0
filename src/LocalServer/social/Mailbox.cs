using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Private messages, kept in each person's own box: a message between two people is stored once for each, so that
/// each reads, removes and forgets their own copy. System messages are those of partner 0; the client keeps them and
/// asks the server to forget them.
/// </summary>
internal sealed class Mailbox
{
    private const int LongestMessage = 200;
    private const int HistoryLength = 100;
    private const uint MostUnreadShown = 255;
    private const uint PlainText = 0;

    private readonly Service _service;
    private int _botMessages;

    public Mailbox(Service service)
    {
        _service = service;
        var hub = service.Requests;
        hub.OnMessageFromUserList += SendHistory;
        hub.OnMessageSendToUser += Send;
        hub.OnMessageRead += (player, partner) =>
            Database.Execute(
                "UPDATE messages SET unread = 0 WHERE owner_id = ?1 AND partner_id = ?2 AND unread = 1",
                player.Id,
                partner
            );
        hub.OnMessageRemoveList += (player, partner) =>
        {
            Database.Execute("DELETE FROM messages WHERE owner_id = ?1 AND partner_id = ?2", player.Id, partner);
            player.Send(ServerMessages.MessageRemoveList(partner));
        };
        hub.OnMessageRemove += (player, id) =>
        {
            if (Database.Execute("DELETE FROM messages WHERE owner_id = ?1 AND id = ?2", player.Id, id) > 0)
                player.Send(ServerMessages.MessageRemove(id));
        };
        // The client has stored the chat up to this message.
        hub.OnMessageDelete += (player, id, partner) =>
            Database.Execute(
                "DELETE FROM messages WHERE owner_id = ?1 AND partner_id = ?2 AND id <= ?3",
                player.Id,
                partner,
                id
            );
    }

    private Database Database => _service.Database;

    /// <summary>The chats with something in them, the latest first, with their unread counts.</summary>
    public void SendPreview(Player player)
    {
        var chats = Database.Query(
            """
            SELECT partner_id, sum(unread) FROM messages WHERE owner_id = ?1
            GROUP BY partner_id ORDER BY max(id) DESC
            """,
            row => new MessagePreviewEntry((uint)row.GetInt64(0), (uint)Math.Min(row.GetInt64(1), MostUnreadShown)),
            player.Id
        );
        Profiles.SendDisplay(_service, player, chats.Select(chat => chat.from_user_id));
        player.Send(ServerMessages.MessageFromUserPreview([.. chats]));
    }

    /// <summary>Puts a message from the service into a person's box, and shows it at once when they are online.</summary>
    public static void SendSystem(Service service, Player player, uint type, string content) =>
        Deliver(service, player, 0, 0, type, content, unread: true);

    private void SendHistory(Player player, uint partner)
    {
        var messages = Database.Query(
            """
            SELECT id, sender_id, type, content, time FROM messages WHERE owner_id = ?1 AND partner_id = ?2
            ORDER BY id DESC LIMIT ?3
            """,
            row => new MessageEntryV2(
                (uint)row.GetInt64(0),
                (uint)row.GetInt64(1),
                (uint)row.GetInt64(2),
                row.GetString(3),
                (uint)row.GetInt64(4)
            ),
            player.Id,
            partner,
            HistoryLength
        );
        player.Send(ServerMessages.MessageFromUserListV2(partner, [.. messages]));
    }

    // People write plain text to each other; rich messages come from the service alone.
    private void Send(Player player, uint id, string content)
    {
        var text = PlayerText.Clean(content, LongestMessage);
        if (text == "" || id == player.Id || Blocks.Between(Database, player.Id, id))
            return;
        if (BotRoster.Find(id) is not null)
        {
            if (player.Chatter.TryUse(_service.Clock.Now))
                WriteToBot(player, id, text);
            return;
        }
        if (_service.Players.Find(id) is not { } other || !player.Chatter.TryUse(_service.Clock.Now))
            return;
        Database.Transaction(() =>
        {
            Deliver(_service, player, id, player.Id, PlainText, text, unread: false);
            Deliver(_service, other, player.Id, player.Id, PlainText, text, unread: true);
        });
    }

    // A bot answers now and then, a little later, if it is still a friend and not blocked.
    private void WriteToBot(Player player, uint bot, string text)
    {
        Deliver(_service, player, bot, player.Id, PlainText, text, unread: false);
        // Counted rather than drawn, so that the seeded dealer's draws stay as they were.
        var heard = _botMessages++;
        if (heard % 3 == 2)
            return;
        var answer = BotLines[heard % BotLines.Length];
        _service.Clock.Pause(
            BotWrites,
            () =>
            {
                if (!Blocks.Between(Database, player.Id, bot) && _service.Players.Find(player.Id) is { } owner)
                    Deliver(_service, owner, bot, bot, PlainText, answer, unread: true);
            }
        );
    }

    private static readonly TimeSpan BotWrites = TimeSpan.FromSeconds(3);

    private static readonly string[] BotLines =
    [
        "555 ได้เลย",
        "Good luck at the tables!",
        "เล่นดัมมี่กันไหม?",
        "Nice game earlier.",
        "ขอบคุณนะ",
        "See you at the poker table.",
        "วันนี้ไพ่ดีมาก",
    ];

    private static void Deliver(
        Service service,
        Player owner,
        uint partner,
        uint sender,
        uint type,
        string content,
        bool unread
    )
    {
        var time = service.Clock.UnixSeconds;
        service.Database.Execute(
            "INSERT INTO messages (owner_id, partner_id, sender_id, type, content, time, unread) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7)",
            owner.Id,
            partner,
            sender,
            type,
            content,
            time,
            unread ? 1 : 0
        );
        var id = (uint)service.Database.Number("SELECT last_insert_rowid()")!;
        owner.Send(ServerMessages.MessageFromUserAddV2(partner, new(id, sender, type, content, (uint)time)));
    }
}
