/*
 * Sells a fixed catalogue to the members of a club. The constructor hooks Query and Buy to the
 * request hub, and both work from Groups: Query sends it out, and Buy takes a group and an item by
 * their positions in it. Membership and rank come from Clubs. Buy works out who receives the item,
 * then builds the changed accounts with Balance and Add and hands them to a single SaveAll.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The club shop: groups of items that open with the club's rank, bought for oneself or for other people of one's
/// club. The buyer pays the single price for each person, in the item's one currency; bots are not bought for.
/// </summary>
public sealed class ClubShop
{
    /// <summary>
    /// Product and Currency hold codes that Balance and Add switch on; a code they do not list
    /// counts as a zero balance and leaves an account unchanged.
    /// </summary>
    public sealed record Item(string Name, string Product, ulong Amount, string Currency, ulong Price);

    public sealed record Group(string Title, uint Rank, Item[] Items);

    /// <summary>
    /// Ranks follow from the club's level as 1 + level / 2, so the tickets open at level 2 and the
    /// treasure at level 6.
    /// </summary>
    public static readonly Group[] Groups =
    [
        new(
            "club_shop_group_chips",
            0,
            [
                new("club_item_chips_small", "chip", 20_000, "gold", 10),
                new("club_item_chips_big", "chip", 150_000, "gold", 60),
            ]
        ),
        new(
            "club_shop_group_tickets",
            2,
            [new("club_item_tickets", "ticket", 5, "gold", 15), new("club_item_tickets_big", "ticket", 30, "gold", 80)]
        ),
        new(
            "club_shop_group_treasure",
            4,
            [
                new("club_item_gold", "gold", 50, "chip", 200_000),
                new("club_item_diamonds", "diamond", 5, "chip", 500_000),
            ]
        ),
    ];

    private const uint Single = 0;
    private const uint ForMembers = 2;

    private readonly Service _service;
    private readonly Clubs _clubs;

    internal ClubShop(Service service, Clubs clubs)
    {
        (_service, _clubs) = (service, clubs);
        service.Requests.OnShopClubQuery += Query;
        service.Requests.OnShopClubPurchase += Buy;
    }

    private void Query(Player player, uint requestList)
    {
        player.Send(ServerMessages.ClubShopAvailable(_clubs.ClubOf(player.Id) != 0 ? 1u : 0));
        // The whole catalogue goes out whatever the club's rank, with each group's rank beside it;
        // Buy is where the rank is enforced.
        if (requestList != 0)
            player.Send(
                ServerMessages.ClubShopProducts([
                    .. Groups.Select(group => new ClubShopItemGroup(
                        group.Title,
                        group.Rank,
                        [
                            .. group.Items.Select(item => new ClubShopItem(
                                item.Name,
                                new ShopProduct(item.Product, item.Amount),
                                new ShopCost(item.Currency, item.Price),
                                new ShopCost(item.Currency, item.Price)
                            )),
                        ]
                    )),
                ])
            );
    }

    private void Buy(Player buyer, uint group, uint index, uint type, uint[] members)
    {
        var club = _clubs.ClubOf(buyer.Id);
        // The indexes come from the request. The group is tested first because the last test
        // already reads Groups with it.
        if (club == 0 || group >= Groups.Length || index >= Groups[group].Items.Length)
            return;
        if (_clubs.RankOf(club) < Groups[group].Rank)
        {
            buyer.Notify("server_club_shop_locked");
            return;
        }
        var item = Groups[group].Items[index];
        // Repeats, the buyer, outsiders and bots drop out before the price is worked out: buyer 9
        // naming 7, 7 and 9 pays for 7 alone. A type that is neither code ends with nobody.
        var people = type switch
        {
            Single => [buyer],
            ForMembers => members
                .Distinct()
                .Where(id => id != buyer.Id && _clubs.ClubOf(id) == club)
                .Select(_service.Players.Find)
                .OfType<Player>()
                .Where(person => !person.IsBot)
                .ToList(),
            _ => [],
        };
        if (people.Count == 0)
        {
            buyer.Notify("server_club_shop_nobody");
            return;
        }
        var cost = item.Price * (ulong)people.Count;
        if (Balance(buyer.Account, item.Currency) < cost)
        {
            buyer.Notify("server_club_shop_no_money");
            return;
        }
        // The price comes off first and the product is added to that result, so a buyer's own
        // record carries both changes. A buyer who pays for others gets a separate entry below.
        var paid = Add(buyer.Account, item.Currency, -(long)cost);
        _service.Players.SaveAll([
            .. people.Select(person =>
                (person, Add(person == buyer ? paid : person.Account, item.Product, (long)item.Amount))
            ),
            .. people.Contains(buyer) ? [] : new[] { (buyer, paid) },
        ]);
        buyer.Notify("server_club_shop_bought");
    }

    /// <summary>
    /// Chips are signed, so a negative balance is raised to 0 before the cast, which would
    /// otherwise turn it into a huge number.
    /// </summary>
    private static ulong Balance(Account account, string currency) =>
        currency switch
        {
            "chip" => (ulong)Math.Max(0, account.Chip),
            "gold" => account.Gold,
            "diamond" => account.Diamond,
            "ticket" => account.Ticket,
            _ => 0,
        };

    /// <summary>
    /// Gives back a changed copy. A negative amount takes away, and Buy checks the balance first so
    /// that the unsigned fields do not wrap below zero.
    /// </summary>
    private static Account Add(Account account, string currency, long amount) =>
        currency switch
        {
            "chip" => account with { Chip = account.Chip + amount },
            "gold" => account with { Gold = (uint)(account.Gold + amount) },
            "diamond" => account with { Diamond = (uint)(account.Diamond + amount) },
            "ticket" => account with { Ticket = (uint)(account.Ticket + amount) },
            _ => account,
        };
}
