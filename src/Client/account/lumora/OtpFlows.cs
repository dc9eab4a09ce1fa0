namespace Kiv.Auth.Lumora;

/// <summary>
/// The first step of the registration and of the password reset: a code is sent to the typed address, and the
/// confirmation menu takes over.
/// </summary>
public abstract partial class OtpEmailMenu : Menu
{
    public InputField EmailField { get; protected set; } = null!;
    public Button BackButton { get; protected set; } = null!;
    public Button XButton { get; protected set; } = null!;
    protected Button RequestButton = null!;
    protected UIText Status = null!;

    /// <summary>The reset keeps an earlier message when a reply brings none.</summary>
    protected abstract bool ClearsStatusFirst { get; }

    public override void Setup()
    {
        Helper.ClearInputField(EmailField);
        Input.Select(null);
        Helper.SetStatusText(Status, "");
        RequestButton.Interactable = false;
        On(RequestButton, Request);
        On(XButton, Cancel);
        On(BackButton, () => Go(() => Panel.LoginWithOTPMenu.Open()));
        On(EmailField.Changed, text => RequestButton.Interactable = text != "");
        TidyEmail(EmailField);
        ChainFields(EmailField);
    }

    public void Open(string stat = "")
    {
        Show();
        if (stat != "")
            Helper.SetStatusText(Status, stat);
    }

    public override void Close()
    {
        base.Close();
        Helper.ClearInputField(EmailField);
        Input.Select(null);
        Helper.SetStatusText(Status, "");
    }

    protected abstract IEnumerator<Wait> Call(string email, Action<API.OtpRequestResult> reply);

    protected abstract void Remember(string requestId);

    protected abstract OtpConfirmMenu Confirmation { get; }

    /// <summary>The text of a refusal that this flow explains, or null.</summary>
    protected abstract string? Explain(string status);

    protected void Request()
    {
        var email = EmailField.Value;
        Send(
            Call(
                email,
                reply =>
                {
                    if (ClearsStatusFirst)
                        Helper.SetStatusText(Status, "");
                    if (!reply.IsAnswered)
                        Panel.ShowInternetProblem(this);
                    else if (reply.status == API.StatusOK)
                    {
                        Remember(reply.requestId);
                        Confirmation.Open(email);
                        Close();
                    }
                    else if (Explain(reply.status) is { } text)
                        Helper.SetStatusText(Status, text);
                }
            )
        );
    }
}

/// <summary>
/// The second step: the code and a new password, typed twice. The service judges the password; this menu only checks
/// that both entries agree.
/// </summary>
public abstract partial class OtpConfirmMenu : Menu
{
    public InputField OTPField { get; protected set; } = null!;
    public InputField PasswordField { get; protected set; } = null!;
    public InputField ConfirmPasswordField { get; protected set; } = null!;
    public Button ConfirmButton { get; protected set; } = null!;
    public Button BackButton { get; protected set; } = null!;
    public Button XButton { get; protected set; } = null!;

    /// <summary>Under the code, under the password, under the repeated password.</summary>
    public UIText[] StatusText { get; protected set; } = [];
    public UIText EmailText { get; protected set; } = null!;
    public Toggle PasswordToggle { get; protected set; } = null!;
    public Toggle PasswordConfirmToggle { get; protected set; } = null!;
    public Button GetOTPButton { get; protected set; } = null!;
    public string passwordtext { get; private set; } = "";
    public string passwordconfirmtext { get; private set; } = "";
    public string otpfieldtext { get; private set; } = "";
    public bool OTPBtnIsReady { get; private set; } = true;
    public string Email { get; private set; } = "";

    UIText OTPBtnText = null!;

    protected abstract string RequestId { get; set; }

    protected abstract string SuccessTitle { get; }

    protected abstract OtpEmailMenu EmailMenu { get; }

    protected abstract IEnumerator<Wait> Resend(string email, Action<API.OtpRequestResult> reply);

    protected abstract IEnumerator<Wait> Confirm(string id, string otp, string password, Action<API.NullResult> reply);

    public override void Setup()
    {
        ClearFields();
        ClearStatus();
        ConfirmButton.Interactable = false;
        On(ConfirmButton, DoConfirm);
        On(BackButton, Back);
        On(XButton, Cancel);
        CodeField(OTPField);
        On(OTPField.Changed, text => CheckingInputField(text, passwordtext, passwordconfirmtext));
        On(PasswordField.Changed, text => CheckingInputField(otpfieldtext, text, passwordconfirmtext));
        On(ConfirmPasswordField.Changed, text => CheckingInputField(otpfieldtext, passwordtext, text));
        On(PasswordToggle.Changed, masked => Helper.ToggleShowPassword(masked, PasswordField));
        On(PasswordConfirmToggle.Changed, masked => Helper.ToggleShowPassword(masked, ConfirmPasswordField));
        PasswordToggle.IsOn = PasswordConfirmToggle.IsOn = true;
        ChainFields(OTPField, PasswordField, ConfirmPasswordField);
        On(GetOTPButton, DoResend);
        OTPBtnText = GetOTPButton.Node.GetInChildren<UIText>()!;
        OTPBtnText.text = Dialogue.RequestOTP;
        OTPBtnIsReady = true;
    }

    public void Open(string email)
    {
        DoCountDownOTP();
        Show();
        SetDesText(RequestId, email);
        Email = email;
    }

    public override void Close()
    {
        base.Close();
        ClearFields();
        ClearStatus();
    }

    public void CheckingInputField(string otpfieldtext, string passwordtext, string passwordconfirmtext)
    {
        (this.otpfieldtext, this.passwordtext, this.passwordconfirmtext) = (
            otpfieldtext,
            passwordtext,
            passwordconfirmtext
        );
        ConfirmButton.Interactable = !new[] { otpfieldtext, passwordtext, passwordconfirmtext }.Any(
            string.IsNullOrWhiteSpace
        );
    }

    public void DoCountDownOTP()
    {
        OTPBtnIsReady = false;
        GetOTPButton.Interactable = false;
        CountDown(DisplayCDOTPBtn);
    }

    public void DisplayCDOTPBtn(int time)
    {
        OTPBtnIsReady = time <= 0;
        ShowLock(OTPBtnText, GetOTPButton, time, readyWhenOver: true);
    }

    public void SetDesText(string requestId, string email) =>
        EmailText.text = string.Format(Dialogue.OTPSentDesc, Markup.Escape(email), Markup.Escape(requestId));

    protected void DoResend() =>
        Send(
            Resend(
                Email,
                reply =>
                {
                    if (!reply.IsAnswered)
                        Panel.ShowInternetProblem(this);
                    else if (reply.status == API.StatusOK)
                    {
                        RequestId = reply.requestId;
                        DoCountDownOTP();
                        SetDesText(reply.requestId, Email);
                    }
                }
            )
        );

    protected void DoConfirm()
    {
        ClearStatus();
        if (PasswordField.Value != ConfirmPasswordField.Value)
        {
            Helper.SetStatusText(StatusText[2], Dialogue.PasswordNotthesame);
            ConfirmButton.Interactable = false;
            return;
        }
        Send(
            Confirm(
                RequestId,
                OTPField.Value,
                PasswordField.Value,
                reply =>
                {
                    if (!reply.IsAnswered)
                    {
                        Panel.ShowInternetProblem(this);
                        return;
                    }
                    switch (reply.status)
                    {
                        case API.StatusOK:
                            Panel.Registersuccessresult.Open(SuccessTitle, Dialogue.GotoLoginDesc);
                            Close();
                            return;
                        case API.StatusIncorrectOtp:
                            Helper.SetStatusText(StatusText[0], Dialogue.IncorrectOTP);
                            break;
                        case API.StatusOtpRequired:
                            Helper.SetStatusText(StatusText[0], Dialogue.OTPRequired);
                            break;
                        case API.StatusOtpExpired:
                            StartOver(Dialogue.ExpiredOTP);
                            return;
                        case API.StatusRequestIdRequired:
                            StartOver(Dialogue.Tryagain);
                            return;
                        case API.StatusPasswordRequired:
                            Helper.SetStatusText(StatusText[1], Dialogue.PasswordRequired);
                            break;
                        case API.StatusSimplePassword or API.StatusShortPassword:
                            Helper.SetStatusText(StatusText[1], Dialogue.SimplePassword);
                            break;
                    }
                    ConfirmButton.Interactable = false;
                }
            )
        );
    }

    void StartOver(string message)
    {
        Close();
        EmailMenu.Open(message);
        RequestId = "";
    }

    // Ends the lock and any request under way.
    void Back()
    {
        StopAllRoutines();
        LUMORAID.CancelCooldownOTP(GetOTPButton);
        OTPBtnIsReady = true;
        GetOTPButton.Interactable = true;
        Go(() => Panel.LoginWithOTPMenu.Open());
    }

    void ClearFields()
    {
        Helper.ClearInputField(OTPField);
        Helper.ClearInputField(PasswordField);
        Helper.ClearInputField(ConfirmPasswordField);
        Input.Select(null);
    }

    void ClearStatus()
    {
        foreach (var label in StatusText)
            Helper.SetStatusText(label, "");
    }
}

/// <summary>Asks for a code to open a new account.</summary>
public sealed partial class RegisterID : OtpEmailMenu
{
    public Button GetOTPButton => RequestButton;
    public UIText EmailStatusText => Status;

    protected override bool ClearsStatusFirst => true;
    protected override OtpConfirmMenu Confirmation => Panel.RegisterConfirmMenu;

    protected override IEnumerator<Wait> Call(string email, Action<API.OtpRequestResult> reply) =>
        Api.Register(email, reply);

    protected override void Remember(string requestId) => LUMORAID.RegisterrequestId = requestId;

    protected override string? Explain(string status) =>
        status switch
        {
            API.StatusEmailRequired => Dialogue.EmailRequired,
            API.StatusEmailExists => Dialogue.EmailExists,
            _ => null,
        };
}

/// <summary>Opens the account with the code and its password.</summary>
public sealed partial class RegisterConfirm : OtpConfirmMenu
{
    protected override string RequestId
    {
        get => LUMORAID.RegisterrequestId;
        set => LUMORAID.RegisterrequestId = value;
    }

    protected override string SuccessTitle => Dialogue.RegistrationSuccess;
    protected override OtpEmailMenu EmailMenu => Panel.RegisterMenu;

    public void Registerconfirm() => DoConfirm();

    protected override IEnumerator<Wait> Resend(string email, Action<API.OtpRequestResult> reply) =>
        Api.Register(email, reply);

    protected override IEnumerator<Wait> Confirm(
        string id,
        string otp,
        string password,
        Action<API.NullResult> reply
    ) => Api.RegisterConfirm(id, otp, password, reply);
}

/// <summary>Asks for a code to set a new password.</summary>
public sealed partial class ResetID : OtpEmailMenu
{
    public Button GetotpButton => RequestButton;
    public UIText StatusText => Status;

    protected override bool ClearsStatusFirst => false;
    protected override OtpConfirmMenu Confirmation => Panel.ResetIDConfirmMenu;

    public void ResetId() => Request();

    protected override IEnumerator<Wait> Call(string email, Action<API.OtpRequestResult> reply) =>
        Api.ResetPasswordWithOtp(email, reply);

    protected override void Remember(string requestId) => LUMORAID.ResetrequestId = requestId;

    protected override string? Explain(string status) =>
        status switch
        {
            API.StatusEmailRequired => Dialogue.EmailRequired,
            API.StatusEmailNotExists => Dialogue.EmailNotExists,
            _ => null,
        };
}

/// <summary>Sets the new password with the code.</summary>
public sealed partial class ResetIDConfirm : OtpConfirmMenu
{
    protected override string RequestId
    {
        get => LUMORAID.ResetrequestId;
        set => LUMORAID.ResetrequestId = value;
    }

    protected override string SuccessTitle => Dialogue.ResetSuccess;
    protected override OtpEmailMenu EmailMenu => Panel.ResetIDMenu;

    public void ResetId() => DoResend();

    public void ResetIdConfirm() => DoConfirm();

    protected override IEnumerator<Wait> Resend(string email, Action<API.OtpRequestResult> reply) =>
        Api.ResetPasswordWithOtp(email, reply);

    protected override IEnumerator<Wait> Confirm(
        string id,
        string otp,
        string password,
        Action<API.NullResult> reply
    ) => Api.ResetPasswordWithOtpConfirm(id, otp, password, reply);
}
