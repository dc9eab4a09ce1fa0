using System.Text.Json;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Fish;
using Cardvale.LocalServer.Pokdeng;
using Cardvale.LocalServer.Poker;
using Cardvale.LocalServer.Rps;

namespace Cardvale.LocalServer;

/// <summary>
/// The developers' test tables: each is opened for the one who asks, filled with bots, and may deal a fixed order of
/// cards. The arguments are a compact JSON object, as the test dialog writes them.
/// </summary>
internal sealed class TestRooms(Service service)
{
    /// <summary>The stakes of the Dummy test tables, in chips per point.</summary>
    public static readonly long[] DummyCosts =
    [
        10_000,
        25_000,
        50_000,
        100_000,
        250_000,
        500_000,
        1_000_000,
        2_500_000,
        5_000_000,
        10_000_000,
        25_000_000,
        50_000_000,
        100_000_000,
    ];

    /// <summary>The balances that the Pokdeng test tables ask for; the bets are a 25th to a fifth of them.</summary>
    public static readonly long[] PokdengCosts =
    [
        2_500,
        6_250,
        12_500,
        25_000,
        62_500,
        125_000,
        625_000,
        1_250_000,
        12_500_000,
    ];

    const int DummyBalances = 5;
    const int MostPokdengBots = 7;
    const int MostPokerBots = HoldemHand.MostPlayers - 1;

    /// <summary>"room": a Dummy table of four with the tester, dealt from the deck when one is given.</summary>
    public bool Dummy(Player player, string arguments) =>
        Read(
            arguments,
            room =>
            {
                var cost = room.TryGetProperty("cost", out var given) ? given.GetInt64() : DummyCosts[0];
                var deck = Deck(room);
                if (
                    !room.GetProperty("test").GetBoolean()
                    || !DummyCosts.Contains(cost)
                    || deck is { Length: not Cards.Count }
                )
                    return false;
                var guided = room.TryGetProperty("guide", out var guide) && guide.GetInt32() != 0;
                var settings = new DummySettings(GameLength.OneRound, new(cost, DummyBalances * cost, 0), guided)
                {
                    Deck = deck,
                };
                service.Joins.Begin(
                    player,
                    settings.Stake.MinChips,
                    () => new DummyTable(service, settings).Join(player)
                );
                return true;
            }
        );

    /// <summary>"poker_create": a table of the tester and 2 to 8 bots, cash or (mode 1) a sit-and-go.</summary>
    public bool Poker(Player player, string arguments) =>
        Read(
            arguments,
            room =>
            {
                var bots = room.GetProperty("bots").GetInt32();
                var mode = room.TryGetProperty("mode", out var given) ? given.GetInt32() : (int)PokerMode.Cash;
                var deck = Deck(room);
                if (bots is < 2 or > MostPokerBots || mode is not ((int)PokerMode.Cash or (int)PokerMode.SitAndGo))
                    return false;
                if (mode == (int)PokerMode.SitAndGo)
                {
                    var level = Stakes.SitAndGo[0];
                    service.Joins.Begin(
                        player,
                        level.BuyIn,
                        () => SitAndGoTable.OpenForTest(service, level, bots + 1, deck).Join(player)
                    );
                    return true;
                }
                var cash = Stakes.Cash[0];
                service.Joins.Begin(
                    player,
                    cash.MinBuy,
                    () =>
                    {
                        var table = new CashTable(service, cash, bots + 1) { StackedDeck = deck };
                        table.Join(player);
                        table.RequestSeat(player, new(0, Rebuys: false));
                    }
                );
                return true;
            }
        );

    /// <summary>"pokdeng_room": the tester against the house, with bots when asked, dealt from the deck when given.</summary>
    public bool Pokdeng(Player player, string arguments) =>
        Read(
            arguments,
            room =>
            {
                var level = room.TryGetProperty("level", out var given) ? given.GetInt32() : 0;
                var bots = room.TryGetProperty("bots", out var asked) ? asked.GetInt32() : 0;
                var deck = Deck(room);
                if (level < 0 || level >= PokdengCosts.Length || bots is < 0 or > MostPokdengBots)
                    return false;
                var cost = PokdengCosts[level];
                var stake = new PokdengStake(cost / 25, cost / 5, cost);
                service.Joins.Begin(
                    player,
                    stake.MinChip,
                    () => new PokdengTable(service, stake, level, bots) { StackedDeck = deck }.Join(player)
                );
                return true;
            }
        );

    /// <summary>"rps_room": a free duel with a bot at the lowest stake.</summary>
    public bool Rps(Player player, string arguments)
    {
        if (arguments.Length > 0)
            return false;
        var stake = StakeMenus.FreeRps[0];
        service.Joins.Begin(
            player,
            (long)stake.bet_min_entry,
            () => new RpsTable(service, RpsGame.Free, stake, isTest: true).Join(player)
        );
        return true;
    }

    /// <summary>"fish_cmd room empty|list|rand": a fish room of one of the three test kinds.</summary>
    public bool Fish(Player player, string kind)
    {
        var test = kind switch
        {
            "empty" => FishTestRoom.Empty,
            "list" => FishTestRoom.List,
            "rand" => FishTestRoom.Random,
            _ => FishTestRoom.None,
        };
        if (test == FishTestRoom.None)
            return false;
        service.Joins.Begin(player, FishTable.MinBet, () => new FishTable(service, test).Join(player));
        return true;
    }

    /// <summary>Distinct card ids in the given order, or null when the object names no deck or an empty one.</summary>
    static int[]? Deck(JsonElement room)
    {
        if (!room.TryGetProperty("deck", out var given))
            return null;
        int[] deck = [.. given.EnumerateArray().Select(card => card.GetInt32())];
        if (deck.Any(card => card is < 0 or >= Cards.Count) || deck.Distinct().Count() != deck.Length)
            throw new FormatException("A deck holds each card at most once.");
        return deck.Length == 0 ? null : deck;
    }

    static bool Read(string json, Func<JsonElement, bool> open)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object && open(document.RootElement);
        }
        catch (Exception fault)
            when (fault is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return false;
        }
    }
}
