namespace Cardvale.Client;

/// <summary>
/// The support desk. Its screens are the desk's own web pages, opened in the player's browser: the help centre at
/// the desk's address and the player's requests beneath it. Without an address the player is told that there is none.
/// </summary>
public static class Zendesk
{
    public static string UserSpec { get; private set; } = "";

    static string deskUrl = "";

    /// <summary>The desk's address from the settings.</summary>
    public static string DeskUrl => Settings.Current.Links.Support;

    public static void Create(string zendeskURL, string deviceInfo)
    {
        (deskUrl, UserSpec) = (zendeskURL, deviceInfo);
        OpenZendeskHelpCenter();
    }

    public static void OpenZendeskHelpCenter() => Open(deskUrl);

    public static void OpenZendeskRequests() => Open(Settings.Join(deskUrl, "requests"));

    public static void Close() => deskUrl = "";

    static void Open(string url)
    {
        if (url == "")
            UIMSGBox.Create().SetupOKCode("support_title", "support_not_set");
        else if (!Stage.Host.OpenUrl(url))
            UIMSGBox.Create().SetupOKCode("support_title", "support_not_opened");
    }
}
