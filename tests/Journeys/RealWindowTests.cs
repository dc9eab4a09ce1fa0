using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// Starts the game as a player would, in a native window on a virtual X display, and signs in with real pointer
/// events. It proves the window, the input and the drawing path that the headless driver leaves out.
/// </summary>
public sealed class RealWindowTests : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("cardvale-window-");
    readonly List<Process> started = [];

    [Fact]
    public void A_newcomer_signs_in_with_real_clicks()
    {
        var display = StartDisplay();
        var game = Start(
            "dotnet",
            display,
            Path.Combine(Root, "artifacts/bin/Desktop/release/Cardvale.dll"),
            "--data",
            data.FullName,
            "--size",
            "1366x768"
        );
        var window = WaitFor(() => Output("xdotool", display, "search", "--name", "^Cardvale$").Split('\n')[0]);
        WaitForLog("Load Database Success");

        // The places of the start scene's buttons on a 1366x768 window, from the top left.
        ClickUntil(display, window, (683, 502), () => true, settle: 2); // the policy's "I accept"
        ClickUntil(display, window, (683, 496), () => true, settle: 2); // the language's "OK"
        ClickUntil(display, window, (683, 446), () => Log.Contains("RecvNewUserData"), settle: 1); // "Play as guest"
        ClickUntil(display, window, (818, 646), () => Log.Contains("RecvSceneLobby"), settle: 1); // "Let's play"
        ClickUntil(display, window, (820, 530), () => Log.Contains("RecvUpdateChip(100000)"), settle: 2); // "Take them"

        Assert.False(game.HasExited, "The game closed:\n" + Log);
        Assert.DoesNotMatch(new Regex(@"^\S+ (Error|Exception) ", RegexOptions.Multiline), Log);
    }

    static string Root =>
        new DirectoryInfo(AppContext.BaseDirectory)
            .EnumerateAncestors()
            .First(folder => File.Exists(Path.Combine(folder.FullName, "Cardvale.slnx")))
            .FullName;

    string Log
    {
        get
        {
            var file = Path.Combine(data.FullName, "cardvale.log");
            using var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    string StartDisplay()
    {
        // Xvfb picks a free display and writes its number to the pipe that -displayfd names.
        var xvfb = Start("Xvfb", null, "-displayfd", "1", "-screen", "0", "1366x768x24", "-nolisten", "tcp");
        var number = xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.");
        return ":" + number.Trim();
    }

    void WaitForLog(string line) => WaitFor(() => Log.Contains(line) ? line : "");

    void ClickUntil(string display, string window, (int X, int Y) at, Func<bool> done, double settle)
    {
        Thread.Sleep(TimeSpan.FromSeconds(settle));
        var deadline = DateTime.UtcNow + patience;
        do
        {
            Output("xdotool", display, "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1");
            for (var wait = 0; wait < 10 && !done(); wait++)
                Thread.Sleep(200);
        } while (!done() && DateTime.UtcNow < deadline);
        Assert.True(done(), $"Nothing came of a click at {at}:\n{Log}");
    }

    static string WaitFor(Func<string> probe)
    {
        var deadline = DateTime.UtcNow + patience;
        for (; DateTime.UtcNow < deadline; Thread.Sleep(250))
        {
            var found = probe();
            if (found.Length > 0)
                return found;
        }
        throw new TimeoutException("The window did not come up in time.");
    }

    Process Start(string program, string? display, params string[] arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        if (display != null)
            info.Environment["DISPLAY"] = display;
        var process =
            Process.Start(info) ?? throw new InvalidOperationException($"{program} is missing: ./test installs it.");
        started.Add(process);
        return process;
    }

    static string Output(string program, string display, params string[] arguments)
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
        data.Delete(recursive: true);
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
