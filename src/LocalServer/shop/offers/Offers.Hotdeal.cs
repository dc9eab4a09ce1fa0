using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The hot deal: every day until one is bought, eight chip products at more chips than the shop's. The more a player
/// has spent in the store, the smaller the extra; a purchase credits the promised amount.
/// </summary>
public sealed partial class Offers
{
    /// <summary>The extra chips in percent, by the least that a player has spent, highest first.</summary>
    static readonly (uint Baht, long Percent)[] SpendTiers = [(5000, 10), (1000, 20), (1, 30), (0, 50)];

    /// <summary>The chips that each tier's product gives the player in today's deal.</summary>
    long[] Promotions(Player player)
    {
        var baht = Spending.Baht(_service, player);
        var percent = SpendTiers.First(tier => baht >= tier.Baht).Percent;
        return
        [
            .. HotdealTiers.Select(tier =>
                _service.Shop.Products.TryGetValue(HotdealPrefix + tier, out var product)
                    ? product.Chip + product.Chip * percent / 100
                    : 0
            ),
        ];
    }

    void BoughtHotdeal(Player player, StoreProduct product)
    {
        var day = Day(_service.Clock.UnixSeconds);
        var tier = Array.IndexOf(HotdealTiers, product.Id[HotdealPrefix.Length..]);
        if (tier >= 0 && !Taken(player, HotdealKey, day))
        {
            // The spending already holds this purchase, so the extra is read from the spending before it.
            var extra = PromotionBefore(player, product) - product.Chip;
            if (extra > 0)
                _service.Players.Save(player, player.Account with { Chip = player.Chips + extra });
        }
        Take(player, HotdealKey, day);
        Withdraw(player, HotdealKey);
        // An end that has passed stops the lobby's countdown.
        player.Send(ServerMessages.LimitedTimeOffer(0));
    }

    long PromotionBefore(Player player, StoreProduct product)
    {
        var baht = Spending.Baht(_service, player) - Math.Min(product.Baht, Spending.Baht(_service, player));
        var percent = SpendTiers.First(tier => baht >= tier.Baht).Percent;
        return product.Chip + product.Chip * percent / 100;
    }
}
