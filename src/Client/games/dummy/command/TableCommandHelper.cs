/*
 * Works out which moves and buttons the command panel can offer, purely from the card ids passed
 * in, with no state of its own. The suggestion methods take the lists that Card builds and trim
 * them in place; the yes/no suggestion checks rebuild those lists and only test for null. Pile
 * order rests on GetDiscardIndex, where a lower index means deeper. The born and meld checks pair
 * a card rule with a count of unselected cards.
 */
namespace Cardvale.Client;

/// <summary>
/// The checks behind the command panel's buttons and suggestions. A suggested move always leaves a card in the hand
/// to discard.
/// </summary>
public static class TableCommandHelper
{
    /// <summary>The meld suggestions of the hand, each leaving at least one card; null when none.</summary>
    public static List<Card.MeldEntry>? GetSuggestMeldList(IReadOnlyList<int> hand_cards)
    {
        if (Card.MeldList(hand_cards) is not { } list)
            return null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry.card.Count != hand_cards.Count)
                continue;
            // Melds come in ascending order, so this drops the lowest card and a run stays
            // unbroken: a hand of 0, 1, 2, 3 suggests 1, 2, 3 and keeps 0.
            if (entry.card.Count > 3)
                entry.card.RemoveAt(0);
            else
                list.RemoveAt(i);
        }
        return list.Count > 0 ? list : null;
    }

    /// <summary>The lay-off suggestions onto the melds, each leaving at least one card; null when none.</summary>
    public static List<Card.LayoffEntry>? GetSuggestLayoffList(
        IReadOnlyList<int> hand_cards,
        IReadOnlyList<Table.PlayerMeld>? meld
    )
    {
        if (meld is null || Card.LayoffList(meld, hand_cards) is not { } list)
            return null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry.card.Count != hand_cards.Count)
                continue;
            if (entry.card.Count <= 1)
            {
                list.RemoveAt(i);
                continue;
            }
            // Only the two ends may go, so index 0 must be the lowest card and the last index the
            // highest. With 7 and 8 laid onto a run ending in 6, dropping 7 would strand 8.
            entry.card.Sort();
            var target = GetPlayerMeldByMeldIndex(meld, entry.meld_index);
            var removed = false;
            Helper.LayoffPosition(target?.card ?? [], entry.card, _ => Remove(0), _ => Remove(entry.card.Count - 1));
            // When neither callback ran, the highest card goes, so the hand still keeps one.
            if (!removed)
                entry.card.RemoveAt(entry.card.Count - 1);

            void Remove(int at)
            {
                // One card is enough to keep for the discard, so any callback after the first does
                // nothing.
                if (removed)
                    return;
                entry.card.RemoveAt(at);
                removed = true;
            }
        }
        return list.Count > 0 ? list : null;
    }

    /// <summary>
    /// Matches the meld's own index field, not its position in the sequence; null when no meld has
    /// it.
    /// </summary>
    public static Table.PlayerMeld? GetPlayerMeldByMeldIndex(IEnumerable<Table.PlayerMeld> meld, int index) =>
        meld.FirstOrDefault(m => m.index == index);

    public static bool CanLayoff(IReadOnlyList<int> card, Table.PlayerMeld meld) => Card.CanLayoff(card, meld);

    /// <summary>
    /// One single meld must accept all the cards; they are not split between melds.
    /// </summary>
    public static bool CanLayoff(IReadOnlyList<int> card, IEnumerable<Table.PlayerMeld> meld) =>
        Card.CanLayoff(card, meld);

    /// <summary>
    /// Gives -1 for a card not in the pile, so GetDiscardByOrder sorts such a card ahead of the
    /// deepest one.
    /// </summary>
    public static int GetDiscardIndex(int card_id, IReadOnlyList<int> discard)
    {
        for (var i = 0; i < discard.Count; i++)
            if (discard[i] == card_id)
                return i;
        return -1;
    }

    /// <summary>The card and the cards of <paramref name="l"/>, deepest in the pile first.</summary>
    public static int[] GetDiscardByOrder(int card_id, IReadOnlyList<int> l, IReadOnlyList<int> discard) =>
        l.Prepend(card_id)
            .Select(c => (at: GetDiscardIndex(c, discard), c))
            .OrderBy(p => p.at)
            .Select(p => p.c)
            .ToArray();

    /// <summary>How many of the picked cards lie deeper in the pile than this one.</summary>
    public static int GetSelectDiscardOrder(int card_id, IReadOnlyList<int> l, IReadOnlyList<int> discard) =>
        Array.IndexOf(GetDiscardByOrder(card_id, l, discard), card_id);

    /// <summary>
    /// CanBorn can sort the list passed as hand through Card.CanMeld, so pass a copy if its order
    /// matters.
    /// </summary>
    public static bool IsShowBorn(
        List<int> hand,
        IReadOnlyList<int> discard,
        int hand_not_select_count,
        IReadOnlyList<int>? pile
    ) => UICommandHelper.CanBorn(hand, discard, pile) && hand_not_select_count > 0;

    public static bool IsShowMeld(List<int> hand, int hand_not_select_count) =>
        Card.CanMeld(hand) && hand_not_select_count > 0;

    public static bool IsShowDiscard(IReadOnlyCollection<int> hand) => hand.Count == 1;

    public static bool IsShowKnock(IReadOnlyCollection<int> hand) => hand.Count == 1;

    public static bool CanMeldSuggest(IReadOnlyList<int> hand_cards) => GetSuggestMeldList(hand_cards) is not null;

    public static bool CanLayoffSuggest(IReadOnlyList<int> hand_cards, IReadOnlyList<Table.PlayerMeld>? meld) =>
        GetSuggestLayoffList(hand_cards, meld) is not null;

    /// <summary>
    /// Compares counts only, without checking that the selected cards are in the hand. Five held
    /// and five selected gives 0, which hides the born and meld buttons.
    /// </summary>
    public static int GetHandNotSelectCount(IReadOnlyCollection<int> hand, IReadOnlyCollection<int> selected) =>
        hand.Count - selected.Count;
}
