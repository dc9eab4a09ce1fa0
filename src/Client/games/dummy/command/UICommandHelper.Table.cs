/*
 * Reaches the current room and the table's card views through their singletons, so that callers
 * needn't handle a missing room or view. Card lists come back empty and single lookups come back
 * null when the source is absent. The select and freeze methods go from card id to view through
 * GetHandCardByID and skip ids that have none.
 */
namespace Cardvale.Client;

/// <summary>Small lookups into the table's middle, the hand and the room, for the command panel and the turn.</summary>
public static partial class UICommandHelper
{
    /// <summary>
    /// Null both when there is no game room and when the room is not an IRoom.
    /// </summary>
    static IRoom? Room() => Game.GetInstance().GameRoom as IRoom;

    public static List<int> GetHandSelected() => UIConsole.GetInstance()?.GetSelectCards() ?? [];

    /// <summary>
    /// Builds a new list on each call, so sorting it, as Card.CanMeld does, leaves the room's hand
    /// alone.
    /// </summary>
    public static List<int> GetHandCards() => [.. Room()?.GetMyCard() ?? []];

    public static List<int> GetDiscardCards() => [.. Room()?.GetDiscard() ?? []];

    public static Node? GetDiscardCardByID(int id) => UICenter.GetInstance()?.GetCardByID(id);

    public static Node? GetDiscardCardByIndex(int idx) => UICenter.GetInstance()?.GetCardByIndex(idx);

    public static Node? GetHandCardByID(int id) => UIConsole.GetInstance()?.GetCardByID(id);

    public static void SelectHandCards(IEnumerable<int> cards)
    {
        foreach (var id in cards)
            GetHandCardByID(id)?.Require<CardObject>().SelectCard();
    }

    public static void FreezeHandCards(IEnumerable<int> cards)
    {
        foreach (var id in cards)
            if (GetHandCardByID(id) is { } view)
                Helper.SetFreezeCard(view);
    }

    public static void UnfreezeHandCards(IEnumerable<int> cards)
    {
        foreach (var id in cards)
            if (GetHandCardByID(id) is { } view)
                Helper.UnsetFreezeCard(view);
    }

    /// <summary>
    /// Splits the hand in two: with 3, 4, 5, 20 held and 3, 4, 5 chosen, only 20 is frozen. Cards
    /// frozen earlier are not released here.
    /// </summary>
    public static void SelectAndFreezeHand(IReadOnlyCollection<int> card_select, IEnumerable<int> hand_cards)
    {
        SelectHandCards(card_select);
        FreezeHandCards(hand_cards.Where(id => !card_select.Contains(id)));
    }

    public static void DoShowSuggest(List<UISuggest.Card> l, string text, Action? on_close, bool is_invalid_knock)
    {
        var window = UISuggest.Create();
        window.ShowKnockDarkMode(is_invalid_knock);
        window.Setup(l, text, on_close);
    }
}
