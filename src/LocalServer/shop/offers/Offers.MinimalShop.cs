using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The minimal shop: two packs of profile pictures with chips, the second open once the first is owned, and a pack
/// that a video pays. It is offered until the player has bought both packs and watched the video.
/// </summary>
public sealed partial class Offers
{
    public const string MinimalShopKey = "minimal-shop";
    public const string MinimalShopVideoKey = "minimal_shop_ads";
    public const long MinimalShopVideoChip = 200_000;

    /// <summary>The packs in order, with the pictures that each adds.</summary>
    public static readonly (string Product, uint[] Pics)[] MinimalShopPacks =
    [
        (StoreProducts.Prefix + "newbie_t1", [20, 21, 22]),
        (StoreProducts.Prefix + "newbie_t2", [23, 24, 25, 26, 27]),
    ];

    // Kept as taken on day 0, which never comes again.
    const long Forever = 0;
    const string MinimalShopVideoWatched = "minimal-shop-video";

    void SendMinimalShop(Player player) =>
        player.Send(ServerMessages.MinimalAdsWatched(Taken(player, MinimalShopVideoWatched, Forever) ? 1u : 0));

    void OfferMinimalShop(Player player)
    {
        if (Taken(player, MinimalShopKey, Forever))
            return;
        var packages = MinimalShopPacks.Select(pack =>
            "{pics: [" + string.Join(", ", pack.Pics.Select(pic => $"{{equip_id: {Number(pic)}}}")) + "]}"
        );
        _notifications.Offer(player, MinimalShopKey, $"{{packages: [{string.Join(", ", packages)}]}}");
    }

    /// <summary>A pack's pictures, each added once and told to the buyer.</summary>
    void BoughtMinimalPack(Player player, uint[] pics)
    {
        foreach (var pic in pics)
        {
            var owned = _service.Database.Number(
                "SELECT count(*) FROM decorations WHERE user_id = ?1 AND kind = 'pic' AND item_id = ?2",
                player.Id,
                pic
            );
            if (owned > 0)
                continue;
            _service.Database.Execute("INSERT INTO decorations VALUES (?1, 'pic', ?2)", player.Id, pic);
            player.Send(ServerMessages.PicAdd(new EquipmentProperties(pic)));
        }
    }

    void WatchedMinimalShop(Player player)
    {
        if (Taken(player, MinimalShopVideoWatched, Forever))
            return;
        Take(player, MinimalShopVideoWatched, Forever);
        _service.Players.Save(player, player.Account with { Chip = player.Chips + MinimalShopVideoChip });
        SendMinimalShop(player);
    }

    /// <summary>The confirmation counts once everything is taken.</summary>
    void AcceptMinimalShop(Player player)
    {
        var owned = MinimalShopPacks.All(pack => Bought(player, pack.Product));
        if (!owned || !Taken(player, MinimalShopVideoWatched, Forever))
            return;
        Take(player, MinimalShopKey, Forever);
        Withdraw(player, MinimalShopKey);
    }
}
