namespace Cardvale.Client;

/// <summary>Turns a console line into a call. A name leads to a handler, or to a dispatcher of further names.</summary>
public sealed class CommandDispatcher
{
    readonly Dictionary<string, Func<CommandParser, bool>> dic = [];

    public void Add(string name, Action<CommandParser> function) =>
        Register(
            name,
            words =>
            {
                function(words);
                return true;
            }
        );

    public void Add(string name, CommandDispatcher dispatcher) =>
        Register(name, words => dispatcher.Do(words.GetAll()));

    /// <summary>What runs the rest of a line that begins with the name.</summary>
    public Func<CommandParser, bool>? Get(string name) => dic.GetValueOrDefault(name);

    /// <summary>Tells whether a handler ran.</summary>
    public bool Do(string? message, bool showerror = true)
    {
        var words = new CommandParser(message);
        if (words.GetOne() is not { } name)
            return false;
        if (Get(name) is { } entry)
            return entry(words);
        if (showerror)
            Log.Info("invalid command");
        return false;
    }

    void Register(string name, Func<CommandParser, bool> entry)
    {
        if (!dic.TryAdd(name, entry))
            Log.Error("Command: duplicate function");
    }
}

/// <summary>The console's root dispatcher.</summary>
public static class CommandDispatcherStatic
{
    static readonly CommandDispatcher commandDispatcher = new();

    public static void Add(string name, Action<CommandParser> function) => commandDispatcher.Add(name, function);

    public static void Add(string name, CommandDispatcher dispatcher) => commandDispatcher.Add(name, dispatcher);

    public static void Do(string? message) => commandDispatcher.Do(message);
}
