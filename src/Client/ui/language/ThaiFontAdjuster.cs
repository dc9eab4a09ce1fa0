/*
 * Walks the string once and picks each character's form from up to two characters before it and
 * one after. Neighbours are read from the source string, not from the output, so an earlier swap
 * never changes a later choice.
 */
using System.Text;

namespace Cardvale.Client;

/// <summary>Swaps Thai marks, by their neighbours, for the positional forms at U+F700 to U+F71A.</summary>
public static class ThaiFontAdjuster
{
    const char SaraAa = '\u0E32';
    const char SaraAm = '\u0E33';
    const char Nikhahit = '\u0E4D';
    const char FirstTop = '\u0E48';
    const string Uppers = "\u0E31\u0E34\u0E35\u0E36\u0E37\u0E47\u0E4D";
    const string UppersLeft = "\uF710\uF701\uF702\uF703\uF704\uF712\uF711";

    public static string Adjust(string? s)
    {
        // Null gives an empty string, and text without a character from U+0E01 to U+0E4D returns
        // unchanged.
        if (s is null || !s.AsSpan().ContainsAnyInRange('\u0E01', Nikhahit))
            return s ?? "";
        var adjusted = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var (c, before, twoBefore, after) = (s[i], At(i - 1), At(i - 2), At(i + 1));
            // Looks past a mark below to the consonant: in "ปู่" the tone mark's carrier is ป, not
            // the vowel between them.
            var carrier = IsLower(before) && i >= 2 ? twoBefore : before;
            var raised = after is SaraAm or Nikhahit;
            if (IsTop(c) && IsTall(carrier) && raised)
            {
                // Two characters are consumed at once, hence the extra step of i: "ป่ำ" becomes ป,
                // U+F711, U+F713 and U+0E32.
                adjusted.Append('\uF711').Append(Top('\uF713', c)).Append(after == SaraAm ? $"{SaraAa}" : "");
                i++;
                continue;
            }
            // The first matching arm wins. In "ปี่" the vowel follows a tall consonant and becomes
            // U+F702, then the tone mark, with that vowel before it and ป before that, becomes
            // U+F713.
            adjusted.Append(
                c switch
                {
                    _ when IsTop(c) && IsBase(carrier) && !raised => Top(IsTall(carrier) ? '\uF705' : '\uF70A', c),
                    _ when IsTop(c) && Uppers.Contains(before) && IsTall(twoBefore) => Top('\uF713', c),
                    _ when Uppers.Contains(c) && IsTall(before) => UppersLeft[Uppers.IndexOf(c)],
                    _ when IsLower(c) && before is 'ฎ' or 'ฏ' => (char)('\uF718' + c - '\u0E38'),
                    'ฐ' when IsLower(after) => '\uF700',
                    'ญ' when IsLower(after) => '\uF70F',
                    _ => c,
                }
            );
        }
        return adjusted.ToString();

        char At(int index) => index >= 0 && index < s.Length ? s[index] : '\0';
    }

    /// <summary>
    /// Relies on each run of forms keeping the order of the marks from U+0E48: U+0E49 with U+F705
    /// gives U+F706.
    /// </summary>
    static char Top(char firstForm, char mark) => (char)(firstForm + mark - FirstTop);

    static bool IsBase(char c) => c is (>= '\u0E01' and <= '\u0E30') or 'เ' or 'แ';

    static bool IsTall(char c) => c is 'ป' or 'ฝ' or 'ฟ' or 'ฬ';

    static bool IsTop(char c) => c is >= FirstTop and <= '\u0E4C';

    static bool IsLower(char c) => c is >= '\u0E38' and <= '\u0E3A';
}
