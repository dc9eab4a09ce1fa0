using System.Diagnostics;
using Xunit.Abstractions;
using static Cardvale.Journeys.Tests.RawPeer;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// The local server in its own process, as the game runs it, against peers that speak the wire by hand: crowds that
/// never sign in, frames that never end, peers that go half away, one peer that makes accounts by the hundred, and a
/// plain account that tries commands, others' sign-ins and the requests of games where it has no seat.
/// CARDVALE_LONG=1 sends five crowds of two thousand, one after the other.
/// </summary>
[Collection(nameof(RawPeerTests))]
public sealed class RawPeerTests : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    readonly ITestOutputHelper output;
    readonly RealWindow real = new();
    readonly Process server;
    readonly List<string> complaints = [];
    readonly int port;
    readonly int webPort;

    public RawPeerTests(ITestOutputHelper output)
    {
        this.output = output;
        server = real.Start(
            "dotnet",
            null,
            RealWindow.Program,
            "--serve",
            "--port",
            "0",
            "--data",
            real.Data.FullName,
            "--no-daily-login",
            "--no-events"
        );
        server.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lock (complaints)
                    complaints.Add(text);
        };
        server.BeginErrorReadLine();
        var serving =
            server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        port = int.Parse(serving.Split("--login 127.0.0.1:")[1].Split(' ')[0]);
        webPort = int.Parse(serving.Split("--web http://127.0.0.1:")[1].Trim());
    }

    public void Dispose()
    {
        real.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Idle_crowds_endless_frames_and_half_open_peers_keep_no_newcomer_out()
    {
        var (waves, crowd) = Long ? (5, 2_000) : (1, 1_200);
        List<long> held = [Resident()];
        var slowest = TimeSpan.Zero;
        for (var wave = 0; wave < waves; wave++)
        {
            var peers = Crowd(crowd);
            var clock = Stopwatch.StartNew();
            using var newcomer = SignUp(port);
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            Assert.True(newcomer.Chips > 0);
            held.Add(Resident());
            peers.ForEach(peer => peer.Dispose());
        }
        using var later = SignUp(port);
        held.Add(Resident());

        output.WriteLine(
            $"{waves} crowds of {crowd} peers that never signed in; a newcomer signed up and in through each in {slowest.TotalMilliseconds:F0} ms at most; the server held {string.Join(", ", held.Select(bytes => $"{bytes / 1_000_000}"))} MB before, amid each crowd and after them"
        );
        Assert.True(slowest < TimeSpan.FromSeconds(10), $"A newcomer waited {slowest}.");
        Assert.True(later.Chips > 0);
        // What the first crowd made the server take it keeps for the next; the later ones add little to it.
        if (waves > 2)
            Assert.True(held[^2] - held[2] < (held[1] - held[0]) / 2, "The server's memory grew with each crowd.");
        AssertNoComplaints();
    }

    /// <summary>Peers that never sign in: idle, sending a frame that never ends, half gone, or never reading.</summary>
    List<RawPeer> Crowd(int size)
    {
        List<RawPeer> peers = [];
        for (var i = 0; i < size; i++)
        {
            var peer = new RawPeer(port);
            switch (i % 4)
            {
                // The start of the longest frame there can be, which never comes whole.
                case 0:
                    peer.SendRaw([0xFF, 0xFF, 0x58, 0x0E, 0x41]);
                    break;
                // Half a frame, and then nothing more to say.
                case 1:
                    peer.SendRaw([0x0A, 0x00, 0x02]);
                    peer.ShutDownSending();
                    break;
                // A ping, whose answer is never read.
                case 2:
                    peer.Send(200);
                    break;
            }
            peers.Add(peer);
        }
        // The endless frames go on, a byte at a time.
        for (var i = 0; i < 50; i++)
            foreach (var peer in peers.Where((_, index) => index % 4 == 0).Take(100))
                peer.SendRaw([0x41]);
        return peers;
    }

    [Fact]
    public void One_peer_makes_only_so_many_accounts()
    {
        var (made, refused) = (0, 0);
        for (var i = 0; i < 300; i++)
        {
            using var peer = new RawPeer(port);
            if (peer.TryMakeGuest(out _, out _))
                made++;
            else if (peer.Errors.Contains("server_new_accounts_later"))
                refused++;
        }

        output.WriteLine($"300 asked, {made} accounts made, {refused} refused");
        Assert.InRange(made, 1, 60);
        Assert.Equal(300, made + refused);
        AssertNoComplaints();
    }

    [Fact]
    public void A_plain_account_gets_no_command_nor_anothers_sign_in_nor_a_move_where_it_has_no_seat()
    {
        using var ann = SignUp(port);
        using var eve = SignUp(port);
        var start = eve.Chips;

        // Commands, and the data of others.
        foreach (var command in new[] { "chip 999999999", $"role {eve.Account.Id} developer", "announce hacked" })
        {
            eve.Send(9000, Str(command));
            eve.Send(9001, Str(command));
        }
        eve.Send(10000, U32(ann.Account.Id));
        eve.Send(9002, Str("accounts"));

        // The moves of every game, seated at none, then at a slot machine.
        SendEveryMove(eve, ann.Account.Id, atTheSlot: false);
        eve.Send(6105, U8(101));
        Assert.NotNull(eve.WaitFor(RealWindow.Patience, 6100));
        SendEveryMove(eve, ann.Account.Id, atTheSlot: true);
        eve.Send(6102);
        // A frame as long as there can be, of a chat line of bytes that are no text, and ids that nothing answers.
        eve.SendRaw(Frame(3600, [.. Enumerable.Repeat((byte)0xFF, ushort.MaxValue)]));
        eve.SendRaw(Frame(0, []));
        eve.SendRaw(Frame(65_000, [1, 2, 3]));
        eve.Send(200);
        Assert.NotNull(eve.WaitFor(RealWindow.Patience, 201));
        // A meld that claims more cards than it holds ends the connection.
        eve.SendRaw(Frame(3202, [0xFF, 0xFF, 1]));
        Assert.True(eve.IsClosedWithin(RealWindow.Patience), "A request cut short was taken.");

        // Ann's sign-in, tried with Eve's secrets under Ann's number, and with Ann's own token once she has a newer.
        var forged = (byte[])eve.Account.Token.Clone();
        U32(ann.Account.Id).CopyTo(forged, 0);
        using (var thief = new RawPeer(port))
            Assert.False(thief.SignIn(forged), "A forged token signed in.");
        var old = ann.Account.Token;
        LogIn(port, ann.Account.Id, ann.Account.Password);
        using (var replay = new RawPeer(port))
            Assert.False(replay.SignIn(old), "A token that a later login replaced signed in again.");

        Assert.DoesNotContain(eve.Heard, message => message.Id == 9000);
        Assert.All(
            eve.Heard.Where(message => message.Id == 10000),
            message =>
            {
                var at = 0;
                Assert.Equal(
                    ("guest", $"{eve.Account.Id}"),
                    (ReadStr(message.Body, ref at), ReadStr(message.Body, ref at))
                );
            }
        );
        Assert.InRange(eve.Chips, 0ul, start);
        Assert.DoesNotContain("server_fault", eve.Errors);
        ann.Drain();
        Assert.False(ann.IsClosed, "Ann lost her connection.");
        Assert.Empty(ann.Errors);
        AssertNoComplaints();
    }

    [Fact]
    public void The_web_side_serves_nothing_outside_its_folders()
    {
        string[] paths =
        [
            "/../../../../etc/passwd",
            "/..%2f..%2f..%2f..%2fetc%2fpasswd",
            "/%2e%2e/%2e%2e/%2e%2e/%2e%2e/etc/passwd",
            "/..\\..\\..\\..\\etc\\passwd",
            "/dummy/bundle/bundles/../../../../../etc/passwd",
        ];
        foreach (var path in paths)
        {
            using var web = new System.Net.Sockets.TcpClient("127.0.0.1", webPort);
            var stream = web.GetStream();
            stream.Write(
                System.Text.Encoding.ASCII.GetBytes(
                    $"GET {path} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"
                )
            );
            var answer = new StreamReader(stream).ReadToEnd();

            Assert.Matches("^HTTP/1.1 40[04] ", answer);
            Assert.DoesNotContain("root:", answer);
        }
        AssertNoComplaints();
    }

    /// <summary>A move of each game: Dummy, poker, Pokdeng, the duel, the fish sea, and the slot but at the slot.</summary>
    static void SendEveryMove(RawPeer peer, uint other, bool atTheSlot)
    {
        peer.Send(3200);
        peer.Send(3202, U8(3), U8(0), U8(1), U8(2));
        peer.Send(3204, U8(51));
        peer.Send(3205);
        peer.Send(3206);
        peer.Send(3004, U32(other));
        peer.Send(11003);
        peer.Send(11004);
        peer.Send(11005, VaryUlong(ulong.MaxValue));
        peer.Send(11006, VaryUlong(1_000_000_000));
        peer.Send(11012);
        peer.Send(8001, VaryUlong(ulong.MaxValue));
        peer.Send(8002);
        peer.Send(8007);
        peer.Send(6200);
        peer.Send(6201, U8(7));
        if (!atTheSlot)
            peer.Send(6101, U8(0), U8(0));
        peer.Send(11201, U16(90), VaryUlong(ulong.MaxValue), U16(0));
    }

    /// <summary>What the server process holds in memory now.</summary>
    long Resident()
    {
        server.Refresh();
        return server.WorkingSet64;
    }

    void AssertNoComplaints()
    {
        Thread.Sleep(500);
        lock (complaints)
            Assert.True(complaints.Count == 0, "The server complained:\n" + string.Join("\n", complaints));
    }
}
