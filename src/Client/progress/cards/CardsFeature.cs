using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The card collection: its albums and sets, the card view, mixing, packs and the history of drops.</summary>
sealed class CardsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup<UICardCollection>(8, FADE_IN, Dim | Sorted)
            .Popup<UICardSet>(13, DOWN, Dim | Overlay | TapCloses)
            .Popup<UICardHistory>(13, DOWN, Dim | Overlay | TapCloses)
            .Popup<UICardPackExchange>(13, DOWN, Dim | Overlay | TapCloses)
            .Popup<UICardView>(14, DOWN, Dim | Overlay | TapCloses)
            .Popup<UICardSelectForMix>(13, DOWN, Dim | Overlay)
            .Popup<UIDesynthCard>(1000, SCALE_UP, Dim | Overlay);
}
