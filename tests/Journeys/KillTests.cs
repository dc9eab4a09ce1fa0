using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// The game, with its server, is killed at random moments of its start, its sign-in and its lobby, also while it
/// saves the login and the account. Every next start comes back with the same account and the same chips.
/// CARDVALE_LONG=1 kills it a hundred times.
/// </summary>
[Collection(nameof(KillTests))]
public sealed class KillTests : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";
    static readonly Regex UserData = new(@"RecvUserData\((\d+), \d+, \d+, \d+, (\d+),");
    static readonly Regex Balance = new(@"RecvUserData\(\d+, \d+, \d+, \d+, (\d+),|RecvUpdateChip\((\d+)\)");

    readonly RealWindow real = new();

    public void Dispose() => real.Dispose();

    [Fact]
    public void A_killed_game_comes_back_with_the_same_account_and_chips()
    {
        var signUp = real.StartGame("--bench-play", "signup");
        Assert.True(real.WaitForEnd(signUp), $"The sign-up did not end; its log:\n{real.Log}");
        Assert.True(
            signUp.ExitCode == 0,
            $"The sign-up ended with {signUp.ExitCode}: {signUp.StandardOutput.ReadToEnd()}"
        );
        var (user, chips) = Account(real.Log);

        var random = new Random(7);
        for (var kill = 0; kill < (Long ? 100 : 4); kill++)
        {
            // Each start writes a log of its own.
            File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
            var game = real.StartGame();
            // Every other kill comes just after the sign-in, while the login and the account are being saved.
            if (kill % 2 == 0)
                Thread.Sleep(random.Next(300, 5000));
            else
            {
                real.WaitInLog(log => UserData.IsMatch(log) ? "signed in" : "", "the sign-in");
                Thread.Sleep(random.Next(0, 250));
            }
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        var last = real.StartGame();
        real.WaitInLog(log => log.Contains("RecvSceneLobby") ? "signed in" : "", "the saved login");
        Thread.Sleep(1000);
        Assert.Equal((user, chips), Account(real.Log));
        last.Kill(entireProcessTree: true);
    }

    [Fact]
    public void A_game_killed_alone_takes_its_server_along_and_starts_again_at_once()
    {
        var signUp = real.StartGame("--bench-play", "signup");
        Assert.True(real.WaitForEnd(signUp), $"The sign-up did not end; its log:\n{real.Log}");
        // It quits, and stops its server, in good order.
        Assert.True(
            signUp.ExitCode == 0,
            $"The sign-up ended with {signUp.ExitCode}: {signUp.StandardOutput.ReadToEnd()}"
        );
        var (user, _) = Account(real.Log);
        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));

        var game = real.StartGame();
        real.WaitInLog(log => log.Contains("RecvSceneLobby") ? "signed in" : "", "the lobby");
        var servers = Children(game.Id);
        Assert.NotEmpty(servers);

        // Only the game is killed; its server sees the game's end and stops in good order, while the next start waits
        // for it to let go of the data folder.
        game.Kill();
        game.WaitForExit();
        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        var next = real.StartGame();
        real.WaitInLog(log => log.Contains("RecvSceneLobby") ? "signed in" : "", "the next start's lobby");
        Assert.Equal(user, Account(real.Log).User);
        foreach (var server in servers)
            Assert.True(server.WaitForExit(RealWindow.Patience), "The killed game's server went on.");
        next.Kill(entireProcessTree: true);
    }

    /// <summary>The processes that a process has started.</summary>
    static List<Process> Children(int parent) =>
        [
            .. Directory
                .EnumerateDirectories($"/proc/{parent}/task")
                .SelectMany(task =>
                    File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries)
                )
                .Select(id => Process.GetProcessById(int.Parse(id, CultureInfo.InvariantCulture))),
        ];

    /// <summary>The signed-in user, and the balance that the server told last.</summary>
    static (string User, string Chips) Account(string log)
    {
        if (UserData.Match(log) is not { Success: true } found)
            throw new InvalidOperationException("The log tells of no sign-in:\n" + log);
        var last = Balance.Matches(log)[^1];
        return (found.Groups[1].Value, last.Groups[1].Success ? last.Groups[1].Value : last.Groups[2].Value);
    }
}
