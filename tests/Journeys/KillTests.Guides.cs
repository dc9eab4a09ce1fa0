using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// The game killed with its server in the daily-login scene, as the day's bonus is taken, and in the Dummy tutorial.
/// </summary>
public sealed partial class KillTests
{
    static readonly Regex Fault = new(@"^\S+ Exception .*$", RegexOptions.Multiline);
    static readonly Regex Told = new(@"RecvDailyLoginResult\((\d+),");

    /// <summary>
    /// A day's first start goes to the daily-login scene, where the script picks a dish and at times buys the day's
    /// product or watches the video; the kills come before the pick, between the pick and its result, between the
    /// result and its OK, after the video that doubles the chips, and just after the OK. Every third start is a new
    /// day. Each day's bonus is paid once whatever
    /// the kills cut off, a day whose bonus was taken goes straight to the lobby, and the account holds what the days
    /// and the products paid.
    /// </summary>
    [Fact]
    public void A_game_killed_in_the_daily_login_scene_pays_each_day_once()
    {
        var database = Path.Combine(real.Data.FullName, "server", "server.db");
        var signUp = real.StartGame("--bench-play", "signup");
        Assert.True(real.WaitForEnd(signUp), $"The sign-up did not end; its log:\n{real.Log}");
        var user = Account(real.Log).User;
        var id = long.Parse(user, CultureInfo.InvariantCulture);
        var (chips, tickets) = (Of(database, "chip", id), Of(database, "ticket", id));
        real.DailyLogin = true;

        var (random, kills, days, videos) = (new Random(13), Long ? 100 : 4, new List<DayTaken>(), 0);
        var clock = Stopwatch.StartNew();
        string[] moments = ["at random", "in the scene", "after the result", "after the video", "after the OK"];
        for (var kill = 0; kill < kills; kill++)
        {
            var newDay = kill > 0 && kill % 3 == 0;
            if (newDay && NewDay(database, id, days) is { } ended)
                days.Add(ended);
            var before = newDay ? null : Today(database, id, days);
            var taken = before is { Finished: true };
            File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
            var game = real.StartGame("--bench-play", "daily");
            var moment = moments[kill % moments.Length];
            if (moment == "at random")
                Thread.Sleep(random.Next(300, 6000));
            else
            {
                string[] due = moment switch
                {
                    _ when taken => ["RecvSceneLobby"],
                    "in the scene" => ["RecvSceneDailyLoginV2"],
                    "after the result" => ["RecvDailyLoginResult("],
                    // The script watches the video at some starts only; at the others the OK comes.
                    "after the video" => ["The day's video was watched.", "The day's bonus is taken."],
                    _ => ["The day's bonus is taken."],
                };
                real.WaitInLog(
                    log => due.FirstOrDefault(line => log.Contains(line, StringComparison.Ordinal)) ?? "",
                    due[0]
                );
                Thread.Sleep(
                    random.Next(
                        0,
                        moment switch
                        {
                            "in the scene" => 2500,
                            "after the video" => 900,
                            _ => 1500,
                        }
                    )
                );
            }
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            var log = real.Log;
            videos += TableKillTests.Count(log, "The day's video was watched.");
            Say($"kill {kill + 1}: {moment}, {clock.Elapsed.TotalSeconds:0} s in; {Day(database, id)}");
            Assert.DoesNotMatch(Fault, log);
            if (UserData.Match(log) is { Success: true } signedIn)
                Assert.Equal(user, signedIn.Groups[1].Value);
            AssertToldAgain(before, log);
            // The day's bonus once taken, the day goes on in the lobby.
            if (taken)
                Assert.DoesNotContain("RecvSceneDailyLoginV2", log, StringComparison.Ordinal);
            AssertPaid(database, id, chips, tickets, days);
        }

        // The last start takes what is left of the day and ends in the lobby.
        var atLast = Today(database, id, days);
        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        var last = real.StartGame("--bench-play", "daily");
        real.WaitInLog(log => log.Contains("The day's bonus is taken.") ? "lobby" : "", "the day's bonus");
        Assert.Equal(user, Account(real.Log).User);
        last.Kill(entireProcessTree: true);
        last.WaitForExit();
        Assert.DoesNotMatch(Fault, real.Log);
        AssertToldAgain(atLast, real.Log);
        Assert.True(Day(database, id) is { Finished: true }, "The last start did not finish the day's bonus.");
        AssertPaid(database, id, chips, tickets, days);
        Say(
            $"{kills} kills in {clock.Elapsed.TotalMinutes:0.0} minutes over {days.Count + 1} days: {string.Join(", ", days.Select(day => $"{day.Won}{(day.Doubled ? " doubled" : "")}"))}; {Products(database, id)} products bought, {videos} videos watched"
        );
    }

    /// <summary>
    /// The tutorial is played by clicks over and over, and killed after a random number of its steps, at times as it
    /// ends. It keeps no progress of its own: the next start comes to the lobby with the same account and chips, and
    /// the tutorial counts as played only once a run of it has reached its end. The tutorial asks nothing of the
    /// server, which plays on between the kills but for every tenth (the last of the short run), which takes it along.
    /// </summary>
    [Fact]
    public void A_game_killed_in_the_tutorial_comes_back_to_the_lobby_as_it_was()
    {
        var (login, web) = real.StartServer(out var server);
        var database = Path.Combine(real.Data.FullName, "served", "server", "server.db");
        var signUp = real.StartGame("--login", login, "--web", web, "--bench-play", "signup");
        Assert.True(real.WaitForEnd(signUp), $"The sign-up did not end; its log:\n{real.Log}");
        var (user, _) = Account(real.Log);
        var id = long.Parse(user, CultureInfo.InvariantCulture);
        var chips = Of(database, "chip", id);

        var (random, kills, playedThrough, lastStepShown) = (new Random(17), Long ? 100 : 4, false, false);
        var clock = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
            var game = real.StartGame("--login", login, "--web", web, "--bench-play", $"tutorial/{TutorialPace}");
            // Every fourth kill comes as the lobby follows the tutorial's end, and every fourth at its last step, as
            // it saves that it was played; the others after a number of steps, at a random moment of the next. The
            // steps play faster than a player sees them, and the moments within them are drawn as much shorter.
            if (kill % 4 == 3)
            {
                real.WaitInLog(log => log.Contains(PlayedThrough) ? "the end" : "", "the tutorial's end");
                Thread.Sleep(random.Next(0, 300));
            }
            else
            {
                var steps = kill % 4 == 2 ? SceneDummyTutorial.StepCount : random.Next(1, SceneDummyTutorial.StepCount);
                real.WaitInLog(log => TableKillTests.Count(log, " --- Step") >= steps ? "steps" : "", $"step {steps}");
                Thread.Sleep(random.Next(0, kill % 4 == 2 ? 2500 : 800) / TutorialPace);
            }
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            var withServer = (kill + 1) % (Long ? 10 : kills) == 0;
            if (withServer)
            {
                server.Kill(entireProcessTree: true);
                server.WaitForExit();
                (login, web) = real.StartServer(out server, login.Split(':')[1]);
            }
            var log = real.Log;
            playedThrough |= log.Contains(PlayedThrough, StringComparison.Ordinal);
            Say(
                $"kill {kill + 1}{(withServer ? ", with the server" : "")}: after step {TableKillTests.Count(log, " --- Step")}, {clock.Elapsed.TotalSeconds:0} s in; played through: {playedThrough}"
            );
            Assert.DoesNotMatch(Fault, log);
            Assert.Equal(user, Account(log).User);
            Assert.Equal(chips, Of(database, "chip", id));
            // The mark is saved in the frame that leaves the last step, long before the lobby follows, and not before.
            lastStepShown |= TableKillTests.Count(log, " --- Step") >= SceneDummyTutorial.StepCount;
            if (playedThrough)
                Assert.Equal("1", Preference("TutorDummyPlayed"));
            else if (!lastStepShown)
                Assert.Equal("", Preference("TutorDummyPlayed"));
        }

        File.Delete(Path.Combine(real.Data.FullName, "cardvale.log"));
        var last = real.StartGame("--login", login, "--web", web);
        real.WaitInLog(log => log.Contains("RecvSceneLobby") ? "lobby" : "", "the lobby");
        Thread.Sleep(1000);
        Assert.Equal((user, chips), (Account(real.Log).User, Of(database, "chip", id)));
        last.Kill(entireProcessTree: true);
        last.WaitForExit();
        Assert.DoesNotMatch(Fault, real.Log);
        Assert.True(playedThrough, "No run of the tutorial reached its end.");
        Say($"{kills} kills in {clock.Elapsed.TotalMinutes:0.0} minutes");
    }

    /// <summary>A result told again after a kill that followed the video holds the chips that the video doubled.</summary>
    static void AssertToldAgain(DayTaken? before, string log)
    {
        if (before is { Doubled: true } && Told.Match(log) is { Success: true } told)
            Assert.Equal(2 * before.Won, long.Parse(told.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>The day stored, unless it is one that the night ended and that no start has replaced since.</summary>
    static DayTaken? Today(string database, long user, List<DayTaken> days) =>
        Day(database, user) is { } day && !(days.Count > 0 && day == days[^1] with { Number = days[^1].Number - 1 })
            ? day
            : null;

    sealed record DayTaken(long Number, long Streak, long Won, bool Finished, bool Doubled);

    static DayTaken? Day(string database, long user)
    {
        using var connection = ServerStore.Open(database);
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT day, streak, won, finished, doubled FROM daily_login WHERE user_id = $user";
        query.Parameters.AddWithValue("$user", user);
        using var reader = query.ExecuteReader();
        return reader.Read()
            ? new(
                reader.GetInt64(0),
                reader.GetInt64(1),
                reader.GetInt64(2),
                reader.GetInt64(3) != 0,
                reader.GetInt64(4) != 0
            )
            : null;
    }

    /// <summary>
    /// Makes the day stored the day before, as the night would, and returns what it was; nothing when no start has
    /// begun a day since the last night, which a kill before the sign-in leaves so.
    /// </summary>
    static DayTaken? NewDay(string database, long user, List<DayTaken> days)
    {
        if (Today(database, user, days) is not { } day)
            return null;
        ServerStore.Execute(database, "UPDATE daily_login SET day = day - 1 WHERE user_id = ?1", user);
        return day;
    }

    static long Products(string database, long user) =>
        ServerStore.Number(
            database,
            "SELECT count(*) FROM store_purchases WHERE user_id = ?1 AND product = ?2",
            user,
            DailyProduct
        );

    /// <summary>The chips and tickets of the account: what it had, each day's bonus once, and each product bought.</summary>
    static void AssertPaid(string database, long user, long chips, long tickets, List<DayTaken> days)
    {
        List<DayTaken> all = [.. days, .. Today(database, user, days) is { } today ? [today] : Array.Empty<DayTaken>()];
        var won = all.Sum(day => day.Won * (day.Doubled ? 2 : 1));
        var ticketsWon = all.Where(day => day.Won > 0).Sum(day => WeekTickets[(int)(day.Streak % WeekTickets.Length)]);
        Assert.Equal(
            (chips + won + Products(database, user) * DailyProductChips, tickets + ticketsWon),
            (Of(database, "chip", user), Of(database, "ticket", user))
        );
    }

    string Preference(string key)
    {
        var text = File.ReadAllText(Path.Combine(real.Data.FullName, "preferences.json"));
        return Regex.Match(text, $"\"{key}\": \"([^\"]*)\"") is { Success: true } found ? found.Groups[1].Value : "";
    }

    const string PlayedThrough = "The tutorial was played through.";

    // How many times its pace the script plays the tutorial's steps at: the pauses of a hundred runs of it took the
    // most of the long run's time, while the kills fall at the same steps.
    const int TutorialPace = 4;

    const string DailyProduct = "com.lumora.cardvale.spin_t3";

    static readonly long DailyProductChips = long.Parse(
        Regex
            .Match(
                File.ReadAllText(Path.Combine(RealWindow.Root, "content/tables/IAPData/IapProduct.yaml")),
                @"com\.lumora\.cardvale\.spin_t3: \{ baht: \d+, android: \{ chip: (\d+),"
            )
            .Groups[1]
            .Value,
        CultureInfo.InvariantCulture
    );

    // The tickets of each day of the week row, as the server pays them.
    static readonly long[] WeekTickets = [1, 1, 2, 2, 3, 3, 5];
}
