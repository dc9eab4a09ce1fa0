/*
 * Holds the product tables and handles currency exchanges, while store purchases arrive from the
 * payment code through Purchased. Register builds the one instance, which loads its tables, and
 * ties it to sign-in and to the two shop requests. An exchange goes from the index through the
 * balance check to one save of the changed account. Features that react to a store purchase
 * subscribe to Credited, which is raised only from Purchased.
 */
using System.Globalization;
using Cardvale.Protocol;
using YamlDotNet.RepresentationModel;

namespace Cardvale.LocalServer;

/// <summary>
/// The shop: store products credited through the payment service, and exchanges of one currency for another,
/// which the server checks against the balance and makes in one step.
/// </summary>
public sealed class Shop
{
    /// <summary>Products as (type, tab, amount, price); a purchase names one by its position.</summary>
    public static readonly (uint Type, uint Tab, uint Amount, uint Price)[] Exchanges =
    [
        (GoldToChip, 0, 300_000, 10),
        (GoldToChip, 0, 1_000_000, 30),
        (GoldToChip, 0, 3_500_000, 100),
        (GoldToChip, 0, 11_000_000, 300),
        (GoldToChip, 0, 40_000_000, 1000),
        (GoldToChip, 0, 130_000_000, 3000),
        (ChipToTicket, 1, 1, 100_000),
        (ChipToTicket, 1, 5, 450_000),
        (ChipToTicket, 1, 10, 850_000),
        (ChipToDiamond, 1, 1, 200_000),
        (ChipToDiamond, 1, 5, 900_000),
        (ChipToDiamond, 1, 10, 1_700_000),
    ];

    /// <summary>
    /// These numbers go to the client as product types and also choose the arm in Exchange, so a
    /// new type needs both a table row and an arm there.
    /// </summary>
    private const uint GoldToChip = 0;
    private const uint ChipToTicket = 1;
    private const uint ChipToDiamond = 2;

    private readonly Service _service;

    /// <summary>
    /// Reads the product and unit cost tables straight away, so a missing or malformed file makes
    /// Register fail before any handler is attached.
    /// </summary>
    private Shop(Service service)
    {
        _service = service;
        Products = StoreProducts.Read(service.Options.ContentFolder);
        UnitCosts = ReadUnitCosts(service.Options.ContentFolder);
        Vip = new VipProgress(service, service.Options.ContentFolder);
    }

    public IReadOnlyDictionary<string, StoreProduct> Products { get; }

    /// <summary>The cost of one unit of what each product type sells, from content/tables/Database/shop-unit-costs.yaml.</summary>
    public IReadOnlyList<(uint Type, ulong Cost)> UnitCosts { get; }
    public VipProgress Vip { get; }

    /// <summary>Told of each store purchase once it is credited, with the buyer's new spending already stored.</summary>
    public event Action<Player, StoreProduct>? Credited;

    /// <summary>
    /// The handlers are attached to the finished shop, and the same instance is returned for others
    /// to use its products and its Credited event.
    /// </summary>
    internal static Shop Register(Service service)
    {
        var shop = new Shop(service);
        service.Lobby.SignedIn += shop.Vip.Send;
        service.Requests.OnShopRequestProductList += shop.SendProducts;
        service.Requests.OnShopPurchase += shop.Exchange;
        return shop;
    }

    /// <summary>
    /// Call this only after the purchase is saved. The player's VIP state is sent first, then the
    /// subscribers run, and with no subscribers the event does nothing.
    /// </summary>
    internal void Purchased(Player player, StoreProduct product)
    {
        Vip.Send(player);
        Credited?.Invoke(player, product);
    }

    /// <summary>
    /// Products are sent in the order of Exchanges, because a purchase names its product by that
    /// position; sorting or filtering here would sell the wrong one. Unit costs go out as two lists
    /// in which the same index means the same type.
    /// </summary>
    private void SendProducts(Player player) =>
        player.Send(
            ServerMessages.ShopResponeProductList(
                [
                    .. Exchanges.Select(product => new ShopProductData(
                        product.Type,
                        product.Tab,
                        product.Amount,
                        product.Price
                    )),
                ],
                [.. UnitCosts.Select(unit => unit.Type)],
                [.. UnitCosts.Select(unit => unit.Cost)]
            )
        );

    /// <summary>
    /// Keeps the order of the file. Both keys are required in each entry, and a missing or
    /// non-numeric value throws.
    /// </summary>
    private static (uint Type, ulong Cost)[] ReadUnitCosts(string contentFolder)
    {
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(contentFolder, "tables", "Database", "shop-unit-costs.yaml")))
            yaml.Load(reader);
        string Text(YamlMappingNode entry, string key) => ((YamlScalarNode)entry[key]).Value!;
        return
        [
            .. ((YamlSequenceNode)yaml.Documents[0].RootNode)
                .Cast<YamlMappingNode>()
                .Select(entry =>
                    (
                        uint.Parse(Text(entry, "type"), CultureInfo.InvariantCulture),
                        ulong.Parse(Text(entry, "cost"), CultureInfo.InvariantCulture)
                    )
                ),
        ];
    }

    /// <summary>
    /// The client sends only a position; type, amount and price come from the server's own table.
    /// </summary>
    private void Exchange(Player player, uint index)
    {
        // Valid positions run from 0 to 11 with the present table; a larger one is dropped without
        // a reply.
        if (index >= Exchanges.Length)
            return;
        var (type, _, amount, price) = Exchanges[index];
        var account = player.Account;
        // Each guard requires the balance to cover the price, so no subtraction goes below zero.
        // Position 7 sells 5 tickets for 450,000 chips: a player with 500,000 keeps 50,000, and
        // one with 400,000 falls through to null.
        Account? after = type switch
        {
            GoldToChip when account.Gold >= price => account with
            {
                Gold = account.Gold - price,
                Chip = account.Chip + amount,
            },
            ChipToTicket when account.Chip >= price => account with
            {
                Chip = account.Chip - price,
                Ticket = account.Ticket + amount,
            },
            ChipToDiamond when account.Chip >= price => account with
            {
                Chip = account.Chip - price,
                Diamond = account.Diamond + amount,
            },
            _ => null,
        };
        if (after is null)
        {
            player.Notify("server_shop_short");
            return;
        }
        // Both sides of the exchange are in one account value, so a single save stores the payment
        // and the goods together.
        _service.Players.Save(player, after);
        player.Send(ServerMessages.ShopPurchaseFinished());
    }
}
