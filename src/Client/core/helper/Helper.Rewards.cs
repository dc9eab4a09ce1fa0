/*
 * Classifies rewards by their type string and turns them into text keys, counts, sprites and
 * ownership answers. GetEquipmentTypeFromString is the root: GetItemType, ItemKey and RewardToUnit
 * all branch on its result, so a new equipment string must be added there first. For equipment the
 * number that comes with a reward is an id rather than a quantity, and this is why names, counts
 * and amounts are worked out differently for it.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>
    /// Searched in this order by GetRewardSprite, so if two folders hold the same name, the earlier
    /// one wins.
    /// </summary>
    static readonly string[] rewardFolders =
    [
        "RandomRewards/",
        "GachaRewards/",
        "TextItemIcon/",
        "CurrencyIcon/",
        "EventIcon/",
    ];

    /// <summary>
    /// Equipment is tested first, so "card" is EQUIPMENT while "chest_card" is CHEST. Any unknown
    /// string ends as CURRENCY, with no error.
    /// </summary>
    public static ItemType GetItemType(string type) =>
        GetEquipmentTypeFromString(type) != EquipmentType.NONE ? ItemType.EQUIPMENT
        : type is "chest" or "chest_card" ? ItemType.CHEST
        : ItemType.CURRENCY;

    /// <summary>
    /// The match is exact and case-sensitive. NONE is the signal for "not equipment" that the other
    /// methods test for.
    /// </summary>
    public static EquipmentType GetEquipmentTypeFromString(string type) =>
        type switch
        {
            "frame" => EquipmentType.FRAME,
            "hat" => EquipmentType.HAT,
            "pic" => EquipmentType.PIC,
            "trinket" => EquipmentType.TRINKET,
            "banner" => EquipmentType.BANNER,
            "card" => EquipmentType.CARD,
            _ => EquipmentType.NONE,
        };

    /// <summary>Whether the player has that piece of equipment; cards do not count.</summary>
    public static bool CheckOwned(EquipmentType type, uint id)
    {
        var inventory = Game.GetInstance().InventoryProfile;
        // CARD and NONE fall to the empty list, so the answer for them is false whatever the id.
        var owned = type switch
        {
            EquipmentType.FRAME => inventory.FrameList,
            EquipmentType.HAT => inventory.HatList,
            EquipmentType.PIC => inventory.PicList,
            EquipmentType.TRINKET => inventory.TrinketList,
            EquipmentType.BANNER => inventory.BannerList,
            _ => [],
        };
        return owned.Contains(id);
    }

    /// <summary>The text key of the reward's name.</summary>
    public static string RewardToName(ChestReward reward) =>
        ItemKey(reward.reward_type, reward.amount) ?? reward.reward_type + "_name";

    /// <summary>For equipment and cards the amount is an id, and the count is one.</summary>
    public static uint RewardToCount(ChestReward reward) =>
        GetItemType(reward.reward_type) == ItemType.EQUIPMENT ? 1 : reward.amount;

    /// <summary>The text key of the reward's unit.</summary>
    public static string RewardToUnit(ChestReward reward) =>
        GetEquipmentTypeFromString(reward.reward_type) is EquipmentType.NONE or EquipmentType.CARD
            ? reward.reward_type + "_unit"
            : "equipment_unit";

    /// <summary>
    /// Equipment gets a key that already holds its id and takes no parameters; other types get an
    /// amount key with the formatted number as its parameter. So "hat" with 12 gives "hat_12", and
    /// "chip" with 1500 gives "chip_amount" plus the text made from 1500.
    /// </summary>
    public static DataStruct.LocalizeText GetItemTypeToName(string itemType, long amount) =>
        ItemKey(itemType, amount) is { } key
            ? new(key)
            : new(itemType + "_amount", [AddCommaToNumberString($"{amount}")]);

    /// <summary>
    /// The assignment runs before the test, so hash is set even when the result is false; only a
    /// mapping counts as success.
    /// </summary>
    public static bool TryGetRewardParamHash(string? reward, out Yaml hash) =>
        (hash = Yaml.ParseOrMissing(reward)).IsMapping;

    /// <summary>
    /// The query is lazy, so loading stops at the first folder that has the picture. Misses on the
    /// way are not logged, as no message is passed. The result is null only if the "undefined"
    /// picture is missing too.
    /// </summary>
    public static Sprite? GetRewardSprite(string rewardType) =>
        rewardFolders.Select(folder => LoadSprite(folder + rewardType)).FirstOrDefault(sprite => sprite is not null)
        ?? LoadSprite("GachaRewards/undefined");

    /// <summary>
    /// Uses the keys alone, as reward types; the amounts are ignored. Each key keeps its place in
    /// the list, even where its sprite is null.
    /// </summary>
    public static List<Sprite?> GetRewardSpritesFromHash(Yaml hash) => [.. hash.Entries.Keys.Select(GetRewardSprite)];

    /// <summary>A picture that grows with the amount; empty for a reward that has none.</summary>
    public static string GetRewardPath(RewardAmount reward) =>
        (reward.reward, reward.amount) switch
        {
            ("chip", < 100_000) => "ItemImage/chip_t1",
            ("chip", < 1_000_000) => "ItemImage/chip_t4",
            ("chip", < 10_000_000) => "ItemImage/chip_t10",
            ("chip", < 100_000_000) => "ItemImage/chip_t20",
            ("chip", < 1_000_000_000) => "ItemImage/chip_t50",
            ("chip", _) => "ItemImage/chip_t60",
            ("ticket", < 5) => "ItemImage/ticket_1",
            ("ticket", < 10) => "ItemImage/ticket_2",
            ("ticket", _) => "ItemImage/ticket_3",
            ("diamond", < 50) => "ItemImage/diamond_1",
            ("diamond", < 100) => "ItemImage/diamond_2",
            ("diamond", _) => "ItemImage/diamond_3",
            ("gold", < 5) => "ItemImage/gold_1",
            ("gold", < 10) => "ItemImage/gold_2",
            ("gold", < 20) => "ItemImage/gold_3",
            ("gold", < 40) => "ItemImage/gold_4",
            ("gold", < 80) => "ItemImage/gold_5",
            ("gold", _) => "ItemImage/gold_6",
            ("vip", _) => "ItemImage/vip_exp",
            _ => "",
        };

    /// <summary>
    /// Null tells the callers to build their own key from the type. Cards have a prefix of their
    /// own: "card" with 7 gives "card_collection_7", but "frame" with 7 gives "frame_7".
    /// </summary>
    static string? ItemKey(string type, long id) =>
        GetEquipmentTypeFromString(type) switch
        {
            EquipmentType.NONE => null,
            EquipmentType.CARD => $"card_collection_{id}",
            _ => $"{type}_{id}",
        };
}
