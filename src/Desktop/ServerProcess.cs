using System.Diagnostics;
using System.Globalization;
using System.Text;
using Cardvale.LocalServer;

namespace Cardvale.Desktop;

/// <summary>
/// The local server in a process of its own beside the game's, as a remote service would be: the game's memory holds
/// none of the server's code, web stack, database or cryptography. The server tells its addresses as soon as it
/// listens, and its log goes into the game's through its output. It stops in good order when the game closes its
/// input, which happens too when the game is killed.
/// </summary>
sealed class ServerProcess : IDisposable
{
    /// <summary>The option that starts the program as a game's server.</summary>
    public const string Option = "--serve-game";

    /// <summary>How long a new server waits for the one of a game that has just ended to let go of the data folder.</summary>
    static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(10);

    const char Listening = 'L';

    readonly Process process;
    readonly Thread reading;
    readonly Action<LogLevel, string> log;
    readonly TaskCompletionSource<(string Login, string Web)> addresses = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    readonly StringBuilder errors = new();
    volatile bool stopping;

    ServerProcess(Process process, Action<LogLevel, string> log, Action ended)
    {
        (this.process, this.log) = (process, log);
        reading = new(() => Read(ended)) { Name = "Local server's output", IsBackground = true };
        reading.Start();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (errors)
                errors.AppendLine(text);
            log(LogLevel.Error, text);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The login and web addresses, once the server listens; a server that fails to start fails this.</summary>
    public Task<(string Login, string Web)> Addresses => addresses.Task;

    /// <summary>Starts the program once more as the game's server, with the options that concern the server.</summary>
    /// <param name="log">Told each line of the server's log.</param>
    /// <param name="ended">Told when the server ends before the game has asked it to.</param>
    public static ServerProcess Start(Options options, bool dev, Action<LogLevel, string> log, Action ended)
    {
        var program = Environment.ProcessPath ?? throw new StartException("Cardvale cannot tell where it runs from.");
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run by the runtime's host, the program is the assembly that it is told.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            info.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        foreach (var argument in Arguments(options, dev))
            info.ArgumentList.Add(argument);
        return new(
            Process.Start(info) ?? throw new StartException("The local server could not be started."),
            log,
            ended
        );
    }

    static IEnumerable<string> Arguments(Options options, bool dev)
    {
        yield return Option;
        yield return "--data";
        yield return options.DataFolder;
        if (options.Port is { } port)
        {
            yield return "--port";
            yield return port.ToString(CultureInfo.InvariantCulture);
        }
        if (options.Seed is { } seed)
        {
            yield return "--seed";
            yield return seed.ToString(CultureInfo.InvariantCulture);
        }
        if (options.Fast)
            yield return "--fast";
        if (dev)
            yield return "--dev";
        // The benchmark times the way from the start to the lobby, and its scrolls and deals, which the daily login's
        // scene and an event's window would cover; the script that takes the day's bonus plays that scene.
        var measured = options.Bench || options.BenchPlay is not null;
        if (!options.DailyLogin || (measured && options.BenchPlay != BenchPlay.DailyMode))
            yield return "--no-daily-login";
        if (!options.Events || measured)
            yield return "--no-events";
    }

    void Read(Action ended)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Length < 2)
                continue;
            var text = Unescape(line[2..]);
            switch (line[0])
            {
                case Listening when text.Split(' ') is [var login, var web]:
                    addresses.TrySetResult((login, web));
                    break;
                case 'W':
                    log(LogLevel.Warning, text);
                    break;
                case 'E':
                    log(LogLevel.Error, text);
                    break;
                default:
                    log(LogLevel.Info, text);
                    break;
            }
        }
        process.WaitForExit();
        string told;
        lock (errors)
            told = errors.ToString().Trim();
        if (
            addresses.TrySetException(
                new StartException(told != "" ? told : $"The local server ended with {process.ExitCode} as it started.")
            )
        )
            return;
        if (stopping)
            return;
        log(LogLevel.Error, $"The local server ended with {process.ExitCode}.");
        ended();
    }

    /// <summary>Closes the server's input, on which it stops in good order, and waits for it to end.</summary>
    public void Dispose()
    {
        stopping = true;
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has ended already.
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
        // Until the last lines of its log are read, and the reader is done with the process.
        process.WaitForExit();
        reading.Join();
        process.Dispose();
    }

    /// <summary>
    /// The server's side: serves until the game closes the input or a stop signal comes, and writes the addresses and
    /// the log to the output, a line each.
    /// </summary>
    public static int Serve(Options options)
    {
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        var output = Console.Out;
        void Write(char kind, string text)
        {
            lock (output)
                output.WriteLine($"{kind} {Escape(text)}");
        }

        using var server = new RunningServer(
            options,
            options.Port ?? 0,
            options.Dev,
            (severity, line) =>
                Write(
                    severity switch
                    {
                        Severity.Error => 'E',
                        Severity.Warning => 'W',
                        _ => 'I',
                    },
                    line
                ),
            (login, web) => Write(Listening, $"{login} {web}"),
            LockPatience
        );
        var watching = new Thread(() =>
        {
            using var input = Console.OpenStandardInput();
            var buffer = new byte[256];
            while (input.Read(buffer) > 0) { }
            stopped.Set();
        })
        {
            Name = "The game's end",
            IsBackground = true,
        };
        watching.Start();
        stopped.Wait();
        return 0;
    }

    // A line of the log may hold several, such as a fault's stack.
    static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "");

    static string Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
            plain.Append(text[i] == '\\' && i + 1 < text.Length ? (text[++i] == 'n' ? '\n' : text[i]) : text[i]);
        return plain.ToString();
    }
}
