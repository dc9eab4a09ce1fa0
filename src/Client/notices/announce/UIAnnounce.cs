namespace Cardvale.Client;

/// <summary>The banner at the top of the screen that shows one announcement. Clicks go through it.</summary>
public sealed class UIAnnounce : Component
{
    Text _Text = null!;

    public static UIAnnounce Create() => UIManager.Open<UIAnnounce>();

    /// <summary>Shows the text unchanged.</summary>
    public void Setup(string text) => (_Text.Rich, _Text.Value) = (false, text);

    // The arguments are often players' names, which must not be taken for markup.
    public void SetupCode(string code, object?[]? args) =>
        _Text.Value = args is null
            ? Localization.Get(code)
            : Localization.Format(code, [.. args.Select(value => value is string text ? Markup.Escape(text) : value)]);

    /// <summary>A transparent colour keeps the banner's own.</summary>
    public void SetColor(Color color)
    {
        if (color.A > 0)
            _Text.Color = color;
    }

    public void Close() => UIManager.CloseUI(Node);

    [Template("Prefabs/UI/Announce")]
    Node Layout() =>
        Row(Glyph("bell", 30).Tint(Theme.Amber), Words("", 22).FillWidth().As(out _Text))
            .Pad(24, 10)
            .Wide(860)
            .AtLeast(height: 60)
            .Backed(Theme.Floating with { Radius = 30 })
            // Beneath the top bar of the lobby and of a table, whose name, level and chips stay in sight.
            .At(Anchor.Top, y: -92);
}
