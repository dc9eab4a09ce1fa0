/*
 * Runs a WebSocket client against loopback peers and reads the outcome from the inherited Events
 * and Logged lists. The first test lets Echo return each binary message with surplus bytes added;
 * the second dials a port whose listener was already disposed. RunUntil drives the client until
 * the awaited event has arrived, so the order of sends and waits matters.
 */
using System.Net.WebSockets;
using Cardvale.Protocol;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

public sealed class WebSocketTests : NetworkTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(70_000)]
    public void FramesCrossAndAMessageOfTheWrongSizeEndsTheConnection(int surplus)
    {
        using var web = new WebPeer(context => Echo(context, surplus));
        Receiver.OnDebug += Events.Add;
        var connector = Connect(new WebSocketPacketClientV2(web.Url.Replace("http", "ws")));
        // A send before the connection is up must throw, so this check has to stay ahead of the
        // wait for Connected.
        Assert.Throws<InvalidOperationException>(() => connector.Send(ApiTranslator.CreatePing()));
        RunUntil(connector.Connected);

        // This request has the id and the shape of the Debug message.
        NetworkHelper.SendDevCmd("hello");
        RunUntil(() => Events.Count > 1);
        connector.Logout();
        // With a surplus the last event is already "lost", so this wait ends at once; only the
        // intact echo waits for "logged out".
        RunUntil(() => Events[^1] != "hello");

        Assert.Equal(surplus == 0 ? ["established", "hello", "logged out"] : ["established", "lost"], Events);
        Assert.Equal(surplus > 0, Logged.Any(entry => entry.Message.Contains("PacketBreaker")));
    }

    [Fact]
    public void ARefusedConnectionIsLoggedAndReported()
    {
        var gone = new TcpPeer();
        gone.Dispose();
        var url = $"ws://127.0.0.1:{gone.Port}/";
        Connect(new WebSocketPacketClientV2(url));
        RunUntil(() => Events.Count > 0);
        Assert.Equal(["error"], Events);
        Assert.StartsWith($"Connection Error {url} ", Assert.Single(Logged).Message);
    }

    static async Task Echo(HttpContext context, int surplus)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[100_000];
        // The range copies the received bytes plus the surplus out of the buffer, so 70,000 extra
        // bytes still fit its 100,000.
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Binary } message)
            await socket.SendAsync(buffer[..(message.Count + surplus)], WebSocketMessageType.Binary, true, default);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }
}
