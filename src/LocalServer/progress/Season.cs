namespace Cardvale.LocalServer;

/// <summary>
/// The battle pass's rules: seasons of thirty days, levels of points with a reward on each track, and the missions
/// with their goals. The client's season table shows the same levels, rewards and missions.
/// </summary>
public static class Season
{
    public const uint LevelGapPoint = 100;
    public const uint PremiumPrice = 300;

    /// <summary>Gold for one level bought.</summary>
    public const uint PointPrice = 15;
    public const uint MostLevelsBought = 10;
    public static readonly TimeSpan Length = TimeSpan.FromDays(30);

    // Days and weeks turn at midnight in Thailand.
    private static readonly DateTimeOffset FirstStart = new(2024, 1, 1, 0, 0, 0, Scheduler.Thailand);

    public enum Kind
    {
        Daily = 0,
        Weekly = 1,
    }

    /// <summary>What a mission counts.</summary>
    public enum Goal
    {
        Login,
        PlayDummy,
        WinDummy,
        PlayPoker,
        WinPoker,
        EggGacha,
    }

    public sealed record Mission(string Id, Kind Kind, Goal Goal, uint Count, uint Point);

    /// <summary>A reward: a currency or decoration name, and an amount or item id.</summary>
    public readonly record struct Reward(string Type, ulong Amount);

    public static readonly Mission[] Missions =
    [
        new("daily_login", Kind.Daily, Goal.Login, 1, 10),
        new("daily_play_dummy", Kind.Daily, Goal.PlayDummy, 3, 20),
        new("daily_play_poker", Kind.Daily, Goal.PlayPoker, 10, 20),
        new("daily_win_dummy", Kind.Daily, Goal.WinDummy, 1, 30),
        new("weekly_play_dummy", Kind.Weekly, Goal.PlayDummy, 20, 80),
        new("weekly_win_dummy", Kind.Weekly, Goal.WinDummy, 8, 100),
        new("weekly_win_poker", Kind.Weekly, Goal.WinPoker, 15, 100),
        new("weekly_egg_gacha", Kind.Weekly, Goal.EggGacha, 5, 60),
    ];

    /// <summary>The free and the premium reward of each level, from level 1.</summary>
    public static readonly (Reward Normal, Reward Premium)[] Levels =
    [
        (new("chip", 5000), new("chip", 25000)),
        (new("chip", 10000), new("chip", 50000)),
        (new("chip", 15000), new("gold", 13)),
        (new("ticket", 1), new("chip", 100000)),
        (new("diamond", 1), new("trinket", 2)),
        (new("chip", 30000), new("gold", 16)),
        (new("chip", 35000), new("chip", 175000)),
        (new("ticket", 2), new("chip", 200000)),
        (new("chip", 45000), new("gold", 19)),
        (new("diamond", 2), new("banner", 2)),
        (new("chip", 55000), new("chip", 275000)),
        (new("ticket", 3), new("gold", 22)),
        (new("chip", 65000), new("chip", 325000)),
        (new("chip", 70000), new("chip", 350000)),
        (new("diamond", 3), new("hat", 5)),
        (new("ticket", 4), new("chip", 400000)),
        (new("chip", 85000), new("chip", 425000)),
        (new("chip", 90000), new("gold", 28)),
        (new("chip", 95000), new("chip", 475000)),
        (new("ticket", 5), new("frame", 5)),
    ];

    /// <summary>What an owned decoration of the premium track is paid as instead, by item kind.</summary>
    public static readonly Dictionary<string, ulong> Replacement = new()
    {
        ["trinket"] = 250000,
        ["banner"] = 500000,
        ["hat"] = 750000,
        ["frame"] = 1000000,
    };

    public static uint MaxLevel => (uint)Levels.Length;

    public static uint LevelOf(uint point) => Math.Min(point / LevelGapPoint, MaxLevel);

    /// <summary>The season that runs at the time, numbered from the first, with its first and last millisecond.</summary>
    public static (long Number, DateTimeOffset Start, DateTimeOffset End) At(DateTimeOffset now)
    {
        var index = (long)Math.Floor((now - FirstStart) / Length);
        var start = FirstStart + index * Length;
        return (index + 1, start, start + Length - TimeSpan.FromMilliseconds(1));
    }

    /// <summary>When the missions of the kind that run at the time started, and when they end.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End) Period(Kind kind, DateTimeOffset now)
    {
        var local = now.ToOffset(Scheduler.Thailand);
        var day = new DateTimeOffset(local.Date, Scheduler.Thailand);
        if (kind == Kind.Daily)
            return (day, day.AddDays(1));
        var monday = day.AddDays(-(((int)local.DayOfWeek + 6) % 7));
        return (monday, monday.AddDays(7));
    }
}
