using Cardvale.LocalServer.Events;
using static Cardvale.LocalServer.Events.Events;

namespace Cardvale.LocalServer.Tests;

/// <summary>The baccarat event's rules: the third cards, what each area pays, and the stakes that it takes.</summary>
public sealed class BaccaratTests
{
    [Theory]
    // A natural on either side stands.
    [InlineData(new[] { 4, 5 }, new[] { 1, 2 }, 2, 2)]
    [InlineData(new[] { 1, 2 }, new[] { 10, 8 }, 2, 2)]
    // The player stands on 6 or 7, and the banker then draws on 5 or less.
    [InlineData(new[] { 3, 3 }, new[] { 2, 3 }, 2, 3)]
    [InlineData(new[] { 3, 4 }, new[] { 3, 3 }, 2, 2)]
    // The player draws on 5 or less; the banker on 3 draws unless the third card is an 8.
    [InlineData(new[] { 2, 3, 8 }, new[] { 1, 2 }, 3, 2)]
    [InlineData(new[] { 2, 3, 7 }, new[] { 1, 2 }, 3, 3)]
    // The banker on 6 draws only on a third card of 6 or 7; on 7 never.
    [InlineData(new[] { 10, 10, 6 }, new[] { 2, 4 }, 3, 3)]
    [InlineData(new[] { 10, 10, 5 }, new[] { 2, 4 }, 3, 2)]
    [InlineData(new[] { 10, 10, 7 }, new[] { 3, 4 }, 3, 2)]
    public void TheThirdCardsFollowTheTable(int[] playerDealt, int[] bankerDealt, int playerCards, int bankerCards)
    {
        // The cards to come are the player's third card, if dealt, and then a 9.
        Queue<int> shoe = new([.. playerDealt.Skip(2), 9]);
        List<int> player = [.. playerDealt.Take(2)];
        List<int> banker = [.. bankerDealt];
        Draw(player, banker, shoe.Dequeue);
        Assert.Equal((playerCards, bankerCards), (player.Count, banker.Count));
    }

    [Theory]
    [InlineData(PlayerArea, 7, 5, 2, 20)]
    [InlineData(PlayerArea, 5, 7, 2, 0)]
    [InlineData(BankerArea, 5, 7, 2, 20)]
    [InlineData(BankerArea, 5, 7, 3, 10)]
    [InlineData(BankerArea, 6, 4, 3, 0)]
    [InlineData(TieArea, 6, 6, 2, 90)]
    [InlineData(TieArea, 6, 5, 2, 0)]
    [InlineData(PlayerArea, 6, 6, 3, 10)]
    [InlineData(BankerArea, 6, 6, 3, 10)]
    public void EachAreaPaysByTheTotals(uint area, int player, int banker, int bankerCards, ulong paid) =>
        Assert.Equal(paid, Payout(area, 10, player, banker, bankerCards));

    [Theory]
    [InlineData("""[{"index":0,"bet":10},{"index":2,"bet":5},{"index":0,"bet":1}]""", "0:11 2:5")]
    [InlineData("""[{"index":3,"bet":10}]""", null)]
    [InlineData("""[{"index":0,"bet":0}]""", null)]
    [InlineData("""[{"index":-1,"bet":10}]""", null)]
    [InlineData("""{"index":0,"bet":10}""", null)]
    [InlineData("not a list", null)]
    public void TheStakesAreReadByAreaAndAListThatNamesNoAreaIsRefused(string data, string? stakes) =>
        Assert.Equal(
            stakes,
            ReadStakes(data) is { } read ? string.Join(' ', read.Select(s => $"{s.Key}:{s.Value}")) : null
        );

    [Fact]
    public void OverManyRoundsEachAreaReturnsWhatItsEdgeSays()
    {
        var random = new Random(7);
        const int Rounds = 200_000;
        var returned = new double[3];
        for (var round = 0; round < Rounds; round++)
        {
            var (player, banker) = Deal(random);
            for (var area = 0u; area <= TieArea; area++)
                returned[area] += Payout(area, 1, Total(player), Total(banker), banker.Count);
        }
        // The house keeps 1.24%, 1.02% and 14.36%; no area gives more than it takes.
        Assert.InRange(returned[PlayerArea] / Rounds, 0.980, 0.995);
        Assert.InRange(returned[BankerArea] / Rounds, 0.982, 0.997);
        Assert.InRange(returned[TieArea] / Rounds, 0.80, 0.91);
    }
}
