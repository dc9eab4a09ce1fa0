namespace Cardvale.Client;

/// <summary>The start scene: consent first, then the saved login, or the language and the new-user window.</summary>
public sealed partial class SceneInit : Component
{
    const float ProviderPatience = 5;

    static bool _IsLineInit;

    bool _WaitingFBLogin;
    bool _WaitingLineLogin;
    UINewUser? _UINewUser;

    static Game Game => Game.GetInstance();

    public static bool GetFBInit() => FacebookLogin.Sdk.IsInitialized;

    public static bool GetLineInit() => _IsLineInit;

    public static string GetFBAppID() => PluginInfo.FacebookAppId;

    /// <summary>For a login window that closes: the start scene must not be left without a way in.</summary>
    public static void ReturnToNewUser() => Game.GetScene<SceneInit>()?.CreateUINewUser();

    public void CreateUINewUser()
    {
        WaitForPlayer();
        if (_UINewUser is not { IsAlive: true } || UIManager.IsClosing(_UINewUser.Node))
            _UINewUser = UINewUser.Create();
    }

    protected override void OnStart() => Game.IsPostSetupReady.Subscribe(this, CheckingReq);

    void CheckingReq(bool issetup)
    {
        if (issetup && !CheckNeedPrivacyRequest())
            SubscribePostSetupReady();
    }

    bool CheckNeedPrivacyRequest()
    {
        if (!Game.ShowAcceptPolicy())
            return false;
        WaitForPlayer();
        Helper.LogFirebase("popup_term_of_service");
        UIPrivacyPolicy
            .Create()
            .Setup(
                new()
                {
                    title = "privacy_policy",
                    message = "privacy_policy_desc",
                    isCode = true,
                    onOk = OnConsent,
                }
            );
        return true;
    }

    void OnConsent()
    {
        Game.SetAcceptPolicy();
        SubscribePostSetupReady();
        Helper.LogFirebase("confirm_term_of_service");
    }

    void SubscribePostSetupReady()
    {
        Kiv.Adjust.Setup(
            new(PluginInfo.AdjustAppToken, PluginInfo.AdjustSecretKey),
            Kiv.Adjust.LogLevel.Verbose,
            OnAttribution,
            isProduction: true
        );
        Game.IsPostSetupReady.Subscribe(this, OnPostSetupReady);
        Game.IsLineSetupReady.Subscribe(this, OnLineReady);
    }

    static void OnAttribution(Kiv.Adjust.Attribution attribution)
    {
        string[] parts = [attribution.network, attribution.adgroup, attribution.campaign];
        parts = [.. parts.Select(part => string.IsNullOrEmpty(part) ? "none" : part)];
        if (parts.Any(part => part != "none"))
            CampaignTracker.SetAdjustResult(string.Join('|', parts));
    }

    void OnPostSetupReady(bool isReady)
    {
        if (!isReady)
            return;
        Init(skipLang: false);
        InitialFacebook();
    }

    void Init(bool skipLang)
    {
        (_WaitingFBLogin, _WaitingLineLogin) = (Game.IsCurrentLoginFB(), Game.IsCurrentLoginLine());
        if (_WaitingFBLogin || _WaitingLineLogin)
            After(ProviderPatience, GiveUpOnProvider);
        else if (Game.AlreadyLogin())
            Game.DoLoginWithCurrentUser(CreateUINewUser);
        else if (!skipLang && LanguageManager.CheckInitLangauge())
        {
            WaitForPlayer();
            LangPanel.Create(() => Init(skipLang: true));
        }
        else
        {
            CreateUINewUser();
            UIGameOptionButton.Create();
        }
    }

    // The start's frames have hurried through its steps so far; from here on they wait for the player.
    static void WaitForPlayer() => Stage.EndHurry();

    void GiveUpOnProvider()
    {
        if (_WaitingFBLogin || _WaitingLineLogin)
            CreateUINewUser();
        _WaitingFBLogin = _WaitingLineLogin = false;
    }

    void InitialFacebook()
    {
        if (Preferences.GetInt("fb_login") <= 0 && !GetFBInit())
            FacebookLogin.Sdk.Init(GetFBAppID(), "en_US", OnFBReady);
    }

    void OnFBReady()
    {
        if (!GetFBInit())
            return;
        FacebookLogin.Sdk.ActivateApp();
        if (_WaitingFBLogin)
            Game.DoLoginWithCurrentUser(CreateUINewUser);
        else if (_UINewUser is { IsAlive: true })
            _UINewUser.AllowFBLogin(true);
        _WaitingFBLogin = false;
    }

    void OnLineReady(bool isReady)
    {
        _IsLineInit = isReady;
        if (isReady && _WaitingLineLogin)
        {
            _WaitingLineLogin = false;
            Game.DoLoginWithCurrentUser(CreateUINewUser);
        }
        else if (_UINewUser is { IsAlive: true })
            _UINewUser.AllowLineLogin(isReady);
    }
}
