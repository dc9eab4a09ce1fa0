namespace Cardvale.Client;

/// <summary>A set of texts with a saved form.</summary>
public sealed class StringSet
{
    readonly HashSet<string> set = [];

    public void Add(string key) => set.Add(key);

    public void Clear() => set.Clear();

    public string Save() => Serialize.Encode(set.ToArray(), compression: true);
}
