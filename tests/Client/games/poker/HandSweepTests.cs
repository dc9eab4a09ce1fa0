using System.Diagnostics;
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
            // Scored from the faces alone, the same score as that of the cards shown.
            for (var count = 5; count <= 7; count++)
                Assert.Equal(
                    PokerLogicScore.GetBestHand([.. seven[..count].Select(card => (uint)card)])!.GetHandScore(),
                    PokerLogicScore.Score([.. seven[..count].Select(card => (uint)card)])
                );
        }
    }

    [Fact]
    public void TheTableScoresSevenCardsAsFastAsTheServerAndAllocatesNothing()
    {
        // The same deals for both, each evaluator timed at its best of several rounds.
        const int Deals = 20_000;
        var random = new Random(11);
        int[] deck = [.. Enumerable.Range(0, 52)];
        var serverCards = new int[Deals * 7];
        var clientCards = new uint[Deals * 7];
        for (var deal = 0; deal < Deals; deal++)
        {
            random.Shuffle(deck);
            for (var i = 0; i < 7; i++)
                (serverCards[deal * 7 + i], clientCards[deal * 7 + i]) = (deck[i], (uint)deck[i]);
        }
        long server = long.MaxValue,
            client = long.MaxValue,
            allocated = 0;
        var sum = 0L;
        for (var round = 0; round < 30; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var deal = 0; deal < Deals; deal++)
                sum += (int)HandEvaluator.Score(serverCards.AsSpan(deal * 7, 7)).Rank;
            server = Math.Min(server, Stopwatch.GetTimestamp() - start);

            var before = GC.GetAllocatedBytesForCurrentThread();
            start = Stopwatch.GetTimestamp();
            for (var deal = 0; deal < Deals; deal++)
                sum -= (int)
                    PokerLogicScore.GetPokerRankFromScore(PokerLogicScore.Score(clientCards.AsSpan(deal * 7, 7)));
            client = Math.Min(client, Stopwatch.GetTimestamp() - start);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The cards of the best hand, for the displays, are found without allocating too.
        Span<uint> best = stackalloc uint[5];
        var found = GC.GetAllocatedBytesForCurrentThread();
        for (var deal = 0; deal < Deals; deal++)
            PokerLogicScore.FindBestHand(clientCards.AsSpan(deal * 7, 7), best, out _);
        allocated += GC.GetAllocatedBytesForCurrentThread() - found;

        // Both name the same ranks, so the sums cancel.
        Assert.Equal((0L, 0L), (sum, allocated));
        Assert.True(client < 2 * server, $"The table took {client} ticks where the server took {server}.");
    }
}
