namespace Cardvale.Client;

/// <summary>A reward's picture and amount as a tile in a message box's grid.</summary>
public static class RewardIcon
{
    public const float Width = 132;
    public const float Height = 128;

    /// <summary>Any reward by its kind; for a decoration or a card the amount is its id.</summary>
    public static Node Of(string kind, ulong amount) =>
        kind switch
        {
            "card" => GameObjectFactory.NewTextCardObject((uint)amount),
            "hat" or "frame" or "trinket" or "banner" or "pic" => GameObjectFactory.NewTextEquipmentObject(
                kind,
                (uint)amount
            ),
            _ => GameObjectFactory.NewTextItemObject(kind, $"{amount}"),
        };

    public static Node AsTile(Node icon) => icon.Pad(6).Backed(Theme.Inset);

    /// <summary>A tile whose narrow sides leave a long name the plate's width, in two lines.</summary>
    public static Node AsNamedTile(Node icon) => icon.Pad(2, 6).Backed(Theme.Inset);
}
