using System.Globalization;
using System.Text;

namespace Cardvale.Engine;

/// <summary>The look that markup gives a stretch of text; null and 0 leave the text's own.</summary>
readonly record struct TextStyle(Color? Color, float Size, bool Bold);

/// <summary>The tags of rich text: color, size and b. Anything else is shown as written.</summary>
public static class Markup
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
        text = ThaiMarks.Tidy(RestoreThai(text));
        List<(int, TextStyle)> spans = [(0, default)];
        if (!rich || !text.Contains('<'))
            return (text, spans);

        var plain = new StringBuilder();
        var outer = new Stack<TextStyle>();
        var (style, read) = (default(TextStyle), 0);
        for (var at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at))
        {
            if (Tag(text.AsSpan(at), out var name, out var value) is not (> 0 and var length))
            {
                at++;
                continue;
            }
            plain.Append(text, read, at - read);
            read = at += length;
            if (name == "/")
                style = outer.TryPop(out var previous) ? previous : default;
            else
            {
                outer.Push(style);
                style = Open(style, name, value);
            }
            spans.Add((plain.Length, style));
        }
        return (plain.Append(text, read, text.Length - read).ToString(), spans);
    }

    /// <summary>
    /// The length of the tag that the text starts with, or 0: &lt;/color&gt;, &lt;/size&gt; or &lt;/b&gt;, named "/";
    /// &lt;b&gt;; or &lt;color=V&gt; or &lt;size=V&gt;, V made of letters, digits, _, # and ., perhaps in quotes.
    /// </summary>
    static int Tag(ReadOnlySpan<char> text, out string name, out string value)
    {
        (name, value) = ("/", "");
        if (text.StartsWith("</color>") || text.StartsWith("</size>") || text.StartsWith("</b>"))
            return text.IndexOf('>') + 1;
        (name, value) = ("b", "");
        if (text.StartsWith("<b>"))
            return 3;
        name =
            text.StartsWith("<color=") ? "color"
            : text.StartsWith("<size=") ? "size"
            : "";
        if (name == "")
            return 0;
        var at = name.Length + 2;
        if (at < text.Length && text[at] is '"' or '\'')
            at++;
        var start = at;
        while (at < text.Length && (text[at] is '#' or '.' || IsWordCharacter(text[at])))
            at++;
        value = text[start..at].ToString();
        if (at < text.Length && text[at] is '"' or '\'')
            at++;
        return value != "" && at < text.Length && text[at] == '>' ? at + 1 : 0;
    }

    /// <summary>A letter, a digit, a joining punctuation such as _, or a mark that sits on a letter: a character of a word.</summary>
    public static bool IsWordCharacter(char c) =>
        char.IsLetterOrDigit(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.ConnectorPunctuation;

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
        var restored = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
        {
            var c = text[at];
            // A positional nikhahit with a tone mark and sara aa was a sara am cut in two: the tone, then sara am.
            if (
                c == '\uF711'
                && at + 2 < text.Length
                && text[at + 1] is >= '\uF713' and <= '\uF717'
                && text[at + 2] == '\u0E32'
            )
            {
                restored.Append(PositionalForms[text[at + 1] - '\uF700']).Append('\u0E33');
                at += 2;
            }
            else
                restored.Append(c is >= '\uF700' and <= '\uF71A' ? PositionalForms[c - '\uF700'] : c);
        }
        return restored.ToString();
    }
}
