/*
 * Runs the benchmark from a parent process that measures nothing itself. Run starts one child
 * process after another from this same assembly, and each child hands its figures back as one
 * marked JSON line on its standard output, written by Report and picked up by the local function
 * Child. The order matters: the sign-up leaves its saved login in a temporary data directory,
 * which the game's child then opens. The figures of the sign-up and of the bare strip are merged
 * into the game's dictionary, and Print holds that against limits, several of them multiples of
 * the floor's figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Cardvale.Desktop;

/// <summary>
/// The benchmark: measures the floor and the game, each in a process of its own in a real window, and prints one
/// table. It fails when a row misses its mark.
/// </summary>
static class BenchRun
{
    /// <summary>
    /// Report puts this before its JSON and Child cuts it off by its length, so both sides must use
    /// the same text, the closing space included.
    /// </summary>
    const string Marker = "BENCH ";

    /// <summary>The script's mode that measures only the scenes named after it, with commas between them.</summary>
    public const string ScenesMode = "scenes:";

    /// <summary>The screens on which one small thing moves, and what each is called in the table.</summary>
    static readonly string[] MovingScreens = ["lobby_marquee", "table_clock"];

    /// <summary>
    /// Gives Print's result, 0 or 1. An unknown scene or a child that ends with another code than 0
    /// throws a StartException instead, and no table is printed.
    /// </summary>
    public static int Run(Options options)
    {
        // Except leaves the asked names that are not on the list, and the first of them is enough
        // to refuse the run. This comes before the temporary directory is made, so there is
        // nothing to delete yet.
        if (options.BenchScenes?.Split(',').Except(BenchPlay.AloneScenes).FirstOrDefault() is { } unknown)
            throw new StartException(
                $"The benchmark has no scene {unknown}; it measures {string.Join(", ", BenchPlay.AloneScenes)} alone."
            );
        var data = Directory.CreateTempSubdirectory("cardvale-bench-").FullName;
        try
        {
            // Child returns only when its process has ended, so no two children run at once and
            // compete for the processor.
            var floor = Child("--bench-floor");
            var first = Child("--bench-play", "signup", "--data", data);
            var game = Child(
                "--bench-play",
                options.BenchScenes is { } scenes ? ScenesMode + scenes : "measure",
                "--data",
                data
            );
            // The still-screen figures are taken during the sign-up, so they have to be copied for
            // Print to find them; where both hold a key, the sign-up's value stays.
            foreach (var (key, value) in first)
                game[key] = value;
            // The bare window presents the strip that the lobby's moving line changes, as often as the lobby draws it.
            foreach (var moving in MovingScreens)
                if (game.GetValueOrDefault(moving + "_drawn_per_s") > 0)
                {
                    // The argument reads width x height @ rate: 312.4 by 18 at 29.97 a second
                    // becomes "312x18@30". No side goes below 1, and the invariant culture keeps
                    // the decimal sign a point.
                    var strip = Child(
                        "--bench-strip",
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"{Math.Max(1, game[moving + "_strip_width"]):0}x{Math.Max(1, game[moving + "_strip_height"]):0}@{game[moving + "_drawn_per_s"]:0.#}"
                        )
                    );
                    // A strip that reports no figure leaves NaN here, which Print treats as no
                    // bare measurement.
                    game[moving + "_bare_cpu_percent"] = strip.GetValueOrDefault("strip_cpu_percent", double.NaN);
                }
            return Print(floor, game, alone: options.BenchScenes is not null);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        // Starts this assembly with the arguments and returns the figures it reported, or an empty
        // dictionary when it printed no marked line.
        Dictionary<string, double> Child(params string[] arguments)
        {
            // Each child gets the same window size and the same choice of GL, or the floor and the
            // game could not be compared.
            string[] size =
            [
                "--size",
                $"{options.Size.Width}x{options.Size.Height}",
                .. options.UseGl ? [] : new[] { "--no-gl" },
            ];
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var argument in (string[])[typeof(BenchRun).Assembly.Location, .. arguments, .. size])
                info.ArgumentList.Add(argument);
            using var process = Process.Start(info)!;
            var found = new Dictionary<string, double>();
            // The output is read to its end before the wait for the exit, since a child that fills
            // the pipe would otherwise block forever. Lines without the marker go to the error
            // stream, which leaves standard output to the table.
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(Marker, StringComparison.Ordinal))
                    found = JsonSerializer.Deserialize<Dictionary<string, double>>(line[Marker.Length..])!;
                else
                    Console.Error.WriteLine(line);
            process.WaitForExit();
            // A script that waits in vain for a step ends with 3, for example, and its figures are
            // discarded here.
            if (process.ExitCode != 0)
                throw new StartException(
                    $"The benchmark's {string.Join(' ', arguments)} ended with {process.ExitCode}."
                );
            return found;
        }
    }

    /// <summary>A child's measurements, for the parent to read.</summary>
    public static void Report(Dictionary<string, double> values) =>
        Console.WriteLine(Marker + JsonSerializer.Serialize(values));

    static int Print(Dictionary<string, double> floor, Dictionary<string, double> game, bool alone)
    {
        // A missing key becomes NaN. It prints as "n/a", and since a comparison with NaN is false,
        // its row counts as missed.
        double Of(Dictionary<string, double> table, string key) => table.GetValueOrDefault(key, double.NaN);
        var rows = new List<(string What, string Measured, string Mark, bool Met)>();
        // Scenes measured alone leave the rest of the road unmeasured, and out of the table.
        void Row(string what, double value, string unit, double limit, string mark)
        {
            if (!alone || !double.IsNaN(value))
                rows.Add((what, Number(value) + unit, mark, value <= limit));
        }

        var floorFirst = Of(floor, "first_frame_ms");
        var floorFrame = Of(floor, "frame_ms");
        Row(
            "Start to a clickable lobby, saved login",
            Of(game, "start_to_lobby_ms"),
            " ms",
            4 * floorFirst,
            $"4 x {Number(floorFirst)} ms"
        );
        foreach (
            var scene in new[]
            {
                "lobby_scroll",
                "dummy_deal",
                "poker_showdown",
                "pokdeng_round",
                "rps_round",
                "slot_spin",
                "fish_sea",
            }
        )
        {
            // A scene without a median gets no rows even in a full run, as when the lobby has no
            // list longer than its view.
            if (!game.ContainsKey(scene + "_median_ms"))
                continue;
            Row(
                $"Median frame, {scene.Replace('_', ' ')}",
                Of(game, scene + "_median_ms"),
                " ms",
                2 * floorFrame,
                $"2 x {Number(floorFrame)} ms"
            );
            Row($"99th percentile frame, {scene.Replace('_', ' ')}", Of(game, scene + "_p99_ms"), " ms", 16, "16 ms");
            Row($"Update and layout, {scene.Replace('_', ' ')}", Of(game, scene + "_update_ms"), " ms", 0.5, "0.5 ms");
        }
        if (game.ContainsKey("slot_spin_bytes_per_frame"))
            Row("Bytes allocated a frame while the reels spin", Of(game, "slot_spin_bytes_per_frame"), "", 0, "0");
        Row("Longest frame opening a window the first time", Of(game, "open_window_max_ms"), " ms", 50, "50 ms");
        Row("Longest frame opening a Dummy table", Of(game, "dummy_deal_longest_ms"), " ms", 50, "50 ms");
        Row("Longest frame opening a poker table", Of(game, "poker_showdown_longest_ms"), " ms", 50, "50 ms");
        Row("Longest frame opening a Pokdeng table", Of(game, "pokdeng_round_longest_ms"), " ms", 50, "50 ms");
        Row("Longest frame opening a duel table", Of(game, "rps_round_longest_ms"), " ms", 50, "50 ms");
        Row(
            $"Longest frame opening each of {Number(Of(game, "every_window_opened"))} windows",
            Of(game, "every_window_max_ms"),
            " ms",
            50,
            "50 ms"
        );
        foreach (var moving in MovingScreens)
        {
            var bare = Of(game, moving + "_bare_cpu_percent");
            // Where the window system alone costs more than the mark, the game is held to the bare window.
            var mark = bare > 10 ? 1.5 * bare : 10;
            // A bare window at 14 % gives a limit of 21 %; at 8 %, or when it was not measured,
            // the limit is 10 %.
            Row(
                $"{(moving == "lobby_marquee" ? "The lobby's moving line" : "A table waiting on its clock")}: share of a core",
                Of(game, moving + "_cpu_percent"),
                " %",
                mark,
                bare > 10 ? $"1.5 x {Number(bare)} % bare" : "10 %"
            );
        }
        Row("Still screen (consent): frames drawn in 3 s", Of(game, "still_drawn"), "", 0, "0");
        Row("Still screen: bytes allocated in 3 s", Of(game, "still_allocated"), "", 0, "0");
        Row("Still screen: share of a core", Of(game, "still_cpu_percent"), " %", 3, "3 %");
        foreach (
            var (what, key) in new[]
            {
                ("Peak memory through the lobby and all six games", "peak_mb"),
                ("Peak memory opening every window, and the trips", "windows_peak_mb"),
            }
        )
            Row(what, Of(game, key), " MB", 1.75 * Of(floor, "peak_mb"), $"1.75 x {Number(Of(floor, "peak_mb"))} MB");
        Row("Scrolling 1,000 rows against 20", Of(game, "rows_ratio"), " x", 1.5, "1.5 x");
        Row("Scrolling 1,000 friends against 20", Of(game, "friends_ratio"), " x", 1.5, "1.5 x");
        Row("Scrolling 1,000 club members against 20", Of(game, "members_ratio"), " x", 1.5, "1.5 x");
        Row("Scrolling 1,000 leaderboard rows against 20", Of(game, "leaderboard_ratio"), " x", 1.5, "1.5 x");
        Row("Scrolling 10,000 messages against 20", Of(game, "chat_ratio"), " x", 1.5, "1.5 x");
        Row("Longest frame reopening 10,000 messages", Of(game, "chat_open_ms"), " ms", 50, "50 ms");
        var trips = Number(Of(game, "trips"));
        foreach (
            var (what, key, unit) in new[]
            {
                ("Heap", "heap_mb", " MB"),
                ("Nodes", "nodes", ""),
                ("Subscribers", "subscribers", ""),
            }
        )
        {
            // Growth of a tenth plus one is allowed: 200 nodes after ten trips give a limit of
            // 221. The table shows the 200, not the limit.
            var after10 = Of(game, key + "_after10");
            Row(
                $"{what} after {trips} trips round the tables",
                Of(game, key + "_after_all"),
                unit,
                after10 * 1.1 + 1,
                $"{Number(after10)}{unit} after 10"
            );
        }

        var width = rows.Max(row => row.What.Length);
        Console.WriteLine($"{"What".PadRight(width)}  {"Measured", 12}  {"To reach", 18}  ");
        foreach (var (what, measured, mark, met) in rows)
            Console.WriteLine($"{what.PadRight(width)}  {measured, 12}  {mark, 18}  {(met ? "met" : "MISSED")}");
        Console.WriteLine(
            $"floor: first frame {Number(floorFirst)} ms, frame {Number(floorFrame)} ms, {Number(Of(floor, "peak_mb"))} MB"
        );
        // One missed row is enough for 1.
        return rows.All(row => row.Met) ? 0 : 1;
    }

    /// <summary>
    /// Rounds for display only: 123.4 gives "123" and 7.256 gives "7.26". Rows are judged on the
    /// unrounded value, so 50.004 ms shows as 50 and still misses a mark of 50.
    /// </summary>
    static string Number(double value) =>
        double.IsNaN(value) ? "n/a" : value.ToString(value >= 100 ? "0" : "0.##", CultureInfo.InvariantCulture);
}
