/*
 * Joins the fish room and its scene in both directions. FishRoom raises the delegates of
 * FishRoomListener, passing over those with no handler, and the controls call back through
 * IFishUIListener, which FishRoom implements.
 */
namespace Cardvale.Client;

/// <summary>The fish room's events, which the scene's controller follows.</summary>
public sealed class FishRoomListener
{
    public Action<FishPlayerInfoPack?[], int>? onRoomInit;
    /// <summary>
    /// The set is the room's own and grows with later catches, so handlers should only read it.
    /// </summary>
    public Action<uint, HashSet<uint>>? onSetupSpawnManager;
    public Action<FishListEntry[]>? onSendFishList;
    public Action<int, uint, ulong, uint>? onPlayerFire;
    public Action<int, uint, ulong, uint>? onPlayerFireLock;
    /// <summary>
    /// The last value tells whether the catching seat is the player's own.
    /// </summary>
    public Action<int, uint, ChestReward[], bool>? onDestroyFish;
    /// <summary>
    /// Carries the seat's new total, not the change.
    /// </summary>
    public Action<int, ulong>? onUpdatePlayerChip;
    public Action<int, FishPlayerInfoPack>? onPlayerJoin;
    public Action<int>? onPlayerLeave;
    public Action<ulong>? onUpdateCurrentTime;
    public Action<int, FishPlayerInfoPack?[]>? onNextRound;
    public Action<int, ulong, TurretBetState>? onUpdateClientBetState;
    public Action<TurretSkills, bool>? onUpdateSkillState;
    public Action? onClientLeave;
    public Action? onSyncGameData;
    public Action<int, int, uint>? onThrowAction;
    public Action<Node>? onPickLockonTarget;
}

/// <summary>The one way in which the scene's controls reach the fish room.</summary>
public interface IFishUIListener
{
    void AdjustBet(int operation);

    /// <summary>
    /// False means that nothing was paid, so no shot should follow.
    /// </summary>
    bool ClientFire();

    void DestroyUnusedBullet(ulong bet);

    void Leaving();

    void SyncGameData();

    void ToggleTurretSkill(TurretSkills skill, bool isOn);

    void PickLockonTarget(Node fish);
}
