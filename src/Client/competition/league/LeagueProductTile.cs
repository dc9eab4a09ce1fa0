/*
 * Shows one product of the league shop and sends its purchase. Layout builds the tile, Setup binds
 * it to a product, and SetBuyAmount then updates the day's count and the button as the container
 * passes on new figures. Setup has to come first, since the count is measured against the limit
 * that it stores.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>One league product: the credit, its price and today's purchases of it.</summary>
public sealed class LeagueProductTile : Component
{
    Text _Amount = null!;
    Text _Price = null!;
    Image _PriceIcon = null!;
    Text _Bought = null!;
    Button _Buy = null!;
    uint _Id;
    /// <summary>
    /// A further event name logged when this product is bought; null logs the general shop event
    /// alone.
    /// </summary>
    string? _Firebase;

    public uint LimitToBuy { get; private set; }
    public string Bought => _Bought.Value;
    public bool CanBuy => _Buy.Interactable;

    /// <summary>
    /// A special tile differs in looks alone: a chest picture, more width, another backing and a
    /// badge. Setup treats both kinds alike.
    /// </summary>
    public static Node Layout(bool special) =>
        Template.Build<LeagueProductTile>(tile =>
            Column(
                    Row(
                            Picture(special ? "RewardIcon/league_gold_chest" : "CurrencyIcon/credit", 56),
                            Column(
                                    Words("", 26).OneLine().Tint(Theme.Amber).As(out tile._Amount),
                                    Words("", 19).OneLine().Tint(Theme.Quiet).As(out tile._Bought)
                                )
                                .Gap(0)
                        )
                        .Gap(10),
                    PrimaryButton("")
                        .Named("Buy")
                        .Wide(special ? 240 : 190)
                        .With(
                            Row(
                                    Picture("CurrencyIcon/chip", 28).As(out tile._PriceIcon),
                                    Words("", 22).OneLine().Tint(Theme.OnGold).As(out tile._Price)
                                )
                                .Gap(6)
                                .Centered(Anchor.Center)
                        )
                        .As(out tile._Buy)
                )
                .Named("Product")
                .Gap(8)
                .Pad(12, 10)
                .Wide(special ? LeagueShopContainer.SPECIAL_PRODUCT_WIDTH : 250)
                .Backed(special ? Theme.Chosen : Theme.Plate)
                .With(
                    special
                        ? Badge("", Theme.Ruby)
                            .With(Label("league_shop_best", 18).OneLine())
                            .Named("Badge")
                            .Centered(Anchor.TopRight, -40, 0)
                        : null
                )
        );

    public void Setup(ProductDataWithLimit product, string? firebase)
    {
        var pd = product.pd;
        (_Id, _Firebase, LimitToBuy) = (pd.id, firebase, product.limit);
        Node.Name = $"Product_{pd.id}";
        _Amount.Value = "+" + pd.productAmount.ToString("N0", CultureInfo.InvariantCulture);
        _Price.Value = Helper.ChipText(pd.priceAmount, 4);
        // Gold is the price for GOLD2CREDIT; every other type shows the chip icon.
        _PriceIcon.Sprite = Helper.GetCurrencyIcon(
            pd.type == (uint)ShopProductType.GOLD2CREDIT ? Const.CurrencyType.GOLD : Const.CurrencyType.CHIP
        );
        // Starts at no purchases, until LeagueShopContainer applies the published count.
        SetBuyAmount(0);
        _Buy.Pressable(OnBuy);
    }

    public void SetBuyAmount(uint time)
    {
        _Bought.Value = $"{time}/{LimitToBuy}";
        // With a limit of 3, "2/3" can still be bought and "3/3" can't. A limit of 0 disables the
        // button from the start.
        _Buy.Interactable = time < LimitToBuy;
    }

    /// <summary>
    /// Sends the product's id and leaves the count as it is; the tile changes when SetBuyAmount is
    /// next called.
    /// </summary>
    void OnBuy()
    {
        Helper.LogFirebase("shop_non_iap_pressed");
        if (_Firebase is not null)
            Helper.LogFirebase(_Firebase);
        NetworkHelper.SendTournamentShopPurchase(_Id);
    }
}
