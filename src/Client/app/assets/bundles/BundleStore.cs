namespace Cardvale.Client;

/// <summary>
/// The data files as one catalogue has them. A bundle is present when the file that ships with the game, or one in the
/// cache, has its hash; any other is downloaded. A shipped file that the catalogue does not name is used as it is.
/// </summary>
public sealed class BundleStore
{
    readonly string folder;
    readonly Dictionary<string, string> files = [];
    readonly Dictionary<string, Bundle> missing = [];

    /// <summary>Reads files, so it belongs on a worker.</summary>
    public BundleStore(Bundle[] catalog, string cacheFolder)
    {
        folder = cacheFolder;
        foreach (var (address, file) in Content.List("tables", ".yaml"))
            files[address] = file;
        foreach (var bundle in catalog)
        {
            if (files.TryGetValue(bundle.Address, out var shipped) && bundle.IsIn(shipped))
                continue;
            files[bundle.Address] = CacheFile(bundle);
            if (!bundle.IsIn(CacheFile(bundle)))
                missing[bundle.Address] = bundle;
        }
    }

    public static string CacheFolder => AddressableInternel.GetCacheDataFolder() + "bundles";

    public bool Has(string address) => files.ContainsKey(address);

    public Bundle[] MissingUnder(string[] keys) => [.. missing.Values.Where(bundle => keys.Any(bundle.IsUnder))];

    /// <summary>Reads a file, downloading it first when needed; answers null when that fails.</summary>
    public void Read(string address, Action<TextAsset?> done)
    {
        if (missing.TryGetValue(address, out var bundle))
            Download(bundle, bytes => done(bytes is null ? null : new(address, bytes)));
        else
            Background.Run(() => new TextAsset(address, File.ReadAllBytes(files[address])), done, Fail);

        void Fail(Exception error)
        {
            Log.Warning($"{address} could not be read: {error.Message}");
            done(null);
        }
    }

    /// <summary>Answers the bytes, or null when they did not come or are not what the catalogue promised.</summary>
    public void Download(Bundle bundle, Action<byte[]?> done) =>
        Http.Get(
            Settings.Join(KivAddressables.URL, $"bundles/{bundle.Hash}"),
            request =>
            {
                if (!request.Succeeded || Bundle.HashOf(request.Data) != bundle.Hash)
                {
                    Log.Warning($"The bundle {bundle.Address} was not downloaded: {request.Error ?? "wrong hash"}");
                    done(null);
                    return;
                }
                Background.Run(() => Keep(bundle, request.Data), OnKept, OnNotKept);

                void OnKept(string address)
                {
                    missing.Remove(address);
                    done(request.Data);
                }

                // A full disk costs only the caching.
                void OnNotKept(Exception error)
                {
                    Log.Error($"The bundle {bundle.Address} could not be cached: {error.Message}");
                    done(request.Data);
                }
            }
        );

    string Keep(Bundle bundle, byte[] bytes)
    {
        lock (files)
            SafeFile.Write(CacheFile(bundle), bytes);
        return bundle.Address;
    }

    string CacheFile(Bundle bundle) => Path.Combine(folder, bundle.Hash);
}
