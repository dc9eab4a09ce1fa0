namespace Cardvale.Client;

/// <summary>One decoration for sale, from the table that the server sells it by, with the styles it is listed under.</summary>
public sealed record DecorProduct(string kind, uint id, uint gold, DecorationShop.Tag[] tags)
{
    public string NameKey => $"{kind}_{id}";

    public static DecorProduct Read(Yaml yaml) =>
        new(
            yaml["kind"].Text,
            yaml["id"].As<uint>(),
            yaml["gold"].As<uint>(),
            yaml["tags"].List(tag => Enum.Parse<DecorationShop.Tag>(tag.Text, ignoreCase: true))
        );
}

/// <summary>
/// The shop's decoration tab: the decorations of the table with their price in gold, one style at a time, each style a
/// button shown once a decoration carries it. One the player owns is marked, goes to the end of the list and cannot be
/// bought again. A purchase is one request; the server's new item marks it.
/// </summary>
public sealed class DecorationShop : Component
{
    public enum Tag
    {
        ALL = 0,
        CUTE = 1,
        COOL = 2,
        HIP = 3,
        SPORTY = 4,
        LUCKY = 5,
        NATURE = 6,
        OLD = 100,
        CLUB = 101,
    }

    /// <summary>Each style's button, in the bar's order, and the tint of its decorations; All has none.</summary>
    static readonly (Tag Tag, string? Tint)[] styles =
    [
        (Tag.ALL, null),
        (Tag.CUTE, "#5a2160"),
        (Tag.COOL, "#163f6b"),
        (Tag.HIP, "#5c3014"),
        (Tag.SPORTY, "#10503f"),
        (Tag.LUCKY, "#5c4408"),
        (Tag.NATURE, "#224d1d"),
        (Tag.OLD, "#47361f"),
        (Tag.CLUB, "#2f2360"),
    ];

    public static IReadOnlyList<DecorProduct> Products { get; set; } = [];

    static InventoryProfile Inventory => Game.GetInstance().InventoryProfile;

    readonly List<(DecorProduct Product, Node Tile)> tiles = [];
    readonly Dictionary<Tag, Node> _TagDict = [];
    Node _Items = null!;
    ScrollView _Scroll = null!;
    Tag _Tag = Tag.ALL;

    public Tag Selected => _Tag;

    public static Node Layout() => Template.Build<DecorationShop>(shop => shop.Build());

    Node Build()
    {
        var group = new ToggleGroup();
        var bar = Tabs(
            styles.Select(style =>
            {
                var tab = Tab($"decor_tag_{style.Tag.ToString().ToLowerInvariant()}", group, on: style.Tag == _Tag)
                    .Named($"Tag{style.Tag}");
                tab.Require<Toggle>()
                    .Changed.Add(on =>
                    {
                        if (on)
                            Show(style.Tag);
                    });
                _TagDict[style.Tag] = tab;
                return tab;
            })
        );
        _Items = Grid(3, ProductObject.Width, TileHeight).Pad(0, UIShop.TilesPad);
        var list = Scroller(_Items).FillWidth().FillHeight();
        _Scroll = list.Require<ScrollView>();
        return Column(bar, list).Named("DecorationShop").Gap(BarGap).Stretch();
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

    /// <summary>Makes the tiles, once; a style's button shows once a decoration carries the style.</summary>
    public void Fill()
    {
        if (tiles.Count > 0)
            return;
        foreach (var (tag, tab) in _TagDict)
            tab.Active = tag == Tag.ALL || Products.Any(product => product.tags.Contains(tag));
        foreach (var product in Products)
            tiles.Add((product, Tile(product).SetParent(_Items)));
        Refresh();
    }

    protected override void OnCreate() => Inventory.AddOnRecvItem(Refresh);

    protected override void OnDestroy() => Inventory.RemoveOnRecvItem(Refresh);

    void Show(Tag tag)
    {
        _Tag = tag;
        Refresh();
        _Scroll.ScrollToStart();
    }

    // Owned decorations go after those for sale, each group in the table's order.
    void Refresh()
    {
        var order = 0;
        foreach (var owned in (bool[])[false, true])
        foreach (var (product, tile) in tiles)
        {
            if (Owns(product) != owned)
                continue;
            tile.SiblingIndex = order++;
            tile["BuyButton"].Require<Button>().Interactable = !owned;
            tile["Owned"].Active = owned;
            tile["BuyButton"].Active = !owned;
            tile.Active = product.tags.Contains(_Tag);
        }
    }

    const float BarGap = 8;

    /// <summary>
    /// A decoration's tile is shorter than the shop's others, so that two rows of them stand whole beneath the bar of
    /// styles in a page of the shop's height.
    /// </summary>
    const float TileHeight = (UIShop.PagesHeight - TabHeight - BarGap - 2 * UIShop.TilesPad - Kit.GridSpacing) / 2;

    // A tab and the bar's room round it.
    const float TabHeight = 44 + 2 * 3;

    const float TilePad = 10;
    const float NameHeight = 36;
    const float ButtonHeight = 52;
    const float TileGap = 4;

    static Node Tile(DecorProduct product)
    {
        var picture = Box("Picture")
            .Sized(
                ProductObject.Width - 2 * TilePad,
                TileHeight - 2 * TilePad - NameHeight - ButtonHeight - 2 * TileGap
            );
        Action<uint, Action<Node>, IDestroyable?[]> make = product.kind switch
        {
            "hat" => GameObjectFactory.NewPortraitHat,
            "frame" => GameObjectFactory.NewPortraitFrame,
            "trinket" => GameObjectFactory.NewPortraitTrinket,
            "pic" => GameObjectFactory.NewPic,
            _ => GameObjectFactory.NewBanner,
        };
        make(product.id, item => item.FitInto(picture), [picture]);
        return Column(
                Label(product.NameKey, 22).OneLine().High(NameHeight),
                picture,
                Row(Label("shop_decor_owned", 22).OneLine().Tint(Theme.Good))
                    .Named("Owned")
                    .High(ButtonHeight)
                    .Hidden(),
                PriceButton(
                        Picture("CurrencyIcon/gold", 30),
                        Words($"{product.gold:N0}", 24).OneLine(),
                        180,
                        ButtonHeight,
                        () =>
                        {
                            Helper.LogFirebase("shop_non_iap_pressed");
                            NetworkHelper.SendShopItemPurchase(product.kind, product.id);
                        }
                    )
                    .Named("BuyButton")
            )
            .Named(product.NameKey)
            .Gap(TileGap)
            .Pad(TilePad, TilePad)
            .Sized(ProductObject.Width, TileHeight)
            .Backed(Tint(product));
    }

    // The first of the decoration's styles that has a tint colours its plate.
    static ShapeStyle Tint(DecorProduct product)
    {
        foreach (var tag in product.tags)
            if (Array.Find(styles, style => style.Tag == tag).Tint is { } tint)
                return new ShapeStyle(new Gradient(tint, "#120b2e"), 16).Outlined(Color.White.WithAlpha(0.14f), 1.5f);
        return Theme.Plate;
    }
}
