/*
 * Runs whole Pokdeng rounds on a TestServer and compares the table's own state with the messages a
 * client hears. Join seats a player, PlayRound takes that player from the betting to the payout,
 * and the other tests step through the phases themselves with Until. Position 0 of the lineup is
 * the dealer, so the tests skip it when they look at the players' bets and gains.
 */
using Cardvale.LocalServer.Pokdeng;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Pokdeng;

public sealed class PokdengTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts on its own server with the same
    /// seed.
    /// </summary>
    readonly TestServer server = new(seed: 7);

    public void Dispose() => server.Dispose();

    TestClient Join(long chips = 100_000)
    {
        var client = server.NewPlayer(chips);
        client.Send(ApiTranslator.CreatePokdengFindRoom(0, 0));
        server.Until(() => client.Player.Table is not null);
        server.Pump();
        return client;
    }

    /// <summary>
    /// Tests fetch the table once and keep it, because Player.Table is null after the player has
    /// left.
    /// </summary>
    static PokdengTable TableOf(TestClient client) => (PokdengTable)client.Player.Table!;

    /// <summary>
    /// Only a gain bears the fee, and integer division rounds it down.
    /// </summary>
    static long Fee(long gain) => gain > 0 ? gain * PokdengTable.FeePercent / 100 : 0;

    void PlayRound(TestClient me, ulong bet, bool draws)
    {
        var table = TableOf(me);
        server.Until(() => table.Phase == PokdengPhase.Betting);
        me.Request(ApiTranslator.CreatePokdengBetCommand(bet));
        // A round can be paid without this player getting a turn, so the wait also ends at Paid,
        // and the draw is then left out.
        server.Until(() =>
            table.Phase == PokdengPhase.Paid || table.Turn is { } turn && table.Lineup[turn].UserId == me.Id
        );
        if (table.Phase != PokdengPhase.Paid)
            me.Request(draws ? ApiTranslator.CreatePokdengDraw() : ApiTranslator.CreatePokdengSkipDraw());
        server.Until(() => table.Phase == PokdengPhase.Paid);
        server.Pump();
    }

    [Fact]
    public void ARoundGoesInTheProtocolsOrderAndPaysAgainstTheDealerLessTheFee()
    {
        var me = Join();
        var table = TableOf(me);
        PlayRound(me, 400, draws: true);

        // Distinct keeps the first arrival of each id, so this compares when each kind of message
        // first came, however often it repeats.
        uint[] order = [8000, 8001, 8013, 8014, 8002, 8003, 8004, 8005, 8006, 8007, 8008, 8010, 8009];
        Assert.Equal(order, me.Inbox.Ids().Where(order.Contains).Distinct().ToArray());
        var (dealer, mine) = (table.Lineup[0], table.Lineup.Single(position => position.UserId == me.Id));
        // Three cards show that the turn to draw did come, which depends on the deal from the
        // seed.
        Assert.Equal((400, 3), (mine.Bet, mine.Cards.Count));
        long[] gross =
        [
            .. table.Lineup.Skip(1).Select(position => PokdengHand.Settle(position.Bet, position.Hand, dealer.Hand)),
        ];
        Assert.Equal(gross.Select(gain => gain - Fee(gain)), table.Lineup.Skip(1).Select(position => position.Diff));
        // The dealer pays the fee on the net of all the bets, not on each one won: gains of -500
        // and 300 for two players leave 200, and the fee is taken from that.
        Assert.Equal(-gross.Sum() - Fee(-gross.Sum()), dealer.Diff);
        Assert.Equal(mine.Chips + mine.Diff, table.Held(me.Player));
        Assert.Equal(
            [.. table.Lineup.Select(position => position.Diff)],
            ((object[])me.Inbox.One("PokdengPlayerEndPhase").Field("results")).Select(result =>
                (long)((Dictionary<string, object>)result)["chip_gain"]
            )
        );
    }

    [Fact]
    public void ABetIsKeptWithinTheLimitsAndAFifthOfTheChipsAndASilentPlayerSitsOut()
    {
        var me = Join(chips: 2_600);
        var table = TableOf(me);
        server.Until(() => table.Phase == PokdengPhase.Betting);
        me.Request(ApiTranslator.CreatePokdengBetCommand(100_000));
        // A fifth of 2,600 is 520, so the 100,000 asked for is cut down to 500.
        Assert.Equal(500, table.Lineup.Single(position => position.UserId == me.Id).Bet);

        var round = table.RoundNumber;
        // No bet is sent in this round, so the player keeps the position but is dealt nothing.
        server.Until(() => table.RoundNumber > round && table.Phase == PokdengPhase.Drawing);
        Assert.Empty(table.Lineup.Single(position => position.UserId == me.Id).Cards);
    }

    [Fact]
    public void AWatcherGetsASeatNextRoundAndWhoAsksToLeaveGoesAtTheRoundsEnd()
    {
        var player = Join();
        var table = TableOf(player);
        var watcher = server.NewPlayer(100_000);
        watcher.Request(ApiTranslator.CreateJoinAsObserver(table.Id));
        Assert.Equal([11300u], watcher.Request(ApiTranslator.CreatePokdengSit()).Ids());
        server.Until(() => table.Phase == PokdengPhase.Betting);
        // The request is only noted while the round runs; the seat and the held chips go when the
        // next round starts.
        player.Request(ApiTranslator.CreatePokdengLeave(1));
        Assert.Same(table, player.Player.Table);

        var round = table.RoundNumber;
        server.Until(() => table.RoundNumber > round);
        Assert.Null(player.Player.Table);
        Assert.Contains(player.Inbox, message => message.Name == "SceneLobby");
        Assert.Contains(table.Lineup, position => position.UserId == watcher.Id);
        Assert.Equal(0, table.Held(player.Player));
    }

    [Fact]
    public void APlayerWithTheChipsDealsAfterAskingAndTheBankMovesBetweenRounds()
    {
        var me = Join(chips: 10_000_000);
        var table = TableOf(me);
        server.Until(() => table.Phase == PokdengPhase.Betting);
        Assert.Contains(8014u, me.Request(ApiTranslator.CreatePokdengRequestBeDealer()).Ids());
        // The bank does not move within a round, so the wait needs a higher round number as well
        // as the betting phase.
        var round = table.RoundNumber;
        server.Until(() => table.RoundNumber > round && table.Phase == PokdengPhase.Betting);
        Assert.Equal(me.Id, table.Lineup[0].UserId);
        // The dealer sits at position 0 and has to answer a turn too.
        server.Until(() => table.Phase == PokdengPhase.Drawing && table.Turn == 0);
        me.Request(ApiTranslator.CreatePokdengSkipDraw());
        server.Until(() => table.Phase == PokdengPhase.Paid);
        Assert.Equal(table.Lineup[0].Chips + table.Lineup[0].Diff, table.Held(me.Player));
    }

    [Fact]
    public void ACutPlayerComesBackToTheSameRoundWithTheSameCards()
    {
        var me = Join();
        var table = TableOf(me);
        server.Until(() => table.Phase == PokdengPhase.Betting);
        me.Request(ApiTranslator.CreatePokdengBetCommand(200));
        server.Until(() => table.Phase == PokdengPhase.Drawing);
        server.Pump();
        var cards = table.Lineup.Single(position => position.UserId == me.Id).Cards.ToArray();
        me.Cut();
        server.Advance(0.1);
        // Emptied so that the checks below see only what the rejoin brings.
        me.Inbox.Clear();
        me.Rejoin();
        server.Pump();

        var ids = me.Inbox.Ids();
        Assert.True(Array.IndexOf(ids, 8011u) < Array.IndexOf(ids, 8012u));
        Assert.Equal(cards.Select(card => (long)card), me.Inbox.One("PokdengPrivateData").Numbers("card_data.cards"));
    }
}
