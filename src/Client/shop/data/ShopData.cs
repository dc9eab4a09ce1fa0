namespace Cardvale.Client;

/// <summary>The server's tab number of a product.</summary>
public enum ServerShopTab : uint
{
    GOLD2CHIP = 0,
    CHIP2TICKETDIAMOND = 1,
    COIN2DECOR = 2,
    MAX = 3,
}

/// <summary>Club decoration families.</summary>
public enum ClubProductType : uint
{
    CLUB = 0,
    DIAMOND = 1,
    HEART = 2,
    SPADE = 3,
}

public enum SpecialProductSet : uint
{
    CLUB = 1,
}

/// <summary>One club decoration product, paid with club coins.</summary>
public sealed record SpecialProductDetail(uint productSet, uint productId, uint type, uint cost);

/// <summary>
/// The products that the server sells for in-game currencies, and those of each running event. Only the server's
/// messages fill it; the shop window rebuilds its server tabs whenever it publishes the tabs that have content.
/// </summary>
public sealed class ShopData : IModel
{
    public const int PRODUCT_AMOUNT_PER_TYPE = 3;
    public static readonly uint[] CLUB_PRODUCT_COSTS = [30, 50, 75, 100];

    DelegateReceiver? _Receiver;
    Action<List<uint>>? OnRecvShopContent;

    public List<ShopProductDetail> GoldToChipProductList { get; } = [];
    public List<ShopProductDetail> ChipToTicketDiamondProductList { get; } = [];

    /// <summary>The cost of one unit of what a product type sells, as the product list last told it.</summary>
    public Dictionary<uint, ulong> CostOfOtherProduct { get; } = [];
    public Dictionary<string, List<ShopProductDetail>> EventProductList { get; } = [];
    public Dictionary<uint, List<SpecialProductDetail>> ClubProductList { get; } = [];

    /// <summary>The server tabs that have had content, in the order first seen; it only grows.</summary>
    public List<uint> ValidTab { get; } = [];

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnShopResponeProductList += OnProductList;
        receiver.OnEventProductList += OnEventProductList;
        GenerateSpecialProductData();
    }

    public void Cleanup()
    {
        if (_Receiver is not { } receiver)
            return;
        receiver.OnShopResponeProductList -= OnProductList;
        receiver.OnEventProductList -= OnEventProductList;
        _Receiver = null;
    }

    /// <summary>A listener hears the next change, not the present list.</summary>
    public void RegisterOnRecvShopContent(Action<List<uint>> callback) => OnRecvShopContent += callback;

    public void UnregisterOnRecvShopContent(Action<List<uint>> callback) => OnRecvShopContent -= callback;

    public void OnProductList(ShopProductData[] products, uint[] product_type, ulong[] cost)
    {
        GoldToChipProductList.Clear();
        ChipToTicketDiamondProductList.Clear();
        var tabs = new List<uint>();
        for (var i = 0; i < products.Length; i++)
        {
            var product = products[i];
            if (!tabs.Contains(product.tab))
                tabs.Add(product.tab);
            var detail = new ShopProductDetail((uint)i, product.type, product.productAmount, product.priceAmount);
            if (product.tab == (uint)ServerShopTab.CHIP2TICKETDIAMOND)
                ChipToTicketDiamondProductList.Add(detail);
            else if (product.tab == (uint)ServerShopTab.GOLD2CHIP)
                GoldToChipProductList.Add(detail);
        }
        // The two arrays are the cost of one unit by product type, pair by pair; a pair without its half is dropped.
        CostOfOtherProduct.Clear();
        for (var i = 0; i < Math.Min(product_type.Length, cost.Length); i++)
            CostOfOtherProduct[product_type[i]] = cost[i];
        foreach (var tab in tabs)
            AddTab(tab);
        OnRecvShopContent?.Invoke(ValidTab);
    }

    public void OnEventProductList(EventProduct[] products)
    {
        if (products.Length == 0)
        {
            EventProductList.Clear();
            return;
        }
        foreach (var product in products)
        {
            if (EventProductList.ContainsKey(product.name))
                continue;
            EventProductList[product.name] =
            [
                .. product.products.Select(entry => new ShopProductDetail(
                    entry.id,
                    entry.data.type,
                    entry.data.productAmount,
                    entry.data.priceAmount
                )),
            ];
        }
        AddTab((uint)ServerShopTab.CHIP2TICKETDIAMOND);
        OnRecvShopContent?.Invoke(ValidTab);
    }

    /// <summary>An event has ended: its products go; the tabs stay.</summary>
    public void OnClearEventProductData(string name) => EventProductList.Remove(name);

    void GenerateSpecialProductData()
    {
        ClubProductList.Clear();
        for (var k = 0u; k <= (uint)ClubProductType.SPADE; k++)
        {
            var cost = k < CLUB_PRODUCT_COSTS.Length ? CLUB_PRODUCT_COSTS[k] : 100;
            ClubProductList[k] =
            [
                .. Enumerable
                    .Range(0, PRODUCT_AMOUNT_PER_TYPE)
                    .Select(j => new SpecialProductDetail(
                        (uint)SpecialProductSet.CLUB,
                        k * PRODUCT_AMOUNT_PER_TYPE + (uint)j,
                        k,
                        cost
                    )),
            ];
        }
        AddTab((uint)ServerShopTab.COIN2DECOR);
        OnRecvShopContent?.Invoke(ValidTab);
    }

    void AddTab(uint tab)
    {
        if (!ValidTab.Contains(tab))
            ValidTab.Add(tab);
    }
}
