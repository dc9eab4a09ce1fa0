namespace Cardvale.Client;

public sealed partial class CardLayout
{
    Action? _OnEndDrag;

    public void SortCardById() => SortBy(id => id);

    /// <summary>From two to ace; equal faces in the order of their suits.</summary>
    public void SortCardByCardPoint() => SortBy(id => id % 13 * 4 + id / 13);

    public void SetOnEndDrag(Action? callback) => _OnEndDrag = callback;

    public void OnCardDragging(Node card)
    {
        CalCardPosition();
        var place = _CardPosition.FindIndex(slot => slot.X > card.LocalPosition.X);

        // A mouse can pass the last place between two events.
        place = place < 0 ? Node.ChildCount - 1 : place;
        if (place == card.SiblingIndex)
            return;
        card.SiblingIndex = place;
        SetChildToCardPosition([place]);
    }

    public void OnCardEndDrag()
    {
        SetChildToCardPosition();
        _OnEndDrag?.Invoke();
    }

    void SortBy(Func<int, int> key)
    {
        foreach (var card in Node.Children.OrderBy(card => key(CardObject.IdOf(card))).ToList())
            card.MoveToLast();
        SetChildToCardPosition();
    }
}
