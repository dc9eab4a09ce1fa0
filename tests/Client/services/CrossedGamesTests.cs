/*
 * Tests the bonus that sister games bring and the check on whether they are still installed.
 * Server messages fed in through Receive fill the state of CrossedGames; the tests then read it
 * directly, through the requests sent, or through the bonus panels on screen.
 */
using Cardvale.Protocol;
using Sister = Cardvale.Client.Const.CrossedGameName;

namespace Cardvale.Client.Tests;

public sealed class CrossedGamesTests : GameTest
{
    /// <summary>
    /// Rates pair with ids by position: ids 0 and 2 with rates 0.1 and 0.05 leave game 1 at 0.
    /// Numbers in quotes are accepted and an unreadable one gives 0 for its game alone, but fewer
    /// rates than ids voids the whole message.
    /// </summary>
    [Theory]
    [InlineData("""{"daily_bonus": [0.1, 0.05]}""", new uint[] { 0, 2 }, "0.1 0 0.05")]
    [InlineData("""{"daily_bonus": ["0.1", "x"]}""", new uint[] { 0, 1 }, "0.1 0 0")]
    [InlineData("""{"daily_bonus": [0.1]}""", new uint[] { 0, 1 }, "0 0 0")]
    [InlineData("not a table", new uint[] { 0 }, "0 0 0")]
    public void The_server_sets_each_sister_games_rate(string property, uint[] ids, string rates)
    {
        Driver.FailsOnException = false;
        Receive(ServerMessages.CrossedGameProperty(ids, property));
        Assert.Equal(rates, string.Join(' ', CrossedGames.PropertyDict.Values.Select(entry => entry.DailyBonus)));
    }

    [Fact]
    public void A_machine_that_cannot_tell_what_is_installed_never_asks_for_a_deletion()
    {
        Receive(ServerMessages.CrossedGameData([0]));
        Assert.True(CrossedGames.IsDeviceHasGame(Sister.ZANTH));
        CrossedGames.CheckCrossedGames();
        // With no arguments this asserts that nothing was sent.
        AssertSent();

        CrossedGames.CanTellInstalled = true;
        CrossedGames.CheckCrossedGames();
        AssertSent(ApiTranslator.CreateDeleteCrossedGame(0));
    }

    [Fact]
    public void A_missing_sister_game_brings_no_chips_and_an_installed_one_its_rounded_share()
    {
        Receive(
            ServerMessages.CrossedGameData([1]),
            ServerMessages.CrossedGameProperty([0, 1], """{"daily_bonus": [0.1, 0.15]}""")
        );
        var missing = OnScreen(CrossedGameDailyBonus.New(Sister.ZANTH));
        var installed = OnScreen(CrossedGameDailyBonus.New(Sister.PELLUXONLINE));
        Run(0.1);
        missing.Require<CrossedGameDailyBonus>().Setup(12_345);
        installed.Require<CrossedGameDailyBonus>().Setup(12_345);
        Assert.Equal("0", missing["Chips/Chip"].Require<Text>().Value);
        // 12,345 × 0.15 = 1,851.75, rounded to 1,852. The other game has a rate of 0.1 but is not
        // in the server's list, so it shows 0.
        Assert.Equal("1,852", installed["Chips/Chip"].Require<Text>().Value);
    }
}
