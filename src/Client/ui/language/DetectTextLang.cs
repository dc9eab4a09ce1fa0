namespace Cardvale.Client;

/// <summary>Keeps the text on its node in the current language.</summary>
public sealed class DetectTextLang(string key = "") : Component
{
    string? _DefaultText;
    object?[]? _Args;
    bool _OwnText;

    public string _Key { get; private set; } = key;

    /// <summary>Format arguments from the layout, used while code has given none.</summary>
    public string[] _ArgsOverride { get; init; } = [];

    public Text Text => Node.Require<Text>();

    public void SetKey(string key) => Show(key, null);

    public void SetKey(string key, params object?[]? args) => Show(key, args);

    /// <summary>An empty key keeps the present one.</summary>
    public void SetKeyFormat(string key, params object?[]? args) => Show(key == "" ? _Key : key, args);

    /// <summary>Shows a text that is no key, and keeps it through a change of language.</summary>
    public void SetText(string text)
    {
        (_DefaultText, _OwnText) = (text, true);
        Show("", null);
    }

    /// <summary>
    /// Writes the text anew in the current language. A text with no key, nothing of its own and nothing to fill in,
    /// a number that code writes on a caption say, stays as code last wrote it: shown again, or after a change of
    /// language, it would otherwise come back empty.
    /// </summary>
    public void UpdateLanguage()
    {
        _DefaultText ??= Text.Value;
        if (_Key == "" && !_OwnText && _Args is null && _ArgsOverride.Length == 0)
            return;
        Text.Value = Compose();
    }

    public void OnReceiveUpdateLanguage() => UpdateLanguage();

    /// <summary>Previews the text in a language, which it loads; "-" shows the key.</summary>
    public void SetInspectorText(string locale)
    {
        if (_Key == "")
            return;
        if (locale != "-")
            Localization.Load(locale);
        Text.Value = locale == "-" ? _Key : Compose();
    }

    public void SetTh() => SetInspectorText("th");

    public void SetEn() => SetInspectorText("en");

    public void SetNone() => SetInspectorText("-");

    protected override void OnEnable() => UpdateLanguage();

    void Show(string key, object?[]? args)
    {
        (_Key, _Args) = (key, args);
        _DefaultText ??= Text.Value;
        Text.Value = Compose();
    }

    string Compose()
    {
        var args = _Args ?? (_ArgsOverride.Length > 0 ? _ArgsOverride : null);
        var text = _Key == "" ? _DefaultText ?? "" : Localization.Get(_Key, args);
        if (Localization.GetCurrentLanguage() == "th")
            text = ThaiFontAdjuster.Adjust(text);
        return args is not null ? Localization.Fill(text, args) : text;
    }
}
