using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The developers' and game masters' tools: the test rooms, the deck builder, the item and currency tools, and the GM panel.</summary>
sealed class DevToolsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(TestDialog), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(TestGuideRoom), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(DeckGenerator), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIGMPanel), 11, SCALE_UP, Dim)
            .Popup(nameof(DebugItems), 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(ManageCurrency), 10, SCALE_UP, Dim | Overlay | TapCloses);
}
