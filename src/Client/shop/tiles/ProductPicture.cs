/*
 * Maps a store product id to a sprite path by its kind prefix, then its tier; ids of no known kind
 * or tier still get a chip picture.
 */
namespace Cardvale.Client;

/// <summary>The picture of a store product, from the kind and tier in its id.</summary>
public static class ProductPicture
{
    static readonly string[] chipTiers = ["t1", "t4", "t10", "t20", "t50", "t60"];

    public static string Of(string productId)
    {
        var name = productId.StartsWith(IAPConfig.PRODUCT_PREFIX, StringComparison.Ordinal)
            ? productId[IAPConfig.PRODUCT_PREFIX.Length..]
            : productId;
        var tier = name[(name.LastIndexOf('_') + 1)..];
        // An unknown tier gives -1, which the gold branch raises to 0: "gold_t10" has index 2 and
        // gives gold_3, "gold_x" gives gold_1.
        var size = Array.IndexOf(chipTiers, tier);
        return name.StartsWith("gold_", StringComparison.Ordinal) ? $"ItemImage/gold_{Math.Max(size, 0) + 1}"
            : name.StartsWith("minigame_ticket", StringComparison.Ordinal) ? "ItemImage/ticket_2"
            : name.StartsWith("disable_ads", StringComparison.Ordinal) ? CloseAdsProduct.Picture
            : size >= 0 ? $"ItemImage/chip_{tier}"
            : "ItemImage/chip_t20";
    }
}
