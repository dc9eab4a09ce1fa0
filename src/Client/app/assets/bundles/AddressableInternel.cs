namespace Cardvale.Client;

/// <summary>Where the catalogue and the downloaded bundles are kept.</summary>
public static class AddressableInternel
{
    /// <summary>Ends with a slash.</summary>
    public static string GetCacheDataFolder() => Path.Combine(Stage.Host.DataFolder, "cache", "content") + "/";
}
