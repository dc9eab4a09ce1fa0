namespace Cardvale.Client;

/// <summary>One fish: its id, its box for bullets, a red flash when hit, and its death.</summary>
public sealed class FishBody : Component, IPoolObject
{
    public const string TAG = "Fish";
    public const float RESET_HIT_COLOR = 0.125f;
    public static readonly Color DEFAULT_COLOR = new(1, 1, 1);

    /// <summary>How long the death lasts, after which the body is free for the pool.</summary>
    public const float DEATH_TIME = 0.9f;

    public FishGame.TypeOfFish _Type;
    public Color _FlashColor = new(1, 0, 0);
    Collider2D _BoxCollider = null!;
    uint _FishID;
    bool _IsAlive;
    Image[] _Renderers = [];
    Action? _OnEnd;
    Routine? _FlashTask;
    float dying = -1;
    float swimming;

    protected override void OnCreate()
    {
        _BoxCollider = Node.Require<Collider2D>();
        _Renderers = Node.GetInChildren<Image>() is { } image ? [image] : [];
    }

    public void OnObjectSpawn()
    {
        SetRendererColor(DEFAULT_COLOR);
        _BoxCollider.Enabled = true;
        (dying, swimming) = (-1, 0);
        Node.Scale = Vector2.One;
    }

    /// <summary>Whether the body does nothing now: parked, or dead and its death over.</summary>
    public bool IsFree => !_IsAlive && dying < 0;

    public void StartFlash()
    {
        _FlashTask?.Stop();
        _FlashTask = StartRoutine(Flash());
    }

    IEnumerator<Wait> Flash()
    {
        SetRendererColor(_FlashColor);
        yield return Wait.Seconds(RESET_HIT_COLOR);
        SetRendererColor(DEFAULT_COLOR);
    }

    public void SetRendererColor(Color colour)
    {
        foreach (var renderer in _Renderers)
            renderer.Color = colour;
    }

    /// <summary>Caught: it stays where it is while its group swims on, and turns over.</summary>
    public void Destroy()
    {
        _IsAlive = false;
        Node.SetParent(ObjectPooler._FishParent, keepWorld: true);
        _BoxCollider.Enabled = false;
        dying = 0;
    }

    protected override void OnUpdate()
    {
        if (dying >= 0)
        {
            dying += Time.Delta;
            var t = Math.Min(dying / DEATH_TIME, 1);
            Node.Rotation += 540 * Time.Delta;
            Node.Scale = new(1 - 0.6f * t);
            SetRendererColor(new Color(1, 1 - t * 0.5f, 1 - t * 0.5f, 1 - t));
            if (t >= 1)
            {
                dying = -1;
                ReturnToFishPool();
            }
            return;
        }
        if (!_IsAlive)
            return;
        // The "action" of a swimming fish: a gentle beat of its body.
        swimming += Time.Delta;
        Node.Rotation = MathF.Sin(swimming * 6) * 4;
    }

    public void ReturnToFishPool()
    {
        var end = _OnEnd;
        _OnEnd = null;
        _BoxCollider.Enabled = true;
        _IsAlive = false;
        ObjectPooler.ReturnToPool(Node, PoolType.FISH_POOL, end);
    }

    public void SetFishId(uint id) => (_FishID, _IsAlive) = (id, true);

    public uint GetFishId() => _FishID;

    public FishGame.TypeOfFish GetTypeOfFish() => _Type;

    public bool GetIsAlive() => _IsAlive;

    public void SetOnEnd(Action? callback) => _OnEnd = callback;
}
