namespace Cardvale.Client;

public sealed partial class Game
{
    public const int StagingServerID = 2;
    public const int ProductionServerID = 3;

    GameConnector? _Connector;
    PingPong? _PingPong;

    /// <summary>Which login server is used; each has its own saved account.</summary>
    public int server_select { get; set; } = ProductionServerID;
    public bool IsServerTest => server_select < StagingServerID;
    public bool IsStagingOrProductionServer => server_select is StagingServerID or ProductionServerID;
    public ServerAddress LoginServer => Settings.Current.LoginServer(server_select);

    /// <summary>Whether a lost connection may be restored without asking.</summary>
    public bool reconnect { get; set; } = true;

    /// <summary>The game server of the current login, kept for reconnects.</summary>
    public UserFrontend? _LoginFrontendData { get; private set; }

    Action? _OnConnectorEstablished { get; set; }
    Connecting? _LoginDialog { get; set; }

    // The account and the game server of the login in progress.
    UserLogin? _CurrentLoginData { get; set; }
    UserFrontend? _CurrentFrontend { get; set; }

    /// <summary>The connection to the server in use, if any.</summary>
    public GameConnector? GetConnector() => _Connector;

    /// <summary>Drops the connection and its keep-alive; nothing of it is heard again.</summary>
    public void CleanupConnector()
    {
        _Connector?.Cleanup();
        _PingPong?.Cleanup();
        (_Connector, _PingPong, _OnConnectorEstablished) = (null, null, null);
    }

    /// <summary>Breaks the connection as a failing network would; its loss is then heard and handled as any other.</summary>
    public void DropConnection() => _Connector?.GetClient().Close();

    public void ClearLoginDialog()
    {
        if (_LoginDialog is { IsAlive: true })
            _LoginDialog.CloseDelay();
        _LoginDialog = null;
    }

    void BindConnection(DelegateReceiver receiver)
    {
        _Reconnect = new(this, receiver, DoLoginWithCurrentServer);
        receiver.OnPing += NetworkHelper.SendPong;
        receiver.OnDebug += Log.Info;
        receiver.OnDebugError += Log.Error;
        receiver.OnForwardToFrontend += OnRecvForwardToFrontend;
        receiver.OnBindFacebookConfirm += OnRecvBindFacebookConfirm;
        receiver.OnBindLineConfirm += OnRecvBindLineConfirm;
    }

    // The server warns before it binds an account that an early version of the game made.
    static void OnRecvBindFacebookConfirm() =>
        ConfirmLegacyBind(() =>
            NetworkHelper.SendBindFacebook(FacebookLogin.GetFacebookID(), FacebookLogin.GetAccessToken() ?? "", 0)
        );

    static void OnRecvBindLineConfirm() =>
        ConfirmLegacyBind(() =>
            NetworkHelper.SendBindLINE(LineLogin.GetUserId() ?? "", LineLogin.GetAccessToken() ?? "", 0)
        );

    static void ConfirmLegacyBind(Action bind) =>
        UIMSGBox.Create().SetupOKCancelCode("bind_account_title", "bind_account_legacy_warning", bind);

    // Time spent in the background must not count as the server's silence.
    void OnFocusChanged(bool focus)
    {
        if (focus)
            _Connector?.ResetLastRecvTime();
    }
}
