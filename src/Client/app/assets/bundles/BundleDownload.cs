namespace Cardvale.Client;

/// <summary>The download of some bundles. It completes in a later frame, even when there is nothing to fetch.</summary>
public sealed class BundleDownload
{
    /// <summary>The share of <see cref="PercentComplete"/> that finding the bundles accounts for.</summary>
    public const float LookupShare = 0.75f;

    readonly long size;
    long arrived;
    bool failed;

    public BundleDownload(BundleStore store, Bundle[] bundles)
    {
        size = bundles.Sum(bundle => bundle.Size);
        var loader = new ParallelLoader();
        Background.Post(loader.NewCallbackEmpty());
        foreach (var bundle in bundles)
            store.Download(bundle, loader.NewCallbackProxy<byte[]?>(Count));
        loader.Wait(Complete);
    }

    public event Action<BundleDownload>? Completed;

    public bool IsDone { get; private set; }
    public bool Succeeded => IsDone && !failed;

    /// <summary>From 0 to 1.</summary>
    public float PercentComplete => float.Lerp(LookupShare, 1, Math.Min(1, arrived / Math.Max(1f, size)));

    void Count(byte[]? bytes)
    {
        failed |= bytes is null;
        arrived += bytes?.Length ?? 0;
    }

    void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
