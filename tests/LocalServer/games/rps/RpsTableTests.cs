/*
 * Plays rock, paper, scissors at an RpsTable through a TestServer, with a bot or a second person
 * as the opponent. Join seats a new client and TableOf gives its table, whose Phase the tests wait
 * on with Until before they pick or read the result. Lineup, Picks and Diffs share one index per
 * player. Held is what a player has at the table, and it becomes the player's own chips on
 * leaving.
 */
using Cardvale.LocalServer.Rps;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Rps;

public sealed class RpsTableTests : IDisposable
{
    readonly TestServer server = new(seed: 3);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Seating does not happen at once, so this waits until the player has a table; the Pump then
    /// delivers what is still on its way to the client.
    /// </summary>
    TestClient Join(uint mode = 0, uint cost = 0, long chips = 100_000)
    {
        var client = server.NewPlayer(chips);
        client.Send(ApiTranslator.CreateRPSJoin(mode, cost));
        server.Until(() => client.Player.Table is not null);
        server.Pump();
        return client;
    }

    static RpsTable TableOf(TestClient client) => (RpsTable)client.Player.Table!;

    /// <summary>
    /// The picks are 0 for rock, 1 for paper and 2 for scissors, and the outcome is seen from the
    /// first player: 1 wins, -1 loses, 0 is a tie.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 0)]
    [InlineData(0u, 1u, -1)]
    [InlineData(0u, 2u, 1)]
    [InlineData(1u, 0u, 1)]
    [InlineData(2u, 1u, 1)]
    [InlineData(2u, 0u, -1)]
    public void RockBeatsScissorsPaperBeatsRockAndScissorsBeatPaper(uint first, uint second, int outcome) =>
        Assert.Equal(outcome, RpsTable.Outcome(first, second));

    [Fact]
    public void ARoundAgainstABotGoesInTheProtocolsOrderAndTheLoserPaysTheWinnerLessTheFee()
    {
        var me = Join();
        var table = TableOf(me);
        server.Until(() => table.Phase == RpsPhase.Choosing);
        var heard = me.Request(ApiTranslator.CreateRPSPick(1));
        Assert.Contains(6205u, heard.Ids());
        server.Until(() => table.Phase == RpsPhase.Revealed);
        server.Pump();

        uint[] order = [6200, 6201, 6202, 6204, 6205, 6206];
        // Messages may repeat or have others between them, so only the first appearance of each
        // listed id is compared.
        Assert.Equal(order, me.Inbox.Ids().Where(order.Contains).Distinct().ToArray());
        Assert.True(table.Lineup.Single(player => player.Id != me.Id).IsBot);
        var bet = 500L;
        var won = bet - bet * RpsTable.FeePercent / 100;
        // Sorting puts the loser first, so one pair covers a win by either side. The loser pays
        // the full 500, the winner gets it less the fee, and a tie moves nothing.
        Assert.Contains(table.Diffs.Order().ToArray(), new long[][] { [0, 0], [-bet, won] });
        var mine = table.Lineup.ToList().FindIndex(player => player.Id == me.Id);
        Assert.Equal(100_000 + table.Diffs[mine], table.Held(me.Player));
        Assert.Equal(1u, table.Picks[mine]);
    }

    [Fact]
    public void ATimeOutPicksForThePlayerAndTwoPeopleWhoComeTogetherMeet()
    {
        // Both ask for the same mode and cost before the test waits, so they are seated together
        // rather than each with a bot.
        var (ann, ben) = (server.NewPlayer(100_000), server.NewPlayer(100_000));
        ann.Send(ApiTranslator.CreateRPSJoin(0, 1));
        ben.Send(ApiTranslator.CreateRPSJoin(0, 1));
        server.Until(() => ann.Player.Table is not null && ben.Player.Table is not null);
        var table = TableOf(ann);
        Assert.Same(table, ben.Player.Table);
        server.Until(() => table.Phase == RpsPhase.Revealed);
        // Neither player picks, so both picks come from the table when the time runs out.
        Assert.All(table.Picks, pick => Assert.InRange(pick!.Value, 0u, 2u));
        // The sum of Diffs is 0 after a tie and minus the fee otherwise.
        Assert.Equal(200_000 + table.Diffs.Sum(), table.Held(ann.Player) + table.Held(ben.Player));
    }

    [Fact]
    public void APaidTableTakesItsTicketAndTheLeaverGoesToTheLobbyWithTheChips()
    {
        var me = Join(mode: 1, cost: 0, chips: 1_000_000);
        var table = TableOf(me);
        Assert.Equal(Stakes.StartTickets - 1, me.Player.Account.Ticket);
        server.Until(() => table.Phase == RpsPhase.Revealed);
        // Read before leaving, because afterwards the player has no table and the amount must be
        // found in Player.Chips.
        var held = table.Held(me.Player);
        me.Request(ApiTranslator.CreateRPSLeave());

        Assert.Null(me.Player.Table);
        Assert.Equal(held, me.Player.Chips);
        Assert.Contains(me.Inbox, message => message.Name == "SceneLobby");
    }

    [Fact]
    public void ACutPlayerComesBackToTheSameRoundAndPick()
    {
        var me = Join();
        var table = TableOf(me);
        server.Until(() => table.Phase == RpsPhase.Choosing);
        me.Request(ApiTranslator.CreateRPSPick(2));
        me.Cut();
        server.Advance(0.1);
        // Clearing the inbox makes sure that the pick and the round found below were sent again on
        // rejoining.
        me.Inbox.Clear();
        me.Rejoin();
        server.Pump();

        Assert.Equal(2, me.Inbox.One("RPSPlayerPickPrivate").Number("pick"));
        Assert.Equal(table.RoundNumber, me.Inbox.One("RPSRoundBegin").Number("round"));
    }
}
