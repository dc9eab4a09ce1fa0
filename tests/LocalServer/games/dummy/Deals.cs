/*
 * Lets the Dummy tests write cards, positions and moves as text, and play them. Row and Set read
 * cards, and Table and Moves build on them. The two Play methods run moves through a Round and
 * insist that each is accepted, while AssertWholePack checks that a position still holds the pack
 * exactly once.
 */
using System.Globalization;
using Cardvale.LocalServer.Dummy;

namespace Cardvale.LocalServer.Tests.Dummy;

/// <summary>Writes positions and turns as short texts: "Qs" is the queen of spades, "Td" the ten of diamonds.</summary>
static class Deals
{
    /// <summary>
    /// Keeps the order of the text, which matters for the pile and the stock. An unknown card name
    /// throws, so a slip in a test's text can't go unnoticed.
    /// </summary>
    public static int[] Row(string cards) =>
        [
            .. cards
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name => CardSet.All.Single(card => Cards.Name(card) == name)),
        ];

    public static CardSet Set(string cards) => CardSet.Of(Row(cards));

    /// <summary>Hands are parted by "|", from seat 0, which is on turn. Melds are written "owner:cards|...".</summary>
    public static Position Table(string hands, string pile, string stock, string melds = "")
    {
        var held = hands.Split('|').Select(Set).ToArray();
        // Seats without a hand in the text get an empty one, but only the written hands count as
        // players. The pile needs at least one card, since its first becomes the head; the stock
        // may be empty. A meld's owner is a single digit: "1:5s 6s 7s" gives owner 1 and the cards
        // from the third character on.
        return new Position
        {
            Hands = [.. held, .. new CardSet[Position.Seats - held.Length]],
            Players = [.. Enumerable.Range(0, held.Length)],
            Pile = [.. Row(pile)],
            Head = Row(pile)[0],
            Stock = [.. Row(stock)],
            Melds =
            [
                .. melds
                    .Split('|', StringSplitOptions.RemoveEmptyEntries)
                    .Select(meld => new TableMeld(meld[0] - '0', Set(meld[2..]))),
            ],
            Turn = 0,
        };
    }

    /// <summary>Reads "draw, pick 2, meld 5c 6c 7c, lay 0 8c, discard Kd, knock, end".</summary>
    public static Move[] Moves(string moves) =>
        [
            .. moves
                .Split(", ")
                .Select(move =>
                    move.Split(' ', 2) switch
                    {
                        ["draw"] => (Move)new Move.Draw(),
                        ["pick", var count] => new Move.PickUp(int.Parse(count, CultureInfo.InvariantCulture)),
                        ["meld", var cards] => new Move.Meld(Set(cards)),
                        ["lay", var rest] => new Move.LayOff(rest[0] - '0', Set(rest[2..])),
                        ["discard", var card] => new Move.Discard(Row(card)[0]),
                        ["knock"] => new Move.Knock(),
                        ["end"] => new Move.EndRound(),
                        _ => throw new FormatException(move),
                    }
                ),
        ];

    public static Round Play(Position start, string moves)
    {
        var round = new Round(start);
        Play(round, Moves(moves));
        return round;
    }

    public static void Play(Round round, IEnumerable<Move> moves)
    {
        foreach (var move in moves)
        {
            Assert.True(round.Play(move), $"{move} was refused");
            // What Release returns is dropped here, so a test that wants the outcome of its last
            // move must play that move itself.
            round.Release();
        }
    }

    /// <summary>
    /// Sorting all the places together and comparing them with the full pack catches a lost card as
    /// well as a doubled one. The knock card is added on its own, as it lies in none of the other
    /// places.
    /// </summary>
    public static void AssertWholePack(Position position) =>
        Assert.Equal(
            CardSet.All.ToArray(),
            position
                .Stock.Concat(position.Pile)
                .Concat(position.Hands.SelectMany(hand => hand))
                .Concat(position.Melds.SelectMany(meld => meld.Cards))
                .Concat(position.KnockCard is { } card ? [card] : [])
                .Order()
        );
}
