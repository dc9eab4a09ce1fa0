namespace Cardvale.Client;

// A login takes two connections: the login server trades credentials for a token, which the game server then accepts.
public sealed partial class Game
{
    const float LoginServerPatience = 15;

    Reconnect _Reconnect = null!;

    public void ConnectToLogin(Action connected, bool ignore_dialog)
    {
        _LoginFrontendData = null;
        CleanupConnector();
        var connector = NewLoginConnector();
        ConnectWithAction(connector, connected, ignore_dialog);

        // The keep-alive watches the game server only. Every answer of this server either replaces the connector or
        // turns reconnecting off.
        After(
            Wait.RealSeconds(LoginServerPatience),
            () =>
            {
                if (reconnect)
                    OnConnectionError(connector);
            }
        );
    }

    /// <summary>Goes back to the game server with the token of the last login, or else logs in from the start.</summary>
    public void DoLoginWithCurrentServer()
    {
        if (!AlreadyLogin())
            return;
        if (_LoginFrontendData is var (host, port, token))
            DoLoginFrontend(host, port, token);
        else
            DoLoginWithCurrentUser();
    }

    public static Connecting ShowDialog() => Connecting.Create();

    GameConnector NewLoginConnector()
    {
        ResetVariables();
        var (host, port) = LoginServer;
        Log.Info($"Login: {host}:{port}");
        return NewConnector(host, port);
    }

    GameConnector NewConnector(string host, int port) =>
        new(new TcpPacketClientV2(host, port), _Receiver, OnConnectionEstablished, OnConnectionLost, OnConnectionError);

    void ConnectWithAction(GameConnector connector, Action connected, bool ignore_dialog)
    {
        NetworkHelper.Setup(_Connector = connector);
        _OnConnectorEstablished = ignore_dialog ? connected : ClearLoginDialog + connected;

        // A refusal speaks of its own connection only, even when that was replaced before the server closed it.
        reconnect = true;
        OpenLoginDialog();
        connector.Connect();
    }

    void OpenLoginDialog()
    {
        if (_LoginDialog is not { IsAlive: true })
            _LoginDialog = ShowDialog();
    }

    void OnRecvForwardToFrontend(string host, uint port, AccessToken token)
    {
        if (_CurrentLoginData?.type == Const.LOGIN_GUEST)
            Helper.LogFirebase("authen_complete", "guest");
        DoLoginFrontend(host, port, token);
    }

    void DoLoginFrontend(string host, uint port, AccessToken token)
    {
        _CurrentFrontend = new(host, port, token);
        ConnectToFrontend(host, port, token);
    }

    void ConnectToFrontend(string host, uint port, AccessToken token)
    {
        CleanupConnector();
        Clear();
        var connector = NewConnector(host, (int)port);
        var keepAlive = _PingPong = new(this);
        ConnectWithAction(connector, SignIn, ignore_dialog: false);

        void SignIn()
        {
            Log.Info($"------ Connecting Frontend: {host}:{port}");
            NetworkHelper.SendLoginWithToken(ProtocolVersion, token);
            Helper.LogFirebase("login_complete");
            keepAlive.Setup(connector, () => _Reconnect.TryReconnect(ConnectFailedDialog));
        }
    }

    void OnConnectionEstablished(GameConnector connector)
    {
        if (connector == _Connector)
            _OnConnectorEstablished?.Invoke();
    }

    void OnConnectionError(GameConnector connector)
    {
        if (connector != _Connector)
            return;
        if (_Reconnect.IsReconnecting())
            _Reconnect.TryReconnect(ConnectFailedDialog);
        else
            ShowConnectionFailure("connection_error");
        CleanupConnector();
    }

    void OnConnectionLost(bool user_logout, GameConnector connector)
    {
        if (connector != _Connector)
            return;
        if (user_logout || !reconnect)
            _Reconnect.Cleanup();
        else if (AlreadyLogin())
            _Reconnect.TryReconnect(ConnectFailedDialog);
        else
            ConnectFailedDialog();
        reconnect = true;
        CleanupConnector();
    }

    /// <summary>Tells that the connection is lost, offering to connect again.</summary>
    public void ConnectFailedDialog() => ShowConnectionFailure("connection_lost");

    void ShowConnectionFailure(string code)
    {
        CleanupConnector();
        ClearLoginDialog();
        UIMSGBox.Create().SetupError(code, "", reconnect_to: 0, ClearUIState);
    }
}
