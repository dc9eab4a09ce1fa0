using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The egg gacha's windows: the eggs with their prizes and the roll, and the table of chances.</summary>
sealed class GachaFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UIEggGacha), 7, FADE_IN, TapCloses | Sorted)
            .Popup(nameof(UIGachaRate), 30, SCALE_UP, Dim | Overlay | TapCloses);
}
