namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>The opening of a chest type, or the one of an unknown chest.</summary>
    public static UserChestObject NewUserChestObject(Node parent) =>
        New("Prefabs/UserChest/UserChest", parent).Require<UserChestObject>();

    public static Node NewChestOpenObject(uint type) => NewOrFallback("Prefabs/ChestOpenObject", type, "undefined");
}
