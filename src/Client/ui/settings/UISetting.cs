/*
 * Connects the controls of the settings window to sound, vibration, the server and the account
 * dialogs. OnAwake attaches the handlers and sets what depends on the scene, the bind notice and
 * the version. A switch handler changes the local flag first and then calls Report, which turns
 * "on" into the matching NO_ option and sends it through SetGameOption. The sliders change only
 * the local volume, and ControlSetting remembers their positions.
 */
namespace Cardvale.Client;

/// <summary>The settings window. An option is switched here at once and reported to the server, which keeps it.</summary>
public sealed partial class UISetting : UIBase
{
    /// <summary>
    /// Zero-based place of the account page in the array that Layout builds; change both together.
    /// </summary>
    const int AccountTab = 2;

    public static UISetting Create() => UIManager.Open<UISetting>();

    /// <summary>Options are named for what they take away: enabling NO_MUSIC switches the music off.</summary>
    public static void SetGameOption(Const.GameOption option, bool enable)
    {
        if (enable)
            NetworkHelper.SendGameOptionOn((uint)option);
        else
            NetworkHelper.SendGameOptionOff((uint)option);
    }

    /// <summary>Logs out to the start scene; rich messages' log-out links do the same.</summary>
    public static void OnSwitchUser()
    {
        Game.GetInstance().SendToLogin();
        Game.GetInstance().ResetUser();
    }

    static void OnContactSupport() => Zendesk.Create(Zendesk.DeskUrl, Helper.GetDeviceInfo());

    static void OnTosButton() => UIPrivacyPolicy.OpenTermofService();

    static void OnPrivacyPolicy() => UIPrivacyPolicy.OpenPrivacyPolicy();

    public void ShowAccountTab() => _Tabs.SetSelectIndex(AccountTab);

    protected override void OnAwake()
    {
        _ContactSupport.Pressable(OnContactSupport);
        _MusicSlider.Changed.Add(OnMusicSliderChange);
        _SFXSlider.Changed.Add(OnSFXSliderChange);
        _MusicToggle.Changed.Add(OnMusicToggleChange);
        _SFXToggle.Changed.Add(OnSFXToggleChange);
        _VibrateToggle.Changed.Add(OnVibrateToggleChange);
        _PrivacyPolicyButton.Pressable(OnPrivacyPolicy);
        _TermofServiceButton.Pressable(OnTosButton);
        _DeleteAccount.Pressable(OnDeleteAccount);
        _SwitchUser.Pressable(OnSwitchUser);

        var game = Game.GetInstance();
        _IDText.SetKey("bind_id", game._UserID);
        // Outside the lobby the account tab and the switch-user button are both hidden.
        var inLobby = game.IsSceneLobby();
        _BindAccountTab.Active = inLobby;
        _SwitchUser.Node.Active = inLobby;
        game.ShowBindMenu.Subscribe(this, show => _BindNotice.Active = show);

        // Without a lobby this is null, just as when no newer version is known: the update button
        // is hidden and the text shows the running version from BuildInfo.
        var newer = ILobby.Current?.NewerVersion;
        _NewVersion.Active = newer is not null;
        _NewVersionText.SetKey(newer is null ? "version_latest" : "version_newer", newer ?? BuildInfo.Version);
    }

    static void OnMusicSliderChange(float value) => SoundManager.BGMVolume = SoundManager.SliderToDecibels(value);

    static void OnSFXSliderChange(float value) => SoundManager.SFXVolume = SoundManager.SliderToDecibels(value);

    /// <summary>
    /// The assignment yields the value assigned, so the flag is already set when Report runs.
    /// </summary>
    internal static void OnMusicToggleChange(bool on) =>
        Report(Const.GameOption.NO_MUSIC, SoundManager.BGMEnabled = on);

    internal static void OnSFXToggleChange(bool on) => Report(Const.GameOption.NO_SOUND, SoundManager.SFXEnabled = on);

    static void OnVibrateToggleChange(bool on)
    {
        // Set before DoVibrate, so that the new value is in force when it is called.
        GameOptionManager.VibrateEnabled = on;
        GameOptionManager.DoVibrate();
        Report(Const.GameOption.NO_VIBRATE, on);
    }

    /// <summary>
    /// Inverts the switch, since the options name an absence: music turned off arrives as on =
    /// false and sends NO_MUSIC as enabled. Turning a switch off also plays the back click.
    /// </summary>
    static void Report(Const.GameOption absence, bool on)
    {
        SetGameOption(absence, !on);
        if (!on)
            SoundManager.PlayAudio(SoundManager.Click.BackClick);
    }

    static void OnNewVersion()
    {
        Helper.LogFirebase("click_settings_new_version");
        Helper.OpenStoreLink();
    }

    static void OnBindAccount() => BindAccount.Create("", null, freezeCloseAllow: true, tail_message: true);

    static void OnDeleteAccount() => UIDeleteAccountConfirm.Create().Setup();
}
