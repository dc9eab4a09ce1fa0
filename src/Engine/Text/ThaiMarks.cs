using System.Text;

namespace Cardvale.Engine;

/// <summary>
/// Thai sets at most one vowel above a letter, one below it and one tone mark over it. Marks stacked past that, such
/// as a name typed with four tone marks on one letter, climb into the line above; a mark with no letter beneath it
/// has nothing to sit on. Neither reads as anything, so they are left out of what is shaped.
/// </summary>
static class ThaiMarks
{
    enum Place
    {
        None,
        Above,
        Below,
        Tone,
    }

    static Place Of(char c) =>
        c switch
        {
            '\u0E31' or (>= '\u0E34' and <= '\u0E37') or '\u0E47' => Place.Above,
            >= '\u0E38' and <= '\u0E3A' => Place.Below,
            >= '\u0E48' and <= '\u0E4E' => Place.Tone,
            _ => Place.None,
        };

    // The letters that carry marks: the consonants, and the vowels after which a mark may follow (sara a, aa, am).
    static bool Carries(char c) => c is (>= '\u0E01' and <= '\u0E30') or '\u0E32' or '\u0E33';

    /// <summary>The text without the marks that have no letter of their own to sit on; the text itself when all do.</summary>
    public static string Tidy(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\u0E31', '\u0E4E') || Stray(text, null) < 0)
            return text;
        var tidy = new StringBuilder(text.Length);
        Stray(text, tidy);
        return tidy.ToString();
    }

    /// <summary>
    /// The index of the first mark with no letter beneath it, or whose place on its letter is taken; -1 when none. With
    /// a builder, goes on to the end and writes the text into it without such marks.
    /// </summary>
    static int Stray(string text, StringBuilder? tidy)
    {
        var (carrier, above, below, tone) = (false, false, false, false);
        for (var at = 0; at < text.Length; at++)
        {
            var c = text[at];
            var place = Of(c);
            if (place == Place.None)
                (carrier, above, below, tone) = (Carries(c), false, false, false);
            else
            {
                ref var taken = ref place == Place.Above ? ref above : ref place == Place.Below ? ref below : ref tone;
                var stray = !carrier || taken;
                taken = true;
                if (stray && tidy is null)
                    return at;
                if (stray)
                    continue;
            }
            tidy?.Append(c);
        }
        return -1;
    }
}
