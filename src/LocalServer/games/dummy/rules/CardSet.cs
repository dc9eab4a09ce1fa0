using System.Collections;
using System.Numerics;

namespace Cardvale.LocalServer.Dummy;

/// <summary>Some cards of the pack, one bit each; they are listed in ascending order.</summary>
public readonly record struct CardSet(ulong Bits) : IReadOnlyCollection<int>
{
    const ulong Clubs = (1UL << Cards.Faces) - 1;
    const ulong Twos = 1UL | 1UL << 13 | 1UL << 26 | 1UL << 39;
    const ulong Aces = Twos << 12;

    public static CardSet Empty => default;
    public static CardSet All => new((1UL << Cards.Count) - 1);
    public static CardSet Spaytos => Of(Cards.TwoOfClubs, Cards.QueenOfSpades);

    public int Count => BitOperations.PopCount(Bits);
    public bool IsEmpty => Bits == 0;
    public int Lowest => BitOperations.TrailingZeroCount(Bits);
    public int Points => this.Sum(Cards.Points);

    public bool IsOneSuit => !IsEmpty && (Bits & ~(Clubs << Cards.Suit(Lowest) * Cards.Faces)) == 0;
    public bool IsOneFace => !IsEmpty && OfFace(Cards.Face(Lowest)).Contains(this);

    /// <summary>Three or four of a face, or three or more in a row of one suit. The ace is high only.</summary>
    public bool IsMeld => Count >= 3 && (IsOneFace || IsOneSuit && Bits >> Lowest == (1UL << Count) - 1);

    /// <summary>The cards of the same suit just above and below these.</summary>
    public CardSet Neighbours => new CardSet((Bits & ~Aces) << 1 | (Bits & ~Twos) >> 1) - this;

    public static CardSet Of(params IEnumerable<int> cards) => cards.Aggregate(Empty, (set, card) => set + card);

    public static CardSet OfFace(int face) => new(Twos << face);

    /// <summary>Reads cards from the wire; a card that doesn't exist or comes twice spoils the whole list.</summary>
    public static CardSet OfUntrusted(IReadOnlyCollection<uint> cards)
    {
        var set = Of(cards.Where(card => card < Cards.Count).Select(card => (int)card));
        return set.Count == cards.Count ? set : Empty;
    }

    public bool Contains(int card) => card is >= 0 and < Cards.Count && (Bits >> card & 1) != 0;

    public bool Contains(CardSet cards) => (cards - this).IsEmpty;

    public bool Overlaps(CardSet cards) => !(this & cards).IsEmpty;

    public static CardSet operator +(CardSet set, int card) => new(set.Bits | 1UL << card);

    public static CardSet operator -(CardSet set, int card) => new(set.Bits & ~(1UL << card));

    public static CardSet operator +(CardSet a, CardSet b) => new(a.Bits | b.Bits);

    public static CardSet operator -(CardSet a, CardSet b) => new(a.Bits & ~b.Bits);

    public static CardSet operator &(CardSet a, CardSet b) => new(a.Bits & b.Bits);

    public IEnumerator<int> GetEnumerator()
    {
        for (var rest = this; !rest.IsEmpty; rest -= rest.Lowest)
            yield return rest.Lowest;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Join(' ', this.Select(Cards.Name));
}
