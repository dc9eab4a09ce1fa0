/*
 * Runs on one schedule list and three records keyed by fish id: bodies on scene, ids destroyed,
 * and last known positions. SetupData empties the schedule, so it must come before AddFishData,
 * and SetStartTime must come before the first spawn because each holder is given that value.
 * SpawnFishAt then walks the schedule from pendingStart and hands each live entry to Spawn, which
 * fills the scene record. Fish leave that record through DestroyFish, or through RemoveFish, the
 * callback given to the pool with each fish.
 */
namespace Cardvale.Client;

/// <summary>
/// Keeps the schedule of the sea and, each time the spawn clock ticks, sends out every group whose time has come:
/// a holder for its formation and a body for each fish, part-way along the path when the group is late.
/// </summary>
public sealed class SpawnManager
{
    public ulong _StartTime;
    readonly List<FishListEntry> _FishSpawn = [];
    HashSet<uint> _DestroyFishID = [];
    readonly Dictionary<uint, FishBody> _FishOnScene = [];
    readonly Dictionary<uint, Vector2> _LastFishPosition = [];
    readonly Node?[] slots = new Node?[16];
    /// <summary>
    /// Index of the first entry not yet handled; entries before it stay in the list until
    /// SpawnFishAt trims them.
    /// </summary>
    int pendingStart;

    public IReadOnlyDictionary<uint, FishBody> FishOnScene => _FishOnScene;

    public void SetupData(uint id, HashSet<uint> destroyFishID)
    {
        // A copy, because DestroyFish adds to this set and the caller's own set must not change.
        _DestroyFishID = [.. destroyFishID];
        _FishOnScene.Clear();
        _FishSpawn.Clear();
        pendingStart = 0;
        _LastFishPosition.Clear();
    }

    public void AddFishData(FishListEntry[] entries) => _FishSpawn.AddRange(entries);

    public void SetStartTime(ulong t) => _StartTime = t;

    public void SpawnFishAt(ulong currentTime)
    {
        while (pendingStart < _FishSpawn.Count)
        {
            var entry = _FishSpawn[pendingStart];
            // Stops at the first entry not yet due, so entries must be added in ascending spawn_t;
            // an earlier one placed behind it would wait.
            if (currentTime < entry.spawn_t)
                break;
            // Advances before the checks, so an unknown or expired group is logged once and not
            // again on each tick.
            pendingStart++;
            if (!FishConst.FISH_SPAWN_DATA.TryGetValue(entry.group, out var data))
                Log.Error($"Fish {entry.group} are not existed. Please insert this group in FishConst.");
            else if ((ulong)entry.spawn_t + entry.swim_t < currentTime)
                Log.Info(
                    $"Fish group {entry.group} type {data.type} start id {entry.index} is expired has {data.amount} fishes."
                );
            else
                Spawn(entry, data, currentTime);
        }
        // The entries that have gone are dropped in one go, not one by one from the front.
        if (pendingStart > 64 && pendingStart * 2 > _FishSpawn.Count)
        {
            // With 65 entries gone out of 100 the front is cut; with 65 out of 200 it waits, which
            // keeps the shifting of the list rare.
            _FishSpawn.RemoveRange(0, pendingStart);
            pendingStart = 0;
        }
    }

    void Spawn(FishListEntry entry, FishSpawnData data, ulong currentTime)
    {
        var holder = ObjectPooler.SpawnFishHolderFromPool(
            data.formation,
            entry,
            currentTime - entry.spawn_t,
            _StartTime,
            null
        );
        // The array is reused by every group; without clearing, a skipped fish would leave the
        // previous group's node in its slot.
        Array.Clear(slots);
        for (var i = 0u; i < data.amount && i < slots.Length; i++)
        {
            // Ids run on from entry.index: index 100 with amount 3 gives 100, 101 and 102. If 101
            // is skipped, slots[1] stays null and 102 keeps its own place in the formation.
            var id = entry.index + i;
            if (_FishOnScene.ContainsKey(id))
                Log.Info($"Found fish id {id} that's existed on scene already.");
            else if (_DestroyFishID.Contains(id))
                Log.Info($"Not spawn destroy fish {id} from group {entry.group}");
            else if (ObjectPooler.SpawnFishFromPool(id, data.type, () => RemoveFish(id, true)) is { } body)
            {
                _FishOnScene[id] = body.Get<FishBody>()!;
                slots[i] = body;
            }
        }
        holder?.Get<Fish>()?.AddFishToFishHolderPosition(slots);
    }

    public void DestroyFish(uint id)
    {
        // Recorded even when the fish is not on scene, so a group that comes later leaves it out.
        _DestroyFishID.Add(id);
        if (!_FishOnScene.Remove(id, out var body))
            return;
        body.Destroy();
    }

    public void RemoveFish(uint id, bool saveLastPosition)
    {
        if (!_FishOnScene.Remove(id, out var body))
            return;
        // TryAdd keeps the first position saved for an id until SetupData clears them.
        if (saveLastPosition)
            _LastFishPosition.TryAdd(id, body.Node.WorldPosition);
    }

    public Vector2 GetLastFishPosition(uint id)
    {
        if (_FishOnScene.TryGetValue(id, out var body))
            return body.Node.WorldPosition;
        if (_LastFishPosition.TryGetValue(id, out var position))
            return position;
        Log.Info($"Not found fish {id} position return Vector2.zero");
        return Vector2.Zero;
    }

    public Node? GetFishByID(uint id) => _FishOnScene.TryGetValue(id, out var body) ? body.Node : null;

    /// <summary>
    /// A null target returns false without the callback; a target that is dead or out of view also
    /// runs it, which lets the turret drop its lock.
    /// </summary>
    public static bool LockonTargetIsAvailable(Node? lockontarget, Action? ontargetisnotavailable)
    {
        if (lockontarget is null)
            return false;
        if (lockontarget.Get<FishBody>() is { } body && body.GetIsAlive() && IsTargetInScene(lockontarget))
            return true;
        ontargetisnotavailable?.Invoke();
        return false;
    }

    public static bool IsTargetInScene(Node target) => target.ActiveInHierarchy && Camera.Sees(target.WorldPosition);
}
