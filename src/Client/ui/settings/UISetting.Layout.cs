/*
 * Builds the node tree of the settings window: three side tabs with a page each, and a footer with
 * the player's id, the account key link and the version. Layout stores the controls in the fields
 * as it builds them, and OnAwake reads those fields to attach handlers and fill in texts, so
 * Layout has to come first. The update, bind, account key and language controls get their actions
 * here instead.
 */
namespace Cardvale.Client;

public sealed partial class UISetting
{
    ControlContentTab _Tabs = null!;
    DetectTextLang _IDText = null!;
    DetectTextLang _NewVersionText = null!;
    Node _NewVersion = null!;
    Node _BindAccountTab = null!;
    Node _BindNotice = null!;
    Slider _MusicSlider = null!;
    Toggle _MusicToggle = null!;
    Slider _SFXSlider = null!;
    Toggle _SFXToggle = null!;
    Toggle _VibrateToggle = null!;
    Button _ContactSupport = null!;
    Button _TermofServiceButton = null!;
    Button _PrivacyPolicyButton = null!;
    Button _SwitchUser = null!;
    Button _DeleteAccount = null!;

    [Template("Prefabs/UI/Setting")]
    Node Layout()
    {
        var group = new ToggleGroup();
        // The pages stand in the order of the tabs below, and AccountTab relies on the account
        // page having index 2. The two later pages start hidden because the general tab is the one
        // that starts on.
        Node[] pages = [GeneralPage(), HelpPage().Hidden(), AccountPage().Hidden()];
        var tabs = Column(
                Tab("setting_tab_general", group, on: true, "Glyph/gear").Named("Btn1"),
                Tab("setting_tab_help", group, picture: "Glyph/help").Named("Btn2"),
                Tab("setting_tab_account", group, picture: "Glyph/person").Named("Btn3").As(out _BindAccountTab)
            )
            .Named("SettingSideTab")
            .With(_Tabs = new());
        _Tabs.SetContent(pages.Select(page => page.FillWidth()));
        // The dot sits on the tab, not on its page, so it can be seen while another page is open.
        // OnAwake switches it with ShowBindMenu.
        _BindAccountTab.With(_BindNotice = RedDot());
        return Dialog(
                "setting_title",
                Close,
                Row(tabs).With(pages).Gap(20).Align(Anchor.Top).High(324).FillWidth(),
                Row(
                        Caption().As(out _IDText),
                        LinkButton("setting_account_key", () => UIUserToken.Create()),
                        Spacer(),
                        Caption().As(out _NewVersionText),
                        GoButton("setting_update", OnNewVersion).As(out _NewVersion)
                    )
                    .FillWidth()
                    .Pad(6, 0)
            )
            .Wide(920);
    }

    /// <summary>
    /// The row names are part of the key under which ControlSetting remembers a slider: "Music" is
    /// kept as SettingSliderMusic, so renaming a row loses the stored position. The switches start
    /// from the current sound and vibration flags. Vibrate has one glyph for both states, so only
    /// its colour tells them apart.
    /// </summary>
    Node GeneralPage() =>
        Column(
            ControlSetting
                .Layout("Music", "setting_music", ("music_off", "music"), SoundManager.IsBGMEnabled, withSlider: true)
                .As(out _MusicToggle)
                .As(out _MusicSlider),
            ControlSetting
                .Layout("Sound", "setting_sound", ("sound_off", "sound"), SoundManager.IsSFXEnabled, withSlider: true)
                .As(out _SFXToggle)
                .As(out _SFXSlider),
            ControlSetting
                .Layout("Vibrate", "setting_vibrate", ("vibrate", "vibrate"), GameOptionManager.VibrateEnabled)
                .As(out _VibrateToggle),
            Line("globe", "setting_language", LanguageTabs().Wide(320))
        );

    /// <summary>
    /// Both documents use the caption key setting_read, so each button is given a name of its own.
    /// </summary>
    Node HelpPage() =>
        Column(
            Line("support", "setting_support", PlainButton("setting_contact").As(out _ContactSupport)),
            Line("book", "setting_terms", PlainButton("setting_read").Named("Terms").As(out _TermofServiceButton)),
            Line("lock", "setting_privacy", PlainButton("setting_read").Named("Privacy").As(out _PrivacyPolicyButton))
        );

    Node AccountPage() =>
        Column(
            Line("link", "setting_bind_hint", PrimaryButton("setting_bind", OnBindAccount)),
            Line("exit", "setting_switch_user_hint", PlainButton("setting_switch_user").As(out _SwitchUser)),
            Line("trash", "setting_delete_hint", DangerButton("setting_delete").As(out _DeleteAccount))
        );

    /// <summary>
    /// Puts the glyph before the label and gives the control a width of at least 224, which lines
    /// up the buttons of a page. A control that carries a Button also gets a row 100 high.
    /// </summary>
    static Node Line(string glyph, string key, Node control)
    {
        var row = LabeledRow(key, Glyph(glyph).Tint(Theme.Amber).As(out Node icon), control.AtLeast(224));
        icon.MoveToFirst();
        return control.Get<Button>() is null ? row : row.High(100);
    }

    static Node LanguageTabs()
    {
        // A group separate from that of the side tabs, so that picking a language leaves the
        // chosen page alone.
        var group = new ToggleGroup();
        return Tabs(
            Enum.GetValues<Language>()
                .Select(language =>
                    Tab(LangPanel.NameKey(language), group, on: language == LangPanel.GetCurrentLanguage())
                        .InItsOwnLanguage()
                        .Set<Toggle>(tab =>
                            tab.Changed.Add(on =>
                            {
                                // Changed also reports a tab being switched off, so without this
                                // test the language being left would be applied as well.
                                if (on)
                                    LangPanel.OnLangClick(language);
                            })
                        )
                )
        );
    }
}
