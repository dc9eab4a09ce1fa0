namespace Cardvale.Client;

/// <summary>Shows what the support desk needs to know of this machine, to copy, and the way to the desk.</summary>
public sealed class UIContactSupport : Component, IUI
{
    Text _Infomation = null!;

    public static UIContactSupport Create()
    {
        Helper.LogFirebase("contact", "");
        return UIManager.Open<UIContactSupport>();
    }

    protected override void OnCreate() => _Infomation.Value = Helper.GetDeviceInfo();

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
                Scroller(
                        Column(
                                Words("", 19)
                                    .Named("Information")
                                    .Font(19, bold: false)
                                    .Set<Text>(text =>
                                        (text.Rich, text.Wrap, text.Alignment) = (false, true, new(0, 1))
                                    )
                                    .FillWidth()
                                    .Do(node => _Infomation = node.Require<Text>())
                            )
                            .Pad(24, 12)
                    )
                    .High(260)
                    .FillWidth()
                    .Backed(Theme.Inset),
                Actions(GlyphButton("support_copy", "copy", OnCopy), PrimaryButton("support_send", OnSend).AtLeast(220))
            )
            .Wide(640)
            .Centered(Anchor.Center);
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
            .Wide(600)
            .Centered(Anchor.Center);
}
