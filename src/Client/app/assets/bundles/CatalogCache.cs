using System.Text;

namespace Cardvale.Client;

/// <summary>The last catalogue that was downloaded, beside the hash under which it was announced.</summary>
public sealed class CatalogCache(string folder)
{
    static readonly Lock writing = new();

    string HashFile => folder + "catalog_default.hash";
    string JsonFile => folder + "catalog_default.json";

    /// <summary>The cached catalogue if it belongs to that hash and is undamaged.</summary>
    public Bundle[]? Read(string hash)
    {
        try
        {
            return File.Exists(HashFile) && File.ReadAllText(HashFile) == hash
                ? Bundle.ParseCatalog(File.ReadAllText(JsonFile))
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error("Check catalog hash failed : " + error.Message);
            return null;
        }
    }

    /// <summary>Parses a downloaded catalogue and keeps it. The hash goes last, so it never vouches for an older one.</summary>
    /// <exception cref="FormatException">The text is not a catalogue; nothing was kept.</exception>
    public Bundle[] Replace(string hash, string json)
    {
        var catalog = Bundle.ParseCatalog(json);
        try
        {
            lock (writing)
            {
                SafeFile.Write(JsonFile, Encoding.UTF8.GetBytes(json));
                SafeFile.Write(HashFile, Encoding.UTF8.GetBytes(hash));
            }
            Log.Info("<color=green>Setup complete!!</color>");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Write catalog json failed : " + error.Message);
        }
        return catalog;
    }
}
