namespace Cardvale.Client;

/// <summary>
/// A table's own menu, from the right: how the game is played, the music and the sound, all the settings, and the way
/// out. The top bar's menu button opens it; each game gives the guide, and the leave is the top bar's own unless the
/// game names another. Where the table offers no way out at the moment, a quiet line says when there will be one.
/// </summary>
public abstract class TableMenu : UIBase
{
    Node _Panel = null!;
    Node _Guide = null!;
    Node _Leave = null!;
    Node _Stay = null!;
    Toggle _Music = null!;
    Toggle _Sound = null!;
    Action? _ShowGuide;
    Func<Button?> _WayOut = TopBarLeave;

    /// <summary>
    /// Opens the game's menu; without a guide the menu has no row for one. <paramref name="leave"/> finds the button
    /// that leaves the table now, or none; by default the top bar's. <paramref name="stayKey"/> is the line shown where
    /// there is none.
    /// </summary>
    public static T Open<T>(Action? guide, Func<Button?>? leave = null, string? stayKey = null)
        where T : TableMenu
    {
        var menu = UIManager.Open<T>();
        open = menu;
        menu._ShowGuide = guide;
        menu._WayOut = leave ?? TopBarLeave;
        menu._Guide.Active = guide is not null;
        menu._Leave.Active = menu._WayOut() is not null;
        menu._Stay.Active = !menu._Leave.Active && stayKey is not null;
        if (stayKey is not null)
            menu._Stay.Require<DetectTextLang>().SetKey(stayKey);
        menu._Panel.Hang(Anchor.Top, TopBarRoom, deepest: Screen.Size.Y - TopBarRoom - FootRoom());
        LayoutPass.Flush();
        menu.ClearTheEdge();
        return menu;
    }

    static TableMenu? open;

    /// <summary>
    /// The drawer of the table's menu while one is open and not closing, in the world, where it stands once it has slid
    /// in against the screen's right side; what stands over the table keeps off it.
    /// </summary>
    public static Rect? OpenDrawer =>
        open is { IsAlive: true, Node.ActiveInHierarchy: true } menu
        && !UIManager.IsClosing(menu.Node)
        && menu._Panel.WorldRect is var drawer
            ? drawer with
            {
                Min = new(Screen.Size.X / 2 * Screen.WorldPerUnit - drawer.Width, drawer.Min.Y),
            }
            : null;

    /// <summary>
    /// Closes the open menu for a piece that must stay pressable beneath it, such as a prompt whose timer runs, and
    /// that finds no room beside it.
    /// </summary>
    public static void GiveWay()
    {
        if (open is { IsAlive: true } menu)
            menu.Close();
        open = null;
    }

    const float TopBarRoom = 92;

    // The drawer, as high as its rows, reaches no lower than the rows of the table's controls along the foot of the
    // screen, which it would otherwise cut through, half of a button left showing beside it.
    static float FootRoom()
    {
        var room = 0f;
        foreach (var foot in Stage.FindAll<TableFoot>())
            if (foot.Node is { ActiveInHierarchy: true, Size.X: > 0 } row)
                room = Math.Max(room, row.WorldRect.Max.Y / Screen.WorldPerUnit + Screen.Size.Y / 2 + 12);
        return room;
    }

    const float Width = 400;
    const float NarrowestWidth = 300;
    const float EdgeGap = 12;

    // Players sit down and buttons come and go while the menu is open.
    protected override void OnLateUpdate() => ClearTheEdge();

    /// <summary>
    /// Sets the drawer's inner edge and its foot clear of the table's seats and buttons: the drawer either covers a
    /// piece whole or stops short of it, never cutting one so that a sliver of it shows beside or beneath the drawer.
    /// Of the widths that do so, the one nearest its own is taken, and where none does, its own; the foot goes down
    /// past a piece that its rows would end across, as far as the drawer may reach.
    /// </summary>
    void ClearTheEdge()
    {
        var (side, half) = (_Panel.Parent!, Screen.Size / 2);
        var top = half.Y - TopBarRoom;
        var (rows, deepest) = (_Panel.Require<LayoutGroup>().Measure(1), _Panel.MaxSize.Y);
        var pieces = TablePieces().Where(piece => piece.Min.Y < top && piece.Max.X < half.X - 1).ToList();
        var (width, depth) = (side.SizeDelta.X, rows);
        // A wider drawer may reach a piece that a lower foot must pass, and a lower foot one that the edge must clear.
        for (var settled = 0; settled < 3; settled++)
        {
            var bottom = top - depth;
            var beside = pieces.Where(piece => piece.Max.Y > bottom).ToList();
            bool Clear(float edge) => !beside.Any(piece => piece.Min.X < half.X - edge && piece.Max.X > half.X - edge);
            width = beside
                .SelectMany(piece => new[] { half.X - piece.Min.X + EdgeGap, half.X - piece.Max.X - EdgeGap })
                .Prepend(Width)
                .Where(edge => edge is >= NarrowestWidth && edge <= half.X && Clear(edge))
                .DefaultIfEmpty(Width)
                .MinBy(edge => Math.Abs(edge - Width));
            depth = rows;
            var under = pieces.Where(piece => piece.Max.X > half.X - width).ToList();
            for (var lowered = true; lowered; )
            {
                lowered = false;
                foreach (var piece in under)
                    if (
                        piece.Min.Y < top - depth
                        && piece.Max.Y > top - depth
                        && top - piece.Min.Y + EdgeGap <= deepest
                    )
                        (depth, lowered) = (top - piece.Min.Y + EdgeGap, true);
            }
        }
        if (side.SizeDelta.X != width)
            side.SizeDelta = side.SizeDelta with { X = width };
        if (_Panel.MinSize.Y != depth)
            _Panel.MinSize = _Panel.MinSize with { Y = depth };
    }

    /// <summary>
    /// The table's buttons and seats in sight, in units from the middle of the screen. A piece that reaches the
    /// screen's right side, such as a layer over the whole felt, lies under the drawer whatever its width.
    /// </summary>
    static IEnumerable<Rect> TablePieces() =>
        from node in Stage
            .FindAll<Control>()
            .Where(control => control.IsUsable && CanvasGroup.At(control.Node).Alpha > 0.05f)
            .Select(control => control.Node)
            .Concat(
                Stage.FindAll<ControlPlayerInfo>().SelectMany(seat => SeatParts.Select(seat.Node.Find)).OfType<Node>()
            )
        where node.ActiveInHierarchy && node.Root.Name == "SceneController" && CanvasGroup.At(node).Alpha > 0.05f
        let area = node.WorldRect
        select Rect.Between(area.Min / Screen.WorldPerUnit, area.Max / Screen.WorldPerUnit);

    // What a seat shows of its player: the picture, the name and chips, and the hand's back and count.
    static readonly string[] SeatParts = ["Avatar", "Plate", "CardStack", "CardCount", "Rank"];

    static Button? TopBarLeave() =>
        Stage.Find<UIGameTopSection>()?.GetLeaveButton() is { Node.Active: true } leave ? leave : null;

    protected override void OnAwake()
    {
        _Music.Changed.Add(UISetting.OnMusicToggleChange);
        _Sound.Changed.Add(UISetting.OnSFXToggleChange);
    }

    void Guide()
    {
        Close();
        _ShowGuide?.Invoke();
    }

    void Settings()
    {
        Close();
        UISetting.Create();
    }

    // The table's own way out asks or marks the leave as each table does.
    void Leave()
    {
        Close();
        _WayOut()?.Press();
    }

    /// <summary>
    /// The menu, under the game's name, along the right side below the top bar: a drawer laid over the table, as
    /// high as its rows, whose seats and buttons beneath it wait until it closes.
    /// </summary>
    protected Node MenuLayout(string titleKey) =>
        Box("TableMenuSide", Panel(titleKey).Hang(Anchor.Top, TopBarRoom).As(out _Panel))
            .Dock(Anchor.Right, Width)
            .OpensOver();

    Node Panel(string titleKey) =>
        Column(
                Row(Heading(titleKey).OneLine().FillWidth(), RoundButton("close", Close, 48).Named("close"))
                    .Gap(12)
                    .FillWidth(),
                MenuButton("table_menu_guide", "book", Guide).Named("Guide").As(out _Guide),
                ControlSetting
                    .Layout("Music", "setting_music", ("music_off", "music"), SoundManager.IsBGMEnabled)
                    .As(out _Music),
                ControlSetting
                    .Layout("Sound", "setting_sound", ("sound_off", "sound"), SoundManager.IsSFXEnabled)
                    .As(out _Sound),
                MenuButton("table_menu_settings", "gear", Settings).Named("Settings"),
                // The way out, or the line that says when there will be one, keeps to the drawer's foot where the
                // drawer reaches down past a seat, rather than leave an empty band under it.
                Spacer(),
                Caption().Named("Stay").Align(Anchor.Center).FillWidth().Hidden().As(out _Stay),
                DangerButton("table_menu_leave", Leave).Named("Leave").FillWidth().As(out _Leave)
            )
            .Named("TableMenu")
            .Align(Anchor.Top)
            .Gap(14)
            .Pad(24, 22)
            .Backed(Theme.Window)
            .Blocking();

    static Node MenuButton(string key, string glyph, Action onClick) => GlyphButton(key, glyph, onClick).FillWidth();
}

/// <summary>A table's row of controls along the foot of the screen, above which the table's menu stops.</summary>
public sealed class TableFoot : Component;
