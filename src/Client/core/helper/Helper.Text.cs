using System.Globalization;

namespace Cardvale.Client;

public static partial class Helper
{
    static readonly string[] cardFaces = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <summary>"2♧" for card 0, up to "A♤" for card 51.</summary>
    public static string GetCardString(int card_id) => cardFaces[card_id % 13] + "♧♢♡♤"[card_id / 13];

    public static string GetCardString(IEnumerable<int> cards) => string.Join(' ', cards.Select(GetCardString));

    /// <summary>
    /// A rich text's card names as a reader should see them: the stored names' outline suits become filled ones, the
    /// red suits in the cards' red. The text must already be markup that may hold no tags of a player's.
    /// </summary>
    public static string ShowSuits(string markup) =>
        markup.Contains('♧') || markup.Contains('♢') || markup.Contains('♡') || markup.Contains('♤')
            ? markup
                .Replace("♧", "♣")
                .Replace("♤", "♠")
                .Replace("♢", $"<color=#{RedSuit}>♦</color>")
                .Replace("♡", $"<color=#{RedSuit}>♥</color>")
            : markup;

    // The cards' own red: the lines that name cards stand on paper.
    const string RedSuit = "d7263d";

    /// <summary>Reads RRGGBB or RRGGBBAA; a code of any other length is transparent.</summary>
    public static Color HexadecToColor(string? colorCode)
    {
        if (colorCode is not { Length: 6 or 8 })
            return Color.Clear;
        var parts = Array.ConvertAll(Convert.FromHexString(colorCode), part => part / 255f);
        return new(parts[0], parts[1], parts[2], parts.Length == 4 ? parts[3] : 1);
    }

    /// <summary>The date as the number yyyymmdd.</summary>
    public static int DayToInt(DateTime day) => day.Year * 10_000 + day.Month * 100 + day.Day;

    /// <summary>Reads "2024.3.5.14.30" as local time; -1 for anything that is no such date.</summary>
    public static long GetUnixTimestampFromString(string? input)
    {
        var parts = Array.ConvertAll(
            (input ?? "").Split('.'),
            part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : -1
        );
        if (parts is not [var year, var month, var day, var hour, var minute])
            return -1;
        try
        {
            var local = new DateTime(year, month, day, hour, minute, 0);
            return new DateTimeOffset(local, Stage.Host.Clock.LocalTimeZone.GetUtcOffset(local)).ToUnixTimeSeconds();
        }
        catch (ArgumentOutOfRangeException)
        {
            return -1;
        }
    }

    /// <summary>The ids in a text where commas, spaces or lines part them; all else is skipped.</summary>
    public static List<uint> GetUserIdFromStr(string input)
    {
        List<uint> ids = [];
        foreach (var piece in input.Split(',', ' ', '\n'))
            if (uint.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        return ids;
    }

    /// <summary>Whether the text is made of Latin letters, digits, Thai and white space alone, and is not empty.</summary>
    public static bool CheckString(string? recv)
    {
        if (string.IsNullOrEmpty(recv))
            return false;
        foreach (var c in recv)
            if (!char.IsAsciiLetterOrDigit(c) && c is not (>= 'ก' and <= '๙') && !char.IsWhiteSpace(c))
                return false;
        return true;
    }

    /// <summary>The rich message that shows a text key with these parameters.</summary>
    public static string CreateComplexMsgCode(string code, params object[] par) =>
        $"{{ code: {Yaml.Quote(code)}{(par.Length > 0 ? ", " : "")}{GetParamsString(par)} }}";

    public static string GetParamsString(params object[] objs) =>
        objs.Length == 0 ? "" : $"params: [{string.Join(',', objs.Select(value => Yaml.Quote($"{value}")))}]";
}
