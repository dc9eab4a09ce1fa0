using System.Net;
using System.Net.Sockets;

namespace Cardvale.Client;

/// <summary>One attempt to reach a host, at each of its addresses in turn, without ever blocking a frame.</summary>
sealed class TcpDialer : IDisposable
{
    public const int TimeoutSeconds = 10;

    readonly double _deadline = Time.RealNow + TimeoutSeconds;
    readonly int _port;
    Queue<IPAddress>? _addresses;
    Socket? _socket;
    double _addressDeadline;

    public TcpDialer(string host, int port)
    {
        _port = port;
        if (IPAddress.TryParse(host, out var address))
            _addresses = new([address]);
        // The resolver would take an empty name for this machine.
        else if (host.Length == 0)
            _addresses = [];
        else
            Background.Run(
                () => Dns.GetHostAddressesAsync(host),
                found => _addresses = new(found),
                _ => _addresses = []
            );
    }

    public bool HasFailed => Time.RealNow >= _deadline || (_socket is null && _addresses is { Count: 0 });

    /// <summary>The connected socket, which the caller then owns, or null while there is none.</summary>
    public Socket? Poll()
    {
        while (_socket is not null || StartNext())
        {
            if (_socket!.Poll(0, SelectMode.SelectWrite) || _socket.Poll(0, SelectMode.SelectError))
            {
                if (HasConnected(_socket))
                    return Interlocked.Exchange(ref _socket, null);
            }
            else if (Time.RealNow < _addressDeadline)
                return null;
            Dispose();
        }
        return null;
    }

    public void Dispose()
    {
        _socket?.Dispose();
        _socket = null;
    }

    bool StartNext()
    {
        while (_addresses is not null && _addresses.TryDequeue(out var address))
        {
            // The addresses share the time, so that one which never answers does not hide the others.
            _addressDeadline = Time.RealNow + (_deadline - Time.RealNow) / (_addresses.Count + 1);
            try
            {
                _socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
                _socket.Connect(address, _port);
                return true;
            }
            catch (SocketException error)
                when (error.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
            {
                return true;
            }
            catch (Exception error) when (error is SocketException or ArgumentOutOfRangeException)
            {
                Dispose();
            }
        }
        return false;
    }

    static bool HasConnected(Socket socket) =>
        socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error) is 0;
}
