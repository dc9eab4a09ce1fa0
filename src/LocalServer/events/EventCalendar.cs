namespace Cardvale.LocalServer.Events;

/// <summary>One run of an event, from its start to its end, with the number under which its currencies are kept.</summary>
public sealed record EventRun(EventPlan Plan, DateTimeOffset Start, DateTimeOffset End, long Id)
{
    /// <summary>A run of the calendar, numbered by its start in Unix seconds.</summary>
    public EventRun(EventPlan plan, DateTimeOffset start, DateTimeOffset end)
        : this(plan, start, end, start.ToUnixTimeSeconds()) { }
}

/// <summary>
/// When each event runs, by the clock of Thailand: the daily event every day, the special gacha and the lights of the year's end through December, the
/// anniversaries in March, the water festival in April, and of
/// the weekly events five at a time in turn, so that each runs five weeks in every eight and never misses
/// four weeks in a row. Weeks begin on Monday at midnight.
/// </summary>
public static class EventCalendar
{
    public static readonly TimeSpan Thailand = Scheduler.Thailand;

    public static readonly EventPlan[] Weekly =
    [
        EventPlan.Knock,
        EventPlan.SitNGo,
        EventPlan.Gacha,
        EventPlan.Egg,
        EventPlan.Invite,
        EventPlan.Register,
        EventPlan.Baccarat,
        EventPlan.RpsTeam,
    ];

    /// <summary>How many of the weekly events run at once.</summary>
    public const int AtOnce = 5;

    // 1970-01-05 was a Monday.
    static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, Thailand);

    public static IEnumerable<EventRun> Running(DateTimeOffset now)
    {
        var local = now.ToOffset(Thailand);
        var day = new DateTimeOffset(local.Date, Thailand);
        yield return new(EventPlan.Daily, day, day.AddDays(1));
        // The game's birthday is the first of March: its anniversary runs for the first two weeks of the month.
        if (local.Month == 3 && local.Day <= 14)
        {
            var march = new DateTimeOffset(local.Year, 3, 1, 0, 0, 0, Thailand);
            yield return new(EventPlan.TwoYear, march, march.AddDays(14));
        }
        // The third anniversary follows it, for the rest of March.
        if (local.Month == 3 && local.Day > 14)
        {
            var half = new DateTimeOffset(local.Year, 3, 15, 0, 0, 0, Thailand);
            yield return new(EventPlan.ThreeYear, half, new DateTimeOffset(local.Year, 4, 1, 0, 0, 0, Thailand));
        }
        // The football tournament's month, until its vote closes.
        if (local.Month == 6)
        {
            var june = new DateTimeOffset(local.Year, 6, 1, 0, 0, 0, Thailand);
            yield return new(EventPlan.Football, june, june.AddMonths(1));
        }
        // The water festival of the 13th to the 15th, with a week before it and a week after.
        if (local.Month == 4 && local.Day is >= 6 and <= 22)
        {
            var songkran = new DateTimeOffset(local.Year, 4, 6, 0, 0, 0, Thailand);
            yield return new(EventPlan.Songkran, songkran, songkran.AddDays(17));
        }
        if (local.Month == 12)
        {
            var december = new DateTimeOffset(local.Year, 12, 1, 0, 0, 0, Thailand);
            yield return new(EventPlan.Special, december, december.AddMonths(1));
            yield return new(EventPlan.Christmas, december, december.AddMonths(1));
        }
        var (start, end) = Week(now);
        var week = (int)((start - FirstMonday).TotalDays / 7);
        for (var next = 0; next < AtOnce; next++)
            yield return new(Weekly[(week + next) % Weekly.Length], start, end);
    }

    /// <summary>The week that holds a moment.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End) Week(DateTimeOffset now)
    {
        var weeks = Math.Floor((now - FirstMonday).TotalDays / 7);
        var start = FirstMonday.AddDays(weeks * 7);
        return (start, start.AddDays(7));
    }
}
