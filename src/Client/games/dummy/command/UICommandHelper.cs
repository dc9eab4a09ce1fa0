namespace Cardvale.Client;

/// <summary>The command panel's checks of a pick-up from the discard pile.</summary>
public static partial class UICommandHelper
{
    /// <summary>
    /// Whether the selection can be melded with the picked-up cards: it must hold the deepest card picked up and at
    /// least one card of the hand. <paramref name="discard"/> holds the picked cards in the order they were picked.
    /// </summary>
    public static bool CanBorn(List<int> hand, IReadOnlyList<int> discard)
    {
        if (discard.Count == 0 || Deepest(discard) is not (>= 0 and var deepest) || !hand.Contains(deepest))
            return false;
        foreach (var card in hand)
            if (!discard.Contains(card))
                return Card.CanMeld(hand);
        return false;
    }

    /// <summary>The picked card that lies deepest in the room's pile; the first picked when the pile is unknown.</summary>
    static int Deepest(IReadOnlyList<int> discard)
    {
        var pile = Game.GetInstance().GameRoom is IRoom room ? room.GetDiscard() : null;
        if (pile is null)
            return discard[0];
        return discard.OrderBy(c => TableCommandHelper.GetDiscardIndex(c, pile)).First();
    }

    public static bool HasCard(IEnumerable<int> l, int card_id) => l.Contains(card_id);

    /// <summary>Whether picking up from some depth of the pile allows a meld.</summary>
    public static bool CanDrawDiscardSugest()
    {
        if (
            Game.GetInstance().GameRoom is not IRoom room
            || room.GetDiscard() is not { } pile
            || room.GetMyCard() is not { } hand
        )
            return false;
        for (var draw = 1; draw <= pile.Count; draw++)
            if (Card.BornList(pile, hand, draw) is not null)
                return true;
        return false;
    }
}
