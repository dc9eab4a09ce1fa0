/*
 * Reads the catalogue's location from the shipped settings.json and turns it into an address by
 * filling in the content URL.
 */
namespace Cardvale.Client;

/// <summary>The build's asset settings, which say where the remote catalogue lies.</summary>
public static class AddressableHelper
{
    public const string StreamingAssetsSubFolder = "aa";

    public static string PlayerBuildDataPath => Content.PathOf(StreamingAssetsSubFolder);

    public static void GetCatalogHashRemoteLoadPath(Action<string> onHashPath, Action<Exception> failed)
    {
        var path = Path.Combine(PlayerBuildDataPath, "settings.json");
        Log.Info("settings.json path : " + path);
        Background.Run(
            () => Yaml.Parse(File.ReadAllText(path))["m_CatalogLocations"].Items[0]["m_InternalId"].Text,
            onHashPath,
            failed
        );
    }

    /// <summary>
    /// KivAddressables.URL must be set first. Trimming its slash avoids a double one where the
    /// placeholder is followed by a slash.
    /// </summary>
    public static string ResolveInternalId(string id) =>
        id.Replace("{KivAddressables.URL}", KivAddressables.URL.TrimEnd('/'));
}
