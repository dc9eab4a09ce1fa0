namespace Cardvale.Client;

/// <summary>The way to all content that is loaded by address or label. It accepts loads once it has been set up.</summary>
public static partial class KivAddressables
{
    public static bool IsReady { get; private set; } = true;

    /// <summary>Hands over the asset itself, which then stays loaded; null for an unknown address.</summary>
    public static void Load<T>(string name, Action<T?> callback)
        where T : class => Load(name, (LoadedAsset<T>? holder) => callback(holder?.Result[0]));

    /// <summary>Hands over a holder that the receiver must release; null for an unknown address.</summary>
    public static void Load<T>(string name, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        if (AcceptsLoads())
            Addressables.Load<T>(name, handle => callback(handle is null ? null : new(handle)));
    }

    public static void LoadLabel<T>(string name, Action<LoadedAsset<T>> callback)
        where T : class
    {
        if (AcceptsLoads())
            Addressables.LoadLabel<T>(name, handle => callback(new(handle)));
    }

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
