namespace Cardvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>The log. It keeps nothing itself: the log file, the console and the test driver listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>For faults of our own: a test fails on any of these.</summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", $"{exception}"));

    /// <summary>Runs the action and logs what it throws.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Guard<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Reset() => Written = null;
}
