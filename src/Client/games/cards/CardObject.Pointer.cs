/*
 * Turns clicks into selection and drags into reordering when the card's row allows them, and
 * otherwise passes them to a handler among the ancestors. A drag lasts while dragCanvas is set:
 * OnBeginDrag sets it, OnDrag moves the card and lets the row reorder, and Drop ends it on release
 * or a focus change.
 */
namespace Cardvale.Client;

// A card that is not in a row of its own kind hands the pointer on, so that it can lie on a button or in a list.
public sealed partial class CardObject : IPointerClickHandler, IDragHandler
{
    const float MaxDragRise = 1.5f;

    Canvas? dragCanvas;
    float _OriginCardPositionY;

    public bool IsDragged => dragCanvas is not null;

    CardLayout? Row => Node.Parent?.Get<CardLayout>();
    IDragHandler? Scroller => Node.Parent?.GetInAncestors<IDragHandler>();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (SelectableMode == Selectable.BY_PARENT && Row is { IsSelectable: true })
            OnClick();
        else
            Node.Parent?.GetInAncestors<IPointerClickHandler>()?.OnPointerClick(pointer);
    }

    /// <summary>In the discard pile a tap takes this card with all later ones, or lets go of them all.</summary>
    public void OnClick()
    {
        var select = !IsSelected;
        // With five cards, tapping unselected index 2 takes 2 to 4; tapping a selected one
        // releases all five.
        var cards = Row is { IsDiscardPile: true } pile ? pile.Cards.Skip(select ? Node.SiblingIndex : 0) : [this];
        foreach (var card in cards.ToList())
            card.SetSelected(select);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Row is not { IsDragable: true })
        {
            Scroller?.OnBeginDrag(pointer);
            return;
        }
        ClearDragState();
        // A glide still running would pull the card away from the pointer.
        Node.Require<MovingObject>().IsMoving?.Stop();
        dragCanvas = Node.Add(
            new Canvas
            {
                OverrideSorting = true,
                Order = 10,
                Layer = SortingLayer.Level_3,
            }
        );
        _OriginCardPositionY = Node.WorldPosition.Y;
        Stage.FocusChanged += OnApplicationPause;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragged)
        {
            Scroller?.OnDrag(pointer);
            return;
        }
        // A drag begun at height 2 stays between 2 and 3.5, so a pointer at 5 gives 3.5.
        var y = Math.Clamp(pointer.Position.Y, _OriginCardPositionY, _OriginCardPositionY + MaxDragRise);
        (Node.WorldPosition, Node.Rotation) = (new(pointer.Position.X, y), 0);
        Row?.OnCardDragging(Node);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDragged)
            Drop();
        else
            Scroller?.OnEndDrag(pointer);
    }

    public void ClearDragState()
    {
        Stage.FocusChanged -= OnApplicationPause;
        dragCanvas?.RemoveImmediate();
        dragCanvas = null;
    }

    /// <summary>
    /// A card destroyed in mid-drag must not stay subscribed.
    /// </summary>
    protected override void OnDestroy() => Stage.FocusChanged -= OnApplicationPause;

    void OnApplicationPause(bool hasFocus)
    {
        if (Row is null)
            Log.Warning("Something got destroyed during paused");
        Drop();
    }

    void Drop()
    {
        // The state goes first because the row skips dragged cards when it settles them; otherwise
        // this card would stay where it was let go.
        ClearDragState();
        Row?.OnCardEndDrag();
    }
}
