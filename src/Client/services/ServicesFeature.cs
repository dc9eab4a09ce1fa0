/*
 * Registers the services' windows and models with the game's feature list, and gives Game typed
 * properties through which other code reaches the two models.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The platform's services: the support desk, adverts, the store and the crossed games.</summary>
sealed class ServicesFeature : Feature
{
    /// <summary>
    /// Popups are registered under their class names, so renaming a class also changes the name it
    /// is registered by.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UIContactSupport), 25, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(PreConsentPanel), 10, SCALE_UP, Dim | TapCloses | Sorted)
            .Popup(nameof(UITestPurchase), 2100, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIVideoStandIn), 2100, SCALE_UP, Dim | Overlay)
            .Model<AdsCondition>(60)
            .Model<CrossedGames>(70);
}

public sealed partial class Game
{
    public AdsCondition AdsCondition => Model<AdsCondition>();
    public CrossedGames CrossedGames => Model<CrossedGames>();
}
