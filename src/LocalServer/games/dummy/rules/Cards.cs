namespace Cardvale.LocalServer.Dummy;

/// <summary>Cards are numbered suit * 13 + face: clubs, diamonds, hearts, spades; two up to ace.</summary>
public static class Cards
{
    public const int Count = 52;
    public const int Faces = 13;
    public const int Suits = 4;
    public const int TwoOfClubs = 0;
    public const int QueenOfSpades = 49;

    const int Ten = 8;
    const int Ace = 12;

    public static int Suit(int card) => card / Faces;

    public static int Face(int card) => card % Faces;

    public static bool IsSpayto(int card) => card is TwoOfClubs or QueenOfSpades;

    public static int Points(int card) =>
        IsSpayto(card)
            ? 50
            : Face(card) switch
            {
                Ace => 15,
                >= Ten => 10,
                _ => 5,
            };

    public static string Name(int card) => $"{"23456789TJQKA"[Face(card)]}{"cdhs"[Suit(card)]}";

    /// <summary>The cards that would each make a meld of three with these two.</summary>
    public static CardSet Completing(int a, int b)
    {
        if (a == b)
            return CardSet.Empty;
        if (Face(a) == Face(b))
            return CardSet.OfFace(Face(a)) - a - b;
        if (Suit(a) != Suit(b))
            return CardSet.Empty;
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));
        return (high - low) switch
        {
            1 => CardSet.Of(low, high).Neighbours,
            2 => CardSet.Of(low + 1),
            _ => CardSet.Empty,
        };
    }

    /// <summary>Whether one more card could make a meld of these two.</summary>
    public static bool ArePartners(int a, int b) => !Completing(a, b).IsEmpty;
}
