using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The developers' and game masters' tools: the test rooms, the deck builder, the item and currency tools, and the GM panel.</summary>
sealed class DevToolsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup<TestDialog>(10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<TestGuideRoom>(10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<DeckGenerator>(10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UIGMPanel>(11, SCALE_UP, Dim)
            .Popup<DebugItems>(11, SCALE_UP, Dim | TapCloses)
            .Popup<ManageCurrency>(10, SCALE_UP, Dim | Overlay | TapCloses);
}
