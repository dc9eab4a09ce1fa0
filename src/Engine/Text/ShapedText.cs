/*
 * Turns a string into a flat array of glyphs measured in ems, so that one result serves different
 * font sizes and widths. Of answers from a static cache where it can; otherwise the constructor
 * parses the markup into style spans, NextRun cuts a span where the font face changes, and Shape
 * sends the run through HarfBuzz and appends its glyphs. Clusters index Plain, not the marked-up
 * input, which ties glyphs to Breaks and to carets.
 */
using System.Globalization;
using System.Text;

namespace Cardvale.Engine;

/// <summary>One glyph; its lengths are in ems, and its cluster is the index of its first character.</summary>
readonly record struct Glyph(ushort Id, int Cluster, float Advance, Vector2 Offset, FontFace Face, TextStyle Style);

/// <summary>A text turned into glyphs, once for all sizes and widths.</summary>
sealed class ShapedText
{
    const int MostCached = 4000;

    static readonly Dictionary<(string, bool, bool, string), ShapedText> cache = [];

    public ShapedText(string text, bool rich, bool bold, string family)
    {
        (Plain, var spans) = Markup.Parse(text, rich);
        var glyphs = new List<Glyph>(Plain.Length);
        using var buffer = new HarfBuzzSharp.Buffer();
        for (var i = 0; i < spans.Count; i++)
        {
            var (start, style) = spans[i];
            // A span reaches to the next one's start: starts 0 and 5 in nine characters give 0..5
            // and 5..9.
            var end = i + 1 < spans.Count ? spans[i + 1].Start : Plain.Length;
            while (start < end)
            {
                var (face, length) = NextRun(Plain.AsSpan(start..end), bold || style.Bold, family);
                Shape(buffer, start, length, face, style, glyphs);
                start += length;
            }
        }
        Glyphs = [.. glyphs];
    }

    public string Plain { get; }
    public Glyph[] Glyphs { get; }
    /// <summary>
    /// Found on first use and indexed by character: true where a line may start at that character.
    /// </summary>
    public bool[] Breaks => field ??= LineBreaks.Find(Plain);
    public bool HasMissingGlyph => Glyphs.Any(glyph => glyph.Id == 0 && !IsBlank(glyph));

    /// <summary>Forgets every text shaped so far, as a stage that starts anew does.</summary>
    public static void Forget() => cache.Clear();

    public static ShapedText Of(string text, bool rich, bool bold, string family)
    {
        if (cache.TryGetValue((text, rich, bold, family), out var shaped))
            return shaped;
        // A full cache is emptied whole; texts still held elsewhere stay usable.
        if (cache.Count >= MostCached)
            cache.Clear();
        return cache[(text, rich, bold, family)] = new(text, rich, bold, family);
    }

    public bool IsBlank(in Glyph glyph) =>
        char.IsWhiteSpace(Plain[glyph.Cluster]) || char.IsControl(Plain[glyph.Cluster]);

    static (FontFace Face, int Length) NextRun(ReadOnlySpan<char> text, bool bold, string family)
    {
        FontFace? face = null;
        var length = 0;
        while (length < text.Length)
        {
            // A lone surrogate still consumes one unit, so length grows and the loops here and in
            // the constructor end.
            Rune.DecodeFromUtf16(text[length..], out var rune, out var units);
            var invisible =
                Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control
                || rune.Value == 0xFE0F;
            // An invisible character, such as a joiner, stays in the current face so as not to
            // split the run; at a run's start it takes the face of a space.
            var own = invisible ? face ?? Fonts.For(' ', bold, family) : Fonts.For(rune.Value, bold, family);
            if (face is not null && own != face)
                break;
            face = own;
            length += units;
        }
        return (face!, length);
    }

    void Shape(HarfBuzzSharp.Buffer buffer, int start, int length, FontFace face, TextStyle style, List<Glyph> glyphs)
    {
        buffer.ClearContents();
        // Passing all of Plain with an offset makes clusters count from the start of Plain, not of
        // the run.
        buffer.AddUtf16(Plain, start, length);
        buffer.GuessSegmentProperties();
        // Must follow the guess, which sets a direction too. Left to right keeps clusters
        // ascending, as line breaking and carets need.
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        face.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var advance = char.IsControl(Plain[cluster]) ? 0 : (float)places[i].XAdvance / FontFace.Em;
            // HarfBuzz measures y upwards and the canvas downwards, hence the minus.
            glyphs.Add(
                new(
                    (ushort)infos[i].Codepoint,
                    cluster,
                    advance,
                    new Vector2(places[i].XOffset, -places[i].YOffset) / FontFace.Em,
                    face,
                    style
                )
            );
        }
    }
}
