namespace Cardvale.Client;

/// <summary>A feature's state, kept for the whole run and fed by the server's messages.</summary>
public interface IModel
{
    void Setup(DelegateReceiver receiver);

    /// <summary>Removes what <see cref="Setup"/> subscribed.</summary>
    void Cleanup();

    /// <summary>Forgets what the next account must not inherit.</summary>
    void ResetUser() { }
}

/// <summary>A model that hears a fixed set of the server's messages from its set-up to its clean-up.</summary>
public abstract class ListeningModel : IModel
{
    DelegateReceiver? listening;

    public virtual void Setup(DelegateReceiver receiver)
    {
        listening = receiver;
        Listen(true, receiver);
    }

    public virtual void Cleanup()
    {
        if (listening is { } receiver)
            Listen(false, receiver);
        listening = null;
    }

    public virtual void ResetUser() { }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected abstract void Listen(bool on, DelegateReceiver receiver);
}
