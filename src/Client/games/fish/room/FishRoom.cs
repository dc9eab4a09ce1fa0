/*
 * Keeps the client's state of a fish room between the server and the scene. SetupReceiver hooks
 * the handlers to the server's events; they update the seats, chips and caught fish, then tell the
 * scene through the listener. Calls from the controls arrive through IFishUIListener. The player's
 * own shots are paid for here at once by ClientFire, while other seats pay when their shots are
 * relayed. Until SetupRoom finds the player's id among the seats the client counts as an observer,
 * and firing and bet updates are held back.
 */
namespace Cardvale.Client;

/// <summary>
/// The client's model of one fish room: four seats, the player's own, every seat's chips as the client keeps them,
/// the player's bet and skills, and the fish already caught. It turns the server's messages and the controls' calls
/// into the events of its listener.
/// </summary>
public sealed class FishRoom : IGameRoom, IFishUIListener
{
    public const int MAX_PLAYER = 4;
    /// <summary>
    /// One past the last seat, so IsValdSeat refuses it and it can't match a real seat. It has to
    /// stay outside the range if MAX_PLAYER changes.
    /// </summary>
    public const int EMPTY_SEAT = 4;

    /// <summary>
    /// Tells the first SetupRoom from later ones, which announce a next round instead.
    /// </summary>
    bool _IsAlreadySendRoomData;
    readonly uint _ClientId;
    int _ClientSeat = EMPTY_SEAT;
    readonly TurretBetHandle _ClientBetHandler = new();
    readonly FishPlayerInfoPack?[] _Players = new FishPlayerInfoPack?[MAX_PLAYER];
    /// <summary>
    /// Ids of fish already caught, which keep a catch from being paid twice. SetupRoom replaces the
    /// set and hands the same object to the listener, so later catches show up there too.
    /// </summary>
    HashSet<uint> _DestroyFishId = [];
    bool _IsFirstshot = true;
    bool _IsLeaving;
    DelegateReceiver? _Receiver;
    readonly FishRoomListener _Listener = new();

    public FishRoom(uint clientId) => _ClientId = clientId;

    /// <summary>The room of the current fish scene, if one is installed.</summary>
    public static FishRoom? Current => Game.GetInstance().GameRoom as FishRoom;

    public FishRoomListener GetListener() => _Listener;

    public int GetClientSeat() => _ClientSeat;

    public TurretBetHandle GetBetHandler() => _ClientBetHandler;

    /// <summary>
    /// Gives null both for a number outside the seats and for an empty seat.
    /// </summary>
    public FishPlayerInfoPack? GetPlayer(int seat) => IsValdSeat(seat) ? _Players[seat] : null;

    /// <summary>
    /// Seats arrive as uint and are cast to int first. A huge value turns negative in C#'s default
    /// unchecked arithmetic, and the lower bound rejects it.
    /// </summary>
    public static bool IsValdSeat(int seat) => seat is >= 0 and < MAX_PLAYER;

    public bool IsClientSeat(int seat) => IsValdSeat(seat) && seat == _ClientSeat;

    public bool IsObserverClient() => _ClientSeat == EMPTY_SEAT;

    /// <summary>
    /// The entry is tested as well as the seat, because PlayerLeave can empty the player's seat
    /// while _ClientSeat keeps its number. The bet is compared as passed, without doubling.
    /// </summary>
    public bool CheckClientFire(ulong bet) =>
        !IsObserverClient() && _Players[_ClientSeat] is { } own && own.chip >= bet;

    public bool IsPlayingUser(uint userId) => Array.Exists(_Players, player => player?.user_id == userId);

    public void RegisterNetwork(DelegateReceiver receiver) => SetupReceiver(receiver);

    public void UnregisterNetwork(DelegateReceiver receiver) => Cleanup();

    public void SetupReceiver(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        Listen(receiver, on: true);
    }

    /// <summary>
    /// Uses the stored receiver and then forgets it, so a second call does nothing.
    /// </summary>
    public void Cleanup()
    {
        if (_Receiver is { } receiver)
            Listen(receiver, on: false);
        _Receiver = null;
    }

    /// <summary>
    /// One list serves for attaching and detaching, so a handler added here is also removed by
    /// Cleanup. The fields go by ref because changing a delegate means assigning a new one.
    /// </summary>
    void Listen(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnFishRoomSetup, SetupRoom);
        Callback.Hook(on, ref receiver.OnFishPlayerLeave, PlayerLeave);
        Callback.Hook(on, ref receiver.OnFishPlayerJoin, PlayerJoin);
        Callback.Hook(on, ref receiver.OnFishPlayerFire, PlayerFire);
        Callback.Hook(on, ref receiver.OnFishPlayerFireLock, PlayerFireLock);
        Callback.Hook(on, ref receiver.OnUpdateFishList, RecvFishList);
        Callback.Hook(on, ref receiver.OnFishDestroyed, RecvDestroyFish);
        Callback.Hook(on, ref receiver.OnRoomAction, RecvRoomAction);
        Callback.Hook(on, ref receiver.OnFishGameOptions, RecvOptions);
    }

    /// <summary>
    /// Runs at entry and again for later rounds. Caught ids and seats are stored first, since the
    /// events below pass them on. The scene is then set up or told of the next round, and gets the
    /// time, the start id with the caught fish, and the fish list, in that order.
    /// </summary>
    public void SetupRoom(
        FishPlayerInfoPack[] players,
        ulong roomTime,
        uint fishStartId,
        FishListEntry[] list,
        uint[] destroyed
    )
    {
        _DestroyFishId = [.. destroyed];
        SetupPlayers(players);
        if (!_IsAlreadySendRoomData)
        {
            _IsAlreadySendRoomData = true;
            SendRoomInitData();
        }
        else
            _Listener.onNextRound?.Invoke(_ClientSeat, _Players);
        _Listener.onUpdateCurrentTime?.Invoke(roomTime);
        _Listener.onSetupSpawnManager?.Invoke(fishStartId, _DestroyFishId);
        _Listener.onSendFishList?.Invoke(list);
    }

    void SetupPlayers(FishPlayerInfoPack[] players)
    {
        foreach (var entry in players)
        {
            var seat = (int)entry.seat;
            if (!IsValdSeat(seat))
                continue;
            // Once the player is seated the client's own count wins over the server's entry, as
            // ClientFire has already taken shots from it. With 900 here and 950 in the entry, 900
            // stays. At the first setup _ClientSeat is EMPTY_SEAT, so the entry is taken below.
            if (seat == _ClientSeat && _Players[seat] is { } own)
            {
                _ClientBetHandler.UpdateChip(own.chip);
                continue;
            }
            _Players[seat] = entry;
            // Only the player's own entry goes on to set the seat and the bet.
            if (entry.user_id != _ClientId)
                continue;
            _ClientSeat = seat;
            _ClientBetHandler.UpdateChip(entry.chip);
            _ClientBetHandler.CalculatePreferBet(entry.chip);
        }
    }

    void SendRoomInitData()
    {
        _Listener.onRoomInit?.Invoke(_Players, _ClientSeat);
        PublishBetState();
    }

    public void RecvFishList(FishListEntry[] list, ulong roomTime)
    {
        _Listener.onUpdateCurrentTime?.Invoke(roomTime);
        _Listener.onSendFishList?.Invoke(list);
    }

    /// <summary>
    /// Announces the catch before adding the chips, so the scene hears of the fish first and the
    /// new total second. An invalid seat returns before the id is recorded.
    /// </summary>
    public void RecvDestroyFish(uint fishId, uint seatId, ChestReward[] rewards)
    {
        var seat = (int)seatId;
        if (!IsValdSeat(seat))
            return;
        // Add returns false for an id already in the set, so a repeated message neither plays nor
        // pays again.
        if (!_DestroyFishId.Add(fishId))
        {
            Log.Warning($"Fish id {fishId} has already be destroyed.");
            return;
        }
        _Listener.onDestroyFish?.Invoke(seat, fishId, rewards, IsClientSeat(seat));
        // Only the first reward is added to the chips; the listener has received the whole array.
        if (rewards.Length > 0)
            UpdatePlayerChip(seat, rewards[0].amount);
    }

    void UpdatePlayerChip(int seat, ulong amount)
    {
        if (_Players[seat] is not { } player)
            return;
        // Stops at the largest ulong instead of wrapping round. With 5 left to the limit and 10 to
        // add, the result is the limit.
        player.chip = ulong.MaxValue - player.chip < amount ? ulong.MaxValue : player.chip + amount;
        SendPlayerChipUpdate(seat);
    }

    // A relayed shot never takes a seat below no chips.
    void UpdatePlayerFireChip(int seat, ulong cost)
    {
        if (_Players[seat] is not { } player)
            return;
        // With 30 chips and a cost of 50, 30 are taken and 0 remain; a plain subtraction would
        // wrap to a huge number.
        player.chip -= Math.Min(player.chip, cost);
        SendPlayerChipUpdate(seat);
    }

    /// <summary>
    /// Shots of the player's own seat are skipped, since ClientFire has already charged them and a
    /// second charge would count them twice.
    /// </summary>
    public void PlayerFire(uint seatId, uint bulletType, ulong bet, uint angle)
    {
        var seat = (int)seatId;
        if (!IsValdSeat(seat) || IsClientSeat(seat))
            return;
        _Listener.onPlayerFire?.Invoke(seat, bulletType, bet, angle);
        UpdatePlayerFireChip(seat, Cost(bet, bulletType));
    }

    public void PlayerFireLock(uint seatId, uint bulletType, ulong bet, uint fishId)
    {
        var seat = (int)seatId;
        if (!IsValdSeat(seat) || IsClientSeat(seat))
            return;
        _Listener.onPlayerFireLock?.Invoke(seat, bulletType, bet, fishId);
        UpdatePlayerFireChip(seat, Cost(bet, bulletType));
    }

    /// <summary>
    /// Bullet type 1 costs double: a bet of 150 costs 300. A bet above half the ulong range gives
    /// the largest value, because the shift would lose its top bit.
    /// </summary>
    static ulong Cost(ulong bet, uint bulletType) =>
        bulletType == 1 ? (bet > ulong.MaxValue >> 1 ? ulong.MaxValue : bet << 1) : bet;

    public void PlayerJoin(uint userId, uint seatId, ulong chip)
    {
        var seat = (int)seatId;
        if (!IsValdSeat(seat))
            return;
        var entry = new FishPlayerInfoPack
        {
            seat = seatId,
            user_id = userId,
            chip = chip,
        };
        _Players[seat] = entry;
        _Listener.onPlayerJoin?.Invoke(seat, entry);
    }

    /// <summary>
    /// Empties the seat but leaves _ClientSeat alone, even if the seat is the player's own.
    /// </summary>
    public void PlayerLeave(uint seatId)
    {
        var seat = (int)seatId;
        if (!IsValdSeat(seat))
            return;
        _Players[seat] = null;
        _Listener.onPlayerLeave?.Invoke(seat);
    }

    public void RecvOptions(ulong minBet, ulong maxBet) => SetTurretBet(minBet, maxBet);

    /// <summary>
    /// Limits that arrive before the player has a seat are still stored; SendRoomInitData publishes
    /// the bet state later.
    /// </summary>
    void SetTurretBet(ulong minBet, ulong maxBet)
    {
        _ClientBetHandler.SetMinMaxBet(minBet, maxBet);
        if (!IsObserverClient())
            PublishBetState();
    }

    /// <summary>
    /// Actions from users whom the player has blocked are dropped before the scene hears of them.
    /// </summary>
    public void RecvRoomAction(uint fromSeat, uint toSeat, uint actionId, uint userId)
    {
        if (Game.GetInstance().Block.IsBlock(userId))
            return;
        _Listener.onThrowAction?.Invoke((int)fromSeat, (int)toSeat, actionId);
    }

    /// <summary>
    /// Every change of chips after a shot or a catch ends here. For the player's own seat the bet
    /// handler must learn the new total before the bet state is published.
    /// </summary>
    void SendPlayerChipUpdate(int seat)
    {
        var chip = _Players[seat]?.chip ?? 0;
        _Listener.onUpdatePlayerChip?.Invoke(seat, chip);
        if (!IsClientSeat(seat))
            return;
        _ClientBetHandler.UpdateChip(chip);
        PublishBetState();
    }

    // Until the room's setup names the player's seat there is no turret to show the bet on, though the skill
    // buttons can already be pressed.
    void PublishBetState()
    {
        if (IsObserverClient())
            return;
        _Listener.onUpdateClientBetState?.Invoke(
            _ClientSeat,
            _ClientBetHandler.GetBet(),
            _ClientBetHandler.GetTurretBetState()
        );
    }

    /// <summary>
    /// Returns true only if the shot has been paid for. With a bet of 100 doubled, 150 chips give
    /// false and lose nothing, while 250 give true and leave 50. The chips go down at once, without
    /// waiting for the server.
    /// </summary>
    public bool ClientFire()
    {
        if (IsObserverClient() || _Players[_ClientSeat] is not { } own)
            return false;
        var bet = _ClientBetHandler.GetBet();
        var cost = _ClientBetHandler.GetClientStateIsDouble() ? 2 * bet : bet;
        if (own.chip < cost)
            return false;
        own.chip -= cost;
        SendPlayerChipUpdate(_ClientSeat);
        // The first paid shot is logged once for the life of this room object.
        if (_IsFirstshot)
        {
            _IsFirstshot = false;
            Helper.LogFirebase("fishgame_start_shoot");
        }
        return true;
    }

    public void AdjustBet(int operation)
    {
        _ClientBetHandler.CalculateAdjustBet(operation);
        PublishBetState();
    }

    /// <summary>
    /// Passes the switch to the bet handler, then reads the state back and reports that to the
    /// scene, so a button shows what the handler holds and not what was asked for. An unknown skill
    /// changes and reports nothing.
    /// </summary>
    public void ToggleTurretSkill(TurretSkills skill, bool isOn)
    {
        switch (skill)
        {
            case TurretSkills.AUTO:
                Helper.LogFirebase("fishgame_auto_shoot");
                _ClientBetHandler.SetAutoStatus(isOn);
                break;
            case TurretSkills.DOUBLE:
                Helper.LogFirebase("fishgame_double_shoot");
                _ClientBetHandler.SetDoubleStatus(isOn);
                break;
            case TurretSkills.LOCKON:
                Helper.LogFirebase("fishgame_lockon_shoot");
                _ClientBetHandler.SetLockonStatus(isOn);
                break;
            case TurretSkills.FIRERATEBOOST:
                Helper.LogFirebase("fishgame_firerate_boost");
                _ClientBetHandler.SetFireRateBoostStatus(isOn);
                break;
            default:
                return;
        }
        PublishBetState();
        var state = _ClientBetHandler.GetTurretBetState();
        // The last arm can only mean FIRERATEBOOST, as the switch above has returned for unknown
        // values.
        var result = skill switch
        {
            TurretSkills.AUTO => state.Auto,
            TurretSkills.DOUBLE => state.Double,
            TurretSkills.LOCKON => state.Lockon,
            _ => state.FirerateBoost,
        };
        _Listener.onUpdateSkillState?.Invoke(skill, result);
    }

    /// <summary>
    /// The flag is set first so that SyncGameData stays silent from then on. The scene is told
    /// next, then the server, and the ad comes last. Music is silenced when the ad starts and
    /// restored when it closes.
    /// </summary>
    public void Leaving()
    {
        _IsLeaving = true;
        _Listener.onClientLeave?.Invoke();
        NetworkHelper.SendFishLeaveRoom();
        AdMobInterstitial.Show(status =>
        {
            if (status == "started")
                SoundManager.SilenceMusic();
            else if (status == "closed")
                SoundManager.RestoreMusic();
        });
    }

    public void SyncGameData()
    {
        if (!_IsLeaving)
            _Listener.onSyncGameData?.Invoke();
    }

    public void PickLockonTarget(Node fish) => _Listener.onPickLockonTarget?.Invoke(fish);

    /// <summary>The bet of a bullet that vanished without a hit is not given back.</summary>
    public void DestroyUnusedBullet(ulong bet) { }
}
