using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// The game is killed at its tables: in a Dummy game after some turns and as its result comes, at a poker cash table
/// in the middle of a hand and as a hand is paid, and in a sit-and-go. Killed together with its server, the next start
/// finds in the account every chip that lay on a table at the kill. Killed alone while its server plays on, the next
/// start comes back to the seat that was kept, and the balance that it shows is the server's. CARDVALE_LONG=1 kills it
/// a hundred times.
/// </summary>
[Collection(nameof(TableKillTests))]
public sealed class TableKillTests(ITestOutputHelper output) : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";
    static readonly Regex UserData = new(@"RecvUserData\((\d+), \d+, \d+, \d+, (\d+),");

    // A balance below this cannot pay for every table, and is filled up between two runs, when nothing is running.
    const long Enough = 30_000;

    /// <summary>Where a kill lands: the table that the script sits at, and what the log shows when it is time.</summary>
    sealed record Moment(string Game, Func<Random, (string Where, Func<string, bool> IsDue)> Pick);

    static readonly Moment[] Moments =
    [
        new("dummy", random => After(random.Next(1, 20), "RecvRoundPlayerEnd(", "a Dummy game, after {0} turns")),
        new(
            "poker",
            random => After(random.Next(1, 30), "RecvPokerPlayerAct", "a poker cash hand, after {0} bets", CashTable)
        ),
        new(
            "sitandgo",
            random => After(random.Next(1, 40), "RecvPokerPlayerAct", "a sit-and-go, after {0} bets", SitAndGo)
        ),
        new("dummy", _ => After(1, "RecvRoomEnd(", "a Dummy game, as its result comes")),
        new(
            "poker",
            random =>
                After(random.Next(1, 3), "RecvPokerBoardEndV2(", "a poker cash table, as hand {0} is paid", CashTable)
        ),
        new("pokdeng", random => After(random.Next(1, 12), "RecvPokdengPlayerBet(", "a Pokdeng round, after {0} bets")),
        new("rps", random => After(random.Next(1, 6), "RecvRPSPlayerPickPublic(", "a duel, after {0} picks")),
        new("slot", random => After(random.Next(1, 8), "RecvSpinSlotResultV2(", "a slot machine, after {0} spins")),
        new("fish", random => After(random.Next(1, 12), "RecvFishDestroyed(", "a fish room, after {0} catches")),
    ];

    /// <summary>The tables at which a seat is kept for whoever is cut off, by the scene that brings them back.</summary>
    static readonly Moment[] Kept =
    [
        Moments[0],
        Moments[1],
        Moments[2],
        Moments[5],
        Moments[6],
        Moments[7],
        Moments[8],
    ];

    static string SceneOf(string game) =>
        game switch
        {
            "dummy" => "RecvSceneRoom",
            "pokdeng" => "RecvScenePokdeng",
            "rps" => "RecvSceneRPSRoom",
            "slot" => "RecvSceneSlotRoom",
            "fish" => "RecvSceneFishRoom",
            _ => "RecvPokerSceneRoom",
        };

    readonly RealWindow real = new();

    public void Dispose() => real.Dispose();

    [Fact]
    public void A_game_killed_with_its_server_at_a_table_finds_every_chip_back()
    {
        var database = Path.Combine(real.Data.FullName, "server", "server.db");
        var user = SignUp();
        var random = new Random(11);
        Moment[] moments = Long ? Moments : [Moments[0], Moments[2], Moments[5], Moments[6], Moments[7], Moments[8]];
        var kills = Long ? 60 : moments.Length;
        for (var kill = 0; kill < kills; kill++)
        {
            var expected = FillUp(database, user);
            var moment = moments[kill % moments.Length];
            var (game, started) = (real.StartGame("--fast", "--bench-play", moment.Game), Stopwatch.StartNew());
            Assert.Equal((user, expected), SignedIn());
            var where = KillAt(game, moment, random);
            var ledger = Ledger.Read(database);
            output.WriteLine(
                $"kill {kill + 1}: {where}, {started.ElapsedMilliseconds} ms after the start; {ledger.Tell(user)}"
            );
        }

        var expectedAtLast = FillUp(database, user);
        real.StartGame();
        Assert.Equal((user, expectedAtLast), SignedIn());
        real.WaitInLog(log => log.Contains("RecvSceneLobby") ? "lobby" : "", "the lobby");
        Assert.Equal(0, Ledger.Read(database).Of(user).OnTables);
    }

    [Fact]
    public void A_game_killed_alone_at_a_table_comes_back_to_its_seat()
    {
        var (login, web) = real.StartServer(out var server);
        var database = Path.Combine(real.Data.FullName, "served", "server", "server.db");
        var user = SignUp("--login", login, "--web", web);
        var random = new Random(12);
        var kills = Long ? 40 : 2;
        for (var kill = 0; kill < kills; kill++)
        {
            var moment = Kept[kill % (Long ? Kept.Length : 3)];
            var game = real.StartGame("--login", login, "--web", web, "--bench-play", moment.Game);
            Assert.Equal(user, SignedIn().User);
            var where = KillAt(game, moment, random);
            var atKill = Ledger.Read(database).Of(user);
            output.WriteLine($"kill {kill + 1}: the game alone, in {where}; {Ledger.Read(database).Tell(user)}");

            // Comes back to the same seat, and shows the balance that the server keeps.
            real.StartGame("--login", login, "--web", web);
            var (_, shown) = SignedIn();
            var scene = real.WaitInLog(log => Regex.Match(log, @"RecvScene\w+|RecvPokerSceneRoom").Value, "a scene");
            var back = Ledger.Read(database).Of(user);
            if (atKill.OnTables > 0)
            {
                Assert.Equal(SceneOf(moment.Game), scene);
                Assert.Equal(atKill.Table, back.Table);
            }
            Assert.Equal(back.Balance, shown);
            Stop(real.Started[^1]);
            File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        }

        // The server is killed too while the player sits at a table: its next start hands the stack back.
        var seated = real.StartGame("--login", login, "--web", web, "--bench-play", "poker");
        KillAt(seated, Moments[1], random);
        Stop(server);
        var before = Ledger.Read(database);
        (login, web) = real.StartServer(out _, login.Split(':')[1]);
        real.StartGame("--login", login, "--web", web);
        Assert.Equal(before.Of(user).Balance + before.Of(user).OnTables, SignedIn().Chips);
        Assert.Equal(before.Total, Ledger.Read(database).Total);
    }

    // A poker table tells its mode as each hand is set up: 0 for a cash table, 1 for a sit-and-go. A start that the
    // server brings back to a seat kept at the other kind of table leaves it, and the moment is counted from the first
    // hand set up since the last of the other mode.
    static readonly Regex PokerMode = new(@"Set room info text room id \d+, mode (\d)");
    const string CashTable = "0";
    const string SitAndGo = "1";

    static (string, Func<string, bool>) After(int count, string line, string where, string? mode = null) =>
        (string.Format(where, count), log => SinceMode(log, mode) is { } since && Count(since, line) >= count);

    /// <summary>The log from the first hand of the poker mode on, while the last is of it; the whole without a mode.</summary>
    static string? SinceMode(string log, string? mode)
    {
        if (mode is null)
            return log;
        var from = -1;
        foreach (Match setUp in PokerMode.Matches(log))
            from =
                setUp.Groups[1].Value != mode ? -1
                : from < 0 ? setUp.Index
                : from;
        return from < 0 ? null : log[from..];
    }

    internal static int Count(string log, string line)
    {
        var (count, at) = (0, 0);
        while ((at = log.IndexOf(line, at, StringComparison.Ordinal)) >= 0)
            (count, at) = (count + 1, at + line.Length);
        return count;
    }

    uint SignUp(params string[] options)
    {
        var signUp = real.StartGame([.. options, "--bench-play", "signup"]);
        Assert.True(real.WaitForEnd(signUp), $"The sign-up did not end; its log:\n{real.Log}");
        Assert.True(
            signUp.ExitCode == 0,
            $"The sign-up ended with {signUp.ExitCode}: {signUp.StandardOutput.ReadToEnd()}"
        );
        var user = SignedIn().User;
        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        return user;
    }

    /// <summary>The signed-in user and the balance of the sign-in in the log of this start.</summary>
    (uint User, long Chips) SignedIn()
    {
        var found = real.WaitInLog(log => UserData.Match(log).Value, "the sign-in");
        var match = UserData.Match(found);
        return (
            uint.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Kills the game when the moment has come, and clears the log for the next start.</summary>
    string KillAt(Process game, Moment moment, Random random)
    {
        var (where, isDue) = moment.Pick(random);
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(3);
        while (!isDue(real.Log))
        {
            Assert.False(game.HasExited, "The game ended by itself:\n" + real.Log);
            Assert.True(DateTime.UtcNow < deadline, $"The game never came to {where}:\n{real.Log}");
            Thread.Sleep(10);
        }
        Stop(game);
        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        return where;
    }

    static void Stop(Process process)
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>What the next sign-in must show, after a balance too low to play on is filled up.</summary>
    static long FillUp(string database, uint user)
    {
        var account = Ledger.Read(database).Of(user);
        if (account.Balance + account.OnTables >= Enough)
            return account.Balance + account.OnTables;
        Ledger.Execute(database, $"UPDATE accounts SET chip = 100000 WHERE id = {user}");
        return 100_000 + account.OnTables;
    }

    /// <summary>Every account's balance and what the server's database holds for it on tables.</summary>
    sealed record Ledger(Dictionary<uint, (long Balance, long OnTables, long Table)> Accounts)
    {
        public long Total => Accounts.Values.Sum(account => account.Balance + account.OnTables);

        public (long Balance, long OnTables, long Table) Of(uint user) => Accounts[user];

        public string Tell(uint user) =>
            Of(user) is var (balance, onTables, table) && onTables > 0
                ? $"{balance} in the account and {onTables} on table {table}"
                : $"{balance} in the account and nothing on a table";

        public static Ledger Read(string database)
        {
            using var connection = ServerStore.Open(database);
            using var query = connection.CreateCommand();
            query.CommandText = """
                SELECT id, chip, coalesce((SELECT sum(chip) FROM escrow WHERE user_id = id), 0),
                    coalesce((SELECT max(table_id) FROM escrow WHERE user_id = id), 0)
                FROM accounts
                """;
            using var reader = query.ExecuteReader();
            var accounts = new Dictionary<uint, (long, long, long)>();
            while (reader.Read())
                accounts[(uint)reader.GetInt64(0)] = (reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3));
            return new(accounts);
        }

        public static void Execute(string database, string sql)
        {
            using var connection = ServerStore.Open(database);
            using var command = connection.CreateCommand();
#pragma warning disable CA2100 // The test's own statements, to damage a store on purpose.
            command.CommandText = sql;
#pragma warning restore CA2100
            command.ExecuteNonQuery();
        }
    }
}
