using System.Text.Json;
using Cardvale.Client;

// The game reaches this package with "using Kiv.Auth.Lumora;": inside Cardvale.Client, "Kiv" names the class of the
// platform's wrappers.
namespace Kiv.Auth.Lumora;

/// <summary>
/// The account panel of the publisher's e-mail accounts: it signs a player in by a one-time password or a password,
/// registers new accounts and resets passwords, and keeps the sign-in between runs.
/// </summary>
public sealed partial class LUMORAID : Component, IUI
{
    public const string StatusOK = "ok";
    public const string StatusCancel = "cancel";
    public const string StatusAppIdRequired = "appid required";
    public const string USER_LOGIN = "userlogin";

    /// <summary>A stored sign-in is given up this long before its token ends.</summary>
    static readonly TimeSpan Margin = TimeSpan.FromDays(1) + TimeSpan.FromHours(1);

    static LUMORAID? instance;

    // Outlive the panel, so that an opening can confirm a code asked for in an earlier one.
    public static string LoginrequestId { get; set; } = "";
    public static string RegisterrequestId { get; set; } = "";
    public static string ResetrequestId { get; set; } = "";

    public string app_id { get; private set; } = "test";
    public API api { get; private set; } = new("test");
    Action<LoginResult>? LoginCallback;

    Node _RootContent = null!;
    public RegisterID RegisterMenu { get; private set; } = null!;
    public RegisterConfirm RegisterConfirmMenu { get; private set; } = null!;
    public LoginWithPassword LoginPasswordMenu { get; private set; } = null!;
    public LoginWithOTP LoginWithOTPMenu { get; private set; } = null!;
    public ResultAlert Internetresult { get; private set; } = null!;
    public ResultAlert Successresult { get; private set; } = null!;
    public ResultAlert Registersuccessresult { get; private set; } = null!;
    public ResetID ResetIDMenu { get; private set; } = null!;
    public ResetIDConfirm ResetIDConfirmMenu { get; private set; } = null!;
    public Node Logo { get; private set; } = null!;

    static LUMORAID? Instance => instance is { IsAlive: true } live && !UIManager.IsClosing(live.Node) ? live : null;

    /// <summary>What the game is told, and also the stored sign-in.</summary>
    public sealed record LoginResult
    {
        public LoginResult() { }

        public LoginResult(string status, string accessToken, long lifetimeSeconds, string email)
        {
            (this.status, this.accessToken, this.email) = (status, accessToken, email);
            expiresIn = TimeProvider.System.GetUtcNow().UtcDateTime.AddTicks(lifetimeSeconds * TimeSpan.TicksPerSecond);
        }

        public string accessToken { get; init; } = "";
        public DateTime expiresIn { get; init; }
        public string status { get; init; } = StatusOK;
        public string email { get; init; } = "";
    }

    /// <summary>Opens the panel at the login by code, or answers at once with a sign-in that is still good.</summary>
    public static void Login(string appId, Action<LoginResult> callback, string? font = null) =>
        Open(appId, callback, font, panel => panel.OpenLoginWithOTPMenu());

    /// <summary>As <see cref="Login"/>, but the panel opens at the registration.</summary>
    public static void Register(string appId, Action<LoginResult> callback, string? font = null) =>
        Open(appId, callback, font, panel => panel.OpenRegisterMenu());

    public static bool IsLoggedIn() =>
        ReadStored(out var stored) && TimeProvider.System.GetUtcNow().UtcDateTime < stored!.expiresIn - Margin;

    /// <summary>The stored sign-in; an empty one when there is none, and null when it cannot be read.</summary>
    public static LoginResult? GetCurrentUserLogin() =>
        !Preferences.Has(USER_LOGIN) ? new LoginResult()
        : ReadStored(out var stored) ? stored
        : null;

    public static void Logout()
    {
        if (Preferences.Has(USER_LOGIN))
            Preferences.Delete(USER_LOGIN);
    }

    public static LUMORAID? GetInstance() => Instance;

    public static bool CheckLumoraIdOBJ() => Instance is not null;

    /// <summary>A new panel, whose root is returned.</summary>
    public static Node CreateMenu() => UIManager.NewUI("LUMORAID")!["LUMORAID"];

    /// <summary>Counts down a code button's lock once a frame; the callback hears the whole seconds left.</summary>
    public static IEnumerator<Wait> OTPBtnCountDown(Action<int> callback, float cdtime)
    {
        while (cdtime > 0)
        {
            cdtime -= Time.Delta;
            callback((int)cdtime);
            yield return Wait.Frame;
        }
        callback(0);
    }

    public static bool CancelCooldownOTP(Button button)
    {
        button.Node.GetInChildren<UIText>()?.text = Dialogue.RequestOTP;
        return true;
    }

    public void OpenAllMenu() => ForEachMenu(menu => menu.Body.Active = true);

    public void CloseAllMenu() => ForEachMenu(menu => menu.Body.Active = false);

    public void SetupAll()
    {
        RegisterMenu.Setup();
        RegisterConfirmMenu.Setup();
        LoginWithOTPMenu.Setup();
        LoginPasswordMenu.Setup();
        Internetresult.Setup();
        Successresult.Setup();
        Registersuccessresult.Setup();
        ResetIDMenu.Setup();
        ResetIDConfirmMenu.Setup();
    }

    public void OpenLoginWithOTPMenu() => LoginWithOTPMenu.Open();

    public void OpenRegisterMenu() => RegisterMenu.Open();

    /// <summary>Hands the caller its answer, once, and takes the panel away.</summary>
    public void Answer(LoginResult result)
    {
        var callback = LoginCallback;
        LoginCallback = null;
        Close();
        if (callback is not null)
            Log.Guard(() => callback(result));
    }

    /// <summary>A successful login: stored before the caller hears of it, since the caller may log out at once.</summary>
    public void SignedIn(LoginResult result)
    {
        Helper.SaveLoginData(result);
        Answer(result);
    }

    public void Cancel() => Answer(new(StatusCancel, "", 0, ""));

    /// <summary>Leaves the panel. A caller still waiting hears "cancel", so that its buttons come back.</summary>
    public void Close()
    {
        if (UIManager.IsClosing(Node))
            return;
        UIManager.CloseUI(Node);
        if (LoginCallback is not null)
            Cancel();
    }

    /// <summary>A service that cannot be reached: the menu steps aside for the connection alert.</summary>
    internal void ShowInternetProblem(Menu menu)
    {
        menu.Close();
        Internetresult.Open("", "");
    }

    /// <summary>The service does not know this game: the caller is told, and the panel goes.</summary>
    internal void RefuseAppId(Menu menu)
    {
        Log.Warning("App id is incorrect");
        menu.Close();
        Answer(new(StatusAppIdRequired, "", 0, ""));
    }

    protected override void OnEnable()
    {
        if (Instance is { } other && other != this)
        {
            LoginCallback = null;
            Node.Root.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (LoginCallback is not null)
            Cancel();
    }

    static void Open(string appId, Action<LoginResult> callback, string? font, Action<LUMORAID> first)
    {
        var panel = Instance ?? CreateMenu().Require<LUMORAID>();
        panel.OpenAllMenu();
        (panel.app_id, panel.api, panel.LoginCallback) = (appId, new API(appId), callback);
        panel.Node.Broadcast("OnReceiveUpdateFont", font ?? "Arial.ttf");
        panel.SetupAll();
        panel.CloseAllMenu();
        first(panel);
        panel.Logo.Active = Screen.Size.X <= Screen.Size.Y;
        if (IsLoggedIn())
            panel.Answer(GetCurrentUserLogin()!);
    }

    /// <summary>Whether there is a stored sign-in that can be read.</summary>
    static bool ReadStored(out LoginResult? stored)
    {
        stored = null;
        try
        {
            stored = SealedStore.Read(USER_LOGIN) is { } text ? JsonSerializer.Deserialize<LoginResult>(text) : null;
        }
        catch (JsonException) { }
        return stored is not null;
    }

    internal static void Store(LoginResult record)
    {
        Logout();
        SealedStore.Write(USER_LOGIN, JsonSerializer.Serialize(record));
    }

    void ForEachMenu(Action<Menu> action)
    {
        foreach (var menu in _RootContent.Children.Select(child => child.Get<Menu>()).OfType<Menu>())
            action(menu);
    }
}
