using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// An event's exchange: the rewards of its special catalogue, bought with the catalogue's currency through the
/// event's actions, in the shop's exchange window. Each tile follows the counter of its purchases.
/// </summary>
public static class EventExchange
{
    /// <summary>The picture of a currency that the exchange gives; other rewards show their own.</summary>
    public static string? GetExchangeCurrencyRewardSprite(Const.CurrencyType type, string eventCoin)
    {
        var address = type switch
        {
            Const.CurrencyType.CHIP => "ItemImage/chip_t1",
            Const.CurrencyType.CREDIT => "ItemImage/credit_2",
            Const.CurrencyType.GOLD => "ItemImage/gold_1",
            Const.CurrencyType.DIAMOND => "ItemImage/diamond_1",
            Const.CurrencyType.VIP => "ItemImage/vip_exp",
            Const.CurrencyType.TICKET => "ItemImage/ticket_1",
            Const.CurrencyType.CLUB_COIN => "ItemImage/club_coin",
            Const.CurrencyType.EVENT_COIN => eventCoin,
            _ => null,
        };
        return address is not null && Sprites.Find(address) is not null ? address : null;
    }

    /// <summary>
    /// One entry per product of the catalogue; buying product i logs <paramref name="logFormat"/> with i + 1 and
    /// sends the event's action <c>starting_index + i</c>.
    /// </summary>
    public static List<ExchangeWindow.ItemEntry> GetItemEntries(
        string eventName,
        SpecialCatalog catalog,
        string logFormat,
        string eventCoinPicture
    )
    {
        var currencies = Game.GetInstance().EventCurrency;
        var paid = Helper.GetCurrencyFromName(catalog.currency_used);
        List<ExchangeWindow.ItemEntry> entries = [];
        foreach (var (i, product) in catalog.products.Index())
        {
            var data = new ShopItem.ItemData(
                product.name,
                product.type,
                (uint)Math.Min(product.amount, uint.MaxValue),
                paid,
                (uint)Math.Min(product.price, uint.MaxValue),
                catalog.currency_used,
                currencies.GetEventCurrency(product.name),
                product.limit
            );
            var picture =
                Helper.GetItemType(product.type) == Const.ItemType.CURRENCY
                    ? GetExchangeCurrencyRewardSprite(Helper.GetCurrencyFromName(product.type), eventCoinPicture)
                    : null;
            var index = (byte)Math.Min(catalog.starting_index + i, byte.MaxValue);
            Subscriber<uint>? follow = null;
            entries.Add(
                new(
                    data,
                    picture,
                    _ =>
                    {
                        Helper.LogFirebase(string.Format(CultureInfo.InvariantCulture, logFormat, i + 1));
                        NetworkHelper.SendDoEvent(eventName, index);
                    },
                    tile =>
                    {
                        follow = tile.UpdateCurrentBuy;
                        currencies.CurrencyDict.Subscribe(product.name, follow);
                    },
                    _ =>
                    {
                        if (follow is not null)
                            currencies.CurrencyDict.Unsubscribe(product.name, follow);
                    }
                )
            );
        }
        return entries;
    }

    /// <summary>Opens the exchange of an event, titled "exchange_reward".</summary>
    public static ExchangeWindow Open(string eventName, SpecialCatalog catalog, string logFormat, string coinPicture) =>
        ExchangeWindow.Create(
            "exchange_reward",
            catalog.currency_used,
            GetItemEntries(eventName, catalog, logFormat, coinPicture)
        );
}
