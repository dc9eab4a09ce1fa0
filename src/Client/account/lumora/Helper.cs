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

/// <summary>The panel's own texts. The panel speaks Thai whatever the game's language.</summary>
public static class Dialogue
{
    public const string EmailRequired = "กรุณากรอกอีเมลให้ถูกต้อง";
    public const string PasswordRequired = "กรุณากรอกรหัสผ่าน";
    public const string SimplePassword = "รหัสผ่านต้องมี 8 ตัวอักษรขึ้นไป ประกอบด้วยอักษรพิมพ์เล็ก, พิมพ์ใหญ่, ตัวเลข";
    public const string ShortPassword = SimplePassword;
    public const string EmailExists = "อีเมลนี้มีในระบบแล้ว";
    public const string EmailNotExists = "ไม่พบอีเมลนี้ในระบบ";
    public const string IncorrectEmailorPassword = "อีเมลหรือรหัสผ่านไม่ถูกต้อง";
    public const string OTPRequired = "กรุณากรอก OTP";
    public const string IncorrectOTP = "OTP ไม่ถูกต้อง";
    public const string ExpiredOTP = "OTP หมดอายุ กรุณาลองใหม่";
    public const string Tryagain = "กรุณาลองใหม่";
    public const string RegistrationSuccess = "สมัครสมาชิกสำเร็จ";
    public const string LoginSuccess = "ล็อคอินสำเร็จ";
    public const string InternetProblem = "ไม่สามารถเชื่อมต่อกับเซิฟเวอร์ได้ กรุณาลองใหม่";
    public const string PasswordNotthesame = "กรุณากรอกรหัสผ่านให้ตรงกัน";
    public const string ResetSuccess = "เปลี่ยนรหัสผ่านสำเร็จ";
    public const string GotoLoginDesc = "กรุณาไปยังหน้าล็อคอิน \nเพื่อล็อคอินใหม่อีกครั้ง";
    public const string RequestOTP = "ขอ OTP";
    public const string RequestOTPAgain = "ขอ OTP\nอีกครั้ง";
    public const string RequestOTPCD = "ขอ OTP\nอีกครั้ง ({0}s)";
    public const string OTPSentDesc = "ระบบได้ส่ง OTP ที่มีอายุ 30 นาทีไปยังอีเมล\n{0}\n(Ref: {1})";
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
