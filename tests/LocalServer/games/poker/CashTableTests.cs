/*
 * Plays cash poker on a TestServer, with Guest as the person at the table, through buying in,
 * watching, leaving and a restart. A test sets Plays, the answer to each turn, takes a seat with
 * Find and waits with Await for a state of the table's view; then it compares the chips on the
 * table with the balance beside them. Guest answers when the turn is announced, so Plays has to be
 * set before that.
 */
using Cardvale.LocalServer.Poker;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Poker;

public sealed class CashTableTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The lowest level takes 2,000 to 10,000, capped by the balance: asking for 0 gives 2,000, the
    /// largest ulong gives 10,000, and 10,000 asked with 7,000 owned gives 7,000.
    /// </summary>
    [Theory]
    [InlineData(100_000, 0, 2_000)]
    [InlineData(100_000, 5_500, 5_500)]
    [InlineData(100_000, ulong.MaxValue, 10_000)]
    [InlineData(7_000, 10_000, 7_000)]
    public void TheBuyInIsClampedAndBotsComeWithinSeconds(long balance, ulong asked, long stack)
    {
        var me = new Guest(server, balance).Find(buyIn: asked);
        Assert.Equal([2007u, 2100u, 11000], me.Client.Inbox.Ids()[..3]);
        Assert.Equal((long)JoinTip.Poker, me.Client.Inbox.One("ForceTip").Number("id"));

        me.Client.Expect("PokerPlayerCards", seconds: 4);

        Assert.Equal((stack, balance - stack), (me.Own.StartStack, me.Balance));
        Assert.InRange(me.View.Positions.DistinctBy(position => position.UserId).Count(), 6, 9);
    }

    /// <summary>
    /// 1,999 is one chip short of the lowest buy-in; the other two cases ask for a level and a mode
    /// that are refused despite enough chips.
    /// </summary>
    [Theory]
    [InlineData(1_999, 0, 0)]
    [InlineData(1_999, 0, 1)]
    [InlineData(100_000, 200, 0)]
    [InlineData(100_000, 0, 2)]
    public void AJoinWithoutTheChipsOrForNoSuchTableIsRefused(long balance, uint level, uint mode)
    {
        var heard = server.NewPlayer(balance).Request(ApiTranslator.CreatePokerFindRoom(level, 0, 0, mode));
        server.Advance(5);

        Assert.Equal(["JoinClose", "DialogCode"], heard.Select(message => message.Name));
        Assert.Empty(server.Service.Tables.All);
    }

    /// <summary>
    /// After the first 2,000, a balance of 5,000 leaves 3,000 for a second buy-in, while 3,000
    /// leaves 1,000, which is too little.
    /// </summary>
    [Theory]
    [InlineData(5_000, true, 2_000)]
    [InlineData(5_000, false, 0)]
    [InlineData(3_000, true, 0)]
    public void WhoLosesEverythingBuysAgainIfWillingAndAbleOrElseWatches(long balance, bool rebuys, long bought)
    {
        var me = new Guest(server, balance).Find(buyIn: 2_000, rebuys: rebuys);
        // Going all-in only when every rival left in the hand will win empties the stack without
        // waiting on luck.
        me.Plays = () => me.Foresee(toWin: false);
        me.Await(view => view.Settlement is not null && me.Own.Stack == 0);
        var hand = me.View.HandNumber;
        // The new buy-in is made between hands, so it shows only once the next one has begun.
        me.Await(view => view.HandNumber > hand);

        Assert.Equal((bought, balance - 2_000 - bought), (me.Table.Held(me.Client.Player), me.Balance));
        Assert.Equal(bought > 0, me.Position >= 0);
        Assert.Equal(rebuys && bought == 0, me.Client.Inbox.Ids().Contains(11109u));
    }

    [Fact]
    public void AWatcherSeesNoCardsAndIsDealtInAfterAskingUnlessTheyTakeItBack()
    {
        var (player, me) = (new Guest(server) { Plays = Guest.Fold }.Find(), new Guest(server));
        player.Await(view => view.HandNumber == 1);

        var heard = me.Client.Request(ApiTranslator.CreatePokerObserveRoom(player.Table.Id));
        Assert.Empty(heard.One("PokerResumeData").Numbers("poker_pri_data.cards"));
        Assert.Equal([11300u], me.Client.Request(ApiTranslator.CreatePokerRequestSit(100_000, 1)).Ids());
        Assert.Equal([11301u], me.Client.Request(ApiTranslator.CreatePokerRequestCancelSit()).Ids());
        me.Await(view => view.HandNumber == 2);
        // No 11101 by hand 2 means the cancelled request did not get the watcher dealt in.
        Assert.DoesNotContain(11101u, me.Client.Inbox.Ids());

        me.Client.Request(ApiTranslator.CreatePokerRequestSit(100_000, 1));
        // The later amount replaces the 100,000 asked for with the seat, so 4,000 goes to the
        // table and 96,000 stays.
        me.Client.Request(ApiTranslator.CreatePokerSetBuyChip(4_000));
        me.Await(view => view.HandNumber == 3);
        Assert.Equal((4_000, 96_000), (me.Own.StartStack, me.Balance));
        Assert.DoesNotContain(11117u, me.Client.Inbox.Ids());
    }

    [Fact]
    public void PeoplePushTheBotsOutAndTheTenthGetsANewTable()
    {
        var first = new Guest(server) { Plays = Guest.Fold }.Find();
        first.Await(view => view.HandNumber == 1);
        // With the first guest these make ten people for nine seats, so the last one has to be
        // sent elsewhere.
        Guest[] later = [.. Enumerable.Range(0, 9).Select(_ => new Guest(server) { Plays = Guest.Fold }.Find())];

        first.Await(view => view.HandNumber == 3);

        Assert.Equal(9, first.Table.Lineup.Count(player => !player.IsBot));
        Assert.NotSame(first.Table, later[^1].Table);
    }

    [Fact]
    public void LeavingMidHandCostsOnlyTheBetsAndPlayGoesOn()
    {
        var (me, other) = (new Guest(server).Find(), new Guest(server) { Plays = Guest.Call }.Find());
        // Calling before the flop and then giving no answer holds the hand open at this guest's
        // own turn.
        me.Plays = () => me.View.Street == Street.Preflop ? Guest.Call() : null;
        me.Await(view => view.Street == Street.Flop && view.Turn == me.Position);
        // Bets already made have left Own.Stack, so this sum is what a leaver should keep.
        var (expected, hand) = (me.Balance + me.Own.Stack, me.View.HandNumber);

        var heard = me.Client.Request(ApiTranslator.CreatePokerLeaveRoom());

        Assert.Equal(["UpdateChip", "SceneLobby"], heard.Take(2).Select(message => message.Name));
        Assert.True(other.View.Positions[me.Position].Folded);
        other.AwaitPayout(hand + 1);
        Assert.Equal((expected, 0), (me.Balance, server.Service.Wallet.OnTables(me.Client.Player)));
        Assert.DoesNotContain(me.Client.Player, other.Table.Lineup);
    }

    [Fact]
    public void WhoLeavesAllInStillGetsTheWinnings()
    {
        var me = new Guest(server).Find();
        me.Plays = () => me.Foresee(toWin: true);
        // An empty stack without a settlement means all-in with the pot still undecided.
        me.Await(view => view.Settlement is null && me.Own.Stack == 0);
        var before = me.Balance + me.Own.StartStack;

        me.Client.Request(ApiTranslator.CreatePokerLeaveRoom());

        Assert.True(me.Balance > before);
        // Bots alone do not keep a table open once the last person has gone.
        Assert.Empty(server.Service.Tables.All);
    }

    [Fact]
    public void AKillMidHandReturnsEveryStackAsItWasBeforeThatHand()
    {
        Guest[] guests = [.. Enumerable.Range(0, 3).Select(_ => new Guest(server) { Plays = Guest.Call }.Find())];
        guests[0]
            .Await(view =>
                view is { HandNumber: >= 4, Street: Street.Flop } && guests.All(guest => guest.Own.Stack > 0)
            );
        // StartStack is the stack before this hand's bets, so those bets count as returned.
        long[] before = [.. guests.Select(guest => guest.Balance + guest.Own.StartStack)];
        // If a guest still had the opening sum, restoring that sum would look the same as
        // restoring the last finished hand.
        Assert.DoesNotContain(100_000, before);
        // Even a guest who leaves in the middle of the hand gets the whole starting stack back
        // after the restart.
        guests[2].Client.Request(ApiTranslator.CreatePokerLeaveRoom());

        server.Restart();

        Assert.Equal(before, guests.Select(guest => guest.Balance));
    }

    [Fact]
    public void AFastServerWaitsOnlyForPeopleAndDoesNotFloodAWatcher()
    {
        using var fast = new TestServer(fast: true);
        var me = new Guest(fast);
        // From hand 10 on the turn is left open, which makes this guest a watcher.
        me.Plays = () => me.View.HandNumber < 10 ? Guest.Fold() : null;
        var start = fast.Clock.Elapsed;
        me.Find().Await(view => view.HandNumber >= 10);
        // Ten hands take no clock time while the person answers at once.
        Assert.Equal(start, fast.Clock.Elapsed);

        me.Client.Expect("ObserverCancelWaiting");
        var hands = me.View.HandNumber;
        fast.Advance(60);
        Assert.InRange(me.View.HandNumber - hands, 1, 11);
    }
}
