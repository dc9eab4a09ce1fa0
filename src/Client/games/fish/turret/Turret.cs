using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// A seat's turret. The player's aims at the pointer or at a locked fish, fires while the pointer is held (or by
/// itself with a skill), asks the room before each shot and sends it; the others replay the shots the server relays.
/// </summary>
public sealed class Turret : Component
{
    public const float DEFAULT_Z_DEGREE = 90;
    public const float MIN_DISTANCE_TO_IGNORE = 23;
    public const int MOST_QUEUED = 10;

    bool _IsClientControl;
    public Node _FirePoint = null!;
    public Node _Barrel = null!;
    public float DEFAULT_FIRERATE = 0.2f;
    float _FireRate = 0.2f;
    public Node _AdjustBetButtons = null!;
    public Button _Minus = null!;
    public Button _Plus = null!;
    public Text _BetText = null!;
    public Image? _Look;
    bool _AutoShoot,
        _DoubleShoot,
        _LockonShoot,
        _FireRateBoost;
    double _NextFire;
    double _NonClientNextFire;
    ulong _Bet = 1;
    bool _BetShown;
    bool _LooksOrdered;
    float _Angle = DEFAULT_Z_DEGREE;
    IFishUIListener? _UIListener;
    Node? parentGO;
    readonly Queue<IVisualAction> _QueueShootEvent = new();
    Node? _LockOnTarget;
    readonly Action dropTarget;

    public Turret() => dropTarget = () => _LockOnTarget = null;

    public float Angle => _Angle;

    protected override void OnCreate()
    {
        parentGO = Node.Parent?.Parent;
        _FireRate = DEFAULT_FIRERATE;
        _Minus.Pressable(() => Step("fishgame_decrease_bet", -1));
        _Plus.Pressable(() => Step("fishgame_increase_bet", 1));
        _AdjustBetButtons.Active = false;
    }

    void Step(string analytics, int operation)
    {
        Helper.LogFirebase(analytics);
        _UIListener?.AdjustBet(operation);
    }

    public void SetClientControl(bool active, IFishUIListener? listener)
    {
        (_IsClientControl, _UIListener) = (active, listener);
        _AdjustBetButtons.Active = active;
    }

    public void SetCurrentBet(ulong bet)
    {
        // Every relayed shot names its bet, which seldom changes.
        if (bet == _Bet && _BetShown)
            return;
        (_Bet, _BetShown) = (bet, true);
        _BetText.Value = "x" + bet.ToString("N0", CultureInfo.InvariantCulture);
        _Look?.Sprite = Sprites.Get(Looks[LevelOf(bet)]);
    }

    bool OrderLooks()
    {
        if (_Look is null)
            return true;
        foreach (var name in Looks)
            if (!_Look.OrderAhead(Sprites.Find(name)))
                return false;
        return true;
    }

    /// <summary>The pictures of the four turrets, by level.</summary>
    static readonly string[] Looks = [.. Enumerable.Range(0, 4).Select(level => $"FishGame/Turret/{level}")];

    /// <summary>The look of the turret for a bet: one of four, by the bet's size.</summary>
    public static int LevelOf(ulong bet) =>
        bet switch
        {
            < 100 => 0,
            < 1_000 => 1,
            < 10_000 => 2,
            _ => 3,
        };

    public void SetTurretBetState(TurretBetState state)
    {
        _Minus.Interactable = state.MinusActive;
        _Plus.Interactable = state.PlusActive;
        (_AutoShoot, _DoubleShoot, _FireRateBoost) = (state.Auto, state.Double, state.FirerateBoost);
        // Without lock-on, bullets fly where the barrel points: the old target is forgotten.
        if (_LockonShoot && !state.Lockon)
            _LockOnTarget = null;
        _LockonShoot = state.Lockon;
        UpdateTurretStat();
    }

    public void UpdateTurretStat() => _FireRate = _FireRateBoost ? DEFAULT_FIRERATE / 2 : DEFAULT_FIRERATE;

    public void SetShootingQueue(uint angle, ulong bet, uint bulletType) =>
        Queue(new RecvPlayerFireAction(this, angle, bet, bulletType));

    public void SetShootingLockQueue(Node? fish, ulong bet, uint bulletType) =>
        Queue(new RecvPlayerFireLockAction(this, fish, bet, bulletType));

    void Queue(IVisualAction shot)
    {
        if (_QueueShootEvent.Count > MOST_QUEUED - 1)
            _QueueShootEvent.Dequeue();
        _QueueShootEvent.Enqueue(shot);
    }

    public void SetTurretRotation(float angle)
    {
        _Angle = angle;
        _Barrel.Rotation = angle - DEFAULT_Z_DEGREE;
    }

    public void SetTurretRotationByFish(Node? fish)
    {
        _LockOnTarget = fish;
        if (fish is not null)
            _Angle = FindTurretAngle(ScreenPoint(), Camera.WorldToScreenPoint(fish.WorldPosition));
        SetTurretRotation(_Angle);
    }

    public bool IsControllByClient => _IsClientControl;

    public uint GetClientBulletType => _DoubleShoot ? 1u : 0;

    public float GetFirerate => _FireRate;

    public ulong GetTurretBet => _Bet;

    public void ToggleAutoShoot(bool on) => _AutoShoot = on;

    protected override void OnUpdate()
    {
        // A change of bet changes the turret's look in the middle of play; the four are rasterised ahead.
        if (!_LooksOrdered)
            _LooksOrdered = OrderLooks();
        if (!_IsClientControl)
        {
            DoShootQueue();
            return;
        }
        if (_LockonShoot)
            LookingForTarget();
        PlayerTurretRotation();
        PlayerShooting();
    }

    void LookingForTarget()
    {
        if (!Input.PointerHeld() || IsPointerOverUIObject())
            return;
        var hit = Physics2D.OverlapPoint(Camera.ScreenToWorldPoint(Input.Pixel));
        if (hit is not { Node.Tag: FishBody.TAG })
            return;
        _LockOnTarget = hit.Node;
        _UIListener?.PickLockonTarget(hit.Node);
    }

    static bool IsPointerOverUIObject() => Input.IsOverUI;

    void PlayerTurretRotation()
    {
        var pointer = Input.Pixel;
        var viewport = Camera.ScreenToViewportPoint(pointer);
        if (viewport.X is < 0 or > 1 || viewport.Y is < 0 or > 1 || !CheckRotateTurret(pointer))
            return;
        if (_LockonShoot && SpawnManager.LockonTargetIsAvailable(_LockOnTarget, dropTarget))
        {
            SetTurretRotation(FindTurretAngle(ScreenPoint(), Camera.WorldToScreenPoint(_LockOnTarget!.WorldPosition)));
            return;
        }
        // A turret that already points at the pointer stays as it is, over the controls or not; only an aim that
        // would change asks what lies under the pointer, a search of the whole interface.
        var angle = FindTurretAngle(ScreenPoint(), pointer);
        if (angle != _Angle && !IsPointerOverUIObject())
            SetTurretRotation(angle);
    }

    bool CheckRotateTurret(Vector2 pointer) => Vector2.Distance(pointer, ScreenPoint()) >= MIN_DISTANCE_TO_IGNORE;

    /// <summary>The aim from the turret to a point, in degrees from 0 to 180; below its horizon it keeps to the edge.</summary>
    public static float FindTurretAngle(Vector2 from, Vector2 to)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(from.Y - to.Y, to.X - from.X));
        return angle < 0 ? (MathF.Abs(angle) > 90 ? 180 : 0) : angle;
    }

    void PlayerShooting()
    {
        if (_LockonShoot && SpawnManager.LockonTargetIsAvailable(_LockOnTarget, null))
            ClientShoot();
        else if (_AutoShoot || (Input.PointerHeld() && !IsPointerOverUIObject()))
            ClientShoot();
    }

    public void ClientShoot()
    {
        if (!_IsClientControl || Time.Now <= _NextFire || _UIListener is null || !_UIListener.ClientFire())
            return;
        _NextFire = Time.Now + _FireRate;
        var type = GetClientBulletType;
        ShootingBullet(type);
        if (_LockonShoot && _LockOnTarget?.Get<FishBody>() is { } target)
            NetworkHelper.SendFishDoFireLock(target.GetFishId(), _Bet, type);
        else
            NetworkHelper.SendFishDoFire((uint)Math.Round(_Angle, MidpointRounding.ToEven), _Bet, type);
    }

    public void PlayerShoot(float angle, uint bulletType)
    {
        SetTurretRotation(angle);
        ShootingBullet(bulletType);
    }

    public void PlayerShootLock(Node? fish, uint bulletType)
    {
        SetTurretRotationByFish(fish);
        ShootingBullet(bulletType);
    }

    public void ShootingBullet(uint bulletType)
    {
        Recoil();
        var tag = _IsClientControl ? "Bullet" : "OtherBullet";
        if (bulletType == 1)
            tag += "Double";
        var at = Camera.ScreenToWorldPoint(Screen.ToPixels(_FirePoint.WorldPosition));
        var rotation = _Barrel.WorldRotation + Camera.Rotation;
        if (ObjectPooler.SpawnObjectFromPool(tag, at, rotation) is not { } shot)
            return;
        if (shot.Get<BulletScript>() is { } single)
            Arm(single);
        else
            for (var i = 0; i < shot.ChildCount; i++)
                if (shot.GetChild(i).Get<BulletScript>() is { } bullet)
                    Arm(bullet);
    }

    void Arm(BulletScript bullet) => bullet.SetupBet(_IsClientControl, _Bet, _UIListener, _LockOnTarget);

    // The "shoot" of the turret: the barrel kicks back and returns.
    void Recoil()
    {
        _Barrel.Scale = new(1, 0.9f);
        After(0.06f, () => _Barrel.Scale = Vector2.One);
    }

    void DoShootQueue()
    {
        if (_QueueShootEvent.Count == 0 || Time.Now < _NonClientNextFire)
            return;
        _NonClientNextFire = Time.Now + _FireRate;
        _QueueShootEvent.Dequeue().Start();
    }

    Vector2 ScreenPoint() => Screen.ToPixels(Node.WorldPosition);

    public Node? GroupNode => parentGO;
}

/// <summary>A relayed shot of another seat, replayed by its turret.</summary>
public sealed class RecvPlayerFireAction(Turret turret, uint angle, ulong bet, uint bullettype) : VisualActionBased
{
    public override void Start()
    {
        turret.SetCurrentBet(bet);
        turret.PlayerShoot(angle, bullettype);
    }
}

/// <summary>A relayed shot at a locked fish: the turret turns to it, and its later bullets home in on it.</summary>
public sealed class RecvPlayerFireLockAction(Turret turret, Node? fish, ulong bet, uint bullettype) : VisualActionBased
{
    public override void Start()
    {
        turret.SetCurrentBet(bet);
        turret.PlayerShootLock(fish, bullettype);
    }
}

/// <summary>Has no behaviour; kept beside the two relayed shots.</summary>
public sealed class PlayerFireAction(Turret turret, float angle, ulong bet, uint bulletType)
{
    public Turret Turret => turret;
    public float Angle => angle;
    public ulong Bet => bet;
    public uint BulletType => bulletType;
}
