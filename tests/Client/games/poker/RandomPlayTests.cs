/*
 * Plays whole games between the client's room model and a local server in the same process, and
 * compares the model with the server's own view of the table. Each test starts the server, signs
 * in as a guest, obtains chips and finds a room, in that order. From then on, bar events record
 * what is offered, WaitFor advances the driver until a turn comes, and DoAction answers it. One
 * test plays a sit-and-go to its result, one cuts the connection in mid-hand, and one plays many
 * random cash hands from a fixed seed.
 */
using System.Reflection;
using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>The room model at a real table of the local server, playing every choice that the bar offers.</summary>
public sealed class RandomPlayTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ASitAndGoIsPlayedToItsFinalPlaces()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => game.Chip.GetValue() > 0, 30, "the start chips");
        NetworkHelper.SendPokerFindRoom(0, 0, 0, 1);
        driver.WaitFor(() => PokerRoom.Current is not null, 30, "the poker room");
        var room = PokerRoom.Current!;
        var table = driver.Server.Tables.All.OfType<SitAndGoTable>().Single();
        var random = new Random(5);
        PokerActionCode[] offered = [];
        // Choices shown outside the player's turn count as none, so the loop acts only when the
        // server waits for this player.
        room.GetUIBarControl().GetUIDelegate().onShowActions += (actions, turn) => offered = turn ? actions ?? [] : [];
        while (!driver.Has("SitNGoResult"))
        {
            driver.WaitFor(() => offered.Length > 0 || driver.Has("SitNGoResult"), 3_600, "a turn or the result");
            // The result window ended the wait, so there is nothing to answer; the loop condition
            // then ends the game.
            if (offered.Length == 0)
                continue;
            var choice = Pick(random, offered);
            // Cleared before acting: an offer raised while the action runs must survive, and the
            // old one must not be answered twice.
            offered = [];
            room.DoAction(choice, 0);
        }
        var rows = driver.Find("SitNGoResult").GetAllInChildren<SitNGoResultEntry>().Where(row => row.Node.Active);
        // Distinct user ids are counted, so a player listed twice cannot make up for one who is
        // missing.
        Assert.Equal(
            table.View!.Positions.Count,
            rows.Select(row => row.Node.GetInChildren<ControlAvatar>()!._UserID).Distinct().Count()
        );
        Assert.Contains(rows, row => row.Node.GetInChildren<ControlAvatar>()!._UserID == (int)game._UserID);
        Assert.Single(rows, row => row.IsLitFirst);
    }

    (Game, PokerRoom, CashTable) SitDown()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        // Enough to buy in again for some thousand hands.
        NetworkHelper.SendDevCmd("chip 1000000");
        // Strictly more than the million, so that both the starting chips and the added ones have
        // arrived before the balance is sent as the buy-in.
        driver.WaitFor(() => game.Chip.GetValue() > 1_000_000, 30, "the chips");
        // Clients send the whole balance; the table takes what its range allows.
        NetworkHelper.SendPokerFindRoom(0, (ulong)game.Chip.GetValue(), 1, 0);
        driver.WaitFor(() => PokerRoom.Current is not null, 30, "the poker room");
        return (game, PokerRoom.Current!, driver.Server.Tables.All.OfType<CashTable>().Single());
    }

    [Fact]
    public void ACutConnectionRejoinsMidHandWithTheServersHand()
    {
        var (game, room, table) = SitDown();
        var bar = room.GetUIBarControl().GetUIDelegate();
        var myTurn = false;
        bar.onShowActions += (actions, turn) => myTurn = turn && actions is { Length: > 0 };
        // Calls along until it is the player's turn on the flop or later. The cut then falls in a
        // hand with shared cards and bets from an earlier street, which the rejoin has to restore.
        while (!(myTurn && room.GetGameState() >= PokerGameState.FLOP))
        {
            if (myTurn)
            {
                // Reset first, so that a turn announced during the action is not lost.
                myTurn = false;
                room.DoAction(PokerActionCode.CALL, 0);
            }
            driver.WaitFor(() => myTurn, 600, "a turn");
        }

        // Dropped as a broken network would drop it; the client finds its own way back.
        var connector = typeof(Game).GetField("_Connector", BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((GameConnector)connector.GetValue(game)!).GetClient().Close();
        // A rejoin makes a new PokerRoom, so the old reference no longer serves. The player count
        // is awaited too, because the room can be current before its hand has been filled in.
        driver.WaitFor(() => PokerRoom.Current != room && PokerRoom.Current?._PlayerCount > 0, 60, "the rejoin");

        // The pot of a rejoin is what earlier streets collected; this street's bets lie in front of the seats.
        var back = PokerRoom.Current!;
        var view = table.View!;
        var me = view
            .Positions.Select((position, index) => (position, index))
            .Single(seat => seat.position.UserId == game._UserID);
        // The server's pot includes the open bets, so they are taken off: a pot of 500 with 100 in
        // front of the seats must read 400 here. 199 is the model's value for nobody's turn.
        Assert.Equal(
            (
                me.index,
                (PokerGameState)view.Street,
                view.Turn ?? 199,
                (ulong)(view.Pot - view.Positions.Sum(position => position.Bet))
            ),
            (back._ClientPos, back.GetGameState(), back._CurrentPlayerPos, back._CurrentPot)
        );
        Assert.Equal(
            view.Positions.Select(position => (ulong)position.Stack),
            back.GetPlayer().Take(back._PlayerCount).Select(player => player.GetAvailChip())
        );
        Assert.Equal(me.position.Hole.Select(card => (uint)card), back._PlayerCards!);
        Assert.Equal(view.Board.Select(card => (uint)card), back._SharedCards!);

        // The turn that was open is the player's again.
        back.DoAction(PokerActionCode.CALL, 0);
        // The turn moving on shows that the server took the call over the new connection.
        driver.WaitFor(() => table.View!.Turn != me.index, 10, "the call after the rejoin");
    }

    /// <summary>Mostly calls and checks, so that hands reach the showdown; now and then every other button.</summary>
    static PokerActionCode Pick(Random random, PokerActionCode[] offered)
    {
        // Of 100 rolls, 0 to 11 fold, 12 to 25 bet or raise, 26 to 28 go all in, and the other 71
        // want nothing special. A roll of 20 picks BET where it is offered and RAISE otherwise.
        var roll = random.Next(100);
        PokerActionCode? wanted =
            roll < 12 ? PokerActionCode.FOLD
            : roll < 26
                ? offered.Contains(PokerActionCode.BET) ? PokerActionCode.BET
                    : PokerActionCode.RAISE
            : roll < 29 ? PokerActionCode.ALL_IN
            : null;
        if (wanted is { } code && offered.Contains(code))
            return code;
        // Also reached when the wanted button is not offered. The last offer is taken if there is
        // neither check nor call, so the array must not be empty.
        return offered.FirstOrDefault(code => code is PokerActionCode.CHECK or PokerActionCode.CALL, offered[^1]);
    }

    /// <summary>The hands of each seed; CARDVALE_LONG=1 plays 500.</summary>
    static int Hands => Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1" ? 500 : 40;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void TheModelKeepsTheServersStacksThroughRandomPlay(int seed)
    {
        var hands = Hands;
        var random = new Random(seed);
        var (game, room, table) = SitDown();
        var (ended, checks) = (0, 0);
        PokerActionCode[] offered = [];
        (ulong min, ulong max) raise = (0, 0);
        var bar = room.GetUIBarControl().GetUIDelegate();
        bar.onShowRaiseShortcuts += (min, max, _, _, _) => raise = (min, max);
        bar.onShowActions += (actions, turn) => offered = turn ? actions ?? [] : [];
        var board = room.GetBoardDelegate();
        var isOut = false;
        // A negative position means no seat in the hand. It counts as being out only after a hand
        // has ended, since the player may still be waiting for a seat before that.
        board.OnBoardStart += position => isOut = position < 0 && ended > 0;
        board.OnNextPlayer += (_, _, _) =>
        {
            // After every message the model's stacks and pot are the server's.
            var view = table.View!;
            Assert.Equal(
                view.Positions.Select(position => (ulong)position.Stack),
                room.GetPlayer().Take(room._PlayerCount).Select(player => player.GetAvailChip())
            );
            // In normal play the model's pot includes the bets of the current street, so nothing
            // is subtracted, unlike after a rejoin.
            Assert.Equal((ulong)view.Pot, room._CurrentPot);
            checks++;
        };
        board.OnEndResult += (_, pots, _) =>
        {
            var view = table.View!;
            foreach (var winner in pots!.SelectMany(pot => pot))
                Assert.Equal((ulong)view.Positions[winner.pokerPos].Stack, winner.resultChip);
            ended++;
        };
        while (ended < hands)
        {
            driver.WaitFor(() => offered.Length > 0 || ended >= hands || isOut, 120, "a turn");
            // No offer means that the hands are done or the player is out. In the second case the
            // count below falls short and the test fails, rather than waiting on.
            if (offered.Length == 0)
                break;
            var choice = Pick(random, offered);
            offered = [];
            // Picks from the lowest quarter of the range, so stacks last longer: 200 to 1,000
            // gives 200 to 400. The + 1 is there because the upper bound of NextInt64 is
            // exclusive. When max is not above min, max is used, which also keeps the unsigned
            // subtraction from wrapping.
            var amount =
                raise.max <= raise.min
                    ? raise.max
                    : raise.min + (ulong)random.NextInt64((long)(raise.max - raise.min) / 4 + 1);
            room.DoAction(choice, amount);
        }
        Assert.Equal(hands, ended);
        // Proves that the comparison in OnNextPlayer really ran, more than once per hand on
        // average; without it, an event that never fired would pass unnoticed.
        Assert.True(checks > hands, $"{checks}");

        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
        Assert.Equal(game._UserID, (uint)room._ClientUid);
    }
}
