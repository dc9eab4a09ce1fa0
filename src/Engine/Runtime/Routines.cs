/*
 * Holds the started routines in one list, which each Resume walks as one numbered pass. Stopped
 * routines stay in it until the pass ends, so that indexes hold while steps start or stop others.
 */
namespace Cardvale.Engine;

/// <summary>Resumes all routines in the order in which they were started.</summary>
static class Routines
{
    static readonly List<Routine> running = [];

    public static long Pass { get; private set; }

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive || owner.Node is not { ActiveInHierarchy: true })
        {
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so that StopAll finds it even when called from that step.
        running.Add(routine);
        routine.Resume(endOfFrame: false, first: true);
        return routine;
    }

    public static void StopAll(Component owner)
    {
        for (var i = 0; owner.RoutineCount > 0 && i < running.Count; i++)
            if (running[i].Owner == owner)
                running[i].Stop();
    }

    public static void Resume(bool endOfFrame)
    {
        Pass++;
        for (var i = 0; i < running.Count; i++)
            running[i].Resume(endOfFrame);
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void Reset() => running.Clear();
}
