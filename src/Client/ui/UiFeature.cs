using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The windows that every feature uses: dialogs, message boxes, settings, language and the bars.</summary>
sealed class UiFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Panel<LeftPanel>(2, LEFT, Plain)
            .Panel<UIGameOptionButton>(2, NONE, Overlay)
            .Panel<UIGameTopSection>(10, TOP, Overlay)
            .Popup<UIInputField>(30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<LangPanel>(30, SCALE_UP, Dim | Overlay)
            .Popup<UIMSGBox>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIImageMsgBox>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIUsersMSGBox>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIItemMSGBox>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIHelpMSGBox>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIScrollMSGBox>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIOkCancel>(1000, SCALE_UP, Dim | Overlay)
            .Popup<AnimOverlay>("AnimOverlay", 17, SCALE_UP, Dim | TapCloses)
            .Popup<AnimOverlay>("FAnimOverlay", 17, SCALE_UP, Dim)
            .Popup<UISetting>(17, TOP, Dim | Overlay | TapCloses)
            .Popup<UIDialogBox>(500, NONE, Clear | Overlay)
            .Popup<Connecting>(500, NONE, Clear | Overlay)
            .GenericWindow<UIWarning>(20, TOP, Overlay | TapCloses);
}
