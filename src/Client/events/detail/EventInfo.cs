namespace Cardvale.Client;

public enum EventUIType
{
    FULLSCREEN = 0,
    OVERLAY = 1,
}

/// <summary>
/// A time-limited event as a lobby notification describes it. The end is in Unix milliseconds; the details that the
/// description carries are kept, the others are null.
/// </summary>
public sealed record EventInfo(
    string name,
    EventUIType uiType,
    ulong expireTime,
    GachaDetail? gachaDetail = null,
    MilestoneDetail? milestoneDetail = null,
    ResetMileDetail? resetMileDetail = null,
    EventShopCatalog? catalog = null,
    SpecialCatalog? specialCatalog = null
)
{
    public bool HasDetail => gachaDetail is not null || milestoneDetail is not null || resetMileDetail is not null;
}

/// <summary>A product of an event's shop: so many of the event's coins for a price in gold.</summary>
public sealed record EventShopProduct(uint type, uint tab, uint productAmount, uint priceAmount);

/// <summary>An event's shop; its product i is bought as the shop's product <c>starting_index + i</c>.</summary>
public sealed record EventShopCatalog(uint starting_index, EventShopProduct[] products);

/// <summary>
/// A reward of an event's exchange: its name, which is also the counter of its purchases, what it gives, its price and
/// its limit (0 for none).
/// </summary>
public sealed record SpecialProduct(string name, string type, ulong amount, ulong price, uint limit);

/// <summary>An event's exchange, paid in <c>currency_used</c>; its product i is the event's action <c>starting_index + i</c>.</summary>
public sealed record SpecialCatalog(string currency_used, uint starting_index, SpecialProduct[] products);

/// <summary>One step of a milestone event: the points of the event's own currency that reach it, and its reward list.</summary>
public sealed record MilestoneRewardDetail(uint milestone, string reward);

/// <summary>The steps of a milestone event; the currency under the progress key counts the steps received.</summary>
public sealed record MilestoneDetail(string progressKey, MilestoneRewardDetail[] reward);

/// <summary>What a game must have for it to count towards a daily event: the least stake of each game.</summary>
public sealed record MilestoneConditions(uint dummy_con, uint poker_con, uint rps_con);

/// <summary>
/// Milestones that begin again once all are received: the reset key counts the rounds, and each round multiplies the
/// rewards by its boost, the last boost serving every later round.
/// </summary>
public sealed record ResetMileDetail(
    string progressKey,
    string resetKey,
    uint[] mileResetBoost,
    MilestoneRewardDetail[] reward,
    MilestoneConditions conditions
)
{
    public uint Boost(uint resets) =>
        mileResetBoost.Length == 0 ? 1 : mileResetBoost[Math.Min((int)resets, mileResetBoost.Length - 1)];
}

/// <summary>One price of a roll option, in a currency named as the event currencies are.</summary>
public sealed record GachaCostAmount(string name, uint amount);

/// <summary>A roll option: what it costs and how many rolls it buys.</summary>
public sealed record ExchangeCost(GachaCostAmount[] cost, uint roll_count);

/// <summary>One prize of a gacha's pool, as one entry of a reward list, with the boundary of its chance.</summary>
public sealed record GachaPool(uint boundary, Yaml reward);

public sealed record GachaDetail(ExchangeCost[] cost, GachaPool[] pools);
