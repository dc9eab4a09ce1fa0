using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Cardvale.Engine;

/// <summary>The look that markup gives a stretch of text; null and 0 leave the text's own.</summary>
readonly record struct TextStyle(Color? Color, float Size, bool Bold);

/// <summary>The tags of rich text: color, size and b. Anything else is shown as written.</summary>
public static partial class Markup
{
    // Positional forms of Thai marks, from U+F700 on. The shaper places marks itself, and the fonts lack these.
    const string PositionalForms =
        "\u0E10\u0E34\u0E35\u0E36\u0E37\u0E48\u0E49\u0E4A\u0E4B\u0E4C\u0E48\u0E49\u0E4A\u0E4B\u0E4C"
        + "\u0E0D\u0E31\u0E4D\u0E47\u0E48\u0E49\u0E4A\u0E4B\u0E4C\u0E38\u0E39\u0E3A";

    /// <summary>Makes a player's text safe to put inside rich text: it can then open no tag and break no line.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u2060").ReplaceLineEndings(" ");

    /// <summary>What a reader sees of a rich text.</summary>
    public static string Strip(string text) => Parse(text, rich: true).Plain.Replace("\u2060", "");

    internal static (string Plain, List<(int Start, TextStyle Style)> Spans) Parse(string text, bool rich)
    {
        text = RestoreThai(text);
        List<(int, TextStyle)> spans = [(0, default)];
        if (!rich || !text.Contains('<'))
            return (text, spans);

        var plain = new StringBuilder();
        var outer = new Stack<TextStyle>();
        var (style, read) = (default(TextStyle), 0);
        foreach (Match tag in Tags().Matches(text))
        {
            plain.Append(text, read, tag.Index - read);
            read = tag.Index + tag.Length;
            if (tag.Value[1] == '/')
                style = outer.TryPop(out var previous) ? previous : default;
            else
            {
                outer.Push(style);
                style = Open(style, tag.Groups["name"].Value, tag.Groups["value"].Value);
            }
            spans.Add((plain.Length, style));
        }
        return (plain.Append(text, read, text.Length - read).ToString(), spans);
    }

    static TextStyle Open(TextStyle style, string name, string value) =>
        name switch
        {
            "b" => style with { Bold = true },
            "color" when Color.TryParse(value, out var color) => style with { Color = color },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= 300 =>
                style with
                {
                    Size = size,
                },
            _ => style,
        };

    static string RestoreThai(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\uF700', '\uF71A'))
            return text;
        text = SplitSaraAm().Replace(text, "$1\u0E33");
        return string.Concat(text.Select(c => c is >= '\uF700' and <= '\uF71A' ? PositionalForms[c - '\uF700'] : c));
    }

    [GeneratedRegex("""</(color|size|b)>|<(?<name>b)>|<(?<name>color|size)=["']?(?<value>[#\w.]+)["']?>""")]
    private static partial Regex Tags();

    [GeneratedRegex("\uF711([\uF713-\uF717])\u0E32")]
    private static partial Regex SplitSaraAm();
}
