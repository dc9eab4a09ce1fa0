/*
 * Formats amounts and scores as display text. The signed ChipText overloads reduce to the ulong
 * one, which takes the sign separately and, like ChipTextWithPadding, gets its unit from UnitOf.
 * The score methods wrap numbers in colour markup. No method keeps state between calls.
 */
using System.Text;

namespace Cardvale.Client;

/// <summary>Small operations that every screen uses; each file holds one concern.</summary>
public static partial class Helper
{
    /// <summary>
    /// Must stay sorted from largest to smallest, because UnitOf takes the first size that fits.
    /// </summary>
    static readonly (ulong Size, char Letter)[] units =
    [
        (1_000_000_000_000, 'T'),
        (1_000_000_000, 'B'),
        (1_000_000, 'M'),
        (1_000, 'K'),
    ];

    /// <summary>"999", "1K", "1.50M": cut, never rounded up. With four zeros, amounts up to "9,999" stay whole.</summary>
    public static string ChipText(ulong chip, bool negative = false, int numOfZero = 3)
    {
        var sign = negative ? "-" : "";
        if (chip < (numOfZero >= 4 ? 10_000u : 1_000u))
            return $"{sign}{chip:n0}";
        var (size, letter) = UnitOf(chip);
        // Integer division does the cutting: 1,509,999 leaves 509,999, and 509,999 / 10,000 is 50,
        // giving "1.50M".
        var hundredths = chip % size / (size / 100);
        return hundredths == 0 ? $"{sign}{chip / size}{letter}" : $"{sign}{chip / size}.{hundredths:00}{letter}";
    }

    // A uint would fit both of the other overloads.
    public static string ChipText(uint chip, int numOfZero = 3) => ChipText(chip, false, numOfZero);

    public static string ChipText(int chip, int numOfZero = 3) => ChipText((long)chip, numOfZero);

    /// <summary>
    /// Int128 holds the magnitude of long.MinValue, which a long cannot.
    /// </summary>
    public static string ChipText(long chip, int numOfZero = 3) =>
        ChipText((ulong)Int128.Abs(chip), chip < 0, numOfZero);

    /// <summary>From a thousand up always with two decimals, rounded: "1.50K", "1,000.00K".</summary>
    public static string ChipTextWithPadding(long number)
    {
        if (number < 1_000)
            return $"{number}";
        // The unit is chosen before rounding, so 999,999 stays in K and shows as "1,000.00K".
        var (size, letter) = UnitOf((ulong)number);
        return $"{(decimal)number / size:#,0.00}{letter}";
    }

    public static string AddCommaToNumberString(string number)
    {
        // Skipping the minus keeps a comma from following it: "-123456" becomes "-123,456".
        var firstDigit = number.StartsWith('-') ? 1 : 0;
        var text = new StringBuilder(number);
        // Working from the right means an insertion does not shift the positions still to come.
        for (var at = number.Length - 3; at > firstDigit; at -= 3)
            text.Insert(at, ',');
        return text.ToString();
    }

    public static string GetPointColor(long point) =>
        point switch
        {
            < 0 => "FF0000FF",
            > 0 => "068442FF",
            0 => "000000FF",
        };

    public static string GetPointColorRoom() => "F1FF00FF";

    public static string GetScoreText(int score) =>
        $"<color=#{GetPointColor(score)}>{(score > 0 ? "+" : "")}{score:N0}P</color>";

    /// <summary>
    /// Widened to long because Math.Abs throws on int.MinValue.
    /// </summary>
    public static string GetScoreTextX(int score) =>
        $"<color=#{GetPointColor(score)}>x{Math.Abs((long)score):N0}</color>";

    public static string GetScoreTextRoom(int score) => $"<color=#{GetPointColorRoom()}>{score:N0}P</color>";

    public static bool IntToBoolean(int x) => x > 0;

    static (ulong Size, char Letter) UnitOf(ulong amount)
    {
        // The amount must be at least 1,000, or the loop runs past the table; both callers handle
        // smaller amounts first.
        var index = 0;
        while (amount < units[index].Size)
            index++;
        return units[index];
    }
}
