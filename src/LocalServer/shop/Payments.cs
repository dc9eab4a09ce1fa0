/*
 * Turns a signed purchase submitted as a web form into currency and other goods on the buyer's
 * account. Submit checks the form and the signature, then runs Credit inside the service's lock;
 * Credit looks the order up in store_purchases, saves the goods and tells the player and the
 * shop's listeners. The order id stored with each purchase makes a repeated submission harmless.
 * Every outcome is a JSON status of "ok" or "invalid", so the caller does not learn which check
 * failed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Cardvale.LocalServer;

/// <summary>
/// The payment service: it checks a store purchase that a client submits and credits it to the buyer, each
/// transaction once. A transaction already credited is answered "ok" again, so that the client consumes it.
/// </summary>
internal sealed class Payments(Service service, Shop shop)
{
    public const string GameId = "30";

    public WebReply Submit(IFormCollection form)
    {
        // A field missing from the form reads as an empty string, so it fails the checks below
        // instead of throwing.
        var (game, server, user, transaction, signature) = (
            form["g"].ToString(),
            form["c"].ToString(),
            form["u"].ToString(),
            form["t"].ToString(),
            form["s"].ToString()
        );
        // The tests run from left to right and stop at the first failure, so the transaction is
        // parsed only after its signature matches. The server index has only to be a positive
        // whole number; nothing later uses it.
        if (
            game != GameId
            || !int.TryParse(server, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || index <= 0
            || !Signed(transaction, signature)
            || Read(transaction) is not var (order, productId)
            || !shop.Products.TryGetValue(productId, out var product)
            || UserId(user) is not { } userId
        )
            return Answer("invalid");
        // Credit first looks for the order and later inserts it, so both steps belong inside one
        // Locked call; apart, two submissions of one order could both find it new.
        return Answer(service.Locked(() => Credit(userId, order, product)));
    }

    private string Credit(uint userId, string order, StoreProduct product)
    {
        if (service.Players.Find(userId) is not { IsStored: true } player)
            return "invalid";
        var taken = service.Database.Text("SELECT product FROM store_purchases WHERE transaction_id = ?1", order);
        // An order credited for product A answers "ok" when sent again for A, with nothing added,
        // and "invalid" when sent for B.
        if (taken is not null)
            return taken == product.Id ? "ok" : "invalid";
        var account = player.Account;
        var now = service.Clock.UnixSeconds;
        // Amounts that the product does not give are zero, so adding all four leaves those
        // balances as they were.
        service.Players.SaveAll(
            [
                (
                    player,
                    account with
                    {
                        Chip = account.Chip + product.Chip,
                        Gold = account.Gold + product.Gold,
                        Diamond = account.Diamond + product.Diamond,
                        Ticket = account.Ticket + product.Ticket,
                    }
                ),
            ],
            alongside: () =>
            {
                // This row makes the lookup above find the order next time, so it has to be
                // written with the goods and not after them.
                service.Database.Execute(
                    "INSERT INTO store_purchases VALUES (?1, ?2, ?3, ?4)",
                    order,
                    userId,
                    product.Id,
                    now
                );
                Spending.Add(service, userId, product.Baht);
                // The first purchase inserts the row and later ones add to it: 2 tickets held and
                // 3 bought make 5.
                if (product.LottoTicket > 0)
                    service.Database.Execute(
                        """
                        INSERT INTO lotto_tickets VALUES (?1, ?2)
                        ON CONFLICT DO UPDATE SET tickets = tickets + excluded.tickets
                        """,
                        userId,
                        product.LottoTicket
                    );
                shop.Vip.Add(userId, product.Vip);
            }
        );
        service.Log($"Store purchase {order}: {product.Id} for {userId}");
        if (product.LottoTicket > 0)
        {
            // The message carries the new total and not the number bought, hence the read after
            // the save.
            var tickets = service.Database.Number("SELECT tickets FROM lotto_tickets WHERE user_id = ?1", userId) ?? 0;
            player.Send(Protocol.ServerMessages.UpdateLottoTicket((uint)tickets));
        }
        // Comes after SaveAll because listeners to Credited expect the buyer's new spending to be
        // stored.
        shop.Purchased(player, product);
        return "ok";
    }

    /// <summary>
    /// Compares the Base64 signature with an HMAC-SHA256 of the transaction text under the store
    /// key. The text is hashed exactly as received, so parsing and rewriting the JSON first would
    /// break the match.
    /// </summary>
    private bool Signed(string transaction, string signature)
    {
        var key = Encoding.UTF8.GetBytes(service.Options.StoreKey);
        var expected = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(transaction));
        try
        {
            // FixedTimeEquals returns false for a signature of another length, and text that is
            // not Base64 ends in the catch below.
            return CryptographicOperations.FixedTimeEquals(expected, Convert.FromBase64String(signature));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives null unless the text is a JSON object with a non-empty orderId and productId. GetValue
    /// throws InvalidOperationException when a value is not a string, such as a numeric orderId,
    /// which is why that is caught beside JsonException.
    /// </summary>
    private static (string Order, string ProductId)? Read(string transaction)
    {
        try
        {
            if (JsonNode.Parse(transaction) is not JsonObject data)
                return null;
            var (order, product) = (data["orderId"]?.GetValue<string>(), data["productId"]?.GetValue<string>());
            return string.IsNullOrEmpty(order) || string.IsNullOrEmpty(product) ? null : (order, product);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// "user@42" gives 42. NumberStyles.None admits digits alone, so "user@-1" and "user@ 42" give
    /// null, as does a number too large for uint.
    /// </summary>
    private static uint? UserId(string user) =>
        user.StartsWith("user@", StringComparison.Ordinal)
        && uint.TryParse(user["user@".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    private static WebReply Answer(string status) => WebReply.Json(new JsonObject { ["status"] = status });
}
