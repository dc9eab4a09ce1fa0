using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// The game, with its server, is killed at random moments of its start, its sign-in and its lobby, also while it
/// saves the login and the account. Every next start comes back with the same account and the same chips.
/// CARDVALE_LONG=1 kills it a hundred times.
/// </summary>
[Collection(nameof(KillTests))]
public sealed partial class KillTests(ITestOutputHelper output) : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";
    static readonly Regex UserData = new(@"RecvUserData\((\d+), \d+, \d+, \d+, (\d+),");
    static readonly Regex Balance = new(@"RecvUserData\(\d+, \d+, \d+, \d+, (\d+),|RecvUpdateChip\((\d+)\)");

    readonly RealWindow real = new();

    // The long run's lines, written as they come to artifacts/kills/TEST.log, so that a run of many minutes can be
    // followed while it goes.
    StreamWriter? journal;

    public void Dispose()
    {
        journal?.Dispose();
        real.Dispose();
    }

    void Say(string line, [System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        output.WriteLine(line);
        if (!Long)
            return;
        journal ??= new StreamWriter(
            Path.Combine(
                Directory.CreateDirectory(Path.Combine(RealWindow.Root, "artifacts", "kills")).FullName,
                test + ".log"
            )
        )
        {
            AutoFlush = true,
        };
        journal.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {line}");
    }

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

    [Fact]
    public void A_game_killed_while_it_buys_finds_each_purchase_and_decoration_once()
    {
        var database = Path.Combine(real.Data.FullName, "server", "server.db");
        var signUp = real.StartGame("--bench-play", "signup");
        Assert.True(real.WaitForEnd(signUp), $"The sign-up did not end; its log:\n{real.Log}");
        var user = long.Parse(Account(real.Log).User, CultureInfo.InvariantCulture);
        var (chips, gold) = (Of(database, "chip", user), Of(database, "gold", user));
        var (random, bought, open) = (new Random(9), 0, new HashSet<string>());

        var kills = Long ? 30 : 3;
        for (var kill = 0; kill < kills; kill++)
        {
            File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
            var game = real.StartGame("--bench-play", "shop");
            // After a purchase or two, anywhere on the way: in the shop, in the store's window, between the store's
            // charge and the payment service's credit, or as a decoration is bought.
            var credited = random.Next(0, 3);
            real.WaitInLog(
                log => TableKillTests.Count(log, "Store purchase TEST.") >= credited ? "bought" : "",
                "the purchases"
            );
            Thread.Sleep(random.Next(0, 3000));
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            bought += TableKillTests.Count(real.Log, "Store purchase TEST.");
            open.UnionWith(OpenPurchases());
        }

        // The next start submits what was left open, and the payment service credits each purchase once.
        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        var last = real.StartGame();
        real.WaitInLog(log => log.Contains("RecvSceneLobby") ? "signed in" : "", "the saved login");
        RealWindow.WaitFor(() => OpenPurchases().Count == 0 ? "consumed" : "", "the open purchases");
        last.Kill(entireProcessTree: true);
        last.WaitForExit();
        bought += TableKillTests.Count(real.Log, "Store purchase TEST.");

        var purchases = ServerStore.Number(database, "SELECT count(*) FROM store_purchases WHERE user_id = ?1", user);
        output.WriteLine(
            $"{kills} kills while buying: {purchases} purchases credited, {bought} of them told in the game's log, {open.Count} found open at a kill; {Decorations(database, user).Count()} decorations bought"
        );
        var orders = ServerStore.Strings(database, "SELECT transaction_id FROM store_purchases");
        var spent = Decorations(database, user).Sum(owned => Prices[owned]);
        Assert.Subset(orders.ToHashSet(), open);
        // A purchase credited in the moment before a kill may not have reached the game's log.
        Assert.InRange(purchases, Math.Max(bought, 1), bought + kills);
        Assert.Equal(chips, Of(database, "chip", user));
        Assert.Equal(gold + purchases * PackGold - spent, Of(database, "gold", user));
        Assert.Equal(
            purchases * PackBaht,
            ServerStore.Number(database, "SELECT baht FROM store_spending WHERE user_id = ?1", user)
        );
    }

    // What the shopping script's pack of gold gives and costs, and what each decoration costs, from the tables that the
    // server sells by.
    static readonly Match Pack = Regex.Match(
        File.ReadAllText(Path.Combine(RealWindow.Root, "content/tables/IAPData/IapProduct.yaml")),
        @"com\.lumora\.cardvale\.gold_t60: \{ baht: (\d+), android: \{ gold: (\d+),"
    );
    static readonly long PackBaht = long.Parse(Pack.Groups[1].Value, CultureInfo.InvariantCulture);
    static readonly long PackGold = long.Parse(Pack.Groups[2].Value, CultureInfo.InvariantCulture);

    static readonly Dictionary<string, long> Prices = Regex
        .Matches(
            File.ReadAllText(Path.Combine(RealWindow.Root, "content/tables/Database/decor-products.yaml")),
            @"kind: (\w+), id: (\d+), gold: (\d+)"
        )
        .ToDictionary(
            row => $"{row.Groups[1].Value}_{row.Groups[2].Value}",
            row => long.Parse(row.Groups[3].Value, CultureInfo.InvariantCulture)
        );

    static long Of(string database, string column, long user) =>
        ServerStore.Number(database, $"SELECT {column} FROM accounts WHERE id = ?1", user);

    static IEnumerable<string> Decorations(string database, long user) =>
        ServerStore.Strings(database, "SELECT kind || '_' || item_id FROM decorations WHERE user_id = ?1", user);

    /// <summary>The order ids of the store purchases that the game keeps until the payment service confirms them.</summary>
    List<string> OpenPurchases()
    {
        var preferences = Path.Combine(real.Data.FullName, "preferences.json");
        var text = File.Exists(preferences) ? File.ReadAllText(preferences) : "";
        return [.. Regex.Matches(text, @"TEST\.[0-9a-f]{32}").Select(order => order.Value).Distinct()];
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
