using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Cardvale.Engine;

/// <summary>Work on other threads, and the way back to the main one. Nothing here ever answers in the same frame.</summary>
public static class Background
{
    static Inbox inbox = new();

    /// <summary>Whether any work is still out; a virtual clock must stand still meanwhile.</summary>
    public static bool IsBusy => Volatile.Read(ref inbox.Outstanding) > 0;

    /// <summary>Cancelled when the stage stops.</summary>
    public static CancellationToken Stopping => inbox.Stopping.Token;

    /// <summary>Runs the action on the main thread in a later frame. Any thread may call this.</summary>
    public static void Post(Action action) => Arrive(inbox, action);

    public static void Run<T>(Func<T> work, Action<T>? done = null, Action<Exception>? failed = null) =>
        Run(() => Task.FromResult(work()), done, failed);

    /// <summary>Runs the work on a worker, then one of the callbacks on the main thread. An unheard failure is logged.</summary>
    public static void Run<T>(Func<Task<T>> work, Action<T>? done = null, Action<Exception>? failed = null)
    {
        var origin = inbox;
        Interlocked.Increment(ref origin.Outstanding);
        _ = Task.Run(async () =>
        {
            try
            {
                var result = await work();
                Arrive(origin, () => done?.Invoke(result));
            }
            catch (Exception exception)
            {
                Arrive(origin, () => (failed ?? Log.Exception)(exception));
            }
            finally
            {
                Interlocked.Decrement(ref origin.Outstanding);
            }
        });
    }

    // An answer from another thread wakes the frames, which take it in the next one; the main thread's own posts keep
    // their time, so that work that posts itself again runs once a frame and never in a loop.
    static void Arrive(Inbox origin, Action action)
    {
        origin.Actions.Enqueue(action);
        if (!Stage.IsMainThread)
            Stage.Wake();
        else
            PostedAhead = true;
    }

    /// <summary>Whether the main thread has posted work for the next frame since this frame's delivery.</summary>
    internal static bool PostedAhead { get; private set; }

    /// <summary>Runs what has come in so far, and tells how much that was.</summary>
    internal static int Deliver()
    {
        var actions = inbox.Actions;
        var delivered = 0;
        PostedAhead = false;
        for (var due = actions.Count; due > 0 && actions.TryDequeue(out var action); due--)
        {
            Log.Guard(action);
            delivered++;
        }
        return delivered;
    }

    // Work that outlives its run answers into the old inbox, which nobody reads.
    internal static void Reset() => Interlocked.Exchange(ref inbox, new()).Stopping.Cancel();

    [SuppressMessage(
        "Design",
        "CA1001",
        Justification = "Work that outlives its run still reads the token; a cancelled source holds nothing."
    )]
    sealed class Inbox
    {
        public readonly ConcurrentQueue<Action> Actions = new();
        public readonly CancellationTokenSource Stopping = new();
        public int Outstanding;
    }
}
