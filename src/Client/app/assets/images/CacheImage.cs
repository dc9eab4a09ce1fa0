using System.Globalization;

namespace Cardvale.Client;

/// <summary>Downloaded pictures on the disk. One is fresh for an hour, and only in the run that fetched it.</summary>
public static class CacheImage
{
    const int FreshSeconds = 3600;
    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    static readonly Dictionary<string, Sprite> cache = [];

    public static string Folder => Path.Combine(Stage.Host.DataFolder, "cache", "images");

    public static void Set(string name, Sprite texture)
    {
        SetCacheMem(name, texture);
        UpdateCacheTime(name);
        SaveImage(name, texture);
    }

    /// <summary>The stored picture, fresh or not.</summary>
    public static Sprite? Get(string name) => GetCacheMem(name) ?? LoadImage(name);

    /// <summary>Whether the picture is fresh.</summary>
    public static bool Find(string name) => GetCacheMem(name) is not null && IsInCacheTime(name);

    static void SetCacheMem(string name, Sprite picture)
    {
        if (name != "")
            cache[name] = picture;
    }

    static Sprite? GetCacheMem(string name) => cache.GetValueOrDefault(name);

    /// <summary>The picture stays fresh for an hour from now.</summary>
    static void UpdateCacheTime(string name) => SetCacheTime(name, Time.LocalNow.AddSeconds(FreshSeconds).DateTime);

    static void SetCacheTime(string name, DateTime expiry) =>
        Preferences.SetString(name, expiry.ToString(TimeFormat, CultureInfo.InvariantCulture));

    /// <summary>When the picture goes stale, as stored; empty for one never stored.</summary>
    static string GetCacheTime(string name) => Preferences.GetString(name);

    static bool IsInCacheTime(string name)
    {
        var text = GetCacheTime(name);
        if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var expiry))
            return expiry > Time.LocalNow.DateTime;
        if (text != "")
            Log.Warning($"IsInCacheTime ParseExact Error name:{name} stringToParse:{text}");
        return false;
    }

    // Keys hold account ids from the server, which must not be able to name another folder.
    static string FileOf(string name) => Path.Combine(Folder, Uri.EscapeDataString(name) + "_avatar.png");

    static void SaveImage(string name, Sprite texture)
    {
        var file = FileOf(name);
        Background.Run(Write, failed: error => Log.Error(error.Message));

        string Write()
        {
            var png = texture.ToPng((int)texture.Size.X, (int)texture.Size.Y);
            lock (cache)
                SafeFile.Write(file, png);
            return file;
        }
    }

    static Sprite? LoadImage(string name)
    {
        try
        {
            return File.Exists(FileOf(name)) ? Sprite.Decode(File.ReadAllBytes(FileOf(name)), name) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
