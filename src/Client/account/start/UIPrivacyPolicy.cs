namespace Cardvale.Client;

/// <summary>Asks for consent to the terms of service and the privacy policy. Accepting is the only way on.</summary>
public sealed class UIPrivacyPolicy : MSGBoxVariant
{
    const float Width = 900;

    public static UIPrivacyPolicy Create() => UIManager.Open<UIPrivacyPolicy>();

    public static void OpenTermofService() => OpenLegalPage("/legal/terms-of-service/");

    public static void OpenPrivacyPolicy() => OpenLegalPage("/legal/privacy-policy/");

    public void Setup(DataStruct.MSGBoxInput data)
    {
        Box.SetupMsgBoxWidth(Width);
        Box.SetupMSGBox(data);
        Box.SetOKKey("privacy_policy_accept");
    }

    static void OpenLegalPage(string path)
    {
        if (!Stage.Host.OpenUrl(Settings.Current.LegalAddress(path)))
            Toast.Show("setting_no_page");
    }

    [Template("Prefabs/UI/PolicyReq")]
    Node Layout() =>
        UIMSGBox
            .Frame(
                Row(LinkButton("setting_terms", OpenTermofService), LinkButton("setting_privacy", OpenPrivacyPolicy))
                    .Gap(40)
            )
            .Set<UIMSGBox>(box => box.IgnoresBackKey = true);
}
