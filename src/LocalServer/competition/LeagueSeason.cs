namespace Cardvale.LocalServer.Competition;

/// <summary>
/// The league's calendar, in Thai time: a season runs from Monday at midnight to Sunday at 22:00, when it ends and the
/// rewards are reckoned until the next one begins. The league shop's purchase counts start afresh every midnight.
/// </summary>
public static class LeagueSeason
{
    public const uint Running = 1;
    public const uint Ended = 2;

    private const long Day = 24 * 60 * 60;
    private const long Week = 7 * Day;
    private const long ThaiOffset = 7 * 60 * 60;

    /// <summary>The time between the end of a season and the beginning of the next.</summary>
    public const long Reckoning = 2 * 60 * 60;

    // 1970-01-01 was a Thursday; Mondays come three days later.
    private const long FirstMonday = 4 * Day;

    /// <summary>The season's number (from a date after 1970), its phase and the seconds until that phase changes.</summary>
    public static (long Season, uint State, uint TimeLeft) At(long unixSeconds)
    {
        var (season, into) = Math.DivRem(unixSeconds + ThaiOffset - FirstMonday, Week);
        var end = Week - Reckoning;
        return into < end ? (season, Running, (uint)(end - into)) : (season, Ended, (uint)(Week - into));
    }

    /// <summary>The day's number for the shop's counts, and the seconds until the next day.</summary>
    public static (long Day, uint TimeLeft) ShopDay(long unixSeconds)
    {
        var (day, into) = Math.DivRem(unixSeconds + ThaiOffset, Day);
        return (day, (uint)(Day - into));
    }
}
