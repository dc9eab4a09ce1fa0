/*
 * Translates a currency between its kinds of representation: name, enum value, picture, shop tab
 * and sprite, and checks the player's balance. The name table is indexed by the enum's numeric
 * value in both directions, so its order must match CurrencyType. Nothing is cached here; balances
 * are read from the Game instance on each call.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>By <see cref="CurrencyType"/>.</summary>
    static readonly string[] currencyNames =
    [
        "chip",
        "credit",
        "gold",
        "diamond",
        "vip",
        "ticket",
        "club_coin",
        "card_dust",
    ];

    /// <summary>Any name that is not a standing currency is an event's coin.</summary>
    public static CurrencyType GetCurrencyFromName(string currency) =>
        Array.IndexOf(currencyNames, currency) is var index and >= 0 ? (CurrencyType)index : CurrencyType.EVENT_COIN;

    /// <summary>
    /// A value outside the table gives "unknown" instead of throwing. GetCurrencyIcon also builds a
    /// sprite path from this name, so renaming an entry changes which icon is loaded.
    /// </summary>
    public static string GetCurrencyNameFromType(CurrencyType currency) =>
        currencyNames.ElementAtOrDefault((int)currency) ?? "unknown";

    /// <summary>
    /// Currencies without a picture of their own, such as CLUB_COIN, fall back to the chip.
    /// </summary>
    public static ImageCurrencyChip GetCurrencyImgFromType(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.CREDIT => ImageCurrencyChip.CREDIT,
            CurrencyType.GOLD => ImageCurrencyChip.GOLD,
            CurrencyType.DIAMOND => ImageCurrencyChip.DIAMOND,
            CurrencyType.TICKET => ImageCurrencyChip.TICKET,
            CurrencyType.ZOBO_CREDIT => ImageCurrencyChip.ZOBOCOIN,
            _ => ImageCurrencyChip.CHIP,
        };

    public static ShopTabIndex GetShopTabFromType(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.GOLD => ShopTabIndex.GOLD,
            CurrencyType.DIAMOND or CurrencyType.TICKET => ShopTabIndex.CHIP2TICKETDIAMOND,
            _ => ShopTabIndex.CHIP,
        };

    /// <summary>
    /// Only EVENT_COIN uses eventIcon. The last arm takes the path from the name table, so GOLD
    /// loads "CurrencyIcon/gold".
    /// </summary>
    public static Sprite? GetCurrencyIcon(CurrencyType currency, string eventIcon = "") =>
        currency switch
        {
            CurrencyType.VIP => null,
            CurrencyType.ZOBO_CREDIT => LoadSprite("CurrencyIcon/zobo_credit"),
            CurrencyType.LOTTO_TICKET => LoadSprite("CurrencyIcon/lotto_ticket"),
            CurrencyType.EVENT_COIN => LoadSprite("EventIcon/" + eventIcon),
            _ => LoadSprite("CurrencyIcon/" + GetCurrencyNameFromType(currency)),
        };

    /// <summary>
    /// The default icon is tried only when the event's own sprite comes back null.
    /// </summary>
    public static Sprite? GetEventCurrencyIcon(string name) =>
        LoadSprite("EventIcon/" + name) ?? LoadSprite("EventIcon/default");

    /// <summary>Whether the player can pay; never in credits, VIP points or event coins.</summary>
    public static bool CheckEnoughCurrency(CurrencyType currency, long amount_to_check)
    {
        var game = Game.GetInstance();
        long? balance = currency switch
        {
            CurrencyType.CHIP => game.Chip.GetValue(),
            CurrencyType.GOLD => game.Gold.GetValue(),
            CurrencyType.DIAMOND => game.Diamond.GetValue(),
            CurrencyType.TICKET => game.Ticket.GetValue(),
            CurrencyType.CLUB_COIN => game.ClubCoin.GetValue(),
            CurrencyType.CARD_DUST => game.CardDust.GetValue(),
            _ => null,
        };
        // Comparing a null balance gives false, so a currency without a case above fails even for
        // an amount of 0.
        return balance >= amount_to_check;
    }
}
