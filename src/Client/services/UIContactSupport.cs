namespace Cardvale.Client;

/// <summary>Shows what the support desk needs to know of this machine, to copy, and the way to the desk.</summary>
public sealed class UIContactSupport : Component, IUI
{
    Text _Infomation = null!;
    Text _System = null!;

    public static UIContactSupport Create()
    {
        Helper.LogFirebase("contact", "");
        return UIManager.Open<UIContactSupport>();
    }

    // The report in two columns, the game and the device beside the system and its support, so that all of it shows
    // at once; it is copied and sent whole.
    protected override void OnCreate()
    {
        var report = Helper.GetDeviceInfo();
        var system = report.IndexOf("\nOS\n", StringComparison.Ordinal);
        (_Infomation.Value, _System.Value) = system < 0 ? (report, "") : (report[..system], report[(system + 1)..]);
    }

    public void OnCopy()
    {
        Game.SetStringToClipboard(Helper.GetDeviceInfo());
        Toast.Show("support_copied");
    }

    public void OnSend() => Zendesk.Create(Zendesk.DeskUrl, Helper.GetDeviceInfo());

    public void Close() => UIManager.CloseUI(Node);

    [Template("Prefabs/UI/ContactSupport")]
    Node Layout() =>
        Dialog(
                "support_title",
                Close,
                Paragraph("support_hint", 20).Tint(Theme.Quiet),
                Row(Report("Information").As(out _Infomation), Report("System").As(out _System))
                    .Named("Report")
                    .Gap(24)
                    .Pad(24, 12)
                    .Align(Anchor.TopLeft)
                    .FillWidth()
                    .Backed(Theme.Inset),
                Actions(GlyphButton("support_copy", "copy", OnCopy), PrimaryButton("support_send", OnSend).AtLeast(220))
            )
            .Wide(700)
            .Centered(Anchor.Center);

    // Lines in the support desk's own words, whatever the screen's language.
    static Node Report(string name) =>
        Words("", 19)
            .Named(name)
            .Font(19, bold: false)
            .Set<Text>(text => (text.Rich, text.Wrap, text.Alignment) = (false, true, new(0, 1)))
            .FillWidth()
            .InItsOwnLanguage();
}

/// <summary>A word on tracking consent; closing it goes on with what the caller was doing.</summary>
public sealed class PreConsentPanel : UIBase
{
    Action? _OnClose;

    public static PreConsentPanel Create(Action? onClose)
    {
        var panel = UIManager.Open<PreConsentPanel>();
        panel.Setup(onClose);
        return panel;
    }

    public void Setup(Action? onClose) => _OnClose = onClose;

    public override void Close()
    {
        UIManager.CloseUI(Node);
        Helper.LogFirebase("determine_app_tracking_consent", "");
        _OnClose?.Invoke();
    }

    [Template("Prefabs/UI/PreConsent")]
    Node Layout() =>
        Dialog(
                "consent_title",
                Close,
                Paragraph("consent_text", 22),
                Actions(PrimaryButton("consent_ok", Close).AtLeast(220))
            )
            // Wide enough that the Thai note's second line keeps its last word.
            .Wide(640)
            .Centered(Anchor.Center);
}
