namespace Cardvale.Engine;

/// <summary>
/// Loading by address or label, over the templates, the sprites and whatever else is added here. A label is a folder:
/// "Sound" covers "Sound/click". No load answers in the frame that asked for it.
/// </summary>
public static class Addressables
{
    static readonly Dictionary<string, Lazy<object>> others = [];

    /// <summary>How many handles have been handed out and not released.</summary>
    public static int HeldCount { get; internal set; }

    /// <summary>Registers an asset that is neither template nor sprite; it is made when it is first loaded.</summary>
    public static void Add(string address, Func<object> make) => others.Add(address, new(make));

    /// <summary>Registers or replaces such an asset, as content that is loaded again does.</summary>
    public static void Set(string address, Func<object> make) => others[address] = new(make);

    /// <summary>Answers null when the address has no asset of that type.</summary>
    public static void Load<T>(string address, Action<AssetHandle<T>?> done)
        where T : class => Background.Post(() => done(Find<T>(address) is { } asset ? new([asset]) : null));

    /// <summary>Answers every asset of that type under the label, which may be none.</summary>
    public static void LoadLabel<T>(string label, Action<AssetHandle<T>> done)
        where T : class =>
        Background.Post(() => done(new([.. Templates.Beneath(AddressesOf<T>(), label).Select(Find<T>).OfType<T>()])));

    static T? Find<T>(string address)
        where T : class =>
        Templates.Find(address) as T ?? Sprites.Find(address) as T ?? others.GetValueOrDefault(address)?.Value as T;

    static IEnumerable<string> AddressesOf<T>() =>
        typeof(T) == typeof(Template) ? Templates.Addresses
        : typeof(T) == typeof(Sprite) ? Sprites.Addresses
        : others.Keys;
}
