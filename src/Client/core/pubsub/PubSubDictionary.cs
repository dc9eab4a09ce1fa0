using System.Diagnostics.CodeAnalysis;

namespace Cardvale.Client;

/// <summary>Observable values by key. A new subscriber hears its key's value at once, if the key has one.</summary>
public class PubSubDictionary<K, V>
    where K : notnull
{
    readonly Dictionary<K, Subscriber<V>?> SubscriberMap = [];
    readonly Dictionary<K, V> ValueMap = [];

    public void Subscribe(K key, Subscriber<V> sub)
    {
        SubscriberMap[key] = SubscriberMap.GetValueOrDefault(key) + sub;
        if (ValueMap.TryGetValue(key, out var value))
            sub(value);
    }

    /// <summary>Subscribes until the owner, a node or a component, is destroyed.</summary>
    public void Subscribe(IDestroyable owner, K key, Subscriber<V> sub) =>
        Subscription.Hold(owner, sub, held => Subscribe(key, held), held => Unsubscribe(key, held));

    /// <summary>Subscribes each time the node becomes active, and unsubscribes each time it stops being so.</summary>
    public void SubscribeWhileActive(Node node, K key, Subscriber<V> sub) =>
        node.Add(new Subscription(() => Subscribe(key, sub), () => Unsubscribe(key, sub)));

    public void Unsubscribe(K key, Subscriber<V> sub)
    {
        if (SubscriberMap.TryGetValue(key, out var subscribers))
            SubscriberMap[key] = subscribers - sub;
    }

    public void SetValue(K k, V v)
    {
        if (ValueMap.TryGetValue(k, out var old) && PubSubValue<V>.IsSame(old, v))
            return;
        ValueMap[k] = v;
        SubscriberMap.GetValueOrDefault(k)?.Invoke(v);
    }

    public V GetValue(K k) => ValueMap[k];

    public bool TryGetValue(K k, [MaybeNullWhen(false)] out V v) => ValueMap.TryGetValue(k, out v);

    /// <summary>The live map of all values.</summary>
    public IReadOnlyDictionary<K, V> Get() => ValueMap;

    /// <summary>Drops the key's value and tells nobody; its subscriptions stay.</summary>
    public bool Remove(K k) => ValueMap.Remove(k);

    /// <summary>Drops every value and tells nobody; the subscriptions stay.</summary>
    public void ClearValues() => ValueMap.Clear();

    /// <summary>Drops every value and every subscription, and tells nobody.</summary>
    public void Clear()
    {
        SubscriberMap.Clear();
        ValueMap.Clear();
    }
}
