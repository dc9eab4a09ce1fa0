/*
 * Sells decorations for gold, at most one of each to a player. Register loads the price table once
 * and the purchase handler keeps it, so a changed table counts only after Register runs again. A
 * request passes from the price lookup through the ownership check and the balance check to the
 * save, and the client is sent the item last. Rows in the decorations table, by user, kind and
 * item id, are the record of ownership.
 */
using System.Globalization;
using Cardvale.Protocol;
using YamlDotNet.RepresentationModel;

namespace Cardvale.LocalServer;

/// <summary>
/// The decoration shop: each decoration of content/tables/Database/decor-products.yaml for its price in gold, once.
/// </summary>
internal static class DecorationSales
{
    public static void Register(Service service)
    {
        // Read here and not in the handler, so a missing or malformed table stops Register instead
        // of a purchase.
        var prices = Read(service.Options.ContentFolder);
        service.Requests.OnShopItemPurchase += (player, kind, id) =>
        {
            // The price comes from the table and not from the request; a pair without a price ends
            // here with no reply.
            if (!prices.TryGetValue((kind, id), out var gold) || player.IsBot || !player.IsStored)
                return;
            var owned = service.Database.Number(
                "SELECT count(*) FROM decorations WHERE user_id = ?1 AND kind = ?2 AND item_id = ?3",
                player.Id,
                kind,
                id
            );
            if (owned > 0)
                return;
            var account = player.Account;
            // This must precede the subtraction below: 50 gold passes for a price of 50 and leaves
            // 0, while 49 is refused.
            if (account.Gold < gold)
            {
                player.Notify("server_shop_short");
                return;
            }
            // The new balance and the ownership row go into one SaveAll call; that row is what the
            // count above finds on a repeated request.
            service.Players.SaveAll(
                [(player, account with { Gold = account.Gold - gold })],
                alongside: () =>
                    service.Database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", player.Id, kind, id)
            );
            var item = new EquipmentProperties(id);
            // The last arm takes every kind not named above it, so a new kind in the price table
            // needs its own arm or it is announced as a banner.
            player.Send(
                kind switch
                {
                    "hat" => ServerMessages.HatAdd(item),
                    "frame" => ServerMessages.FrameAdd(item),
                    "trinket" => ServerMessages.TrinketAdd(item),
                    "pic" => ServerMessages.PicAdd(item),
                    _ => ServerMessages.BannerAdd(item),
                }
            );
        };
    }

    /// <summary>
    /// Prices are keyed by kind and id together, since two kinds may use the same id. ToDictionary
    /// throws on a repeated pair, and a missing key or a negative number throws too.
    /// </summary>
    private static Dictionary<(string Kind, uint Id), uint> Read(string contentFolder)
    {
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(contentFolder, "tables", "Database", "decor-products.yaml")))
            yaml.Load(reader);
        string Text(YamlMappingNode entry, string key) => ((YamlScalarNode)entry[key]).Value!;
        return ((YamlSequenceNode)yaml.Documents[0].RootNode)
            .Cast<YamlMappingNode>()
            .ToDictionary(
                entry => (Text(entry, "kind"), uint.Parse(Text(entry, "id"), CultureInfo.InvariantCulture)),
                entry => uint.Parse(Text(entry, "gold"), CultureInfo.InvariantCulture)
            );
    }
}
