using System.Text;

namespace Cardvale.LocalServer;

/// <summary>Makes what a player typed fit to be stored and passed on.</summary>
public static class PlayerText
{
    /// <summary>One trimmed line of at most <paramref name="limit"/> characters, never cut inside one.</summary>
    public static string Clean(string text, int limit)
    {
        var line = new StringBuilder();
        foreach (var rune in text.Trim().EnumerateRunes().Take(limit))
            line.Append(Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) ? " " : rune.ToString());
        return line.ToString().Trim();
    }
}
