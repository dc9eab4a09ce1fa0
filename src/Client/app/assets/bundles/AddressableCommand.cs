/*
 * Adds console commands that empty and measure the folder of downloaded bundles. AddCommand nests
 * clear and viewsize in a cache dispatcher under addressable, and both work on the files that
 * CachedFiles finds on disk.
 */
namespace Cardvale.Client;

/// <summary>The console's commands for the cache of downloaded bundles.</summary>
public static class AddressableCommand
{
    static readonly string[] SizeSuffixes = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    public static void AddCommand()
    {
        var cache = new CommandDispatcher();
        cache.Add("clear", _ => Clear());
        cache.Add("viewsize", _ => LogSize());
        var addressable = new CommandDispatcher();
        addressable.Add("cache", cache);
        CommandDispatcherStatic.Add("addressable", addressable);
    }

    public static string SizeSuffix(long value, int decimalPlaces)
    {
        // Steps up a unit at 1000 but divides by 1024, and tests the rounded value, so 1000 at one
        // decimal becomes 0.98 and shows as 1.0 KB, while 1536 shows as 1.5 KB.
        var (size, unit) = ((decimal)value, 0);
        for (; Math.Round(Math.Abs(size), decimalPlaces) >= 1000 && unit < SizeSuffixes.Length - 1; unit++)
            size /= 1024;
        return $"{size.ToString("n" + decimalPlaces)} {SizeSuffixes[unit]}";
    }

    /// <summary>Deletes every downloaded bundle; tells whether all are gone.</summary>
    public static bool ClearCache()
    {
        try
        {
            // The first file that cannot be deleted ends the loop, so the later ones stay.
            foreach (var file in CachedFiles())
                file.Delete();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static void Clear()
    {
        Log.Info($"clear cache success : {ClearCache()}");
        LogSize();
    }

    static void LogSize() =>
        Log.Info("Addressable cache size : " + SizeSuffix(CachedFiles().Sum(file => file.Length), 1));

    /// <summary>
    /// A missing folder counts as empty, so clearing it succeeds and its size is 0.
    /// </summary>
    static FileInfo[] CachedFiles() =>
        new DirectoryInfo(BundleStore.CacheFolder) is { Exists: true } folder ? folder.GetFiles() : [];
}
