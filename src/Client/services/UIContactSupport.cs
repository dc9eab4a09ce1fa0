using System.Globalization;

namespace Cardvale.Client;

/// <summary>Shows what the support desk needs to know of this machine, to copy, and the way to the desk.</summary>
public sealed class UIContactSupport : Component, IUI
{
    Node _Infomation = null!;
    Node _System = null!;

    public static UIContactSupport Create()
    {
        Helper.LogFirebase("contact", "");
        return UIManager.Open<UIContactSupport>();
    }

    // The report in two columns, so that all of it shows at once: its sections go down the first until it holds
    // half the lines, the rest down the second. On screen it is in the player's language and leaves out what this
    // machine does not tell; it is copied and sent whole, in the desk's words.
    protected override void OnCreate()
    {
        var sections = Sections(Helper.DeviceReport());
        var (half, placed) = (sections.Sum(section => section.Count) / 2f, 0);
        foreach (var section in sections)
        {
            var column = placed < half ? _Infomation : _System;
            placed += section.Count;
            foreach (var line in section)
                line.SetParent(column);
        }
    }

    // The lines that show, a section to a list: the lines before the first heading, then each heading with its own.
    // A heading none of whose lines show is left out with them.
    static List<List<Node>> Sections(IEnumerable<Helper.DeviceLine> report)
    {
        List<List<Node>> sections =
        [
            [],
        ];
        foreach (var line in report)
        {
            if (line.IsHeading)
                sections.Add([Label(Key(line)).Font(19, bold: true).Tint(Theme.Amber).Named(line.Key)]);
            else if (Shown(line) is { } value)
                sections[^1]
                    .Add(
                        Row(Label(Key(line)).Font(19, bold: false).Tint(Theme.Quiet).OneLine(), value)
                            .Named(line.Key)
                            .Gap(8)
                            .Align(Anchor.TopLeft)
                            .FillWidth()
                    );
        }
        return [.. sections.Where((section, index) => section.Count > (index == 0 ? 0 : 1))];
    }

    static string Key(Helper.DeviceLine line) => "support_report_" + line.Key;

    // A value a person can read: yes or no in the language, a clock in its unit; what the machine names, such as its
    // system, in the machine's own words. Nothing where the machine does not tell.
    static Node? Shown(Helper.DeviceLine line) =>
        line.Value switch
        {
            bool yes => Label(yes ? "support_report_yes" : "support_report_no").Font(19, bold: false),
            null or "" or "none" or "n/a" => null,
            IConvertible number
                when number.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.UInt64
                    && number.ToDecimal(CultureInfo.InvariantCulture) == 0 => null,
            int megahertz when line.Key == "processor_frequency" => Value(
                Localization.Format("support_report_mhz", megahertz.ToString("N0", CultureInfo.InvariantCulture))
            ),
            "Desktop" => Label("support_report_desktop").Font(19, bold: false),
            var value => Value(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "").InItsOwnLanguage(),
        };

    static Node Value(string text) =>
        Words(text, 19)
            .Font(19, bold: false)
            .Set<Text>(words => (words.Rich, words.Wrap, words.Alignment) = (false, true, new(0, 1)))
            .FillWidth();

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

    static Node Report(string name) => Column().Named(name).Gap(4).Align(Anchor.TopLeft).FillWidth();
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
