using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Cardvale.Journeys.Tests;

/// <summary>The built game in a native window on a virtual X display of its own, with a data folder of its own.</summary>
sealed class RealWindow : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly List<Process> started = [];
    string? display;

    public DirectoryInfo Data { get; } = Directory.CreateTempSubdirectory("cardvale-window-");

    public static string Root =>
        new DirectoryInfo(AppContext.BaseDirectory)
            .EnumerateAncestors()
            .First(folder => File.Exists(Path.Combine(folder.FullName, "Cardvale.slnx")))
            .FullName;

    public string Display => display ??= StartDisplay();

    /// <summary>Gives the processes started from now on a new display; the old one stays until the end.</summary>
    public void NewDisplay() => display = StartDisplay();

    /// <summary>The built game, which is the local server too with --serve.</summary>
    public static string Program => Path.Combine(Root, "artifacts/bin/Desktop/release/Cardvale.dll");

    /// <summary>The size of the game's window.</summary>
    public string Size { get; set; } = "1366x768";

    /// <summary>What the processes started from now on find in their environment besides the display.</summary>
    public Dictionary<string, string> Environment { get; } = [];

    /// <summary>Every process started, oldest first.</summary>
    public IReadOnlyList<Process> Started => started;

    /// <summary>The game's log of this data folder, as far as it is written.</summary>
    public string Log
    {
        get
        {
            var file = Path.Combine(Data.FullName, "cardvale.log");
            using var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    /// <summary>Whether the games started from now on take the player to the daily-login scene on a day's first start.</summary>
    public bool DailyLogin { get; set; }

    /// <summary>Starts the game with these options besides its data folder and size.</summary>
    public Process StartGame(params string[] options) =>
        Start(
            "dotnet",
            Display,
            [
                Program,
                "--data",
                Data.FullName,
                "--size",
                Size,
                .. DailyLogin ? Array.Empty<string>() : ["--no-daily-login"],
                "--no-events",
                .. options,
            ]
        );

    /// <summary>
    /// Starts a virtual display of its own and returns its name once a client can reach it. Its number is drawn at
    /// random from a wide range rather than the first free one, so that displays started at the same moment by other
    /// runs on the machine, which may not see this one's lock file, never take the same number; a number that is taken,
    /// or a display that no client can reach, is given up and another tried.
    /// </summary>
    public string StartDisplay()
    {
        for (var attempt = 1; ; attempt++)
        {
            var number = Random.Shared.Next(200, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // With -displayfd the server writes the number to that pipe once it takes connections, and nothing if it
            // cannot have the number.
            var xvfb = Start(
                "Xvfb",
                null,
                ":" + number,
                "-displayfd",
                "1",
                "-screen",
                "0",
                "2560x1440x24",
                "-nolisten",
                "tcp"
            );
            var ready = xvfb.StandardOutput.ReadLine()?.Trim();
            // What the server says on its errors, such as the keymap compiler's warnings on each new mapping of a typed
            // key, is read and dropped: a pipe that fills would stop the display, and the game's window with it.
            xvfb.BeginErrorReadLine();
            if (ready == number && Reachable(":" + number))
                return ":" + number;
            if (!xvfb.HasExited)
                xvfb.Kill();
            if (attempt == 5)
                throw new InvalidOperationException("No virtual display could be started.");
        }
    }

    /// <summary>Whether a client can open the display and read its size.</summary>
    static bool Reachable(string display)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(10); DateTime.UtcNow < deadline; Thread.Sleep(100))
            if (Output("xdotool", display, "getdisplaygeometry").Length > 0)
                return true;
        return false;
    }

    /// <summary>
    /// Waits for what the probe finds. With <paramref name="progress"/>, the patience runs from its last change rather
    /// than from the call: on a loaded machine a start can take minutes while it goes on, but one that stands still for
    /// the whole patience has stuck. One that goes on without an end, such as a loop of errors, fails at five times the
    /// patience.
    /// </summary>
    public static string WaitFor(Func<string> probe, string what, Func<long>? progress = null)
    {
        var (deadline, last, latest) = (DateTime.UtcNow + Patience, progress?.Invoke(), DateTime.UtcNow + 5 * Patience);
        for (; DateTime.UtcNow < deadline; Thread.Sleep(250))
        {
            var found = probe();
            if (found.Length > 0)
                return found;
            if (progress?.Invoke() is { } now && now != last)
                (deadline, last) = (Min(DateTime.UtcNow + Patience, latest), now);
        }
        throw new TimeoutException($"Waited in vain for {what}.");
    }

    static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;

    /// <summary>Waits for the game's log to tell of something, as long as the game goes on writing it.</summary>
    public string WaitInLog(Func<string, string> probe, string what) => WaitFor(() => probe(Log), what, LogLength);

    /// <summary>
    /// Tells whether the game ends, waiting for as long as it goes on writing its log or working: it writes nothing
    /// while it starts and while it quits. A game whose script waits in vain ends of itself.
    /// </summary>
    public bool WaitForEnd(Process game)
    {
        try
        {
            WaitFor(() => game.HasExited ? "ended" : "", "the end", () => LogLength() + Worked(game));
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>The milliseconds of processor time that a process has had, or none once it has ended.</summary>
    static long Worked(Process process)
    {
        try
        {
            process.Refresh();
            return (long)process.TotalProcessorTime.TotalMilliseconds;
        }
        catch (Exception exception)
            when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }

    /// <summary>How much of its log the game has written: it grows for as long as the game makes its way.</summary>
    public long LogLength() =>
        new FileInfo(Path.Combine(Data.FullName, "cardvale.log")) is { Exists: true } log ? log.Length : -1;

    /// <summary>
    /// Starts a local server of its own, on the data folder's "served" folder, and returns the options with which a
    /// game signs in there. Without a port one is drawn at random, and drawn again while one is taken.
    /// </summary>
    public (string Login, string Web) StartServer(out Process server, string? port = null)
    {
        var data = Path.Combine(Data.FullName, "served");
        for (var attempt = 0; ; attempt++)
        {
            var tried = port ?? $"{Random.Shared.Next(20_000, 32_000)}";
            server = Start(
                "dotnet",
                null,
                [Program, "--serve", "--fast", "--no-daily-login", "--no-events", "--port", tried, "--data", data]
            );
            var line = server.StandardOutput.ReadLine();
            if (line is not null && Regex.Match(line, @"--login (\S+) --web (\S+)") is { Success: true } join)
                return (join.Groups[1].Value, join.Groups[2].Value);
            Assert.True(attempt < 10, "The server did not start: " + server.StandardError.ReadToEnd());
        }
    }

    public Process Start(string program, string? on, params string[] arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        if (on != null)
            info.Environment["DISPLAY"] = on;
        foreach (var (name, value) in Environment)
            info.Environment[name] = value;
        var process =
            Process.Start(info) ?? throw new InvalidOperationException($"{program} is missing: ./test installs it.");
        started.Add(process);
        return process;
    }

    public static string Output(string program, string display, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        Data.Delete(recursive: true);
    }
}

static class FolderWalk
{
    public static IEnumerable<DirectoryInfo> EnumerateAncestors(this DirectoryInfo folder)
    {
        for (var at = folder; at != null; at = at.Parent)
            yield return at;
    }
}
