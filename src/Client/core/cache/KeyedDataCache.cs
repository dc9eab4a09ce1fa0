namespace Cardvale.Client;

/// <summary>Data that the server sends on request: what is held is shown at once, and asked for again once too old.</summary>
public abstract class KeyedDataCache<K, V> : IModel
    where K : notnull
{
    readonly Dictionary<K, double> _DataKeyRecvTime = [];
    double _DataRecvTime;
    Action<K>? _OnDataRefresh;

    protected Dictionary<K, V> _Data { get; } = [];
    protected DelegateReceiver _Receiver { get; private set; } = null!;

    /// <summary>The lifetime of the whole cache in seconds; 0 is for ever.</summary>
    protected virtual float DATA_EXP_T => 0;

    /// <summary>The lifetime of one key's value in seconds; 0 is for ever.</summary>
    protected virtual float KEY_EXP_T => 0;

    bool WholeCacheExpired => DATA_EXP_T > 0 && GetNowT() >= _DataRecvTime + DATA_EXP_T;

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        OnSetup();
    }

    public void Cleanup() => OnCleanup();

    public void UserReset() => ClearData();

    void IModel.ResetUser() => UserReset();

    /// <summary>The value held, stale or not. A missing or stale one is requested.</summary>
    public V? GetData(K key)
    {
        if (!_Data.TryGetValue(key, out var value) || HasDataExpired(key))
            OnRequestData();
        return value;
    }

    public bool HasDataExpired() =>
        KEY_EXP_T > 0
            ? throw new ArgumentException("This cache has key specific expire time. Use HasDataExpired(key)")
            : WholeCacheExpired;

    public bool HasDataExpired(K key) =>
        WholeCacheExpired
        || (KEY_EXP_T > 0 && (!_DataKeyRecvTime.TryGetValue(key, out var arrived) || GetNowT() >= arrived + KEY_EXP_T));

    /// <summary>Replaces the one listener that is told of each arrival.</summary>
    public void SetDataRefreshCb(Action<K>? cb) => _OnDataRefresh = cb;

    public virtual void ClearData()
    {
        _Data.Clear();
        _DataKeyRecvTime.Clear();
        _DataRecvTime = 0;
    }

    public virtual void RequestData() => OnRequestData();

    protected static double GetNowT() => Time.Now;

    protected void OnDataArrived(K key, V data)
    {
        if (WholeCacheExpired)
        {
            ClearData();
            _DataRecvTime = GetNowT();
        }
        _Data[key] = data;
        _DataKeyRecvTime[key] = GetNowT();
        _OnDataRefresh?.Invoke(key);
    }

    protected abstract void OnSetup();

    /// <summary>Called for every miss, so a cache that is read often limits its own requests.</summary>
    protected abstract void OnRequestData();

    protected abstract void OnCleanup();
}
