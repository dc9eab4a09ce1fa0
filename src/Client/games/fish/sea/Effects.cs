namespace Cardvale.Client;

/// <summary>A pooled effect that plays for a set time, says so, and goes back to its pool.</summary>
public sealed class ParticlePoolObj : Component, IPoolObject
{
    public float _Duration = 0.5f;
    Routine? _Task;
    public Action? onEndAction;
    float grow = 1.6f;

    public void SetOnEndAction(Action? callback) => onEndAction = callback;

    public void OnObjectSpawn()
    {
        _Task?.Stop();
        _Task = StartRoutine(Play());
    }

    IEnumerator<Wait> Play()
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        for (var t = 0f; t < _Duration; t += Time.Delta)
        {
            var k = t / _Duration;
            Node.Scale = new(0.6f + (grow - 0.6f) * k);
            group.Alpha = 1 - k * k;
            yield return Wait.Frame;
        }
        onEndAction?.Invoke();
        ObjectPooler.ReturnToPool(Node, PoolType.OBJECT_POOL, null);
    }

    public ParticlePoolObj Growing(float to)
    {
        grow = to;
        return this;
    }
}

/// <summary>A reward's amount that rises from a caught fish and fades.</summary>
public sealed class FloatingText : Component, IPoolObject
{
    public const float LIFE = 1.4f;
    public const float RISE = 70;
    Routine? task;

    public void OnObjectSpawn()
    {
        task?.Stop();
        task = StartRoutine(Rise());
    }

    IEnumerator<Wait> Rise()
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        var start = Node.LocalPosition;
        // A fish caught at the edge of the sea has its income shown wholly on the screen, and rising there.
        if (Node.Parent?.Rect is { Width: > 0 } sea)
        {
            var half = Node.Size / 2;
            start = Vector2.Clamp(
                start,
                sea.Min + half,
                Vector2.Max(sea.Min + half, sea.Max - half - new Vector2(0, RISE))
            );
        }
        for (var t = 0f; t < LIFE; t += Time.Delta)
        {
            Node.LocalPosition = start + new Vector2(0, RISE * t / LIFE);
            group.Alpha = t < LIFE * 0.7f ? 1 : 1 - (t - LIFE * 0.7f) / (LIFE * 0.3f);
            yield return Wait.Frame;
        }
        Node.Get<FishGame.WarningObject>()?.DoEnd();
    }
}

/// <summary>The lock-on sight: it turns slowly on its fish.</summary>
public sealed class Crosshair : Component
{
    protected override void OnUpdate() => Node.Rotation += 40 * Time.Delta;
}
