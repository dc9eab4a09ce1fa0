using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Help: each day a player may help up to 30 friends, each once, with free chips that the service gives, and tell them
/// so in their system messages. Days turn at midnight in Thailand.
/// </summary>
internal sealed class Help
{
    public const int MostHelpedADay = 30;
    public const long HelpChips = 2_000;

    private readonly Service _service;
    private readonly Friends _friends;

    public Help(Service service, Friends friends)
    {
        (_service, _friends) = (service, friends);
        service.Requests.OnSendHelp += Give;
    }

    private Database Database => _service.Database;

    private long Today => _service.Clock.ThaiDay;

    /// <summary>The friends whom the player has helped today.</summary>
    public void SendHelped(Player player) => player.Send(ServerMessages.UpdateSendHelpList([.. HelpedToday(player)]));

    private List<uint> HelpedToday(Player player) =>
        Database.Query(
            "SELECT friend_id FROM help_given WHERE user_id = ?1 AND day = ?2 ORDER BY rowid",
            row => (uint)row.GetInt64(0),
            player.Id,
            Today
        );

    // Whom the request names beyond the day's thirty, twice, or who is no friend, is left out.
    private void Give(Player player, uint[] ids)
    {
        var helped = HelpedToday(player);
        foreach (var id in ids.Distinct())
        {
            if (helped.Count >= MostHelpedADay)
                break;
            if (helped.Contains(id) || !_friends.AreFriends(player.Id, id))
                continue;
            helped.Add(id);
            Database.Transaction(() =>
            {
                Database.Execute("INSERT INTO help_given VALUES (?1, ?2, ?3)", player.Id, id, Today);
                if (_service.Players.Find(id) is { } friend)
                {
                    _service.Players.Save(friend, friend.Account with { Chip = friend.Chips + HelpChips });
                    Mailbox.SendSystem(_service, friend, RichMessage, Thanks(player, HelpChips));
                }
            });
        }
        SendHelped(player);
    }

    private const uint RichMessage = 1;

    /// <summary>A rich message whose name stays a value, whatever the name holds.</summary>
    public static string Thanks(Player from, long chips) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["code"] = "friend_help_received",
                ["params"] = new object[]
                {
                    from.Name,
                    chips.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
                },
                ["reward"] = new Dictionary<string, long> { ["chip"] = chips },
            }
        );
}
