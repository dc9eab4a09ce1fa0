namespace Cardvale.Client;

/// <summary>
/// A table's own menu, from the right: how the game is played, the music and the sound, all the settings, and the way
/// out. The top bar's menu button opens it; each game gives the guide, and the leave is the top bar's own.
/// </summary>
public abstract class TableMenu : UIBase
{
    Node _Guide = null!;
    Node _Leave = null!;
    Toggle _Music = null!;
    Toggle _Sound = null!;
    Action? _ShowGuide;

    /// <summary>Opens the game's menu; without a guide the menu has no row for one.</summary>
    public static T Open<T>(Action? guide)
        where T : TableMenu
    {
        var menu = UIManager.Open<T>();
        menu._ShowGuide = guide;
        menu._Guide.Active = guide is not null;
        menu._Leave.Active = TopSection?.GetLeaveButton().Node.Active == true;
        return menu;
    }

    static UIGameTopSection? TopSection => Stage.Find<UIGameTopSection>();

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

    // The top bar's leave asks or marks the leave as each table does.
    void Leave()
    {
        Close();
        if (TopSection?.GetLeaveButton() is { Node.Active: true } leave)
            leave.Press();
    }

    /// <summary>The menu, under the game's name, along the right side below the top bar.</summary>
    protected Node MenuLayout(string titleKey) =>
        Box("TableMenuSide", Panel(titleKey).Stretch(new Insets(0, 92, 0, 0))).Dock(Anchor.Right, 400);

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
                Spacer(),
                DangerButton("table_menu_leave", Leave).Named("Leave").FillWidth().As(out _Leave)
            )
            .Named("TableMenu")
            .Gap(14)
            .Pad(24, 22)
            .Backed(Theme.Window)
            .Blocking();

    static Node MenuButton(string key, string glyph, Action onClick) => GlyphButton(key, glyph, onClick).FillWidth();
}
