/*
 * Puts the server under hostile or overwhelming peers and checks that honest players are unharmed.
 * TestServer runs the service on a clock that the tests move with Advance, Until and Pump, while
 * TestClient sends real requests and PlainPlayer or PlainDummyPlayer play honestly. Vandals send
 * random requests aimed at a chosen player. PlayAGame plays one seeded game with or without them
 * and returns what the player saw, so two calls can be compared. The remaining tests crowd the
 * server, stop reading, stay idle or send raw bytes, then check who is still connected, who is
 * seated and how much memory is held.
 */
using Cardvale.Protocol;
using Xunit.Abstractions;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

/// <summary>CARDVALE_LONG=1 runs the long forms.</summary>
public sealed class HostilePeerTests(ITestOutputHelper output)
{
    private static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";
    /// <summary>
    /// These ids name messages that strangers can cause an honest player to receive; PlayAGame
    /// leaves them out of its comparison.
    /// </summary>
    private const int PrivateMessage = 1121;
    private const int InviteeName = 1400;
    private const int NewInvitee = 1502;
    private const int ClubId = 1016;
    private const int UserClub = 1406;

    /// <summary>
    /// Each seed gives a different game and a different storm; the short form runs seed 1 alone.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, Long ? 10 : 1)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AnHonestGameGoesTheSameWayAmidRandomRequestsAndGarbage(int seed)
    {
        // The undisturbed game comes first because its length sets how far the strikes of the
        // second are spread.
        var quiet = PlayAGame(seed, strikes: 0, TimeSpan.Zero);

        var stormy = PlayAGame(seed, strikes: Long ? 10_000 : 2_000, quiet.Length);

        Assert.Equal(quiet.Moves, stormy.Moves);
        Assert.Equal(quiet.Account, stormy.Account);
    }

    [Fact]
    public void TwoHundredConnectionsPlayAtFiftyTables()
    {
        using var server = new TestServer();
        var clients = server.Crowd(200);
        // The players are attached before any request to join goes out, so that they are there
        // from the first message of a game.
        List<PlainDummyPlayer> players = [.. clients.Select(client => new PlainDummyPlayer(client))];

        clients.ForEach(client => client.Send(CreateDummyFindRoom(0, 0, 1, 0)));
        server.Until(() => clients.All(client => client.Player.Table is not null));
        // 200 clients at four to a table must fill exactly 50 tables, with none left partly empty.
        Assert.Equal(Enumerable.Repeat(4, 50), server.Service.Tables.All.Select(table => table.People.Count));
        server.Until(() => players.All(player => player.HasFinished));
        clients.ForEach(client => client.Send(CreateRoomExit()));
        server.Pump();

        Assert.All(clients, client => Assert.True(client.IsConnected));
        Assert.Empty(server.Service.Tables.All);
        var start = StartGift.Chips(server.Service.Options.ContentFolder);
        // Games move chips between players, so the total must not grow past the 200 starting
        // gifts, and may shrink by at most 5%, or 10 gifts.
        Assert.InRange(clients.Sum(client => client.Player.Chips), 190 * start, 200 * start);
    }

    [Fact]
    public void ThreeHundredConnectionsPlayAtTheTablesOfEveryGameAmidRandomRequests()
    {
        using var server = new TestServer();
        PacketWriter[] joins =
        [
            CreateDummyFindRoom(0, 0, 1, 0),
            CreatePokerFindRoom(0, 0, 1, 0),
            CreatePokdengFindRoom(0, 0),
            CreateRPSJoin(0, 0),
            CreateJoinSlotRoomV2(101),
            CreateFishFindRoom(),
        ];
        var clients = server.Crowd(300);
        List<PlainPlayer> players = [.. clients.Select(client => new PlainPlayer(client))];
        // Hands the six requests out in turn, so each game gets 50 of the 300 clients.
        foreach (var (index, client) in clients.Index())
            client.Send(joins[index % joins.Length]);
        server.Until(() => clients.All(client => client.Player.Table is not null));
        // Measured only once everybody is seated, so that the cost of connecting and joining is
        // not put down to the strikes.
        var heapAtStart = GC.GetTotalMemory(forceFullCollection: true);

        // While they play, peers signed in and not send anything at all, at whoever is seated.
        var random = new Random(3);
        // Targets are 25 clients apart, and 25 leaves 1 when divided by 6, so the twelve vandals
        // go through the six games twice. The last two never sign in.
        Vandal[] vandals =
        [
            .. Enumerable.Range(0, 12).Select(i => new Vandal(server, random, clients[i * 25].Id, signsIn: i < 10)),
        ];
        var strikes = Long ? 10_000 : 2_000;
        // This is real time, for the report only; the server's own clock moves by Advance.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < strikes; i++)
        {
            vandals[random.Next(vandals.Length)].Strike();
            // With 2,000 strikes the whole division gives 33, so the players are nudged every 33
            // strikes, about every 2 seconds of the server's time.
            if (i % (strikes / 60) == 0)
                players.ForEach(player => player.Nudge());
            // However many strikes there are, they span 120 seconds together: 0.06 each for 2,000.
            // The decimal 120.0 matters, as whole division would give 0 and the clock would stand
            // still.
            server.Advance(120.0 / strikes);
        }

        var tables = clients.Select(client => client.Player.Table).Distinct().ToList();
        output.WriteLine(
            $"{tables.Count} tables: "
                + string.Join(
                    ", ",
                    tables.CountBy(table => table!.GetType().Name).Select(kind => $"{kind.Value} {kind.Key}")
                )
        );
        var heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        var played = clients
            .Zip(players)
            .GroupBy(pair => pair.First.Player.Table!.GetType().Name, pair => pair.Second.Rounds)
            .Select(game => $"{game.Sum()} at {game.Key}");
        output.WriteLine(
            $"{strikes} strikes in {clock.Elapsed.TotalSeconds:F0} s; rounds, spins and shots of the 300: {string.Join(", ", played)}; {heapAtStart / 1_000_000} MB of heap before the strikes, {heapAtEnd / 1_000_000} MB after"
        );
        Assert.True(tables.Count >= 50, $"Only {tables.Count} tables.");
        Assert.All(clients, client => Assert.True(client.IsConnected && client.Player.Table is not null));
        // Every honest client played on amid them, at every game.
        Assert.All(
            clients.Zip(players),
            pair => Assert.True(pair.Second.Rounds > 0, $"{pair.First.Player.Table!.GetType().Name} went nowhere.")
        );

        // Then they all drop at once, in the middle of their games.
        clients.ForEach(client => client.Cut());
        // Gives the abandoned games a minute to run on without their players, so that an error in
        // a later turn or timer also comes to light.
        server.Advance(60);
        Assert.Null(server.TakeError());
    }

    [Theory]
    [InlineData("slot")]
    [InlineData("fish")]
    public void NobodyWatchesAnothersMachineOrSea(string game)
    {
        using var server = new TestServer();
        var ann = server.NewPlayer();
        ann.Send(game == "slot" ? CreateJoinSlotRoomV2(101) : CreateFishFindRoom());
        server.Until(() => ann.Player.Table is not null);
        var table = ann.Player.Table!;
        // A sea full of people, so that no bot's seat is free for a watcher.
        List<TestClient> others = game == "fish" ? [.. Enumerable.Range(0, 3).Select(_ => server.NewPlayer())] : [];
        foreach (var other in others)
            other.Send(CreateFishFindRoom());
        server.Until(() => others.All(other => other.Player.Table is not null));
        // The three others must land in ann's own sea, or it would not be full and the case would
        // prove nothing. For the slot the list is empty and this passes at once.
        Assert.All(others, other => Assert.Same(table, other.Player.Table));

        var eve = server.NewPlayer();
        // The request to watch names only a table id, so it can be aimed at a table of any game.
        eve.Request(CreatePokerObserveRoom(table.Id));

        Assert.Null(eve.Player.Table);
        Assert.Same(table, ann.Player.Table);
        Assert.DoesNotContain(eve.Player, table.People);
    }

    [Fact]
    public void AClientThatStopsReadingIsDroppedAndHoldsNobodyUp()
    {
        using var server = new TestServer();
        var (deaf, ann) = (server.NewPlayer(), server.NewPlayer());
        deaf.Reads = false;

        // Goes on until the server drops the client that does not read. Each round sends 200 more
        // requests and then checks that ann still gets her ping answered, and nothing else.
        for (var round = 0; deaf.Player.IsOnline; round++)
        {
            // Ends the test after 1,000 rounds, or 200,000 requests, if the server never drops the
            // client.
            Assert.True(round < 1000, "The server goes on hoarding answers.");
            for (var i = 0; i < 200; i++)
                deaf.Send(CreateTutorialDo(0));
            Assert.Equal([201u], ann.Request(CreatePing()).Ids());
        }
    }

    [Fact]
    public void OnlyThoseWhoNeverSignInOrSendAShortRequestAreDropped()
    {
        using var server = new TestServer();
        var (idler, ann, bob) = (server.Connect(), server.NewPlayer(), server.NewPlayer());
        idler.SendRaw([200, 0, 2]);
        ann.SendRaw([0, 0, 0xFF, 0xFF]);
        bob.SendRaw([1, 0, 0x78, 0x05, 9]);

        // The minute is there for the idler, who is dropped for not signing in.
        server.Advance(60);

        // Ann's four bytes must not cost her the connection, while bob's five must.
        Assert.Equal((false, true, false), (idler.IsConnected, ann.IsConnected, bob.IsConnected));
    }

    [Fact]
    public void AThousandIdleConnectionsKeepNobodyOut()
    {
        using var server = new TestServer();
        List<TestClient> idlers = [];
        for (var i = 0; i < 1000; i++)
        {
            idlers.Add(server.Connect());
            // Lets the server take in the newcomers every 32 connections, so that they do not all
            // wait for the one Pump at the end.
            if (i % 32 == 0)
                server.Pump();
        }
        server.Pump();

        var ann = server.NewPlayer();

        Assert.True(ann.IsConnected);
        Assert.Equal([201u], ann.Request(CreatePing()).Ids());
        // At least 744 of the thousand must have been let go, but not all of them.
        Assert.InRange(idlers.Count(idler => idler.IsConnected), 1, 256);
    }

    [Fact]
    public void ACrowdThatComesFasterThanTheTimeToSignInIsNotKeptInMemory()
    {
        using var server = new TestServer();
        List<System.Net.Sockets.Socket> crowd = [];
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var i = 0; i < 6000; i++)
        {
            // Plain sockets keep the test's own share of the heap small, since they live in the
            // same process as the server and are measured with it.
            var socket = new System.Net.Sockets.Socket(
                System.Net.Sockets.AddressFamily.InterNetwork,
                System.Net.Sockets.SocketType.Stream,
                System.Net.Sockets.ProtocolType.Tcp
            );
            socket.Connect(System.Net.IPAddress.Loopback, server.Service.Port);
            crowd.Add(socket);
            if (i % 32 == 0)
                server.Pump();
        }
        server.Pump();

        // Taken while the list still holds every socket open, so what the server keeps for live
        // connections is counted.
        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        crowd.ForEach(socket => socket.Dispose());
        output.WriteLine($"6000 connections that never signed in; the heap grew by {grown / 1_000_000} MB");
        // Twelve million bytes over 6,000 connections allows about 2,000 bytes for each.
        Assert.InRange(grown, 0, 12_000_000);
    }

    [Fact]
    public void OneAddressMakesOnlySoManyAccountsAMinute()
    {
        using var server = new TestServer(newAccountsPerMinute: 5);
        // Opens a new connection each time, so the limit is tested across connections and not
        // within one.
        uint[] Ask() => server.Connect().Request(CreateNewUserCampaign(2, "")).Ids();

        // ToList makes all eight requests before the clock moves. Left lazy, they would run after
        // the Advance and use up the allowance that the last check needs.
        var answers = Enumerable.Range(0, 8).Select(_ => Ask()).ToList();
        server.Advance(61);

        // Five accounts fit within the minute and are answered with id 2; the other three get id
        // 4.
        Assert.Equal([.. Enumerable.Repeat(2u, 5), .. Enumerable.Repeat(4u, 3)], answers.Select(ids => ids.Single()));
        Assert.Equal([2u], Ask());
    }

    /// <summary>
    /// Plays one game for a single honest player and returns the messages received, the account at
    /// the end and the time taken on the server's clock. Server and vandals both draw on the seed,
    /// so the same arguments can be played again.
    /// </summary>
    private (string[] Moves, Account Account, TimeSpan Length) PlayAGame(int seed, int strikes, TimeSpan spreadOver)
    {
        using var server = new TestServer(seed);
        var ann = server.NewPlayer();
        var player = new PlainDummyPlayer(ann);
        ann.Send(CreateDummyFindRoom(mode: 2, 0, 0, 0));
        ann.Expect("RoomBegin");
        var start = server.Clock.Elapsed;

        var random = new Random(seed);
        // They are made even when there are no strikes, so the quiet and the stormy game begin
        // with the same peers.
        Vandal[] vandals =
        [
            .. Enumerable.Range(0, 12).Select(i => new Vandal(server, random, ann.Id, signsIn: i < 10)),
        ];
        for (var i = 0; i < strikes; i++)
        {
            vandals[random.Next(vandals.Length)].Strike();
            // Dividing by one more than the count keeps the storm just inside the span: 2,000
            // strikes cover 2,000/2,001 of the quiet game's length.
            server.Advance(spreadOver / (strikes + 1));
        }
        server.Until(() => player.HasFinished, seconds: 36_000);

        var tables = vandals.Sum(vandal => vandal.TablesSeen);
        // Guards against a storm that touches nothing: 2,000 strikes must yield at least 20 table
        // scenes. The quiet game needs 0 and passes.
        Assert.True(tables >= strikes / 100, "The random requests hardly reached a table.");
        Assert.True(ann.IsConnected);
        output.WriteLine($"{strikes} strikes, {tables} table scenes, {server.Clock.Elapsed - start} of play");
        // Watchers may talk and be announced, anybody may write to the player, anybody may enter the player's referral
        // code, who then hears of the new invitee and its name, and a club's head may invite the player, who then
        // hears of that club; all else must be the same.
        var moves = ann
            .Inbox.Where(message =>
                message.Id
                    is not (
                        3001
                        or (>= 3600 and <= 3611)
                        or PrivateMessage
                        or NewInvitee
                        or InviteeName
                        or (>= 7000 and <= 7008)
                        or ClubId
                        or UserClub
                    )
            )
            .Select(message => message.Wire);
        return ([.. moves], ann.Player.Account, server.Clock.Elapsed - start);
    }
}
