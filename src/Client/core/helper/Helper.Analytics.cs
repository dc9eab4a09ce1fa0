namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>Reports an event to the analytics and to the activity service.</summary>
    public static void LogFirebase(string? tag, string? payload = null)
    {
        if (string.IsNullOrEmpty(tag))
            return;
        if (tag.Contains('-'))
        {
            Log.Warning($"Firebase tag ${tag} contains '-' will change to '_'");
            tag = tag.Replace('-', '_');
        }
        ConsoleLog.Write("analytics", $"{tag} {payload}");
        FirebaseAT.LogEvent(tag);
        if (string.IsNullOrEmpty(payload))
            ActivityCollector.SendUserActivity(tag);
        else
            ActivityCollector.SendUserActivity(tag, new Payload(payload));
    }

    /// <summary>What an activity carries to the activity service.</summary>
    public sealed record Payload(string value);
}
