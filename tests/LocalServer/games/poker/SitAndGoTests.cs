/*
 * Runs whole sit-and-go tournaments against a TestServer, through the messages a client sends and
 * receives and the balances that remain. A Guest joins with Find or through a hosted table, its
 * Plays delegate chooses its moves, and Expect and Await move the test on to the next message or
 * state. Host and AwaitResult hold the steps shared by several tests. Each test gets its own
 * server, which Dispose closes.
 */
using System.Text.Json.Nodes;
using Cardvale.LocalServer.Poker;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Poker;

public sealed class SitAndGoTests : IDisposable
{
    /// <summary>
    /// A guest starts with 100,000 chips and the buy-in is 2,000.
    /// </summary>
    const long AfterBuyIn = 98_000;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATournamentIsPlayedToItsResult(bool toWin)
    {
        var me = new Guest(server).Find(PokerMode.SitAndGo);
        me.Plays = () => me.Foresee(toWin);
        Assert.Equal("""{"prize":[8200,4800,3200]}""", me.Client.Expect("PokerRoomInfo").Text("info"));
        var (table, lastBlind) = (me.Table, 0L);

        // The hand counter must match the round the server announces, and the loop ends when the
        // player no longer has a seat, by losing or by winning.
        for (var hand = 1; table.SeatOf(me.Client.Player) is not null; hand++)
        {
            me.Client.Expect("PokerBoardBegin");
            Assert.Equal([11115u, 11113, 11101], me.Client.Inbox.Ids());
            var info = JsonNode.Parse(me.Client.Inbox[0].Text("info"))!;
            var positions = me.View.Positions;
            // Nine stacks of 1,500 make 13,500 chips, and this total must hold at the start of
            // every hand.
            Assert.Equal(9 * 1_500, positions.Sum(position => position.StartStack));
            Assert.Equal((hand, me.View.Blinds.Big), ((int)info["round"]!, (long)info["bb"]!));
            Assert.InRange((long)info["next_b"]! - server.Service.Clock.UnixSeconds, 1, 120);
            // The position with the largest starting stack must be ranked 1. These ranks count
            // from 1, while those in the final result count from 0.
            Assert.Equal(
                1,
                me.Client.Inbox[1].Numbers("ranks")[positions.Index().MaxBy(entry => entry.Item.StartStack).Index]
            );
            // Kept for after the loop, where a winner must have seen the big blind rise above 50.
            lastBlind = me.View.Blinds.Big;
            me.AwaitPayout(hand);
            Assert.Equal(me.View.Positions.Select(position => position.Stack), me.Stacks);
        }

        var results = AwaitResult(me);
        Assert.Equal(Enumerable.Range(0, 9), results.Select(result => (int)result.rank));
        Assert.Equal([8_200ul, 4_800, 3_200, 0, 0, 0, 0, 0, 0], results.Select(result => result.prize));
        var own = results.Single(result => result.user_id == me.Client.Id);
        Assert.Equal((toWin, AfterBuyIn + (long)own.prize), (own.rank == 0, me.Balance));
        Assert.True(!toWin || lastBlind > 50);

        // Rejoining a finished table must still bring message 11120. The inbox is then cleared so
        // that the lobby scene is a new message, and the second balance check shows that the prize
        // was not paid twice.
        Assert.Contains(11120u, me.Client.Rejoin().Ids());
        me.Client.Inbox.Clear();
        me.Client.Expect("SceneLobby", seconds: 60);
        Assert.Equal(AfterBuyIn + (long)own.prize, me.Balance);
    }

    [Fact]
    public void LeavingIsFreeBeforeTheStartAndLastPlaceAfterItButAKillRefunds()
    {
        Guest[] guests = [new(server), new(server), new(server)];
        foreach (var guest in guests)
            guest.Find(PokerMode.SitAndGo);
        var (early, late, stayer) = (guests[0], guests[1], guests[2]);

        early.Client.Request(ApiTranslator.CreatePokerLeaveRoom());
        Assert.Equal(0, stayer.Client.Expect("PokerPlayerLeave").Number("seat"));
        // Folding keeps the hands moving without the stayer going broke, so the tournament is
        // still running when the server restarts.
        stayer.Plays = Guest.Fold;
        stayer.Await(view => view.HandNumber == 1);
        late.Client.Request(ApiTranslator.CreatePokerLeaveRoom());
        stayer.Await(view => view.HandNumber == 2);
        Assert.DoesNotContain(late.Client.Player, stayer.Table.Lineup);
        server.Restart();

        // In order: left before the start and got the buy-in back, left during the first hand and
        // lost it, was still playing at the restart and got it back.
        Assert.Equal([100_000, AfterBuyIn, 100_000], guests.Select(guest => guest.Balance));
    }

    [Fact]
    public void AHostedTableWaitsForItsHostAndBotsMakeUpTheMinimum()
    {
        var (host, friend, stranger) = (Host(fewest: 5, seats: 9), new Guest(server), new Guest(server));
        Assert.Equal([11000u, 11114, 11119, 11117], host.Client.Inbox.Ids().Where(id => id >= 11_000));
        var heard = friend.Client.Request(ApiTranslator.CreateJoinAsObserver(host.Table.Id));
        // The newcomer is told of everyone seated, the host first and itself last.
        Assert.Equal(
            [host.Client.Id, friend.Client.Id],
            heard.Where(message => message.Id == 11117).Select(sit => (uint)sit.Number("user_id"))
        );
        // Only the host may begin, so this request must have no effect even after 60 seconds. The
        // stranger's search must not land at the hosted table either.
        friend.Client.Send(ApiTranslator.CreatePokerRoomBegin());
        Assert.NotSame(host.Table, stranger.Find(PokerMode.SitAndGo).Table);
        server.Advance(60);
        Assert.False(host.Table.HasDealt);

        host.Client.Request(ApiTranslator.CreatePokerLeaveRoom());
        // The last message names the friend after the host has left, and the same begin request
        // that was ignored before now starts the game.
        Assert.Equal(friend.Client.Id, friend.Client.Inbox[^1].Number("user_id"));
        friend.Client.Send(ApiTranslator.CreatePokerRoomBegin());

        // One person and four bots make up the minimum of five.
        Assert.Equal(5, friend.Client.Expect("PokerBoardBegin", seconds: 4).Numbers("playing_order").Length);
        Assert.Contains(11119u, friend.Client.Inbox.Ids());
        Assert.Equal((100_000, AfterBuyIn), (host.Balance, friend.Balance));
    }

    [Fact]
    public void HeadsUpTheBlindsAlternateAndWhoStaysWins()
    {
        var (host, friend) = (Host(fewest: 2, seats: 2), new Guest(server));
        friend.Client.Request(ApiTranslator.CreateJoinAsObserver(host.Table.Id));
        host.Client.Send(ApiTranslator.CreatePokerRoomBegin());
        host.Plays = friend.Plays = Guest.Fold;

        var (first, second) = (host.Client.Expect("PokerBoardBegin"), host.Client.Expect("PokerBoardBegin"));
        // The blinds are 25 and 50, and both they and the playing order must swap from one hand to
        // the next.
        Assert.Equal([50, 25], second.Numbers("player_bets"));
        Assert.Equal(first.Numbers("playing_order").Reverse(), second.Numbers("playing_order"));
        host.Client.Request(ApiTranslator.CreatePokerLeaveRoom());

        Assert.Equal([friend.Client.Id, host.Client.Id], AwaitResult(friend).Select(result => result.user_id));
        // Two buy-ins make 4,000, and nine tenths of that, 3,600, all go to the winner.
        Assert.Equal((AfterBuyIn, AfterBuyIn + 3_600), (host.Balance, friend.Balance));
    }

    /// <summary>
    /// Each row changes one value of the valid settings 2, 1, 0, 5, 9: the mode, an unknown level,
    /// a minimum of one player, a minimum above the seats, and ten seats.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 5, 9)]
    [InlineData(2, 1, 99, 5, 9)]
    [InlineData(2, 1, 0, 1, 9)]
    [InlineData(2, 1, 0, 6, 5)]
    [InlineData(2, 1, 0, 5, 10)]
    public void ImpossibleSettingsAreRefused(uint type, uint mode, uint level, uint fewest, uint seats) =>
        Assert.Contains(
            2101u,
            server.NewPlayer().Request(ApiTranslator.CreatePokerRoomCreate(new(type, mode, level, fewest, seats))).Ids()
        );

    /// <summary>
    /// Five buy-ins of 2,000 leave 9,000 to share, and 5,677 + 3,323 keeps the 8,200 to 4,800
    /// proportion. Each row adds up exactly, so rounding loses no chip.
    /// </summary>
    [Theory]
    [InlineData(3, new long[] { 5_400 })]
    [InlineData(5, new long[] { 5_677, 3_323 })]
    [InlineData(7, new long[] { 6_379, 3_733, 2_488 })]
    public void ASmallerFieldSharesNineTenthsOfItsBuyInsAmongFewer(int players, long[] prizes) =>
        Assert.Equal(prizes, Prizes.For(players, [8_200, 4_800, 3_200]));

    /// <summary>
    /// The two seconds let the server open the table, so host.Table can be used as soon as this
    /// returns.
    /// </summary>
    Guest Host(uint fewest, uint seats)
    {
        var host = new Guest(server);
        host.Client.Send(ApiTranslator.CreatePokerRoomCreate(new(2, 1, 0, fewest, seats)));
        server.Advance(2);
        return host;
    }

    /// <summary>
    /// The fields are read in the order they were written, so the table's id has to be taken before
    /// the array of prizes.
    /// </summary>
    static PokerPrizeResult[] AwaitResult(Guest guest)
    {
        var fields = guest.Client.Expect("PokerSitngoResult", seconds: 60).Reader();
        Assert.Equal(guest.Table.Id, fields.ReadUint32());
        return ApiTranslator.ReadArrayOfPokerPrizeResult(fields);
    }
}
