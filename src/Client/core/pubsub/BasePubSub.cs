namespace Cardvale.Client;

/// <summary>Hears published values. Two that call the same method of the same object are equal; two lambdas are not.</summary>
public delegate void Subscriber<T>(T val);

/// <summary>A list of subscribers. A publication runs over the list as it was when the publication began.</summary>
public class BasePubSub<T>
{
    event Subscriber<T>? subscriber;

    public virtual void Subscribe(Subscriber<T> sub) => subscriber += sub;

    /// <summary>Subscribes until the owner, a node or a component, is destroyed.</summary>
    public void Subscribe(IDestroyable owner, Subscriber<T> sub) =>
        Subscription.Hold(owner, sub, Subscribe, Unsubscribe);

    /// <summary>Subscribes each time the node becomes active, and unsubscribes each time it stops being so.</summary>
    public void SubscribeWhileActive(Node node, Subscriber<T> sub) =>
        node.Add(new Subscription(() => Subscribe(sub), () => Unsubscribe(sub)));

    public virtual void Unsubscribe(Subscriber<T> sub) => subscriber -= sub;

    /// <summary>Subscribes when <paramref name="on"/>, and unsubscribes otherwise: one line for a class that starts and
    /// stops listening in one method.</summary>
    public void Hook(bool on, Subscriber<T> sub)
    {
        if (on)
            Subscribe(sub);
        else
            Unsubscribe(sub);
    }

    public void Publish(T v) => subscriber?.Invoke(v);
}
