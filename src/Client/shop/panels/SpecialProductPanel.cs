namespace Cardvale.Client;

/// <summary>
/// A panel that sells one family of special products, such as the club's suit emblems for club coins: what the
/// family is, what one costs, and a slot for each product with its picture and buy button. A buy asks the server,
/// whose ordinary messages bring the result.
/// </summary>
public sealed class SpecialProductPanel : Component
{
    const int Slots = 4;

    /// <summary>One product's place: its label, the holders of its picture, and its button.</summary>
    public sealed record SpecialProductProperty(string name, List<Node> template, Node buyButton);

    List<SpecialProductProperty> _Properties = [];
    DetectTextLang _InfoLang = null!;
    DetectTextLang _CostPerUnitLang = null!;

    public IReadOnlyList<SpecialProductProperty> Properties => _Properties;

    /// <summary>An empty list leaves the panel as it is; products beyond the slots are not shown.</summary>
    public void Setup(uint set, uint type, List<SpecialProductDetail> productList)
    {
        if (productList.Count == 0)
            return;
        _InfoLang.SetKey($"special_product_{set}_{type}_info");
        _CostPerUnitLang.SetKey($"product_{set}_unit_price", $"{productList[0].cost:N0}");
        foreach (var (i, slot) in _Properties.Index())
        {
            if (i >= productList.Count)
            {
                slot.buyButton.Active = false;
                continue;
            }
            var product = productList[i];
            slot.buyButton.Active = true;
            slot.buyButton.Pressable(() => SetupButton(product));
            slot.buyButton.Find("PriceButton/Price")?.Require<Text>().Value = $"{product.cost:N0}";
            foreach (var container in slot.template)
                LoadProduct(product.productSet, product.productId, container);
        }
    }

    /// <summary>Puts the product's picture into a holder, in place of the holder's own look.</summary>
    public static void LoadProduct(uint productSet, uint productId, Node container) =>
        Load(productSet, productId, container, grow: false);

    /// <summary>As <see cref="LoadProduct"/>, the picture grown to fill a message box's holder, at most twice.</summary>
    public static void LoadProductToImageMsgBox(uint productSet, uint productId, Node container) =>
        Load(productSet, productId, container, grow: true);

    static void Load(uint productSet, uint productId, Node container, bool grow) =>
        GameObjectFactory.NewSpecialProduct(
            productSet,
            productId,
            picture =>
            {
                if (picture is null)
                    return;
                Helper.InitAndSetParent(picture, container);
                container.Get<Image>()?.Enabled = false;
                var (room, own) = (container.Size, picture.Size);
                if (grow && own.X * own.Y > 0)
                    picture.Scale *= Math.Min(2, room.X * room.Y / (own.X * own.Y));
            },
            container
        );

    /// <summary>The buy of one product: one of it, from its set.</summary>
    public static void SetupButton(SpecialProductDetail product)
    {
        Helper.LogFirebase($"buy_special_product_{product.productSet}_{product.productId}");
        NetworkHelper.SendSpecialShopDo(product.productSet, product.productId, 1);
    }

    [Template("Prefabs/ShopContents/SpecialProductPanel")]
    Node Layout()
    {
        var slots = Enumerable
            .Range(0, Slots)
            .Select(i =>
            {
                var holder = Picture("Products/placeholder", 120).Named("Holder");
                var button = Column(
                        Box("Picture", holder).Sized(132),
                        Row(
                                Picture("CurrencyIcon/club_coin", 26),
                                Words("", 22).Named("Price").OneLine().Tint(Theme.OnGold)
                            )
                            .Named("PriceButton")
                            .Gap(6)
                            .Pad(14, 0)
                            .AtLeast(140, 44)
                            .Backed(Theme.ButtonFace(Theme.Gold))
                    )
                    .Named($"Product{i}")
                    .Gap(8)
                    .Pad(10, 10)
                    .Backed(Theme.Inset)
                    .Pressable();
                return new SpecialProductProperty($"Product{i}", [holder], button);
            })
            .ToList();
        _Properties = slots;
        return Column(
                Row(
                        Picture("CurrencyIcon/club_coin", 44),
                        Paragraph("", 21).Named("Info").As(out _InfoLang),
                        Label("", 22).Named("CostPerUnit").OneLine().Tint(Theme.Amber).As(out _CostPerUnitLang)
                    )
                    .Gap(14)
                    .FillWidth(),
                Row(slots.Select(slot => slot.buyButton)).Named("Products").Gap(14)
            )
            .Named("SpecialProductPanel")
            .Gap(12)
            .Pad(22, 16)
            .Wide(OtherProductPanel.Width)
            .Backed(Theme.Plate);
    }
}
