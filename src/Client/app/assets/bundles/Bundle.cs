namespace Cardvale.Client;

/// <summary>One data file of the catalogue. It is downloaded and cached under the SHA-256 of its bytes.</summary>
public sealed record Bundle(string Address, string Hash, long Size)
{
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(Sha256.Of(bytes));

    /// <exception cref="FormatException">The text is not a catalogue.</exception>
    public static Bundle[] ParseCatalog(string json) =>
        Yaml.Parse(json)["bundles"] is { IsList: true } bundles
            ? bundles.List(Read)
            : throw new FormatException("The catalogue has no list of bundles.");

    /// <summary>A key is an address or a label, and a label is a folder.</summary>
    public bool IsUnder(string key) => Address == key || Address.StartsWith(key + "/", StringComparison.Ordinal);

    public bool IsIn(string file) => File.Exists(file) && HashOf(File.ReadAllBytes(file)) == Hash;

    // The hash becomes a file name, so nothing else may pass for one.
    static Bundle Read(Yaml entry) =>
        entry["sha256"].Text is { Length: 64 } hash && hash.All(char.IsAsciiHexDigitLower)
            ? new(entry["address"].Text, hash, entry["size"].As<uint>())
            : throw new FormatException($"The bundle \"{entry["address"]}\" has no valid hash.");
}
