namespace Cardvale.Client;

/// <summary>A subscription to anything, which stands exactly while this component's node is active.</summary>
public sealed class Subscription(Action subscribe, Action unsubscribe) : Component
{
    protected override void OnEnable() => subscribe();

    protected override void OnDisable() => unsubscribe();

    internal static void Hold<T>(
        IDestroyable owner,
        Subscriber<T> sub,
        Action<Subscriber<T>> add,
        Action<Subscriber<T>> remove
    )
    {
        if (!owner.IsAlive)
            return;
        owner.Destroyed += () => remove(Deliver);
        add(Deliver);

        // An earlier subscriber may destroy the owner in the middle of a publication.
        void Deliver(T value)
        {
            if (owner.IsAlive)
                sub(value);
        }
    }
}
