/*
 * Keeps one routine per id on a component whose node survives scene changes. Starting an id stops
 * its earlier routine, and a routine that runs out removes its own entry and then calls back. The
 * sealed classes fix the id type and make the node through their New methods.
 */
namespace Cardvale.Client;

/// <summary>One-shot countdowns of real seconds, one for each id. Its owner ends it with <see cref="Cleanup"/>.</summary>
public abstract class CountdownTimer<T> : Component
    where T : notnull
{
    readonly Dictionary<T, Routine> pending = [];

    /// <summary>Replaces the id's countdown; the replaced one does not call back.</summary>
    public void StartCountdown(T id, int seconds, Action? callback)
    {
        CancelCountdown(id);
        pending[id] = StartRoutine(Coundown(id, seconds, callback));
    }

    public void CancelCountdown(T id)
    {
        if (pending.Remove(id, out var routine))
            routine.Stop();
    }

    /// <summary>
    /// An id that was never started, has finished or was cancelled has no entry, which gives false.
    /// </summary>
    public new bool IsRunning(T id) => pending.GetValueOrDefault(id) is { IsRunning: true };

    public void Cleanup()
    {
        StopAllRoutines();
        Node.Destroy();
    }

    protected static Node NewHolder(string? name) =>
        new Node(name ?? "CountdownTimer") { SurvivesSceneChange = true }.SetParent(null);

    IEnumerator<Wait> Coundown(T id, int seconds, Action? callback)
    {
        yield return Wait.RealSeconds(seconds);
        // The entry goes before the callback runs, so the callback can start the same id again
        // without its new entry being removed.
        pending.Remove(id);
        callback?.Invoke();
    }
}

public sealed class CountdownTimerString : CountdownTimer<string>
{
    public static CountdownTimerString New(string? name = null) => NewHolder(name).Add<CountdownTimerString>();
}

public sealed class CountdownTimerUint : CountdownTimer<uint>
{
    public static CountdownTimerUint New(string? name = null) => NewHolder(name).Add<CountdownTimerUint>();
}
