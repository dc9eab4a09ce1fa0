namespace Cardvale.LocalServer.Events;

/// <summary>The baccarat event's exchange for baccarat coins, the event's actions from <see cref="ExchangeStart"/>.</summary>
public sealed record BaccaratTable(ExchangeProduct[] Exchange)
{
    public const string Coin = "baccarat-coin";
    public const uint ExchangeStart = 30;
    public const uint Save = 20;
}

/// <summary>
/// An event's shop: so many of the event's coins for a price in a currency ("gold" or "chip"), as the shop's products
/// from <paramref name="Start"/>.
/// </summary>
public sealed record EventShop(uint Start, string PaidIn, (uint Coins, uint Price)[] Products);

/// <summary>A reward of an event's exchange: its counter of purchases, its price in the event's coins and its limit.</summary>
public sealed record ExchangeProduct(string Name, Season.Reward Reward, uint Price, uint Limit)
{
    /// <summary>
    /// What every event's exchange sells, its counters named after the event: 10,000 chips for 10 coins, a ticket for
    /// 15 (ten at most), 3 diamonds for 30 (five at most) and the event's own decoration for 150, once.
    /// </summary>
    public static ExchangeProduct[] Catalogue(string eventName, Season.Reward decoration) =>
        [
            new($"{eventName}-ex-chip", new("chip", 10_000), 10, 0),
            new($"{eventName}-ex-ticket", new("ticket", 1), 15, 10),
            new($"{eventName}-ex-diamond", new("diamond", 3), 30, 5),
            new($"{eventName}-ex-{decoration.Type}", decoration, 150, 1),
        ];
}
