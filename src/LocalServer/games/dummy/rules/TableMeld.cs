using System.Collections.Immutable;

namespace Cardvale.LocalServer.Dummy;

/// <summary>A meld on the table, with the seat that laid off each card added to it.</summary>
public sealed record TableMeld(int Owner, CardSet Cards, ImmutableDictionary<int, int> LaidOffBy)
{
    public TableMeld(int owner, CardSet cards)
        : this(owner, cards, ImmutableDictionary<int, int>.Empty) { }

    public bool Takes(CardSet cards) => !cards.IsEmpty && !Cards.Overlaps(cards) && (Cards + cards).IsMeld;

    public bool Takes(int card) => Takes(CardSet.Empty + card);

    public TableMeld With(int seat, CardSet cards) =>
        new(Owner, Cards + cards, LaidOffBy.AddRange(cards.Select(card => KeyValuePair.Create(card, seat))));

    /// <summary>The seat for which a card of this meld scores.</summary>
    public int PlayedBy(int card) => LaidOffBy.GetValueOrDefault(card, Owner);
}
