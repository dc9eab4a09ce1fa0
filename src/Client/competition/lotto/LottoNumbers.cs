using System.Globalization;

namespace Cardvale.Client;

/// <summary>How the lotto writes numbers, dates and costs.</summary>
public static class LottoNumbers
{
    public const string MidTwoColour = "#371EBE";
    public const string LastThreeColour = "#DC1821";

    /// <summary>A ticket's number: five digits, leading zeros kept.</summary>
    public static string Five(uint number) => number.ToString("00000", CultureInfo.InvariantCulture);

    /// <summary>A winning number's leading part, its two digits that win and its three digits that win.</summary>
    public static (string Lead, string MidTwo, string LastThree) Parts(uint number)
    {
        var text = Five(number);
        return (text[..^5], text.Substring(text.Length - 5, 2), text[^3..]);
    }

    /// <summary>The winning number with its two winning parts coloured.</summary>
    public static string Rich(uint number)
    {
        var (lead, two, three) = Parts(number);
        return $"{lead}<color={MidTwoColour}>{two}</color><color={LastThreeColour}>{three}</color>";
    }

    public static uint Drawn(LottoResultData result) => result.total_number - result.minus_number;

    public static DateTime Local(ulong unixMilliseconds) =>
        DateTimeOffset
            .FromUnixTimeMilliseconds((long)Math.Min(unixMilliseconds, 253_402_300_799_999))
            .ToOffset(Time.LocalNow.Offset)
            .DateTime;

    public static string Date(ulong unixMilliseconds, string format) =>
        Local(unixMilliseconds).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The short date, day first, as both languages write it.</summary>
    public static string ShortDate(ulong unixMilliseconds) => Date(unixMilliseconds, "dd/MM/yyyy");

    /// <summary>A countdown of milliseconds, or nothing when it is too long to write.</summary>
    public static string? Countdown(ulong milliseconds) =>
        milliseconds / 1000 <= (ulong)TimeSpan.MaxValue.TotalSeconds ? Helper.GetDigitime(milliseconds / 1000) : null;
}
