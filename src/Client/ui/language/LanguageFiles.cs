using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// The language tables in content/lang: one file per feature, one line per key, <c>key: ["English", "Thai"]</c>.
/// They keep to that one form of YAML, so that the first screen need not wait for a general parser.
/// </summary>
public static class LanguageFiles
{
    static readonly Lazy<(Dictionary<string, string> English, Dictionary<string, string> Thai)> shipped = new(() =>
        Parse(Content.List("lang", ".yaml").Select(file => File.ReadAllText(file.File)))
    );

    /// <summary>Fresh tables from the files that ship with the game, which are read only once.</summary>
    public static (Dictionary<string, string> English, Dictionary<string, string> Thai) Read()
    {
        var (english, thai) = shipped.Value;
        return (new(english), new(thai));
    }

    /// <summary>Reads the files ahead of the first screen's texts; meant for a worker at start-up.</summary>
    public static void Warm() => _ = shipped.Value;

    /// <summary>A key that occurs twice keeps its first texts; a line of another form is a <see cref="FormatException"/>.</summary>
    public static (Dictionary<string, string> English, Dictionary<string, string> Thai) Parse(IEnumerable<string> files)
    {
        Dictionary<string, string> english = [],
            thai = [];
        foreach (var (key, en, th) in files.SelectMany(Entries))
        {
            english.TryAdd(key, en);
            thai.TryAdd(key, th);
        }
        return (english, thai);
    }

    public static IEnumerable<(string Key, string English, string Thai)> Entries(string file) =>
        file.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line[0] != '#')
            .Select(Entry);

    static (string, string, string) Entry(string line)
    {
        try
        {
            var colon = line.IndexOf(": [", StringComparison.Ordinal);
            var texts = JsonElement.Parse(line.AsSpan(colon + 2));
            return (line[..colon].Trim('"'), texts[0].GetString()!, texts[1].GetString()!);
        }
        catch (Exception exception) when (exception is JsonException or SystemException)
        {
            throw new FormatException($"Not a line of a language table: {line}", exception);
        }
    }
}
