using Cardvale.Client;

namespace Kiv.Auth.Lumora;

/// <summary>What the menus of the account panel share: status lines, focus, the password mask and the sign-in.</summary>
public static class Helper
{
    /// <summary>Shows the label's box only while it has something to say.</summary>
    public static void SetStatusText(UIText label, string text)
    {
        label.Node.Parent?.Active = text != "";
        label.text = text;
    }

    /// <summary>Empties the field; its change listeners run, so the buttons that depend on it follow.</summary>
    public static void ClearInputField(InputField field)
    {
        field.Focus();
        field.Value = "";
    }

    /// <summary>On masks the field's content, off shows it.</summary>
    public static void ToggleShowPassword(bool value, InputField field) => field.Masked = value;

    /// <summary>Once the menu shows, no field of an earlier one keeps the keyboard.</summary>
    public static IEnumerator<Wait> DeselectcurrntInputfield(Node currentui)
    {
        while (!currentui.ActiveInHierarchy)
            yield return Wait.Frame;
        if (Input.Selected?.Get<InputField>() is not null)
            Input.Select(null);
    }

    public static IEnumerator<Wait> selectInputfield(Node currentui, InputField field)
    {
        while (!currentui.ActiveInHierarchy)
            yield return Wait.Frame;
        field.Focus();
    }

    /// <summary>
    /// Enter in a field goes on to the next field of its menu while that one is empty, and otherwise leaves the fields.
    /// </summary>
    public static void SelectNextInputfield(InputField current)
    {
        var menu = current.Node.GetInAncestors<Menu>()?.Node ?? current.Node.Root;
        var fields = menu.GetAllInChildren<InputField>().FindAll(field => field.IsUsable);
        var next = fields.IndexOf(current) + 1;
        if (next > 0 && next < fields.Count && string.IsNullOrWhiteSpace(fields[next].Value))
            fields[next].Focus();
        else if (Input.Selected?.Get<InputField>() is not null)
            Input.Select(null);
    }

    public static bool HasUpperLowerDigit(string text) =>
        text.Any(char.IsUpper) && text.Any(char.IsLower) && text.Any(char.IsDigit);

    public static void SaveLoginData(LUMORAID.LoginResult record) => LUMORAID.Store(record);
}

/// <summary>The panel's own texts, in the game's language.</summary>
public static class Dialogue
{
    public static string EmailRequired => Localization.Get("lumora_msg_email_required");
    public static string PasswordRequired => Localization.Get("lumora_msg_password_required");
    public static string SimplePassword => Localization.Get("lumora_msg_simple_password");
    public static string ShortPassword => SimplePassword;
    public static string EmailExists => Localization.Get("lumora_msg_email_exists");
    public static string EmailNotExists => Localization.Get("lumora_msg_email_not_exists");
    public static string IncorrectEmailorPassword => Localization.Get("lumora_msg_incorrect_email_or_password");
    public static string OTPRequired => Localization.Get("lumora_msg_otp_required");
    public static string IncorrectOTP => Localization.Get("lumora_msg_incorrect_otp");
    public static string ExpiredOTP => Localization.Get("lumora_msg_expired_otp");
    public static string Tryagain => Localization.Get("lumora_msg_tryagain");
    public static string RegistrationSuccess => Localization.Get("lumora_msg_registration_success");
    public static string LoginSuccess => Localization.Get("lumora_msg_login_success");
    public static string InternetProblem => Localization.Get("lumora_msg_internet_problem");
    public static string PasswordNotthesame => Localization.Get("lumora_msg_password_notthesame");
    public static string ResetSuccess => Localization.Get("lumora_msg_reset_success");
    public static string GotoLoginDesc => Localization.Get("lumora_msg_goto_login_desc");
    public static string RequestOTP => Localization.Get("lumora_msg_request_otp");
    public static string RequestOTPAgain => Localization.Get("lumora_msg_request_otp_again");
    public static string RequestOTPCD => Localization.Get("lumora_msg_request_otp_cd");
    public static string OTPSentDesc => Localization.Get("lumora_msg_otp_sent_desc");
}

/// <summary>A label of the panel: it lays out Thai marks, and takes the font that the game hands the panel.</summary>
public sealed class UIText : Component
{
    string stored = "";

    Text Label => Node.Require<Text>();

    /// <summary>The text as it was given; the label shows it with the Thai marks placed.</summary>
    public string text
    {
        get => stored;
        set => Label.Value = ThaiFontAdjuster.Adjust(stored = value);
    }

    protected override void OnCreate() => text = Label.Value;

    /// <summary>A font file's name, such as "Fonts/Sarabun Bold.ttf", gives its family.</summary>
    public void OnReceiveUpdateFont(string font)
    {
        var family = Path.GetFileNameWithoutExtension(font);
        Label.Family = Fonts.InstalledFamilies.Contains(family) ? family : Fonts.DefaultFamily;
        text = stored;
    }
}
