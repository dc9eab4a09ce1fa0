using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Cardvale.Protocol;

/// <summary>Frames over a connected TCP socket, for a loop that polls: nothing blocks, and idling allocates nothing.</summary>
public sealed class FramedSocket : IDisposable
{
    /// <summary>A peer that leaves this much unread is given up.</summary>
    const int MaxUnsent = 1 << 20;

    readonly Socket _socket;
    readonly FrameAssembler _incoming = new();
    readonly ByteQueue _unsent = new();
    readonly byte[] _chunk = new byte[4096];
    bool _sendFailed;

    public FramedSocket(Socket socket)
    {
        _socket = socket;
        socket.Blocking = false;
        socket.NoDelay = true;
    }

    /// <summary>False once disposed, or once <see cref="TryReceive"/> has met the end of the connection.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>Bytes wait for room in the socket; a loop that sleeps should wake when it can be written.</summary>
    public bool HasUnsent => _unsent.Count > 0 && !_sendFailed;

    /// <summary>Sends what the socket takes now and keeps the rest. On a dead connection the body is dropped.</summary>
    public void Send(PacketWriter body)
    {
        var frame = Frame.Encode(body);
        if (!IsOpen || _sendFailed)
            return;
        _unsent.Append(frame);
        Flush();
        if (_unsent.Count > MaxUnsent)
            Dispose();
    }

    /// <summary>
    /// Goes on sending, and takes the next body. The socket is read only when no whole frame waits, so a flood is held
    /// back by TCP and never piles up here.
    /// </summary>
    public bool TryReceive([NotNullWhen(true)] out PacketReader? body)
    {
        Flush();
        while (!_incoming.TryTake(out body))
        {
            if (!IsOpen || !ReadChunk())
                return false;
        }
        return true;
    }

    /// <summary>
    /// Waits at most this long for bytes to read, or for the end of the connection; for a thread that wakes a loop
    /// which polls. It reads nothing, and may be called beside the loop.
    /// </summary>
    public bool WaitToRead(TimeSpan most) => IsOpen && _socket.Poll(most, SelectMode.SelectRead);

    public void Dispose()
    {
        IsOpen = false;
        _socket.Dispose();
    }

    void Flush()
    {
        while (IsOpen && !_sendFailed && _unsent.Count > 0)
        {
            var sent = _socket.Send(_unsent.Content, SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
                return;
            // The socket stays open after a failure, because the peer's last words may still be waiting in it.
            if (error == SocketError.Success)
                _unsent.Skip(sent);
            else
                _sendFailed = true;
        }
    }

    bool ReadChunk()
    {
        var count = _socket.Receive(_chunk, SocketFlags.None, out var error);
        if (error == SocketError.Success && count > 0)
        {
            _incoming.Append(_chunk.AsSpan(0, count));
            return true;
        }
        if (error != SocketError.WouldBlock || _sendFailed)
            Dispose();
        return false;
    }
}
