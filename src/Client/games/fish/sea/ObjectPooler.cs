namespace Cardvale.Client;

public enum PoolType
{
    OBJECT_POOL = 0,
    FISH_POOL = 1,
}

/// <summary>
/// The sea's pools, made once when the scene starts and handed out in turn: bullets, effects, holders by formation,
/// and fish bodies by kind. An object pool is a ring: the one handed out longest ago comes next. A fish pool holds
/// each body once and hands out a free one first, a parked one before all, and takes over a swimming one only when
/// every body swims.
/// </summary>
public sealed class ObjectPooler : Component
{
    public sealed record ObjectPool(string tag, Func<Node> template, int size);

    public sealed record FishPool(FishGame.TypeOfFish type, Func<Node> template, int size);

    public sealed record FishOffset(IReadOnlyList<Vector2> transforms)
    {
        /// <summary>The reference for an offset: the middle point for 0, the origin beyond the ends.</summary>
        public Vector2 GetOffsetPosition(int offset)
        {
            var i = offset + transforms.Count / 2;
            return i >= 0 && i < transforms.Count ? transforms[i] : Vector2.Zero;
        }
    }

    public const int MOST_PARKED = 50;

    /// <summary>Where returned fish bodies wait, far outside the view.</summary>
    public static readonly Vector2 PARKING = new(10000, 10000);

    public List<ObjectPool> _ObjectPools = [];
    public List<FishPool> _FishPools = [];
    public FishOffset _XOffsetRef = new([]);
    public FishOffset _YOffsetRef = new([]);
    public Node _ObjectPoolParent = null!;
    public Node _FishPoolParent = null!;

    public static Node? _FishParent;
    public static FishOffset _XOffset = new([]);
    public static FishOffset _YOffset = new([]);
    public static Dictionary<string, Queue<Node>> _ObjectPoolDictionary = [];
    public static Dictionary<FishGame.TypeOfFish, List<Node>> _FishPoolDictionary = [];
    public static Dictionary<FishGame.TypeOfFish, Queue<Node>> _CacheActiveFish = [];

    static readonly List<IPoolObject> told = [];

    // Whether the art of every pool has been ordered at the size at which it is drawn.
    bool _ArtOrdered;

    /// <summary>Builds the pools; the scene calls it once its parents are in place.</summary>
    public void Build()
    {
        _ObjectPoolDictionary = [];
        foreach (var pool in _ObjectPools)
            _ObjectPoolDictionary.Add(pool.tag, new(Make(pool.template, pool.size, _ObjectPoolParent)));
        _FishPoolDictionary = [];
        _CacheActiveFish = [];
        foreach (var pool in _FishPools)
            _FishPoolDictionary.Add(pool.type, Make(pool.template, pool.size, _FishPoolParent));
        (_FishParent, _XOffset, _YOffset) = (_FishPoolParent, _XOffsetRef, _YOffsetRef);
    }

    protected override void OnUpdate()
    {
        if (!_ArtOrdered && _ObjectPoolDictionary.Count > 0)
            _ArtOrdered = OrderArt();
    }

    // A kind of fish, a bullet or an effect that first appears in the middle of play would be rasterised in the frame
    // that shows it, some milliseconds each; one of every pool has its art ordered as soon as the sea is laid out.
    static bool OrderArt()
    {
        foreach (var queue in _ObjectPoolDictionary.Values)
            if (queue.TryPeek(out var node) && !OrderArt(node))
                return false;
        foreach (var bodies in _FishPoolDictionary.Values)
            if (bodies.Count > 0 && !OrderArt(bodies[0]))
                return false;
        return true;
    }

    static bool OrderArt(Node node)
    {
        foreach (var image in node.GetAllInChildren<Image>(includeInactive: true))
            if (!image.OrderAhead(image.Sprite))
                return false;
        return true;
    }

    protected override void OnDestroy()
    {
        if (_FishParent == _FishPoolParent)
            (_FishParent, _ObjectPoolDictionary, _FishPoolDictionary, _CacheActiveFish) = (null, [], [], []);
    }

    static List<Node> Make(Func<Node> template, int size, Node parent)
    {
        var made = new List<Node>(size);
        for (var i = 0; i < size; i++)
        {
            var node = template();
            node.Name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            node.Active = false;
            node.SetParent(parent);
            node.LocalPosition = Vector2.Zero;
            made.Add(node);
        }
        return made;
    }

    public static Node? SpawnObjectFromPool(string tag, Vector2 position, float rotation)
    {
        if (!_ObjectPoolDictionary.TryGetValue(tag, out var queue))
        {
            Log.Warning($"Pool with tag{tag}donsn't exist.");
            return null;
        }
        if (!queue.TryDequeue(out var node) || !node.IsAlive)
            return null;
        node.Active = true;
        node.WorldPosition = position;
        node.WorldRotation = rotation;
        if (tag is "BulletDouble" or "OtherBulletDouble")
            SetupObjectChildForMultipleBullet(node);
        Tell(node);
        queue.Enqueue(node);
        return node;
    }

    public static void ReturnToPool(Node obj, PoolType type, Action? onReturnToPool)
    {
        if (type == PoolType.OBJECT_POOL)
        {
            obj.LocalPosition = Vector2.Zero;
            obj.Rotation = 0;
            obj.Active = false;
        }
        else
        {
            obj.SetParent(_FishParent);
            obj.Rotation = 0;
            AddToCacheFish(obj);
        }
        onReturnToPool?.Invoke();
    }

    public static Node? SpawnFishHolderFromPool(
        FishGame.FishFormation formation,
        FishListEntry data,
        float timelapse,
        ulong startTime,
        Action? onEnd
    )
    {
        if (!_ObjectPoolDictionary.TryGetValue(formation.ToString(), out var queue))
        {
            Log.Warning($"Pool with tag{formation}donsn't exist.");
            return null;
        }
        if (!queue.TryDequeue(out var holder) || !holder.IsAlive)
            return null;
        holder.Active = true;
        var fish = holder.Get<Fish>()!;
        var pattern = (FishGame.MovementPattern)data.pattern;
        fish.SetMovementPattern(
            pattern,
            _XOffset.GetOffsetPosition(data.x_offset).X,
            _YOffset.GetOffsetPosition(data.y_offset).Y
        );
        fish.SetFishData(startTime, timelapse, data);
        fish.SetOnEnd(onEnd);
        Tell(holder);
        queue.Enqueue(holder);
        return holder;
    }

    public static Node? SpawnFishFromPool(uint currentID, FishGame.TypeOfFish fishType, Action? onEnd)
    {
        if (!_FishPoolDictionary.TryGetValue(fishType, out var pool))
        {
            Log.Warning($"Fish Pool with type{fishType}donsn't exist.");
            return null;
        }
        var body = GetCacheFish(fishType) ?? FreeOrOldest(pool);
        if (body is not { IsAlive: true })
            return null;
        // Each body stands in its pool once: the one handed out now goes to the back.
        pool.Remove(body);
        pool.Add(body);
        body.Active = true;
        var fish = body.Get<FishBody>()!;
        fish.SetFishId(currentID);
        fish.SetOnEnd(onEnd);
        Tell(body);
        return body;
    }

    static Node? FreeOrOldest(List<Node> pool)
    {
        foreach (var body in pool)
            if (!body.Active || body.Get<FishBody>() is { IsFree: true })
                return body;
        return pool.Count > 0 ? pool[0] : null;
    }

    public static Node? GetCacheFish(FishGame.TypeOfFish type) =>
        _CacheActiveFish.TryGetValue(type, out var parked) && parked.TryDequeue(out var body) ? body : null;

    public static void AddToCacheFish(Node obj)
    {
        var type = obj.Get<FishBody>()!.GetTypeOfFish();
        if (!_CacheActiveFish.TryGetValue(type, out var parked))
            _CacheActiveFish[type] = parked = new();
        if (parked.Contains(obj))
            return;
        if (parked.Count >= MOST_PARKED)
            parked.Dequeue().Active = false;
        obj.WorldPosition = PARKING;
        parked.Enqueue(obj);
    }

    public static bool HasCacheFish(FishGame.TypeOfFish type) =>
        _CacheActiveFish.TryGetValue(type, out var parked) && parked.Count > 0;

    public static void SetupObjectChildForMultipleBullet(Node holder)
    {
        var n = holder.ChildCount;
        var x = n / 2 * -0.35f;
        for (var i = 0; i < n; i++)
        {
            var child = holder.GetChild(i);
            child.Active = true;
            child.LocalPosition = new(x / Screen.WorldPerUnit, 0);
            child.Rotation = 0;
            x += 0.35f;
            if (MathF.Abs(x) < 0.0001f && n % 2 == 0)
                x += 0.35f;
        }
    }

    // The object is told, or when it has nothing to tell, everything below it that has.
    // Loops by index: a hand-out allocates nothing.
    static void Tell(Node node)
    {
        told.Clear();
        Gather(node);
        for (var i = 0; told.Count == 0 && i < node.ChildCount; i++)
            Gather(node.GetChild(i));
        for (var i = 0; i < told.Count; i++)
            told[i].OnObjectSpawn();
    }

    static void Gather(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoolObject poolObject)
                told.Add(poolObject);
    }
}
