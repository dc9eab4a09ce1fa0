/*
 * Opens TCP listeners bound to the loopback address and reports the port each one got.
 */
using System.Net;
using System.Net.Sockets;

namespace Cardvale.LocalServer;

/// <summary>Opens listening sockets that only this machine can reach.</summary>
internal static class Loopback
{
    public const string Host = "127.0.0.1";

    /// <summary>
    /// Port 0 lets the system pick a free port, which PortOf then reads back. A port outside 0 to
    /// 65535 makes IPEndPoint throw, and that too becomes a ServiceException.
    /// </summary>
    public static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen(512);
            return socket;
        }
        catch (Exception error) when (error is SocketException or ArgumentOutOfRangeException)
        {
            // The caller never receives this socket, so it must be released here.
            socket.Dispose();
            var reason = error is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
                ? "is already in use. Stop the program that uses it, or choose another port."
                : $"cannot be opened: {error.Message}";
            throw new ServiceException($"Port {port} {reason}", error);
        }
    }

    public static int PortOf(Socket socket) => ((IPEndPoint)socket.LocalEndPoint!).Port;
}
