using System.Diagnostics.CodeAnalysis;

namespace Cardvale.Client;

/// <summary>
/// The game's transport: a non-blocking socket that the pump polls. The listener hears at most one event or packet
/// a frame, so a burst of messages is spread over as many frames.
/// </summary>
[SuppressMessage(
    "Design",
    "CA1001",
    Justification = "Its owner closes it; the end of every connection releases the dialer and the socket."
)]
public sealed class TcpPacketClientV2(string host, int port) : IPumpedClient
{
    ConnectionState _state;
    PacketClientListener? _listener;
    TcpDialer? _dialer;
    FramedSocket? _socket;
    ArrivalWatch? _watch;

    public void SetListener(PacketClientListener listener) => _listener = listener;

    public void Connect()
    {
        if (_state != ConnectionState.DISCONNECTED)
            throw new InvalidOperationException("Invalid State");
        _state = ConnectionState.CONNECTING;
        _dialer = new TcpDialer(host, port);
        NetworkProcess.Add(this);
    }

    public void Send(PacketWriter writer) => _socket?.Send(writer);

    /// <summary>An open connection then reports its loss; an attempt to connect is abandoned without a word.</summary>
    public void Close()
    {
        if (_state == ConnectionState.CONNECTING)
            End();
        else if (_state == ConnectionState.CONNECTED)
        {
            _state = ConnectionState.DISCONNECTING;
            _socket!.Dispose();
        }
    }

    void IPumpedClient.ProcessEvents()
    {
        if (_dialer is not null)
            PollDialer(_dialer);
        else if (_socket is not null)
            PollSocket(_socket);
    }

    void PollDialer(TcpDialer dialer)
    {
        if (dialer.Poll() is { } socket)
        {
            (_dialer, _socket, _state) = (null, new FramedSocket(socket), ConnectionState.CONNECTED);
            _watch = new ArrivalWatch(_socket);
            _listener?.OnConnectionEstablished();
        }
        else if (dialer.HasFailed)
        {
            End();
            _listener?.OnConnectionError();
        }
    }

    void PollSocket(FramedSocket socket)
    {
        if (socket.TryReceive(out var body))
        {
            // A packet seldom comes alone: the next frame comes at once to take the one after it.
            Stage.FallBehind();
            _listener?.OnPacketReceived(body);
        }
        else if (!socket.IsOpen)
        {
            End();
            _listener?.OnConnectionLost();
        }
        else
            _watch?.Drained();
    }

    void End()
    {
        _dialer?.Dispose();
        _watch?.Dispose();
        (_dialer, _socket, _watch, _state) = (null, null, null, ConnectionState.DISCONNECTED);
        NetworkProcess.Remove(this);
    }
}
