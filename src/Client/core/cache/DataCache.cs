namespace Cardvale.Client;

/// <summary>A cache of data that exists once.</summary>
public abstract class DataCache<V> : KeyedDataCache<bool, V>
{
    public V? GetData() => GetData(true);

    public void SetDataRefreshCb(Action? cb) => base.SetDataRefreshCb(_ => cb?.Invoke());

    protected void OnDataArrived(V data) => OnDataArrived(true, data);
}
