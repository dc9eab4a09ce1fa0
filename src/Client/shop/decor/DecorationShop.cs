namespace Cardvale.Client;

/// <summary>One decoration for sale, from the table that the server sells it by.</summary>
public sealed record DecorProduct(string kind, uint id, uint gold)
{
    public string NameKey => $"{kind}_{id}";

    public static DecorProduct Read(Yaml yaml) =>
        new(yaml["kind"].Text, yaml["id"].As<uint>(), yaml["gold"].As<uint>());
}

/// <summary>
/// The shop's decoration tab: every decoration of the table with its price in gold; one the player owns is marked
/// and cannot be bought again. A purchase is one request; the server's new item marks it.
/// </summary>
public sealed class DecorationShop : Component
{
    public static IReadOnlyList<DecorProduct> Products { get; set; } = [];

    static InventoryProfile Inventory => Game.GetInstance().InventoryProfile;

    readonly List<(DecorProduct Product, Node Tile)> tiles = [];

    /// <summary>Fills a tab's container with the products' tiles.</summary>
    public static void Fill(Node container)
    {
        var shop = container.Get<DecorationShop>() ?? container.Add<DecorationShop>();
        shop.Build();
    }

    public static bool Owns(DecorProduct product) =>
        (
            product.kind switch
            {
                "hat" => Inventory.HatList,
                "frame" => Inventory.FrameList,
                "trinket" => Inventory.TrinketList,
                "pic" => Inventory.PicList,
                _ => Inventory.BannerList,
            }
        ).Contains(product.id);

    void Build()
    {
        Node.DestroyChildren();
        tiles.Clear();
        foreach (var product in Products)
            tiles.Add((product, Tile(product).SetParent(Node)));
        Refresh();
    }

    protected override void OnCreate() => Inventory.AddOnRecvItem(Refresh);

    protected override void OnDestroy() => Inventory.RemoveOnRecvItem(Refresh);

    void Refresh()
    {
        foreach (var (product, tile) in tiles)
        {
            var owned = Owns(product);
            tile["BuyButton"].Require<Button>().Interactable = !owned;
            tile["Owned"].Active = owned;
            tile["BuyButton"].Active = !owned;
        }
    }

    static Node Tile(DecorProduct product)
    {
        var picture = Box("Picture").Sized(ProductObject.Width - 20, 100);
        Action<uint, Action<Node>, IDestroyable?[]> make = product.kind switch
        {
            "hat" => GameObjectFactory.NewPortraitHat,
            "frame" => GameObjectFactory.NewPortraitFrame,
            "trinket" => GameObjectFactory.NewPortraitTrinket,
            "pic" => GameObjectFactory.NewPic,
            _ => GameObjectFactory.NewBanner,
        };
        make(product.id, item => item.At(Anchor.Center).SetParent(picture), [picture]);
        return Column(
                Label(product.NameKey, 22).OneLine().High(36),
                picture,
                Row(Label("shop_decor_owned", 22).OneLine().Tint(Theme.Good)).Named("Owned").High(52).Hidden(),
                Row(Picture("CurrencyIcon/gold", 30), Words($"{product.gold:N0}", 24).OneLine().Tint(Theme.OnGold))
                    .Gap(6)
                    .Pad(16, 0)
                    .AtLeast(180, 52)
                    .Backed(Theme.ButtonFace(Theme.Gold))
                    .Pressable(() =>
                    {
                        Helper.LogFirebase("shop_non_iap_pressed");
                        NetworkHelper.SendShopItemPurchase(product.kind, product.id);
                    })
                    .Named("BuyButton")
            )
            .Named(product.NameKey)
            .Gap(4)
            .Pad(10, 10)
            .Sized(ProductObject.Width, ProductObject.Height)
            .Backed(Theme.Plate);
    }
}
