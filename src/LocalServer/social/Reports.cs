/*
 * Brings both forms of room report to one insert, so that the form without reasons or comment
 * lands in the same table with a fixed reason and an empty comment.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Stores what players report of each other: the latest report of each about each.</summary>
internal static class Reports
{
    private const uint OtherReason = 128;
    private const int LongestComment = 500;

    public static void Register(Service service)
    {
        service.Requests.OnRoomReport += (player, id) => Store(service, player, id, OtherReason, "");
        service.Requests.OnRoomReportV2 += (player, id, reasons, comment) =>
            Store(service, player, id, reasons, comment);
    }

    private static void Store(Service service, Player player, uint id, uint reasons, string comment)
    {
        // A report of oneself, or of an id without a profile, is dropped without an answer to the
        // client.
        if (id == player.Id || Profiles.Find(service, id) is null)
            return;
        // The table's key is the pair of reporter and reported, so OR REPLACE lets a second report
        // overwrite the reasons, comment and time of the first.
        service.Database.Execute(
            "INSERT OR REPLACE INTO reports VALUES (?1, ?2, ?3, ?4, ?5)",
            player.Id,
            id,
            reasons,
            PlayerText.Clean(comment, LongestComment),
            service.Clock.UnixSeconds
        );
        player.Send(ServerMessages.AnnounceCode("server_report_received"));
    }
}
