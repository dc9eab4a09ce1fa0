namespace Cardvale.Client;

/// <summary>What a shop product converts, numbered as on the wire.</summary>
public enum ShopProductType : uint
{
    GOLD2CHIP = 0,
    CHIP2TICKET = 1,
    CHIP2DIAMOND = 2,
    GOLD2CREDIT = 3,
    CHIP2CREDIT = 4,
    NOT_USE = 5,
    GOLD2DAILY = 6,
    CLUB2DECOR = 7,
    GOLD2DECOR = 8,
    MINIGAME = 9,
}

/// <summary>One product of a shop: what it gives and what it costs. Its id is the one that its purchase names.</summary>
public sealed record ShopProductDetail(uint id, uint type, uint productAmount, uint priceAmount);

/// <summary>A product with the number of times the server lets it be bought.</summary>
public sealed record ProductDataWithLimit(ShopProductDetail pd, uint limit);
