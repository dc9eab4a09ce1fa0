namespace Cardvale.Client.Tests;

/// <summary>Hears the log lines written while it is open.</summary>
sealed class LogTap : IDisposable
{
    public LogTap() => Log.Written += Add;

    public List<string> Lines { get; } = [];

    void Add(LogEntry entry) => Lines.Add(entry.Message);

    public void Dispose() => Log.Written -= Add;
}
