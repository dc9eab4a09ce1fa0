namespace Cardvale.Client;

/// <summary>The window in which the player picks a language.</summary>
public sealed class LangPanel : Component, IUI
{
    Node _Layout = null!;
    Action? _Callback;

    /// <summary>The callback runs when the panel closes.</summary>
    public static LangPanel Create(Action? cb = null)
    {
        var panel = UIManager.Open<LangPanel>();
        panel.SetCallback(cb);
        return panel;
    }

    public static string LangEnumToKey(Language lang) => lang == Language.ENG ? "en" : "th";

    public static Language LangKeyToEnum(string lang) => lang == "en" ? Language.ENG : Language.THA;

    public static Language GetCurrentLanguage() => LangKeyToEnum(LanguageManager.GetLanguage());

    /// <summary>The key of a language's name, which is written in that language in both tables.</summary>
    public static string NameKey(Language lang) => $"language_{LangEnumToKey(lang)}";

    /// <summary>Outside the lobby the server is not told: the lobby does so when it next starts.</summary>
    public static void LangChange(Language lang)
    {
        LanguageManager.Change(LangEnumToKey(lang));
        if (Game.GetInstance().IsSceneLobby())
            NetworkHelper.SendUpdateLang((uint)lang);
    }

    /// <summary>For a control elsewhere that offers one language, such as a tab of the settings.</summary>
    public static void OnLangClick(Language lang) => LangChange(lang);

    public void SetCallback(Action? cb) => _Callback = cb;

    public void RefreshOutline() => _Layout.GetAllInChildren<LangButton>().ForEach(button => button.RefreshOutline());

    public void Close() => UIManager.CloseUI(Node, _Callback);

    protected override void OnCreate() => RefreshOutline();

    [Template("Prefabs/UI/LangPanel")]
    Node Layout() =>
        Dialog(
                "language_title",
                null,
                Row(Enum.GetValues<Language>().Select(language => LangButton.Layout(language, RefreshOutline)))
                    .Gap(24)
                    .As(out _Layout),
                Actions(PrimaryButton("ok", Close))
            )
            .Wide(620);
}

/// <summary>One language of the panel; the stored one is outlined.</summary>
public sealed class LangButton(Language _Language, Node _Outline, Action _Callback) : Component
{
    public static Node Layout(Language language, Action changed)
    {
        var outline = Slab(Theme.Chosen).Named("Outline").Stretch();
        var button = new LangButton(language, outline, changed);
        var name = LangPanel.NameKey(language);
        return Column(outline, Label(name, 36), Label($"{name}_greeting", 21).Font(21, bold: false))
            .InItsOwnLanguage()
            .Named(name)
            .Gap(4)
            .Sized(240, 150)
            .Backed(Theme.Plate)
            .Pressable(button.Call)
            .With(button);
    }

    public void RefreshOutline() => _Outline.Active = _Language == LangPanel.GetCurrentLanguage();

    public void Call()
    {
        LanguageManager.Change(LangPanel.LangEnumToKey(_Language));
        _Callback();
    }
}
