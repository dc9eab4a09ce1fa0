using System.Globalization;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// What a player collects for free each day: the check-in calendar of 28-day runs with a chest at the end of each week,
/// the play-time steps of the day, and the ladder of videos (progress ads), one step a video, in order.
/// Days turn at midnight in Thailand; guests above level 60 take no check-in, as with the daily bonus.
/// </summary>
public sealed class FreeRewards
{
    public const string ProgressAdsKey = "daily_progress_ads";
    public const string RewardAdsKey = "reward_ads_chip";
    public const int RunDays = 28;
    public const int WeekDays = 7;

    /// <summary>The seconds of play today after which each play-time step is reached.</summary>
    public static readonly uint[] PlaytimeSteps = [300, 900, 1800, 3600, 5400, 7200];

    public static readonly Season.Reward[] PlaytimeRewards =
    [
        new("chip", 1_000),
        new("chip", 2_000),
        new("ticket", 1),
        new("chip", 5_000),
        new("gold", 2),
        new("diamond", 1),
    ];

    /// <summary>The rewards of each step of the video ladder; "chest_N" puts a chest of type N in the inbox.</summary>
    public static readonly Season.Reward[][] ProgressAds =
    [
        [new("chip", 2_000)],
        [new("chip", 3_000), new("ticket", 1)],
        [new("chest_1", 1)],
        [new("chip", 5_000), new("diamond", 1)],
        [new("gold", 3), new("chip", 5_000)],
    ];

    /// <summary>What one video of the reward-ads tab pays.</summary>
    public static readonly Season.Reward RewardAds = new("chip", 1_500);

    /// <summary>The rewards of each day of a check-in week, before the week's multiple.</summary>
    private static readonly Season.Reward[] CheckinWeek =
    [
        new("chip", 1_000),
        new("chip", 2_000),
        new("ticket", 1),
        new("chip", 3_000),
        new("gold", 1),
        new("chip", 5_000),
        new("diamond", 1),
    ];

    /// <summary>The chest type at the end of each week of a run, as the calendar's results name them.</summary>
    private static readonly uint[] WeekChests = [4, 3, 2, 5];

    private readonly Service _service;
    private readonly Dictionary<uint, TimeSpan> _seen = [];

    private FreeRewards(Service service) => _service = service;

    internal static FreeRewards Register(Service service)
    {
        var rewards = new FreeRewards(service);
        service.Lobby.SignedIn += rewards.SignIn;
        service.Players.Finished += (player, _, _) => rewards.Touch(player, announce: true);
        service.Players.Played += (player, _, _) => rewards.Touch(player, announce: true);
        service.Requests.OnDailyCheckin += rewards.CheckIn;
        service.Requests.OnDailyPlaytimeReward += rewards.RedeemPlaytime;
        service.Videos.Reward(ProgressAdsKey, rewards.PayProgressAds);
        service.Videos.Reward(RewardAdsKey, player => rewards.Pay(player, "reward-ads", [RewardAds]));
        return rewards;
    }

    private Database Database => _service.Database;

    private long Today => _service.Clock.ThaiDay;

    private void SignIn(Player player)
    {
        _seen[player.Id] = _service.Clock.Now;
        player.Send(ServerMessages.ProgressAdsRewardV2([.. ProgressAds.Select(step => Wire(step))]));
        player.Send(ServerMessages.UpdateProgressAds(ProgressAdsDone(player)));
        SendCheckin(player);
        var (seconds, redeemed) = Playtime(player);
        player.Send(ServerMessages.UpdatePlaytimeToday(seconds, redeemed));
    }

    private static RewardAmount[] Wire(IEnumerable<Season.Reward> rewards) =>
        [.. rewards.Select(reward => new RewardAmount(reward.Type, reward.Amount))];

    // Pays, with chests to the inbox, and shows the result under the name.
    private void Pay(Player player, string name, IReadOnlyList<Season.Reward> rewards, Action? alongside = null)
    {
        var paid = rewards.Where(reward => !reward.Type.StartsWith("chest_", StringComparison.Ordinal)).ToList();
        var (shown, actual) = Rewards.Pay(
            _service,
            player,
            [.. paid.Select(reward => (reward, Season.Replacement.GetValueOrDefault(reward.Type, 100_000ul)))],
            account => account,
            alongside
        );
        foreach (var chest in rewards.Except(paid))
            if (
                uint.TryParse(
                    chest.Type["chest_".Length..],
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var type
                )
            )
                _service.Chests.Issue(player, type, "free_reward");
        if (paid.Count > 0)
            player.Send(ServerMessages.GachaResult(name, shown, actual));
    }

    // --- The video ladder

    private uint ProgressAdsDone(Player player) =>
        (uint)
            Database
                .Query(
                    "SELECT steps FROM progress_ads WHERE user_id = ?1 AND day = ?2",
                    row => row.GetInt64(0),
                    player.Id,
                    Today
                )
                .FirstOrDefault();

    // A video watched to its end pays the next step; a ladder climbed to its top pays nothing more today.
    private void PayProgressAds(Player player)
    {
        var done = ProgressAdsDone(player);
        if (done >= ProgressAds.Length)
            return;
        Pay(
            player,
            "progress-ads",
            ProgressAds[done],
            () =>
                Database.Execute(
                    """
                    INSERT INTO progress_ads VALUES (?1, ?2, 1)
                    ON CONFLICT (user_id) DO UPDATE SET day = excluded.day,
                        steps = CASE WHEN day = excluded.day THEN steps + 1 ELSE 1 END
                    """,
                    player.Id,
                    Today
                )
        );
        player.Send(ServerMessages.UpdateProgressAds(done + 1));
    }

    // --- The check-in calendar

    private (long Day, uint Count)? LastCheckin(Player player) =>
        Database
            .Query(
                "SELECT day, count FROM daily_checkin WHERE user_id = ?1",
                row => (row.GetInt64(0), (uint)row.GetInt64(1)),
                player.Id
            )
            .Select(entry => ((long, uint)?)entry)
            .FirstOrDefault();

    /// <summary>The days of the run checked in before today, and whether today is done.</summary>
    public (uint Consecutive, bool Done) Checkin(Player player)
    {
        var today = Today;
        return LastCheckin(player) switch
        {
            ({ } day, var count) when day == today => ((count - 1) % RunDays, true),
            ({ } day, var count) when day == today - 1 => (count % RunDays, false),
            _ => (0, false),
        };
    }

    private static Season.Reward[] DayRewards(uint consecutive, int day)
    {
        var week = (ulong)(consecutive % RunDays / WeekDays) + 1;
        var reward = CheckinWeek[day];
        return [reward with { Amount = reward.Type == "chip" ? reward.Amount * week : reward.Amount }];
    }

    /// <summary>The calendar of the run's present week.</summary>
    public DailyCheckInData CheckinInfo(uint consecutive)
    {
        var weekStart = consecutive - consecutive % WeekDays;
        return new(consecutive, [.. Enumerable.Range(0, WeekDays).Select(day => Wire(DayRewards(weekStart, day)))]);
    }

    private void SendCheckin(Player player)
    {
        var (consecutive, done) = Checkin(player);
        player.Send(ServerMessages.DailyCheckinData(done ? 2u : 1u, CheckinInfo(consecutive)));
    }

    private void CheckIn(Player player)
    {
        var (consecutive, done) = Checkin(player);
        if (done || (player.Account.Email is null && player.Account.Level > DailyLogins.GuestLevelLimit))
            return;
        var day = (int)(consecutive % WeekDays);
        var rewards = DayRewards(consecutive, day);
        var chest = day == WeekDays - 1 ? Chests.Contents[WeekChests[consecutive / WeekDays % WeekChests.Length]] : [];
        var stamp = consecutive + 1;
        Rewards.Pay(
            _service,
            player,
            [
                .. rewards
                    .Concat(chest)
                    .Select(reward => (reward, Season.Replacement.GetValueOrDefault(reward.Type, 100_000ul))),
            ],
            account => account,
            () =>
                Database.Execute(
                    "INSERT OR REPLACE INTO daily_checkin VALUES (?1, ?2, ?3)",
                    player.Id,
                    Today,
                    consecutive + 1
                )
        );
        player.Send(
            ServerMessages.DailyCheckinReward(
                stamp,
                Rewards.Text(rewards),
                chest.Length == 0 ? "" : Rewards.Text(chest)
            )
        );
        SendCheckin(player);
    }

    // --- Play time

    /// <summary>The seconds played today and the play-time steps redeemed.</summary>
    public (ulong Seconds, uint Redeemed) Playtime(Player player) =>
        Database
            .Query(
                "SELECT seconds, redeemed FROM playtime WHERE user_id = ?1 AND day = ?2",
                row => ((ulong)row.GetInt64(0), (uint)row.GetInt64(1)),
                player.Id,
                Today
            )
            .FirstOrDefault();

    private static int Reached(ulong seconds) => PlaytimeSteps.Count(step => seconds >= step);

    // Counts the time since the player was last seen playing; with announce, a step newly reached is told.
    private void Touch(Player player, bool announce)
    {
        var now = _service.Clock.Now;
        var since = _seen.TryGetValue(player.Id, out var seen) ? now - seen : TimeSpan.Zero;
        _seen[player.Id] = now;
        var (seconds, redeemed) = Playtime(player);
        var played = seconds + (ulong)Math.Max(0, (long)since.TotalSeconds);
        Database.Execute(
            "INSERT OR REPLACE INTO playtime VALUES (?1, ?2, ?3, ?4)",
            player.Id,
            Today,
            (long)played,
            redeemed
        );
        if (announce && Reached(played) != Reached(seconds))
            player.Send(ServerMessages.UpdatePlaytimeToday(played, redeemed));
    }

    private void RedeemPlaytime(Player player)
    {
        Touch(player, announce: false);
        var (seconds, redeemed) = Playtime(player);
        if (redeemed >= Reached(seconds))
        {
            player.Send(ServerMessages.UpdatePlaytimeToday(seconds, redeemed));
            return;
        }
        Pay(
            player,
            "playtime-reward",
            [PlaytimeRewards[redeemed]],
            () =>
                Database.Execute(
                    "UPDATE playtime SET redeemed = ?3 WHERE user_id = ?1 AND day = ?2",
                    player.Id,
                    Today,
                    redeemed + 1
                )
        );
        player.Send(ServerMessages.UpdatePlaytimeToday(seconds, redeemed + 1));
    }
}
