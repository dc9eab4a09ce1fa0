/*
 * Drives the payment web service over real HTTP and the shop through a connected player, then
 * checks balances, messages and database rows. A store purchase is a JSON transaction with a
 * signature: Transaction builds it, Sign signs it, Submit posts both and returns the status that
 * the service answers. Tests that go on to look at the player's account or inbox mostly call Pump
 * on the server after submitting. The later tests cover exchanges paid in gold and the rewards for
 * watched or skipped videos, which are bounded by a daily quota.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>The payment service and the shop's exchanges: what is credited, and when nothing is.</summary>
public sealed class PaymentTests : IDisposable
{
    /// <summary>
    /// Bought once, this product brings 1,000,000 chips, 35 baht of recorded spending and 10 VIP
    /// experience, the figures that the first test checks.
    /// </summary>
    private const string Pack = "com.lumora.cardvale.chip_t1";

    private readonly TestServer _server = new();
    /// <summary>
    /// The requests go to the test's own server, so a proxy set on the machine must not come
    /// between.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The signature covers this exact text, so the same string has to go to both Sign and Submit;
    /// building it again with other spacing or order would break the match.
    /// </summary>
    private static string Transaction(string order, string product = Pack) =>
        new JsonObject { ["orderId"] = order, ["productId"] = product }.ToJsonString();

    /// <summary>
    /// Base64 of an HMAC-SHA256 over the UTF-8 bytes of the transaction. The default key is the one
    /// the test server accepts; passing another makes a well-formed signature that must be refused.
    /// </summary>
    private static string Sign(string transaction, string key = "cardvale-test-store") =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(transaction)));

    /// <summary>
    /// The HTTP status code is not looked at: the verdict is the "status" field of the JSON body,
    /// and a reply without that field fails the test.
    /// </summary>
    private async Task<string> Submit(string user, string transaction, string signature, string server = "3")
    {
        using var reply = await _http.PostAsync(
            $"{_server.Service.WebUrl}/android.php",
            new FormUrlEncodedContent([
                new("g", "30"),
                new("c", server),
                new("u", user),
                new("t", transaction),
                new("s", signature),
            ])
        );
        return (string)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["status"]!;
    }

    [Fact]
    public async Task A_purchase_is_credited_once_however_often_it_is_submitted()
    {
        var buyer = _server.NewPlayer(chips: 0);
        var user = $"user@{buyer.Id}";
        var sale = Transaction("order-1");

        // The same order is sent twice and answered "ok" both times, so a store that repeats a
        // submission is satisfied, yet the totals below are those of a single sale.
        Assert.Equal("ok", await Submit(user, sale, Sign(sale)));
        Assert.Equal("ok", await Submit(user, sale, Sign(sale)));
        _server.Pump();

        Assert.Equal(1_000_000, buyer.Player.Account.Chip);
        Assert.Equal(
            (35u, 10u),
            (Spending.Baht(_server.Service, buyer.Player), _server.Service.Shop.Vip.ExpOf(buyer.Id))
        );
        Assert.Contains(buyer.Inbox, message => message.Name == "UpdateVipExp");
        Assert.Contains(buyer.Inbox, message => message.Name == "UpdateBaht");
    }

    /// <summary>
    /// Each row spoils one thing and leaves the rest valid, so a refusal can be traced to that
    /// thing. {0} becomes the buyer's id, while "user@42" has no placeholder and stays as it is; a
    /// null key means the accepted one.
    /// </summary>
    [Theory]
    [InlineData("a signature by another key", "user@{0}", "order-2", Pack, "other key", "3")]
    [InlineData("an unknown product", "user@{0}", "order-3", "com.lumora.cardvale.nothing", null, "3")]
    [InlineData("an unknown buyer", "user@42", "order-4", Pack, null, "3")]
    [InlineData("server index 0", "user@{0}", "order-5", Pack, null, "0")]
    [InlineData("no order", "user@{0}", "", Pack, null, "3")]
    public async Task A_purchase_that_does_not_check_out_credits_nothing(
        string why,
        string user,
        string order,
        string product,
        string? key,
        string server
    )
    {
        var buyer = _server.NewPlayer(chips: 0);
        var sale = Transaction(order, product);
        var status = await Submit(
            string.Format(user, buyer.Id),
            sale,
            key is null ? Sign(sale) : Sign(sale, key),
            server
        );
        _server.Pump();
        // The row's description is passed as the failure message, so a failing case names itself.
        Assert.True(status == "invalid", why);
        Assert.Equal(0, buyer.Player.Account.Chip);
    }

    [Fact]
    public async Task Lotto_tickets_bought_in_the_store_join_the_lotto_s_own()
    {
        var buyer = _server.NewPlayer(chips: 0);
        var sale = Transaction("order-7", "com.lumora.cardvale.minigame_ticket_a1");
        // A player without a row yields null, counted here as 0. The check is on the difference, 3
        // tickets, so it holds whatever the player had before.
        var before =
            _server.Service.Database.Number("SELECT tickets FROM lotto_tickets WHERE user_id = ?1", buyer.Id) ?? 0;
        Assert.Equal("ok", await Submit($"user@{buyer.Id}", sale, Sign(sale)));
        Assert.Equal(
            before + 3,
            _server.Service.Database.Number("SELECT tickets FROM lotto_tickets WHERE user_id = ?1", buyer.Id)
        );
    }

    [Fact]
    public async Task A_transaction_credited_to_one_product_is_not_taken_for_another()
    {
        var buyer = _server.NewPlayer(chips: 0);
        // Both transactions carry a valid signature and a known order form; they differ in the
        // product alone, so the second can be refused just because order-6 is already credited.
        var (first, second) = (Transaction("order-6"), Transaction("order-6", "com.lumora.cardvale.gold_t60"));
        Assert.Equal("ok", await Submit($"user@{buyer.Id}", first, Sign(first)));
        Assert.Equal("invalid", await Submit($"user@{buyer.Id}", second, Sign(second)));
        Assert.Equal(0u, buyer.Player.Account.Gold);
    }

    [Fact]
    public void An_exchange_is_made_only_with_enough_to_pay_for_it()
    {
        var buyer = _server.NewPlayer(chips: 0);
        // The exchange costs 10 gold for 300,000 chips. From 15 gold the first leaves 5, and the
        // second, short by 5, must change neither balance and answer with a dialog.
        _server.Service.Players.Save(buyer.Player, buyer.Player.Account with { Gold = 15 });

        buyer.Request(ApiTranslator.CreateShopPurchase(0));
        Assert.Equal((300_000L, 5u), (buyer.Player.Account.Chip, buyer.Player.Account.Gold));
        buyer.Request(ApiTranslator.CreateShopPurchase(0));
        Assert.Equal((300_000L, 5u), (buyer.Player.Account.Chip, buyer.Player.Account.Gold));
        Assert.Contains(buyer.Inbox, message => message.Name == "DialogCode");
        buyer.Request(ApiTranslator.CreateShopPurchase(200));

        // Asked after the request with index 200, to show that the player is still served.
        var list = buyer.Request(ApiTranslator.CreateShopRequestProductList());
        Assert.Contains(list, message => message.Name == "ShopResponeProductList");
    }

    [Fact]
    public async Task A_video_reward_is_paid_once_for_each_counted_view_within_the_day_s_quota()
    {
        var newcomer = _server.Connect();
        newcomer.SignUp();
        // One content object serves all the posts below, which works because HttpClient does not
        // dispose the content it has sent.
        var form = new FormUrlEncodedContent([new("User", $"user@{newcomer.Id}")]);

        newcomer.Request(ApiTranslator.CreateWatchAds("get_start_chip_x2"));
        Assert.Equal(0, newcomer.Player.Account.Chip);

        using (await _http.PostAsync($"{_server.Service.WebUrl}/video.php", form)) { }
        // One view has been counted, so of these two claims the first pays double the start gift
        // and the second pays nothing.
        newcomer.Request(ApiTranslator.CreateWatchAds("get_start_chip_x2"));
        newcomer.Request(ApiTranslator.CreateWatchAds("get_start_chip_x2"));
        Assert.Equal(2 * StartGift.Chips(_server.Service.Options.ContentFolder), newcomer.Player.Account.Chip);

        // Together with the view above this makes PerDay + 2 posts, two more than the quota, and
        // the reported count must stop at PerDay.
        for (var view = 1; view < Videos.PerDay + 2; view++)
            using (await _http.PostAsync($"{_server.Service.WebUrl}/video.php", form)) { }
        using var quota = await _http.PostAsync($"{_server.Service.WebUrl}/user.php", form);
        Assert.Equal(Videos.PerDay, (int)JsonNode.Parse(await quota.Content.ReadAsStringAsync())!["current"]!);
    }

    [Fact]
    public async Task The_ad_removal_lasts_its_month_and_its_skips_pay_within_the_days_quota()
    {
        var buyer = _server.NewPlayer(chips: 0);
        var skip = ApiTranslator.CreateSkipAds(FreeRewards.RewardAdsKey);
        buyer.Request(skip);
        Assert.Equal(0, buyer.Player.Account.Chip);

        var sale = Transaction("order-ads", Videos.AdRemovalProduct);
        Assert.Equal("ok", await Submit($"user@{buyer.Id}", sale, Sign(sale)));
        _server.Pump();
        var until = buyer.Inbox.Last(message => message.Name == "CloseAds").Number("expire_t");
        // The expiry is in Unix milliseconds: 30 days of 86,400 seconds after the server's present
        // time, times 1000.
        Assert.Equal((_server.Service.Clock.UnixSeconds + 30 * 86_400) * 1000, until);
        Assert.Equal(until, buyer.Rejoin().One("CloseAds").Number("expire_t"));

        var each = (long)FreeRewards.RewardAds.Amount;
        var before = buyer.Player.Account.Chip;
        // Two skips more than the quota are asked for, and PerDay of them are paid.
        for (var i = 0; i < Videos.PerDay + 2; i++)
            buyer.Request(skip);
        Assert.Equal(before + Videos.PerDay * each, buyer.Player.Account.Chip);
        _server.Advance(TimeSpan.FromDays(1));
        buyer.Request(skip);
        Assert.Equal(before + (Videos.PerDay + 1) * each, buyer.Player.Account.Chip);
        // Now 31 days have passed since the purchase, one more than it lasts, so the skip pays
        // nothing although a new day has a fresh quota.
        _server.Advance(TimeSpan.FromDays(30));
        buyer.Request(skip);
        Assert.Equal(before + (Videos.PerDay + 1) * each, buyer.Player.Account.Chip);
        Assert.DoesNotContain(buyer.Rejoin(), message => message.Name == "CloseAds");
    }
}
