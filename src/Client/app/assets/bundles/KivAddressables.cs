namespace Cardvale.Client;

/// <summary>The way to all content that is loaded by address or label. It accepts loads once it has been set up.</summary>
public static partial class KivAddressables
{
    static BundleStore? store;

    /// <summary>Told of each load that failed, with its address and an action that tries it again.</summary>
    public static event Action<string, Action>? EventFailed;

    public static bool IsReady => store is not null;

    static BundleStore Store => store ?? throw new InvalidOperationException("The asset system is not ready.");

    /// <summary>Hands over the asset itself, which then stays loaded; null for an unknown address.</summary>
    public static void Load<T>(string name, Action<T?> callback)
        where T : class => Load(name, (LoadedAsset<T>? holder) => callback(holder?.Result[0]));

    /// <summary>Hands over a holder that the receiver must release; null for an unknown address.</summary>
    public static void Load<T>(string name, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        if (!AcceptsLoads())
            return;
        if (callback is Action<LoadedAsset<TextAsset>?> textCallback && Store.Has(name))
            LoadText(name, textCallback);
        else
            Addressables.Load<T>(name, handle => callback(handle is null ? null : new(handle)));
    }

    public static void LoadLabel<T>(string name, Action<LoadedAsset<T>> callback)
        where T : class
    {
        if (AcceptsLoads())
            Addressables.LoadLabel<T>(name, handle => callback(new(handle)));
    }

    /// <summary>The bytes that the addresses or labels still need. What ships with the game needs none.</summary>
    public static long GetDependenciesSize(params string[] key) => Store.MissingUnder(key).Sum(bundle => bundle.Size);

    public static BundleDownload LoadDependencies(params string[] key) => new(Store, Store.MissingUnder(key));

    static void LoadText(string name, Action<LoadedAsset<TextAsset>?> callback) =>
        Store.Read(
            name,
            text =>
            {
                if (text is not null)
                    callback(new(new([text])));
                else if (EventFailed is { } handlers)
                    handlers(name, () => RefreshCatalog(() => Load(name, callback)));
                else
                    Log.Error(
                        "Addressable Asset loading status not 'Succeeded' here. Please, make sure to handle properly."
                    );
            }
        );

    static bool AcceptsLoads()
    {
        if (!IsReady)
            Log.Error("Try to load Addressables Asset when its not ready. Please check your initial sequence.");
        return IsReady;
    }

    /// <summary>The assets of one load, kept until their receiver releases them.</summary>
    public sealed class LoadedAsset<T>(AssetHandle<T> handle)
    {
        public IReadOnlyList<T> Result => handle.Assets;

        public void Release() => handle.Release();
    }
}
