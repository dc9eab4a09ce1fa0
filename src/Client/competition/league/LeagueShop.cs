using System.Globalization;

namespace Cardvale.Client;

/// <summary>The league shop: credit for chips and for gold, each product a few times a day.</summary>
public sealed class LeagueShop : UIBase
{
    Node _Content = null!;
    readonly Dictionary<uint, LeagueShopContainer> _Containers = [];

    public IReadOnlyDictionary<uint, LeagueShopContainer> Containers => _Containers;

    static League Model => Game.GetInstance().League;

    public static LeagueShop Create() => UIManager.Open<LeagueShop>();

    protected override void OnAwake() => Model.LeagueShopContent.Subscribe(this, OnLeagueShopContent);

    /// <summary>A new publication replaces the containers, so that none is shown twice.</summary>
    public void OnLeagueShopContent(OrderedDictionary<uint, List<ProductDataWithLimit>> content)
    {
        foreach (var container in _Containers.Values)
            container.Node.Destroy();
        _Containers.Clear();
        foreach (var type in content.Keys)
            _Containers[type] = LeagueShopContainer.Layout(type).SetParent(_Content).Require<LeagueShopContainer>();
        foreach (var (type, container) in _Containers)
            container.SetContent(content[type]);
    }

    [Template("Prefabs/UI/LeagueShop")]
    Node Layout() =>
        Dialog(
                "league_shop_title",
                Close,
                Column().Named("Containers").Gap(14).FillWidth().As(out _Content),
                Caption("league_shop_hint").OneLine()
            )
            .Wide(940);
}

/// <summary>The products of one kind of price, with what is left of today's purchases.</summary>
public sealed class LeagueShopContainer : Component
{
    public const float SPECIAL_PRODUCT_WIDTH = 350;

    public static readonly string[] FIREBASE_NAME =
    [
        "league_buy_chip_1",
        "league_buy_chip_2",
        "league_buy_chip_3",
        "league_buy_gold_1",
        "league_buy_gold_2",
        "league_buy_gold_3",
    ];

    Node _Content = null!;
    Node _NotAvailableText = null!;
    readonly Dictionary<uint, LeagueProductTile> _ContentIndex = [];

    public IReadOnlyDictionary<uint, LeagueProductTile> Tiles => _ContentIndex;

    static League Model => Game.GetInstance().League;

    public static Node Layout(uint type) =>
        Template.Build<LeagueShopContainer>(container =>
            Column(
                    Row(
                            Heading(type == (uint)ShopProductType.GOLD2CREDIT ? "league_shop_gold" : "league_shop_chip")
                                .OneLine(),
                            Spacer(),
                            Caption("league_shop_sold_out").OneLine().Hidden().As(out container._NotAvailableText)
                        )
                        .FillWidth(),
                    Row().Named("Products").Gap(14).As(out container._Content)
                )
                .Named($"LeagueShopContainer{type}")
                .Gap(8)
                .FillWidth()
        );

    protected override void OnCreate() => Model.LeagueProductRefill.Subscribe(this, SetAvailableProduct);

    public Node GetContent() => _Content;

    public void SetContent(List<ProductDataWithLimit> products)
    {
        foreach (var (position, product) in products.Index())
        {
            var pd = product.pd;
            var tile = LeagueProductTile.Layout(position == 1).SetParent(_Content).Require<LeagueProductTile>();
            tile.Setup(product, pd.id < FIREBASE_NAME.Length ? FIREBASE_NAME[pd.id] : null);
            _ContentIndex[pd.id] = tile;
        }
        SetAvailableProduct(Model.LeagueProductRefill.GetValue());
    }

    public bool HasProductIndex(Dictionary<uint, LeagueProductState> refill) =>
        refill.Keys.Any(_ContentIndex.ContainsKey);

    public void SetAvailableProduct(Dictionary<uint, LeagueProductState> refill)
    {
        if (!HasProductIndex(refill))
            return;
        foreach (var (id, tile) in _ContentIndex)
        {
            if (!refill.TryGetValue(id, out var state))
                continue;
            if (state.time >= tile.LimitToBuy)
                _NotAvailableText.Active = true;
            tile.SetBuyAmount(state.time);
        }
    }
}

/// <summary>One league product: the credit, its price and today's purchases of it.</summary>
public sealed class LeagueProductTile : Component
{
    Text _Amount = null!;
    Text _Price = null!;
    Image _PriceIcon = null!;
    Text _Bought = null!;
    Button _Buy = null!;
    uint _Id;
    string? _Firebase;

    public uint LimitToBuy { get; private set; }
    public string Bought => _Bought.Value;
    public bool CanBuy => _Buy.Interactable;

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
        _PriceIcon.Sprite = Helper.GetCurrencyIcon(
            pd.type == (uint)ShopProductType.GOLD2CREDIT ? Const.CurrencyType.GOLD : Const.CurrencyType.CHIP
        );
        SetBuyAmount(0);
        _Buy.Pressable(OnBuy);
    }

    public void SetBuyAmount(uint time)
    {
        _Bought.Value = $"{time}/{LimitToBuy}";
        _Buy.Interactable = time < LimitToBuy;
    }

    void OnBuy()
    {
        Helper.LogFirebase("shop_non_iap_pressed");
        if (_Firebase is not null)
            Helper.LogFirebase(_Firebase);
        NetworkHelper.SendTournamentShopPurchase(_Id);
    }
}
