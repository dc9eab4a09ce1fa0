using System.Globalization;

namespace Cardvale.Client;

/// <summary>Where analytics events go: a file in the data folder, a line per event, never off the machine.</summary>
public static class AnalyticsSink
{
    const long MostBytes = 1024 * 1024;

    public static string File => Path.Combine(Stage.Host.DataFolder, "analytics.log");

    /// <summary>Raised for every event, for tests and the console.</summary>
    public static event Action<string, IReadOnlyList<(string Name, object Value)>>? Logged;

    public static void Write(string name, IReadOnlyList<(string Name, object Value)> parameters)
    {
        Logged?.Invoke(name, parameters);
        var line = new System.Text.StringBuilder(name);
        foreach (var (key, value) in parameters)
            line.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        try
        {
            var file = new FileInfo(File);
            // The oldest half goes when the file is full, so that it never grows without bound.
            if (file.Exists && file.Length > MostBytes)
                file.MoveTo(File + ".old", overwrite: true);
            System.IO.File.AppendAllText(File, $"{TimeProvider.System.GetUtcNow().UtcDateTime:O} {line}\n");
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
