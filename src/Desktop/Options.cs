namespace Cardvale.Desktop;

/// <summary>A failure that the user can mend, told in one line.</summary>
sealed class StartException(string message) : Exception(message);

/// <summary>The command line.</summary>
sealed record Options
{
    public const string Usage = """
        usage: ./run [options]
               ./run gallery DIR     write a picture of every screen

          --data DIR       keep everything that is stored in DIR
          --size WxH       the window's size at the start
          --no-gl          draw on the processor
          --help           show this text
        """;

    public string DataFolder { get; private init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Cardvale"
        );
    public (int Width, int Height) Size { get; private init; } = (1366, 768);
    public bool UseGl { get; private init; } = true;
    public bool Help { get; private init; }

    public static Options Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        var options = new Options();
        while (rest.TryDequeue(out var name))
        {
            options = name switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--size" => options with { Size = ParseSize(Value()) },
                "--no-gl" => options with { UseGl = false },
                "--help" => options with { Help = true },
                _ => throw new StartException($"Unknown option {name}; --help lists the options."),
            };

            string Value() =>
                rest.TryDequeue(out var value) && value != ""
                    ? value
                    : throw new StartException($"{name} needs a value.");
        }
        return options;
    }

    static (int, int) ParseSize(string text) =>
        text.Split('x') is [var w, var h]
        && int.TryParse(w, out var width)
        && int.TryParse(h, out var height)
        && width is > 0 and <= 8192
        && height is > 0 and <= 8192
            ? (width, height)
            : throw new StartException($"--size takes a width and a height, such as 1366x768, not {text}.");
}
