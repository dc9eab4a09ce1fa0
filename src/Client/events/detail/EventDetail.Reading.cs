namespace Cardvale.Client;

// How an event's description is read. Nested structures travel as texts that hold their own YAML or JSON; an entry
// that cannot be read is left out, and a detail without one good entry is absent.
public sealed partial class EventDetail
{
    public static bool TryGetGachaDetail(Yaml args, out GachaDetail detail)
    {
        var costs = Nested(args, "cost_index")
            .Items.Select(ReadCost)
            .OfType<ExchangeCost>()
            .Where(cost => cost is { roll_count: > 0, cost.Length: > 0 })
            .ToArray();
        var pools = Nested(args, "gacha_pool")
            .Items.Where(pool => pool["reward"].IsMapping && pool["reward"].Entries.Count > 0)
            .Select(pool => new GachaPool(pool["boundary"].Or(0u), pool["reward"]))
            .ToArray();
        detail = new(costs, pools);
        return costs.Length > 0 && pools.Length > 0;
    }

    public static bool TryGetMilestoneDetail(Yaml args, out MilestoneDetail detail)
    {
        var steps = Steps(args);
        detail = new(ProgressKey(args), steps);
        return args["expire_time"].Or(0ul) != 0 && steps.Length > 0;
    }

    public static bool TryGetResetMilestoneDetail(Yaml args, out ResetMileDetail detail)
    {
        var conditions = Nested(args, "conditions");
        detail = new(
            ProgressKey(args),
            args["mile_reset_key"].Text,
            [.. args["reset_boost"].Items.Select(boost => boost.Or(0u)).Where(boost => boost > 0)],
            Steps(args),
            new(conditions["dummy_con"].Or(0u), conditions["poker_con"].Or(0u), conditions["rps_con"].Or(0u))
        );
        return args["expire_time"].Or(0ul) != 0 && args.Has("mile_reset_key") && detail.reward.Length > 0;
    }

    static string ProgressKey(Yaml args) =>
        args["mile_progress_key"].Text is { Length: > 0 } key ? key : DEFAULT_EVENT_NAME;

    /// <summary>
    /// The steps in order, without those that have no reward or whose threshold is no higher than the one before, as a
    /// last threshold of 0 would be: such a step could never be told from the one before it.
    /// </summary>
    static MilestoneRewardDetail[] Steps(Yaml args)
    {
        List<MilestoneRewardDetail> steps = [];
        foreach (var step in Nested(args, "reward_detail").Items)
        {
            var milestone = step["milestone"].Or(0u);
            var reward = step["reward"].IsScalar ? step["reward"].Text : step["reward"].ToString();
            if (milestone == 0 || (steps.Count > 0 && milestone <= steps[^1].milestone))
                continue;
            if (RewardList.Parse(reward).Count == 0)
                continue;
            steps.Add(new(milestone, reward));
        }
        return [.. steps];
    }

    static ExchangeCost? ReadCost(Yaml option) =>
        option.IsMapping
            ? new(
                [
                    .. option["cost"]
                        .Items.Select(cost => new GachaCostAmount(cost["name"].Text, cost["amount"].Or(0u)))
                        .Where(cost => cost.name != "" && cost.amount > 0),
                ],
                option["roll_count"].Or(0u)
            )
            : null;

    /// <summary>The event's shop, or null when it has none or no product that can be read.</summary>
    public static EventShopCatalog? ReadShopCatalog(Yaml args)
    {
        var catalog = Nested(args, "catalog");
        EventShopProduct[] products =
        [
            .. catalog["products"]
                .Items.Select(product => new EventShopProduct(
                    product["type"].Or(0u),
                    product["tab"].Or(0u),
                    product["productAmount"].Or(0u),
                    product["priceAmount"].Or(0u)
                ))
                .Where(product => product.productAmount > 0),
        ];
        return products.Length == 0 ? null : new(catalog["starting_index"].Or(0u), products);
    }

    /// <summary>
    /// The event's exchange, or null when it has none, names no currency or has no product that can be read. A
    /// product without a name, a type or an amount is left out.
    /// </summary>
    public static SpecialCatalog? ReadSpecialCatalog(Yaml args)
    {
        var catalog = Nested(args, "special_catalog");
        SpecialProduct[] products =
        [
            .. catalog["products"]
                .Items.Select(product => new SpecialProduct(
                    product["name"].Text,
                    product["type"].Text,
                    product["amount"].Or(0ul),
                    product["price"].Or(0ul),
                    product["limit"].Or(0u)
                ))
                .Where(product => product is { name.Length: > 0, type.Length: > 0, amount: > 0 }),
        ];
        return products.Length == 0 || catalog["currency_used"].Text is not { Length: > 0 } currency
            ? null
            : new(currency, catalog["starting_index"].Or(0u), products);
    }

    /// <summary>A value that is a text holding YAML, read; one that is already a structure, as it is.</summary>
    static Yaml Nested(Yaml args, string key) =>
        args[key] is { IsScalar: true } text ? Yaml.ParseOrMissing(text.Text) : args[key];
}
