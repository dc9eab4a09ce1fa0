namespace Cardvale.Engine;

/// <summary>Moves its node in a straight line to a point of the world in a given time, then says so once.</summary>
public sealed class PositionTween : Component
{
    Vector2 from;
    Vector2 to;
    float duration;
    float elapsed;
    Action? arrived;

    public bool IsMoving { get; private set; }

    /// <summary>Starts from where the node is now; a move already under way is replaced, and its callback dropped.</summary>
    public void MoveTo(Vector2 world, float seconds, Action? onArrived = null)
    {
        (from, to, duration, elapsed, arrived, IsMoving) = (Node.WorldPosition, world, seconds, 0, onArrived, true);
        if (seconds <= 0)
            Arrive();
    }

    public void Stop() => (IsMoving, arrived) = (false, null);

    protected override void OnUpdate()
    {
        if (!IsMoving)
            return;
        elapsed += Time.Delta;
        if (elapsed >= duration)
            Arrive();
        else
            Node.WorldPosition = Vector2.Lerp(from, to, elapsed / duration);
    }

    void Arrive()
    {
        Node.WorldPosition = to;
        var done = arrived;
        Stop();
        done?.Invoke();
    }
}
