/*
 * Loads the store products into a dictionary by id, which the shop keeps and purchases are looked
 * up in. Read walks the top-level mapping of the table, where each key is a product id, and takes
 * the price from the entry and the goods from its "android" part. Number turns an absent amount
 * into zero, so an entry lists only what it gives.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Cardvale.LocalServer;

/// <summary>What a store product costs and gives, from the table that the game shows its products from.</summary>
public sealed record StoreProduct(string Id, uint Baht)
{
    /// <summary>
    /// Zero means that the product does not give this, and the crediting code relies on that: it
    /// adds zero to balances and skips lotto tickets and credit slips.
    /// </summary>
    public long Chip { get; init; }
    public uint Gold { get; init; }
    public uint Diamond { get; init; }
    public uint Ticket { get; init; }
    public uint LottoTicket { get; init; }
    public uint Vip { get; init; }
    public ulong ZoboCredit { get; init; }
}

/// <summary>The store products by id, read once from content/tables/IAPData/IapProduct.yaml.</summary>
public static class StoreProducts
{
    public const string Prefix = "com.lumora.cardvale.";

    public static IReadOnlyDictionary<string, StoreProduct> Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, "tables", "IAPData", "IapProduct.yaml");
        var yaml = new YamlStream();
        using (var reader = File.OpenText(path))
            yaml.Load(reader);
        var products = new Dictionary<string, StoreProduct>();
        foreach (var (key, value) in (YamlMappingNode)yaml.Documents[0].RootNode)
        {
            var id = ((YamlScalarNode)key).Value!;
            var entry = (YamlMappingNode)value;
            // This part is required: an entry without it throws and stops the whole load, unlike a
            // missing amount inside it.
            var gives = (YamlMappingNode)entry["android"];
            // The price sits on the entry itself, beside the goods and not among them; a missing
            // one reads as zero.
            products[id] = new StoreProduct(id, Number<uint>(entry, "baht"))
            {
                Chip = Number<long>(gives, "chip"),
                Gold = Number<uint>(gives, "gold"),
                Diamond = Number<uint>(gives, "diamond"),
                Ticket = Number<uint>(gives, "ticket"),
                LottoTicket = Number<uint>(gives, "lotto_ticket"),
                Vip = Number<uint>(gives, "vip"),
                ZoboCredit = Number<ulong>(gives, "zobo_credit"),
            };
        }
        return products;
    }

    /// <summary>
    /// Finds the key with a newly made node, which works because scalar nodes compare by value. A
    /// missing key gives zero, but a value that is present must fit T: "50" gives 50, while text,
    /// or a negative number for an unsigned type, throws.
    /// </summary>
    private static T Number<T>(YamlMappingNode map, string key)
        where T : IParsable<T>, INumberBase<T> =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node)
            ? T.Parse(((YamlScalarNode)node).Value!, CultureInfo.InvariantCulture)
            : T.Zero;
}
