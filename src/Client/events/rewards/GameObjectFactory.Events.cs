namespace Cardvale.Client;

// The result scenes and the reward cards and tiles that they show.
public static partial class GameObjectFactory
{
    /// <summary>The result scene of a key, or the default scene.</summary>
    public static RewardResult NewGachaResultObject(Node parent, string key) =>
        NewOrFallback("Prefabs/GachaResult", key, "default", parent).Require<RewardResult>();

    /// <summary>The reward card of a result name, or the default card.</summary>
    public static EggReward NewEventRewardObject(Node parent, string name) =>
        NewOrFallback("Prefabs/GachaResult/Reward", name, "default", parent).GetInChildren<EggReward>()!;

    public static RewardDisplay NewRewardDisplay(Node parent, DataStruct.Equipment equipment)
    {
        var tile = New("Prefabs/RewardDisplay", parent).Require<RewardDisplay>();
        tile.Setup(equipment);
        return tile;
    }

    public static RewardDisplay NewRewardDisplay(Node parent, string type, ulong amount) =>
        NewRewardDisplay(parent, type, amount, type, amount);

    public static RewardDisplay NewRewardDisplay(
        Node parent,
        string type,
        ulong amount,
        string replaceType,
        ulong replaceAmount
    )
    {
        var tile = New("Prefabs/RewardDisplay", parent).Require<RewardDisplay>();
        tile.Setup(type, amount, replaceType, replaceAmount);
        return tile;
    }
}
