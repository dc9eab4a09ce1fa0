using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The club's suit emblems, the special products of set 1: four suits of three, sold once each for club coins. Each
/// person's club coins are kept beside the account and told at sign-in and after each purchase.
/// </summary>
internal static class ClubEmblems
{
    public const uint Set = 1;
    public const string Kind = "club_emblem";
    public const uint PerSuit = 3;

    /// <summary>The price of one emblem of each suit: club, diamond, heart, spade.</summary>
    public static readonly uint[] Prices = [30, 50, 75, 100];

    public static uint Count => PerSuit * (uint)Prices.Length;

    public static void Register(Service service)
    {
        service.Requests.OnSpecialShopDo += (player, set, id, amount) =>
        {
            if (set == Set && id < Count && amount > 0 && !player.IsBot && player.IsStored)
                Buy(service, player, id);
        };
        service.Lobby.SignedIn += player => player.Send(ServerMessages.UpdateClubCoin(Coins(service, player.Id)));
    }

    public static uint Coins(Service service, uint userId) =>
        (uint)(service.Database.Number("SELECT coins FROM club_coins WHERE user_id = ?1", userId) ?? 0);

    private static void Buy(Service service, Player player, uint id)
    {
        var owned = service.Database.Number(
            "SELECT count(*) FROM decorations WHERE user_id = ?1 AND kind = ?2 AND item_id = ?3",
            player.Id,
            Kind,
            id
        );
        if (owned > 0)
        {
            player.Notify("special_product_owned");
            return;
        }
        var price = Prices[id / PerSuit];
        var coins = Coins(service, player.Id);
        if (coins < price)
        {
            player.Notify("server_shop_short");
            return;
        }
        service.Database.Transaction(() =>
        {
            service.Database.Execute("UPDATE club_coins SET coins = coins - ?2 WHERE user_id = ?1", player.Id, price);
            service.Database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", player.Id, Kind, id);
        });
        player.Send(ServerMessages.UpdateClubCoin(coins - price));
        player.Notify("special_product_bought");
    }
}
