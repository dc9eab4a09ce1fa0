/*
 * Checks how finished Dummy rounds turn into badges, points and chips. Each test deals a position
 * as text, plays it with the helpers in Deals and reads the score sheet of the round, where seats
 * come in order and empty ones count as zero. The last test goes one step further and records the
 * round in a match, which the settlement turns into chips.
 */
using Cardvale.LocalServer.Dummy;
using static Cardvale.LocalServer.Tests.Dummy.Deals;

namespace Cardvale.LocalServer.Tests.Dummy;

public class ScoringTests
{
    /// <summary>
    /// Near misses stand beside the badges. 8s completes a run in the pile with 7s and 9s but not
    /// with 7s and Ts, and Qs earns LayoffSpayto for the owner of the meld when that is another
    /// seat, but nothing on one's own.
    /// </summary>
    [Theory]
    [InlineData("6d 6s 9h Kd|2h 3d", "6h", "", "pick 1, meld 6d 6s 6h, discard Kd", "0 CollectHead")]
    [InlineData("8s Kd|2h 3d", "Ah", "1:5s 6s 7s", "draw, discard 8s", "0 DiscardMee")]
    [InlineData("8s Kd|2h 3d", "Ah 7s 9s", "", "draw, discard 8s", "0 DiscardFull")]
    [InlineData("8s Kd|2h 3d", "Ah 7s Ts", "", "draw, discard 8s", "")]
    [InlineData(
        "6d Kd|6s 3d 9h Jh",
        "6h",
        "",
        "draw, discard 6d, pick 2, meld 6d 6s 6h, discard 3d",
        "1 CollectHead, 0 DiscardPeeHead"
    )]
    [InlineData(
        "Qd Kd|Qh 3d 9h Jh",
        "6h Qs",
        "",
        "draw, discard Qd, pick 2, meld Qd Qs Qh, discard 3d",
        "0 DiscardPeeSpayto"
    )]
    [InlineData("Qs Kd|2h 3d", "6h", "1:9s Ts Js|0:3c 3h 3s", "draw, lay 0 Qs, discard Kd", "1 LayoffSpayto")]
    [InlineData("Qs Kd|2h 3d", "6h", "0:9s Ts Js", "draw, lay 0 Qs, discard Kd", "")]
    [InlineData(
        "9d Kd|9h 9s 3d",
        "6h",
        "0:Jc Jd Jh|1:Ac Ad Ah",
        "draw, discard 9d, pick 1, meld 9d 9h 9s, knock",
        "1 Knock, 0 DiscardStupid"
    )]
    [InlineData("Js|2h 3d", "6h", "0:Jc Jd Jh|1:5c 6c 7c", "draw, lay 0 Js, knock", "0 Knock, 0 EndLayoff")]
    public void BadgesGoToTheRightSeat(string hands, string pile, string melds, string moves, string expected)
    {
        var round = Play(Table(hands, pile, "4c Th", melds), moves);
        var awards = round.Sheet.Final(round.Shown).Seats.SelectMany(seat => seat.Awards);
        // Both sides are sorted, so the order in which the sheet lists its awards does not matter.
        Assert.Equal(
            expected.Split(", ", StringSplitOptions.RemoveEmptyEntries).Order(),
            awards.Select(award => $"{award.Seat} {award.Badge}").Order()
        );
    }

    // Seat 1 holds 20 points and has melded 45; seat 2 holds 60 and was never born.
    [Theory]
    [InlineData("4d 4h Qs", "|0:7d 7h 7s", "draw, meld 4c 4d 4h, knock", 30 + 50 + 50)]
    [InlineData("5c 6c Kd", "|0:9c Tc Jc", "draw, meld 4c 5c 6c, knock", (40 + 50) * 2)]
    [InlineData("4d 4h 7d 7h 7s Kd", "", "draw, meld 4c 4d 4h, meld 7d 7h 7s, knock", (30 + 50) * 2)]
    [InlineData("5c 6c 9c Tc Jc Kd", "", "draw, meld 4c 5c 6c, meld 9c Tc Jc, knock", (40 + 50) * 4)]
    public void KnocksAreMultipliedAndTheUnbornPayDouble(string hand, string melds, string moves, int score)
    {
        // Seat 0 gets its meld points and 50 for the knock, plus 50 in the first row, where the
        // card knocked with is Qs. Melds all in one suit double the sum, and so does going from no
        // melds to a knock in one turn; the last row does both: (15 + 25 + 50) * 4 = 360.
        var round = Play(Table($"{hand}|As 3d|2c Kh", "6h", "4c", "1:Td Th Ts|1:8d 8h 8s" + melds), moves);
        Assert.Equal([score, 45 - 20, -120, 0], round.Sheet.Final(round.Shown).Seats.Select(seat => seat.Score));
    }

    [Fact]
    public void WhenTheStockRunsOutHandsCountOnce()
    {
        var round = Play(Table("As 3d|2c Kh", "6h", "", "0:Qd Qh Qc"), "end");
        // Seat 1 has no meld and loses 60, not the 120 that a knock would cost it. Seat 0 has 30
        // melded and holds 20.
        Assert.Equal([10, -60, 0, 0], round.Sheet.Final(round.Shown).Seats.Select(seat => seat.Score));
    }

    /// <summary>
    /// The hands lose 5, 10, 15 and 50 points in the first row. Seat 1 gets 1000 from each of the
    /// two below and pays 1000 to the one above; 5% is taken from the 1000 that remains, leaving
    /// 950. Equal scores pay each other nothing, and empty seats take no part although their zero
    /// is the higher score.
    /// </summary>
    [Theory]
    [InlineData("3c|Tc|Ac|Qs", 2850, 950, -1000, -3000)]
    [InlineData("3c|3d|Ac|Ad", 1900, 1900, -2000, -2000)]
    [InlineData("Ac|3d", -1000, 950, 0, 0)]
    [InlineData("3c|3d|3h", 0, 0, 0, 0)]
    public void EachPaysAStakeToEverybodyAbove(string hands, params int[] chips)
    {
        var round = Play(Table(hands, "6h", ""), "end");
        var match = new Match(round.Shown.Players, GameLength.OneRound, new Random(1));
        match.Record(round);
        Assert.Equal(chips, Settlement.Of(match, 1000).Select(payout => (int)payout.Net));
    }
}
