using static Cardvale.Client.BindButtons;

namespace Cardvale.Client;

/// <summary>The first window of a player without a saved account: play as a guest, or sign in.</summary>
public sealed class UINewUser : LoginWindow
{
    readonly Dictionary<BindVia, LoginBtn> _BindDict = [];

    public static UINewUser Create()
    {
        var window = UIManager.Open<UINewUser>();
        Helper.LogFirebase("authen_open", "");
        return window;
    }

    public void AllowFBLogin(bool allow) => Allow(BindVia.FACEBOOK, allow);

    public void AllowLineLogin(bool allow) => Allow(BindVia.LINE, allow);

    public void AllowAppleID(bool allow) => Allow(BindVia.APPLEID, allow);

    public void AllowLUMORAIDLOGIN(bool allow) => Allow(BindVia.LUMORAID, allow);

    public void AllowGoogle(bool allow) => Allow(BindVia.GMAIL, allow);

    /// <summary>Gives way to the login window.</summary>
    public void Close() => UIManager.CloseUI(Node, () => UILogin.CreateFromInit());

    protected override void OnCreate()
    {
        foreach (var via in _BindDict.Keys)
            SetBtnActive(via, IsSupported(via));
        CheckInit();
    }

    void OnPlayAsGuest() => UIManager.CloseUI(Node, () => UILogin.CreateFromInit().OnPlayNow());

    void CheckInit()
    {
        if (Game.GetInstance().GetScene<SceneInit>() is null)
            return;
        AllowFBLogin(SceneInit.GetFBInit());
        AllowLineLogin(SceneInit.GetLineInit());
        AllowAppleID(true);
        AllowLUMORAIDLOGIN(true);
        AllowGoogle(true);
    }

    void SetBtnActive(BindVia via, bool isActive)
    {
        _BindDict[via].isEnable = isActive;
        RefreshBtn(via);
    }

    void Allow(BindVia via, bool allow)
    {
        _BindDict[via].isInit = allow;
        RefreshBtn(via);
    }

    void RefreshBtn(BindVia via)
    {
        var entry = _BindDict[via];
        entry.button.Node.Active = entry.isEnable;
        entry.button.Interactable = entry.isInit;
        entry.loading.Active = !entry.isInit;
    }

    [Template("Prefabs/UI/NewUser")]
    Node Layout() =>
        Column(
                PrimaryButton("login_play_as_guest", OnPlayAsGuest).Font(32).High(84).FillWidth(),
                Row(Divider(), Caption("login_or_sign_in").OneLine(), Divider()).Gap(16).FillWidth(),
                Row(
                        Entry(BindVia.LUMORAID, OnLUMORAID),
                        Entry(BindVia.LINE, OnLINE),
                        Entry(BindVia.GMAIL, OnGoogle),
                        Entry(BindVia.APPLEID, OnAppleID),
                        Entry(BindVia.FACEBOOK, OnFacebook)
                    )
                    .FillWidth(),
                LinkButton("login_other_account", Close)
            )
            .Gap(16)
            .Pad(new Insets(36, 36, 36, 16))
            .Wide(640)
            .Backed(Theme.Window)
            .Centered(Anchor.Center, y: -140);

    Node Entry(BindVia via, Subscriber<Button> handler)
    {
        var button = Provider(via, handler).With(Spinner(30).Centered(Anchor.TopRight, -8, -8).As(out Node loading));
        _BindDict.Add(via, new(button.Require<Button>(), loading));
        return button;
    }

    sealed record LoginBtn(Button button, Node loading)
    {
        /// <summary>The platform has the provider, so its button is shown.</summary>
        public bool isEnable { get; set; } = true;

        /// <summary>The provider is ready, so its button can be pressed.</summary>
        public bool isInit { get; set; }
    }
}
