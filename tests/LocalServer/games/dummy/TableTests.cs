/*
 * Follows Dummy tables from the lobby to the payout: finding and creating rooms, taking seats,
 * starting, leaving and settling. A rig puts clients at a table of a real server and plays for
 * them; the tests compare the ids of the messages each client got, the occupants its mirror shows
 * and the chips it has afterwards. Inboxes keep growing until they are cleared, which PlayUntil
 * does, so an exact list of ids covers what came since then.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Dummy;

public class TableTests
{
    [Fact]
    public void APublicGameRunsFromTheLobbyToTheBalance()
    {
        using var rig = new TableRig();
        var player = rig.Find();
        // The player is the one person here, and bots have to fill the other three seats before
        // play begins.
        rig.Server.Until(() => rig.Table.Phase == DummyPhase.Playing, seconds: 15);
        Assert.Equal(
            [2007, 2100, 3000, 3001, 3001, 3001, 3001, 3100, 3200, 3202, 3203, 3222, 3221, 3204],
            player.Inbox.Where(message => message.Name != "UpdateChip").Ids()
        );
        Assert.Equal(4, rig.Mirrors[player].Occupants.Where(id => id > 0).Distinct().Count());

        rig.PlayToTheEnd();
        // The balance message has to come after the result, and the chips it names must equal the
        // result's own figure added to the starting chips.
        var ending = player.Inbox.SkipWhile(message => message.Name != "RoundEnd").ToList();
        Assert.Equal(["RoundEnd", "RoomEnd", "UpdateChip"], ending.Take(3).Select(message => message.Name));
        var won = rig.Mirrors[player].GameResult!.real_chip[0];
        // A result of zero would let the balance checks below pass without any chips having moved.
        Assert.NotEqual(0, won);
        Assert.Equal(TableRig.StartChips + won, ending[2].Number("chip"));

        Assert.Equal(2000u, player.Request(ApiTranslator.CreateRoomExit())[0].Id);
        Assert.Equal(TableRig.StartChips + won, player.Player.Chips);
        // The table goes when its last person leaves; bots do not keep it open.
        Assert.Empty(rig.Server.Service.Tables.All);
    }

    [Fact]
    public void PeopleWhoWantTheSameGameMeet()
    {
        using var rig = new TableRig();
        // Find makes its table the rig's current one, so the comparison reads each player's own
        // table instead.
        var (first, second, other) = (rig.Find(), rig.Find(), rig.Find(GameLength.To250));
        Assert.Same(first.Player.Table, second.Player.Table);
        Assert.NotSame(first.Player.Table, other.Player.Table);
        Assert.Contains(second.Id, rig.Mirrors[first].Occupants);
    }

    [Fact]
    public void JoinsThatMakeNoSenseOrCostTooMuchAreRefused()
    {
        using var server = new TestServer();
        var player = server.NewPlayer(chips: 20_000);
        PacketWriter[] requests =
        [
            ApiTranslator.CreateDummyFindRoom(3, 0, 1, 0),
            ApiTranslator.CreateDummyFindRoom(0, 200, 1, 0),
            ApiTranslator.CreateDummyFindRoom(0, 4, 1, 0),
            ApiTranslator.CreatePrivateRoomCreateV2(new("", 0, 0, time: 0, 1, 1)),
        ];
        // Each request is refused with the same two messages, and the player remains able to send
        // the next one.
        Assert.All(requests, request => Assert.Equal([2101, 10], player.Request(request).Ids()));
    }

    [Fact]
    public void APrivateRoomFollowsItsOwnerAndItsSeats()
    {
        using var rig = new TableRig();
        var owner = rig.Create();
        Assert.Equal([2007, 2100, 3000, 3001, 3003, 3002], owner.Inbox.Ids());
        var (guest, poor) = (rig.Watch(), rig.Watch(chips: 4_000));
        // Taken once and compared after each change below, so this relies on the mirror updating
        // its array in place.
        var seats = rig.Mirrors[poor].Occupants;

        // Too few chips bar this client from a seat, though not from watching.
        Assert.Equal([10], poor.Request(ApiTranslator.CreateRoomPlayerSit(1)).Ids());
        // Seat 0 is the owner's, and asking for it is ignored without a reply.
        Assert.Empty(guest.Request(ApiTranslator.CreateRoomPlayerSit(0)));
        guest.Request(ApiTranslator.CreateRoomPlayerSit(3));
        // Sitting down elsewhere gives up the earlier seat: 3 is empty again in the next check.
        guest.Request(ApiTranslator.CreateRoomPlayerSit(1));
        Assert.Equal([owner.Id, guest.Id, 0, 0], seats);
        // A start asked for by somebody other than the owner is ignored.
        Assert.Empty(guest.Request(ApiTranslator.CreateRoomStartGame()));

        guest.Inbox.Clear();
        owner.Request(ApiTranslator.CreateRoomExit());
        Assert.Equal(guest.Id, guest.Inbox.One("RoomOwner").Number("user_id"));
        // 4 is no seat but stands for getting up. The new owner can then not start, as nobody is
        // seated.
        guest.Request(ApiTranslator.CreateRoomPlayerSit(4));
        Assert.Equal([0, 0, 0, 0], seats);
        Assert.Equal([10], guest.Request(ApiTranslator.CreateRoomStartGame()).Ids());

        guest.Request(ApiTranslator.CreateRoomPlayerSit(2));
        Assert.Contains(3100u, guest.Request(ApiTranslator.CreateRoomStartGame()).Ids());
        // With one person seated, the start fills the other three seats with bots.
        Assert.DoesNotContain(0u, seats);
        // Once the game runs, the request to get up has no effect.
        Assert.Empty(guest.Request(ApiTranslator.CreateRoomPlayerSit(4)));
    }

    [Fact]
    public void TwoPlayEachOtherAndOnlyTheFeeIsLost()
    {
        using var rig = new TableRig();
        var (owner, guest, watcher) = rig.StartPrivate();
        rig.PlayUntil(() => rig.Table.Results.Count == 1);
        rig.PlayToTheEnd();

        // The loser pays the stake of 1,000 and the winner gets it less 5%, so 50 chips leave the
        // game.
        Assert.Equal([-1_000, 950], new[] { owner, guest }.Select(c => c.Player.Chips - TableRig.StartChips).Order());
        Assert.Equal(TableRig.StartChips, watcher.Player.Chips);
        Assert.Equal(rig.Table.Results.Count, rig.Mirrors[watcher].GameResult!.score.Length);
        // These ids carry what concerns one player alone, such as the cards of a hand. The inbox
        // was emptied in the second round, so the check covers the play from there to the end.
        Assert.Empty(watcher.Inbox.Ids().Intersect([3203u, 3207u, 3221u, 3400u]));

        // The others are still reading the result, which takes its names from the seats.
        owner.Request(ApiTranslator.CreateRoomExit());
        // The seat of the owner who left still shows their id, so the result can name them.
        Assert.Equal([owner.Id, 0, guest.Id, 0], rig.Mirrors[guest].Occupants);
        Assert.Equal([3000, 3001, 3001, 3003, 3002, 3202, 3203, 3201, 3101], guest.Rejoin().Ids()[^9..]);
    }

    [Fact]
    public void TheScoreBoardStaysForTenSeconds()
    {
        using var rig = new TableRig();
        var player = rig.Find(GameLength.To500);
        var shownAt = TimeSpan.Zero;
        var gaps = new List<double>();
        // Both handlers must be in place before the first round begins, as the gaps are told apart
        // by position.
        player.Receiver.OnRoundEnd += (_, _, _, _) => shownAt = rig.Server.Clock.Elapsed;
        player.Receiver.OnRoundBegin += _ => gaps.Add((rig.Server.Clock.Elapsed - shownAt).TotalSeconds);
        rig.PlayUntil(() => rig.Table.Results.Count == 1);
        // The first gap runs from time zero to the first deal; the second is the pause between two
        // rounds.
        Assert.InRange(gaps[1], 10, 20);
    }

    [Fact]
    public void ALeaverPaysInFullAndABotPlaysOn()
    {
        using var rig = new TableRig();
        var (owner, guest, _) = rig.StartPrivate();
        var leaver = rig.PlayUntil(() => rig.Plan is [Move.PickUp, ..]);
        // The seat is read while the leaver still has one, because the bot is looked for there
        // later.
        var (seat, stayer) = (rig.SeatOf(leaver)!.Value, leaver == owner ? guest : owner);
        // The leaver goes in the middle of a turn, with a pick-up and the move after it still
        // held.
        rig.Send(leaver, rig.Plan.Take(2));

        Assert.Equal(2000u, leaver.Request(ApiTranslator.CreateRoomExit())[0].Id);
        // The turn of the leaver has to close within seconds and not wait for its full time.
        rig.Server.Until(() => stayer.Inbox.Ids().Contains(3205u), seconds: 10);
        rig.PlayToTheEnd();
        Assert.NotNull(BotRoster.Find(rig.Mirrors[stayer].Occupants[seat]));
        Assert.Equal(TableRig.StartChips - TableRig.Stake, leaver.Player.Chips);
        // Nothing of the leaver's chips may stay set aside for the table once the game is settled.
        Assert.Equal(0, rig.Server.Service.Wallet.OnTables(leaver.Player));
    }

    [Fact]
    public void OnlyTheHolderOfBothSpaytosMayShowThemAndOnlyOnce()
    {
        using var rig = new TableRig();
        TestClient player;
        // Deals are random, so rooms are opened until the owner is dealt both cards. Each try adds
        // a mirror, and the limit of 500 ends the search; the check of the hand below then fails
        // instead of the loop running on.
        do
        {
            player = rig.Create(spayto: 1);
            player.Request(ApiTranslator.CreateRoomStartGame());
            if (player.Expect("CanShowSpayto").Number("can_show_spayto") == 1)
                break;
            // Without both cards the request brings a warning and the room is left for the next
            // try.
            Assert.Equal(2, player.Request(ApiTranslator.CreateCommandShowSpayto()).One("RoundWarn").Number("warn_id"));
            player.Request(ApiTranslator.CreateRoomExit());
            player.Cut();
        } while (rig.Mirrors.Count < 500);

        Assert.True(rig.Table.Shown!.Hands[0].Contains(CardSet.Spaytos));
        var shown = player.Request(ApiTranslator.CreateCommandShowSpayto());
        Assert.Equal([3220, 3402, 3403], shown.Ids());
        Assert.Equal(50, shown[2].Number("round_score"));
        // The second request adds no points and is answered to the asker alone.
        Assert.Equal([3400], player.Request(ApiTranslator.CreateCommandShowSpayto()).Ids());
        rig.Server.Advance(4.9);
        // The table is still in the dealt phase 4.9 seconds on, which leaves time to ask.
        Assert.Equal(DummyPhase.Dealt, rig.Table.Phase);
    }
}
