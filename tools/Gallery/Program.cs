using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Cardvale.Client;
using Cardvale.Gallery;

// ./run gallery DIR [WIDTHxHEIGHT] [NAME] [--audit]: every shot whose name holds NAME (or one of NAME|NAME), in both languages, at the size
// given or else at each of the three window shapes in a folder of its own, each shape and language in a process of
// its own. With --audit no picture is written: only what is wrong in them is told.
if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: ./run gallery DIR [WIDTHxHEIGHT] [part of a shoot's name] [--audit]");
    return 2;
}

var audit = args.Contains("--audit");
var one = Array.IndexOf(args, "--one");
var language = one > 0 && one + 1 < args.Length ? args[one + 1] : null;
var rest = args.Skip(1).Where((arg, index) => !arg.StartsWith("--") && index + 1 != one + 1).ToList();
var size = rest.Select(arg => Regex.Match(arg, @"^(\d{3,4})x(\d{3,4})$")).FirstOrDefault(match => match.Success);
var filter = rest.FirstOrDefault(arg => arg != size?.Value) ?? "";
var folder = Directory.CreateDirectory(args[0]).FullName;

if (language is not null)
    return Shots.Take(folder, Shots.Parse(size!.Value), language, filter, audit);

(string Size, string Language)[] runs =
[
    .. from shape in size is null ? Shots.Shapes : [size.Value] from tongue in Shoot.Languages select (shape, tongue),
];

// All at once: each takes about one core and 200 MB, and runs beneath the tests that wait on a real window (see
// Spawn), so that on a busy machine the gallery's share of it grows with its number of runs instead of waiting for
// half of them to end.
var results = new (string Output, int Code)[runs.Length];
Parallel.For(
    0,
    runs.Length,
    new ParallelOptions { MaxDegreeOfParallelism = runs.Length },
    index =>
    {
        var run = runs[index];
        using var child = Shots.Spawn([
            size is null ? Path.Combine(folder, run.Size) : folder,
            run.Size,
            "--one",
            run.Language,
            .. filter == "" ? Array.Empty<string>() : [filter],
            .. audit ? ["--audit"] : Array.Empty<string>(),
        ]);
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        results[index] = (output + error.Result, child.ExitCode);
    }
);
foreach (var (output, _) in results)
    Console.Write(output);
return results.Max(result => result.Code);

static class Shots
{
    /// <summary>Windows that show nothing of their own: they hold the animations and steps that others put in them.</summary>
    static readonly string[] Holders = ["VisualActionWrapper", "AnimOverlay", "FAnimOverlay"];

    /// <summary>4:3, the reference 16:9 at its own size, and 21:9.</summary>
    public static readonly string[] Shapes = ["1366x768", "1024x768", "2560x1080"];

    public static Vector2 Parse(string size) =>
        size.Split('x') is [var width, var height]
            ? new(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : Screen.ReferenceSize;

    public static Process Spawn(IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(Shots).Assembly.Location);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        var child = Process.Start(info)!;
        // Beneath whatever else runs: tests that wait on a real window must not wait on the gallery.
        child.PriorityClass = ProcessPriorityClass.BelowNormal;
        return child;
    }

    /// <summary>Plays the shoots in one language at one size, and tells what is wrong: one line a flaw.</summary>
    public static int Take(string folder, Vector2 pixels, string language, string filter, bool audit)
    {
        Directory.CreateDirectory(folder);
        var label = $"{pixels.X}x{pixels.Y} {language}";
        List<string> flaws = [];
        List<string> files = [];
        var names = new ShotNames();
        HashSet<string> seen = [.. Holders];
        // "chest|vip" takes the shoots whose names hold either.
        var parts = filter.Split('|');
        foreach (
            var shoot in Shoot.All.Where(shoot =>
                parts.Any(part => shoot.Name.Contains(part, StringComparison.OrdinalIgnoreCase))
            )
        )
        {
            var shots = 0;
            try
            {
                flaws.AddRange(shoot.Run(language, pixels, audit ? null : Keep, Named, window => seen.Add(window)));
                if (shots == 0)
                    flaws.Add($"{shoot.Name} ({label}): Took no picture");
            }
            catch (Exception exception)
            {
                flaws.Add($"{shoot.Name} ({label}): {exception}");
            }

            void Named(string name)
            {
                shots++;
                if (names.Take(name, shoot.Name) is { } twice)
                    flaws.Add($"{name} ({label}): {twice}");
            }
        }
        if (filter == "")
            flaws.AddRange(
                Features
                    .Windows.Where(window => !seen.Contains(window.Entry.name))
                    .Select(window => $"{window.Entry.name} ({label}): A window that no shot shows")
            );
        if (!audit)
        {
            ContactSheets.Write(folder, language, files);
            Console.WriteLine($"{files.Count} pictures ({label}) in {folder}");
        }
        flaws.ForEach(flaw => Console.WriteLine(flaw.Replace($"({language})", $"({label})")));
        return flaws.Count == 0 ? 0 : 1;

        void Keep(string name, byte[] png)
        {
            files.Add(Path.Combine(folder, $"{name}.{language}.png"));
            File.WriteAllBytes(files[^1], png);
        }
    }
}
