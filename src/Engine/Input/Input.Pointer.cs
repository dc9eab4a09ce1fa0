/*
 * Turns the queued pointer reports, which Process replays at the start of a frame, into calls on
 * the handlers of nodes. Press finds the nodes that would take the press, the click and the drag,
 * and these stay fixed until Release. In between, Move either leaves the click pending or, past
 * the threshold, cancels it and starts a drag. The masks of buttons down and up last one frame, as
 * Process clears them, while the held mask carries over.
 */
namespace Cardvale.Engine;

public static partial class Input
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    const float DragThreshold = 10;

    static Node? hovered;
    static Node? pressed;
    static Node? clicked;
    static Node? dragged;
    static Vector2 pressPosition;
    static bool isDragging;
    static int buttonsDown;
    static int buttonsUp;
    static int buttonsHeld;

    /// <summary>The pointer, from the window's top left corner.</summary>
    public static Vector2 Pixel { get; private set; }

    /// <summary>The pointer in the world.</summary>
    public static Vector2 Position => Screen.ToWorld(Pixel);

    /// <summary>Wheel notches of this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Whether the running code was called, however indirectly, by a click.</summary>
    public static bool IsHandlingClick { get; private set; }

    /// <summary>
    /// Each read runs a fresh hit test, flushing layout first, so callers here keep the result in a
    /// local.
    /// </summary>
    public static Node? NodeUnderPointer => HitTest.At(Pixel);
    public static bool IsOverUI => NodeUnderPointer is not null;

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool PointerDown(PointerButton button = PointerButton.Left) => (buttonsDown & Bit(button)) != 0;

    public static bool PointerUp(PointerButton button = PointerButton.Left) => (buttonsUp & Bit(button)) != 0;

    public static bool PointerHeld(PointerButton button = PointerButton.Left) => (buttonsHeld & Bit(button)) != 0;

    /// <summary>
    /// One bit a button: Left is 1, Right 2, Middle 4.
    /// </summary>
    static int Bit(PointerButton button) => 1 << (int)button;

    static void Move(Vector2 pixel)
    {
        // Read before Pixel changes, since Position is worked out from Pixel.
        var before = Position;
        Pixel = pixel;
        var pointer = new PointerEvent(Position, Position - before, pressPosition, NodeUnderPointer);
        // A drag passes null, so the node hovered until then hears that the pointer left.
        Hover(isDragging ? null : HitTest.Handler<IHoverHandler>(pointer.Target));
        if (dragged is null)
            return;
        if (!isDragging)
        {
            // The threshold is scaled from canvas units to world units, in which both positions
            // are.
            if (Vector2.Distance(Position, pressPosition) < DragThreshold * Screen.WorldPerUnit)
                return;
            (isDragging, clicked) = (true, null);
            // A node that takes both press and drag keeps its press until the release; another
            // node's press ends here.
            if (pressed != dragged)
                EndPress(pointer);
            Tell<IDragHandler, PointerEvent>(dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
        }
        Tell<IDragHandler, PointerEvent>(dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    static void Hover(Node? node)
    {
        if (node == hovered)
            return;
        Tell<IHoverHandler, bool>(hovered, false, static (handler, inside) => handler.OnHover(inside));
        hovered = node;
        Tell<IHoverHandler, bool>(hovered, true, static (handler, inside) => handler.OnHover(inside));
    }

    static void Press(PointerButton button)
    {
        // A second press without a release between them first ends the earlier one, with its click
        // or drag.
        if (PointerHeld(button))
            Release(button);
        buttonsDown |= Bit(button);
        buttonsHeld |= Bit(button);
        if (button != PointerButton.Left)
            return;

        var target = NodeUnderPointer;
        pressPosition = Position;
        pressed = HitTest.Handler<IPointerDownHandler>(target);
        clicked = HitTest.Handler<IPointerClickHandler>(target);
        dragged = HitTest.Handler<IDragHandler>(target);
        // With no selectable node under the press this passes null, which deselects the current
        // one.
        Select(HitTest.Handler<ISelectHandler>(target));
        Tell<IPointerDownHandler, PointerEvent>(
            pressed,
            new(Position, default, Position, target),
            static (handler, e) => handler.OnPointerDown(e)
        );
    }

    static void Release(PointerButton button)
    {
        buttonsUp |= Bit(button);
        buttonsHeld &= ~Bit(button);
        if (button != PointerButton.Left)
            return;

        var pointer = new PointerEvent(Position, default, pressPosition, NodeUnderPointer);
        // Taken and cleared before any handler runs. A press that stayed within the threshold has
        // no drag to end.
        var (click, drag) = (clicked, isDragging ? dragged : null);
        (clicked, dragged, isDragging) = (null, null, false);
        EndPress(pointer);
        IsHandlingClick = true;
        // The click counts only if the release resolves to the same click handler node as the
        // press. Tell logs exceptions from handlers, so the flag is still lowered afterwards.
        if (click == HitTest.Handler<IPointerClickHandler>(pointer.Target))
            Tell<IPointerClickHandler, PointerEvent>(click, pointer, static (handler, e) => handler.OnPointerClick(e));
        IsHandlingClick = false;
        Tell<IDragHandler, PointerEvent>(drag, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    static void EndPress(PointerEvent pointer)
    {
        var node = pressed;
        // Cleared first, so that a press hears its end only once.
        pressed = null;
        Tell<IPointerDownHandler, PointerEvent>(node, pointer, static (handler, e) => handler.OnPointerUp(e));
    }

    static void Turn(Vector2 notches)
    {
        // Wheel sums the frame's reports, while the handler gets each one separately.
        Wheel += notches;
        Tell<IWheelHandler, Vector2>(
            HitTest.Handler<IWheelHandler>(NodeUnderPointer),
            notches,
            static (handler, e) => handler.OnWheel(e)
        );
    }
}
