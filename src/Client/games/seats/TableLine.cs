namespace Cardvale.Client;

/// <summary>The lines that the server composes for a table's chat from a text key and its values.</summary>
public static class TableLine
{
    /// <summary>
    /// The line in the player's language, or null for a message that is no rich message. Its values are often players'
    /// names, which are shown as they are, never as markup.
    /// </summary>
    public static string? Compose(string message)
    {
        if (ComplexMessage.Get(message) is not { } rich)
            return null;
        var text = rich.Code == "" ? "" : Localization.Get(rich.Code);
        if (Localization.GetCurrentLanguage() == "th")
            text = ThaiFontAdjuster.Adjust(text);
        if (rich.Params is [_, ..])
            text = Localization.Fill(text, [.. rich.Params.Select(p => p is string s ? Markup.Escape(s) : p)]);
        return text;
    }
}
