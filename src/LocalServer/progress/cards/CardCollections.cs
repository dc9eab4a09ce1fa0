using System.Globalization;
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The card collection: the copies that each player holds, the sets and albums redeemed, card dust, and the daily
/// allowance of cards sent to friends. Packs and mixing draw cards; desynthesis turns copies into dust. Every change
/// of a count is told as a card list of the changed cards, an emptied one with its 0, which the client merges.
/// </summary>
public sealed partial class CardCollections
{
    public const uint SendsPerDay = 5;
    public const uint StarterDust = 100;
    public const int MixedCopies = 10;
    public const string MixResult = "card-mix";
    public const string PackResult = "card-pack";
    public const string SetResult = "card-set";
    private const uint MostDesynthesized = 250;
    private const uint RichMessage = 1;
    private static readonly TimeSpan BotAnswers = TimeSpan.FromSeconds(4);

    private readonly Service _service;

    /// <summary>The price a star of sending a card, by the currency paid; the service cost that clients are told.</summary>
    private readonly Dictionary<string, uint> _sendPrices = new()
    {
        ["card_dust"] = CardCatalogue.DustSendCostPerStar,
        ["gold"] = CardCatalogue.GoldSendCostPerStar,
    };

    /// <summary>The bots that have answered a request today, by the day: each gives one card a day to each player.</summary>
    private readonly HashSet<(long Day, uint Player, uint Bot)> _botGifts = [];

    private CardCollections(Service service) => _service = service;

    internal static CardCollections Register(Service service)
    {
        var cards = new CardCollections(service);
        var hub = service.Requests;
        service.Lobby.SignedIn += cards.SendAll;
        hub.OnCardColDataReq += cards.SendDescriptions;
        hub.OnCardColRedeem += cards.Redeem;
        hub.OnCardColExchange += cards.Exchange;
        hub.OnCardColDesynth += (player, card) => cards.Desynthesize(player, card, 1);
        hub.OnCardColMultipleDesynth += cards.Desynthesize;
        hub.OnCardColMix += cards.Mix;
        hub.OnCardColSend += (player, card, friend) => cards.Send(player, card, friend, currency: null);
        hub.OnCardColSendV2 += (player, card, friend, currency) => cards.Send(player, card, friend, currency);
        hub.OnCardColRequest += cards.Request;
        return cards;
    }

    private Database Database => _service.Database;

    private long Today => _service.Clock.ThaiDay;

    /// <summary>How many copies of each card the player holds, the emptied ones with 0.</summary>
    public Dictionary<uint, uint> Held(uint user) =>
        Database
            .Query(
                "SELECT card_id, count FROM cards WHERE user_id = ?1 ORDER BY card_id",
                row => ((uint)row.GetInt64(0), (uint)row.GetInt64(1)),
                user
            )
            .ToDictionary(row => row.Item1, row => row.Item2);

    public bool IsRedeemed(uint user, uint level, uint number) =>
        Database.Number(
            "SELECT count(*) FROM card_redeemed WHERE user_id = ?1 AND level = ?2 AND number = ?3",
            user,
            level,
            number
        ) > 0;

    /// <summary>Gives a player copies of cards, as a reward or a gift, and tells them when they are online.</summary>
    public void Give(Player player, IEnumerable<uint> cards)
    {
        var given = cards.Where(CardCatalogue.Cards.ContainsKey).ToList();
        Database.Transaction(() => Store(player.Id, given));
        Tell(player, given);
    }

    /// <summary>Adds a copy of each card, within the transaction of a payment; <see cref="Tell"/> follows it.</summary>
    internal void Store(uint user, IEnumerable<uint> cards) => Change(user, cards.Select(card => (card, 1)));

    /// <summary>Tells a player the new counts of cards, if any changed.</summary>
    internal void Tell(Player player, IReadOnlyCollection<uint> cards)
    {
        if (cards.Count > 0)
            SendCounts(player, cards);
    }

    /// <summary>Takes every copy of every card from a player, as a GM may; the emptied cards are told as 0.</summary>
    public void TakeAll(Player player)
    {
        var held = Held(player.Id).Keys.ToList();
        Database.Execute("UPDATE cards SET count = 0 WHERE user_id = ?1", player.Id);
        SendCounts(player, held);
    }

    private void SendAll(Player player)
    {
        player.Send(
            ServerMessages.ColCardSets([
                .. CardCatalogue.Sets.Values.Select(set => new ColCardSetData(
                    set.Id,
                    set.Cards,
                    set.Redeemable ? 1u : 0
                )),
            ])
        );
        var held = Held(player.Id);
        player.Send(ServerMessages.CardList(ListText(held)));
        player.Send(ServerMessages.CardSetList(RedeemedText(player.Id)));
        SendDescriptions(player, [.. held.Where(card => card.Value > 0).Select(card => card.Key)]);
        if (Database.Number("SELECT count(*) FROM card_sends WHERE user_id = ?1", player.Id) == 0)
            _service.Players.SaveAll(
                [(player, player.Account with { CardDust = player.Account.CardDust + StarterDust })],
                alongside: () => Database.Execute("INSERT INTO card_sends VALUES (?1, ?2, 0)", player.Id, Today)
            );
        player.Send(ServerMessages.UpdateCardDust(player.Account.CardDust));
        player.Send(ServerMessages.UpdateSendCardLeft(SendsLeft(player.Id)));
        player.Send(ServiceCost());
    }

    /// <summary>What sending a copy of a card costs in a currency ("gold" or "card_dust"); null in any other.</summary>
    public uint? SendPrice(uint card, string currency) =>
        CardCatalogue.Cards.TryGetValue(card, out var entry) && _sendPrices.TryGetValue(currency, out var perStar)
            ? (uint)Math.Min(uint.MaxValue, (ulong)perStar * entry.Stars)
            : null;

    /// <summary>Sets the price a star of sending a card in a currency, and tells every player online.</summary>
    public bool SetSendPrice(string currency, uint perStar)
    {
        if (!_sendPrices.ContainsKey(currency))
            return false;
        _sendPrices[currency] = perStar;
        foreach (var player in _service.Players.Online)
            player.Send(ServiceCost());
        return true;
    }

    private PacketWriter ServiceCost() =>
        ServerMessages.ServiceCost([.. _sendPrices.Select(price => new ShopCost(price.Key, price.Value))]);

    private void SendDescriptions(Player player, uint[] ids)
    {
        foreach (var id in ids.Distinct())
            if (CardCatalogue.Cards.TryGetValue(id, out var card))
                player.Send(
                    ServerMessages.ColCardData(
                        card.Id,
                        card.Stars,
                        card.DustGain,
                        new ShopCost("card_dust", SendPrice(id, "card_dust")!.Value),
                        new ShopCost("gold", SendPrice(id, "gold")!.Value)
                    )
                );
    }

    private void Redeem(Player player, uint level, uint number)
    {
        var held = Held(player.Id);
        bool Complete(CardCatalogue.Set set) => set.Cards.All(card => held.GetValueOrDefault(card) > 0);
        Season.Reward[] reward;
        if (level == 1 && CardCatalogue.Sets.TryGetValue(number, out var set) && set.Redeemable && Complete(set))
            reward = set.Reward;
        else if (
            level == 0
            && CardCatalogue.AlbumOf(number) is { Redeemable: true } album
            && album.SetIds.All(id => Complete(CardCatalogue.Sets[id]))
        )
            reward = album.Reward;
        else
        {
            player.Notify("server_card_redeem_incomplete");
            return;
        }
        if (IsRedeemed(player.Id, level, number))
        {
            player.Notify("server_card_redeem_done");
            return;
        }
        var (shown, actual) = Rewards.Pay(
            _service,
            player,
            [.. reward.Select(entry => (entry, 0ul))],
            account => account,
            () => Database.Execute("INSERT INTO card_redeemed VALUES (?1, ?2, ?3)", player.Id, level, number)
        );
        player.Send(ServerMessages.CardSetAdd(level, number));
        player.Send(ServerMessages.GachaResult(SetResult, shown, actual));
    }

    private void Exchange(Player player, uint pack)
    {
        if (pack >= CardCatalogue.Packs.Length)
            return;
        var (price, count, least, most) = CardCatalogue.Packs[pack];
        if (player.Account.CardDust < price)
        {
            player.Notify("server_card_not_enough_dust");
            return;
        }
        var drawable = CardCatalogue.Drawable.Where(card => card.Stars >= least && card.Stars <= most).ToArray();
        var drawn = Enumerable.Range(0, count).Select(_ => drawable[_service.Random.Next(drawable.Length)].Id).ToList();
        Pay(player, price, drawn);
        player.Send(ServerMessages.GachaResult($"{PackResult}_{pack}", CardsText(drawn), CardsText(drawn)));
    }

    private void Desynthesize(Player player, uint card, ulong amount)
    {
        // The last copy may go as well: the client offers it when only one is held.
        var held = Held(player.Id).GetValueOrDefault(card);
        if (!CardCatalogue.Cards.TryGetValue(card, out var entry) || amount == 0 || amount > held)
            return;
        var copies = (uint)Math.Min(amount, MostDesynthesized);
        var dust = (uint)Math.Min(uint.MaxValue, player.Account.CardDust + (ulong)entry.DustGain * copies);
        _service.Players.SaveAll(
            [(player, player.Account with { CardDust = dust })],
            alongside: () => Change(player.Id, [(card, -(int)copies)])
        );
        SendCounts(player, [card]);
    }

    private void Mix(Player player, ColCardMixData[] cards)
    {
        var held = Held(player.Id);
        var wanted = cards
            .Where(entry => entry.amount > 0)
            .GroupBy(entry => entry.card_id)
            .Select(group => (Card: group.Key, Amount: group.Aggregate(0ul, (sum, entry) => sum + entry.amount)))
            .ToList();
        // Only spares: one copy of each card always stays.
        var valid =
            wanted.Aggregate(0ul, (sum, entry) => sum + entry.Amount) == MixedCopies
            && wanted.All(entry =>
                CardCatalogue.Cards.ContainsKey(entry.Card) && entry.Amount < held.GetValueOrDefault(entry.Card)
            );
        if (!valid)
            return;
        var stars = wanted.Sum(entry => (long)CardCatalogue.Cards[entry.Card].Stars * (long)entry.Amount);
        var price = (uint)stars * MixPricePerStar;
        if (player.Account.CardDust < price)
        {
            player.Notify("server_card_not_enough_dust");
            return;
        }
        var made = MixedCard(held, stars);
        Pay(player, price, [made], [.. wanted.Select(entry => (entry.Card, -(int)entry.Amount))]);
        player.Send(ServerMessages.GachaResult(MixResult, CardsText([made]), CardsText([made])));
    }

    /// <summary>Card dust for each star of the mixed copies, as the mix page shows it.</summary>
    public const uint MixPricePerStar = 5;

    // A card of about the copies' mean stars, now and then one star more, preferring one that the player lacks.
    private uint MixedCard(Dictionary<uint, uint> held, long stars)
    {
        var mean = (uint)Math.Clamp((stars + MixedCopies / 2) / MixedCopies, 1, 6);
        if (mean < 6 && _service.Random.Next(4) == 0)
            mean++;
        var pool = CardCatalogue.Drawable.Where(card => card.Stars == mean).ToArray();
        var lacking = pool.Where(card => held.GetValueOrDefault(card.Id) == 0).ToArray();
        var from = lacking.Length > 0 ? lacking : pool;
        return from[_service.Random.Next(from.Length)].Id;
    }

    // Takes the dust and the copies, and adds the new cards, in one transaction.
    private void Pay(Player player, uint dust, IReadOnlyList<uint> gained, IReadOnlyList<(uint, int)>? spent = null)
    {
        _service.Players.SaveAll(
            [(player, player.Account with { CardDust = player.Account.CardDust - dust })],
            alongside: () => Change(player.Id, [.. spent ?? [], .. gained.Select(card => (card, 1))])
        );
        SendCounts(player, [.. gained, .. (spent ?? []).Select(entry => entry.Item1)]);
    }

    private void Change(uint user, IEnumerable<(uint Card, int By)> changes)
    {
        foreach (var (card, by) in changes)
            Database.Execute(
                """
                INSERT INTO cards VALUES (?1, ?2, max(?3, 0))
                ON CONFLICT DO UPDATE SET count = max(count + ?3, 0)
                """,
                user,
                card,
                by
            );
    }

    /// <summary>Tells the player the counts of these cards, 0 included, and describes the ones new to them.</summary>
    private void SendCounts(Player player, IEnumerable<uint> cards)
    {
        var held = Held(player.Id);
        var changed = cards.Distinct().ToDictionary(card => card, held.GetValueOrDefault);
        player.Send(ServerMessages.CardList(ListText(changed)));
        SendDescriptions(player, [.. changed.Where(card => card.Value > 0).Select(card => card.Key)]);
    }

    private uint SendsLeft(uint user)
    {
        var row = Database.Query(
            "SELECT day, sent FROM card_sends WHERE user_id = ?1",
            reader => (reader.GetInt64(0), (uint)reader.GetInt64(1)),
            user
        );
        return row is [var (day, sent)] && day == Today ? SendsPerDay - Math.Min(sent, SendsPerDay) : SendsPerDay;
    }

    private static string ListText(IReadOnlyDictionary<uint, uint> counts) =>
        JsonSerializer.Serialize(
            counts.Select(card => new Dictionary<string, uint> { ["card_id"] = card.Key, ["count"] = card.Value })
        );

    private string RedeemedText(uint user)
    {
        var redeemed = Database.Query(
            "SELECT level, number FROM card_redeemed WHERE user_id = ?1 ORDER BY level, number",
            row => ((uint)row.GetInt64(0), (uint)row.GetInt64(1)),
            user
        );
        uint[] At(uint level) => [.. redeemed.Where(entry => entry.Item1 == level).Select(entry => entry.Item2)];
        return JsonSerializer.Serialize(new[] { At(0), At(1) });
    }

    private static string CardsText(IEnumerable<uint> cards) =>
        "["
        + string.Join(",", cards.Select(card => $"{{\"card\":{card.ToString(CultureInfo.InvariantCulture)}}}"))
        + "]";
}
