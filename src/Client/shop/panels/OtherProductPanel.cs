namespace Cardvale.Client;

/// <summary>
/// A panel that sells one currency of the shop's exchanges, tickets, diamonds or Zobo credit: its name and icons,
/// what it is for, its cost for one, and a buy button for each product of it, which asks the server for the
/// exchange. A type that the panel does not know shows the plain backdrop round only a line that there is nothing to
/// exchange in it, so that it reads neither as a panel that failed to load nor as a large plate kept for nothing.
/// </summary>
public sealed class OtherProductPanel : Component
{
    public const float Width = 3 * ProductObject.Width + 24;

    static readonly Dictionary<ShopProductType, (string Name, string Pay)> Kinds = new()
    {
        [ShopProductType.CHIP2TICKET] = ("ticket", "chip"),
        [ShopProductType.CHIP2DIAMOND] = ("diamond", "chip"),
        [ShopProductType.GOLD2DAILY] = ("zobocoin", "gold"),
    };

    Image _Background = null!;
    Image _NameIcon = null!;
    Image _CurrencyIcon = null!;
    Image _PayIcon = null!;
    DetectTextLang _NameText = null!;
    DetectTextLang _InfoText = null!;
    DetectTextLang _UnitPriceText = null!;
    Node _Nothing = null!;
    Node _Heading = null!;
    Node _About = null!;
    Node _Buttons = null!;

    /// <summary>The name of the currency that a type sells; empty for a type that the panel does not know.</summary>
    public static string GetTypeName(uint type) =>
        Kinds.TryGetValue((ShopProductType)type, out var kind) ? kind.Name : "";

    /// <summary>Shows the currency of a type and answers true; a type without one gets the bare backdrop.</summary>
    public bool TrySetupProductFromType(uint type)
    {
        if (!Kinds.TryGetValue((ShopProductType)type, out var kind))
        {
            _Background.Sprite = Sprites.Get("OtherContentImage/default_bg");
            // The rows of a currency go, and their room with them: the panel stands as high as its one line.
            foreach (var row in (Node[])[_Heading, _About, _Buttons])
                row.Active = false;
            _Nothing.Active = true;
            return false;
        }
        var (name, pay) = kind;
        foreach (var row in (Node[])[_Heading, _About, _Buttons])
            row.Active = true;
        _Nothing.Active = false;
        _Background.Sprite = Sprites.Get($"OtherContentImage/{name}_bg");
        _NameIcon.Sprite = Sprites.Get($"TextItemIcon/{name}");
        _CurrencyIcon.Sprite = Sprites.Get($"CurrencyIcon/{name}");
        _PayIcon.Sprite = Sprites.Get($"TextItemIcon/{pay}");
        _NameText.SetKey($"{name}_name");
        _InfoText.SetKey($"{name}_info");
        var cost = Game.GetInstance().ShopData.CostOfOtherProduct.GetValueOrDefault(type);
        _UnitPriceText.SetKey($"{name}_unit_price", Helper.ChipText(cost));
        return true;
    }

    /// <summary>Labels a buy button with the amount and price of a product and binds it to the exchange.</summary>
    public void SetupButton(Node button, ShopProductDetail productDetail, Sprite? productImage)
    {
        var name = GetTypeName(productDetail.type);
        button.Find("ProductImage")?.Require<Image>().Sprite = productImage;
        button.Find("Label")?.Require<DetectTextLang>().SetKey($"{name}_buy_button", productDetail.productAmount);
        button.Find("PriceButton/Price")?.Require<Text>().Value = Helper.ChipText(productDetail.priceAmount);
        button.Find("PriceButton/PayIcon")?.Require<Image>().Sprite = _PayIcon.Sprite;
        button.Pressable(() =>
        {
            Helper.LogFirebase("shop_non_iap_pressed");
            if (productDetail.type == (uint)ShopProductType.GOLD2DAILY)
                Helper.LogFirebase($"buy_zobocoin_{productDetail.productAmount}");
            NetworkHelper.SendShopPurchase(productDetail.id);
        });
    }

    [Template("Prefabs/UI/OtherProductPanel")]
    Node Layout() =>
        Column(
                Picture(null, 0)
                    .Named("Background")
                    .Stretch()
                    .Set<Image>(image => image.Fit = ImageFit.Cover)
                    .As(out _Background),
                Row(
                        Picture(null, 44).Named("NameIcon").As(out _NameIcon),
                        Heading().Named("Name").OneLine().Outlined().As(out _NameText),
                        Spacer(),
                        Label("", 22).Named("UnitPrice").OneLine().Tint(Theme.Amber).Outlined().As(out _UnitPriceText),
                        Picture(null, 30).Named("PayIcon").As(out _PayIcon)
                    )
                    .Gap(10)
                    .FillWidth()
                    .As(out _Heading),
                Row(
                        Picture(null, 96).Named("CurrencyIcon").As(out _CurrencyIcon),
                        Paragraph("", 21).Named("Info").As(out _InfoText)
                    )
                    .Gap(16)
                    .FillWidth()
                    .As(out _About),
                Row().Named("ButtonPanel").Gap(14).As(out _Buttons),
                Row(Glyph("clock", 30).Tint(Theme.Quiet), Label("shop_exchange_nothing", 24).OneLine())
                    .Named("Nothing")
                    .Gap(12)
                    .Pad(22, 12)
                    .Backed(Theme.Plate with { Radius = Theme.Round })
                    .As(out _Nothing)
                    .Do(nothing => nothing.Active = false)
            )
            .Named("OtherProductPanel")
            .Gap(12)
            .Pad(22, 16)
            .Wide(Width)
            .Clipped(16)
            .Backed(Theme.Plate);

    /// <summary>One buy button of the panel: the product's picture, its amount and its price.</summary>
    [Template("Prefabs/ShopContents/BuyButton")]
    static Node BuyButton() =>
        Column(
                Picture(null, 120, 96).Named("ProductImage"),
                Label("", 21).Named("Label").OneLine(),
                Row(Picture(null, 26).Named("PayIcon"), Words("", 22).Named("Price").OneLine().Tint(Theme.OnGold))
                    .Named("PriceButton")
                    .Gap(6)
                    .Pad(14, 0)
                    .AtLeast(150, 44)
                    .Backed(Theme.ButtonFace(Theme.Gold))
            )
            .Named("BuyButton")
            .Gap(6)
            .Pad(12, 10)
            // Solid, so that the panel's picture stays behind the tile and out of its words.
            .Backed(Theme.Plate)
            .Pressable();
}
