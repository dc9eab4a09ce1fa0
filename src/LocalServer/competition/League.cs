/*
 * Connects the league to the server's events and answers sign-ins, requests for the standing and
 * purchases of credit. Register creates the one League whose methods handle these events, then
 * starts the watch on the season's phases. The state is in the database: Join makes a player's row
 * for the season, and the sending methods read the rows back after a change, so a client sees what
 * was stored. Group decides who plays against whom, for the leader board and for the settling of
 * the season alike.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Competition;

/// <summary>
/// The Dummy league: its season, each player's division, standing and group, the league tables, the season's end with
/// its rewards and moves between divisions, and the league shop, where chips and gold buy credit a limited number of
/// times a day.
/// </summary>
public sealed partial class League(Service service)
{
    /// <summary>The players of a season are grouped by the order in which they first came.</summary>
    public const int GroupSize = 30;

    /// <summary>League games allowed per day.</summary>
    public const uint GamesPerDay = 20;

    /// <summary>
    /// These types say what a product is paid in, not what it gives: Buy takes gold for this one
    /// and chips otherwise.
    /// </summary>
    private const uint ShopProductGold = 3;
    private const uint ShopProductChip = 4;

    /// <summary>
    /// A product's position is its number: Buy looks it up by the client's index and stores that
    /// index in league_purchases, so reordering the list would attach the day's counts to other
    /// products.
    /// </summary>
    public static readonly TournamentShopProductData[] Shop =
    [
        new(ShopProductChip, productAmount: 100, priceAmount: 10_000, limit: 5),
        new(ShopProductChip, productAmount: 1_200, priceAmount: 100_000, limit: 3),
        new(ShopProductGold, productAmount: 500, priceAmount: 5, limit: 3),
        new(ShopProductGold, productAmount: 2_500, priceAmount: 20, limit: 1),
    ];

    private Database Database => service.Database;

    internal static void Register(Service service)
    {
        var (league, hub) = (new League(service), service.Requests);
        service.Lobby.SignedIn += league.SendAll;
        service.Players.LeagueResults += league.Count;
        hub.OnTournamentState += league.SendStanding;
        hub.OnTournamentRevive += league.SendShopCounts;
        hub.OnTournamentShopPurchase += league.Buy;
        hub.OnTournamentRegister += league.Register;
        hub.OnTournamentJoin += league.JoinTable;
        hub.OnUserLeagueDatas += league.SendLeagueData;
        league.WatchPhases();
    }

    private long Now => service.Clock.UnixSeconds;

    private void SendAll(Player player)
    {
        SendStanding(player);
        player.Send(ServerMessages.TournamentShopResponseProductList(Shop));
        SendShopCounts(player);
    }

    private void SendStanding(Player player)
    {
        var (season, state, left) = LeagueSeason.At(Now);
        // This must come before Join, which fixes the player's division for the whole season. A
        // request may arrive after a season's end but before the timer has settled it, and the new
        // row would then keep the old division.
        SettleEndedSeasons();
        Join(player, season);
        player.Send(
            ServerMessages.TournamentState(
                new TournamentState(left, state, DivisionOf(player.Id)),
                Stats(player, season)
            )
        );
        SendCredit(player, season);
        player.Send(ServerMessages.TournamentLeaderBoard([.. Group(player.Id, season)]));
    }

    private void SendCredit(Player player, long season)
    {
        // A player without a row gets zeros, the default of the tuple. Credit can be cast to an
        // unsigned number because Count stops it at 0; points stay signed, as they may be
        // negative.
        var (credit, point, games) = Database
            .Query(
                "SELECT credit, point, games FROM league_standings WHERE season = ?1 AND user_id = ?2",
                row => (row.GetInt64(0), row.GetInt64(1), row.GetInt64(2)),
                season,
                player.Id
            )
            .SingleOrDefault();
        player.Send(
            ServerMessages.TournamentUserStateV2(
                (ulong)credit,
                (int)point,
                (uint)games,
                (uint)GamesToday(player.Id),
                GamesPerDay
            )
        );
    }

    private void SendShopCounts(Player player)
    {
        // A product that was not bought today has no row and so is missing from the list.
        var (day, left) = LeagueSeason.ShopDay(Now);
        var counts = Database.Query(
            "SELECT product, times FROM league_purchases WHERE user_id = ?1 AND day = ?2 ORDER BY product",
            row => new LeagueProductState((uint)row.GetInt64(0), (uint)row.GetInt64(1)),
            player.Id,
            day
        );
        player.Send(ServerMessages.LeagueUserRefill([.. counts], left));
    }

    /// <summary>
    /// Calling this again is harmless: an existing row is kept, with its division and its place in
    /// the joining order that Group relies on.
    /// </summary>
    private void Join(Player player, long season)
    {
        if (player.IsStored)
            Database.Execute(
                "INSERT OR IGNORE INTO league_standings (user_id, season, division) VALUES (?1, ?2, ?3)",
                player.Id,
                season,
                DivisionOf(player.Id)
            );
    }

    /// <summary>The player's group of the season, best first.</summary>
    private IEnumerable<TournamentLeaderBoardEntryV2> Group(uint userId, long season)
    {
        // A division's players are grouped by the order in which they came to the season.
        var members = Database.Query(
            """
            SELECT user_id, credit, point FROM league_standings WHERE season = ?1
            AND division = (SELECT division FROM league_standings WHERE season = ?1 AND user_id = ?2) ORDER BY rowid
            """,
            row => new TournamentLeaderBoardEntryV2(
                (uint)row.GetInt64(0),
                (uint)Math.Min(row.GetInt64(1), uint.MaxValue),
                (int)row.GetInt64(2)
            ),
            season,
            userId
        );
        // Without a standing the list is empty and the index -1, which Max turns into 0. Otherwise
        // the division rounds down to the group's start: index 64 gives 64 / 30 * 30 = 60, so
        // members 60 to 89.
        var index = members.FindIndex(member => member.user_id == userId);
        // The group is cut before it is sorted; the other way round, players would change groups
        // as their points change. The user id breaks the last ties, so equal scores keep a fixed
        // order.
        return members
            .Skip(Math.Max(0, index) / GroupSize * GroupSize)
            .Take(GroupSize)
            .OrderByDescending(member => member.point)
            .ThenByDescending(member => member.credit)
            .ThenBy(member => member.user_id);
    }

    private void Buy(Player player, uint index)
    {
        var (season, state, _) = LeagueSeason.At(Now);
        var (day, _) = LeagueSeason.ShopDay(Now);
        if (index >= Shop.Length || !Levels.OpensLeague(player.Account.Level) || state != LeagueSeason.Running)
            return;
        var product = Shop[index];
        // Null when none was bought today, and null >= limit is false, so the purchase goes on.
        var bought = Database.Number(
            "SELECT times FROM league_purchases WHERE user_id = ?1 AND day = ?2 AND product = ?3",
            player.Id,
            day,
            index
        );
        if (bought >= product.limit)
        {
            player.Notify("server_league_shop_sold_out");
            return;
        }
        var account = player.Account;
        var paid =
            product.type == ShopProductGold
                ? account.Gold >= product.priceAmount
                    ? account with
                    {
                        Gold = account.Gold - product.priceAmount,
                    }
                    : null
                : account.Chip >= product.priceAmount
                    ? account with
                    {
                        Chip = account.Chip - product.priceAmount,
                    }
                    : null;
        if (paid is null)
        {
            player.Notify(
                product.type == ShopProductGold ? "server_league_not_enough_gold" : "server_league_not_enough_chips"
            );
            return;
        }
        // Credit can be bought without registering, so the row may not exist yet and the update
        // below would change nothing. The credit and the count go along with SaveAll, so that they
        // are stored with the payment.
        Join(player, season);
        service.Players.SaveAll(
            [(player, paid)],
            alongside: () =>
            {
                Database.Execute(
                    "UPDATE league_standings SET credit = credit + ?3 WHERE season = ?1 AND user_id = ?2",
                    season,
                    player.Id,
                    product.productAmount
                );
                Database.Execute(
                    """
                    INSERT INTO league_purchases VALUES (?1, ?2, ?3, 1)
                    ON CONFLICT DO UPDATE SET times = times + 1
                    """,
                    player.Id,
                    day,
                    index
                );
            }
        );
        SendCredit(player, season);
        SendShopCounts(player);
    }
}
