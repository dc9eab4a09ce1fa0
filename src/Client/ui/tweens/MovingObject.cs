/*
 * Runs one move at a time on its node. SetMovingData stores the ends, the duration and the curve
 * in fields, and StartMoving stops the running routine and starts Travel, which reads those fields
 * on every frame. Move does both steps; a caller that uses them separately must set the data
 * first. Completion callbacks collect in a queue until a move arrives.
 */
namespace Cardvale.Client;

/// <summary>Moves and resizes its node, and may fade it away on the road.</summary>
public sealed class MovingObject : Component
{
    // Callbacks of a move that a later one replaced run when that later one arrives.
    readonly Queue<Action> actionQueue = new();
    Vector2 source;
    Vector2 target;
    Vector2 sourceSize;
    Vector2 targetSize;
    float travelTime;
    float timer;
    bool fade;
    InterpolateFuntion movingFunction;

    public enum InterpolateFuntion
    {
        Linear,
        SquareIn,
        ExpoOut,
        CubicOut,
        CubicOutBack,
        Spring,
    }

    /// <summary>
    /// Reads as null once the routine has stopped, even if the field still holds it.
    /// </summary>
    public Routine? IsMoving
    {
        get => field is { IsRunning: true } ? field : null;
        private set;
    }

    public void Move(
        Vector2 source,
        Vector2 target,
        Vector2 targetSize,
        bool isLocal,
        InterpolateFuntion movingFunction,
        float travelTime,
        Action? completeAction = null,
        bool fade = false
    )
    {
        SetMovingData(source, target, targetSize, movingFunction, travelTime, completeAction, fade);
        StartMoving(isLocal);
    }

    /// <summary>Moves from here to a point of the world.</summary>
    public void Move(
        Vector2 target,
        float travelTime,
        InterpolateFuntion movingFunction,
        Action? completeAction = null,
        bool fade = false
    ) => Move(Node.WorldPosition, target, Node.Size, false, movingFunction, travelTime, completeAction, fade);

    /// <summary>
    /// The starting point is read when the delay ends, not at this call, so the node may be moved
    /// in the meantime.
    /// </summary>
    public void MoveDelay(
        float delay,
        Vector2 target,
        float travelTime,
        InterpolateFuntion movingFunction,
        Action? completeAction = null,
        bool fade = false
    ) => After(delay, () => Move(target, travelTime, movingFunction, completeAction, fade));

    /// <summary>
    /// The starting size is the node's present one, so a move that replaces another resizes on from
    /// where that one had got to.
    /// </summary>
    public void SetMovingData(
        Vector2 source,
        Vector2 target,
        Vector2 targetSize,
        InterpolateFuntion movingFunction,
        float travelTime,
        Action? completeAction = null,
        bool fade = false
    )
    {
        (this.source, this.target, sourceSize, this.targetSize) = (source, target, Node.Size, targetSize);
        (this.movingFunction, this.travelTime, this.fade, timer) = (movingFunction, travelTime, fade, 0);
        if (completeAction is not null)
            actionQueue.Enqueue(completeAction);
    }

    public void StartViaAnimator() => StartMoving(false);

    public void StartMoving(bool IsLocal)
    {
        // Stopping skips the arrival steps of the old move: its callbacks stay queued, and a fade
        // cut short does not destroy the node.
        IsMoving?.Stop();
        var routine = StartRoutine(Travel(IsLocal));

        // A move that ended at once may have started the next one from its callback.
        if (routine.IsRunning)
            IsMoving = routine;
    }

    IEnumerator<Wait> Travel(bool isLocal)
    {
        var group = fade ? Node.GetOrAdd<CanvasGroup>() : null;
        // With a travelTime of zero the loop is skipped, so the node lands at once and GetFraction
        // never divides by zero.
        for (; timer < travelTime; timer += Time.Delta)
        {
            var f = TranslateHelper.GetFraction(timer, travelTime, movingFunction);
            Place(Vector2.Lerp(source, target, f), Vector2.Lerp(sourceSize, targetSize, f), isLocal);
            group?.Alpha = 1 - f;
            yield return Wait.Frame;
        }
        // A curve need not end on 1: ExpoOut gives 1 - 2^-10, about 0.999, at full time. This sets
        // the exact end.
        Place(target, targetSize, isLocal);
        // Cleared before the callbacks, so that one which calls Move does not stop the routine it
        // is running in.
        IsMoving = null;

        // What a callback queues belongs to the move that it starts.
        var due = actionQueue.ToArray();
        actionQueue.Clear();
        foreach (var action in due)
            action();
        // A faded node is destroyed only after the callbacks, which can still use it.
        if (group is not null)
            Node.Destroy();
    }

    void Place(Vector2 position, Vector2 size, bool isLocal)
    {
        Node.Size = size;
        if (isLocal)
            Node.LocalPosition = position;
        else
            Node.WorldPosition = position;
    }
}
