namespace Kiv.Auth.Lumora;

/// <summary>The first menu of the panel: a code goes to the typed address, and the code signs the player in.</summary>
public sealed partial class LoginWithOTP : Menu
{
    public InputField EmailField { get; private set; } = null!;
    public InputField OTPField { get; private set; } = null!;
    public UIText EmailStatusText { get; private set; } = null!;
    public UIText PasswordStatusText { get; private set; } = null!;
    public Button XButton { get; private set; } = null!;
    public Button RegisterButton { get; private set; } = null!;
    public Button LoginPasswordButton { get; private set; } = null!;
    public Button LoginButton { get; private set; } = null!;
    public Button RequestOTPButton { get; private set; } = null!;
    public UIText EmailText { get; private set; } = null!;

    UIText OTPBtnText = null!;
    bool OTPBtnIsReady = true;

    // The address that the pending code went to: the one that the sign-in belongs to.
    static string requestedEmail = "";

    public override void Setup()
    {
        ClearStatus();
        LoginButton.Interactable = false;
        On(LoginButton, LoginWithOTPConfirm);
        On(XButton, Cancel);
        On(RegisterButton, () => Go(() => Panel.RegisterMenu.Open()));
        RequestOTPButton.Interactable = false;
        On(RequestOTPButton, DoLoginWithOTP);
        On(EmailField.Changed, _ => Refresh());
        On(OTPField.Changed, _ => Refresh());
        CodeField(OTPField);
        TidyEmail(EmailField);
        ChainFields(EmailField, OTPField);
        On(LoginPasswordButton, () => Go(() => Panel.LoginPasswordMenu.Open()));
        OTPBtnText = RequestOTPButton.Node.GetInChildren<UIText>()!;
        OTPBtnText.text = Dialogue.RequestOTP;
        OTPBtnIsReady = true;
        EmailText.Node.Parent!.Active = false;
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
        ClearStatus();
        if (LUMORAID.LoginrequestId == "")
            ClearFields();
    }

    public void DoLoginWithOTP()
    {
        ClearStatus();
        var email = EmailField.Value;
        Send(
            Api.LoginWithOtp(
                email,
                reply =>
                {
                    if (!reply.IsAnswered)
                        Panel.ShowInternetProblem(this);
                    else if (reply.status == API.StatusOK)
                    {
                        SetDesText(reply.requestId, email);
                        (LUMORAID.LoginrequestId, requestedEmail) = (reply.requestId, email);
                        OTPBtnIsReady = false;
                        CountDown(DisplayCDOTPBtn);
                        Refresh();
                    }
                    else if (reply.status == API.StatusEmailRequired)
                        Helper.SetStatusText(EmailStatusText, Dialogue.EmailRequired);
                    else if (reply.status == API.StatusEmailNotExists)
                        Helper.SetStatusText(EmailStatusText, Dialogue.EmailNotExists);
                    else if (reply.status == API.StatusAppIdRequired)
                        Panel.RefuseAppId(this);
                }
            )
        );
    }

    public void LoginWithOTPConfirm()
    {
        Send(
            Api.LoginWithOtpConfirm(
                LUMORAID.LoginrequestId,
                OTPField.Value,
                reply =>
                {
                    if (!reply.IsAnswered)
                    {
                        Panel.ShowInternetProblem(this);
                        return;
                    }
                    if (reply.status == API.StatusOK)
                    {
                        var email = requestedEmail != "" ? requestedEmail : EmailField.Value;
                        LUMORAID.LoginrequestId = requestedEmail = "";
                        ClearFields();
                        Close();
                        Panel.SignedIn(new(LUMORAID.StatusOK, reply.accessToken, reply.expiresIn, email));
                        return;
                    }
                    if (reply.status == API.StatusIncorrectOtp)
                        Helper.SetStatusText(PasswordStatusText, Dialogue.IncorrectOTP);
                    else if (reply.status == API.StatusOtpRequired)
                        Helper.SetStatusText(PasswordStatusText, Dialogue.OTPRequired);
                    else if (reply.status == API.StatusOtpExpired)
                        StartOver(Dialogue.ExpiredOTP);
                    else if (reply.status == API.StatusRequestIdRequired)
                        StartOver(Dialogue.Tryagain);
                    LoginButton.Interactable = false;
                }
            )
        );
    }

    public void DisplayCDOTPBtn(int time)
    {
        OTPBtnIsReady = time <= 0;
        ShowLock(OTPBtnText, RequestOTPButton, time, EmailField.Value != "");
    }

    public void SetDesText(string requestId, string email)
    {
        EmailText.Node.Parent!.Active = true;
        EmailText.text = string.Format(Dialogue.OTPSentDesc, Markup.Escape(email), Markup.Escape(requestId));
    }

    void StartOver(string message)
    {
        LUMORAID.LoginrequestId = requestedEmail = "";
        ClearFields();
        Helper.SetStatusText(EmailStatusText, "");
        Helper.SetStatusText(PasswordStatusText, message);
        EmailText.Node.Parent!.Active = false;
    }

    void Refresh()
    {
        var email = EmailField.Value;
        RequestOTPButton.Interactable = email != "" && OTPBtnIsReady;
        LoginButton.Interactable = OTPField.Value != "" && email != "" && LUMORAID.LoginrequestId != "";
    }

    void ClearStatus()
    {
        Helper.SetStatusText(EmailStatusText, "");
        Helper.SetStatusText(PasswordStatusText, "");
    }

    void ClearFields()
    {
        Helper.ClearInputField(EmailField);
        Helper.ClearInputField(OTPField);
        Input.Select(null);
    }
}
