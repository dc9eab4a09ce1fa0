/*
 * Groups the shop's tiles for one price type and keeps their purchase counts current. LeagueShop
 * builds a container and hands it the products through SetContent, which creates the tiles and
 * indexes them by product id. Each refill publication then reaches SetAvailableProduct, which
 * passes the counts on to the tiles by that id.
 */
namespace Cardvale.Client;

/// <summary>The products of one kind of price, with what is left of today's purchases.</summary>
public sealed class LeagueShopContainer : Component
{
    public const float SPECIAL_PRODUCT_WIDTH = 350;

    /// <summary>
    /// Indexed by product id, not by position in the shop: id 3 logs "league_buy_gold_1". The order
    /// therefore has to follow the ids, and an id of 6 or more gets no event name.
    /// </summary>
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

    /// <summary>
    /// The subscription may deliver before any tile exists; the index is then empty and
    /// SetAvailableProduct returns at once.
    /// </summary>
    protected override void OnCreate() => Model.LeagueProductRefill.Subscribe(this, SetAvailableProduct);

    public Node GetContent() => _Content;

    /// <summary>
    /// Adds tiles without removing earlier ones, so a container gets its content once; LeagueShop
    /// makes new containers for a new publication.
    /// </summary>
    public void SetContent(List<ProductDataWithLimit> products)
    {
        foreach (var (position, product) in products.Index())
        {
            var pd = product.pd;
            // The second product, at position 1, gets the special look, whatever its id.
            var tile = LeagueProductTile.Layout(position == 1).SetParent(_Content).Require<LeagueProductTile>();
            tile.Setup(product, pd.id < FIREBASE_NAME.Length ? FIREBASE_NAME[pd.id] : null);
            _ContentIndex[pd.id] = tile;
        }
        // Applies the counts that the model already holds, since they may have been published
        // before these tiles were made.
        SetAvailableProduct(Model.LeagueProductRefill.GetValue());
    }

    /// <summary>
    /// True when at least one id in the refill belongs to this container, so that a refill for the
    /// other price type is passed over.
    /// </summary>
    public bool HasProductIndex(Dictionary<uint, LeagueProductState> refill) =>
        refill.Keys.Any(_ContentIndex.ContainsKey);

    public void SetAvailableProduct(Dictionary<uint, LeagueProductState> refill)
    {
        if (!HasProductIndex(refill))
            return;
        foreach (var (id, tile) in _ContentIndex)
        {
            // A refill may cover a part of the products; a tile that it doesn't name keeps its
            // last count.
            if (!refill.TryGetValue(id, out var state))
                continue;
            if (state.time >= tile.LimitToBuy)
                _NotAvailableText.Active = true;
            tile.SetBuyAmount(state.time);
        }
    }
}
