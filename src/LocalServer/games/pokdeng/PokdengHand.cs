using Cardvale.Protocol;

namespace Cardvale.LocalServer.Pokdeng;

/// <summary>The kinds of hand, numbered as on the wire; a higher kind beats a lower one.</summary>
public enum HandSet
{
    Points,
    Guru,
    Straight,
    StraightFlush,
    ThreeKind,
    Pok8,
    Pok9,
}

/// <summary>
/// What two or three cards are worth. Cards are numbered suit * 13 + face, faces from the two up to the ace. Points
/// are the sum mod 10, the ace counting 1 and the ten to the king 0.
/// </summary>
public readonly record struct PokdengHand(HandSet Set, int Points, int Multiplier)
{
    const int Faces = 13;
    const int Ace = 12;
    const int Ten = 8;
    const int Jack = 9;
    const int King = 11;

    /// <summary>Orders hands: kind first, then points. Equal scores tie.</summary>
    public int Score => (int)Set * 10 + Points;

    public bool IsPok => Set is HandSet.Pok8 or HandSet.Pok9;

    public PokdengCardsResult Wire => new((uint)Set, (uint)Points, (uint)Multiplier, (uint)Score);

    public static int Face(int card) => card % Faces;

    public static int Suit(int card) => card / Faces;

    public static int PointsOf(int card) =>
        Face(card) switch
        {
            Ace => 1,
            >= Ten => 0,
            var face => face + 2,
        };

    public static PokdengHand Of(IReadOnlyList<int> cards)
    {
        var points = cards.Sum(PointsOf) % 10;
        var sameSuit = cards.Select(Suit).Distinct().Count() == 1;
        if (cards.Count == 2)
        {
            var pairOrSuit = sameSuit || Face(cards[0]) == Face(cards[1]) ? 2 : 1;
            var set = points switch
            {
                9 => HandSet.Pok9,
                8 => HandSet.Pok8,
                _ => HandSet.Points,
            };
            return new(set, points, pairOrSuit);
        }
        if (cards.Count != 3)
            return new(HandSet.Points, points, 1);
        int[] faces = [.. cards.Select(Face).Order()];
        if (faces[0] == faces[2])
            return new(HandSet.ThreeKind, points, 5);
        var straight = faces[1] == faces[0] + 1 && faces[2] == faces[1] + 1;
        if (straight && sameSuit)
            return new(HandSet.StraightFlush, points, 5);
        if (straight)
            return new(HandSet.Straight, points, 3);
        if (faces.All(face => face is >= Jack and <= King))
            return new(HandSet.Guru, points, 3);
        return new(HandSet.Points, points, sameSuit ? 3 : 1);
    }

    /// <summary>What a player's bet earns against the dealer: positive when the player wins.</summary>
    public static long Settle(long bet, PokdengHand player, PokdengHand dealer) =>
        player.Score > dealer.Score ? bet * player.Multiplier
        : player.Score < dealer.Score ? -bet * dealer.Multiplier
        : 0;
}
