using Cardvale.Client;

namespace Kiv.Auth.Lumora;

// The panel and its menus. Each menu is a full-screen node whose first child, its card, shows and hides.
public sealed partial class LUMORAID
{
    [Template("Prefabs/UI/LUMORAID")]
    Node Layout()
    {
        var root = Box(
                "LUMORAID",
                Picture("Logo/emblem", 120).Named("Logo").Centered(Anchor.Top, y: -70).As(out Node logo),
                Box(
                        "Content",
                        Box(
                                "RootContent",
                                Menu<LoginWithOTP>(menu => LoginWithOTPMenu = menu),
                                Menu<LoginWithPassword>(menu => LoginPasswordMenu = menu),
                                Menu<RegisterID>(menu => RegisterMenu = menu),
                                Menu<RegisterConfirm>(menu => RegisterConfirmMenu = menu),
                                Menu<ResetID>(menu => ResetIDMenu = menu),
                                Menu<ResetIDConfirm>(menu => ResetIDConfirmMenu = menu),
                                Alert("Internetresult", out var internet, "lumora_offline_title", "lumora_offline"),
                                Alert("Successresult", out var success, "lumora_signed_in_title", "lumora_signed_in"),
                                Alert("Registersuccessresult", out var done, "lumora_done_title", "", toLogin: true)
                            )
                            .Stretch()
                    )
                    .Stretch()
            )
            .Stretch();
        (Logo, Internetresult, Successresult, Registersuccessresult) = (logo, internet, success, done);
        return root;
    }

    static Node Menu<T>(Action<T> keep)
        where T : Menu
    {
        var node = Templates.Instantiate($"Prefabs/Lumora/{typeof(T).Name}")!;
        keep(node.Require<T>());
        return node;
    }

    static Node Alert(string name, out ResultAlert alert, string titleKey, string descKey, bool toLogin = false)
    {
        alert = new ResultAlert();
        var (title, desc) = (Heading(titleKey), Paragraph(descKey).Align(Anchor.Center));
        var ok = PrimaryButton(toLogin ? "lumora_go_to_login" : "lumora_ok").AtLeast(240);
        var card = Column(title, desc, Actions(ok))
            .Named("Body")
            .Gap(18)
            .Pad(new Insets(40, 36, 40, 30))
            .Wide(560)
            .Backed(Theme.Window)
            .Blocking()
            .With(RoundButton("close").OnCorner().As(out Node close))
            .Centered(Anchor.Center);
        (alert.Title, alert.Desc) = (title.Require<DetectTextLang>(), desc.Require<DetectTextLang>());
        (alert.XButton, alert.OKButton, alert.GotoLoginButton) = (
            close.Require<Button>(),
            toLogin ? null : ok.Require<Button>(),
            toLogin ? ok.Require<Button>() : null
        );
        return Box(name, card).Stretch().With(alert);
    }
}

/// <summary>The pieces that the menus are made of.</summary>
static class PanelKit
{
    /// <summary>A menu's card, centred, with its title and close button; "Body" is what shows and hides.</summary>
    public static Node Card(string titleKey, out Button close, params IEnumerable<Node?> body)
    {
        var card = Dialog(titleKey, () => { }, body).Named("Body").Wide(620).Centered(Anchor.Center, y: -20);
        close = card["close"].Require<Button>();
        return card;
    }

    public static Node Menu(string name, Node card) => Box(name, card).Stretch();

    public static Node Field(string key, out InputField field, Keys keys = Keys.Any)
    {
        var node = Kit.Field(key, keys);
        field = node.Require<InputField>();
        return node;
    }

    /// <summary>A message under a field, whose box shows only while it has one.</summary>
    public static Node Status(out UIText label)
    {
        var words = Words("", 19).Font(19, bold: false).Tint(Theme.Bad).FillWidth().Align(Anchor.Left);
        label = words.Add<UIText>();
        return Column(words).Named("Status").FillWidth().Pad(6, 0).Hidden();
    }

    public static Node Keep(string key, out Button button, Node piece)
    {
        button = piece.Require<Button>();
        return piece.Named(key);
    }

    /// <summary>The button that asks for a code, whose two-line label counts down its lock.</summary>
    public static Node CodeButton(out Button button)
    {
        var words = Words(Dialogue.RequestOTP, 18).Align(Anchor.Center);
        words.Require<Text>().Alignment = Anchor.Center;
        var node = Row(words).Named("lumora_request_code").Pad(14, 2).Sized(170, 60).Pressable();
        node.With(new ButtonFace(words.Require<Text>()) { Fill = Theme.Plum });
        words.Add<UIText>();
        button = node.Require<Button>();
        return node;
    }

    public static Node MaskToggle(string key, out Toggle toggle)
    {
        var box = CheckBox(key, on: true);
        box.GetInChildren<Text>()!.Wrap = false;
        toggle = box.Require<Toggle>();
        return box;
    }

    /// <summary>What the sent mail said, shown once a code has gone out.</summary>
    public static Node SentNote(out UIText label)
    {
        var words = Words("", 19).Font(19, bold: false).Tint(Theme.Quiet).FillWidth();
        words.Require<Text>().Alignment = Anchor.Center;
        label = words.Add<UIText>();
        return Row(Glyph("mail", 30).Tint(Theme.Amber), words)
            .Named("Sent")
            .Gap(12)
            .Pad(16, 8)
            .FillWidth()
            .Backed(Theme.Inset);
    }

    public static Node Links(params IEnumerable<Node?> links) => Row(links).Named("Links").Gap(8);

    /// <summary>A link to another menu, named by its key.</summary>
    public static Node Link(string key, out Button button) => Keep(key, out button, LinkButton(key));

    /// <summary>A menu's main action, named by its key.</summary>
    public static Node Primary(string key, out Button button) => Keep(key, out button, PrimaryButton(key).AtLeast(260));
}

public sealed partial class LoginWithOTP
{
    [Template("Prefabs/Lumora/LoginWithOTP")]
    Node Layout() =>
        PanelKit.Menu(
            "LoginWithOTP",
            PanelKit
                .Card(
                    "lumora_login_title",
                    out var close,
                    Section(
                        PanelKit.Field("lumora_email", out var email, Keys.Email),
                        PanelKit.Status(out var emailStatus),
                        Row(PanelKit.Field("lumora_code", out var otp), PanelKit.CodeButton(out var request))
                            .Gap(14)
                            .FillWidth(),
                        PanelKit.Status(out var otpStatus)
                    ),
                    PanelKit.SentNote(out var sent),
                    Actions(PanelKit.Primary("lumora_sign_in", out var login)),
                    PanelKit.Links(
                        PanelKit.Link("lumora_use_password", out var byPassword),
                        PanelKit.Link("lumora_register", out var register)
                    )
                )
                .Do(_ =>
                {
                    (XButton, EmailField, OTPField, RequestOTPButton, LoginButton) = (
                        close,
                        email,
                        otp,
                        request,
                        login
                    );
                    (EmailStatusText, PasswordStatusText, EmailText) = (emailStatus, otpStatus, sent);
                    (LoginPasswordButton, RegisterButton) = (byPassword, register);
                })
        );
}

public sealed partial class LoginWithPassword
{
    [Template("Prefabs/Lumora/LoginWithPassword")]
    Node Layout() =>
        PanelKit.Menu(
            "LoginWithPassword",
            PanelKit
                .Card(
                    "lumora_password_title",
                    out var close,
                    Section(
                        PanelKit.Field("lumora_email", out var email, Keys.Email),
                        PanelKit.Status(out var emailStatus),
                        PanelKit.Field("lumora_password", out var password, Keys.Secret),
                        PanelKit.Status(out var passwordStatus),
                        Row(
                                PanelKit.MaskToggle("lumora_hide_password", out var mask),
                                Spacer(),
                                PanelKit.Link("lumora_forgot", out var forgot)
                            )
                            .FillWidth()
                    ),
                    Actions(PanelKit.Primary("lumora_sign_in", out var login)),
                    PanelKit.Links(
                        PanelKit.Link("lumora_use_code", out var byCode),
                        PanelKit.Link("lumora_register", out var register)
                    )
                )
                .Do(_ =>
                {
                    (XButton, EmailField, passwordField, LoginButton, ShowPwToggle) = (
                        close,
                        email,
                        password,
                        login,
                        mask
                    );
                    (EmailStatusText, PasswordStatusText) = (emailStatus, passwordStatus);
                    (LoginwithOTPBtn, RegisterButton, ForgetPasswordButton) = (byCode, register, forgot);
                })
        );
}

public abstract partial class OtpEmailMenu
{
    protected Node EmailLayout(string name, string titleKey, string hintKey) =>
        PanelKit.Menu(
            name,
            PanelKit
                .Card(
                    titleKey,
                    out var close,
                    Section(
                        Paragraph(hintKey, 21).Tint(Theme.Quiet),
                        PanelKit.Field("lumora_email", out var email, Keys.Email),
                        PanelKit.Status(out var status)
                    ),
                    Actions(
                        PanelKit.Keep("lumora_back", out var back, PlainButton("lumora_back")),
                        PanelKit.Keep(
                            "lumora_send_code",
                            out var request,
                            PrimaryButton("lumora_send_code").AtLeast(240)
                        )
                    )
                )
                .Do(_ =>
                    (XButton, BackButton, EmailField, RequestButton, Status) = (close, back, email, request, status)
                )
        );
}

public abstract partial class OtpConfirmMenu
{
    protected Node ConfirmLayout(string name, string titleKey) =>
        PanelKit.Menu(
            name,
            PanelKit
                .Card(
                    titleKey,
                    out var close,
                    PanelKit.SentNote(out var sent),
                    Section(
                        Row(PanelKit.Field("lumora_code", out var otp), PanelKit.CodeButton(out var resend))
                            .Gap(14)
                            .FillWidth(),
                        PanelKit.Status(out var otpStatus),
                        Row(
                                PanelKit.Field("lumora_new_password", out var password, Keys.Secret),
                                PanelKit.MaskToggle("lumora_hide", out var mask)
                            )
                            .Gap(14)
                            .FillWidth(),
                        PanelKit.Status(out var passwordStatus),
                        Row(
                                PanelKit.Field("lumora_password_again", out var again, Keys.Secret),
                                PanelKit.MaskToggle("lumora_hide", out var maskAgain)
                            )
                            .Gap(14)
                            .FillWidth(),
                        PanelKit.Status(out var againStatus)
                    ),
                    Actions(
                        PanelKit.Keep("lumora_back", out var back, PlainButton("lumora_back")),
                        PanelKit.Keep("lumora_confirm", out var confirm, PrimaryButton("lumora_confirm").AtLeast(240))
                    )
                )
                .Do(_ =>
                {
                    (XButton, BackButton, ConfirmButton, GetOTPButton, EmailText) = (
                        close,
                        back,
                        confirm,
                        resend,
                        sent
                    );
                    (OTPField, PasswordField, ConfirmPasswordField) = (otp, password, again);
                    (PasswordToggle, PasswordConfirmToggle) = (mask, maskAgain);
                    StatusText = [otpStatus, passwordStatus, againStatus];
                })
        );
}

public sealed partial class RegisterID
{
    [Template("Prefabs/Lumora/RegisterID")]
    Node Layout() => EmailLayout("RegisterID", "lumora_register_title", "lumora_register_hint");
}

public sealed partial class RegisterConfirm
{
    [Template("Prefabs/Lumora/RegisterConfirm")]
    Node Layout() => ConfirmLayout("RegisterConfirm", "lumora_register_title");
}

public sealed partial class ResetID
{
    [Template("Prefabs/Lumora/ResetID")]
    Node Layout() => EmailLayout("ResetID", "lumora_reset_title", "lumora_reset_hint");
}

public sealed partial class ResetIDConfirm
{
    [Template("Prefabs/Lumora/ResetIDConfirm")]
    Node Layout() => ConfirmLayout("ResetIDConfirm", "lumora_reset_title");
}
