namespace Cardvale.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>Where the pointer is and how far it has just moved, in world units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Target)
{
    public Vector2 PositionIn(Node node) => node.ToLocal(Position);

    public Vector2 DeltaIn(Node node) => node.ToLocal(Position) - node.ToLocal(Position - Delta);
}

// Presses, clicks and drags are the left button's. An event goes to the nearest node, from the one under the pointer
// upwards, that has a running handler of its kind.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press has ended, or has turned into a drag of something else.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IHoverHandler
{
    void OnHover(bool inside);
}

public interface IWheelHandler
{
    /// <summary>Notches; positive is up and to the right.</summary>
    void OnWheel(Vector2 notches);
}

/// <summary>A node with this handler becomes <see cref="Input.Selected"/> when pressed.</summary>
public interface ISelectHandler
{
    void OnSelect() { }

    void OnDeselect();
}

/// <summary>Hears the keyboard while its node is selected.</summary>
public interface IKeyboardHandler
{
    /// <summary>True takes the key, so that <see cref="Input.KeyDown"/> does not report it.</summary>
    bool OnKey(Key key, Modifiers modifiers);

    void OnText(string text);
}
