/*
 * Checks the ranking and paying of Pokdeng hands without a server or table. PokdengHand.Of turns
 * two or three card numbers into a set, points and multiplier, and Settle turns a bet and two such
 * hands into the player's gain, negative for a loss. Both theories write cards as text, which Card
 * maps to numbers first.
 */
using Cardvale.LocalServer.Pokdeng;

namespace Cardvale.LocalServer.Tests.Pokdeng;

public sealed class PokdengHandTests
{
    // Cards by name: face then suit, "T" for the ten.
    static int Card(string name) => "cdhs".IndexOf(name[^1]) * 13 + "23456789TJQKA".IndexOf(name[0]);

    /// <summary>
    /// Points are the last digit of the sum, with the ace as 1 and ten to king as 0: 5c 7d makes
    /// 12, so 2.
    /// </summary>
    [Theory]
    [InlineData("9c Kd", HandSet.Pok9, 9, 1)]
    [InlineData("4h 4s", HandSet.Pok8, 8, 2)]
    [InlineData("Ah 7h", HandSet.Pok8, 8, 2)]
    [InlineData("5c 7d", HandSet.Points, 2, 1)]
    [InlineData("Tc Td", HandSet.Points, 0, 2)]
    [InlineData("7s 7h 7d", HandSet.ThreeKind, 1, 5)]
    [InlineData("5h 6h 7h", HandSet.StraightFlush, 8, 5)]
    [InlineData("Qc Kd Ah", HandSet.Straight, 1, 3)]
    [InlineData("Ac 2d 3h", HandSet.Points, 6, 1)]
    [InlineData("Jc Jd Kh", HandSet.Guru, 0, 3)]
    [InlineData("Jc Qd Kh", HandSet.Straight, 0, 3)]
    [InlineData("2s 9s Ks", HandSet.Points, 1, 3)]
    [InlineData("2s 9s Kd", HandSet.Points, 1, 1)]
    public void HandsAreRankedByThaiRules(string cards, HandSet set, int points, int multiplier)
    {
        var hand = PokdengHand.Of([.. cards.Split(' ').Select(Card)]);
        Assert.Equal((set, points, multiplier), (hand.Set, hand.Points, hand.Multiplier));
    }

    /// <summary>
    /// In the last case the suited 5 points lose to 7, so the dealer's single multiplier costs 100.
    /// </summary>
    [Theory]
    [InlineData("Jc Qd Kh", "9c 9d 9h", -500)] // the dealer's three of a kind pays five times
    [InlineData("9c Kd", "8c 8d 8h", 100)] // a pok beats any three cards
    [InlineData("5c 2d", "4h 3s", 0)]
    [InlineData("5h 6h 7h", "Jc Qd Kh", 500)]
    [InlineData("Jc Jd Kh", "Ac 5d 2h", 300)]
    [InlineData("2c 3c", "Kh 5s 2d", -100)]
    public void ABetIsPaidByTheWinnersMultiplier(string player, string dealer, long paid)
    {
        PokdengHand Hand(string cards) => PokdengHand.Of([.. cards.Split(' ').Select(Card)]);
        Assert.Equal(paid, PokdengHand.Settle(100, Hand(player), Hand(dealer)));
    }
}
