/*
 * Holds a two-state look and an action code for a button. A click runs Toggle, which hands the
 * code to the delegate in the receiver and leaves the look as it is. The owner sets that delegate
 * through GetButtonReceiver and changes the look with SetToggleStatus, which recolours the graphic
 * and swaps the caption.
 */
namespace Cardvale.Client;

/// <summary>What a <see cref="ToggleButton"/> reports to.</summary>
public sealed class ToggleButtonDelegateReceiver
{
    public delegate void ButtonToggled(PokerActionCode code);

    public ButtonToggled? onButtonToggle;
}

/// <summary>A button with a pressed look. A click only reports its action: the owner decides on the look.</summary>
public sealed class ToggleButton : Component
{
    readonly ToggleButtonDelegateReceiver _receiver = new();
    bool _isToggled;
    PokerActionCode _actionResult;

    public int index { get; set; } = -1;
    public string textPressed { get; set; } = "";
    public string textNormal { get; set; } = "";
    public string currentText { get; private set; } = "";
    public Color colorNormal { get; set; } = Color.White;
    public Color colorPressed { get; set; } = Color.Gray;

    Text? Label => Node.GetInChildren<Text>();

    public bool GetToggleStatus() => _isToggled;

    public void SetToggleStatus(bool isToggled)
    {
        _isToggled = isToggled;
        RefreshButtonSprite();
    }

    public void ResetButton() => SetToggleStatus(false);

    public void RefreshButtonSprite()
    {
        Node.GetInChildren<Graphic>()?.Color = _isToggled ? colorPressed : colorNormal;
        SetText(_isToggled ? textPressed : textNormal);
    }

    /// <summary>
    /// An empty text leaves the caption as it stands, so a button without textNormal or textPressed
    /// keeps its label when its state changes.
    /// </summary>
    public void SetText(string displayText)
    {
        if (displayText == "")
            return;
        currentText = displayText;
        Label?.Value = displayText;
    }

    public void Toggle() => _receiver.onButtonToggle?.Invoke(_actionResult);

    public void SetActionResult(PokerActionCode code) => _actionResult = code;

    public PokerActionCode GetActionResult() => _actionResult;

    public ToggleButtonDelegateReceiver GetButtonReceiver() => _receiver;

    protected override void OnCreate() => Node.Get<Button>()?.Pressable(Toggle);

    /// <summary>
    /// Reads the label as it stands at start, so that currentText also holds a caption that never
    /// went through SetText.
    /// </summary>
    protected override void OnStart() => currentText = Label?.Value ?? "";
}
