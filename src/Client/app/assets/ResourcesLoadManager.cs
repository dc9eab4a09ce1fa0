namespace Cardvale.Client;

/// <summary>The front through which the game gets its assets: built-in ones by path, all others by address.</summary>
public static partial class ResourcesLoadManager
{
    static readonly Dictionary<string, List<Action<Template?>>> _GameObjectLoading = [];
    static readonly Dictionary<string, Template?> _GameObjectList = [];
    static readonly Dictionary<string, Template[]> _MultiGameObjectList = [];

    public static void Load<T>(string path, Action<KivAddressables.LoadedAsset<T>?> callback)
        where T : class => KivAddressables.Load(path, callback);

    public static void LoadLabel<T>(string path, Action<KivAddressables.LoadedAsset<T>> callback)
        where T : class => KivAddressables.LoadLabel(path, callback);

    /// <summary>Does not call back when neither address is known.</summary>
    public static void LoadWithAddrFallback<T>(
        string pathReal,
        string pathFallback,
        Action<KivAddressables.LoadedAsset<T>> cb
    )
        where T : class =>
        Load<T>(
            pathReal,
            holder =>
            {
                if (holder is not null)
                {
                    cb(holder);
                    return;
                }
                Log.Warning("AddrObj not found: " + pathReal);
                Load<T>(
                    pathFallback,
                    fallback =>
                    {
                        if (fallback is not null)
                            cb(fallback);
                    }
                );
            }
        );

    // The engine keeps built-in templates and sprites by path, so these two need no cache of their own.
    public static Template? LoadGameObjectFromResources(string path) => Templates.Find(path);

    public static Sprite? LoadSpriteFromResources(string path) => Sprites.Find(path);

    /// <summary>The template at an address: at once when it is cached, else through one load shared by all who ask.</summary>
    public static void LoadGameObjectFromResources(string path, Action<Template?> callback)
    {
        if (_GameObjectList.TryGetValue(path, out var cached))
            callback(cached);
        else if (_GameObjectLoading.TryGetValue(path, out var waiting))
            waiting.Add(callback);
        else
        {
            _GameObjectLoading[path] = [callback];
            Addressables.Load<Template>(path, handle => OnTemplateLoaded(path, handle?.Assets[0]));
        }
    }

    public static Template[] LoadAllGameObjectFromResources(string path) =>
        _MultiGameObjectList.TryGetValue(path, out var cached)
            ? cached
            : _MultiGameObjectList[path] = [.. Templates.List(path).Select(Templates.Find).OfType<Template>()];

    /// <summary>Forgets the templates loaded by address, and frees the pixels of pictures that are no longer shown.</summary>
    public static void UnloadAll()
    {
        _GameObjectList.Clear();
        Sprites.ReleaseIdleRasters();
    }

    static void OnTemplateLoaded(string path, Template? template)
    {
        _GameObjectList[path] = template;
        _GameObjectLoading.Remove(path, out var waiting);
        foreach (var callback in waiting!)
            Log.Guard(callback, template);
    }
}
