namespace Cardvale.Client;

/// <summary>An observable value: a subscriber hears it at once, and then each change.</summary>
public class PubSubValue<T>(T val) : BasePubSub<T>
{
    public PubSubValue()
        : this(default!) { }

    public static implicit operator T(PubSubValue<T> observable) => observable.GetValue();

    public override void Subscribe(Subscriber<T> sub)
    {
        base.Subscribe(sub);
        sub(val);
    }

    public T GetValue() => val;

    /// <summary>Numbers and texts are compared by value, records and containers by identity: set a new object.</summary>
    public void SetValue(T v)
    {
        if (IsSame(val, v))
            return;
        val = v;
        Publish(v);
    }

    internal static bool IsSame(T a, T b) =>
        typeof(T).IsValueType || a is string ? EqualityComparer<T>.Default.Equals(a, b) : ReferenceEquals(a, b);
}
