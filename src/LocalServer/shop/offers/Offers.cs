using System.Globalization;
using Cardvale.LocalServer.Events;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The special offers that the server makes in the lobby, each a lobby notification: help when broke, the day's hot
/// deal, the newcomer's pack for the first three days, the pack that is sold once, and the piggy bank. The store
/// products that they sell are credited by the payment service like any other; an offer is withdrawn once it is
/// bought.
/// </summary>
public sealed partial class Offers
{
    public const string EmergencyKey = "emergency-chip-v3";
    public const string HotdealKey = "hotdeal-v2";
    public const string NewbieKey = "newbie-offer";
    public const string BuyOnceKey = "buyonce-offer";
    public const string PiggybankKey = "piggybank-offer";

    public const string NewbieProduct = StoreProducts.Prefix + "newbie_t4";
    public const string BuyOnceProduct = StoreProducts.Prefix + "buyonce_t8";
    const string HotdealPrefix = StoreProducts.Prefix + "hotdeal_";

    /// <summary>The hot deal's eight tiers, in the order of the notification's promotions.</summary>
    public static readonly string[] HotdealTiers = ["t2", "t3", "t5", "t8", "t9", "t14", "t24", "t45"];

    const long NewbieSeconds = 3 * 24 * 60 * 60;
    const long DaySeconds = 24 * 60 * 60;

    readonly Service _service;
    readonly Notifications _notifications;

    Offers(Service service)
    {
        _service = service;
        _notifications = service.Notifications;
    }

    internal static Offers Register(Service service)
    {
        var offers = new Offers(service);
        service.Lobby.SignedIn += offers.SendPiggybank;
        service.Lobby.SignedIn += offers.SendMinimalShop;
        service.Lobby.Entered += offers.Offer;
        service.Shop.Credited += offers.Bought;
        service.Players.Results += offers.Collect;
        service.Notifications.OnAccept(EmergencyKey, offers.AcceptHelp);
        foreach (var key in (string[])[HotdealKey, NewbieKey, BuyOnceKey])
            service.Notifications.OnAccept(key, player => offers.Withdraw(player, key));
        service.Notifications.OnAccept(MinimalShopKey, offers.AcceptMinimalShop);
        service.Videos.Reward(EmergencyVideoKey, offers.HelpByVideo);
        service.Videos.Reward(MinimalShopVideoKey, offers.WatchedMinimalShop);
        return offers;
    }

    /// <summary>Makes every offer that is due to the player; an offer that stands is not sent again.</summary>
    public void Offer(Player player)
    {
        if (player.IsBot || !player.IsStored)
            return;
        OfferHelp(player);
        var now = _service.Clock.UnixSeconds;
        if (!Taken(player, HotdealKey, Day(now)))
        {
            var end = (Day(now) + 1) * DaySeconds;
            _notifications.Offer(
                player,
                HotdealKey,
                Flow(
                    ("expired", Number(end - now)),
                    ("promotions", $"[{string.Join(", ", Promotions(player).Select(Number))}]")
                )
            );
            // The hot deal is the shop's offer of the day: the lobby counts it down on the shop button and opens the
            // shop on it once, which a newcomer learning the game is spared.
            if (_service.Options.LimitedOffer && player.Account.UnlockState == UnlockState.Complete)
                player.Send(ServerMessages.LimitedTimeOffer((ulong)end));
        }
        var since = Since(player, NewbieKey, now);
        if (since + NewbieSeconds > now && !Bought(player, NewbieProduct))
            _notifications.Offer(player, NewbieKey, Flow(("expire_t", Number(since + NewbieSeconds))));
        if (!Bought(player, BuyOnceProduct))
            _notifications.Offer(player, BuyOnceKey, "{}");
        OfferPiggybank(player);
        OfferMinimalShop(player);
    }

    void Withdraw(Player player, string key) => _notifications.Withdraw(player, key);

    void Bought(Player player, StoreProduct product)
    {
        if (product.Id.StartsWith(HotdealPrefix, StringComparison.Ordinal))
            BoughtHotdeal(player, product);
        else if (product.Id == NewbieProduct)
            Withdraw(player, NewbieKey);
        else if (product.Id == BuyOnceProduct)
            Withdraw(player, BuyOnceKey);
        else if (product.Id is PiggyProduct or PiggyHardHitProduct)
            BreakPiggybank(player, product.Id == PiggyHardHitProduct);
        else if (Array.FindIndex(MinimalShopPacks, pack => pack.Product == product.Id) is var pack and >= 0)
            BoughtMinimalPack(player, MinimalShopPacks[pack].Pics);
    }

    /// <summary>The first time that the player was offered a key, noted now when it is the first.</summary>
    long Since(Player player, string key, long now)
    {
        _service.Database.Execute("INSERT OR IGNORE INTO offer_starts VALUES (?1, ?2, ?3)", player.Id, key, now);
        return _service.Database.Number("SELECT time FROM offer_starts WHERE user_id = ?1 AND key = ?2", player.Id, key)
            ?? now;
    }

    bool Bought(Player player, string product) =>
        _service.Database.Number(
            "SELECT COUNT(*) FROM store_purchases WHERE user_id = ?1 AND product = ?2",
            player.Id,
            product
        ) > 0;

    bool Taken(Player player, string key, long day) =>
        _service.Database.Number(
            "SELECT COUNT(*) FROM offer_taken WHERE user_id = ?1 AND key = ?2 AND day = ?3",
            player.Id,
            key,
            day
        ) > 0;

    void Take(Player player, string key, long day) =>
        _service.Database.Execute("INSERT OR IGNORE INTO offer_taken VALUES (?1, ?2, ?3)", player.Id, key, day);

    static long Day(long unixSeconds) => unixSeconds / DaySeconds;

    static string Number(long value) => Math.Max(value, 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>A notification's arguments as a YAML mapping of numbers and lists of numbers.</summary>
    static string Flow(params (string Key, string Value)[] entries) =>
        "{" + string.Join(", ", entries.Select(entry => $"{entry.Key}: {entry.Value}")) + "}";
}
