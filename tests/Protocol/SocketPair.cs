/*
 * Connects two FramedSockets over loopback within one thread, so tests can send at one end and
 * poll at the other.
 */
using System.Net;
using System.Net.Sockets;

namespace Cardvale.Protocol.Tests;

/// <summary>Both ends of a loopback connection.</summary>
sealed class SocketPair : IDisposable
{
    public SocketPair()
    {
        // Port 0 lets the system choose a free one.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            SendBufferSize = 32 * 1024,
        };
        // The listener's backlog completes this connection, so it does not wait for the accept
        // below.
        socket.Connect(listener.LocalEndpoint);
        Near = new FramedSocket(socket);
        Far = new FramedSocket(listener.AcceptSocket());
    }

    public FramedSocket Near { get; }
    public FramedSocket Far { get; }

    /// <summary>Polls both ends until a body reaches the far one.</summary>
    public PacketReader Receive()
    {
        PacketReader? body = null;
        // A body arriving at Near is discarded and polling goes on.
        Until(() => !Near.TryReceive(out _) && Far.TryReceive(out body));
        return body!;
    }

    public static void Until(Func<bool> done) => Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(10)));

    public void Dispose()
    {
        Near.Dispose();
        Far.Dispose();
    }
}
