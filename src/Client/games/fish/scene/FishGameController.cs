/*
 * Turns room events into calls on the scene's parts and runs the clock by which fish spawn.
 * OnStart builds the pools, hooks the handlers listed in Listen to the room's listener, and
 * OnDestroy unhooks them. Handlers about a seat go through _TurretPosition, which turns the
 * server's seat number into a slot, so RoomInit has to name the player's seat before it fills any
 * slot. Handlers about fish go to _SpawnManager, which shares _StartTime with this class. The node
 * and component fields are filled by Layout and must be set before OnStart.
 */
namespace Cardvale.Client;

/// <summary>
/// The fish scene's controller. It follows the room's events: the seats with their turrets and profiles, the
/// schedule for the spawn manager, catches with their rewards, the other seats' shots, the lock-on sight, thrown room
/// actions, and the panels for leaving and for catching up after the window was away. It also runs the spawn clock.
/// </summary>
public sealed partial class FishGameController : Component
{
    /// <summary>
    /// Seconds the waiting panel stays up before SyncGameData raises the focus event.
    /// </summary>
    public const float SYNC_GAME_DELAY = 1.5f;
    public const float MAX_TIME_TO_TICK = 0.3f;

    public Node _EffectParent = null!;
    public Node _LeaveWaitingPanel = null!;
    public DetectTextLang _WaitingText = null!;

    /// <summary>Raised after a catching-up and at each new round.</summary>
    public event Action? _GameFocusEvent;
    public event Action? _NextRoundEvent;

    /// <summary>
    /// Starts true, so a focus event with no loss before it asks for no sync. While it is false,
    /// incoming shots are dropped.
    /// </summary>
    bool _IsApplicationFocus = true;
    readonly SpawnManager _SpawnManager = new();
    public TurretPosition _TurretPosition = null!;
    public FishGameUI _ManinGameUI = null!;
    public ActionButtons _ActionButtons = null!;
    public ObjectPooler _Pooler = null!;
    IFishUIListener? _UIListener;
    FishRoomListener? _Listener;
    float _Timer;
    /// <summary>
    /// Local Unix time in milliseconds at which the room's clock stood at zero. It is 0 until
    /// UpdateStartTime first runs.
    /// </summary>
    ulong _StartTime;
    /// <summary>
    /// Indexed by server seat, not by slot. A seat's queue is created at its first catch and kept
    /// for later ones.
    /// </summary>
    readonly AutoQueueAction?[] _DestroyFishAction = new AutoQueueAction?[4];
    /// <summary>
    /// The running crosshair routine, or null when no fish is being tracked.
    /// </summary>
    Routine? _LastCrosshairtracker;
    readonly Action<bool> onFocus;

    public FishGameController() => onFocus = OnApplicationFocus;

    public SpawnManager Spawner => _SpawnManager;

    protected override void OnStart()
    {
        // The pools are built before any room handler is hooked, because handlers such as
        // RecvPickLockonTarget take objects from them.
        _Pooler.Build();
        var room = FishRoom.Current;
        _UIListener = room;
        // The function passed on gathers its nodes when it is called. It climbs two parents from
        // each Turret, through Mount to TurretGroup, so a change of nesting in TurretLayout must
        // be matched here.
        UIGameTopSection
            .Create(LeaveGame)
            .GetInChildren<UIGameTopSection>()
            ?.SetDailyQuestBtn(
                Const.GameType.FISHGAME,
                // A turret's base, barrel and bet plate, wherever it aims, and the profile beside it.
                () =>
                    Stage
                        .FindAll<Turret>()
                        .SelectMany(turret => turret.Node.Parent!.Parent!.GetAllInChildren<Graphic>())
                        .Select(part => part.Node)
                        .Concat(
                            Stage
                                .FindAll<FishGameProfile>()
                                .Select(profile => profile.Node)
                                .Where(profile => profile.ActiveInHierarchy)
                        )
            );
        if (room is not null)
            SetupListener(room.GetListener());
        _ActionButtons.SetupUIListener(room);
        _ManinGameUI.SetupUIListener(room);
        _ManinGameUI._Controller = this;
        Stage.FocusChanged += onFocus;
        _GameFocusEvent += ResyncFish;
    }

    protected override void OnDestroy()
    {
        // The event belongs to Stage and not to this scene, so a handler left on it would still be
        // called after the controller is gone.
        Stage.FocusChanged -= onFocus;
        Cleanup();
        // CheckIsTopSeat may have turned the camera by 180 degrees for this scene, so the turn is
        // undone on the way out.
        Camera.Rotation = 0;
    }

    public TurretPosition GetTurretPosition() => _TurretPosition;

    /// <summary>
    /// Milliseconds on the room's clock. The subtraction is signed, so a start 200 ms ahead of now
    /// gives -200 and then 0 instead of wrapping to a huge unsigned number.
    /// </summary>
    public ulong GetCurrentTime() => (ulong)Math.Max(0, Time.UtcNow.ToUnixTimeMilliseconds() - (long)_StartTime);

    /// <summary>
    /// Only asks the room to leave. The waiting panel appears later, when the room raises
    /// onClientLeave.
    /// </summary>
    public void LeaveGame()
    {
        Helper.LogFirebase("fishgame_leave_room");
        _UIListener?.Leaving();
    }

    /// <summary>
    /// Only the latest listener is remembered for unhooking, so call Cleanup before passing another
    /// one.
    /// </summary>
    public void SetupListener(FishRoomListener listener)
    {
        _Listener = listener;
        Listen(listener, on: true);
    }

    public void Cleanup()
    {
        if (_Listener is { } listener)
            Listen(listener, on: false);
        _Listener = null;
    }

    /// <summary>
    /// Hooking and unhooking share this one list, so an event added here is also removed by
    /// Cleanup. The fields go by ref because adding or removing a handler replaces the delegate
    /// they hold.
    /// </summary>
    void Listen(FishRoomListener listener, bool on)
    {
        Callback.Hook(on, ref listener.onRoomInit, RoomInit);
        Callback.Hook(on, ref listener.onNextRound, RecvNextRound);
        Callback.Hook(on, ref listener.onSetupSpawnManager, RecvSetupSpawnManager);
        Callback.Hook(on, ref listener.onUpdateCurrentTime, RecvUpdateCurrentTime);
        Callback.Hook(on, ref listener.onSendFishList, RecvFishList);
        Callback.Hook(on, ref listener.onDestroyFish, RecvDestroyFish);
        Callback.Hook(on, ref listener.onUpdateClientBetState, RecvAdjustBet);
        Callback.Hook(on, ref listener.onUpdateSkillState, RecvUpdateSkillState);
        Callback.Hook(on, ref listener.onPlayerFire, RecvPlayerFire);
        Callback.Hook(on, ref listener.onUpdatePlayerChip, RecvUpdatePlayerChip);
        Callback.Hook(on, ref listener.onPlayerJoin, RecvPlayerJoin);
        Callback.Hook(on, ref listener.onPlayerLeave, RecvPlayerLeave);
        Callback.Hook(on, ref listener.onClientLeave, RecvClientLeave);
        Callback.Hook(on, ref listener.onSyncGameData, RecvSyncGameData);
        Callback.Hook(on, ref listener.onThrowAction, RecvThrowAction);
        Callback.Hook(on, ref listener.onPickLockonTarget, RecvPickLockonTarget);
        Callback.Hook(on, ref listener.onPlayerFireLock, RecvPlayerFireLock);
    }

    protected override void OnFixedUpdate()
    {
        _Timer += Time.FixedDelta;
        if (_Timer < MAX_TIME_TO_TICK)
            return;
        // The overshoot past 0.3 seconds is dropped, which shifts no spawn time: the spawn manager
        // is given the room's clock and not this timer.
        _Timer = 0;
        _SpawnManager.SpawnFishAt(GetCurrentTime());
    }

    void RecvUpdateCurrentTime(ulong time) => UpdateStartTime(time);

    public void UpdateStartTime(ulong time)
    {
        // Works back from the room's elapsed time: at local time 1,000,000 with a room time of
        // 5,000 the start is 995,000, and GetCurrentTime then counts on from 5,000.
        _StartTime = (ulong)Time.UtcNow.ToUnixTimeMilliseconds() - time;
        _SpawnManager._StartTime = _StartTime;
    }

    void RoomInit(FishPlayerInfoPack?[] players, int clientSeat)
    {
        // Must come before the loop, since it sets the seat-to-slot mapping that each call below
        // uses. With the player in seat 2, seat 0 is drawn in slot 3 and no longer in slot 0.
        if (FishRoom.IsValdSeat(clientSeat) && _UIListener is not null)
            _TurretPosition.SetClientTurret(clientSeat, _UIListener);
        for (var seat = 0; seat < FishRoom.MAX_PLAYER; seat++)
            if (players[seat] is { } player)
            {
                _TurretPosition.UpdatePlayerChip(seat, player.chip);
                _TurretPosition.SetupPlayerProfile(seat, player.user_id);
            }
            else
                _TurretPosition.ClearPlayerProfile(seat);
    }

    /// <summary>
    /// Refreshes the chips only; the profiles of seated players stay as they are, and a null entry
    /// empties its slot. The event goes out after the seats are up to date.
    /// </summary>
    void RecvNextRound(int clientSeat, FishPlayerInfoPack?[] players)
    {
        for (var seat = 0; seat < FishRoom.MAX_PLAYER; seat++)
            if (players[seat] is { } player)
                _TurretPosition.UpdatePlayerChip(seat, player.chip);
            else
                _TurretPosition.ClearPlayerProfile(seat);
        _NextRoundEvent?.Invoke();
        Game.GetInstance().AnnounceCode("fish_game_new_round");
    }

    void RecvSetupSpawnManager(uint fishId, HashSet<uint> destroyed) => _SpawnManager.SetupData(fishId, destroyed);

    void RecvFishList(FishListEntry[] fishes) => _SpawnManager.AddFishData(fishes);

    void RecvDestroyFish(int seat, uint fishId, ChestReward[] rewards, bool isClientSeat)
    {
        // Read before DestroyFish below, as the reward effect starts where the fish last was.
        var position = _SpawnManager.GetLastFishPosition(fishId);
        var turret = _TurretPosition.GetTurretFromSeat(seat).Node;
        // The turret stands on the upright interface and the fish in the world, so its place is
        // converted through screen pixels into the world point the effect needs.
        var turretPoint = Camera.ScreenToWorldPoint(Screen.ToPixels(turret.WorldPosition));
        _SpawnManager.DestroyFish(fishId);
        if (isClientSeat)
            SoundManager.PlayAudio(SoundManager.SFX.FishBreak);
        (_DestroyFishAction[seat] ??= new()).AddAction(
            new DestroyFishAction(position, turretPoint, _EffectParent, rewards)
        );
    }

    void RecvAdjustBet(int seat, ulong bet, TurretBetState state)
    {
        _TurretPosition.UpdatePlayerBet(seat, bet);
        _TurretPosition.UpdatePlayerBetState(seat, state);
    }

    void RecvUpdateSkillState(TurretSkills skill, bool isOn)
    {
        _ActionButtons.SetupSkillButton(skill, isOn);
        // Switching lock-on off also removes the sight at once, without waiting for the target to
        // die or leave.
        if (skill == TurretSkills.LOCKON && !isOn)
            ClearAllCrossHair();
    }

    void RecvPlayerFire(int seat, uint bulletType, ulong bet, uint angle)
    {
        // Shots that arrive while the window is away are not kept, so none are replayed on return.
        if (_IsApplicationFocus)
            _TurretPosition.PlayerFire(seat, bulletType, bet, angle);
    }

    void RecvPlayerFireLock(int seat, uint bulletType, ulong bet, uint fishId)
    {
        if (_IsApplicationFocus)
            _TurretPosition.PlayerFireLock(seat, bulletType, bet, _SpawnManager.GetFishByID(fishId));
    }

    void RecvUpdatePlayerChip(int seat, ulong chip) => _TurretPosition.UpdatePlayerChip(seat, chip);

    void RecvPlayerJoin(int seat, FishPlayerInfoPack entry)
    {
        _TurretPosition.UpdatePlayerChip(seat, entry.chip);
        _TurretPosition.SetupPlayerProfile(seat, entry.user_id);
    }

    void RecvPlayerLeave(int seat) => _TurretPosition.ClearPlayerProfile(seat);

    void RecvClientLeave() => ShowWaiting("fish_game_leave_room_wating");

    void ShowWaiting(string key)
    {
        _WaitingText.SetKey(key);
        _LeaveWaitingPanel.Active = true;
    }

    void OnApplicationFocus(bool focus)
    {
        // Only a return after a loss asks the room for a sync. The panel and the catching-up wait
        // for the room's onSyncGameData.
        if (focus && !_IsApplicationFocus)
        {
            Log.Info("Focus: raise event");
            _UIListener?.SyncGameData();
        }
        _IsApplicationFocus = focus;
    }

    void RecvSyncGameData() => StartRoutine(SyncGameData());

    /// <summary>
    /// The focus event is raised while the panel still covers the scene, so the fish jump to their
    /// new places beneath the shade.
    /// </summary>
    IEnumerator<Wait> SyncGameData()
    {
        ShowWaiting("fish_game_sync_data");
        yield return Wait.Seconds(SYNC_GAME_DELAY);
        _GameFocusEvent?.Invoke();
        _LeaveWaitingPanel.Active = false;
    }

    // What hears the focus event: every holder on its path catches up with the room's clock.
    void ResyncFish()
    {
        // The SINGLE entry stands for all the formations: without it the pools are not there yet.
        // The loop then indexes by each enum name unchecked, so every formation needs a pool of
        // its own name.
        if (!ObjectPooler._ObjectPoolDictionary.TryGetValue(nameof(FishGame.FishFormation.SINGLE), out _))
            return;
        foreach (var formation in Enum.GetNames<FishGame.FishFormation>())
        foreach (var holder in ObjectPooler._ObjectPoolDictionary[formation])
            if (holder.Active && holder.Get<Fish>() is { } fish && fish.GetFishMovement().IsPlaying)
                fish.UpdateCurrentTime();
    }

    void RecvThrowAction(int fromUserPos, int toUserPos, uint actionId)
    {
        var from = _TurretPosition.GetProfileTransform(fromUserPos);
        var to = _TurretPosition.GetProfileTransform(toUserPos);
        // A seat outside 0 to 3 gives null, and the throw is then ignored.
        if (from is null || to is null)
            return;
        new FishGame.ActionThrowItem(from, to, actionId).Start();
    }

    void RecvPickLockonTarget(Node fish)
    {
        // One target is tracked at a time, so the old sight is ended before a new one is taken
        // from the pool.
        if (_LastCrosshairtracker is not null)
            ClearAllCrossHair();
        if (ObjectPooler.SpawnObjectFromPool("LockonCrosshair", fish.WorldPosition, 0) is not { } xhair)
            return;
        // The sight returns to the pool through its end event, which is why other code calls DoEnd
        // and does not return it directly.
        xhair
            .Get<FishGame.WarningObject>()
            ?.SetEndEvent(() => ObjectPooler.ReturnToPool(xhair, PoolType.OBJECT_POOL, null));
        _LastCrosshairtracker = StartRoutine(DoCrosshairTracking(fish, xhair));
    }

    /// <summary>
    /// Moves the sight onto the fish each frame, checking first that the fish lives and can still
    /// be targeted. The lines after the loop run only when the target is lost, not when the routine
    /// is stopped from outside.
    /// </summary>
    IEnumerator<Wait> DoCrosshairTracking(Node fish, Node xhair)
    {
        while (
            fish.Get<FishBody>() is { } body && body.GetIsAlive() && SpawnManager.LockonTargetIsAvailable(fish, null)
        )
        {
            xhair.WorldPosition = fish.WorldPosition;
            yield return Wait.Frame;
        }
        xhair.Get<FishGame.WarningObject>()?.DoEnd();
        _LastCrosshairtracker = null;
    }

    public void ClearAllCrossHair()
    {
        if (ObjectPooler._ObjectPoolDictionary.TryGetValue("LockonCrosshair", out var crosshairs))
            foreach (var xhair in crosshairs)
                if (xhair.Active && xhair.Tag == "CrossHair")
                    xhair.Get<FishGame.WarningObject>()?.DoEnd();
        // A stopped routine never reaches its own DoEnd, so the loop above has ended the sights
        // already. Left running, it would go on moving a sight that had gone back to the pool.
        _LastCrosshairtracker?.Stop();
        _LastCrosshairtracker = null;
    }
}
