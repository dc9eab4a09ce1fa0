using System.Text.Json;
using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

// The baccarat event: the round's stakes come at once as a list of areas and coins (5202), the server deals a round
// of punto banco from a freshly shuffled shoe of eight decks and pays in baccarat coins (3452). Area 0 is the player,
// 1 the banker and 2 the tie. A player or banker win pays twice the stake, except a banker win on three cards making
// 7, which gives the stake back; a tie pays nine times, and gives the player and banker stakes back. The house keeps
// 1.24% of a player stake, 1.02% of a banker stake and 14.36% of a tie stake on average.
public sealed partial class Events
{
    public const uint PlayerArea = 0;
    public const uint BankerArea = 1;
    public const uint TieArea = 2;

    private static string[] BaccaratCurrencies(EventPlan plan, BaccaratTable table) =>
        [plan.Currency, BaccaratTable.Coin, .. table.Exchange.Select(product => product.Name)];

    private void BaccaratAction(Player player, EventRun run, uint index)
    {
        var table = run.Plan.Table!;
        if (index >= BaccaratTable.ExchangeStart && index - BaccaratTable.ExchangeStart < table.Exchange.Length)
            Exchange(player, run, table.Exchange[index - BaccaratTable.ExchangeStart], BaccaratTable.Coin);
        // Action 20, sent as the window closes, has nothing to keep: every round is settled as it is staked.
    }

    private void DoCustom(Player player, string name, string data)
    {
        if (Find(name) is not { } run)
        {
            player.Notify("event_not_available", "maintenance_title");
            return;
        }
        if (data == RankingAction)
        {
            PickRanking(player, run);
            return;
        }
        if (run.Plan.Kind == EventKind.Vote)
        {
            Vote(player, run, data);
            return;
        }
        if (run.Plan.Table is null)
            return;
        if (ReadStakes(data) is not { Count: > 0 } stakes)
            return;
        var coins = _currencies.Get(player, run.Plan.Currency, run.Id);
        var total = stakes.Values.Aggregate(0ul, (sum, stake) => sum + stake);
        if (total > coins)
        {
            player.Notify("not_enough_event_currency", "event_baccarat_title");
            return;
        }
        var (playerCards, bankerCards) = Deal(_service.Random);
        var (p, b) = (Total(playerCards), Total(bankerCards));
        var payouts = stakes
            .Select(stake => (Area: stake.Key, Paid: Payout(stake.Key, stake.Value, p, b, bankerCards.Count)))
            .ToList();
        var paid = payouts.Aggregate(0ul, (sum, payout) => sum + payout.Paid);
        var result = new JsonObject
        {
            ["p_num"] = p,
            ["b_num"] = b,
            ["payouts"] = new JsonArray([
                .. payouts.Select(payout => new JsonObject { ["index"] = payout.Area, ["payout"] = payout.Paid }),
            ]),
            ["total_payout"] = paid,
        };
        // The result first: the window shows the coins won once it has shown the round.
        player.Send(ServerMessages.EventCustomData(name, result.ToJsonString()));
        _currencies.Set(player, run.Plan.Currency, run.Id, (uint)(coins - total));
        _currencies.Add(player, BaccaratTable.Coin, run.Id, (uint)Math.Min(paid, uint.MaxValue));
        Score(player, run, paid);
    }

    /// <summary>The stakes of a round by area; null when the list cannot be read or names an area that is not there.</summary>
    public static Dictionary<uint, ulong>? ReadStakes(string data)
    {
        try
        {
            Dictionary<uint, ulong> stakes = [];
            foreach (var entry in JsonNode.Parse(data)?.AsArray() ?? [])
            {
                var index = entry!["index"]!.GetValue<uint>();
                var bet = entry["bet"]!.GetValue<ulong>();
                if (index > TieArea || bet == 0 || bet > uint.MaxValue)
                    return null;
                stakes[index] = stakes.GetValueOrDefault(index) + bet;
            }
            return stakes;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>What a stake on an area returns, in baccarat coins, for the totals of a round.</summary>
    public static ulong Payout(uint area, ulong stake, int player, int banker, int bankerCards) =>
        (area, player.CompareTo(banker)) switch
        {
            (TieArea, 0) => 9 * stake,
            (PlayerArea or BankerArea, 0) => stake,
            (PlayerArea, > 0) => 2 * stake,
            (BankerArea, < 0) => banker == 7 && bankerCards == 3 ? stake : 2 * stake,
            _ => 0,
        };

    /// <summary>The value of a hand: its cards' points, ace 1, tens and pictures 0, counted in units.</summary>
    public static int Total(IEnumerable<int> cards) => cards.Sum(CardPoints) % 10;

    private static int CardPoints(int rank) => rank >= 10 ? 0 : rank;

    /// <summary>A round dealt by the third-card rules from eight decks, the cards as ranks from 1 (ace) to 13.</summary>
    public static (List<int> Player, List<int> Banker) Deal(Random random)
    {
        var shoe = Enumerable.Range(0, 8 * 52).Select(card => card % 13 + 1).ToArray();
        random.Shuffle(shoe);
        var next = 0;
        List<int> player = [shoe[next++], shoe[next++]];
        List<int> banker = [shoe[next++], shoe[next++]];
        Draw(player, banker, () => shoe[next++]);
        return (player, banker);
    }

    /// <summary>The third cards: a natural stands; the player draws on 0 to 5; the banker by its table.</summary>
    public static void Draw(List<int> player, List<int> banker, Func<int> card)
    {
        var (p, b) = (Total(player), Total(banker));
        if (p >= 8 || b >= 8)
            return;
        if (p > 5)
        {
            if (b <= 5)
                banker.Add(card());
            return;
        }
        player.Add(card());
        var third = CardPoints(player[2]);
        var draws = b switch
        {
            <= 2 => true,
            3 => third != 8,
            4 => third is >= 2 and <= 7,
            5 => third is >= 4 and <= 7,
            6 => third is 6 or 7,
            _ => false,
        };
        if (draws)
            banker.Add(card());
    }

    // The events' shops: their products are the shop's from each shop's start, coins of the event for gold or chips.
    private void ShopPurchase(Player player, uint index)
    {
        foreach (var run in Running())
        {
            if (run.Plan.Shop is not { } shop || index < shop.Start || index - shop.Start >= shop.Products.Length)
                continue;
            var (coins, price) = shop.Products[index - shop.Start];
            var account = player.Account;
            Account? paid = shop.PaidIn switch
            {
                "gold" when account.Gold >= price => account with { Gold = account.Gold - price },
                "chip" when account.Chip >= price => account with { Chip = account.Chip - price },
                _ => null,
            };
            if (paid is null)
            {
                player.Notify("server_shop_short");
                return;
            }
            _service.Players.Save(player, paid);
            _currencies.Add(player, run.Plan.Currency, run.Id, coins);
            player.Send(ServerMessages.ShopPurchaseFinished());
            return;
        }
    }
}
