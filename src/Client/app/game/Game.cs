namespace Cardvale.Client;

/// <summary>The one application object: it owns the connection, the user's state and every feature's model.</summary>
public sealed partial class Game : Component
{
    static Game? instance;

    /// <summary>Whether the game has been created; everything on screen may take that for granted.</summary>
    public static bool Exists => instance is not null;
    public static bool IsRelease => true;

    public DelegateReceiver _Receiver { get; } = new();
    public UserCache UserCache { get; } = new();

    public static Game GetInstance() => instance ?? throw new InvalidOperationException("The game has not started.");

    /// <summary>Puts the game on stage with its models listening. Nothing is loaded or connected yet.</summary>
    public static Game Create()
    {
        new Node("Game") { SurvivesSceneChange = true }
            .SetParent(null)
            .Add<Game>();
        return GetInstance();
    }

    public static void Quit() => Stage.Quit();

    public DelegateReceiver GetReceiver() => _Receiver;

    /// <summary>Forgets what the next account must not inherit. The amounts stay until its user data replaces them.</summary>
    public void ResetUser()
    {
        (_LimitedOfferEndT, fromLogin, IsOpenedFBDialog) = (0, true, false);
        IsLeagueUnlock.SetValue(false);
        PicDefault.SetValue("");
        ClubCoin.SetValue(0);
        LottoTicket.SetValue(0);
        ClubRank.SetValue(0);
        ResetInventory();
        ClubStatQuestData.ResetCounters();
        SceneLobby.ResetUser();
        foreach (var model in Models)
            model.ResetUser();
    }

    /// <summary>Forgets what belonged to the last login; runs before each new one.</summary>
    public void ResetVariables()
    {
        ClickedFeatures.SetValue(Const.ClickedFeatures.None);
        PlayedGames.SetValue(Const.PlayedGames.None);
    }

    /// <summary>Takes the whole game down. A normal run ends without it.</summary>
    public void Cleanup()
    {
        LogManager.Cleanup();
        LanguageManager.Cleanup();
        ItemDB.CleanUp();
        foreach (var model in Models)
            model.Cleanup();
        ImageManager.Cleanup();
        CleanupConnector();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        SetupReporting();
        server_select = Settings.Current.ServerIndex(Preferences.GetInt(Const.SERVER_SELECT, ProductionServerID));
        foreach (var model in Models)
            model.Setup(_Receiver);
        SetupReceiver();
        Stage.FocusChanged += OnFocusChanged;
        Stage.Quitting += CleanupConnector;
    }

    protected override void OnUpdate()
    {
        // The news board and the poker table's list of hands lie over every window on shades of their own, so the back
        // key takes them down first.
        if (
            Input.KeyDown(Key.Escape)
            && !Kiv.NoticeManager.CloseBoard()
            && Stage.Find<UIPokerRankingGuide>()?.PutAway() != true
            && !UIManager.CloseLastUI()
            && IsSceneLobby()
        )
            UIMSGBox.Create().SetupOKCancelCode("msg_box_notice_title", "msg_box_exit_game", Quit);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        UserCache.Cleanup(_Receiver);
        KivAddressables.EventFailed -= OnAddressableEventFailed;
        Stage.FocusChanged -= OnFocusChanged;
        Stage.Quitting -= CleanupConnector;
    }

    void SetupReceiver()
    {
        PacketDebug.Hook(_Receiver);
        BindConnection(_Receiver);
        BindDialogs(_Receiver);
        BindUserState(_Receiver);
        BindInventory(_Receiver);
        BindScenes(_Receiver);
        BindAnnouncements(_Receiver);
        BindLobby(_Receiver);
        BindSocial(_Receiver);
        _Receiver.OnUserData += OnRecvUserData;
        _Receiver.OnGameOptions += OnRecvGameOptions;
        _Receiver.OnRoomMessage += OnRoomMessage;
        _Receiver.OnRoomComplexMessage += OnRoomComplexMessage;
        _Receiver.OnDailyCheckinData += OnDailyCheckinData;
        UserCache.Setup(_Receiver);
    }
}
