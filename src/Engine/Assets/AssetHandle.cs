namespace Cardvale.Engine;

/// <summary>Keeps loaded assets until it is released.</summary>
public sealed class AssetHandle<T>
{
    IReadOnlyList<T>? assets;

    public AssetHandle(IReadOnlyList<T> assets)
    {
        this.assets = assets;
        Addressables.HeldCount++;
    }

    /// <summary>Empty once released.</summary>
    public IReadOnlyList<T> Assets => assets ?? [];

    /// <summary>A second call does nothing.</summary>
    public void Release()
    {
        if (assets is null)
            return;
        assets = null;
        Addressables.HeldCount--;
    }
}
