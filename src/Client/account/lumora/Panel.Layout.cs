/*
 * Builds the node trees of the sign-in panel and its six menus, and hands the controls in them to
 * the fields and properties through which the menus are driven. The panel's Layout instantiates
 * one template per menu through the generic Menu method and adds three result boxes made by Alert.
 * A menu's own Layout puts a Card inside a Page, catches the controls in out variables while the
 * arguments are evaluated, and stores them in a closing Do. Registration and reset share their
 * pages: EmailLayout asks for the address, ConfirmLayout for the code and the new password.
 */
using Cardvale.Client;

namespace Kiv.Auth.Lumora;

// The panel and its menus. Each menu is a full-screen node whose first child, its card, shows and hides.
public sealed partial class LUMORAID
{
    /// <summary>
    /// Runs the nested menu templates as part of its own, since Menu instantiates them while this
    /// tree's arguments are evaluated. The six menu references are therefore set before the outer
    /// Box exists, whereas the logo and the alerts wait in locals until the tree is complete.
    /// </summary>
    [Template("Prefabs/UI/LUMORAID")]
    Node Layout()
    {
        // Children are listed in the order in which they are created: the six menus first, then
        // the three alerts. The registration alert passes toLogin, which gives it a button leading
        // to the login page instead of a plain OK, and its description starts out blank.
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
                            .As(out _RootContent)
                    )
                    .Stretch()
            )
            .Stretch();
        (Logo, Internetresult, Successresult, Registersuccessresult) = (logo, internet, success, done);
        // By now the menus, the alerts, the logo and _RootContent are all assigned, so whoever
        // receives the root can use them straight away.
        return root;
    }

    /// <summary>
    /// Instantiates the template of menu T and passes its component to the caller's setter before
    /// returning the node. The setter lets one expression both place the node in the tree and fill
    /// the matching panel member.
    /// </summary>
    static Node Menu<T>(Action<T> keep)
        where T : Menu
    {
        // The path comes from the type's name, so ResetID is looked up as
        // "Prefabs/Lumora/ResetID", which must equal the Template path on that class's Layout.
        // Renaming a menu class without changing its attribute breaks the lookup. Require then
        // expects the T component on the instantiated node itself.
        var node = Templates.Instantiate($"Prefabs/Lumora/{typeof(T).Name}")!;
        keep(node.Require<T>());
        return node;
    }

    /// <summary>
    /// Makes a result box with a title, a description and a single action button, whose role
    /// toLogin decides. With toLogin false, as for "Successresult", OKButton is set and
    /// GotoLoginButton is null; with true, as for "Registersuccessresult", it is the other way
    /// round. Code that uses an alert must expect one of the two to be null.
    /// </summary>
    static Node Alert(string name, out ResultAlert alert, string titleKey, string descKey, bool toLogin = false)
    {
        // Created by hand, not by the node, because the caller needs it as an out value and its
        // members are filled from the pieces built below. Dialog gets an empty close action, so
        // the close button is handed on through XButton.
        alert = new ResultAlert();
        var desc = Paragraph(descKey).Align(Anchor.Center);
        var ok = PrimaryButton(toLogin ? "lumora_go_to_login" : "lumora_ok").AtLeast(240);
        var card = Dialog(titleKey, () => { }, out var close, desc, Actions(ok))
            .TitleAs(out var title)
            .Named("Body")
            .Wide(560)
            .Centered(Anchor.Center);
        (alert.Title, alert.Desc) = (title, desc.Require<DetectTextLang>());
        (alert.XButton, alert.OKButton, alert.GotoLoginButton) = (
            close,
            toLogin ? null : ok.Require<Button>(),
            toLogin ? ok.Require<Button>() : null
        );
        // The component is attached last, once its title, description and buttons are in place, so
        // it does not join the node half filled.
        return Box(name, card).Stretch().With(alert);
    }
}

/// <summary>The pieces of the menus that are the panel's own; the rest are the kit's.</summary>
public abstract partial class Menu
{
    /// <summary>A menu's card, centred, with its title and close button; "Body" is what shows and hides.</summary>
    protected static Node Card(string titleKey, out Button close, params IEnumerable<Node?> body) =>
        Dialog(titleKey, () => { }, out close, body).Named("Body").Wide(620).Centered(Anchor.Center, y: -20);

    /// <summary>
    /// Gives the menu a full-size node with the card as its sole child. The card has to stay the
    /// first child, because that is the one that shows and hides; anything placed before it would
    /// take its role.
    /// </summary>
    protected static Node Page(string name, Node card) => Box(name, card).Stretch();

    /// <summary>A message under a field, whose box shows only while it has one.</summary>
    protected static Node FieldStatus(out UIText label) =>
        Column(
                Words("", 19)
                    .Font(19, bold: false)
                    .Tint(Theme.Bad)
                    .FillWidth()
                    .Align(Anchor.Left)
                    .With<UIText>()
                    .As(out label)
            )
            .Named("Status")
            .FillWidth()
            .Pad(6, 0)
            .Hidden();

    /// <summary>The button that asks for a code, whose two-line label counts down its lock.</summary>
    protected static Node CodeButton(out Button button) =>
        ColorButton(
                Words(Dialogue.RequestOTP, 18).Align(Anchor.Center).With<UIText>(),
                "lumora_request_code",
                Theme.Plum
            )
            .Pad(14, 2)
            .Sized(170, 60)
            .As(out button);

    /// <summary>What the sent mail said, shown once a code has gone out.</summary>
    protected static Node SentNote(out UIText label) =>
        Row(
                Glyph("mail", 30).Tint(Theme.Amber),
                // It names the address that the player gave and the service's reference: shown as they are.
                Words("", 19)
                    .Font(19, bold: false)
                    .Tint(Theme.Quiet)
                    .FillWidth()
                    .Align(Anchor.Center)
                    .Set<Text>(text => text.Rich = false)
                    .With<UIText>()
                    .As(out label)
            )
            .Named("Sent")
            .Gap(12)
            .Pad(16, 8)
            .FillWidth()
            .Backed(Theme.Inset);

    /// <summary>
    /// Puts text links side by side in a row named "Links". Both login pages end with one, holding
    /// the switch to the other way of signing in and the link to registration.
    /// </summary>
    protected static Node Links(params IEnumerable<Node?> links) => Row(links).Named("Links").Gap(8);
}

public sealed partial class LoginWithOTP
{
    /// <summary>
    /// Lays out signing in with a mailed code: address, code with its request button, the note
    /// about the sent mail, and the links. PasswordStatusText here receives the status line under
    /// the code field, since this page has no password; a message about a wrong code belongs there.
    /// The assignments sit in Do because the out variables are filled only when Card's arguments
    /// have been evaluated.
    /// </summary>
    [Template("Prefabs/Lumora/LoginWithOTP")]
    Node Layout() =>
        Page(
            "LoginWithOTP",
            Card(
                    "lumora_login_title",
                    out var close,
                    Section(
                        Field("lumora_email", Keys.Email).As(out InputField email),
                        FieldStatus(out UIText emailStatus),
                        Row(Field("lumora_code").As(out InputField otp), CodeButton(out Button request))
                            .Gap(14)
                            .FillWidth(),
                        FieldStatus(out UIText otpStatus)
                    ),
                    SentNote(out UIText sent),
                    Actions(PrimaryButton("lumora_sign_in").AtLeast(260).As(out Button login)),
                    Links(
                        LinkButton("lumora_use_password").As(out Button byPassword),
                        LinkButton("lumora_register").As(out Button register)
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
    /// <summary>
    /// Lays out signing in with address and password, each with its own status line below it. The
    /// toggle stored as ShowPwToggle carries the label "lumora_hide_password" and starts on, so on
    /// stands for a hidden password despite the member's name. Any code that reads it has to follow
    /// the label's sense.
    /// </summary>
    [Template("Prefabs/Lumora/LoginWithPassword")]
    Node Layout() =>
        Page(
            "LoginWithPassword",
            Card(
                    "lumora_password_title",
                    out var close,
                    Section(
                        Field("lumora_email", Keys.Email).As(out InputField email),
                        FieldStatus(out UIText emailStatus),
                        Field("lumora_password", Keys.Secret).As(out InputField password),
                        FieldStatus(out UIText passwordStatus),
                        Row(
                                CheckBox("lumora_hide_password", on: true, oneLine: true).As(out Toggle mask),
                                Spacer(),
                                LinkButton("lumora_forgot").As(out Button forgot)
                            )
                            .FillWidth()
                    ),
                    Actions(PrimaryButton("lumora_sign_in").AtLeast(260).As(out Button login)),
                    Links(
                        LinkButton("lumora_use_code").As(out Button byCode),
                        LinkButton("lumora_register").As(out Button register)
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
    /// <summary>
    /// Builds the first page of both registration and reset, which differ in name, title and hint
    /// alone. It has one field and one status line, so Status is a single label here, unlike the
    /// array that ConfirmLayout fills. The name must be the menu's own, as it becomes the name of
    /// the page's node.
    /// </summary>
    protected Node EmailLayout(string name, string titleKey, string hintKey) =>
        Page(
            name,
            Card(
                    titleKey,
                    out var close,
                    Section(
                        Paragraph(hintKey, 21).Tint(Theme.Quiet),
                        Field("lumora_email", Keys.Email).As(out InputField email),
                        FieldStatus(out UIText status)
                    ),
                    Actions(
                        PlainButton("lumora_back").As(out Button back),
                        PrimaryButton("lumora_send_code").AtLeast(240).As(out Button request)
                    )
                )
                .Do(_ =>
                    (XButton, BackButton, EmailField, RequestButton, Status) = (close, back, email, request, status)
                )
        );
}

public abstract partial class OtpConfirmMenu
{
    /// <summary>
    /// Builds the second page of both registration and reset: the note about the sent mail, the
    /// code, and the new password entered twice. GetOTPButton is the button beside the code field,
    /// which asks for another code from this page. Each password field has a separate toggle,
    /// labelled "lumora_hide" and on at the start, so one can be revealed while the other stays
    /// hidden.
    /// </summary>
    protected Node ConfirmLayout(string name, string titleKey) =>
        Page(
            name,
            Card(
                    titleKey,
                    out var close,
                    SentNote(out UIText sent),
                    Section(
                        Row(Field("lumora_code").As(out InputField otp), CodeButton(out Button resend))
                            .Gap(14)
                            .FillWidth(),
                        FieldStatus(out UIText otpStatus),
                        Row(
                                Field("lumora_new_password", Keys.Secret).As(out InputField password),
                                CheckBox("lumora_hide", on: true, oneLine: true).As(out Toggle mask)
                            )
                            .Gap(14)
                            .FillWidth(),
                        FieldStatus(out UIText passwordStatus),
                        Row(
                                Field("lumora_password_again", Keys.Secret).As(out InputField again),
                                CheckBox("lumora_hide", on: true, oneLine: true).As(out Toggle maskAgain)
                            )
                            .Gap(14)
                            .FillWidth(),
                        FieldStatus(out UIText againStatus)
                    ),
                    Actions(
                        PlainButton("lumora_back").As(out Button back),
                        PrimaryButton("lumora_confirm").AtLeast(240).As(out Button confirm)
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
                    // The order follows the fields from top to bottom: 0 is the code, 1 the new
                    // password, 2 its repetition. Messages picked by index land under the wrong
                    // field if this order changes.
                    StatusText = [otpStatus, passwordStatus, againStatus];
                })
        );
}

public sealed partial class RegisterID
{
    /// <summary>
    /// The shared page is built in the base class, but the Template path has to stand on this
    /// class, because Menu derives the path from the concrete type's name.
    /// </summary>
    [Template("Prefabs/Lumora/RegisterID")]
    Node Layout() => EmailLayout("RegisterID", "lumora_register_title", "lumora_register_hint");
}

public sealed partial class RegisterConfirm
{
    /// <summary>
    /// Uses the same title as RegisterID, so the two steps read as one registration.
    /// </summary>
    [Template("Prefabs/Lumora/RegisterConfirm")]
    Node Layout() => ConfirmLayout("RegisterConfirm", "lumora_register_title");
}

public sealed partial class ResetID
{
    /// <summary>
    /// Differs from RegisterID in its title and hint keys; the controls and the members that hold
    /// them are the same.
    /// </summary>
    [Template("Prefabs/Lumora/ResetID")]
    Node Layout() => EmailLayout("ResetID", "lumora_reset_title", "lumora_reset_hint");
}

public sealed partial class ResetIDConfirm
{
    /// <summary>
    /// Takes the reset title, as ResetID does, and gets the same three fields and status order as
    /// RegisterConfirm.
    /// </summary>
    [Template("Prefabs/Lumora/ResetIDConfirm")]
    Node Layout() => ConfirmLayout("ResetIDConfirm", "lumora_reset_title");
}
