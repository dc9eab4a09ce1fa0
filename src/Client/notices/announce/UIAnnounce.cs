namespace Cardvale.Client;

/// <summary>
/// The banner at the top of the screen that shows one announcement. Clicks go through it, except on the two answers
/// that a question, such as a friend's request, puts on it.
/// </summary>
public sealed class UIAnnounce : Component
{
    /// <summary>The strip's width on a 4:3 screen, from the lobby's games to the row of five notification buttons.</summary>
    const float NarrowWidth = 460;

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
                Glyph("bell", 30).Tint(Theme.Amber).As(out Node bell),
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
        // Beneath the top bar of the lobby and of a table, whose name, level and chips stay in sight. On a narrow
        // screen beneath the bar's second tier too, in the strip between the lobby's tabs and its row of notification
        // buttons, above the games: there the bell goes and the words and answers are smaller, to keep to the strip.
        return banner.WhenNarrower(
            UILobbyTopSection.TwoTiersBelow,
            narrow =>
            {
                var top = -(UILobbyTopSection.Beneath(narrow) - 8);
                bell.Active = !narrow;
                _Text.FontSize = narrow ? 19 : 22;
                banner.Pad(narrow ? 16 : 24, 6);
                foreach (var answer in _Answers.Children)
                    answer.AtLeast(narrow ? 88 : 120).Pad(narrow ? 14 : 22, 4).Font(narrow ? 19 : 22);
                if (narrow)
                    banner.Wide(NarrowWidth).Pin(Anchor.TopLeft, Anchor.TopLeft, SelectRoomMode.GamesLeft, top);
                else
                    banner.Wide(860).At(Anchor.Top, 0, top);
            }
        );
    }
}
