namespace Cardvale.Client;

/// <summary>An observable number whose listeners are known by an id, one listener for each id.</summary>
public abstract class SharedNumber<T>(T val)
    where T : struct, IEquatable<T>
{
    readonly Dictionary<int, Action<T>> _Subscriber = [];

    public T GetValue() => val;

    public void SetValue(T v)
    {
        if (v.Equals(val))
            return;
        val = v;
        foreach (var listener in _Subscriber.Values.ToArray())
            listener(v);
    }

    /// <summary>Replaces the id's listener, and calls the new one at once.</summary>
    public void AddListener(int id, Action<T> action)
    {
        _Subscriber[id] = action;
        action(val);
    }

    public void DelListener(int id) => _Subscriber.Remove(id);
}

public sealed class VarUInt(uint val = 0) : SharedNumber<uint>(val);

public sealed class VarULong(ulong val = 0) : SharedNumber<ulong>(val);
