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

    /// <summary>The display of an event, or the default display, filled from the event's record.</summary>
    public static EventDisplay NewEventDisplayObject(Node parent, string name, EventInfo? testInfo)
    {
        var display = NewOrFallback("Prefabs/EventDisplay", name, "default", parent).Require<EventDisplay>();
        display.Node.Stretch();
        display.Setup(name, testInfo);
        return display;
    }

    public static MilestoneRewardEntry NewMilestoneRewardEntry(Node parent) =>
        New("Prefabs/MilestoneRewardEntry", parent).Require<MilestoneRewardEntry>();

    /// <summary>The pool view of a gacha event, or the default one.</summary>
    public static GachaDisplay NewGachaDisplayObject(Node parent, string name, GachaPool[] pools)
    {
        var display = NewOrFallback("Prefabs/GachaDisplay", name, "default", parent).Require<GachaDisplay>();
        display.Node.Stretch();
        display.Setup(name, pools);
        return display;
    }

    /// <summary>An icon of the first-generation notification strip, by its handler key.</summary>
    public static Node NewLobbyNotificationIcon(string key) => New($"Prefabs/LobbyNotificationIcons/{key}");

    /// <summary>The gain art of an event's currency, or the default art.</summary>
    public static Node NewEventCurrencyGainObject(Node parent, string name) =>
        NewOrFallback("Prefabs/EventCurrencyGainObject", name, "default", parent);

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
