/*
 * Finds a face for a character by trying the wanted family, then the fallbacks in order, then the
 * system's own match. For does this under one lock, which guards both caches; Face relies on its
 * caller to hold it.
 */
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>Chooses, for each character, the first installed font that has it.</summary>
public static class Fonts
{
    public const string DefaultFamily = "Noto Sans";

    static readonly string[] fallbacks = [DefaultFamily, "Noto Sans Thai", "Noto Sans Symbols2", "Noto Sans Math"];
    /// <summary>
    /// A null entry records that a family was not found, so the system is not asked again.
    /// </summary>
    static readonly Dictionary<(string Family, bool Bold), FontFace?> faces = [];
    /// <summary>
    /// Holds only characters that neither the wanted family nor a fallback had when they were
    /// looked up.
    /// </summary>
    static readonly Dictionary<(int CodePoint, bool Bold), FontFace> rare = [];
    static readonly Lock gate = new();

    public static string[] InstalledFamilies => SKFontManager.Default.GetFontFamilies();

    /// <summary>Loads the common fonts. Meant for a worker thread at start-up.</summary>
    public static void Warm()
    {
        foreach (var bold in (bool[])[true, false])
            _ = new ShapedText("Aก", rich: false, bold, DefaultFamily);
    }

    internal static FontFace For(int codePoint, bool bold, string family)
    {
        lock (gate)
        {
            if (Face(family, bold) is { } preferred && preferred.Has(codePoint))
                return preferred;
            foreach (var name in fallbacks)
                if (Face(name, bold) is { } face && face.Has(codePoint))
                    return face;
            if (rare.TryGetValue((codePoint, bold), out var known))
                return known;
            var match = SKFontManager.Default.MatchCharacter(codePoint) ?? SKTypeface.Default;
            // Going through Face lets characters matched to the same family share one FontFace; a
            // new one is made from the match only if both lookups fail.
            return rare[(codePoint, bold)] = Face(match.FamilyName, bold) ?? Face(DefaultFamily, bold) ?? new(match);
        }
    }

    static FontFace? Face(string family, bool bold)
    {
        if (faces.TryGetValue((family, bold), out var face))
            return face;
        var typeface = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return faces[(family, bold)] = typeface is null ? null : new(typeface);
    }
}
