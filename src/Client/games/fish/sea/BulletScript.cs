namespace Cardvale.Client;

/// <summary>
/// One bullet in the sea: it flies at a constant speed, homes in on a lock-on target, bounces off the walls and, on
/// touching a fish, is gone with a hit. Only the player's own bullets report their hits.
/// </summary>
public sealed class BulletScript : Component, IPoolObject
{
    public float _Speed = 9;
    public int _BounceNumber = 5;
    public bool _IsBouncing = true;
    Rigidbody2D _RB = null!;
    Collider2D _Collider = null!;
    Vector2 _Direction;
    public bool _IsMine;
    bool _IsHit;
    int _BounceCount;
    public IFishUIListener? _Listener;
    public ulong _Bet = 1;
    public Node? _SpecificTarget;

    readonly Action<Collision2D> onEntered;
    readonly Action dropTarget;

    public BulletScript()
    {
        onEntered = OnCollisionEnter;
        dropTarget = () => _SpecificTarget = null;
    }

    public ulong GetBet() => _Bet;

    public bool IsMine() => _IsMine;

    protected override void OnCreate()
    {
        _RB = Node.Require<Rigidbody2D>();
        _Collider = Node.Require<Collider2D>();
        _Collider.Entered += onEntered;
    }

    public void OnObjectSpawn()
    {
        _Direction = Up(Node.WorldRotation);
        (_IsHit, _BounceCount) = (false, 0);
        // A bullet from the pool passes through no fish that an earlier flight of it was told to ignore.
        Physics2D.ForgetIgnored(_Collider);
        if (Node.Parent is { ActiveInHierarchy: false } parent && parent.Get<ObjectPooler>() is null)
            parent.Active = true;
        _RB.Velocity = _Direction * _Speed;
    }

    public void SetupBet(bool isMine, ulong bet, IFishUIListener? listener, Node? target) =>
        (_IsMine, _Bet, _Listener, _SpecificTarget) = (isMine, bet, listener, target);

    protected override void OnFixedUpdate()
    {
        if (_SpecificTarget is { } target && SpawnManager.LockonTargetIsAvailable(target, dropTarget))
        {
            var toward = target.WorldPosition - Node.WorldPosition;
            _Direction = toward.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(toward);
            if (_Direction != Vector2.Zero)
                Node.WorldRotation = Angle(_Direction);
        }
        _RB.Velocity = _Direction * _Speed;
    }

    void OnCollisionEnter(Collision2D collision)
    {
        if (collision.Tag == ScreenWalls.WallTag)
            HitWall(collision);
        else if (collision.Tag == FishBody.TAG)
            HitFish(collision);
    }

    public void HitWall(Collision2D collision)
    {
        if (_IsHit)
            return;
        var wall = collision.Other.Node.WorldPosition;
        if (!_IsBouncing)
        {
            DestroyBullet(wall);
            return;
        }
        var normal = collision.Normal;
        // Only a bullet that flies into the wall turns: one already leaving it is let go.
        if (Vector2.Dot(_Direction, normal) >= 0)
            return;
        _Direction -= 2 * Vector2.Dot(_Direction, normal) * normal;
        Node.WorldRotation = Angle(_Direction);
        _RB.Velocity = _Direction * _Speed;
        if (!_IsMine && ++_BounceCount >= _BounceNumber)
            DestroyBullet(wall);
    }

    public void HitFish(Collision2D collision)
    {
        var fish = collision.Other.Node;
        if (_SpecificTarget is { } target && target != fish)
        {
            if (SpawnManager.LockonTargetIsAvailable(target, dropTarget))
            {
                Physics2D.IgnoreCollision(_Collider, collision.Other);
                return;
            }
        }
        if (_IsHit || fish.Get<FishBody>() is not { } body)
            return;
        _IsHit = true;
        body.StartFlash();
        DestroyBullet(fish.WorldPosition);
        if (_IsMine)
            NetworkHelper.SendFishDoFishHit(body.GetFishId(), _Bet, 0);
    }

    public void DestroyBullet()
    {
        _SpecificTarget = null;
        DestroyBullet(Node.WorldPosition);
        if (_IsMine)
            _Listener?.DestroyUnusedBullet(_Bet);
    }

    public void DestroyBullet(Vector2 hitPos)
    {
        _RB.Velocity = Vector2.Zero;
        var parent = Node.Parent;
        ObjectPooler.ReturnToPool(Node, PoolType.OBJECT_POOL, null);
        // A double shot's holder goes back once its bullets are gone; the pools' own parent is never put away.
        if (parent is not null && parent.Get<ObjectPooler>() is null && IsAllBulletChildisGone(parent))
            ObjectPooler.ReturnToPool(parent, PoolType.OBJECT_POOL, null);
        ObjectPooler.SpawnObjectFromPool("Hit", hitPos, 0);
        if (_IsMine)
            SoundManager.PlayAudio(SoundManager.SFX.FishHit);
    }

    public static bool IsAllBulletChildisGone(Node parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Active)
                return false;
        return true;
    }

    /// <summary>The node's up axis in the world, for a rotation in degrees.</summary>
    public static Vector2 Up(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(-sin, cos);
    }

    /// <summary>The rotation that turns the up axis onto a direction.</summary>
    public static float Angle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
}
