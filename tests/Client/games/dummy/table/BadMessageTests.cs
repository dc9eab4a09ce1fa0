/*
 * Hands made-up server messages straight to a client that sits at a real local table, then checks
 * the room's state and the log. Each test joins and waits for the hand first, because the messages
 * are meant to meet a table in play. The first two compare cards and melds before and after, while
 * the third only asks that nothing throws, both at the table and after leaving it.
 */
namespace Cardvale.Client.Tests;

/// <summary>A message that names a seat or a card that there cannot be changes nothing at the table.</summary>
public sealed class BadMessageTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Seats_and_cards_that_there_cannot_be_are_left_out()
    {
        driver.StartServer();
        TablePlayer.Join(driver);
        var room = Game.GetInstance().DummyRoom!;
        driver.WaitFor(() => room.GetMyCard() is { Count: > 0 }, 30, "the hand");
        // A list of its own, so that a later change to the room's hand cannot alter both sides of
        // the comparison.
        var hand = room.GetMyCard()!.ToList();

        // Each message has one fault. Seats 9, 7, 5 and 4 lie outside 0 to 3, and cards 60, 99 and
        // 200 lie past a deck numbered 0 to 51. The last message mixes the bad 200 with the good
        // cards 1 and 2; the hand must stay as it was, so a hand with one bad card is not taken in
        // part.
        driver.Receive(
            ServerMessages.RoomPlayerSit(9, 77, 0),
            ServerMessages.RoundPlayerBegin(7, 30_000, 0),
            ServerMessages.CommandDiscard(5, 3),
            ServerMessages.CommandDiscard(1, 60),
            ServerMessages.CommandMeld(4, [1, 2, 3]),
            ServerMessages.CommandDrawFromStockPrivate(99),
            ServerMessages.RoundPrivateData(0, [1, 2, 200])
        );
        driver.Run(1);

        Assert.Equal(hand, room.GetMyCard());
        // One warning for each of the seven messages: a lower count means that one passed
        // unnoticed, a higher one that a message was reported twice.
        Assert.Equal(
            7,
            driver.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("it is left out"))
        );
    }

    [Fact]
    public void A_card_laid_twice_a_meld_of_two_and_a_fifth_seat_are_left_out_as_is_a_card_laid_off_from_one()
    {
        driver.StartServer();
        TablePlayer.Join(driver);
        var room = Game.GetInstance().DummyRoom!;
        driver.WaitFor(() => room.GetMyCard() is { Count: > 0 }, 30, "the hand");
        // The next seat round the table, wrapping at four: from seat 3 it is (3 + 1) % 4 = 0.
        var other = (uint)(room.GetMySeat() + 1) % 4;
        // The first three cards that are not in the own hand: with 0 and 2 in the hand it takes 1,
        // 3 and 4. They are picked by number alone and need not form a set or a run; the count of
        // one below shows that the client lays them down all the same.
        uint[] meld =
        [
            .. Enumerable.Range(0, Room.DeckSize).Except(room.GetMyCard()!).Take(3).Select(card => (uint)card),
        ];
        driver.Receive(ServerMessages.CommandMeld(other, meld));
        driver.Run(1);
        Assert.Equal(1, room.GetMeldCount());

        var fifth = new PlayerAttribute(7, 0, 0, []);
        // With the good meld on the table, each message breaks one rule: the same cards again, one
        // laid card beside two past the deck, only two cards, an owner 9, a 9 in the list beside
        // the cards, five players, five round results, and a lay-off of a card that already lies
        // in the meld.
        driver.Receive(
            ServerMessages.CommandMeld(other, meld),
            ServerMessages.CommandMeld(other, [meld[0], 60, 61]),
            ServerMessages.CommandMeld(
                other,
                [
                    .. Enumerable
                        .Range(0, Room.DeckSize)
                        .Select(card => (uint)card)
                        .Except(meld)
                        .Except(room.GetMyCard()!.Select(card => (uint)card))
                        .Take(2),
                ]
            ),
            ServerMessages.RoundPublicData(10, [], [new(9, meld, [4, 4, 4])], 0, [], []),
            ServerMessages.RoundPublicData(10, [], [new(other, meld, [4, 9, 4])], 0, [], []),
            ServerMessages.RoundPublicData(10, [], [], 0, [fifth, fifth, fifth, fifth, fifth], []),
            ServerMessages.RoundEnd(
                1,
                new(0, 0, [.. Enumerable.Repeat(new RoundPlayerResult(0, 0, [], [], [], []), 5)]),
                [],
                []
            ),
            ServerMessages.CommandLayoff(other, 0, [meld[1]])
        );
        // Fifty times the same three cards makes 150, far more than a deck, yet the table must
        // still hold one meld of three.
        for (var i = 0; i < 50; i++)
            driver.Receive(ServerMessages.ResumeMeld(meld));
        driver.Run(1);

        Assert.Equal(1, room.GetMeldCount());
        Assert.Equal(meld.Length, room.GetMeld(0)?.card.Count);
        // Warnings may appear here, as leaving a message out can log one; only errors fail the
        // test.
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
        // The turn once nobody has it, as an extended clock that runs out late asks for it.
        Assert.Null(UIPlayerInfo.GetInstance()!.GetTurnObject(-1));
    }

    /// <summary>
    /// Owners, melds and round ends with values out of range, in each state of the table: none makes a handler throw.
    /// </summary>
    [Fact]
    public void Out_of_range_owners_melds_and_round_ends_make_no_handler_throw()
    {
        driver.StartServer();
        TablePlayer.Join(driver);
        var room = Game.GetInstance().DummyRoom!;
        driver.WaitFor(() => room.GetMyCard() is { Count: > 0 }, 30, "the hand");
        var me = Game.GetInstance()._UserID;
        var other = (uint)(room.GetMySeat() + 1) % 4;
        var attribute = new PlayerAttribute(7, 0, 0, []);
        var badEnd = new RoundPlayerResult(0, 0, [60, 1, 2], [2, 0, 0], [99, 200], []);
        // Fills the other seats, so that a round end has its four results and only the value under
        // test is out of range.
        var plain = new RoundPlayerResult(0, 0, [], [], [], []);
        (string What, PacketWriter Packet)[] messages =
        [
            ("my ownership", ServerMessages.RoomOwner(me)),
            ("another's ownership", ServerMessages.RoomOwner(77)),
            ("nobody's ownership", ServerMessages.RoomOwner(uint.MaxValue)),
            (
                "a meld laid off from every seat",
                ServerMessages.RoundPublicData(10, [], [new(other, [4, 5, 6, 7], [0, 1, 2, 3])], 0, [attribute], [1])
            ),
            ("a head card past the deck", ServerMessages.RoundPublicData(10, [], [], 200, [attribute], [1])),
            (
                "a round end with cards past the deck",
                ServerMessages.RoundEnd(1, new(1, 0, [badEnd, plain, plain, plain]), [], [])
            ),
            (
                "a round end with a head card past the deck",
                ServerMessages.RoundEnd(1, new(4, 99, [plain, plain, plain, plain]), [], [])
            ),
            (
                "a round end of an unknown kind",
                ServerMessages.RoundEnd(1, new(250, 0, [plain, plain, plain, plain]), [], [])
            ),
            ("a room's end", ServerMessages.RoomEnd(new(0, [], [], []))),
            ("my ownership after it", ServerMessages.RoomOwner(me)),
            ("a table after it", ServerMessages.RoundPublicData(10, [], [], 0, [attribute], [1])),
        ];
        var thrown = new List<string>();
        // Collects exceptions instead of stopping at the first, so one run names every message
        // that fails and where. The order of the list matters: the last two messages must come
        // after the room's end.
        void Send(string where)
        {
            foreach (var (what, packet) in messages)
            {
                try
                {
                    driver.Receive(packet);
                    // Runs inside the try because a handler's work may go on in later frames; the
                    // pause after each packet ties a throw to the message that caused it.
                    driver.Run(0.5);
                }
                catch (Exception exception)
                {
                    thrown.Add($"{what} {where}: {exception.Message}");
                }
            }
        }
        Send("at the table");
        // Late messages of a table that the player has left.
        NetworkHelper.SendRoomExit();
        driver.WaitFor(() => Stage.SceneName == "Lobby", 30, "the lobby");
        Send("in the lobby");
        Assert.True(thrown.Count == 0, string.Join("\n", thrown));
    }
}
