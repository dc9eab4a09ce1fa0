/*
 * Brings up the asset system in a chain of requests: entry point, catalogue hash, the catalogue
 * itself if the cached one does not match, and then a BundleStore opened on a worker. Each step
 * passes the same callback on, which hears PASS at the end or a failure status with an action that
 * repeats from a suitable step. URL is set by the first step and needed by all later ones.
 * RefreshCatalog enters the chain at the hash, so it relies on Setup having got that far.
 */
namespace Cardvale.Client;

// The entry point names the content's address; there, a small hash file tells whether the cached catalogue is current.
public static partial class KivAddressables
{
    public enum Status
    {
        PASS,
        FAILED_CONNECTION,
        FAILED_ENTRYPOINT,
        FAILED_CATALOG_HASH,
        FAILED_CATALOG_JSON,
        FAILED_INIT,
    }

    public static bool IsSetup { get; private set; }

    /// <summary>The base address of the catalogue and the bundles.</summary>
    public static string URL { get; private set; } = "";

    /// <param name="callback">Hears every outcome, with an action that repeats the step that failed.</param>
    public static void Setup(
        string entrypoint_url,
        Action<Status, Action> callback,
        Action? alreadySetupCallback = null
    )
    {
        if (IsSetup)
        {
            Log.Warning("Warning : Addressables Asset already setup.");
            alreadySetupCallback?.Invoke();
            return;
        }
        // Set before anything has succeeded, so a second call during the start or after a failure
        // only runs alreadySetupCallback. Recovery goes through the retry action instead.
        IsSetup = true;
        AddressableCommand.AddCommand();
        RequestEntrypoint(entrypoint_url, callback);

        // The parser's first use is slow, and the wait for the entry point hides it.
        Background.Run(() => Yaml.Parse("# \nlist:\n  - { number: 1, text: \"a\" }"));
    }

    /// <summary>
    /// Takes up a newer catalogue if one can be had, then goes on. A retry starts here, because content that failed is
    /// mended under a new hash.
    /// </summary>
    public static void RefreshCatalog(Action then) => RequestCatalogHash((_, _) => then());

    static void RequestEntrypoint(string url, Action<Status, Action> callback) =>
        Http.Get(
            url,
            request =>
            {
                // Only a 404 is blamed on the entry point. Any other failure, including a 200
                // whose text holds no usable address, is reported as a connection failure.
                if (request.Status == 404)
                    callback(Status.FAILED_ENTRYPOINT, () => RequestEntrypoint(url, callback));
                else if (request.Status == 200 && ContentUrl(request.Text) is { } contentUrl)
                {
                    URL = contentUrl;
                    RequestCatalogHash(callback);
                }
                else
                    callback(Status.FAILED_CONNECTION, () => RequestEntrypoint(url, callback));
            }
        );

    static string? ContentUrl(string entrypoint)
    {
        // Takes the second of the words parted by single spaces, without its line break: "name
        // address" and a newline give "address". With no second word, empty text goes to the
        // check.
        var url = entrypoint.Split(' ').ElementAtOrDefault(1)?.ReplaceLineEndings("") ?? "";
        if (Settings.IsSafeAddress(url))
            return url;
        Log.Error("The entry point names no usable content address.");
        return null;
    }

    static void RequestCatalogHash(Action<Status, Action> callback)
    {
        var cache = new CatalogCache(AddressableInternel.GetCacheDataFolder());
        AddressableHelper.GetCatalogHashRemoteLoadPath(OnLocation, error => FailInit(error, callback));

        void OnLocation(string location)
        {
            var hashUrl = AddressableHelper.ResolveInternalId(location);
            Log.Info(hashUrl);
            Http.Get(hashUrl, OnHash);
        }

        void OnHash(WebRequest hash)
        {
            // A retry asks for the hash again but keeps the URL, so the entry point is not read
            // twice.
            if (hash.Status != 200)
                callback(Status.FAILED_CONNECTION, () => RequestCatalogHash(callback));
            else if (cache.Read(hash.Text) is { } catalog)
            {
                Log.Info("<color=green> Cache avaliable </color>");
                InitialAddessable(() => catalog, callback);
            }
            else
            {
                Log.Info("<color=yellow> Diff detected 'Updating cache...'</color>");
                // The catalogue lies beside its hash file under the same name, so only the
                // extension changes. The hash text is passed on to be stored with it and compared
                // at the next start.
                RequestCatalogJson(Path.ChangeExtension(hash.Url, ".json"), hash.Text, cache, callback);
            }
        }
    }

    static void RequestCatalogJson(string url, string hash, CatalogCache cache, Action<Status, Action> callback) =>
        Http.Get(
            url,
            request =>
            {
                // A retry here repeats only this request, with the hash already received.
                if (request.Status == 200)
                    InitialAddessable(() => cache.Replace(hash, request.Text), callback);
                else
                    callback(Status.FAILED_CONNECTION, () => RequestCatalogJson(url, hash, cache, callback));
            }
        );

    static void InitialAddessable(Func<Bundle[]> catalog, Action<Status, Action> callback)
    {
        var folder = BundleStore.CacheFolder;
        // The catalogue is produced inside the worker's job, so parsing, saving and hashing files
        // stay off the caller's thread, and a malformed catalogue ends in FailInit.
        Background.Run(() => new BundleStore(catalog(), folder), OnOpened, error => FailInit(error, callback));

        void OnOpened(BundleStore opened)
        {
            // The store is replaced only once the new one is complete, so a failed refresh leaves
            // the earlier one in use. It must be set before PASS, whose listeners may load at
            // once.
            store = opened;
            callback(Status.PASS, () => { });
        }
    }

    static void FailInit(Exception error, Action<Status, Action> callback)
    {
        Log.Error($"The content catalogue could not be used: {error.Message}");
        callback(Status.FAILED_INIT, () => RequestCatalogHash(callback));
    }
}
