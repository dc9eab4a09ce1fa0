using System.Net;
using System.Net.Sockets;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>A server on loopback that does only what a test tells it to.</summary>
sealed class TcpPeer : IDisposable
{
    TcpListener? _listener;
    FramedSocket? _framed;

    public TcpPeer() => Listen();

    public int Port { get; private set; }
    public RequestHub<FramedSocket> Requests { get; } = new();

    /// <summary>The latest connection, for bytes that are no proper frames.</summary>
    public Socket? Socket { get; private set; }
    public bool HasClient => _framed is { IsOpen: true };

    public void Listen()
    {
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
    }

    public void Poll()
    {
        if (_listener?.Pending() == true)
        {
            Drop();
            Socket = _listener.AcceptSocket();
            _framed = new FramedSocket(Socket);
        }
        while (_framed is not null && _framed.TryReceive(out var body))
            Requests.Dispatch(_framed, body);
    }

    public void Send(PacketWriter body) => _framed!.Send(body);

    public void Drop() => _framed?.Dispose();

    /// <summary>Drops the client and refuses new ones, until <see cref="Listen"/>.</summary>
    public void Dispose()
    {
        Drop();
        _listener?.Dispose();
        _listener = null;
    }
}
