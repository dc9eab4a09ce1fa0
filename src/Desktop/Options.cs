/*
 * Turns the arguments into an immutable record, from which Program picks what to run. Parse starts
 * from the defaults and makes a changed copy for each option, so the later of two equal options
 * wins. Login, Web and Dev can also stand in the data folder's settings, and ReadSettings lays the
 * command line over them. Input that cannot be used ends in a StartException, whose message
 * Program prints before it exits with code 2.
 */
using System.Globalization;
using Cardvale.Client;

namespace Cardvale.Desktop;

/// <summary>A failure that the user can mend, told in one line.</summary>
sealed class StartException(string message) : Exception(message);

/// <summary>The command line.</summary>
sealed record Options
{
    /// <summary>
    /// Parse also accepts options that this text leaves out, among them --bench-play, --bench-strip
    /// and --probe. A change to an option listed here has to be made in both places.
    /// </summary>
    public const string Usage = """
        usage: ./run [options]           play, with a local server unless another is named
               ./run --serve [options]   run the local server alone, until SIGTERM or Ctrl+C
               ./run gallery DIR         write a picture of every screen
               ./run bench               measure the game against a bare window, and print one table
               ./run bench --scenes LIST measure only these scenes, such as slot_spin,fish_sea

          --data DIR          keep everything that is stored in DIR
          --login HOST:PORT   log in at this server
          --web URL           fetch content and news from here (https, or http on loopback)
          --dev               a test server: the console, and developer commands for everybody
          --size WxH          the window's size at the start
          --no-gl             draw on the processor
          --link URL          open the game with this link, as a campaign's link would
          --help              show this text

        the local server:
          --port N            its port on 127.0.0.1 (33400 with --serve, else a free one)
          --seed N            fix the deals and the bots
          --fast              drop the pauses made for animations and bots
          --no-daily-login    go from the sign-in straight to the lobby
          --no-events         run no event until a developer's command starts one

        Options override DIR/settings.json.
        """;

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; without it .NET would
    /// return an empty one, and the data would land under the working directory.
    /// </summary>
    public string DataFolder { get; private init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Cardvale"
        );
    /// <summary>
    /// In window units, not pixels: on a screen with a density of 2 the default gives 2732 by 1536
    /// pixels.
    /// </summary>
    public (int Width, int Height) Size { get; private init; } = (1366, 768);
    /// <summary>
    /// Only a wish: GameWindow falls back to the processor when OpenGL cannot be had.
    /// </summary>
    public bool UseGl { get; private init; } = true;
    /// <summary>
    /// Null means not given, which lets the settings file decide; the same goes for Web.
    /// </summary>
    public string? Login { get; private init; }
    public string? Web { get; private init; }
    /// <summary>
    /// Can only switch developer mode on: false leaves the file's value as it is.
    /// </summary>
    public bool Dev { get; private init; }
    public bool Serve { get; private init; }

    /// <summary>Serves the game that started this process, until that game ends.</summary>
    public bool ServeGame { get; private init; }
    /// <summary>
    /// Null means not given, which differs from 0, a value that --port accepts.
    /// </summary>
    public int? Port { get; private init; }
    public int? Seed { get; private init; }
    public bool Fast { get; private init; }
    public bool DailyLogin { get; private init; } = true;
    public bool Events { get; private init; } = true;
    public bool Help { get; private init; }
    public string? Link { get; private init; }

    /// <summary>The benchmark, and the parts of it that run in processes of their own.</summary>
    public bool Bench { get; private init; }
    public bool BenchFloor { get; private init; }
    /// <summary>
    /// Does not choose a mode of its own in Program: the normal game runs, and Player attaches the
    /// script once the app has started.
    /// </summary>
    public string? BenchPlay { get; private init; }

    /// <summary>Answers questions about the screen on the standard input, for journeys in the real window.</summary>
    public bool Probe { get; private init; }

    /// <summary>The scenes that the benchmark measures alone, leaving out the rest of the road.</summary>
    public string? BenchScenes { get; private init; }

    /// <summary>The bare window's strip: its width, height and frames a second, such as 1366x40@60.</summary>
    public string? BenchStrip { get; private init; }

    public static Options Parse(IEnumerable<string> arguments)
    {
        // Options and their values come from one queue. For "--size 800x600 --dev", the loop takes
        // --size, Value takes 800x600, and the next round starts at --dev.
        var rest = new Queue<string>(arguments);
        var options = new Options();
        while (rest.TryDequeue(out var name))
        {
            options = name switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--size" => options with { Size = ParseSize(Value()) },
                "--no-gl" => options with { UseGl = false },
                "--login" => options with { Login = Value() },
                "--web" => options with { Web = Value() },
                "--dev" => options with { Dev = true },
                "--serve" => options with { Serve = true },
                ServerProcess.Option => options with { ServeGame = true },
                "--port" => options with { Port = Number(0, ushort.MaxValue) },
                "--seed" => options with { Seed = Number(int.MinValue, int.MaxValue) },
                "--fast" => options with { Fast = true },
                "--no-daily-login" => options with { DailyLogin = false },
                "--no-events" => options with { Events = false },
                "--help" => options with { Help = true },
                "--link" => options with { Link = Value() },
                "--bench" => options with { Bench = true },
                "--bench-floor" => options with { BenchFloor = true },
                "--bench-play" => options with { BenchPlay = Value() },
                "--bench-strip" => options with { BenchStrip = Value() },
                "--probe" => options with { Probe = true },
                "--scenes" => options with { BenchScenes = Value() },
                _ => throw new StartException($"Unknown option {name}; --help lists the options."),
            };

            // Takes the next argument whatever it looks like, so "--login --dev" makes "--dev" the
            // login. A missing or empty one is refused.
            string Value() =>
                rest.TryDequeue(out var value) && value != ""
                    ? value
                    : throw new StartException($"{name} needs a value.");

            // Both bounds are included: --port takes 65535 and refuses 65536. Text that is no
            // number, or too large for an int, gets the same message.
            int Number(int least, int most) =>
                int.TryParse(Value(), CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
                    ? number
                    : throw new StartException($"{name} takes a whole number from {least} to {most}.");
        }
        // Checked after the loop, so the order of the options does not matter: --serve alone
        // passes, but with --login, --web or both it is refused.
        return options is ({ Serve: true } or { ServeGame: true }) and not { Login: null, Web: null }
            ? throw new StartException("--serve runs a server of its own; it goes with neither --login nor --web.")
            : options;
    }

    /// <summary>The data folder's settings, with these options over them.</summary>
    public Settings ReadSettings()
    {
        // Validated runs inside the try as well, so a merged value that it rejects with a
        // FormatException is told in one line, like a file that cannot be read.
        try
        {
            var file = Settings.Read(DataFolder);
            return (
                file with
                {
                    Login = Login ?? file.Login,
                    Web = Web ?? file.Web,
                    Dev = Dev || file.Dev,
                }
            ).Validated();
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new StartException(exception.Message);
        }
    }

    /// <summary>
    /// Needs exactly two parts around a small x, each from 1 to 8192: "1366x768" gives (1366, 768),
    /// while "1366", "1x2x3" and "0x768" are refused.
    /// </summary>
    static (int, int) ParseSize(string text) =>
        text.Split('x') is [var w, var h]
        && int.TryParse(w, CultureInfo.InvariantCulture, out var width)
        && int.TryParse(h, CultureInfo.InvariantCulture, out var height)
        && width is > 0 and <= 8192
        && height is > 0 and <= 8192
            ? (width, height)
            : throw new StartException($"--size takes a width and a height, such as 1366x768, not {text}.");
}
