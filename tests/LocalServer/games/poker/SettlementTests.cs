/*
 * Feeds Settlement.Of with bare claims, without playing a hand, and checks the pots, the payouts
 * and the rake. Claims turns a short text into PotClaim values and Describe turns the resulting
 * pots back into text, so that a whole case fits on one row.
 */
using System.Globalization;
using Cardvale.LocalServer.Poker;

namespace Cardvale.LocalServer.Tests.Poker;

public class SettlementTests
{
    /// <param name="claims">Each position's chips and the place of its hand (1 is best), or "-" when it folded.</param>
    /// <param name="pots">Each pot's chips and its winners.</param>
    [Theory]
    [InlineData("one pot", "100:2 100:1 100:3", "300>1", "0 300 0")]
    [InlineData("all-ins, shortest best", "50:1 120:2 300:3 300:4", "200>0 210>1 360>2", "200 210 360 0")]
    [InlineData("all-ins, deepest best", "50:3 120:2 300:1 300:4", "200>2 210>2 360>2", "0 0 770 0")]
    [InlineData("equal all-ins", "50:2 50:1 200:4 200:3", "200>1 300>3", "0 200 0 300")]
    [InlineData("tie across a side pot", "40:1 100:1 100:2", "120>0,1 120>1", "60 180 0")]
    [InlineData("odd chip", "5:- 33:1 33:1", "71>1,2", "0 36 35")]
    [InlineData("two odd chips", "10:1 2:- 10:1 10:1", "32>0,2,3", "11 0 11 10")]
    [InlineData("folded between levels", "30:1 70:- 100:2 100:3", "120>0 180>2", "120 0 180 0")]
    [InlineData("uncalled bet of the loser", "500:2 200:1", "400>1", "300 400")]
    [InlineData("uncalled above a folded bet", "50:- 100:2 20:1", "60>2 60>1", "0 110 60")]
    [InlineData("everyone folds", "5:- 10:- 40:1", "25>2", "0 0 55")]
    public void PotsGoToTheBestHandThatPaidForThem(string name, string claims, string pots, string payouts)
    {
        // A fold adds chips but no pot level: 30, 70 folded, 100 and 100 give 4 x 30 = 120 and
        // then 40 + 70 + 70 = 180. Uncalled chips appear in the payouts but in no pot, and odd
        // chips go one each to the first winners.
        var settlement = Settlement.Of(Claims(claims), Rake.None);

        Assert.Equal((name, pots, payouts), (name, Describe(settlement), string.Join(' ', settlement.Payouts)));
    }

    [Theory]
    [InlineData("1000:2 200:1", 20, "380>1")] // the uncalled 800 is not raked
    [InlineData("200:1 1000:2 1000:3", 50, "570>0 1580>1")] // the cap is for the whole hand
    public void RakeIsAShareOfTheMatchedChipsUpToTheCap(string claims, long raked, string pots)
    {
        // In the second case 5% of 600 + 1,600 would be 110, so the cap of 50 applies. The first
        // pot gives its full 30 and the second only the 20 that are left.
        var settlement = Settlement.Of(Claims(claims), new Rake(Percent: 5, Cap: 50));

        Assert.Equal((raked, pots), (settlement.Raked, Describe(settlement)));
    }

    /// <summary>
    /// A null score marks a folded hand; otherwise the lower number is the better hand.
    /// </summary>
    static PotClaim[] Claims(string text) =>
        [
            .. from claim in text.Split(' ')
            let parts = claim.Split(':')
            select new PotClaim(
                long.Parse(parts[0], CultureInfo.InvariantCulture),
                parts[1] == "-" ? null : new HandScore(int.Parse(parts[1], CultureInfo.InvariantCulture))
            ),
        ];

    static string Describe(Settlement settlement) =>
        string.Join(' ', settlement.Pots.Select(pot => $"{pot.Chips}>{string.Join(',', pot.Winners)}"));
}
