/*
 * Registers the shop's windows, models and decoration table with the client. Declare chains the
 * registrations onto the feature list, and the two Game properties fetch by type the models
 * registered there.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The shop: its catalogues, its window, the VIP window and the blocking window of a store purchase.</summary>
sealed class ShopFeature : Feature
{
    /// <summary>
    /// Windows are registered under their class names through nameof, so renaming a class changes
    /// its key too. SpecialOffer has two entries, told apart by a second name. The table's rows are
    /// parsed by DecorProduct.Read and land in the static DecorationShop.Products, which the
    /// decoration tab reads when it makes its tiles.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UIShop), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIVip), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIBlack), 2000, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(EmergencyChip), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(Hotdeal), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(HotdealPopup), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(SpecialOffer), "NewbiePackage", 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(SpecialOffer), "BuyOncePackage", 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UIPiggybank), 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(PiggybankTutorial), 40, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(MinimalShop), 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(ExchangeWindow), 14, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(CurrencyDetails), 15, SCALE_UP, Dim | Overlay | TapCloses)
            .Model<ShopData>(25)
            .Model<Piggybank>(145)
            .Table(
                "Database/decor-products",
                yaml => yaml.List(DecorProduct.Read),
                list => DecorationShop.Products = list
            );
}

public sealed partial class Game
{
    public ShopData ShopData => Model<ShopData>();
    public Piggybank Piggybank => Model<Piggybank>();
}
