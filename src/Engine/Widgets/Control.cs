namespace Cardvale.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something that can be pressed. It shades its whole subtree to show its state.</summary>
public abstract class Control : Component, IPointerDownHandler, IHoverHandler
{
    bool hovered;
    bool pressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Interactable, and in no group that is not.</summary>
    public bool IsUsable => Interactable && IsRunning && CanvasGroup.At(Node).Interactable;

    public ControlState State { get; private set; }

    /// <summary>Off for a control that shows its state itself, or not at all, such as a backdrop.</summary>
    public bool ShadesItself { get; set; } = true;

    /// <summary>
    /// Drawn in its own state's shade alone, not in that of the controls round it: a lock laid on a disabled button
    /// stays bright, since it is what tells the player why the button is off.
    /// </summary>
    public bool StandsApart { get; set; }

    public event Action<ControlState>? StateChanged;

    /// <summary>The colour that the control multiplies its subtree by to show its state.</summary>
    public Color Shade =>
        (ShadesItself ? State : ControlState.Normal) switch
        {
            ControlState.Hovered => new(0.9f, 0.9f, 0.93f),
            ControlState.Pressed => new(0.74f, 0.74f, 0.8f),
            ControlState.Disabled => new(0.55f, 0.53f, 0.65f, 0.8f),
            _ => Color.White,
        };

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        pressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        pressed = false;
        Refresh();
    }

    public void OnHover(bool inside)
    {
        hovered = inside;
        Refresh();
    }

    protected override void OnDisable()
    {
        (hovered, pressed) = (false, false);
        Refresh();
    }

    void Refresh()
    {
        var state =
            !Interactable ? ControlState.Disabled
            : pressed ? ControlState.Pressed
            : hovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;
        State = state;
        if (ShadesItself)
            Screen.Invalidate(Node);
        StateChanged?.Invoke(state);
    }
}
