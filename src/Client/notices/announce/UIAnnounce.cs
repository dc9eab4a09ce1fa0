namespace Cardvale.Client;

/// <summary>
/// The banner at the top of the screen that shows one announcement. Clicks go through it, except on the two answers
/// that a question, such as a friend's request, puts on it. Where a window's title stands beneath the bar, the banner
/// stands at the foot of the screen instead for as long as that title shows, or, where the window's buttons reach down
/// there, at the top edge of the screen, over the bar that the window dims.
/// </summary>
public sealed class UIAnnounce : Component
{
    /// <summary>How often the banner looks again at the titles beneath it, in seconds.</summary>
    const float Watch = 0.2f;

    /// <summary>The banner's room from the screen's foot when it stands there, in canvas units.</summary>
    const float FootMargin = 12;

    /// <summary>The strip's width on a 4:3 screen, from the lobby's games to the row of five notification buttons.</summary>
    const float NarrowWidth = 460;

    /// <summary>The least width of the small banner in the lobby's strip, where the row of discs beside it is wide.</summary>
    const float LeastNarrow = 400;

    const float FullWidth = 860;

    Text _Text = null!;
    Node _Answers = null!;
    Button _Accept = null!;
    Button _Decline = null!;
    Node _Banner = null!;
    Node _Bell = null!;
    bool _Narrow;
    float _Width = FullWidth;

    /// <summary>
    /// How far, in canvas units, the small banner at the screen's top edge stands right of the middle, and how wide it
    /// is there.
    /// </summary>
    (float Shift, float Width) _Edge = (0, NarrowWidth);

    /// <summary>The steps, in canvas units, by which the small banner at the top edge looks aside for a clear place.</summary>
    const float EdgeStep = 20;

    /// <summary>Where the banner stands: beneath the top bar, at the screen's foot, or at the screen's top edge.</summary>
    public enum Spot
    {
        BeneathBar,
        Foot,
        TopEdge,
    }

    public Spot Standing { get; private set; }

    /// <summary>Whether the banner stands at the foot of the screen, clear of a title beneath the top bar.</summary>
    public bool AtFoot => Standing == Spot.Foot;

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
            var (spot, edge) = ClearSpot();
            if (spot != Standing || edge != _Edge || Math.Abs(BeneathBar() - _Width) > 0.5f)
            {
                (Standing, _Edge) = (spot, edge);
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
        // Over the bar at the screen's top edge, beside the window's balances and the bar's buttons, it is small.
        _Width = BeneathBar();
        Dress(_Narrow || Standing == Spot.TopEdge);
        if (AtFoot)
            _Banner.At(Anchor.Bottom, 0, FootMargin);
        else if (Standing == Spot.TopEdge)
            _Banner.At(Anchor.Top, _Edge.Shift, -FootMargin);
        else if (_Narrow)
            _Banner.Pin(Anchor.TopLeft, Anchor.TopLeft, SelectRoomMode.GamesLeft, -Top);
        else
            _Banner.At(Anchor.Top, -(FullWidth - _Width) / 2, -Top);
    }

    float Top => UILobbyTopSection.Beneath(_Narrow) - 8;

    /// <summary>
    /// The banner's width beneath the bar: from where a centred one of the full width starts, over the lobby's message
    /// strip, it ends short of the row of notification discs beside it, as the strip does, down to the small form's
    /// width; in the small form, from the lobby's games, it ends short of the row too, down to its least width.
    /// </summary>
    float BeneathBar()
    {
        var start = RowStart() - UILobbyTopSection.StripGap;
        return _Narrow
            ? Math.Clamp(start - SelectRoomMode.GamesLeft, LeastNarrow, NarrowWidth)
            : Math.Clamp(start - (Screen.Size.X - FullWidth) / 2, NarrowWidth, FullWidth);
    }

    /// <summary>Where the first disc of a row beside the banner's place beneath the bar starts, in canvas units.</summary>
    float RowStart()
    {
        var (top, bottom, start) = (Top, Top + _Banner.Height, float.PositiveInfinity);
        foreach (var row in UILobbyTopSection.StripNeighbourRows)
            if (row.ActiveInHierarchy && row.Get<GivesWay>() is not { Aside: true })
                for (var i = 0; i < row.ChildCount; i++)
                {
                    // A disc's time hung beneath it reaches past the disc's sides.
                    var (icon, area) = (row.GetChild(i), InUnits(Carries.Extent(row.GetChild(i))));
                    if (icon.ActiveInHierarchy && area.Max.Y > top && area.Min.Y < bottom)
                        start = Math.Min(start, area.Min.X);
                }
        return start;
    }

    /// <summary>
    /// Beneath the bar while no title stands there; else at the foot, unless a window's buttons are there, as a shop's
    /// last row of prices is; else, in its small form, at the screen's top edge where that is clear, in the middle or
    /// as near it as the bar's balances and buttons leave room, and at the foot if nothing is. With the place, how far
    /// right of the middle the small banner stands.
    /// </summary>
    (Spot, (float Shift, float Width)) ClearSpot()
    {
        var middle = (0f, NarrowWidth);
        if (!CoversTitle(TopArea()))
            return (Spot.BeneathBar, middle);
        var size = new Vector2(FullWidth, _Banner.Height);
        var left = (Screen.Size.X - size.X) / 2;
        if (!CoversControls(new(new(left, Screen.Size.Y - FootMargin - size.Y), size)))
            return (Spot.Foot, middle);
        // Beside the bar's balances and buttons it keeps the room that the strip keeps from the discs.
        foreach (var width in (ReadOnlySpan<float>)[NarrowWidth, LeastNarrow])
        {
            var room = (Screen.Size.X - width) / 2 - Upright.EdgeMargin;
            for (var step = 0f; step <= room; step += EdgeStep)
            for (var sign = 1; sign >= (step == 0 ? 1 : -1); sign -= 2)
            {
                var edge = new Rect(new((Screen.Size.X - width) / 2 + sign * step, FootMargin), new(width, size.Y));
                if (!CoversTitle(edge) && !CoversControls(edge.Grow(UILobbyTopSection.StripGap)))
                    return (Spot.TopEdge, (sign * step, width));
            }
        }
        return (Spot.Foot, middle);
    }

    /// <summary>
    /// Whether a button of another window that the pointer could reach lies where the banner would stand. The banner's
    /// own ground, which takes a tap anywhere to close it, is left out of the reckoning.
    /// </summary>
    bool CoversControls(Rect area)
    {
        if (Node.Root.Get<Canvas>() is not { TakesPointer: true } own)
            return Covers(area);
        own.TakesPointer = false;
        try
        {
            return Covers(area);
        }
        finally
        {
            own.TakesPointer = true;
        }

        bool Covers(Rect area) =>
            Stage
                .FindAll<Control>()
                .Any(control =>
                    control.IsUsable
                    && control.Node.Root != Node.Root
                    // A window's ground, which takes the taps beside the window, is no button.
                    && control.Node.Get<FreezeGround>() is null
                    && InUnits(control.Node.WorldRect).Intersect(area) is { Width: > 4, Height: > 4 }
                    && Reach.PixelOf(control.Node) is not null
                );
    }

    /// <summary>The banner's size beneath the bar, whatever form it has elsewhere.</summary>
    Vector2 Size() => new(_Width, _Banner.Height);

    /// <summary>Where the banner stands beneath the top bar, in canvas units from the screen's top left corner.</summary>
    Rect TopArea()
    {
        var size = Size();
        var left = _Narrow ? SelectRoomMode.GamesLeft : (Screen.Size.X - FullWidth) / 2;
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
                Glyph("bell", 30).Tint(Theme.Amber).As(out _Bell),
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
                _Narrow = narrow && Game.Exists && Game.GetInstance().IsSceneLobby();
                Place();
            }
        );
    }

    /// <summary>The banner's small form, for the lobby's strip and the screen's top edge, or its full one.</summary>
    void Dress(bool small)
    {
        _Bell.Active = !small;
        _Text.FontSize = small ? 19 : 22;
        _Banner
            .Wide(
                Standing == Spot.BeneathBar ? _Width
                : Standing == Spot.TopEdge ? _Edge.Width
                : small ? NarrowWidth
                : FullWidth
            )
            .Pad(small ? 16 : 24, 6);
        foreach (var answer in _Answers.Children)
            answer.AtLeast(small ? 88 : 120).Pad(small ? 14 : 22, 4).Font(small ? 19 : 22);
    }
}
