using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Keeps the newest hundred lines of the log for the on-screen console, tells listeners of each, and opens the
/// console when a line of a watched type arrives.
/// </summary>
public static class LogManager
{
    public const int LOG_LIMIT = 100;
    public const int LOG_MESSAGE_LIMIT = 2000;

    /// <summary>The kinds of line, numbered as the filter's bits are.</summary>
    public enum LogType
    {
        Error = 0,
        Assert = 1,
        Warning = 2,
        Log = 3,
        Exception = 4,
    }

    public sealed record LogData(string log_t, string message, LogType type, string stack_trace);

    public delegate void LogCallback(LogData data);

    static bool _IsEnabled;
    static readonly List<LogData> _Logs = [];
    static int logFilter = 23;

    public static event LogCallback? on_log;

    public static void Setup() => DoEnabled();

    public static void DoEnabled()
    {
        if (_IsEnabled)
            return;
        _IsEnabled = true;
        Engine.Log.Written += OnWritten;
    }

    public static void Cleanup()
    {
        Engine.Log.Written -= OnWritten;
        _IsEnabled = false;
        _Logs.Clear();
        if (LogController.GetInstance() is { } console)
            console.Node.Destroy();
    }

    public static IReadOnlyList<LogData> GetLogs() => _Logs;

    public static bool GetFilter(LogType type) => (logFilter & (1 << (int)type)) != 0;

    public static void SetFilter(LogType type, bool value) =>
        logFilter = value ? logFilter | (1 << (int)type) : logFilter & ~(1 << (int)type);

    // Lines logged on workers are taken over to the main thread, in their order.
    static void OnWritten(LogEntry entry)
    {
        var type = entry.Level switch
        {
            LogLevel.Error => LogType.Error,
            LogLevel.Warning => LogType.Warning,
            LogLevel.Exception => LogType.Exception,
            _ => LogType.Log,
        };
        if (Stage.IsMainThread)
            HandleLog(entry.Message, entry.StackTrace, type);
        else
            Background.Post(() => HandleLog(entry.Message, entry.StackTrace, type));
    }

    public static void HandleLog(string message, string stack_trace, LogType type)
    {
        if (message.Length > LOG_MESSAGE_LIMIT)
            message = message[..LOG_MESSAGE_LIMIT];
        var data = new LogData(
            TimeProvider.System.GetLocalNow().DateTime.ToString("HHmmss", CultureInfo.InvariantCulture),
            message,
            type,
            stack_trace
        );
        _Logs.Add(data);
        if (_Logs.Count > LOG_LIMIT)
            _Logs.RemoveAt(0);
        on_log?.Invoke(data);
        if (
            GetFilter(type)
            && LogController.GetInstance() is { } console
            && LogController.IsEnabled()
            && !console.IsShowWindow()
        )
            console.DoOpen();
    }
}
