using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// A value of a YAML or JSON text: a mapping, a list, a scalar, or missing. Looking into the wrong kind gives a missing
/// value, so <c>yaml["data"]["url"].Text</c> never throws. <see cref="As"/>, <see cref="List"/> and <see cref="Map"/>
/// are the strict forms: they accept a missing value, and raise <see cref="FormatException"/> for a malformed one.
/// </summary>
public sealed partial class Yaml
{
    static readonly OrderedDictionary<string, Yaml> noEntries = [];

    readonly object? value;

    Yaml(object? value) => this.value = value;

    /// <summary>An absent key, an empty document or a null.</summary>
    public static Yaml Missing { get; } = new(null);

    public bool IsMissing => value is null;
    public bool IsScalar => value is string;
    public bool IsList => value is List<Yaml>;
    public bool IsMapping => value is OrderedDictionary<string, Yaml>;

    /// <summary>The scalar; empty for anything else.</summary>
    public string Text => value as string ?? "";

    /// <summary>The list's items; none for anything else.</summary>
    public IReadOnlyList<Yaml> Items => value as List<Yaml> ?? [];

    /// <summary>The mapping's entries in the order of the text; none for anything else.</summary>
    public IReadOnlyDictionary<string, Yaml> Entries => value as OrderedDictionary<string, Yaml> ?? noEntries;

    public Yaml this[string key] => Entries.GetValueOrDefault(key, Missing);

    public bool Has(string key) => Entries.ContainsKey(key);

    /// <summary>The scalar as a number or flag, or the fallback when it is none: <c>yaml["count"].Or(0u)</c>.</summary>
    public T Or<T>(T fallback)
        where T : IParsable<T> =>
        value is string text && T.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback;

    /// <summary>The scalar as a number or flag; zero when missing.</summary>
    public T As<T>()
        where T : struct, IParsable<T> =>
        IsMissing ? default
        : T.TryParse(Text, CultureInfo.InvariantCulture, out var parsed) ? parsed
        : throw Mismatch(typeof(T).Name);

    public T[] List<T>(Func<Yaml, T> read) => IsList || IsMissing ? [.. Items.Select(read)] : throw Mismatch("list");

    public Dictionary<string, T> Map<T>(Func<Yaml, T> read) =>
        RequireMapping().Entries.ToDictionary(entry => entry.Key, entry => read(entry.Value));

    /// <summary>The mapping read as a record; null when missing.</summary>
    public T? Record<T>(Func<Yaml, T> read) => IsMissing ? default : read(RequireMapping());

    /// <summary>A scalar as it stands, and a list or mapping as JSON that reads back the same.</summary>
    public override string ToString() => IsList || IsMapping ? ToJson() : Text;

    /// <summary>The text as a JSON string, quotes included.</summary>
    public static string Quote(string text) =>
        $"\"{JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";

    string ToJson() =>
        IsList ? $"[{string.Join(",", Items.Select(item => item.ToJson()))}]"
        : IsMapping ? $"{{{string.Join(",", Entries.Select(entry => $"{Quote(entry.Key)}:{entry.Value.ToJson()}"))}}}"
        : IsScalar ? Quote(Text)
        : "null";

    Yaml RequireMapping() => IsMapping || IsMissing ? this : throw Mismatch("mapping");

    FormatException Mismatch(string expected) => new($"Expected a {expected}, found \"{this}\".");
}
