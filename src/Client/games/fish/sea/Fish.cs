/*
 * Swims a formation of fish across the sea and clears it away at the end. ObjectPooler sets the
 * pattern, offsets, times and end callback first, and only then calls OnObjectSpawn, which starts
 * FishMovement.Move with them. FishMovement advances a share of the path from 0 to 1 and places
 * the holder by it, while the bodies follow as children of its slots. At 1 it fires the
 * WarningObject hook, which leads through EndAndReturn to Fish.ReturnToPool.
 */
namespace Cardvale.Client;

/// <summary>A group's holder: the slots of its formation, and the path that it swims.</summary>
public sealed class Fish : Component, IPoolObject
{
    public Node[] _FishBodyPositions = [];
    FishMovement _Movement = null!;
    ulong _StartTime;
    FishListEntry _Data = new();
    Action? _OnEnd;

    public FishMovement GetFishMovement() => _Movement;

    public FishListEntry Data => _Data;

    protected override void OnCreate() => _Movement = Node.Require<FishMovement>();

    public void OnObjectSpawn() => _Movement.Move(ReturnToPool);

    public void AddFishToFishHolderPosition(Node?[] fishes)
    {
        // Stops at the shorter array: of 5 fishes for 3 slots, the last two are not placed. A null
        // entry leaves its slot empty.
        for (var i = 0; i < fishes.Length && i < _FishBodyPositions.Length; i++)
            if (fishes[i] is { } body)
            {
                body.SetParent(_FishBodyPositions[i]);
                body.LocalPosition = Vector2.Zero;
                body.Rotation = 0;
            }
    }

    public void SetFishData(ulong startTime, float currentTime, FishListEntry data)
    {
        (_StartTime, _Data) = (startTime, data);
        // The swim time goes in first: on a holder still playing, SetCurrentTime recomputes the
        // share at once and divides by it.
        _Movement.SetLifeTime(data.swim_t);
        if (data.swim_t > 0)
            _Movement.SetCurrentTime(currentTime);
    }

    public void SetOnEnd(Action? callback) => _OnEnd = callback;

    public void SetMovementPattern(FishGame.MovementPattern pattern, float xOffset, float yOffset)
    {
        SetOffsetPosition(pattern, xOffset, yOffset);
        _Movement.SetMovementPattern(pattern);
    }

    /// <summary>
    /// Sets just the coordinate that Ends reads for the pattern, so a value left in the other by an
    /// earlier swim has no effect; the diagonals read neither.
    /// </summary>
    public void SetOffsetPosition(FishGame.MovementPattern pattern, float xOffset, float yOffset) =>
        _Movement.Base = pattern switch
        {
            FishGame.MovementPattern.BOTTOM_TOP or FishGame.MovementPattern.TOP_BOTTOM => _Movement.Base with
            {
                X = xOffset,
            },
            FishGame.MovementPattern.LEFT_RIGHT or FishGame.MovementPattern.RIGHT_LEFT => _Movement.Base with
            {
                Y = yOffset,
            },
            _ => _Movement.Base,
        };

    public float GetTimeToMove() => _Movement.GetLifeTime();

    public void ReturnToPool()
    {
        // Taken out of the field first, so that the callback runs once for a swim; the pooler
        // invokes it after the holder is inactive.
        var end = _OnEnd;
        _OnEnd = null;
        // ReturnToFishPool moves a body to another parent, which shortens the slot's child list;
        // counting down keeps the remaining indexes valid.
        foreach (var slot in _FishBodyPositions)
            for (var i = slot.ChildCount - 1; i >= 0; i--)
                slot.GetChild(i).Get<FishBody>()?.ReturnToFishPool();
        ObjectPooler.ReturnToPool(Node, PoolType.OBJECT_POOL, end);
    }

    public void UpdateCurrentTime()
    {
        // Milliseconds since this group's own spawn: a start at 1,000, a spawn_t of 2,000 and a
        // clock at 8,000 give 5,000.
        var elapsed = (float)((ulong)Time.UtcNow.ToUnixTimeMilliseconds() - _StartTime) - _Data.spawn_t;
        if (_Movement.GetLifeTime() > 0)
            _Movement.SetCurrentTime(elapsed);
    }
}

/// <summary>
/// A one-second path for each movement pattern, played at the speed that makes it last the swim time, from the point
/// that the room's clock has reached. The holder's place along its side comes from the schedule's offset.
/// </summary>
public sealed class FishMovement : Component
{
    public const float ANIM_TIME = 1.0f;
    public const float MS_PER_SECOND = 1000;

    /// <summary>How far beyond the edges of the view a path starts and ends, in the sea's units.</summary>
    const float Beyond = 170;

    FishGame.MovementPattern _Pattern;
    float _ElapsedTime;
    float _LifeTime;
    string _StateName = "";
    bool _IsPlaying;
    FishGame.WarningObject _Hook = null!;
    Action? onEnd;
    float speed;
    float normalized;

    /// <summary>The holder's place that the offsets set: x for the up and down paths, y for the side paths.</summary>
    public Vector2 Base { get; set; }

    public float NormalizedTime => normalized;
    public float Speed => speed;
    public bool IsPlaying => _IsPlaying;

    protected override void OnCreate() => _Hook = Node.Require<FishGame.WarningObject>();

    public void Move(Action onEnd)
    {
        _IsPlaying = true;
        _StateName = $"FishMovement_{(int)_Pattern}";
        this.onEnd = onEnd;
        _Hook._EndEvent = EndAndReturn;
        PlayAnimation();
    }

    void EndAndReturn()
    {
        EndMovement();
        var end = onEnd;
        onEnd = null;
        end?.Invoke();
    }

    public void PlayAnimation()
    {
        // A swim of 8,000 ms gives speed 0.125; at 2,000 ms the share is 0.25 and six seconds
        // remain. Without a swim time the path starts at 0 and lasts one second. A time past the
        // end is clamped to 1, and the next update ends the swim.
        speed = _LifeTime > 0 ? MS_PER_SECOND / _LifeTime : 1;
        normalized = _LifeTime > 0 ? Math.Clamp(_ElapsedTime / _LifeTime, 0, 1) : 0;
        Place();
    }

    public void SetMovementPattern(FishGame.MovementPattern pattern) => _Pattern = pattern;

    public void SetLifeTime(float ms) => _LifeTime = ms;

    public float GetLifeTime() => _LifeTime;

    public void EndMovement() => _IsPlaying = false;

    public void SetCurrentTime(float ms)
    {
        _ElapsedTime = ms;
        if (_IsPlaying)
            PlayAnimation();
    }

    protected override void OnUpdate()
    {
        if (!_IsPlaying)
            return;
        normalized += Time.Delta * speed / ANIM_TIME;
        if (normalized >= 1)
        {
            normalized = 1;
            Place();
            // Nothing may place the holder after this: DoEnd has put it back in its pool with its
            // place and rotation zeroed.
            _Hook.DoEnd();
            return;
        }
        Place();
    }

    void Place()
    {
        var (from, to) = Ends();
        var along = to - from;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        // A gentle arc, so that no path is a ruler's line.
        var position = from + along * normalized + side * (MathF.Sin(normalized * MathF.PI) * 60);
        // The derivative of the position by the share, so the fish point along the arc; at 0.5 the
        // cosine is 0 and the heading is that of the straight line.
        var heading = along + side * (MathF.Cos(normalized * MathF.PI) * 60 * MathF.PI);
        Node.LocalPosition = position;
        // The fish are drawn facing left: their heads lead.
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)) + 180;
    }

    (Vector2 From, Vector2 To) Ends()
    {
        // For a screen of 1000 by 600, half is (670, 470) and corner (670, 376). A pattern value
        // without an arm of its own takes the last one, from bottom right to top left.
        var half = Screen.Size / 2 + new Vector2(Beyond);
        var corner = half * new Vector2(1, 0.8f);
        return _Pattern switch
        {
            FishGame.MovementPattern.BOTTOM_TOP => (new(Base.X, -half.Y), new(Base.X, half.Y)),
            FishGame.MovementPattern.TOP_BOTTOM => (new(Base.X, half.Y), new(Base.X, -half.Y)),
            FishGame.MovementPattern.LEFT_RIGHT => (new(-half.X, Base.Y), new(half.X, Base.Y)),
            FishGame.MovementPattern.RIGHT_LEFT => (new(half.X, Base.Y), new(-half.X, Base.Y)),
            FishGame.MovementPattern.TOPLEFT_BOTTOMRIGHT => (corner * new Vector2(-1, 1), corner * new Vector2(1, -1)),
            FishGame.MovementPattern.TOPRIGHT_BOTTOMLEFFT => (corner, -corner),
            FishGame.MovementPattern.BOTTOMLEFT_TOPRIGHT => (-corner, corner),
            _ => (corner * new Vector2(1, -1), corner * new Vector2(-1, 1)),
        };
    }
}
