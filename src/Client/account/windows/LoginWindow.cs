namespace Cardvale.Client;

/// <summary>A window with sign-in buttons. A pressed button stays disabled until <see cref="Clear"/>.</summary>
public abstract class LoginWindow : Component
{
    readonly List<Button> pressed = [];

    /// <summary>Makes the buttons usable again after a login has failed.</summary>
    public void Clear()
    {
        if (IsAlive)
            pressed.ForEach(button => button.Interactable = true);
        pressed.Clear();
    }

    protected static Node Provider(BindButtons.BindVia via, Subscriber<Button> handler)
    {
        var button = via.Button().FillWidth();
        button.Pressable(handler);
        return button;
    }

    protected void Hold(Button button)
    {
        button.Interactable = false;
        pressed.Add(button);
    }

    protected void OnFacebook(Button button)
    {
        Hold(button);
        if (Game.GetInstance().IsLastLoginFB())
            FacebookLogin.Logout();
        StartRoutine(
            Helper.DelayFrame(() =>
                SignIn(button, LoginHelper.LoginFacebook, "facebook", LoginHelper.ON_BUTTON_FB_LOGIN)
            )
        );
    }

    protected void OnLINE(Button button) =>
        SignIn(button, LoginHelper.LoginLine, "line", LoginHelper.ON_BUTTON_LINE_LOGIN);

    protected void OnAppleID(Button button) =>
        SignIn(button, LoginHelper.LoginAppleId, "apple", LoginHelper.ON_BUTTON_APPLEID_LOGIN);

    protected void OnLUMORAID(Button button)
    {
        SignIn(button, LoginHelper.LoginLUMORAID, "lumora", LoginHelper.ON_BUTTON_LUMORAID_LOGIN);
        // The panel takes itself as the open one once it is enabled, at the next frame.
        StartRoutine(Helper.DelayFrame(() => StepAsideFor(global::Kiv.Auth.Lumora.LUMORAID.GetInstance()?.Node)));
    }

    /// <summary>
    /// Hides this window while a panel opened from it stands: the panel's menus are smaller than this window, whose
    /// frame and links would show round them under the panel's shade.
    /// </summary>
    void StepAsideFor(Node? panel)
    {
        if (panel is null || !IsAlive)
            return;
        var group = Node.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.Interactable) = (0, false);
        panel.Destroyed += () =>
        {
            if (IsAlive)
                (group.Alpha, group.Interactable) = (1, true);
        };
    }

    protected void OnGoogle(Button button) =>
        SignIn(button, LoginHelper.LoginGoogle, "google", LoginHelper.ON_BUTTON_GOOGLE_LOGIN);

    void SignIn(Button button, Action<Action, Func<bool>> flow, string channel, string originPreference)
    {
        Hold(button);

        // Before the flow starts, since a provider may answer at once.
        Helper.LogFirebase("click_login", channel);
        Preferences.SetInt(originPreference, 1);
        flow(Clear, () => !IsAlive);
    }
}
