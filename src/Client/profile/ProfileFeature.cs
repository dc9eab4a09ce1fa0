/*
 * Registers the inventory, name and profile pop-ups with two models, and gives Game a typed
 * property for each model. UIExtendProfile is declared under two names with the same settings, so
 * a change to one entry does not reach the other. The properties keep no copy and ask Model again
 * on each read.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The player's inventory, and anybody's profile with its statistics and the change of name.</summary>
sealed class ProfileFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UIExtendProfile), "ExtendProfile", 20, TOP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIExtendProfile), "GameProfile", 20, TOP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIEditName), 30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIInventoryProfile), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIUserProfile), 20, TOP, Dim | Overlay | TapCloses)
            .Model<NameChanged>(27)
            .Model<InventoryProfile>(30);
}

public sealed partial class Game
{
    public InventoryProfile InventoryProfile => Model<InventoryProfile>();
    public NameChanged NameChanged => Model<NameChanged>();
}
