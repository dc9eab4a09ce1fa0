/*
 * Steps an iterator of waits on behalf of a component. Routines calls Resume in two passes a
 * frame; IsDue tests the last wait, and Step then runs on until a wait has to be sat out.
 * Iterators that are waited for run on a stack of callers under the same handle. Null steps mean
 * that the routine has ended, be it by finishing, by Stop or by an exception.
 */
namespace Cardvale.Engine;

/// <summary>The handle of a started routine.</summary>
public sealed class Routine
{
    Stack<IEnumerator<Wait>>? callers;
    IEnumerator<Wait>? steps;
    Wait wait;
    double due;
    long suspendedFrame;
    long suspendedPass;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        owner.RoutineCount++;
    }

    public bool IsRunning => steps is not null;
    internal Component Owner { get; }

    /// <summary>No further step runs; may be called from inside the routine.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        (steps, callers, wait) = (null, null, default);
        Owner.RoutineCount--;
    }

    internal void Resume(bool endOfFrame, bool first = false)
    {
        try
        {
            if (IsRunning && (first || IsDue(endOfFrame)))
                Step();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    bool IsDue(bool endOfFrame)
    {
        // A routine started during the end-of-frame pass joins the list being walked; the pass
        // number keeps it waiting until the next frame's.
        if (wait.Kind == Wait.Kinds.EndOfFrame)
            return endOfFrame && suspendedPass != Routines.Pass;
        if (endOfFrame || suspendedFrame == Time.Frame)
            return false;
        return wait.Kind switch
        {
            Wait.Kinds.Seconds => Time.Now >= due,
            Wait.Kinds.RealSeconds => Time.RealNow >= due,
            Wait.Kinds.Until => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };
    }

    void Step()
    {
        while (steps is { } current)
        {
            var yielded = current.MoveNext();
            // The step may have stopped its own routine, so what it yielded is dropped.
            if (!IsRunning)
                return;
            if (!yielded)
            {
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
                continue;
            }

            wait = current.Current;
            if (wait.Subject is IEnumerator<Wait> nested)
            {
                (callers ??= new()).Push(current);
                steps = nested;
            }
            else if (wait.Subject is not Func<bool> condition || !condition())
            {
                // Now is a sum of rounded deltas and could fall just short: 0.5 seconds asked for
                // at 10 are due at 10.49999.
                const double roundingSlack = 1e-5;
                due = (wait.Kind == Wait.Kinds.RealSeconds ? Time.RealNow : Time.Now) + wait.Duration - roundingSlack;
                (suspendedFrame, suspendedPass) = (Time.Frame, Routines.Pass);
                return;
            }
        }
    }
}
