using System.Text;

namespace Cardvale.Client;

/// <summary>
/// Local notifications by key. A desktop has no notification service that outlives the game, so the schedule is
/// kept for the run; a key scheduled again replaces its earlier entry.
/// </summary>
public static class Notification
{
    public sealed record Scheduled(string Title, string Text, DateTime Due);

    static readonly Dictionary<int, Scheduled> schedule = [];

    public static IReadOnlyDictionary<int, Scheduled> Pending => schedule;

    public static void LocalNotifyScheduleAddOrReplace(string key, int seconds_from_now, string message, string? title)
    {
        if (seconds_from_now <= 0)
            return;
        var id = KeyToId(key);
        LocalNotifyScheduleRemove(id);
        schedule[id] = new(
            title ?? "Cardvale",
            message,
            TimeProvider.System.GetLocalNow().DateTime.AddSeconds(seconds_from_now)
        );
    }

    public static void LocalNotifyScheduleRemove(int id) => schedule.Remove(id);

    public static int KeyToId(string key)
    {
        // A short id for a notification, not a secret: it must stay the same as the ids already scheduled.
        var digest = Md5.Of(Encoding.UTF8.GetBytes(key));
        return (short)(digest[0] | digest[1] << 8);
    }
}
