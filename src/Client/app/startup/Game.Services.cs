namespace Cardvale.Client;

// The platform's services: reports, analytics, remote configuration, push, sign-in, ads and the store.
public sealed partial class Game
{
    static void SetupReporting() => Unbuilt.Feature("services");

    IEnumerator<Wait> PostSetup(Action onReady)
    {
        _IsSetting = true;
        Unbuilt.Feature("services");
        yield return Wait.Frame;
        Unbuilt.Feature("shop");
        IsPostSetupReady.SetValue(true);
        onReady();
        if (Preferences.GetInt("line_login") == 0)
        {
            LineLogin.Setup(PluginInfo.LineChannelID);
            IsLineSetupReady.SetValue(true);
        }
    }
}
