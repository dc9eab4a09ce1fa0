/*
 * Tracks the pointer in the parent's coordinates and moves the node once a drag has really begun.
 * During the drag the first control found on the node or below it is made non-interactable, and
 * the drag's end restores its former state.
 */
namespace Cardvale.Client;

/// <summary>Moves its element with the pointer, keeps it on the canvas, and keeps the drag's release from clicking it.</summary>
public sealed class Draggable : Component, IDragHandler
{
    bool drag;
    Vector2 start;
    Vector2 currect;
    Control? selectable;
    bool interactable;

    protected override void OnCreate() => selectable = Node.GetInChildren<Control>();

    public void OnBeginDrag(PointerEvent pointer) => start = currect = Node.AnchoredPosition + Moved(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        currect += Moved(pointer);
        if (drag)
        {
            Node.AnchoredPosition = currect;
            return;
        }
        // The first movement only marks the drag as begun; the node follows from the next event
        // on.
        if (Vector2.Distance(currect, start) > 0)
            drag = true;
        if (selectable is not null)
        {
            interactable = selectable.Interactable;
            selectable.Interactable = false;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (drag && Node.Parent is { } parent)
        {
            // Positions are limited to half the parent's size either way, so in a parent 800 wide
            // X stays between -400 and 400.
            var bound = parent.Size / 2;
            var at = Node.AnchoredPosition;
            Node.AnchoredPosition = new(Math.Clamp(at.X, -bound.X, bound.X), Math.Clamp(at.Y, -bound.Y, bound.Y));
        }
        drag = false;
        if (selectable is not null)
            selectable.Interactable = interactable;
    }

    Vector2 Moved(PointerEvent pointer) => Node.Parent is { } parent ? pointer.DeltaIn(parent) : pointer.Delta;
}
