/*
 * Turns pointer input into two events, click and special click. Whichever way a press begins, it
 * goes through Press, which records the button and starts the hold routine. The press then ends by
 * a release, by the hold running out or by the control being disabled, and Clear resets the state
 * for the next one.
 */
namespace Cardvale.Client;

/// <summary>A button that tells a short press (click) from a long or secondary-button press (special click).</summary>
public sealed class ButtonEx : Control, IPointerClickHandler
{
    public sealed class ButtonClickedEvent
    {
        event Action? listeners;

        public void AddListener(Action listener) => listeners += listener;

        public void Invoke() => listeners?.Invoke();
    }

    public static float HoldThreshold { get; set; } = 1;

    readonly ButtonClickedEvent m_onClick = new();
    readonly ButtonClickedEvent m_onSpacialClick = new();
    /// <summary>
    /// The button that owns the current press, or null; while it is set, Press ignores other
    /// buttons.
    /// </summary>
    PointerButton? press;
    Routine? holding;

    public ButtonClickedEvent OnClick => m_onClick;
    public ButtonClickedEvent OnSpacialClick => m_onSpacialClick;

    public void Click() => m_onClick.Invoke();

    public void SpacialClick() => m_onSpacialClick.Invoke();

    public void Clear()
    {
        press = null;
        holding?.Stop();
        holding = null;
    }

    // The engine hands presses of the primary button to handlers; the others are read from the input each frame.
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Press(PointerButton.Left);
    }

    protected override void OnUpdate()
    {
        foreach (var button in (ReadOnlySpan<PointerButton>)[PointerButton.Right, PointerButton.Middle])
        {
            // The node under the pointer may be a child such as a label, hence the test for being
            // within this node.
            if (Input.PointerDown(button) && Input.NodeUnderPointer is { } under && under.IsWithin(Node))
                Press(button);
            else if (Input.PointerUp(button) && press == button)
            {
                // A right release counts only over the button, while a middle press has no short
                // action and acts only when held.
                if (button == PointerButton.Right && Input.NodeUnderPointer is { } over && over.IsWithin(Node))
                    SpacialClick();
                Clear();
            }
        }
    }

    void Press(PointerButton button)
    {
        if (!IsUsable || press is not null)
            return;
        press = button;
        holding?.Stop();
        holding = StartRoutine(HoldDetect());
    }

    IEnumerator<Wait> HoldDetect()
    {
        yield return Wait.Seconds(HoldThreshold);
        // Cleared first so that Clear, called below, does not stop the routine from inside itself.
        holding = null;
        SpacialClick();
        Clear();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        // After a long hold Clear has already emptied press, so the release that follows does not
        // also count as a click.
        if (press == PointerButton.Left)
            Click();
        Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
