namespace Cardvale.Client;

/// <summary>
/// Reminders that the player's device would show while the game is closed. A desktop has no such service, so the
/// schedule is only kept, one reminder per key, for as long as the game runs.
/// </summary>
public static class Notification
{
    static readonly Dictionary<string, (DateTimeOffset Due, string Text, string? Title)> scheduled = [];

    public static IReadOnlyDictionary<string, (DateTimeOffset Due, string Text, string? Title)> Scheduled => scheduled;

    /// <summary>A delay that is not positive schedules nothing and leaves the key's earlier reminder as it was.</summary>
    public static void LocalNotifyScheduleAddOrReplace(string key, int seconds, string text, string? title = null)
    {
        if (seconds > 0)
            scheduled[key] = (Time.UtcNow.AddSeconds(seconds), text, title);
    }
}
