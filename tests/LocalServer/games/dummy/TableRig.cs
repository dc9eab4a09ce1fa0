/*
 * Drives a real server through whole Dummy games for the table tests. Entering a table creates a
 * client, attaches a mirror to its messages and makes that table the current one; the play methods
 * then let time pass, send a bot's plan for whichever person is on turn and compare the mirrors
 * with the table on the way. A test has to enter somebody before it uses the table, the plan or
 * the play methods.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Dummy;

/// <summary>People at one Dummy table of a real server, each with a mirror that is checked as time passes.</summary>
sealed class TableRig(int seed = 1) : IDisposable
{
    public const long StartChips = 100_000;
    public const long Stake = 1_000;

    public TestServer Server { get; } = new(seed);
    public Dictionary<TestClient, Mirror> Mirrors { get; } = [];
    public DummyTable Table { get; private set; } = null!;

    /// <summary>
    /// Null while a bot is on turn and outside play. The phase is tested first because Shown may
    /// still be null before a round; a watcher has no seat, so it cannot match.
    /// </summary>
    public TestClient? OnTurn =>
        Mirrors.Keys.FirstOrDefault(client => Table.Phase == DummyPhase.Playing && SeatOf(client) == Table.Shown!.Turn);

    /// <summary>What a bot would do in the place of the player on turn.</summary>
    public IReadOnlyList<Move> Plan => DummyBot.Plan(SeatView.Of(Table.Current!));

    /// <summary>
    /// Any move without an arm of its own becomes the request to end the game.
    /// </summary>
    public static PacketWriter Request(Move move) =>
        move switch
        {
            Move.Draw => ApiTranslator.CreateCommandDrawFromStock(),
            Move.PickUp(var count) => ApiTranslator.CreateCommandDrawFromDiscard((uint)count),
            Move.Meld(var cards) => ApiTranslator.CreateCommandMeld([.. cards.Select(card => (uint)card)]),
            Move.LayOff(var meld, var cards) => ApiTranslator.CreateCommandLayoff(
                (uint)meld,
                [.. cards.Select(card => (uint)card)]
            ),
            Move.Discard(var card) => ApiTranslator.CreateCommandDiscard((uint)card),
            Move.Knock => ApiTranslator.CreateCommandKnock(),
            _ => ApiTranslator.CreateCommandEndGame(),
        };

    public int? SeatOf(TestClient client) => Table.SeatOf(client.Player);

    public TestClient Find(GameLength length = GameLength.OneRound) =>
        Enter(ApiTranslator.CreateDummyFindRoom((uint)length, 0, 1, 0));

    public TestClient Create(GameLength length = GameLength.OneRound, uint seconds = 30, uint spayto = 0) =>
        Enter(ApiTranslator.CreatePrivateRoomCreateV2(new("Friday", (uint)length, 0, seconds, 1, spayto)));

    /// <summary>
    /// Joins the table entered last, so somebody must have created or found one.
    /// </summary>
    public TestClient Watch(long chips = StartChips) => Enter(ApiTranslator.CreateJoinAsObserver(Table.Id), chips);

    /// <summary>A private game of two, with somebody watching.</summary>
    public (TestClient Owner, TestClient Guest, TestClient Watcher) StartPrivate(
        GameLength length = GameLength.To500,
        uint seconds = 30
    )
    {
        // The owner has seat 0 from creating the room and the guest takes seat 2, so the two sit
        // opposite each other with seats 1 and 3 empty.
        var (owner, guest, watcher) = (Create(length, seconds), Watch(), Watch());
        guest.Request(ApiTranslator.CreateRoomPlayerSit(2));
        owner.Request(ApiTranslator.CreateRoomStartGame());
        return (owner, guest, watcher);
    }

    /// <summary>
    /// The mirrors are compared each time the condition is tried, so a wrong screen fails near the
    /// moment it goes wrong. Clients that are cut off or at another table are passed over, as is a
    /// table that shows no round yet.
    /// </summary>
    public void Until(Func<bool> condition) =>
        Server.Until(() =>
        {
            foreach (var (client, mirror) in Mirrors)
                if (client.IsConnected && client.Player.Table == Table && Table.Shown is { } shown)
                    mirror.AssertShows(shown, SeatOf(client));
            return condition();
        });

    /// <summary>Everybody plays like a bot until a person on turn meets the condition; inboxes are then emptied.</summary>
    public TestClient PlayUntil(Func<bool> condition)
    {
        // The condition is tried before the person sends anything, so the turn is returned
        // untouched.
        var client = Play(condition) ?? throw new InvalidOperationException("The game ended first: try another seed.");
        foreach (var other in Mirrors.Keys)
            other.Inbox.Clear();
        return client;
    }

    public void PlayToTheEnd() => Play(() => false);

    /// <summary>
    /// The list is built at once, so the moves have been sent one by one when this returns, even if
    /// nobody reads the replies.
    /// </summary>
    public List<Message> Send(TestClient client, params IEnumerable<Move> moves) =>
        [.. moves.SelectMany(move => client.Request(Request(move)))];

    public void Dispose() => Server.Dispose();

    /// <summary>
    /// Returns the person on turn when stop is met, or null once the game is over.
    /// </summary>
    TestClient? Play(Func<bool> stop)
    {
        while (true)
        {
            Until(() => OnTurn is not null || Table.Phase == DummyPhase.GameOver);
            if (OnTurn is not { } client || stop())
                return OnTurn;
            // 3214 is the reply to a refused move. A plan may be just a draw, as the card is not
            // known before; the same person is then still on turn and the next pass plans the
            // rest.
            Assert.DoesNotContain(3214u, Send(client, Plan).Ids());
        }
    }

    TestClient Enter(PacketWriter request, long chips = StartChips)
    {
        var client = Server.NewPlayer(chips);
        // The mirror has to listen before the request goes out, or it would miss the first
        // messages about the room.
        Mirrors[client] = new Mirror(client.Receiver);
        client.Send(request);
        Server.Until(() => client.Player.Table is not null);
        // The player may have a table before the messages about it are delivered, so one more pump
        // hands them over.
        Server.Pump();
        Table = (DummyTable)client.Player.Table!;
        return client;
    }
}
