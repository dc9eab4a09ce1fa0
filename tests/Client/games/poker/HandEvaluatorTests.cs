/*
 * Checks PokerLogicScore and PokerRankDisplay on hands written as text: the best five cards, their
 * score and strength, what one more card could complete, and the text of cards. A card is a number
 * from 0 to 51, its suit times 13 plus its face, with suits in the order c, d, h, s and faces from
 * 2 up to the ace. Cards turns names into these numbers and Names turns them back, which keeps
 * rows and failures readable. A lower score is a better hand: the rank sets the millions and the
 * tie-break the rest.
 */
using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

public class HandEvaluatorTests
{
    // Cards by name: face then suit, as in "Ts" or "2c".
    static uint Card(string name) => (uint)("cdhs".IndexOf(name[^1]) * 13 + "23456789TJQKA".IndexOf(name[0]));

    /// <summary>
    /// Names are parted by single spaces: "2c Ts" gives 0 and 3 * 13 + 8 = 47.
    /// </summary>
    static uint[] Cards(string names) => [.. names.Split(' ').Select(Card)];

    static string Names(uint[] cards) =>
        string.Join(" ", cards.Select(card => $"{"23456789TJQKA"[(int)card % 13]}{"cdhs"[(int)card / 13]}"));

    /// <summary>
    /// In the tie-break an ace counts 0 and a 2 counts 12, and the faces that decide are digits in
    /// base 13, the weightiest first. Threes over kings give 11 * 13 + 1 = 144. A straight flush
    /// counts from the king instead, as the ace-high one has a rank of its own, so five-high is 8
    /// there and 9 in a plain straight.
    /// </summary>
    [Theory]
    // The three of a full house decide before its pair, even below it.
    [InlineData("3c 3d Kh 3s Ks", PokerRank.FULL_HOUSE, "3c 3d 3s Kh Ks", 4_000_144)]
    [InlineData("3c 3d 3h Ks Kh Kd 2c", PokerRank.FULL_HOUSE, "Ks Kh Kd 3c 3d", 4_000_024)]
    // A flush is its highest five, from the top.
    [InlineData(
        "2h 9h Ah 4h 7h Kh",
        PokerRank.FLUSH,
        "Ah Kh 9h 7h 4h",
        5_000_000 + 0 * 28_561 + 1 * 2_197 + 5 * 169 + 7 * 13 + 10
    )]
    // A straight counts from its top card; 5-4-3-2-A is the lowest, below six-high.
    [InlineData("Ac 2d 3h 4s 5c", PokerRank.STRAIGHT, "5c 4s 3h 2d Ac", 6_000_009)]
    [InlineData("2d 3h 4s 5c 6c", PokerRank.STRAIGHT, "6c 5c 4s 3h 2d", 6_000_008)]
    [InlineData("9c Td Jh Qs Kc Ac", PokerRank.STRAIGHT, "Ac Kc Qs Jh Td", 6_000_000)]
    [InlineData("Ah 2h 3h 4h 5h 6d", PokerRank.STRAIGHT_FLUSH, "5h 4h 3h 2h Ah", 2_000_008)]
    [InlineData("Js As Ts Qs Ks", PokerRank.ROYAL_FLUSH, "As Ks Qs Js Ts", 1_000_000)]
    [InlineData("Ac Ad Ah As Kc", PokerRank.FOUR_KIND, "Ac Ad Ah As Kc", 3_000_001)]
    [InlineData("Jc Js 4d 4h Ac 4s 2c", PokerRank.FULL_HOUSE, "4d 4h 4s Jc Js", 4_000_000 + 13 * 10 + 3)]
    [InlineData("Jc Js 4d 4h Ac 9s 9c", PokerRank.TWO_PAIR, "Jc Js 9s 9c Ac", 8_000_000 + 169 * 3 + 13 * 5)]
    [InlineData("9d 9s Ah 6c 3d", PokerRank.PAIR, "9d 9s Ah 6c 3d", 9_000_000 + 2_197 * 5 + 0 + 13 * 8 + 11)]
    public void TheBestHandIsOrderedAsItsTieBreak(string cards, PokerRank rank, string best, uint score)
    {
        // The order of the cards is checked too: the group that decides comes first, then the
        // kickers from the top, with cards of equal face in the order they were given.
        var hand = PokerLogicScore.GetBestHand(Cards(cards))!;
        Assert.Equal((rank, best, score), (hand.rank, Names(hand.cards), hand.GetHandScore()));
    }

    /// <summary>
    /// Two cards are scored in the same way: 3 and 2 give 11 * 13 + 12 = 155. Their strength runs
    /// from 70 down to 51 for pairs and from 50 down to 1 for the rest.
    /// </summary>
    [Theory]
    [InlineData("Ac As", 9_000_000u, 70)]
    [InlineData("2c 2d", 9_000_168u, 51)]
    [InlineData("Ac Kd", 10_000_001u, 50)]
    [InlineData("3c 2d", 10_000_155u, 1)]
    [InlineData("Ac Ad Ah As Kc", 3_000_001u, 90)]
    [InlineData("Ts Qs As Js Ks", 1_000_000u, 100)]
    public void StrengthFallsWithinTheRankTowardsItsWeakestHand(string cards, uint score, int strength)
    {
        var hand = PokerLogicScore.GetBestHand(Cards(cards))!;
        Assert.Equal((score, strength), (hand.GetHandScore(), hand.GetHandScoreProgress()));
    }

    [Fact]
    public void StrengthHasNothingToSayOfOtherCountsOrRanks()
    {
        // A strength of -1 means there is none to show. A new PokerRankDisplay has no hand yet,
        // and its 12,000,000 lies beyond the scores of real hands.
        Assert.Equal(-1, PokerLogicScore.GetPokerProgress(PokerRank.NONE, PokerLogicScore.NULL_SCORE, 5));
        Assert.Equal(-1, PokerLogicScore.GetPokerProgress(PokerRank.PAIR, 9_000_000, 7));
        Assert.Equal(
            (12_000_000u, -1),
            (new PokerRankDisplay().GetHandScore(), new PokerRankDisplay().GetHandScoreProgress())
        );
    }

    [Theory]
    [InlineData("5h 6h 7h 8h Kc Ad", PokerRank.STRAIGHT_FLUSH, "9h 4h")]
    [InlineData("Th Jh Qh Kh 2c 3d", PokerRank.ROYAL_FLUSH, "Ah 9h")]
    [InlineData("7c 7d 7h 2s 9c", PokerRank.FOUR_KIND, "7s")]
    [InlineData("7c 7d 9h 9s 2c Kd", PokerRank.FULL_HOUSE, "faces 7 5")]
    [InlineData("7c 7d 9h 9s 2c 2d", PokerRank.FULL_HOUSE, "faces 7 5 0")]
    [InlineData("2c 5c 9c Kc Ah 7d", PokerRank.FLUSH, "suit 0")]
    [InlineData("2c 3d 4h 5s Kc", PokerRank.STRAIGHT, "faces 4 12")]
    [InlineData("2c 3d 7h 9s Kc", PokerRank.NONE, "")]
    public void OneMoreCardCouldCompleteAHand(string cards, PokerRank rank, string needed)
    {
        var all = Cards(cards);
        // What the cards of a possible hand mean depends on its rank: whole cards for the straight
        // flushes and four of a kind, face indexes for a full house or straight, and a suit index
        // for a flush. "faces 4 12" is a 6 or an ace, either of which completes 2-3-4-5.
        var possible = PokerLogicScore.GetPossibleHand(all, PokerLogicScore.GetBestHand(all)!.rank);
        var values =
            possible is null ? ""
            : needed.StartsWith("faces") ? "faces " + string.Join(" ", possible.cards)
            : needed.StartsWith("suit") ? "suit " + string.Join(" ", possible.cards)
            : Names(possible.cards);
        Assert.Equal((rank, needed), (possible?.rank ?? PokerRank.NONE, values));
    }

    [Fact]
    public void CardTextsNameFaceAndSuitAndLogWhatIsNoCard()
    {
        // The tap has to be open before the texts are asked for, or their log lines would be
        // missed.
        using var log = new LogTap();
        Assert.Equal(
            ("10♡", "A♤", "", "", ""),
            (
                PokerRankDisplay.GetCardString(34),
                PokerRankDisplay.GetCardString(51),
                PokerRankDisplay.GetCardString(52),
                PokerRankDisplay.GetFaceIndex(13),
                PokerRankDisplay.GetSuitIndex(-1)
            )
        );
        // The tuple is evaluated from left to right, so the lines come in the order 52, 13, -1.
        // Cards 34 and 51 are valid and log nothing.
        Assert.Equal(["Invalid card number", "Invalid face number 13", "Invalid suit number"], log.Lines);
        // The text lists the cards from the ace down whatever order they came in, and calls a
        // royal flush a straight flush.
        Assert.Equal(
            "Straight Flush = A♤ K♤ Q♤ J♤ 10♤",
            PokerLogicScore.GetBestHand(Cards("Ts Js Qs Ks As"))!.ToString()
        );
    }
}
