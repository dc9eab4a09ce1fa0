namespace Cardvale.Client;

/// <summary>The command panel's checks of a pick-up from the discard pile.</summary>
public static partial class UICommandHelper
{
    /// <summary>
    /// Whether the selection can be melded with the picked-up cards: it must hold the deepest card picked up and at
    /// least one card of the hand. <paramref name="discard"/> holds the picked cards in the order they were picked.
    /// </summary>
    public static bool CanBorn(List<int> hand, IReadOnlyList<int> discard) =>
        CanBorn(hand, discard, Game.GetInstance().DummyRoom?.GetDiscard());

    /// <summary>As above, against the given pile; without one the first picked card counts as the deepest.</summary>
    public static bool CanBorn(List<int> hand, IReadOnlyList<int> discard, IReadOnlyList<int>? pile)
    {
        if (discard.Count == 0 || !hand.Contains(Deepest(discard, pile)))
            return false;
        foreach (var card in hand)
            if (!discard.Contains(card))
                return Card.CanMeld(hand);
        return false;
    }

    /// <summary>The picked card that lies deepest in the pile: the one that must be melded.</summary>
    static int Deepest(IReadOnlyList<int> discard, IReadOnlyList<int>? pile) =>
        pile is null ? discard[0] : discard.OrderBy(c => TableCommandHelper.GetDiscardIndex(c, pile)).First();

    public static bool HasCard(IEnumerable<int> l, int card_id) => l.Contains(card_id);

    /// <summary>Whether picking up from some depth of the pile allows a meld.</summary>
    public static bool CanDrawDiscardSugest()
    {
        var room = Game.GetInstance().DummyRoom;
        return room?.GetDiscard() is { } pile && room.GetMyCard() is { } hand && CanDrawDiscardSugest(pile, hand);
    }

    public static bool CanDrawDiscardSugest(IReadOnlyList<int> pile, IReadOnlyList<int> hand)
    {
        for (var draw = 1; draw <= pile.Count; draw++)
            if (Card.BornList(pile, hand, draw) is not null)
                return true;
        return false;
    }
}
