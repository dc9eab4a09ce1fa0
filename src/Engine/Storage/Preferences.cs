/*
 * Keeps settings as text in one dictionary, which Open fills from a JSON object and Save writes
 * back whole. Open must run before the first write, since it sets the path. The number methods go
 * through GetString and SetString with the invariant culture, so a file reads the same under any
 * system language. Setters and deletions touch only memory and raise the changed flag, without
 * which Save does no disk work.
 */
using System.Globalization;
using System.Text.Json;

namespace Cardvale.Engine;

/// <summary>Small values that survive a restart. Changes reach the disk at the end of their frame.</summary>
public static class Preferences
{
    static Dictionary<string, string> values = [];
    static string? file;
    static bool changed;

    public static IReadOnlyCollection<string> Keys => values.Keys;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is no whole number gives the fallback, as a missing key does: after SetFloat(key,
    /// 1.5f), GetInt returns the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Compared before the assignment, while the old value is still there. A missing key yields
        // null, so a new key counts as a change even with an empty value.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes now, for a value that must be safe before the next step; tells whether it is.</summary>
    public static bool Save() => !changed || Write();

    internal static void Open(string path)
    {
        (file, values, changed) = (path, [], false);
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // Drops the entries read before the bad one. A root that is no object, or a value that
            // is neither string nor null, also ends here, through InvalidOperationException.
            values.Clear();
            Log.Warning($"The preferences were damaged; they are kept as {SafeFile.SetAside(path)}.");
        }
    }

    static bool Write()
    {
        changed = false;
        using var json = new MemoryStream();
        // The writer is disposed before ToArray, so that its buffered text has reached the stream.
        using (var writer = new Utf8JsonWriter(json, new() { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        try
        {
            SafeFile.Write(file!, json.ToArray());
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
            return false;
        }
    }
}
