/*
 * Looks up people and bots alike and sends what others may see of them. Register attaches the
 * handlers for single requests, while other classes call SendDisplay beside the lists of ids they
 * send. Both paths use FindOrBlank, so an unknown id is still answered, under the name "???".
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>What anybody may know of a person or a bot.</summary>
internal static class Profiles
{
    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnUserDisplay += (player, id) => SendDisplay(service, player, [id]);
        hub.OnUserBaseStats += (player, id) =>
        {
            var shown = FindOrBlank(service, id);
            var (chip, highest) = ((ulong)shown.Chip, (ulong)shown.ChipHighest);
            var stats = new UserBaseStats(shown.Level, shown.Exp, Levels.ExpNext(shown.Level), chip, highest, 0);
            player.Send(ServerMessages.UserBaseStats(id, stats));
        };
    }

    /// <summary>Tells a player the names and portraits of the people a message of theirs names, once each.</summary>
    public static void SendDisplay(Service service, Player player, IEnumerable<uint> ids)
    {
        foreach (var id in ids.Distinct())
        {
            // Id 0 is the partner of system messages, which the mailbox preview can pass in, and
            // has no profile.
            if (id == 0)
                continue;
            var shown = FindOrBlank(service, id);
            var (portrait, banner) = Equipment.Of(service, id, shown.Pic);
            player.Send(ServerMessages.UserDisplay(id, shown.Name, portrait, banner));
        }
    }

    /// <summary>
    /// Bots are tried first; null means that neither a bot nor a player has the id.
    /// </summary>
    public static Account? Find(Service service, uint id) => BotRoster.Find(id) ?? service.Players.Find(id)?.Account;

    private static Account FindOrBlank(Service service, uint id) => Find(service, id) ?? new Account(id, "???", 0);
}
