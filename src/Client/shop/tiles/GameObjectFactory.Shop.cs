namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    const string ProductTemplate = "Prefabs/UI/Product";

    /// <summary>A tile of a store product, named by its id.</summary>
    public static Node NewStoreProduct(Node parent, string productId) => New(ProductTemplate, parent).Named(productId);

    /// <summary>A tile of the gold-for-chips tab: it asks the server for the exchange.</summary>
    public static Node NewShopContent(Node parent, ShopProductDetail product)
    {
        var tile = New(ProductTemplate, parent).Named($"Product_{product.id}");
        var tileObject = tile.Require<ProductObject>();
        var type = (ShopProductType)product.type;
        tileObject.SetProductDetail(Helper.ChipText(product.productAmount));
        tileObject.SetProductPrice(Helper.ChipText(product.priceAmount));
        tileObject.SetProductCurrency(type);
        tileObject.SetProductObjectImageByID(product.id);
        tileObject.SetButtonClick(() =>
        {
            Helper.LogFirebase("shop_non_iap_pressed");
            if (type is ShopProductType.GOLD2CREDIT or ShopProductType.CHIP2CREDIT)
                NetworkHelper.SendTournamentShopPurchase(product.id);
            else
                NetworkHelper.SendShopPurchase(product.id);
        });
        return tile;
    }

    /// <summary>A tile of tickets, diamonds or mascot coins; <paramref name="n"/> counts within its type from 1.</summary>
    public static Node NewOtherShopContent(Node parent, ShopProductDetail product, int n)
    {
        var tile = New(ProductTemplate, parent).Named($"Product_{product.type}_{product.id}");
        var tileObject = tile.Require<ProductObject>();
        var type = (ShopProductType)product.type;
        var kind = type switch
        {
            ShopProductType.CHIP2TICKET => "ticket",
            ShopProductType.CHIP2DIAMOND => "diamond",
            ShopProductType.GOLD2DAILY => "zobocoin",
            _ => "",
        };
        tileObject.SetProductDetail(Helper.ChipText(product.productAmount));
        tileObject.SetProductPrice(Helper.ChipText(product.priceAmount));
        tileObject.SetProductCurrency(type);
        tileObject.SetProductImage(OtherPicture(kind, n));
        tileObject.SetButtonClick(() =>
        {
            Helper.LogFirebase("shop_non_iap_pressed");
            if (type == ShopProductType.GOLD2DAILY)
                Helper.LogFirebase($"buy_zobocoin_{product.productAmount}");
            NetworkHelper.SendShopPurchase(product.id);
        });
        return tile;
    }

    /// <summary>The 30-day ad removal, priced by the store.</summary>
    public static Node NewCloseAdsProduct(Node parent, string productId)
    {
        var tile = NewStoreProduct(parent, productId);
        tile.Require<ProductObject>().SetProductIDAndBindButton(productId);
        tile.Add<CloseAdsProduct>();
        return tile;
    }

    static readonly int[] DiamondHeaps = [1, 2, 3, 6];

    // The heaps grow with the tier; a tier past the last shows the largest.
    static string OtherPicture(string kind, int n) =>
        kind switch
        {
            "ticket" => $"ItemImage/ticket_{Math.Clamp(n, 1, 3)}",
            "diamond" => $"ItemImage/diamond_{DiamondHeaps[Math.Clamp(n, 1, DiamondHeaps.Length) - 1]}",
            _ => "ItemImage/chip_t1",
        };
}
