namespace Cardvale.Client;

/// <summary>
/// The banner at the top of the screen that shows one announcement. Clicks go through it, except on the two answers
/// that a question, such as a friend's request, puts on it. Where a window's title stands beneath the bar, the banner
/// stands at the foot of the screen instead for as long as that title shows.
/// </summary>
public sealed class UIAnnounce : Component
{
    /// <summary>How often the banner looks again at the titles beneath it, in seconds.</summary>
    const float Watch = 0.2f;

    /// <summary>The banner's room from the screen's foot when it stands there, in canvas units.</summary>
    const float FootMargin = 12;

    /// <summary>The strip's width on a 4:3 screen, from the lobby's games to the row of five notification buttons.</summary>
    const float NarrowWidth = 460;

    Text _Text = null!;
    Node _Answers = null!;
    Button _Accept = null!;
    Button _Decline = null!;
    Node _Banner = null!;
    bool _Narrow;

    /// <summary>Whether the banner stands at the foot of the screen, clear of a title beneath the top bar.</summary>
    public bool AtFoot { get; private set; }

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

    protected override void OnStart() => StartRoutine(KeepingClear());

    IEnumerator<Wait> KeepingClear()
    {
        // The banner slides in to its place beneath the bar: moved to the foot before it is there, the slide would
        // carry it on to where the foot's place lies below the screen.
        do yield return Wait.Seconds(Watch);
        while (Node.Components.Any(component => component is Tween { IsRunning: true, IsPlaying: true }));
        while (true)
        {
            var foot = CoversTitle(TopArea());
            if (foot != AtFoot)
            {
                AtFoot = foot;
                Place();
            }
            yield return Wait.Seconds(Watch);
        }
    }

    // Beneath the top bar of the lobby and of a table, whose name, level and chips stay in sight. On a narrow screen
    // beneath the bar's second tier too, in the strip between the lobby's tabs and its row of notification buttons,
    // above the games.
    void Place()
    {
        // It leaves by the edge that it stands at: from the foot it slides down off the screen, not up across it. (A
        // way out is named for the way in that it undoes: the way out of a slide from the top goes up.)
        if (Node.Get<TransitionUI>() is { IsClosing: false } way)
            way.typeOut = AtFoot ? TransitionUI.Type.TOP : TransitionUI.Type.DOWN;
        if (AtFoot)
            _Banner.At(Anchor.Bottom, 0, FootMargin);
        else if (_Narrow)
            _Banner.Pin(Anchor.TopLeft, Anchor.TopLeft, SelectRoomMode.GamesLeft, -Top);
        else
            _Banner.At(Anchor.Top, 0, -Top);
    }

    float Top => UILobbyTopSection.Beneath(_Narrow) - 8;

    /// <summary>Where the banner stands beneath the top bar, in canvas units from the screen's top left corner.</summary>
    Rect TopArea()
    {
        var size = new Vector2(_Banner.Width, _Banner.Height);
        var left = _Narrow ? SelectRoomMode.GamesLeft : (Screen.Size.X - size.X) / 2;
        return new(new(left, Top), size);
    }

    /// <summary>Whether a dialog's title, or the heading of another window, shows where the banner would stand.</summary>
    static bool CoversTitle(Rect area) =>
        Headline.ShownTitles().Any(title => InUnits(title.WorldRect).Intersect(area) is { Width: > 0, Height: > 0 });

    static Rect InUnits(Rect world) =>
        Rect.Between(
            Screen.ToPixels(world.Min) / Screen.PixelsPerUnit,
            Screen.ToPixels(world.Max) / Screen.PixelsPerUnit
        );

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
            .Backed(Theme.Floating with { Radius = 30 })
            .As(out _Banner);
        // On a narrow screen the bell goes and the words and answers are smaller, to keep to the lobby's strip. Over
        // another scene, the daily bonus say, the strip is not there: the banner stands beneath the top as on a wide one.
        return banner.WhenNarrower(
            UILobbyTopSection.TwoTiersBelow,
            narrow =>
            {
                narrow = _Narrow = narrow && Game.Exists && Game.GetInstance().IsSceneLobby();
                bell.Active = !narrow;
                _Text.FontSize = narrow ? 19 : 22;
                banner.Wide(narrow ? NarrowWidth : 860).Pad(narrow ? 16 : 24, 6);
                foreach (var answer in _Answers.Children)
                    answer.AtLeast(narrow ? 88 : 120).Pad(narrow ? 14 : 22, 4).Font(narrow ? 19 : 22);
                Place();
            }
        );
    }
}
