/*
 * Feeds server messages to a PokerRoom and checks the events it raises for the table and the
 * action bar, as well as its own figures. The constructor installs the room and subscribes to both
 * delegates, writing each event as a line into one shared list, so the order between table and bar
 * events is tested too. Tests usually start a hand with Begin, send further messages with Receive
 * and take the lines with Heard, which also empties the list. Requests in the other direction are
 * checked with AssertSent.
 */
namespace Cardvale.Client.Tests;

public class PokerRoomTests : GameTest
{
    /// <summary>
    /// Begin seats this user second, so the player's own position is 1 in those hands.
    /// </summary>
    const int Me = 20;
    readonly PokerRoom room = new(7, 0, 0, clientUid: Me);
    readonly List<string> heard = [];

    public PokerRoomTests()
    {
        Game.InstallRoom(room);
        var board = room.GetBoardDelegate();
        board.OnPlayerBet += (pos, left, bet) => heard.Add($"bet {pos} {left} {bet}");
        board.OnPlayerCall += (pos, left, bet, pot) => heard.Add($"call {pos} {left} {bet} {pot}");
        board.OnPlayerCheck += pos => heard.Add($"check {pos}");
        board.OnPlayerRaise += (pos, left, bet, pot) => heard.Add($"raise {pos} {left} {bet} {pot}");
        board.OnPlayerAllIn += (pos, left, bet) => heard.Add($"all-in {pos} {left} {bet}");
        board.OnPlayerFold += pos => heard.Add($"fold {pos}");
        board.OnNextPhase += (phase, cards, pot, notFolded, _) => heard.Add($"phase {phase} {pot} {notFolded}");
        board.OnEndResult += (_, pots, _) =>
            heard.Add("end " + string.Join("; ", pots!.Select(pot => string.Join(",", pot.Select(Describe)))));
        var bar = room.GetUIBarControl().GetUIDelegate();
        // A null action list and an empty one both give a bare "bar " here; the test that needs to
        // tell them apart subscribes on its own.
        bar.onShowActions += (actions, turn) =>
            heard.Add($"bar {string.Join(",", actions ?? [])}{(turn ? " turn" : "")}");
        bar.onSetBarActive += (on, folded) => heard.Add($"bar on={on} folded={folded}");
        bar.onResetBar += () => heard.Add("bar reset");
        bar.onShowStartButton += on => heard.Add($"start {on}");
    }

    static string Describe(PlayerResultInfo winner) =>
        $"{winner.pokerPos} {winner.cardRank} {winner.payout} {winner.resultChip} board={winner.sharedCard.Length}"
        + $" best={winner.bestCardSet?.Length ?? 0}";

    /// <summary>
    /// Positions 0, 1 and 2 belong to users 10, Me and 30. The chips still include the posted bets:
    /// with 5,000 chips and 50 posted, calling to 300 leaves 4,700.
    /// </summary>
    void Begin(ulong[] bets, ulong[] chips) =>
        Receive(ServerMessages.PokerBoardBegin([10, Me, 30], bets, chips, new(50, 100, 0, 0, 0)));

    List<string> Heard()
    {
        // The copy is needed because the list is cleared next and goes on collecting.
        var lines = heard.ToList();
        heard.Clear();
        return lines;
    }

    [Fact]
    public void AHandFollowsBetsIntoThePotAndEndsWithItsWinners()
    {
        Begin([50, 100, 0], [5_000, 5_000, 300]);
        Assert.Equal((1, 100ul, 150ul), (room._ClientPos, room._CurrentBet, room._CurrentPot));
        Assert.Equal(["bar reset", "start False", "bar on=True folded=False", "bar FOLDCHK,CHECK,CALLANY"], Heard());

        // Amounts are totals for the round, not additions. Position 2 has just 300 chips, so its
        // raise is an all-in. Position 0 adds 250 to its 50, and the pot becomes 150 + 300 + 250 =
        // 700.
        Receive(
            ServerMessages.PokerPlayerActRaise(2, 300),
            ServerMessages.PokerPlayerActCall(0, 300),
            ServerMessages.PokerNextPlayer(1, 20_000)
        );
        // The caller's round chips cover the bet: a plain call.
        Assert.Equal(["all-in 2 0 300", "call 0 4700 300 700", "bar FOLD,CALL,RAISE turn"], Heard());
        // Only the sum is fixed here: the smallest raise on top of the standing bet comes to 600,
        // twice the 300 just raised to.
        Assert.Equal(600ul, room._RaiseMin + room._CurrentBet);

        Receive(ServerMessages.PokerPlayerActFold(1), ServerMessages.PokerNextState(1, [0, 14, 28]));
        Assert.Equal(["fold 1", "bar on=False folded=True", "phase 1 700 2", "bar reset"], Heard());
        // A new phase clears the round's bets but keeps the total of the hand.
        Assert.Equal((300ul, 0ul), (room.GetPlayer()[2].totalBets, room.GetPlayer()[2].roundBets));

        // The hands are revealed before the end message, which carries no cards for the winner.
        // Aces (12, 25) beat kings (11, 24) on a board of 2, 3 and 4, so the winner's rank is PAIR
        // with a best set of five cards.
        Receive(
            ServerMessages.PokerRevealCards([
                [12, 25],
                [],
                [11, 24],
            ]),
            ServerMessages.PokerBoardEndV2([new([0], 9_000_000, 700)], 5, [700, 0, 0], [5_400, 4_900, 0])
        );
        Assert.Equal(["bar on=False folded=True", "end 0 PAIR 700 5400 board=3 best=5"], Heard());
    }

    [Fact]
    public void AHandThatAllFoldBeforeTheFlopStillNamesItsWinner()
    {
        Begin([50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(
            ServerMessages.PokerPlayerActFold(2),
            ServerMessages.PokerPlayerActFold(0),
            ServerMessages.PokerNextState(4, []),
            ServerMessages.PokerBoardEndV2([new([1], 11_000_000, 150)], 3, [0, 150, 0], [4_950, 5_050, 5_000])
        );
        // Without shared cards there is no hand to rate, so the rank is NONE and the best set is
        // empty, yet position and payout are still reported.
        Assert.Equal("end 1 NONE 150 5050 board=0 best=0", Heard().Last());
    }

    [Fact]
    public void ACallThatTakesAllTheChipsIsAnAllInOfTheSentBetAndACallOfNothingIsACheck()
    {
        Begin([50, 100, 0], [5_000, 5_000, 80]);
        Heard();
        // Position 2 spends its last 80, an all-in. Position 0 adds 50, which brings the pot to
        // 150 + 80 + 50 = 280. Position 1 already has 100 in, so its call adds nothing and is
        // heard as a check. Position 9 has no player and raises no event.
        Receive(
            ServerMessages.PokerPlayerActCall(2, 80),
            ServerMessages.PokerPlayerActCall(0, 100),
            ServerMessages.PokerPlayerActCall(1, 100),
            ServerMessages.PokerPlayerActCall(9, 100)
        );
        Assert.Equal(["all-in 2 0 80", "call 0 4900 100 280", "check 1"], Heard());
    }

    [Fact]
    public void APreSelectionOfOneHandIsDroppedWhenTheNextBegins()
    {
        Begin([50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(ServerMessages.PokerNextState(4, [1, 2, 3, 4, 5]));
        // Emptying the list here makes the first line below belong to the second hand, so the
        // reset must come ahead of its other events.
        Heard();
        Begin([0, 50, 100], [5_000, 5_000, 5_000]);
        Assert.Equal("bar reset", Heard()[0]);
    }

    [Fact]
    public void AHandWhoseListsAreShortOrOutOfRangeChangesNothing()
    {
        Begin([50, 100, 0], [5_000, 5_000, 5_000]);
        // Four users and four chip counts come with three bets, so the whole message is refused.
        // Had it been partly applied, position 0 would hold 1 chip instead of 5,000 or the count
        // would be four.
        Receive(ServerMessages.PokerBoardBegin([10, Me, 30, 40], [50, 100, 0], [1, 2, 3, 4], new(50, 100, 0, 0, 0)));
        Receive(ServerMessages.PokerPlayerActFold(12), ServerMessages.PokerRevealFold(1, [3, 4]));
        Assert.Equal(
            (3, 150ul, 5_000ul, PokerPlayerState.PLAYING),
            (room._PlayerCount, room._CurrentPot, room.GetPlayer()[0].totalChips, room.GetPlayer()[1].state)
        );
        Assert.Contains(LogLines, line => line.Contains("lists of 3, 4"));
    }

    [Fact]
    public void APlayerAllInIsOfferedNothingMore()
    {
        Begin([50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(ServerMessages.PokerPlayerActRaise(2, 400), ServerMessages.PokerPlayerActRaise(0, 800));
        Receive(ServerMessages.PokerNextPlayer(1, 20_000));
        Heard();
        // The raise takes the whole stack of 5,000, so the next turn switches the bar off. Its
        // folded flag stays False, which sets this apart from a fold.
        Receive(ServerMessages.PokerPlayerActRaise(1, 5_000), ServerMessages.PokerNextPlayer(2, 20_000));
        Assert.Equal("bar on=False folded=False", Heard().Last());
    }

    [Fact]
    public void AnObserverIsOfferedASeatInACashGameAndNothingInASitAndGo()
    {
        // The user list lacks Me, which makes this client an observer.
        Receive(ServerMessages.PokerBoardBegin([10, 30], [50, 100], [900, 900], new(50, 100, 0, 0, 0)));
        Assert.Equal("bar REQUEST_JOIN", Heard().Last());
        var sitAndGo = new PokerRoom(8, 1, 1, clientUid: Me);
        // Starting from an empty string separates an event that never came from one that came with
        // a null list.
        var actions = "";
        sitAndGo.GetUIBarControl().GetUIDelegate().onShowActions += (shown, _) =>
            actions = shown is null ? "none" : "some";
        Game.InstallRoom(sitAndGo);
        Receive(ServerMessages.PokerBoardBegin([10, 30], [50, 100], [900, 900], new(50, 100, 0, 0, 0)));
        Assert.Equal(("none", "ask_leave_room"), (actions, sitAndGo.GetExitPokerCode()));
    }

    [Fact]
    public void ARejoinRebuildsTheHandFromTheServersRecords()
    {
        // The room is rebuilt from totals. Of 4,000 chips, 200 went in on earlier streets and 400
        // on this one, leaving 3,400. The pot is the three earlier bets of 200, so 600, without
        // the 400. Four shared cards make it the TURN, and 199 stands for no player to act.
        Receive(
            ServerMessages.PokerResumeData(
                new(
                    [10, Me, 30],
                    [5_000, 4_000, 3_000],
                    [200, 200, 200],
                    [0, 1, 2, 3],
                    199,
                    0,
                    "",
                    new(50, 100, 0, 0, 0),
                    [0, 400, 0],
                    [1, 4, 2]
                ),
                new([12, 25])
            )
        );
        var me = room.GetPlayer()[1];
        Assert.Equal(
            (PokerGameState.TURN, PokerPlayerState.FOLDED, 3_400ul, 600ul, 199),
            (
                room.GetGameState(),
                room.GetPlayer()[0].state,
                me.GetAvailChip(),
                room._CurrentPot,
                room._CurrentPlayerPos
            )
        );
        Assert.Contains("phase 2 600 2", Heard());
        Assert.Equal("poker_cash_ask_leave", room.GetExitPokerCode());
    }

    [Fact]
    public void TheBarsChoicesGoToTheServerAsRequests()
    {
        Begin([50, 100, 0], [5_000, 5_000, 5_000]);
        // At position 1 the standing bet of 100 is already paid, so FOLDCHK goes out as a call
        // rather than a fold. ALL_IN has no request of its own: it is sent as a raise of the full
        // 5,000, whatever amount is passed.
        room.DoAction(PokerActionCode.FOLDCHK, 0);
        room.DoAction(PokerActionCode.RAISE, 400);
        room.DoAction(PokerActionCode.ALL_IN, 0);
        room.DoAction(PokerActionCode.CANCEL_JOIN, 0);
        AssertSent(
            ApiTranslator.CreatePokerActCall(),
            ApiTranslator.CreatePokerActRaise(400),
            ApiTranslator.CreatePokerActRaise(5_000),
            ApiTranslator.CreatePokerRequestCancelSit()
        );
    }

    [Fact]
    public void AComposedLineShowsItsNamesAsTheyAreAndAPlainTextNone()
    {
        // The parameter looks like markup but must come out as text, so stripping the line's real
        // markup leaves the tags of the name in place. The second message is not in the composed
        // format and adds no line, which Assert.Single relies on.
        room.RoomComplexMessage(0, 0, "", "{\"code\":\"dummy_log_draw_card\",\"params\":[\"<b>Bo</b>\"]}");
        room.RoomComplexMessage(0, 0, "", "not a rich message");
        var line = Assert.Single(room._Message.GetValue());
        Assert.Equal("<b>Bo</b> drew from the stock.", Markup.Strip(line.message));
    }
}
