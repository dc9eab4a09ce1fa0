/*
 * Runs the ping watchdog and the reconnect counter against a loopback peer on the virtual clock.
 * Login dials, and once the connection stands Established sends the login and arms the watchdog. A
 * loss, an error or a silent server ends in Retry, which asks the counter for another Login and
 * releases the old connection. The tests compare the noted events with their seconds.
 */
using Cardvale.Engine;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The watchdog and the reconnect counter, wired as the game wires them. Events carry their second.</summary>
public sealed class KeepAliveTests : NetworkTest
{
    readonly TcpPeer _peer = new();
    readonly PingPong _watchdog;
    readonly Reconnect _reconnect;
    GameConnector? _connector;
    /// <summary>
    /// When false, the peer still accepts connections but closes them as soon as the login arrives.
    /// </summary>
    bool _acceptsLogins = true;

    public KeepAliveTests()
    {
        var owner = Node.Create("Owner").Add<Owner>();
        _watchdog = new PingPong(owner);
        _reconnect = new Reconnect(owner, Receiver, Login);
        EachFrame = _peer.Poll;
        _peer.Requests.OnPing += _ => Note("ping");
        _peer.Requests.OnLoginWithToken += (client, _, _) =>
        {
            if (_acceptsLogins)
                client.Send(ServerMessages.UserData(1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0));
            else
                client.Dispose();
        };
        Login();
        // Lets the first login finish within second 0; its note is then cleared, so the tests see
        // only what follows.
        Run(0.1);
        Events.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        _peer.Dispose();
    }

    [Fact]
    public void AServerThatAnswersPingsIsKept()
    {
        _peer.Requests.OnPing += client => client.Send(ServerMessages.Pong());
        Run(60);
        // Answered pings come about every five to six seconds, which makes 9 to 12 in a minute.
        Assert.InRange(Events.Count, 9, 12);
        Assert.All(Events, note => Assert.StartsWith("ping", note));
    }

    [Fact]
    public void ASilentServerIsPingedFiveTimesAndThenDialledAgain()
    {
        Run(13);
        // The new connection of second 10 would be pinged at 15 at the earliest, after this run
        // has ended.
        Assert.Equal(["ping 5", "ping 6", "ping 7", "ping 8", "ping 9", "login 10"], Events);
        Assert.False(_reconnect.IsReconnecting());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThreeAttemptsAreMadeAtAServerThatIsDownOrAcceptsAndDrops(bool down)
    {
        _acceptsLogins = false;
        if (down)
            _peer.Dispose();
        _peer.Drop();
        Run(60);
        // The attempts follow the loss by 0, 5 and 15 seconds, and failure is reported as the
        // third one fails.
        Assert.Equal(["login 0", "login 5", "login 15", "failed 15"], Events);
        Assert.False(_reconnect.IsReconnecting());
    }

    [Fact]
    public void AServerThatComesBackRestoresAllAttempts()
    {
        _peer.Dispose();
        Run(7);
        _peer.Listen();
        Run(10);
        Assert.True(_connector!.Connected());

        _peer.Dispose();
        Run(20);
        // The peer returns at 7, so the attempt at 15 succeeds. The second loss at 17 again gets
        // three attempts, after 0, 5 and 15 seconds.
        Assert.Equal(["login 0", "login 5", "login 15", "login 17", "login 22", "login 32", "failed 32"], Events);
    }

    void Note(string what) => Events.Add($"{what} {(int)Time.RealNow}");

    void Login()
    {
        Note("login");
        Release();
        var client = new TcpPacketClientV2("127.0.0.1", _peer.Port);
        _connector = new GameConnector(client, Receiver, Established, (_, _) => Retry(), _ => Retry());
        NetworkHelper.Setup(_connector);
        _connector.Connect();
    }

    void Established(GameConnector connector)
    {
        NetworkHelper.SendLoginWithToken(2, new());
        _watchdog.Setup(connector, Retry);
    }

    void Retry()
    {
        // Release acts on whatever _connector holds, so the counter must call Login later and not
        // within this call, or the new connection would be cleaned up.
        _reconnect.TryReconnect(() => Note("failed"));
        Release();
    }

    void Release()
    {
        _watchdog.Cleanup();
        _connector?.Cleanup();
    }

    sealed class Owner : Component;
}
