namespace Cardvale.Client;

/// <summary>
/// The banner at the top of the screen that shows one announcement. Clicks go through it, except on the two answers
/// that a question, such as a friend's request, puts on it.
/// </summary>
public sealed class UIAnnounce : Component
{
    Text _Text = null!;
    Node _Answers = null!;
    Button _Accept = null!;
    Button _Decline = null!;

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

    /// <summary>Shows the two answers; either one is sent and closes the banner.</summary>
    public void Offer(Action accept, Action decline)
    {
        _Answers.Active = true;
        _Accept.Pressable(() => Answer(accept));
        _Decline.Pressable(() => Answer(decline));
    }

    void Answer(Action answer)
    {
        _Accept.Interactable = _Decline.Interactable = false;
        answer();
        Close();
    }

    [Template("Prefabs/UI/Announce")]
    Node Layout()
    {
        var banner = Row(
                Glyph("bell", 30).Tint(Theme.Amber),
                Words("", 22).FillWidth().As(out _Text),
                Row(
                        GoButton("friend_accept").High(48).AtLeast(120).As(out _Accept),
                        PlainButton("friend_refuse").High(48).AtLeast(120).As(out _Decline)
                    )
                    .Gap(10)
                    .Hidden()
                    .As(out _Answers)
            )
            .Pad(24, 6)
            .AtLeast(height: 60)
            .Backed(Theme.Floating with { Radius = 30 });
        // Beneath the top bar of the lobby and of a table, whose name, level and chips stay in sight; on a narrow
        // screen beneath the bar's second tier too, and left of the lobby's notification buttons.
        return banner.WhenNarrower(
            UILobbyTopSection.TwoTiersBelow,
            narrow =>
                banner
                    .Wide(narrow ? 560 : 860)
                    .At(Anchor.Top, narrow ? -24 : 0, -(UILobbyTopSection.Beneath(narrow) - 8))
        );
    }
}
