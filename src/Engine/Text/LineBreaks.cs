using ICU4N.Globalization;
using ICU4N.Text;

namespace Cardvale.Engine;

/// <summary>Where a line may end. Thai has no spaces between words, so it takes a dictionary.</summary>
static class LineBreaks
{
    static readonly Lazy<BreakIterator> thai = new(() => BreakIterator.GetLineInstance(UCultureInfo.InvariantCulture));

    /// <summary>For each index, whether a new line may start there.</summary>
    public static bool[] Find(string text)
    {
        var breaks = new bool[text.Length + 1];
        if (!text.AsSpan().ContainsAnyInRange('\u0E01', '\u0E5B'))
        {
            for (var i = 1; i < text.Length; i++)
                breaks[i] =
                    text[i - 1] is ' ' or '-' or '/'
                    && text[i] != ' '
                    && (text[i - 1] == ' ' || char.IsLetter(text[i]));
            return breaks;
        }

        var iterator = thai.Value;
        lock (iterator)
        {
            iterator.SetText(text);
            for (var i = iterator.Next(); i != BreakIterator.Done; i = iterator.Next())
                breaks[i] = true;
        }
        return breaks;
    }
}
