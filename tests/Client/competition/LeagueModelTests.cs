/*
 * Tests the league model by feeding it server messages and reading its observable values. State
 * and Group build the two most used messages, and the order of ids given to Group is the order of
 * places. The countdown tests run the driver past the end of a countdown and check whether the
 * model then asks the server for news.
 */
namespace Cardvale.Client.Tests;

public sealed class LeagueModelTests : GameTest
{
    League League => Game.League;

    static PacketWriter State(uint timeLeft, Const.TournamentState state) =>
        ServerMessages.TournamentState(new(timeLeft, (uint)state, 3), new(1, 2, 3, 4, 5, 6, 7));

    static PacketWriter Group(params uint[] ids) =>
        ServerMessages.TournamentLeaderBoard([.. ids.Select(id => new TournamentLeaderBoardEntryV2(id, 10, 5))]);

    [Fact]
    public void ThePlaceIsKnownWhenTheGroupIsHeardAndStaysWhenThePlayerIsMissing()
    {
        // The first number is the player's id, 77, which the model looks for in the groups.
        Receive(ServerMessages.UserData(77, 3, 40, 300, 5_000, 1, 2, 3, 0, 4, 0));
        List<(int, uint)> heard = [];
        // The place is read inside the callback, so the test fails if the model tells its
        // listeners before it has updated the place. Subscribing calls back at once, which gives
        // the first (0, 0).
        League.TournamentLeaderBoard.Subscribe(list => heard.Add((list.Count, League.LeagueGroupPlace)));

        Receive(Group(5, 6, 77), Group(5, 6, 77), Group(8, 9));
        // The last group has two entries and lacks the player, so the place stays at 3.
        Assert.Equal([(0, 0), (3, 3), (3, 3), (2, 3)], heard);

        Game.ResetUser();
        Assert.Equal((0u, 0), (League.LeagueGroupPlace.GetValue(), League.TournamentLeaderBoard.GetValue().Count));
    }

    [Fact]
    public void TheLeagueCountdownStartsOnceAndAsksForTheNextStateOnlyWhileTheLeagueRuns()
    {
        Assert.Equal((0u, League.NO_STATE, 0u), Phase());
        // A time left of zero starts no countdown.
        Receive(State(0, Const.TournamentState.BEGIN));
        Run(1);
        Assert.Equal(0u, League.LeagueTime.GetValue());

        Receive(State(3, Const.TournamentState.BEGIN));
        // A countdown from 3 reads 2 as soon as the message has been handled.
        Assert.Equal(2u, League.LeagueTime.GetValue());
        Receive(State(300, Const.TournamentState.BEGIN));
        // The second state is stored with its 300 seconds, but the countdown already running goes
        // on from 2.
        Assert.Equal((2u, 300u), (League.LeagueTime.GetValue(), League.TournamentState.GetValue().time_left));
        Assert.Equal(7u, League.UserStats.GetValue().dai_stupid);
        Run(3.2);
        AssertSent(ApiTranslator.CreateTournamentState());

        Receive(State(2, Const.TournamentState.END));
        Run(3.2);
        // The countdown of an ended league runs out without a request.
        AssertSent();
    }

    [Fact]
    public void TheShopCountdownRunsFromEveryIdleRefillAndADoubledCountKeepsTheRest()
    {
        Receive(State(0, Const.TournamentState.BEGIN), ServerMessages.LeagueUserRefill([new(1, 2)], 0));
        // A refill time of zero asks for the refill at once.
        AssertSent(ApiTranslator.CreateTournamentRevive());

        Receive(ServerMessages.LeagueUserRefill([new(0, 1), new(2, 1), new(0, 3)], 5));
        // Index 0 comes twice, with 1 and then 3, and ends as a single entry with 3; index 2 is
        // kept beside it.
        Assert.Equal(
            [(0u, 3u), (2u, 1u)],
            League.LeagueProductRefill.GetValue().Values.Select(state => (state.index, state.time)).Order()
        );
        Assert.Equal(4u, League.ShopLeagueTime.GetValue());
        Run(5.2);
        AssertSent(ApiTranslator.CreateTournamentRevive());
    }

    [Fact]
    public void ProductsAreGroupedByTypeInFirstSeenOrderAndKeepTheirPlaceInTheWholeList()
    {
        Receive(
            ServerMessages.TournamentShopResponseProductList([
                new(4, 100, 10, 5),
                new(3, 500, 5, 3),
                new(4, 1200, 90, 1),
            ])
        );
        var shop = League.LeagueShopContent.GetValue();
        Assert.Equal([4u, 3u], shop.Keys);
        // The id is the product's position in the whole message and not within its group: type 4
        // has positions 0 and 2, type 3 has 1.
        Assert.Equal([0u, 2u], shop[4].Select(product => product.pd.id));
        Assert.Equal(new ProductDataWithLimit(new(1, 3, 500, 5), 3), shop[3].Single());
    }

    (uint, uint, uint) Phase()
    {
        var state = League.TournamentState.GetValue();
        return (state.time_left, state.state, state.division);
    }
}
