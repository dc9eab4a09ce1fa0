/*
 * Turns card text into numbers, suit times 13 plus face, and shuffles full decks with the caller's
 * Random, so seeded runs repeat.
 */
namespace Cardvale.LocalServer.Tests.Poker;

/// <summary>Reads cards written as "As Td 2c".</summary>
static class Cards
{
    public static int[] Parse(string text) =>
        [.. text.Split(' ').Select(card => "cdhs".IndexOf(card[1]) * 13 + "23456789TJQKA".IndexOf(card[0]))];

    public static int[] Shuffled(Random random)
    {
        int[] deck = [.. Enumerable.Range(0, 52)];
        random.Shuffle(deck);
        return deck;
    }
}
