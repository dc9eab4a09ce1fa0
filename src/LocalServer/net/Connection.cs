using System.Net;
using System.Net.Sockets;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>One peer's socket, and whose it is once they have signed in.</summary>
internal sealed class Connection(Socket socket)
{
    public Socket Socket => socket;
    public IPAddress Address { get; } = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
    public FramedSocket Frames { get; } = new(socket);
    public Player? Player { get; set; }

    /// <summary>Closes the connection if it has not signed in by then; cancelled once it is gone.</summary>
    public Alarm? SignInDeadline { get; set; }
    public bool IsOpen => Frames.IsOpen;

    public void Send(PacketWriter message) => Frames.Send(message);

    public void Close() => Frames.Dispose();

    public void CloseWith(PacketWriter lastWord)
    {
        Send(lastWord);
        Close();
    }
}
