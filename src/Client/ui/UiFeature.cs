/*
 * Registers the shared windows under the names by which they are opened, each with a number for
 * its order, an opening transition and its traits. InfoPopupHelper relies on the 1000 of the
 * message boxes: it sets its own box to 1001 to stand above them.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The windows that every feature uses: dialogs, message boxes, settings, language and the bars.</summary>
sealed class UiFeature : Feature
{
    /// <summary>
    /// AnimOverlay is entered under two names that differ only in TapCloses. AnimOverlay.Create
    /// picks between them by its skippable argument, so both strings must match the ones used
    /// there.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Panel(nameof(LeftPanel), 2, LEFT, Plain)
            .Panel(nameof(UIGameOptionButton), 2, NONE, Overlay)
            .Panel(nameof(UIGameTopSection), 10, TOP, Overlay)
            .Popup(nameof(UIInputField), 30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(LangPanel), 30, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIMSGBox), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIImageMsgBox), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIUsersMSGBox), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIItemMSGBox), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIHelpMSGBox), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIScrollMSGBox), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIOkCancel), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(AnimOverlay), "AnimOverlay", 17, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(AnimOverlay), "FAnimOverlay", 17, SCALE_UP, Dim)
            .Popup(nameof(UISetting), 17, TOP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIDialogBox), 500, NONE, Clear | Overlay)
            .Popup(nameof(Connecting), 500, NONE, Clear | Overlay)
            .GenericWindow(nameof(UIWarning), 20, TOP, Overlay | TapCloses);
}
