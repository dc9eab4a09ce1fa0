using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The day's login bonus. The first sign-in of a day goes to the daily-login scene instead of the lobby: the player
/// picks one of the face-down dishes, is paid one of their amounts with the VIP share on top and the day's ticket of
/// the week row, and goes on to the lobby. Days turn at midnight in Thailand; a day missed starts the run again.
/// </summary>
public sealed class DailyLogins
{
    /// <summary>The dish amounts of the first day of a run; each later day of the week adds half of them.</summary>
    public static readonly ulong[] Dishes = [1_000, 2_000, 3_000, 5_000, 8_000, 10_000];

    /// <summary>The tickets of each day of the week row.</summary>
    public static readonly ulong[] WeekTickets = [1, 1, 2, 2, 3, 3, 5];

    public const int WeekDays = 7;

    /// <summary>The special chip product that the table offers, and how many of it a month's tables sell at most.</summary>
    public const string DailyProduct = "com.lumora.cardvale.spin_t3";

    public const int MostDailyProducts = 30;

    private const uint VideoOffer = 0;
    private const uint ProductOffer = 1;

    /// <summary>What a video's skip under the ad removal claims: the day's chips once more.</summary>
    public const string DoubleKey = "daily_login_vdo_x2";

    /// <summary>Guests above this level take no daily bonus: binding an account keeps it.</summary>
    public const uint GuestLevelLimit = 60;

    private readonly Service _service;

    private DailyLogins(Service service) => _service = service;

    private sealed record Day(long Number, uint Streak, long Won, bool Finished, bool Doubled = false);

    internal static DailyLogins Register(Service service)
    {
        var logins = new DailyLogins(service);
        service.Lobby.Detours.Add(logins.Detour);
        service.Requests.OnDailyLoginAccept += logins.Accept;
        service.Requests.OnDailyLoginFinish += logins.Finish;
        service.Requests.OnDailyLoginVideoX2 += logins.Double;
        service.Requests.OnPurchaseIAP += logins.Purchased;
        service.Shop.Credited += (player, product) => logins.Purchased(player, product.Id);
        service.Videos.Reward(DoubleKey, logins.PayDouble);
        return logins;
    }

    private Database Database => _service.Database;

    private long Today => _service.Clock.ThaiDay;

    /// <summary>The dishes of a day of the run, in the order in which the table shows them.</summary>
    public static ulong[] DishesOf(uint streak, uint userId, long day)
    {
        var step = streak % WeekDays;
        var amounts = Dishes.Select(amount => amount + amount * step / 2).ToArray();
        new Random(HashCode.Combine(userId, day)).Shuffle(amounts);
        return amounts;
    }

    private Day? Load(Player player) =>
        Database
            .Query(
                "SELECT day, streak, won, finished, doubled FROM daily_login WHERE user_id = ?1",
                row => new Day(
                    row.GetInt64(0),
                    (uint)row.GetInt64(1),
                    row.GetInt64(2),
                    row.GetInt64(3) != 0,
                    row.GetInt64(4) != 0
                ),
                player.Id
            )
            .SingleOrDefault();

    private void Store(Player player, Day day) =>
        Database.Execute(
            "INSERT OR REPLACE INTO daily_login VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
            player.Id,
            day.Number,
            day.Streak,
            day.Won,
            day.Finished ? 1 : 0,
            day.Doubled ? 1 : 0
        );

    // The first sign-in of a day that has not finished its bonus goes to the scene.
    private bool Detour(Player player)
    {
        if (!_service.Options.DailyLogin)
            return false;
        var today = Today;
        var day = Load(player);
        if (day is { Finished: true } && day.Number == today)
            return false;
        if (day is null || day.Number != today)
        {
            var streak = day is not null && day.Number == today - 1 ? day.Streak + 1 : 0;
            day = new(today, streak, 0, false);
            Store(player, day);
        }
        player.Send(ServerMessages.CountLimitedProduct(ProductsBought(player)));
        player.Send(
            ServerMessages.SceneDailyLoginV2(
                day.Streak,
                DishesOf(day.Streak, player.Id, today),
                [.. WeekTickets.Select(amount => new RewardAmount("ticket", amount))],
                0,
                new DailyCheckInData(0, [])
            )
        );
        return true;
    }

    private void Accept(Player player)
    {
        if (Load(player) is not { Finished: false } day || day.Number != Today)
            return;
        var ticket = (uint)WeekTickets[day.Streak % WeekDays];
        if (player.Account.Email is null && player.Account.Level > GuestLevelLimit)
        {
            // Told a result of nothing, so that the table can be closed and the lobby follows.
            player.Send(ServerMessages.DailyLoginResult(0, 0, []));
            return;
        }
        if (day.Won == 0)
        {
            var dishes = DishesOf(day.Streak, player.Id, day.Number);
            var won = (long)dishes[_service.Random.Next(dishes.Length)];
            won += won * _service.Shop.Vip.Benefit(player.Id, "daily_bonus") / 100;
            day = day with { Won = won };
            Database.Transaction(() =>
            {
                Store(player, day);
                _service.Players.Save(
                    player,
                    player.Account with
                    {
                        Chip = player.Account.Chip + won,
                        Ticket = player.Account.Ticket + ticket,
                    }
                );
            });
        }
        // A repeated request, as after a restart, is told the same result and paid nothing more: with the chips that
        // the video doubled, if it did. The doubling is offered until it is taken, the special product once a day
        // while the month's are not sold out, so that the offers left tell a table started again what was taken.
        List<uint> offers = day.Doubled ? [] : [VideoOffer];
        if (ProductsBought(player) < MostDailyProducts && !BoughtToday(player, day.Number))
            offers.Add(ProductOffer);
        var paid = day.Doubled ? 2 * day.Won : day.Won;
        player.Send(ServerMessages.DailyLoginResult((uint)Math.Min(paid, uint.MaxValue), ticket, [.. offers]));
    }

    /// <summary>The special products bought this month in Thailand: the payment service has credited each.</summary>
    public ushort ProductsBought(Player player)
    {
        var now = DateTimeOffset.FromUnixTimeSeconds(_service.Clock.UnixSeconds).ToOffset(Scheduler.Thailand);
        var month = new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, Scheduler.Thailand).ToUnixTimeSeconds();
        var count = Database.Number(
            "SELECT count(*) FROM store_purchases WHERE user_id = ?1 AND product = ?2 AND time >= ?3",
            player.Id,
            DailyProduct,
            month
        );
        return (ushort)Math.Min(count ?? 0, ushort.MaxValue);
    }

    private bool BoughtToday(Player player, long day) =>
        Database.Number(
            "SELECT count(*) FROM store_purchases WHERE user_id = ?1 AND product = ?2 AND time >= ?3",
            player.Id,
            DailyProduct,
            day * 86_400 - (long)Scheduler.Thailand.TotalSeconds
        )
            is > 0;

    // The table tells of its product bought, and the store's payment is credited, in either order: each is answered
    // with the count that the server has.
    private void Purchased(Player player, string productId)
    {
        if (productId == DailyProduct)
            player.Send(ServerMessages.CountLimitedProduct(ProductsBought(player)));
    }

    // A video watched to the end pays the day's chips once more, once a day, before the table is closed.
    private void Double(Player player)
    {
        if (Doubling(player) is not null && _service.Videos.TakeView(player))
            PayDouble(player);
    }

    private Day? Doubling(Player player) =>
        Load(player) is { Finished: false, Doubled: false, Won: > 0 } day && day.Number == Today ? day : null;

    private void PayDouble(Player player)
    {
        if (Doubling(player) is not { } day)
            return;
        Database.Transaction(() =>
        {
            Store(player, day with { Doubled = true });
            _service.Players.Save(player, player.Account with { Chip = player.Account.Chip + day.Won });
        });
    }

    private void Finish(Player player)
    {
        if (Load(player) is { Finished: false } day && day.Number == Today)
            Store(player, day with { Finished = true });
        if (player.Table is null)
            _service.Lobby.Enter(player);
    }
}
