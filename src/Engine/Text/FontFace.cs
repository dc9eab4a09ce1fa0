/*
 * Pairs a HarfBuzz font, which finds and measures glyphs in units of 1/2048 em, with Skia fonts
 * that draw them. Both come from the same typeface, so their glyph numbers agree. Skia fonts are
 * made on first use and kept by size.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Cardvale.Engine;

/// <summary>One installed font, ready for shaping and for drawing.</summary>
sealed class FontFace
{
    /// <summary>Shaper units per em.</summary>
    public const int Em = 2048;

    readonly Dictionary<float, SKFont> sizes = [];
    readonly SKTypeface typeface;

    public FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        Shaper = new(face);
        Shaper.SetScale(Em, Em);
        Shaper.SetFunctionsOpenType();
    }

    public HarfBuzzSharp.Font Shaper { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    public SKFont AtSize(float size)
    {
        // Rounding to quarters keeps nearly equal sizes from each adding a font: 12.1 becomes 12
        // and 12.2 becomes 12.25.
        size = MathF.Round(size * 4) / 4;
        if (!sizes.TryGetValue(size, out var font))
            sizes[size] = font = new(typeface, size)
            {
                Hinting = SKFontHinting.None,
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
            };
        return font;
    }
}
