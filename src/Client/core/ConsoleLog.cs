namespace Cardvale.Client;

/// <summary>Log lines that are written only for the topics that have been switched on.</summary>
public static class ConsoleLog
{
    static readonly HashSet<string> _Tags = [];

    public static void EnabledTag(string tag) => _Tags.Add(tag);

    public static void Write(string tag, string message)
    {
        if (_Tags.Contains(tag))
            Log.Info($"[{tag}] {message}");
    }
}
