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
public sealed record ExchangeProduct(string Name, Season.Reward Reward, uint Price, uint Limit);
