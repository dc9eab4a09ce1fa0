using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Reads the reward lists of a result: a list of one-key mappings, a type with an amount or, for a decoration or a
/// card, with its id (plain or under "equip_id").
/// </summary>
public static class RewardList
{
    static readonly string[] Decorations = ["hat", "frame", "trinket", "banner", "pic"];

    public static bool IsDecoration(string type) => Decorations.Contains(type);

    /// <summary>The kinds that are an item with an id rather than an amount.</summary>
    public static bool IsEquipType(string type) => IsDecoration(type) || type == "card";

    public static IReadOnlyList<Yaml> Parse(string text) =>
        [.. Yaml.ParseOrMissing(text).Items.Where(entry => entry.IsMapping && entry.Entries.Count > 0)];

    /// <summary>
    /// The actual list padded with the shown entries where it runs short, so that every shown entry has the one that
    /// it became.
    /// </summary>
    public static IReadOnlyList<Yaml> Pair(IReadOnlyList<Yaml> shown, IReadOnlyList<Yaml> actual) =>
        actual.Count >= shown.Count ? actual : [.. actual, .. shown.Skip(actual.Count)];

    public static string FirstKey(Yaml entry) => entry.Entries.Keys.FirstOrDefault() ?? "";

    /// <summary>The amount of a type, or the id of a decoration or card; null when it is not a whole number.</summary>
    public static ulong? Value(Yaml entry, string type)
    {
        var value = entry[type];
        if (value.IsMapping)
            value = value["equip_id"];
        return ulong.TryParse(value.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
    }

    /// <summary>The number after the last "_" of a result name, as "chest-open_2" has; null when there is none.</summary>
    public static string? Suffix(string name) =>
        name.LastIndexOf('_') is var at and >= 0 && at < name.Length - 1 && name[(at + 1)..].All(char.IsAsciiDigit)
            ? name[(at + 1)..]
            : null;

    public static string Amount(ulong amount) => "x" + amount.ToString("N0", CultureInfo.InvariantCulture);
}
