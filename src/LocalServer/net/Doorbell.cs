using System.Net;
using System.Net.Sockets;

namespace Cardvale.LocalServer;

/// <summary>A socket that talks to itself, so that another thread can wake a loop that sleeps on sockets.</summary>
internal sealed class Doorbell : IDisposable
{
    public Doorbell()
    {
        Socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Socket.Connect(Socket.LocalEndPoint!);
        Socket.Blocking = false;
    }

    public Socket Socket { get; } = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

    public void Ring() => Socket.Send([0], SocketFlags.None, out _);

    public void Silence()
    {
        Span<byte> ring = stackalloc byte[1];
        while (Socket.Receive(ring, SocketFlags.None, out _) > 0) { }
    }

    public void Dispose() => Socket.Dispose();
}
