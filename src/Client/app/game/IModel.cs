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
