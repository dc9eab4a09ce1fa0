/*
 * Asks a yes-or-no question about the tutorial and closes on either button, handing UIManager the
 * action stored for that choice.
 */
namespace Cardvale.Client;

/// <summary>The offer to play a tutorial.</summary>
public sealed class UIOkCancel : UIBase
{
    Action? _OnOK;
    Action? _OnCancel;

    public static UIOkCancel Create() => UIManager.Open<UIOkCancel>();

    /// <summary>
    /// Replaces the stored action. The button is bound to OnOK, which reads the field when pressed,
    /// so this may be called after Create.
    /// </summary>
    public void SetOnOK(Action? onOk) => _OnOK = onOk;

    public void SetOnCancel(Action? onCancel) => _OnCancel = onCancel;

    public void OnOK() => UIManager.CloseUI(Node, _OnOK);

    public void OnCancel() => UIManager.CloseUI(Node, _OnCancel);

    [Template("Prefabs/UI/TutorialConfirm")]
    Node Layout() =>
        Dialog(
            "tutorial_confirm_title",
            null,
            Row(Picture("Mascot/wave", 170, 190), Paragraph("tutorial_confirm_message", 25)).Gap(24).FillWidth(),
            Actions(PlainButton("tutorial_confirm_skip", OnCancel), PrimaryButton("tutorial_confirm_ok", OnOK))
        );
}
