namespace Cardvale.Client;

/// <summary>
/// Wakes the frame loop's rest as soon as bytes arrive on a connection, so that a packet is taken when it comes rather
/// than when the rest ends. It waits on its own thread, once the frames have read the socket dry, and only then.
/// </summary>
sealed class ArrivalWatch : IDisposable
{
    /// <summary>How long one wait lasts; a watch whose connection has closed ends within it.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(500);

    readonly FramedSocket _socket;
    readonly object _lock = new();
    bool _drained = true;
    bool _stopped;

    public ArrivalWatch(FramedSocket socket)
    {
        _socket = socket;
        new Thread(Watch) { Name = "Arrivals", IsBackground = true }.Start();
    }

    /// <summary>The frames found nothing more to read: the watch waits for the next bytes.</summary>
    public void Drained() => Signal(stop: false);

    public void Dispose() => Signal(stop: true);

    void Signal(bool stop)
    {
        lock (_lock)
        {
            if (_drained && !stop)
                return;
            (_drained, _stopped) = (true, _stopped || stop);
            Monitor.PulseAll(_lock);
        }
    }

    void Watch()
    {
        try
        {
            while (_socket.IsOpen)
            {
                lock (_lock)
                {
                    while (!_drained && !_stopped)
                        Monitor.Wait(_lock);
                    if (_stopped)
                        return;
                }
                if (!_socket.WaitToRead(Patience))
                    continue;
                // Until the frames have read what came, another wake would only repeat this one.
                lock (_lock)
                    _drained = false;
                Stage.Wake();
            }
        }
        catch (ObjectDisposedException)
        {
            // The connection closed while the watch waited on it.
        }
    }
}
