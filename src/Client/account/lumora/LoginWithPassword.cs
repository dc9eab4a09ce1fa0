namespace Kiv.Auth.Lumora;

/// <summary>Signs the player in with an address and a password.</summary>
public sealed partial class LoginWithPassword : Menu
{
    public InputField EmailField { get; private set; } = null!;
    public InputField passwordField { get; private set; } = null!;
    public Button LoginButton { get; private set; } = null!;
    public Button LoginwithOTPBtn { get; private set; } = null!;
    public Button XButton { get; private set; } = null!;
    public Button RegisterButton { get; private set; } = null!;
    public Button ForgetPasswordButton { get; private set; } = null!;
    public UIText EmailStatusText { get; private set; } = null!;
    public UIText PasswordStatusText { get; private set; } = null!;
    public Toggle ShowPwToggle { get; private set; } = null!;

    public override void Setup()
    {
        ClearStatus();
        LoginButton.Interactable = false;
        On(LoginButton, Login);
        On(XButton, Cancel);
        On(RegisterButton, () => Go(() => Panel.RegisterMenu.Open()));
        On(ForgetPasswordButton, () => Go(() => Panel.ResetIDMenu.Open()));
        On(LoginwithOTPBtn, () => Go(() => Panel.LoginWithOTPMenu.Open()));
        On(EmailField.Changed, _ => Refresh());
        On(passwordField.Changed, _ => Refresh());
        On(ShowPwToggle.Changed, masked => Helper.ToggleShowPassword(masked, passwordField));
        ShowPwToggle.IsOn = true;
        TidyEmail(EmailField);
        ChainFields(EmailField);
        On(
            passwordField.Submitted,
            _ =>
            {
                if (LoginButton.IsUsable)
                    Login();
            }
        );
    }

    public void Open(string stat = "")
    {
        Show();
        if (stat != "")
            Helper.SetStatusText(PasswordStatusText, stat);
    }

    public override void Close()
    {
        base.Close();
        Helper.ClearInputField(EmailField);
        Helper.ClearInputField(passwordField);
        Input.Select(null);
        ClearStatus();
    }

    public void Login()
    {
        var email = EmailField.Value;
        Send(
            Api.LoginWithPassword(
                email,
                passwordField.Value,
                reply =>
                {
                    ClearStatus();
                    if (!reply.IsAnswered)
                    {
                        Panel.ShowInternetProblem(this);
                        return;
                    }
                    if (reply.status == API.StatusOK)
                    {
                        Close();
                        Panel.SignedIn(new(LUMORAID.StatusOK, reply.accessToken, reply.expiresIn, email));
                        return;
                    }
                    if (reply.status is API.StatusEmailNotExists or API.StatusIncorrectPassword)
                        Helper.SetStatusText(PasswordStatusText, Dialogue.IncorrectEmailorPassword);
                    else if (reply.status == API.StatusEmailRequired)
                        Helper.SetStatusText(EmailStatusText, Dialogue.EmailRequired);
                    else if (reply.status == API.StatusPasswordRequired)
                        Helper.SetStatusText(PasswordStatusText, Dialogue.PasswordRequired);
                    else if (reply.status == API.StatusAppIdRequired)
                    {
                        Panel.RefuseAppId(this);
                        return;
                    }
                    LoginButton.Interactable = false;
                }
            )
        );
    }

    void Refresh() => LoginButton.Interactable = EmailField.Value != "" && passwordField.Value != "";

    void ClearStatus()
    {
        Helper.SetStatusText(EmailStatusText, "");
        Helper.SetStatusText(PasswordStatusText, "");
    }
}
