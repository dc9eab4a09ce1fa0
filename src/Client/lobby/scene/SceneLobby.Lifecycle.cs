/*
 * Runs the lobby scene from creation to teardown. OnCreate hooks the server messages and builds
 * the room-selection controller, OnStart opens the windows and queues the prompts that are due,
 * and OnDestroy undoes the hooks. In between, the OnRecv handlers turn raw server arrays into
 * option records, publish them to the lobby's widgets and hand them to the controller, which
 * preselects a stake. The receiver and the poker options belong to the game and outlive the scene,
 * so each subscription made in OnCreate needs its counterpart in OnDestroy.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

// The lobby's life: the messages that it hears, the windows that it opens, and what it checks when it starts.
public sealed partial class SceneLobby
{
    /// <summary>
    /// Shared by the top section, the mode list, the bottom menu and the notification strip, so
    /// that they open with the same delay.
    /// </summary>
    const float OpeningDelay = 0.5f;

    /// <summary>
    /// Game.GetSceneLobby looks the lobby up under the name "SceneController", so the two must
    /// change together.
    /// </summary>
    [Scene("Lobby")]
    Node Layout() =>
        ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Box("BG").Stretch().Backed(new(Theme.Night)).With(new BGLoader(BGLoader.BGType.LOBBY)),
            ScriptableHandler.Create()
        );

    protected override void OnCreate()
    {
        _Game = Game.GetInstance();
        _Receiver = _Game.GetReceiver();
        _TipLoadManager.LoadAllTip();
        // Needs _Receiver from above. The controller does not exist yet at this point, which is
        // one reason why the message handlers reach it with a null check.
        ListenToServer(on: true);
        VideoAds.OnVideoAdsReady += OnVideoAdsReady;
        _SceneUIHandler.onCloseFullscreenUI += ResetTopSection;
        // The constructor subscribes to the hub and the receiver by itself; what remains here are
        // the links that the scene owns.
        _SelectRoomController = new(_SelectRoomListener, _Receiver);
        _SelectRoomController.onOpenRoomMenu += HideLobbyUI;
        _SelectRoomController.onCloseRoomMenu += UnhideLobbyUI;
        _Game.PokerModeOption.CashGameOptions.Subscribe(_SelectRoomController.SetPokerCashData);
        _Game.PokerModeOption.SitAndGoOptions.Subscribe(_SelectRoomController.SetPokerSitNGoData);
    }

    protected override void OnStart()
    {
        ResourcesLoadManager.UnloadAll();
        _LobbyTopSection = UILobbyTopSection.Create(OpeningDelay);
        _SelectRoomMode = SelectRoomMode.Create(_SelectRoomListener, OpeningDelay);
        _BottomMenu = UIBottomMenu.Create(OpeningDelay, _Game.EggGacha)?.GetInChildren<UIBottomMenu>();
        // The first generation of the notification strip is kept for developers.
        if (ConsoleCmd.HasDebugPref("use-old-noti"))
            _LobbyNotification = LobbyNotification.Create(OpeningDelay);
        else
            _LobbyNotificationV2 = LobbyNotificationV2.Create(OpeningDelay);
        CrossedGames.CheckCrossedGames();
        NetworkHelper.SendSupportUlong();
        // A newcomer's quick join offers the tutorial, which needs to know whether Dummy has been played.
        _Game.UserCache.RequestUserDummyStats(_Game._UserID);
        // Comes before the switch, so these pop-ups are queued ahead of the start-up prompts and
        // also appear when a tutorial step is due.
        ShowWaitingEventCurrency();
        SendVersionCheck();
        SendUpdateLang();
        switch (_Game.UnlockState.GetValue())
        {
            // The three unlock steps replace the start-up checks, so a newcomer is not met by
            // offers and reminders. After the start chips the lobby stays open, and the
            // subscription carries the player on to the next tutorial once the state moves.
            case UnlockState.GET_START_CHIP:
                Helper.LogFirebase("startChip_reward_start");
                UIBase.Create("GetStartChip");
                _Game.UnlockState.Subscribe(this, OnUnlockStateChanged);
                break;
            case UnlockState.GAME_BUNDLE_TUTOR:
                CheckTutorial.CheckShowGameBundleTutorial();
                break;
            case UnlockState.BP_TUTOR:
                CheckTutorial.CheckShowBattlePassTutorial();
                break;
            default:
                RunStartUpChecks();
                break;
        }
        Helper.LogFirebase("lobby");
        // The flag is cleared on first use, so coming back from a table logs "lobby" again but not
        // "enter_lobby".
        if (_Game.GetFromLogin())
        {
            Helper.LogFirebase("enter_lobby");
            _Game.SetFromLogin(false);
        }
        // Each start replaces the reminders under the same keys, so the absence ones count from
        // the latest visit: a start on Monday puts AbsenceLogin1 on Tuesday at 11:50. A time
        // already past today, such as FridayEvening on a Friday at 20:00, gives a negative delay
        // and is skipped.
        ScheduleReminders();

        // The start that led here has come to its end; what the server sends now still comes a packet a frame.
        Stage.EndHurry();
    }

    protected override void OnDestroy()
    {
        ListenToServer(on: false);
        VideoAds.OnVideoAdsReady -= OnVideoAdsReady;
        // Lets event reminders through again: OnRecvEventReminder stays silent while this is 1.
        Preferences.SetInt("DailyLogin", 0);
        _SceneUIHandler.onCloseFullscreenUI -= ResetTopSection;
        // The controller has hooked itself to objects that it does not own, so dropping the
        // reference is not enough. Unsubscribing works because a delegate to the same method of
        // the same object compares equal to the one added in OnCreate.
        if (_SelectRoomController is { } controller)
        {
            controller.onOpenRoomMenu -= HideLobbyUI;
            controller.onCloseRoomMenu -= UnhideLobbyUI;
            controller.UnregisterServerReceiver();
            controller.UnregisterListener();
            _Game.PokerModeOption.CashGameOptions.Unsubscribe(controller.SetPokerCashData);
            _Game.PokerModeOption.SitAndGoOptions.Unsubscribe(controller.SetPokerSitNGoData);
        }
        _TipLoadManager.ClearTipList();
    }

    /// <summary>
    /// Called with true and later with false, so one list describes both hooking and unhooking. A
    /// handler added here needs no second entry in OnDestroy.
    /// </summary>
    void ListenToServer(bool on)
    {
        Callback.Hook(on, ref _Receiver.OnForceTip, OnRecvForceTip);
        Callback.Hook(on, ref _Receiver.OnUpdateCcu, CCU.SetValue);
        Callback.Hook(on, ref _Receiver.OnDummyChipOptions, OnRecvDummyChipOptions);
        Callback.Hook(on, ref _Receiver.OnSlotRoomSuggest, OnRecvSlotRoomSuggest);
        Callback.Hook(on, ref _Receiver.OnSlotRoomList, OnRecvSlotRoomList);
        Callback.Hook(on, ref _Receiver.OnPokdengChipOptions, OnRecvPokdengChipOptions);
        Callback.Hook(on, ref _Receiver.OnRPSChipOption, OnRecvRPSChipOption);
        Callback.Hook(on, ref _Receiver.OnJoin, OnRecvJoin);
        Callback.Hook(on, ref _Receiver.OnNewVersion, OnRecvNewVersion);
        Callback.Hook(on, ref _Receiver.OnLimitedTimeOffer, OnRecvLimitedTimeOffer);
        Callback.Hook(on, ref _Receiver.OnOpenBindMenu, OnRecvOpenBindMenu);
        Callback.Hook(on, ref _Receiver.OnEventReminder, OnRecvEventReminder);
    }

    /// <summary>
    /// Hooked after the start chips; other states pass without effect.
    /// </summary>
    void OnUnlockStateChanged(UnlockState state)
    {
        if (state == UnlockState.GAME_BUNDLE_TUTOR)
            CheckTutorial.CheckShowGameBundleTutorial();
    }

    /// <summary>
    /// The order of the calls is the order in which the prompts are queued. Not everything waits in
    /// that queue: CheckUserBindLogin may open the settings directly, and CheckWaitingNoti follows
    /// its links at once.
    /// </summary>
    void RunStartUpChecks()
    {
        CheckBindLock();
        CheckUserBindLogin();
        CheckLimitedOffer();
        CheckFreeRewardPopup();
        CheckWaitingNoti();
        CheckWaitingLottoResult();
        // A video may have become ready before this lobby subscribed to the event, so the state is
        // asked for as well. AddVideoAdsLobbyNotification looks for an existing entry, so both
        // routes together still add one.
        if (VideoAds.IsReady())
            AddVideoAdsLobbyNotification();
        _Game.UserChest.ValidChest.Subscribe(this, OnRecvUserChest);
        // Returns the player to the menu of the game in showMode, provided that its required
        // assets pass the check. The flag is set after this test, so the first run opens no menu.
        if (hasShownLobby && showMode != GameType.NONE && AddressablesRequired.CheckRequired(showMode))
            _SelectRoomListener.DoOpenGameMenu(showMode);
        hasShownLobby = true;
    }

    void ResetTopSection() => _LobbyTopSection?.ResetUI();

    /// <summary>The event coins won at the tables since the lobby was last open: one pop-up for each event, in turn.</summary>
    void ShowWaitingEventCurrency()
    {
        foreach (var gain in _Game.AcceptWaitingEvCurrency().GroupBy(gain => gain.name))
        {
            // Gains of 30 and 20 under one name and 5 under another make two pop-ups, of 50 and 5.
            // The sum runs in long and is capped at the largest uint, so a large total cannot wrap
            // round to a small one.
            var (name, amount) = (gain.Key, (uint)Math.Min(uint.MaxValue, gain.Sum(one => (long)one.amount)));
            EnqueueLobbyUI(() => EventCurrencyGain.Create(name, amount, null).Node);
        }
    }

    void OnRecvForceTip(uint id) => _TipLoadManager.forceTipId = id;

    /// <summary>
    /// suggest_index refers to an entry's own index and not to its place in the array;
    /// SetDummyChipOption does the conversion.
    /// </summary>
    void OnRecvDummyChipOptions(uint suggest_index, JoinChipOptionEntry[] options, uint[] newbie, uint[] pro)
    {
        var record = new ChipOption
        {
            select = suggest_index,
            options = [.. options],
            newbie_ticket_cost = newbie,
            pro_ticket_cost = pro,
        };
        _ChipOption = record;
        ChipOptionPubSub.SetValue(record);
        _SelectRoomController?.SetDummyChipOption(record);
    }

    void OnRecvSlotRoomSuggest(SlotRoomData suggest)
    {
        SlotSuggest.SetValue(suggest);
        // The room is stored before its id becomes the suggested one, so the id refers to a known
        // room. Passing null leaves the event rooms as they are.
        _SelectRoomController?.SetSlotRoomData([suggest], null);
        _SelectRoomController?.SetSuggestSlotId(suggest.slot_id);
    }

    void OnRecvSlotRoomList(SlotRoomData[] data, SlotEventRoomData[] event_data)
    {
        // An empty room list is ignored as a whole, event rooms included, and the earlier rooms
        // stay.
        if (data.Length == 0)
            return;
        onRecvSlotRoomData?.Invoke(data, event_data);
        _SelectRoomController?.SetSlotRoomData(data, event_data);
    }

    void OnRecvPokdengChipOptions(uint gamemode, uint suggest_index, PokdengChipOptionEntry[] options)
    {
        // Options of another game mode are dropped here, so they cannot overwrite those of mode 0.
        if (gamemode != 0)
            return;
        var record = new GameChipOption<PokdengChipOptionEntry> { select = suggest_index, options = [.. options] };
        PokdengOption.SetValue(record);
        _SelectRoomController?.SetPokdengChipOption(record);
    }

    void OnRecvRPSChipOption(uint suggest_index, RPSChipOptionEntry[] free_rooms, RPSChipOptionEntry[] paid_rooms)
    {
        // The message carries one suggestion, and it applies to the free rooms; the paid list
        // starts at its first entry.
        var free = new GameChipOption<RPSChipOptionEntry> { select = suggest_index, options = [.. free_rooms] };
        var paid = new GameChipOption<RPSChipOptionEntry> { select = 0, options = [.. paid_rooms] };
        _SelectRoomController?.SetRPSChipOption(RPSRoomType.FREE, free);
        _SelectRoomController?.SetRPSChipOption(RPSRoomType.PAID, paid);
        RPSOption.SetValue((int)RPSRoomType.FREE, free);
        RPSOption.SetValue((int)RPSRoomType.PAID, paid);
    }

    /// <summary>
    /// The dialog gets the same tip manager that OnRecvForceTip writes to, so a forced tip has to
    /// arrive before the join to be there when the dialog is created.
    /// </summary>
    void OnRecvJoin() => JoinWaitingDialog.Create(_TipLoadManager);

    void OnRecvNewVersion(string version)
    {
        (hasNewVersion, latestVersion) = (true, version);
        // The version is recorded first, so it is kept even when the scene has no build label to
        // refresh.
        if (Stage.FindWithTag("BuildReference")?.Get<BuildReference>() is { } reference)
            reference.OnNewVersion();
    }

    void OnRecvEventReminder(string title, string message, string event_name)
    {
        if (Preferences.GetInt("DailyLogin") != 1)
            UIImageMsgBox.Create().SetupEventImageComplex(title, message, event_name);
    }
}
