/*
 * Shows a row of command buttons whose state is set one phase at a time. Each Show method passes
 * ten statuses to ShowButtons, which makes the bar visible and applies them through SetButton. A
 * tap goes the other way, from the button through OnClick to the one handler kept in _OnClick.
 * Since a null status leaves a button alone, the look of some phases depends on the phase shown
 * before.
 */
namespace Cardvale.Client;

/// <summary>The tutorial's own command buttons. They only report which was pressed; the script decides what follows.</summary>
public sealed class TutorialDummyBar : Component
{
    public enum ButtonType
    {
        /// <summary>
        /// No button reports this value; the scene uses it to mean that no press is awaited.
        /// </summary>
        NONE = 0,
        DRAW = 1,
        PICK = 2,
        DISCARD = 3,
        MELD = 4,
        LAYOFF = 5,
        KNOCK = 6,
        UNDO = 7,
        CANCEL = 8,
    }

    public enum ButtonStatus
    {
        HIDE = 0,
        SHOW = 1,
        LOCKED = 2,
    }

    Button _DrawButton = null!;
    Button _PickButton = null!;
    Button _DiscardButton = null!;
    Button _MeldButton = null!;
    Button _LayoffButton = null!;
    Button _HelpMeldButton = null!;
    Button _HelpLayoffButton = null!;
    Button _KnockButton = null!;
    Button _CancelButton = null!;
    Button _UndoButton = null!;

    public Action<ButtonType>? _OnClick;

    /// <summary>
    /// The handler is looked up at each tap, so it may be set or replaced after the buttons are
    /// built. Without one, a tap does nothing.
    /// </summary>
    public void OnClick(ButtonType type) => _OnClick?.Invoke(type);

    public void SetOnClick(Action<ButtonType>? onClick) => _OnClick = onClick;

    /// <summary>
    /// A locked button stays visible but takes no taps, while a hidden one is both inactive and not
    /// interactable.
    /// </summary>
    public static void SetButton(Button button, ButtonStatus status)
    {
        button.Node.Active = status != ButtonStatus.HIDE;
        button.Interactable = status == ButtonStatus.SHOW;
    }

    public void Hide() => Node.Active = false;

    // Each phase sets the buttons in this order: draw, pick, discard, meld, lay off, help meld, help lay off, knock,
    // cancel, undo. A null keeps the button as the previous phase left it.

    public void ShowDrawPhase(bool pickAllow, bool drawAllow) =>
        ShowButtons(Allow(drawAllow), Allow(pickAllow), HIDE, HIDE, HIDE, HIDE, HIDE, HIDE, LOCKED, HIDE);

    /// <summary>
    /// Meld and lay off stay as they were: after ShowMeldPhase(true, false, true) meld is still
    /// open and lay off still locked, while after ShowDrawPhase both remain hidden.
    /// </summary>
    public void ShowPickPhase() => ShowButtons(HIDE, HIDE, HIDE, null, null, HIDE, HIDE, HIDE, LOCKED, HIDE);

    public void ShowMeldPhase(bool meldAllow, bool layoffAllow, bool discardAllow)
    {
        var (meld, layoff, discard) = (Allow(meldAllow), Allow(layoffAllow), Allow(discardAllow));
        ShowButtons(HIDE, HIDE, discard, meld, layoff, HIDE, HIDE, HIDE, HIDE, LOCKED);
    }

    public void ShowHelpPhase(bool meldAllow, bool layoffAllow, bool showUndo)
    {
        var (meld, layoff, undo) = (Allow(meldAllow), Allow(layoffAllow), showUndo ? LOCKED : HIDE);
        ShowButtons(HIDE, HIDE, HIDE, null, null, meld, layoff, HIDE, HIDE, undo);
    }

    /// <summary>
    /// The help buttons keep their state from the phase before, so they are visible here after
    /// ShowHelpPhase but hidden after ShowMeldPhase.
    /// </summary>
    public void ShowKnockPhase() => ShowButtons(HIDE, HIDE, HIDE, HIDE, HIDE, null, null, SHOW, HIDE, LOCKED);

    const ButtonStatus HIDE = ButtonStatus.HIDE;
    const ButtonStatus SHOW = ButtonStatus.SHOW;
    const ButtonStatus LOCKED = ButtonStatus.LOCKED;

    /// <summary>
    /// Needs a status for each of the ten buttons, as a shorter list would be indexed past its end.
    /// </summary>
    void ShowButtons(params ReadOnlySpan<ButtonStatus?> statuses)
    {
        Node.Active = true;
        // This order must match the statuses, not the order on screen, where Layout puts cancel
        // and undo first and pick before draw.
        ReadOnlySpan<Button> buttons =
        [
            _DrawButton,
            _PickButton,
            _DiscardButton,
            _MeldButton,
            _LayoffButton,
            _HelpMeldButton,
            _HelpLayoffButton,
            _KnockButton,
            _CancelButton,
            _UndoButton,
        ];
        for (var i = 0; i < buttons.Length; i++)
            if (statuses[i] is { } status)
                SetButton(buttons[i], status);
    }

    /// <summary>
    /// A move that isn't allowed is locked rather than hidden, so the player still sees its button.
    /// </summary>
    static ButtonStatus Allow(bool allowed) => allowed ? SHOW : LOCKED;

    /// <summary>The buttons are named after their keys, and a locked one is greyed by its face.</summary>
    [Template("Prefabs/UI/TutorialDummyBar")]
    Node Layout()
    {
        // The help buttons are made with the same MELD and LAYOFF types as the plain ones, so a
        // handler can't tell the two apart and either press satisfies a step waiting for that
        // type.
        Node Make(string key, Gradient fill, ButtonType type, out Button button) =>
            ColorButton(key, fill, () => OnClick(type)).As(out button);
        return Row(
                Make("tutorial_bar_cancel", Theme.Plum, ButtonType.CANCEL, out _CancelButton),
                Make("tutorial_bar_undo", Theme.Plum, ButtonType.UNDO, out _UndoButton),
                Make("tutorial_bar_pick", Theme.Jade, ButtonType.PICK, out _PickButton),
                Make("tutorial_bar_draw", Theme.Jade, ButtonType.DRAW, out _DrawButton),
                Make("tutorial_bar_meld", Theme.Jade, ButtonType.MELD, out _MeldButton),
                Make("tutorial_bar_layoff", Theme.Jade, ButtonType.LAYOFF, out _LayoffButton),
                Make("tutorial_bar_help_meld", Theme.Jade, ButtonType.MELD, out _HelpMeldButton),
                Make("tutorial_bar_help_layoff", Theme.Jade, ButtonType.LAYOFF, out _HelpLayoffButton),
                Make("tutorial_bar_discard", Theme.Gold, ButtonType.DISCARD, out _DiscardButton),
                Make("tutorial_bar_knock", Theme.Ruby, ButtonType.KNOCK, out _KnockButton)
            )
            .Named("TutorialDummyBar")
            .Gap(18);
    }
}
