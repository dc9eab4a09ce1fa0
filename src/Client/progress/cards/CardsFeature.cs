using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The card collection: its albums and sets, the card view, mixing, packs and the history of drops.</summary>
sealed class CardsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UICardCollection), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UICardSet), 13, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(UICardHistory), 13, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(UICardPackExchange), 13, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(UICardView), 14, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(UICardSelectForMix), 13, DOWN, Dim | Overlay)
            .Popup(nameof(UIDesynthCard), 1000, SCALE_UP, Dim | Overlay);
}
