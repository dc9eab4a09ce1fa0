using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Cardvale.Client;

/// <summary>The side of a WebSocket that runs on workers, as queues of whole messages for the main thread.</summary>
sealed class WebSocketLink : IDisposable
{
    const int MostWaiting = 256;
    static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    readonly ClientWebSocket _socket = new();

    [SuppressMessage(
        "Usage",
        "CA2213",
        Justification = "The workers may still set its timer after the link is disposed; once cancelled it holds nothing."
    )]
    readonly CancellationTokenSource _abort = new();
    readonly Channel<byte[]> _incoming = Channel.CreateBounded<byte[]>(MostWaiting);
    readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>();

    public WebSocketLink(string url) => Opening = Task.Run(() => Open(url));

    public Task Opening { get; }

    /// <summary>Completes when the connection has ended and every message has been taken.</summary>
    public ChannelReader<byte[]> Received => _incoming.Reader;

    public void Send(byte[] message) => _outgoing.Writer.TryWrite(message);

    /// <summary>Sends what is pending, then asks the peer to close.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(ClosingTime);
    }

    public void Dispose()
    {
        _abort.Cancel();
        _socket.Dispose();
    }

    async Task Open(string url)
    {
        await _socket
            .ConnectAsync(new Uri(url), _abort.Token)
            .WaitAsync(TimeSpan.FromSeconds(TcpDialer.TimeoutSeconds));
        _ = ReceiveAll().ContinueWith(_ => _incoming.Writer.Complete(), TaskScheduler.Default);
        _ = SendAll().ContinueWith(_ => _abort.CancelAfter(ClosingTime), TaskScheduler.Default);
    }

    async Task SendAll()
    {
        await foreach (var message in _outgoing.Reader.ReadAllAsync(_abort.Token))
            await _socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token);
        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
    }

    async Task ReceiveAll()
    {
        // One byte more than any frame: an overlong message is cut there, and fails the check of its size.
        var buffer = new byte[Frame.HeaderSize + Frame.MaxPayload + 1];
        var size = 0;
        while (
            await _socket.ReceiveAsync(buffer.AsMemory(size), _abort.Token)
                is { MessageType: not WebSocketMessageType.Close } part
        )
        {
            size += part.Count;
            if (!part.EndOfMessage && size < buffer.Length)
                continue;
            await _incoming.Writer.WriteAsync(buffer[..size], _abort.Token);
            if (!part.EndOfMessage)
                return;
            size = 0;
        }
    }
}
