namespace Cardvale.Client;

/// <summary>A meld on the table, which a tap brings up large in the middle of its seat's area until the next tap elsewhere.</summary>
public sealed class ControlCardGroup : Component, IPointerDownHandler, ISelectHandler
{
    const float Time = 0.2f;

    public bool IsEnlarged { get; private set; }
    Vector2 _SavedPos;
    Vector2 _EnlargedPos;

    public void Setup(Node parent)
    {
        Node.GetOrAdd<CanvasGroup>().Interactable = true;
        // The middle of the seat's area, where the enlarged meld still stays on the table.
        var centre = parent.ToWorld(parent.Rect.Center);
        _EnlargedPos = centre;
    }

    public void OnPointerDown(PointerEvent pointer) => EnlargeCards();

    public void OnDeselect() => ShrinkCards();

    public void EnlargeCards()
    {
        if (!IsEnlarged)
        {
            // Its slot widens and narrows as the row's melds change: it goes back to where it lies now.
            _SavedPos = Node.WorldPosition;
            Input.Select(Node);
            var canvas = Node.GetOrAdd<Canvas>();
            (canvas.OverrideSorting, canvas.Layer) = (true, SortingLayer.Level_2);
            Node.Require<ScaleObject>().Move(new(2, 2), Time, Ease.SquareIn);
            // The group keeps its own size: its scale is what grows.
            Node.Require<MovingObject>().Move(_SavedPos, _EnlargedPos, Node.Size, false, Ease.SquareIn, Time);
        }
        IsEnlarged = true;
    }

    public void ShrinkCards()
    {
        Node.Require<ScaleObject>().Move(new(1, 1), Time, Ease.SquareIn);
        Node.Require<MovingObject>()
            .Move(_EnlargedPos, _SavedPos, Node.Size, false, Ease.SquareIn, Time, FinishedMoving);
    }

    public void FinishedMoving()
    {
        if (Node.Get<Canvas>() is { } canvas)
            canvas.OverrideSorting = false;
        IsEnlarged = false;
    }
}
