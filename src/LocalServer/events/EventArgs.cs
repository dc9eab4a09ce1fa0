/*
 * Describes a running event to the client as one JSON object. `Of` writes the fields common to
 * most events, adds those of the plan's kind, then a shop if the plan has one. Helpers turn most
 * nested parts into text first, so they arrive as strings to be parsed again. No state is kept:
 * everything comes from the run and the static tables of `EventPlan`.
 */
using System.Text.Json.Nodes;

namespace Cardvale.LocalServer.Events;

/// <summary>
/// The argument of an event's notification: a YAML mapping (written as JSON, which YAML reads), whose nested parts
/// are texts that hold their own documents, as the client reads them.
/// </summary>
public static class EventArgs
{
    /// <summary>
    /// The index stops at the table's last entry: 0, 1 and 2 resets give 1, 2 and 3, and 7 resets
    /// still give 3.
    /// </summary>
    public static uint Boost(uint resets) => EventPlan.Boosts[Math.Min((int)resets, EventPlan.Boosts.Length - 1)];

    public static string Of(EventRun run)
    {
        var plan = run.Plan;
        // Returns before the common fields and the shop are added, so a special event sends its
        // end and nothing else.
        if (plan.Kind == EventKind.Special)
            return new JsonObject { ["expired"] = run.End.ToUnixTimeMilliseconds() }.ToJsonString();
        var args = new JsonObject
        {
            ["event_name"] = plan.Name,
            ["ui_type"] = 0,
            // The anniversary's and the team events' windows need no detail: their tables are the game's own.
            ["need_info"] = plan.Kind is EventKind.TwoYear or EventKind.Team or EventKind.Vote ? 0 : 1,
            ["expire_time"] = run.End.ToUnixTimeMilliseconds(),
        };
        // Kinds without a case here, such as Team and Vote, go out with the common fields alone.
        switch (plan.Kind)
        {
            case EventKind.Milestone:
                args["mile_progress_key"] = plan.ProgressKey;
                args["reward_detail"] = Steps(plan);
                break;
            case EventKind.Daily:
                args["mile_progress_key"] = plan.ProgressKey;
                args["mile_reset_key"] = plan.ResetKey;
                args["reward_detail"] = Steps(plan);
                // Unlike its neighbours this is a real array, not text.
                args["reset_boost"] = new JsonArray([.. EventPlan.Boosts.Select(boost => JsonValue.Create(boost))]);
                args["conditions"] = new JsonObject
                {
                    ["dummy_con"] = Coins(PlayedGames.Dummy),
                    ["poker_con"] = Coins(PlayedGames.Poker),
                    ["rps_con"] = Coins(PlayedGames.Rps),
                }.ToJsonString();
                break;
            case EventKind.Gacha:
                // A price covers the whole option: 45 points for 10 rolls, not 45 each.
                args["cost_index"] = new JsonArray([
                    .. plan.Rolls.Select(option => new JsonObject
                    {
                        ["cost"] = new JsonArray(new JsonObject { ["name"] = plan.Name, ["amount"] = option.Price }),
                        ["roll_count"] = option.Rolls,
                    }),
                ]).ToJsonString();
                // Each boundary is the prize's own chance, not a running total: 500, 300, 150 and
                // so on. The clone is needed because a JSON node can have only one parent, and the
                // parsed reward already belongs to its array.
                args["gacha_pool"] = new JsonArray([
                    .. plan.Prizes.Select(prize => new JsonObject
                    {
                        ["boundary"] = prize.PerMille,
                        ["reward"] = JsonNode.Parse(Rewards.Text([prize.Prize]))![0]!.DeepClone(),
                    }),
                ]).ToJsonString();
                break;
            case EventKind.Splash:
                args["special_catalog"] = Exchange(plan.Currency, SplashPass.ExchangeStart, plan.Splash!.Exchange);
                break;
            case EventKind.Baccarat:
                // Priced in the coins that the game pays out, not in those staked.
                args["special_catalog"] = Exchange(
                    BaccaratTable.Coin,
                    BaccaratTable.ExchangeStart,
                    plan.Table!.Exchange
                );
                break;
        }
        // Depends on the plan, not its kind: a gacha and the baccarat event both have one.
        // Products carry no number, so their order matters: from 210, the third is 212.
        if (plan.Shop is { } shop)
            args["catalog"] = new JsonObject
            {
                ["starting_index"] = shop.Start,
                ["products"] = new JsonArray([
                    .. shop.Products.Select(product => new JsonObject
                    {
                        ["type"] = 0,
                        ["tab"] = 0,
                        ["productAmount"] = product.Coins,
                        ["priceAmount"] = product.Price,
                    }),
                ]),
            }.ToJsonString();
        return args.ToJsonString();
    }

    // An event's exchange, bought with a currency of the event: product i is the action start + i.
    private static string Exchange(string currency, uint start, ExchangeProduct[] products) =>
        new JsonObject
        {
            ["currency_used"] = currency,
            ["starting_index"] = start,
            ["products"] = new JsonArray([
                .. products.Select(product => new JsonObject
                {
                    ["name"] = product.Name,
                    ["type"] = product.Reward.Type,
                    ["amount"] = product.Reward.Amount,
                    ["price"] = product.Price,
                    ["limit"] = product.Limit,
                }),
            ]),
        }.ToJsonString();

    /// <summary>
    /// A game missing from the table gives 0, as `Find` then returns a default pair.
    /// </summary>
    private static uint Coins(PlayedGames game) => Array.Find(EventPlan.DailyCoins, coins => coins.Game == game).Coins;

    /// <summary>
    /// Rewards are text inside this text, in the plan's unboosted amounts.
    /// </summary>
    private static string Steps(EventPlan plan) =>
        new JsonArray([
            .. plan.Steps.Select(step => new JsonObject
            {
                ["milestone"] = step.Points,
                ["reward"] = Rewards.Text(step.Rewards),
            }),
        ]).ToJsonString();
}
