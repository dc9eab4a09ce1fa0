using System.Text;
using static Cardvale.Client.BindButtons;

namespace Cardvale.Client;

/// <summary>The other ways in: an existing guest account, Facebook, or a new guest account.</summary>
public sealed class UILogin : LoginWindow, IUI
{
    /// <summary>The preference in which early versions kept their device account, as Base64 of its token.</summary>
    public const string LEGACY_GAMEACCOUNT_PLAYERPREFS_KEY = "GAMEACCOUNTID";

    Node _LineLogin = null!;
    Node _SignInWithApple = null!;
    Node _PlayNow = null!;
    Node _DeviceLogin = null!;

    public static UILogin CreateFromInit()
    {
        var window = Create(y: -140);
        window._LineLogin.Active = window._SignInWithApple.Active = false;
        return window;
    }

    public static UILogin CreateFromSettings()
    {
        var window = Create(y: 0);
        window._PlayNow.Active = false;
        return window;
    }

    public void OnPlayNow() => Game.GetInstance().DoLoginNewUser();

    public void Close() => UIManager.CloseUI(Node, SceneInit.ReturnToNewUser);

    public void CloseUI() => UIManager.CloseUI(Node);

    protected override void OnCreate()
    {
        Game.GetInstance()._Receiver.OnNewUserData += OnRecvNewUserData;
        _LineLogin.Active = LineLogin.IsSupport();
        _SignInWithApple.Active = AppleId.IsSupport();
    }

    protected override void OnDestroy() => Game.GetInstance()._Receiver.OnNewUserData -= OnRecvNewUserData;

    static UILogin Create(float y) =>
        UIManager
            .NewUI(
                "Login",
                root =>
                {
                    root["Login"].AnchoredPosition = new(0, y);
                    ComponentSettings(root["Login"].Require<UILogin>());
                }
            )!
            .GetInChildren<UILogin>()!;

    static void ComponentSettings(UILogin ui) => ui._DeviceLogin.Active = false;

    static void OnDevice()
    {
        var stored = Preferences.GetString(LEGACY_GAMEACCOUNT_PLAYERPREFS_KEY);
        var token = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored, token, out var length) || length == 0)
            return;
        Game.GetInstance().DoLoginLegacyGuest(Encoding.UTF8.GetString(token, 0, length));
        Helper.LogFirebase("click_login", "legacy_guest");
    }

    // On the start screen the form has no backdrop, so this window steps aside for it.
    void OnGuest()
    {
        Helper.LogFirebase("click_login", "guest");
        UIManager.HideUI(Node);
        UILoginGuest.Create().SetOnCloseAction(() => UIManager.UnHideUI(Node));
    }

    void OnRecvNewUserData(uint user_id, string password)
    {
        // A window on its way out still hears the answer to its successor's request.
        if (UIManager.IsClosing(Node))
            return;
        Helper.LogFirebase("click_login", "new_guest");
        var account = new UserLogin(Const.LOGIN_GUEST, $"{user_id}", password);
        Game.GetInstance().DoSaveCurrentUserLogin(account);
        UIGuestInfo.Create().Setup(account.username, account.password);
        CloseUI();
    }

    [Template("Prefabs/UI/Login")]
    Node Layout() =>
        Dialog(
                "login_title",
                Close,
                GlyphButton("provider_guest", "person", OnGuest).FillWidth(),
                Provider(BindVia.FACEBOOK, OnFacebook),
                Provider(BindVia.LINE, OnLINE).As(out _LineLogin),
                Provider(BindVia.APPLEID, OnAppleID).As(out _SignInWithApple),
                GlyphButton("provider_device", "vibrate", OnDevice).FillWidth().As(out _DeviceLogin),
                Column(
                        Row(Divider(), Caption("login_no_account").OneLine(), Divider()).Gap(16).FillWidth(),
                        PrimaryButton("login_play_as_guest", OnPlayNow).Font(27).High(68).FillWidth()
                    )
                    .FillWidth()
                    .As(out _PlayNow)
            )
            .Wide(560);
}
