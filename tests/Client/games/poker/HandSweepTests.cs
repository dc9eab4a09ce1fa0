using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>
/// The hand names of the table over every five-card hand and many seven-card deals. They touch nothing but the
/// evaluators, so they run beside the tests of the game.
/// </summary>
[Collection(nameof(HandSweepTests))]
public class HandSweepTests
{
    [Fact]
    public void EveryFiveCardHandFallsInItsCategory()
    {
        var counts = new Dictionary<PokerRank, int>();
        var hand = new uint[5];
        for (hand[0] = 0; hand[0] < 52; hand[0]++)
        for (hand[1] = hand[0] + 1; hand[1] < 52; hand[1]++)
        for (hand[2] = hand[1] + 1; hand[2] < 52; hand[2]++)
        for (hand[3] = hand[2] + 1; hand[3] < 52; hand[3]++)
        for (hand[4] = hand[3] + 1; hand[4] < 52; hand[4]++)
        {
            var rank = PokerLogicScore.GetBestHand(hand)!.rank;
            counts[rank == PokerRank.ROYAL_FLUSH ? PokerRank.STRAIGHT_FLUSH : rank] =
                counts.GetValueOrDefault(rank == PokerRank.ROYAL_FLUSH ? PokerRank.STRAIGHT_FLUSH : rank) + 1;
        }
        Assert.Equal(
            new Dictionary<PokerRank, int>
            {
                [PokerRank.STRAIGHT_FLUSH] = 40,
                [PokerRank.FOUR_KIND] = 624,
                [PokerRank.FULL_HOUSE] = 3_744,
                [PokerRank.FLUSH] = 5_108,
                [PokerRank.STRAIGHT] = 10_200,
                [PokerRank.THREE_KIND] = 54_912,
                [PokerRank.TWO_PAIR] = 123_552,
                [PokerRank.PAIR] = 1_098_240,
                [PokerRank.HIGH_CARD] = 1_302_540,
            },
            counts
        );
    }

    [Fact]
    public void OnRandomSevenCardsTheTableAndTheServerNameTheSameRank()
    {
        var random = new Random(7);
        int[] deck = [.. Enumerable.Range(0, 52)];
        for (var deal = 0; deal < 50_000; deal++)
        {
            random.Shuffle(deck);
            var seven = deck[..7];
            var server = HandEvaluator.Score(seven);
            var client = PokerLogicScore.GetBestHand([.. seven.Select(card => (uint)card)])!;
            // The same rank, and the five cards shown are the best five.
            var shown = HandEvaluator.Score([.. client.cards.Select(card => (int)card)]);
            Assert.Equal(((int)server.Rank, server), ((int)client.rank, shown));
        }
    }
}
