/*
 * Stores the player's language code in Preferences and switches the running client to it. Setup
 * adds the "lang" command and loads the stored language's table, without a broadcast. Change does
 * the whole switch, and both the command and the first-start check go through it.
 */
namespace Cardvale.Client;

/// <summary>The player's choice of language: "th" or "en".</summary>
public static class LanguageManager
{
    public const string CURRENT_LANGUAGE = "CURRENT_LANGUAGE";

    public delegate void OnSwitchLanguage();

    public static event OnSwitchLanguage? onSwitchLanguage;

    /// <summary>
    /// The fallback "th" is not stored, so CheckInitLangauge can still tell a first start.
    /// </summary>
    public static string GetLanguage() => Preferences.GetString(CURRENT_LANGUAGE, "th");

    public static void SetLanguage(string lang) => Preferences.SetString(CURRENT_LANGUAGE, lang);

    public static void Setup()
    {
        CommandDispatcherStatic.Add(
            "lang",
            words =>
            {
                if (words.GetOne() is { Length: > 0 } lang)
                    Change(lang);
            }
        );
        Localization.Load(GetLanguage());
    }

    public static void Cleanup() => Localization.Cleanup();

    public static void Change(string lang)
    {
        // Loaded before the broadcast, because DetectTextLang and SwitchSpriteLang read
        // Localization while handling it and would otherwise redraw in the old language.
        Localization.Load(lang);
        Stage.Broadcast(nameof(DetectTextLang.OnReceiveUpdateLanguage));
        SetLanguage(lang);
        onSwitchLanguage?.Invoke();
    }

    /// <summary>On the very first start, takes the machine's language; tells whether it did.</summary>
    public static bool CheckInitLangauge()
    {
        if (Preferences.Has(CURRENT_LANGUAGE))
            return false;
        var system = Stage.Host.Language;
        Log.Info(
            system switch
            {
                "th" => "System language detect: Thai",
                "en" => "System language detect: English",
                _ => $"System language = {system}. Defaulting to English",
            }
        );
        Change(system == "th" ? "th" : "en");
        return true;
    }
}
