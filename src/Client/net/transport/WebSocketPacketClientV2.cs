/*
 * Carries frames over a WebSocketLink, whose workers do the sending and receiving while
 * ProcessEvents, called from the pump, makes the calls to the listener. Connect makes the link and
 * joins NetworkProcess; each pump call then checks the opening task while CONNECTING, and
 * otherwise hands over waiting messages. End drops the link, returns to DISCONNECTED and leaves
 * NetworkProcess, after which Connect may be called again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cardvale.Client;

/// <summary>The same frames, one to a binary WebSocket message. All that have arrived are delivered in one frame.</summary>
[SuppressMessage(
    "Design",
    "CA1001",
    Justification = "Its owner closes it; the end of every connection disposes the link."
)]
public sealed class WebSocketPacketClientV2(string url) : IPumpedClient
{
    ConnectionState _state;
    PacketClientListener? _listener;
    WebSocketLink? _link;

    public void SetListener(PacketClientListener listener) => _listener = listener;

    public bool Connected() => _state == ConnectionState.CONNECTED;

    public void Connect()
    {
        if (_state != ConnectionState.DISCONNECTED)
            throw new InvalidOperationException("Invalid State");
        _state = ConnectionState.CONNECTING;
        _link = new WebSocketLink(url);
        NetworkProcess.Add(this);
    }

    public void Send(PacketWriter writer)
    {
        if (!Connected())
            throw new InvalidOperationException("Invalid State");
        _link!.Send(Frame.Encode(writer));
    }

    /// <summary>An open connection then reports its loss; an attempt to connect is abandoned without a word.</summary>
    public void Close()
    {
        if (_state == ConnectionState.CONNECTING)
            End();
        else if (Connected())
        {
            // The link stays in place, so ProcessEvents goes on delivering what still arrives
            // until the link's queue completes, while Send throws from here on.
            _state = ConnectionState.DISCONNECTING;
            _link!.Close();
        }
    }

    void IPumpedClient.ProcessEvents()
    {
        if (_link is not { } link)
            return;
        if (_state == ConnectionState.CONNECTING)
            PollOpening(link.Opening);
        else
            Deliver(link);
    }

    void PollOpening(Task opening)
    {
        if (!opening.IsCompleted)
            return;
        if (opening.IsCompletedSuccessfully)
        {
            _state = ConnectionState.CONNECTED;
            _listener?.OnConnectionEstablished();
        }
        else
        {
            Log.Error($"Connection Error {url} {opening.Exception?.InnerException?.Message}");
            // End runs before the callback, so that a listener that calls Connect from it passes
            // the state check.
            End();
            _listener?.OnConnectionError();
        }
    }

    void Deliver(WebSocketLink link)
    {
        // The count is read once, so messages that arrive during the loop wait for the next call:
        // with 3 queued and 2 more arriving meanwhile, 3 are taken now.
        for (var due = link.Received.Count; due > 0 && link.Received.TryRead(out var message); due--)
        {
            if (Frame.SizeOf(message) == message.Length)
            {
                _listener?.OnPacketReceived(Frame.BodyOf(message));
                continue;
            }
            Close();
            Log.Error("WebSoket PacketBreaker Error size != Buffet Size");
        }
        if (!link.Received.Completion.IsCompleted)
            return;
        // This is reached only with the queue empty, so the listener has had the last packets
        // before it hears of the loss.
        End();
        _listener?.OnConnectionLost();
    }

    void End()
    {
        _link?.Dispose();
        (_link, _state) = (null, ConnectionState.DISCONNECTED);
        NetworkProcess.Remove(this);
    }
}
