/*
 * Checks HandEvaluator against facts that need no second evaluator: the known number of five-card
 * hands of each rank, a ladder of hands from strongest to weakest, and the rule that seven cards
 * are worth their best five. A lower Value is a stronger hand, and ranks are numbered from 1 with
 * HighCard last.
 */
using Cardvale.LocalServer.Poker;

namespace Cardvale.LocalServer.Tests.Poker;

public class HandEvaluatorTests
{
    [Fact]
    public void AllFiveCardHandsFallIntoTheKnownCountsAndStrengths()
    {
        // HighCard has the highest number, so it also gives the size of the array, and each rank
        // is stored one place lower.
        var counts = new int[(int)HandRank.HighCard];
        var strengths = new HashSet<int>();
        // Each card stays below the one before it, so each of the 2,598,960 hands is scored once,
        // in a single order.
        for (var a = 0; a < 52; a++)
        for (var b = 0; b < a; b++)
        for (var c = 0; c < b; c++)
        for (var d = 0; d < c; d++)
        for (var e = 0; e < d; e++)
        {
            var score = HandEvaluator.Score([a, b, c, d, e]);
            counts[(int)score.Rank - 1]++;
            strengths.Add(score.Value);
        }

        Assert.Equal([4, 36, 624, 3_744, 5_108, 10_200, 54_912, 123_552, 1_098_240, 1_302_540], counts);
        Assert.Equal(7_462, strengths.Count);
    }

    [Fact]
    public void EachHandOfTheLadderBeatsTheNext()
    {
        string[] ladder =
        [
            "As Ks Qs Js Ts",
            "Kh Qh Jh Th 9h",
            "6c 5c 4c 3c 2c",
            "5d 4d 3d 2d Ad",
            "3c 3d 3h 3s 2c",
            "2c 2d 2h 2s Ac",
            "2c 2d 2h 2s Kc",
            "4c 4d 4h 2s 2c",
            "3c 3d 3h Ks Kc",
            "3c 3d 3h Qs Qc",
            "Ac 6c 4c 3c 2c",
            "Kd Qd Jd Td 8d",
            "Kd Qd Jd Td 7d",
            "Ac Kd Qh Js Tc",
            "6c 5d 4h 3s 2c",
            "5c 4d 3h 2s Ac",
            "8c 8d 8h 3s 2c",
            "7c 7d 7h As 2c",
            "7c 7d 7h Ks Qc",
            "Ac Ad 2h 2s 3c",
            "Kc Kd Qh Qs 3c",
            "Kc Kd Qh Qs 2c",
            "Kc Kd Jh Js Ac",
            "3c 3d 5h 4s 2c",
            "2c 2d Ah Ks 4c",
            "2c 2d Ah Ks 3c",
            "Ac Kd Qh 3s 2c",
            "Ac 6d 4h 3s 2c",
            "Kc Qd Jh Ts 8c",
            "7c 5d 4h 3s 2c",
        ];

        // Comparing neighbours is enough to pin the whole order, ties included, since each must
        // strictly beat the next.
        Assert.All(
            ladder.Zip(ladder.Skip(1)),
            pair =>
                Assert.True(
                    HandEvaluator.Score(Cards.Parse(pair.First)).Beats(HandEvaluator.Score(Cards.Parse(pair.Second)))
                )
        );
    }

    [Fact]
    public void SevenCardsScoreAsTheBestOfTheirFives()
    {
        var random = new Random(1);
        for (var deal = 0; deal < 20_000; deal++)
        {
            // Every other deal comes from the six lowest faces and the ace, where the rare hands are common.
            int[] seven = [.. Cards.Shuffled(random).Where(card => deal % 2 == 0 || card % 13 is < 6 or 12).Take(7)];
            // Leaving out each pair of the seven cards gives the 21 possible fives.
            var fives = (
                from first in Enumerable.Range(0, 7)
                from second in Enumerable.Range(0, first)
                select seven.Where((_, index) => index != first && index != second).ToArray()
            ).ToList();

            // The best five has the smallest Value, hence Min.
            Assert.Equal(fives.Min(five => HandEvaluator.Score(five).Value), HandEvaluator.Score(seven).Value);
        }
    }
}
