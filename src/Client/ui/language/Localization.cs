using System.Globalization;

namespace Cardvale.Client;

/// <summary>The texts of the current language, by key.</summary>
public static class Localization
{
    static string language = "";
    static IReadOnlyDictionary<string, string> db = new Dictionary<string, string>();

    /// <summary>Where the table of a language code comes from: the shipped files, until the database has loaded.</summary>
    public static Func<string, IReadOnlyDictionary<string, string>> Tables { get; set; } = Shipped;

    public static bool Has(string id) => db.ContainsKey(id);

    /// <summary>The key itself when the table lacks it.</summary>
    public static string Get(string id) => Get(id, id);

    public static string Get(string id, string default_) => db.GetValueOrDefault(id, default_);

    public static string Format(string id, params object?[] arguments) => Fill(Get(id, arguments), arguments);

    /// <summary>
    /// The key of a text's form for a count of one, where a language sets that count apart: "{0} pt" beside
    /// "{0} pts". A language without such a form gives the same text under both keys.
    /// </summary>
    public const string One = "_one";

    /// <summary>The text of a key for what fills it: its form for one where the first argument counts exactly one.</summary>
    public static string Get(string id, object?[]? arguments) =>
        arguments is [var count, ..] && IsOne(count) && db.TryGetValue(id + One, out var one) ? one : Get(id);

    static bool IsOne(object? count) =>
        count is byte or sbyte or short or ushort or int or uint or long or ulong
        && Convert.ToDecimal(count, CultureInfo.InvariantCulture) == 1;

    /// <summary>Fills numbered placeholders. A text with a bad one is shown as it stands.</summary>
    public static string Fill(string text, object?[] arguments)
    {
        try
        {
            return string.Format(text, arguments);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public static void Load(string lang)
    {
        (db, language) = (Tables(lang), lang);
        if (lang == "th")
            LineBreaks.WarmThai();
    }

    public static string GetCurrentLanguage() => language;

    public static void Reset() => (db, language) = (new Dictionary<string, string>(), "");

    public static void Cleanup() => Reset();

    static Dictionary<string, string> Shipped(string lang) =>
        lang == "th" ? LanguageFiles.Read().Thai : LanguageFiles.Read().English;
}
