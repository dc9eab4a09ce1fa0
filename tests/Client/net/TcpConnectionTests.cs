/*
 * Exercises the TCP client against a loopback peer that is polled once a frame, after the client's
 * own tick. Open gives a test a connection that stands at both ends with an empty event list.
 * Tests then send, drop or break the connection and compare the order of messages and state
 * changes in Events, where announcements are noted too.
 */
using System.Net;
using System.Net.Sockets;
using Cardvale.Engine;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

public sealed class TcpConnectionTests : NetworkTest
{
    readonly TcpPeer _peer = new();

    public TcpConnectionTests()
    {
        EachFrame = _peer.Poll;
        Receiver.OnAnnounce += Events.Add;
    }

    public override void Dispose()
    {
        base.Dispose();
        _peer.Dispose();
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("localhost")]
    public void RequestsLeaveInOrderAndOnlyWhileConnected(string host)
    {
        _peer.Requests.OnRoomMessage += (_, text) => Events.Add(text);
        var connector = Connect(new TcpPacketClientV2(host, _peer.Port));
        // Connect has been called but the connection does not stand yet: this message is dropped,
        // not kept for later.
        NetworkHelper.SendRoomMessage("early");
        Assert.Equal("Invalid State", Assert.Throws<InvalidOperationException>(connector.Connect).Message);
        RunUntil(connector.Connected);

        NetworkHelper.SendRoomMessage("one");
        NetworkHelper.SendRoomMessage("two");
        connector.Logout();
        NetworkHelper.SendRoomMessage("late");
        Run(1);

        // The logout is noted first because the peer reads only after the client's frame. Both
        // messages sent before it still arrive.
        Assert.Equal(["established", "logged out", "one", "two"], Events);
        Assert.False(_peer.HasClient);
    }

    [Fact]
    public void ABurstComesOneMessageAFrameAndTheLossAfterIt()
    {
        Open();
        var sent = Enumerable.Range(0, 100).Select(number => $"{number}").ToList();
        sent.ForEach(text => _peer.Send(ServerMessages.Announce(text)));
        // The peer closes while up to a hundred messages are unread; the loss may be reported only
        // after the last of them.
        _peer.Drop();

        for (var frame = 1; frame <= sent.Count; frame++)
        {
            Tick();
            Assert.Equal(frame, Events.Count);
        }
        Run(1);
        Assert.Equal([.. sent, "lost"], Events);
    }

    /// <summary>
    /// Frames that rest between each other wake as soon as a packet arrives, not when the rest ends; a connection with
    /// nothing to read lets them rest.
    /// </summary>
    [Fact]
    public void APacketThatArrivesWakesTheRestingFramesAndAQuietConnectionLetsThemRest()
    {
        Open();
        Run(0.1);
        Assert.False(Stage.Rest(TimeSpan.FromMilliseconds(200)));

        _peer.Send(ServerMessages.Announce("hello"));
        // True means that the rest was cut short by the packet. The 20 seconds only bound a
        // failing run.
        Assert.True(Stage.Rest(TimeSpan.FromSeconds(20)));
        // Waking does not deliver the packet; the next frame does.
        Tick();
        Assert.Equal(["hello"], Events);

        Run(0.1);
        Assert.False(Stage.Rest(TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void AResetConnectionIsReportedOnce()
    {
        var connector = Open();
        // Lingering for zero seconds makes the close a reset instead of an orderly end.
        _peer.Socket!.LingerState = new(true, 0);
        _peer.Drop();
        // Writing to the reset connection and logging out later are further occasions for an
        // event, yet only the one loss may be noted.
        NetworkHelper.SendPing();
        Run(1);
        connector.Logout();
        Run(1);
        Assert.Equal(["lost"], Events);
    }

    [Fact]
    public void BadPacketsAndFailingHandlersAreLoggedAndTheConnectionGoesOn()
    {
        var connector = Open();
        Receiver.OnPing += () => throw new InvalidOperationException("handler");
        PacketDebug.Hook(Receiver);
        var shortText = "02002D01" + "0561";
        var falseCount = "02005604" + "FFFF";
        var unknownId = "0100FFFF" + "00";
        var ping = "0000C800";
        var trailingBytes = "05002D01" + "026F6BFFFF";

        // One byte a frame splits headers and bodies alike, so the client has to piece each packet
        // together across frames.
        foreach (var single in Convert.FromHexString(shortText + falseCount + unknownId + ping + trailingBytes))
        {
            _peer.Socket!.Send([single]);
            Tick();
        }

        // Only the last of the five packets yields an announcement, which shows that the stream
        // stayed in step through the bad ones before it.
        Assert.Equal(["ok"], Events);
        Assert.Equal(3, Logged.Count(entry => entry.Level == LogLevel.Exception));
        Assert.Equal("RecvAnnounce(ok)", Logged.Single(entry => entry.Level == LogLevel.Info).Message);
        Assert.True(connector.Connected());
    }

    [Fact]
    public void AfterCleanupWaitingMessagesReachNobody()
    {
        var connector = Open();
        _peer.Send(ServerMessages.Announce("first"));
        _peer.Send(ServerMessages.Announce("second"));
        // One frame delivers one message, so the second is still waiting when the connector is
        // cleaned up.
        Tick();
        var heardAt = connector.GetLastRecvTime();

        connector.Cleanup();
        Run(1);

        Assert.Equal(["first"], Events);
        // An unchanged receive time shows that the waiting message was not even read, and Cleanup
        // itself notes no event.
        Assert.Equal(heardAt, connector.GetLastRecvTime());
        Assert.False(_peer.HasClient);
    }

    [Fact]
    public void AnAddressThatCannotBeReachedIsAnErrorOnALaterFrame()
    {
        // The peer keeps its port number after closing, so the first dial meets a port where
        // nobody listens.
        _peer.Dispose();
        Connect(new TcpPacketClientV2("127.0.0.1", _peer.Port));
        // Ports end at 65535.
        Connect(new TcpPacketClientV2("127.0.0.1", 70000));
        Connect(new TcpPacketClientV2("", _peer.Port));
        // Longer than a DNS name may be.
        Connect(new TcpPacketClientV2(new string('x', 300), _peer.Port));
        // Connect itself neither throws nor reports; the errors come with the frames that follow.
        Assert.Empty(Events);
        Run(1);
        Assert.Equal(["error", "error", "error", "error"], Events);
    }

    [Fact]
    public void ConnectingGivesUpAfterTenSecondsUnlessAbandoned()
    {
        // A listener whose backlog is full leaves further callers unanswered.
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start(backlog: 0);
        var port = ((IPEndPoint)busy.LocalEndpoint).Port;
        using var first = new TcpClient("127.0.0.1", port);

        Connect(new TcpPacketClientV2("127.0.0.1", port));
        var abandoned = Connect(new TcpPacketClientV2("127.0.0.1", port));
        Run(1);
        // Leaving before the connection stands notes nothing, neither a logout now nor an error
        // later.
        abandoned.Logout();
        // This brings the clock to 9.9 seconds; the 0.2 after it pass the limit of ten.
        Run(8.9);
        Assert.Empty(Events);
        Run(0.2);
        Assert.Equal(["error"], Events);
    }

    [Fact]
    public void AnIdleConnectionAllocatesNothing()
    {
        Open();
        // Lets work that is done only once allocate before the measurement starts.
        Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks the stage directly, because the peer's polling in Tick runs on the same thread and
        // would count as well.
        for (var frame = 0; frame < 100; frame++)
            Stage.Tick(0.01);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    GameConnector Open()
    {
        var connector = Connect(new TcpPacketClientV2("127.0.0.1", _peer.Port));
        // The peer must have accepted too, since its Send and Socket need the accepted connection.
        RunUntil(() => connector.Connected() && _peer.HasClient);
        Events.Clear();
        return connector;
    }
}
