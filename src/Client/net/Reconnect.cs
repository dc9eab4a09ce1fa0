namespace Cardvale.Client;

/// <summary>Counts and spaces the attempts to get back to the server.</summary>
public sealed class Reconnect
{
    const int RECONNECT_TIME = 3;
    const float RECONNECT_PERIODTIME = 5;

    readonly Component _owner;
    readonly Action _login;
    int _CurReconnectTime;
    Routine? _Task;

    /// <param name="owner">Runs the delays, so it must outlive scene changes.</param>
    /// <param name="login">Makes one attempt.</param>
    public Reconnect(Component owner, DelegateReceiver receiver, Action login)
    {
        (_owner, _login) = (owner, login);
        // Only a finished login counts as success: a server that accepts and drops must use up the attempts.
        receiver.OnUserData += (_, _, _, _, _, _, _, _, _, _, _) => Cleanup();
    }

    public bool IsReconnecting() => _CurReconnectTime > 0;

    /// <summary>Even the first attempt waits a frame, so the caller can release the old connection first.</summary>
    public void TryReconnect(Action? on_failed)
    {
        if (_CurReconnectTime >= RECONNECT_TIME)
        {
            Cleanup();
            on_failed?.Invoke();
            return;
        }
        _Task?.Stop();
        _Task = _owner.After(Wait.RealSeconds(_CurReconnectTime++ * RECONNECT_PERIODTIME), _login);
    }

    public void Cleanup()
    {
        _Task?.Stop();
        (_Task, _CurReconnectTime) = (null, 0);
    }
}
