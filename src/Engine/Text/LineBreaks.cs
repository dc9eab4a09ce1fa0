using ICU4N.Globalization;
using ICU4N.Text;

namespace Cardvale.Engine;

/// <summary>
/// Where a line may end. Thai has no spaces between words, so it takes a dictionary, and the game's own words that the
/// dictionary lacks (content/lang/thai-words.txt): a line never breaks inside one of those, and may break on either
/// side of it, and before a number, which keeps the Thai word after it on its line. The mark of repetition, ๆ, stays
/// on the line of the word that it repeats.
/// </summary>
public static class LineBreaks
{
    static readonly Lazy<BreakIterator> thai = new(() => BreakIterator.GetLineInstance(UCultureInfo.InvariantCulture));
    static readonly Lazy<string[]> vocabulary = new(ReadVocabulary);

    static int warming;

    /// <summary>
    /// Has a worker load the Thai dictionary and the game's own words, once, for a game whose texts are Thai: a game
    /// in another language loads them only if a Thai text comes to be broken into lines.
    /// </summary>
    public static void WarmThai()
    {
        if (Interlocked.Exchange(ref warming, 1) == 0)
            _ = Task.Run(() => Find("ภาษาไทย"));
    }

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
        breaks[text.Length] = false;
        foreach (var word in vocabulary.Value)
            KeepWhole(text, word, breaks);
        BreakAroundNumbers(text, breaks);
        KeepRepetitionsWithTheirWords(text, breaks);
        breaks[text.Length] = true;
        return breaks;
    }

    /// <summary>The words, longest first, that the dictionary lacks: each line of the file that is not a comment.</summary>
    static string[] ReadVocabulary()
    {
        var file = Content.PathOf("lang/thai-words.txt");
        if (!File.Exists(file))
            return [];
        return
        [
            .. File.ReadAllLines(file)
                .Select(line => line.Trim())
                .Where(line => line.Length > 0 && line[0] != '#')
                .Distinct()
                .OrderByDescending(word => word.Length),
        ];
    }

    static void KeepWhole(string text, string word, bool[] breaks)
    {
        for (
            var at = text.IndexOf(word, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(word, at + 1, StringComparison.Ordinal)
        )
        {
            var end = at + word.Length;
            // Part of a longer syllable: a leading vowel before it, or a mark or vowel that belongs to its last letter.
            if ((at > 0 && IsLeadingVowel(text[at - 1])) || (end < text.Length && Follows(text[end])))
                continue;
            for (var i = at + 1; i < end; i++)
                breaks[i] = false;
            breaks[at] |= at > 0 && IsThai(text[at - 1]);
            breaks[end] |= end < text.Length && IsThai(text[end]);
        }
    }

    // A number such as 1,500 or 2.5 after a Thai word stands apart from it, spaces or not, but stays with the Thai
    // word after it, which is most often what it counts: "40 เท่า", "16 ใบ".
    static void BreakAroundNumbers(string text, bool[] breaks)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i]))
                continue;
            var start = i;
            while (
                i + 1 < text.Length
                && (
                    char.IsAsciiDigit(text[i + 1])
                    || (text[i + 1] is ',' or '.' && i + 2 < text.Length && char.IsAsciiDigit(text[i + 2]))
                )
            )
                i++;
            var end = i + 1;

            var before = start - 1;
            while (before >= 0 && text[before] == ' ')
                before--;
            if (before >= 0 && (IsThai(text[before]) || before < start - 1))
                breaks[start] = true;

            var after = end;
            while (after < text.Length && text[after] == ' ')
                after++;
            if (after < text.Length && IsThai(text[after]))
                Array.Fill(breaks, false, end, after + 1 - end);
            else if (after < text.Length && after > end)
                breaks[after] = true;
        }
    }

    // The dictionary lets a line start at ๆ, which is written after a space as "เร็ว ๆ นี้": it repeats the word before
    // it and never begins a line.
    static void KeepRepetitionsWithTheirWords(string text, bool[] breaks)
    {
        for (var at = text.IndexOf('ๆ'); at >= 0; at = text.IndexOf('ๆ', at + 1))
        for (var i = at; i > 0 && (i == at || text[i] == ' '); i--)
            breaks[i] = false;
    }

    static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';

    static bool IsLeadingVowel(char c) => c is >= '\u0E40' and <= '\u0E44';

    // The marks above and below a letter, and the vowels that come after it in the same syllable.
    static bool Follows(char c) =>
        c is '\u0E30' or '\u0E31' or (>= '\u0E32' and <= '\u0E3A') or (>= '\u0E45' and <= '\u0E4E');
}
