namespace Cardvale.Client;

/// <summary>The player's inventory.</summary>
sealed class ProfileFeature : Feature
{
    public override void Declare(FeatureList add) => add.Model<InventoryProfile>(30);
}

public sealed partial class Game
{
    public InventoryProfile InventoryProfile => Model<InventoryProfile>();
}
