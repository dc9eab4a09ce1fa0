/*
 * Moves single card copies between befriended players and carries requests for them. Send and
 * Request both drop unknown cards and unreachable friends without a message. Send then settles the
 * price, looks for a refusal, stores the whole exchange through one SaveAll and only afterwards
 * tells the new counts, because SendCounts reads them back from the database. Request moves
 * nothing itself for a person, while for a bot it schedules a gift that Give stores later.
 */
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

// Cards go between friends: a player sends a copy for gold or card dust, or answers a friend's request for nothing,
// within the day's allowance. A request reaches a person as a message with a link that sends the card; a bot friend
// answers one request a day by giving the card.
public sealed partial class CardCollections
{
    private const uint RequestToOne = 1;

    private void Send(Player player, uint card, uint friend, string? currency)
    {
        if (!CardCatalogue.Cards.ContainsKey(card) || !CanReach(player, friend))
            return;
        // No currency means a price of 0, while a currency without a price gives null and ends
        // below without a message. At the starting prices a three-star card costs 6 gold or 30
        // dust.
        var price = currency is null ? 0 : SendPrice(card, currency);
        // The first reason that applies is the one told, so a missing copy hides a used-up
        // allowance. The balance checks also keep the subtractions below from wrapping under zero.
        var refusal =
            price is not { } cost ? null
            : Held(player.Id).GetValueOrDefault(card) == 0 ? "col_card_require_copies"
            : SendsLeft(player.Id) == 0 ? "send_card_full"
            : currency == "gold" && player.Account.Gold < cost ? "server_card_not_enough_gold"
            : currency == "card_dust" && player.Account.CardDust < cost ? "server_card_not_enough_dust"
            : null;
        if (price is null)
            return;
        if (refusal is not null)
        {
            player.Notify(refusal);
            return;
        }
        var paid = price.Value;
        // A free send takes the dust branch too, with 0 to pay.
        var account =
            currency == "gold"
                ? player.Account with
                {
                    Gold = player.Account.Gold - paid,
                }
                : player.Account with
                {
                    CardDust = player.Account.CardDust - paid,
                };
        // Null for a bot: the sender still pays and loses the copy, but no count rises and no mail
        // goes out.
        var receiver = BotRoster.Find(friend) is null ? _service.Players.Find(friend) : null;
        _service.Players.SaveAll(
            [(player, account)],
            alongside: () =>
            {
                Change(player.Id, [(card, -1)]);
                CountSend(player.Id);
                if (receiver is not null)
                {
                    Change(receiver.Id, [(card, 1)]);
                    Mailbox.SendSystem(_service, receiver, RichMessage, Gift("card_received_from", player.Name, card));
                }
            }
        );
        SendCounts(player, [card]);
        if (receiver is not null)
            SendCounts(receiver, [card]);
        player.Send(ServerMessages.UpdateSendCardLeft(SendsLeft(player.Id)));
        player.Notify("server_card_sent");
    }

    private void Request(Player player, uint card, uint target, uint friend)
    {
        if (target != RequestToOne || !CardCatalogue.Cards.ContainsKey(card) || !CanReach(player, friend))
            return;
        if (BotRoster.Find(friend) is { } bot)
        {
            // The day's slot is taken at once, before the pause, so a repeated request schedules
            // no second card yet gets the same notice.
            if (_botGifts.Add((Today, player.Id, friend)))
                _service.Clock.Pause(
                    BotAnswers,
                    () =>
                    {
                        Give(player, [card]);
                        Mailbox.SendSystem(_service, player, RichMessage, Gift("card_received_from", bot.Name, card));
                    }
                );
            player.Notify("server_card_request_sent");
            return;
        }
        if (_service.Players.Find(friend) is not { } other)
            return;
        Mailbox.SendSystem(
            _service,
            other,
            RichMessage,
            JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["code"] = "card_request_from",
                    ["params"] = new object[] { player.Name },
                    ["link"] = new[] { $"send-card/{card}/{player.Id}" },
                }
            )
        );
        player.Notify("server_card_request_sent");
    }

    private bool CanReach(Player player, uint friend) =>
        friend != player.Id
        && Friends.Between(Database, player.Id, friend)
        && !Blocks.Between(Database, player.Id, friend);

    /// <summary>
    /// SendsLeft reads this row. The CASE sees the stored day, not the new one: 3 sends become 4 on
    /// the same day, but 1 on another.
    /// </summary>
    private void CountSend(uint user) =>
        Database.Execute(
            """
            INSERT INTO card_sends VALUES (?1, ?2, 1)
            ON CONFLICT DO UPDATE SET sent = CASE WHEN day = ?2 THEN sent + 1 ELSE 1 END, day = ?2
            """,
            user,
            Today
        );

    /// <summary>
    /// The reward holds the card's id, not an amount; callers have already stored the copy.
    /// </summary>
    private static string Gift(string code, string from, uint card) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["code"] = code,
                ["params"] = new object[] { from },
                ["reward"] = new Dictionary<string, uint> { ["card"] = card },
            }
        );
}
