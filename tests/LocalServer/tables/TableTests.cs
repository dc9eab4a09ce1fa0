/*
 * Plays a BareTable with two clients on a test server, and checks chips held on the table, seats
 * of lost connections, closing, private rooms, watching and chat. The constructor seats _ann and
 * then _bob with 50,000 chips apiece and expects SceneRoom at both. Tests then act on the table
 * directly (Hold, Pay, HandBack, Later) or send client requests, and move time with the server's
 * Advance. Chips leave a player's balance when held and come back when they are handed back or the
 * table closes.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class TableTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _ann;
    private readonly TestClient _bob;
    private readonly BareTable _table;

    public TableTests()
    {
        (_ann, _bob) = (_server.NewPlayer(50_000), _server.NewPlayer(50_000));
        _table = new BareTable(_server.Service);
        _table.Join(_ann.Player);
        _table.Join(_bob.Player);
        _ann.Expect("SceneRoom");
        _bob.Expect("SceneRoom");
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ChipsOnATableComeBackAsLastSettledWhenTheServerIsKilled()
    {
        // One chip more than she owns is refused, and the refusal takes nothing: the sums below
        // still start from 50,000.
        Assert.False(_table.Hold(_ann, 50_001));
        Assert.True(_table.Hold(_ann, 20_000) && _table.Hold(_bob, 20_000));
        // Pay states what each player now holds on the table, not a difference, and leaves the
        // balances alone. HandBack then moves 2,500 of Bob's 12,500 to his balance: 50,000 -
        // 20,000 + 2,500 = 32,500.
        _table.Pay((_ann, 27_000), (_bob, 12_500));
        _table.HandBack(_bob, 2_500);
        Assert.Equal((30_000, 32_500), (_ann.Player.Chips, _bob.Player.Chips));

        // The second restart must find nothing more to hand back.
        _server.Restart();
        _server.Restart();

        // Balance plus last settled stake: 30,000 + 27,000 for Ann, 32,500 + 10,000 for Bob.
        Assert.Equal(57_000, _ann.Rejoin().One("UserData").Number("chip"));
        Assert.Equal(42_500, _bob.Rejoin().One("UserData").Number("chip"));
    }

    [Fact]
    public void ASettlementThatCannotBeStoredChangesNothing()
    {
        _table.Hold(_ann, 1_000);
        _table.Hold(_bob, 1_000);
        // Created after both holds, so that only the settlement meets it. It refuses Bob's row
        // alone, and RAISE(FAIL) does not undo earlier changes by itself, so a row already written
        // for Ann has to be rolled back.
        _server.Service.Database.Execute(
            $"CREATE TRIGGER full BEFORE INSERT ON escrow WHEN NEW.user_id = {_bob.Id} BEGIN SELECT RAISE(FAIL, 'full'); END"
        );

        Assert.ThrowsAny<Exception>(() => _table.Pay((_ann, 1_500), (_bob, 500)));

        // The table's own figure and the wallet's must agree on the old 1,000, not the 1,500 that
        // failed.
        Assert.Equal(1_000, _table.Held(_ann.Player));
        Assert.Equal(1_000, _server.Service.Wallet.OnTables(_ann.Player));
    }

    [Fact]
    public void ALostConnectionKeepsItsSeatForAWhile()
    {
        _ann.Cut();
        // One second short of the limit the seat is still hers. Id 2000 is what a player gets on
        // leaving the room, so it must be absent here.
        _server.Advance(Table.Patience - TimeSpan.FromSeconds(1));
        var answers = _ann.Rejoin();
        Assert.Equal(_table.Id, answers.One("SceneRoom").Number("room_id"));
        Assert.DoesNotContain(2000u, answers.Ids());

        _bob.Cut();
        // The limit itself already costs the seat. Ann, cut off earlier, keeps hers because she
        // came back in time.
        _server.Advance(Table.Patience);
        Assert.Equal([_ann.Player, null, null, null], _table.Seats);
        Assert.Contains(2000u, _bob.Rejoin().Ids());
    }

    [Fact]
    public void TheLastToLeaveClosesTheTableAndNobodyIsToppedUpForChipsStillOnIt()
    {
        // Holding everything brings her balance to 0, the state in which a top-up could wrongly
        // add chips.
        _table.Hold(_ann, 50_000);
        // Due at 5, within the Advance(10) below, so it would run if closing the table did not
        // drop it.
        _table.Later(5, () => Assert.Fail("A closed table's timer ran."));

        Assert.Contains(2000u, _ann.Request(CreateRoomExit()).Ids());
        // Still 0 after she has left: her 50,000 come back only when Bob's leaving closes the
        // table.
        Assert.Equal(0, _ann.Player.Chips);
        _bob.Request(CreatePokerLeaveRoom());
        _server.Advance(10);

        Assert.Empty(_server.Service.Tables.All);
        Assert.Equal(50_000, _ann.Player.Chips);
    }

    [Fact]
    public void AFailedStepClosesItsTableAndHandsTheChipsBack()
    {
        _table.Hold(_ann, 9_000);
        // The exception does not surface in the test; the server reports it, and TakeError fetches
        // the text.
        _table.Later(1, () => throw new InvalidOperationException("broken step"));

        _ann.Expect("SceneLobby");

        Assert.Contains("broken step", _server.TakeError());
        Assert.Equal(50_000, _ann.Player.Chips);
    }

    [Fact]
    public void PrivateRoomsAreListedAndWatchedByNumber()
    {
        var cat = _server.NewPlayer();
        // This second table has no Entry, so the list must show one room, not two.
        _ = new BareTable(_server.Service);
        _table.Entry = new(_table.Id, _ann.Id, new("Friday", 0, 1_000, 30, 1));

        var list = ReadArrayOfPrivateRoomEntry(cat.Request(CreatePrivateRoomList()).Single().Reader());
        Assert.Equal("Friday", Assert.Single(list).settings.name);
        Assert.Equal("join_room_not_exist", cat.Request(CreateJoinAsObserver(77)).One("DialogCode").Text("title"));
        Assert.Equal([3000u], cat.Request(CreateJoinAsObserver(_table.Id)).Ids());
        Assert.Equal([cat.Player], _table.Watchers);
    }

    [Fact]
    public void ChatStickersAndThrowsReachTheTableAndNobodyElse()
    {
        var (outsider, watcher) = (_server.NewPlayer(), _server.NewPlayer());
        watcher.Request(CreateJoinAsObserver(_table.Id));

        // The leading space is trimmed and the line break becomes a space. The text is cut to 200
        // characters: 11 up to and including the space after "all", then 189 of the 999 x's.
        _bob.Request(CreateRoomMessage(" สวัสดี\nall " + new string('x', 999)));
        _bob.Request(CreateRoomChatWheel(7));
        _bob.Request(CreateRoomEmotion(2, 3));
        _bob.Request(CreateRoomAction(0, 5));
        // From here on nothing may arrive: seat 3 is empty, emotion 200 is refused, a watcher has
        // no seat to throw from, and the outsider is not at the table.
        _bob.Request(CreateRoomAction(3, 5));
        _bob.Request(CreateRoomEmotion(200, 0));
        watcher.Request(CreateRoomAction(0, 5));
        outsider.Request(CreateRoomMessage("from the lobby"));

        Assert.Equal([3600u, 3601, 3611, 3610], _ann.Inbox.Ids());
        var (chat, thrown) = (_ann.Inbox[0], _ann.Inbox[3]);
        // Seats count from 0 in order of joining, so Bob is player 1.
        Assert.Equal(
            (1, _bob.Player.Name, _bob.Id),
            (chat.Number("player"), chat.Text("from"), chat.Number("player_user_id"))
        );
        Assert.Equal("สวัสดี all " + new string('x', 189), chat.Text("message"));
        Assert.Equal("""{"code":"chatwheel_msg_7"}""", _ann.Inbox[1].Text("complex_message"));
        Assert.Equal((1, 0, 5), (thrown.Number("from_player"), thrown.Number("to_player"), thrown.Number("action_id")));
        Assert.Empty(outsider.Inbox);
    }

    [Fact]
    public void AFloodOfChatIsDroppedUntilItHasPassed()
    {
        for (var i = 0; i < 100; i++)
            _bob.Send(CreateRoomMessage("spam"));
        _server.Advance(10);
        _bob.Request(CreateRoomMessage("sorry"));

        // The count includes the final "sorry", so at least one and at most 29 of the 100 got
        // through.
        Assert.InRange(_ann.Inbox.Count, 2, 30);
        Assert.Equal("sorry", _ann.Inbox[^1].Text("message"));
    }

    [Fact]
    public void BotsHaveNamesAndPortraits()
    {
        var (one, other) = (_table.AddBot(), _table.AddBot());

        // A bot is looked up by its id with the same request as a user.
        var shown = _ann.Request(CreateUserDisplay(one.Id)).Single();

        Assert.NotEqual(one.Name, other.Name);
        Assert.Equal(one.Name, shown.Text("display_name"));
        Assert.InRange(shown.Number("portrait.pic"), 1, BotRoster.Portraits);
    }
}
