using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Cardvale.Engine;

/// <summary>
/// Starts the game on a thread of its own and runs its frames there, undrawn, while the host's thread opens the
/// window: the content is read and a saved login signs in meanwhile, for neither needs the window. The host's thread
/// then takes the stage over as it stands, with whatever windows the game has opened, such as a failure's message box.
/// </summary>
public sealed class EarlyStart : IDisposable
{
    /// <summary>How long a frame with nothing to do waits before the next; the network answers on loopback in less.</summary>
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(1);

    readonly ManualResetEventSlim windowReady = new();
    readonly Thread thread;
    ExceptionDispatchInfo? failure;

    /// <param name="start">Starts the stage and the game on the new thread; its frames follow until the hand-over.</param>
    public EarlyStart(Action start)
    {
        thread = new(() => Run(start)) { Name = "Early start", IsBackground = true };
        thread.Start();
    }

    /// <summary>Lets the frame that runs end, then moves the stage to the calling thread. Rethrows a failed start.</summary>
    public void HandOver()
    {
        Stop();
        failure?.Throw();
        Stage.MoveToThisThread();
    }

    public void Dispose()
    {
        Stop();
        windowReady.Dispose();
    }

    void Stop()
    {
        if (!thread.IsAlive)
            return;
        windowReady.Set();
        thread.Join();
    }

    void Run(Action start)
    {
        try
        {
            start();
            var last = Stopwatch.GetTimestamp();
            while (!windowReady.IsSet && !Stage.QuitRequested)
            {
                var now = Stopwatch.GetTimestamp();
                Stage.Tick(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
                last = now;
                if (!Stage.IsBehind)
                    windowReady.Wait(Pause);
            }
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
        }
    }
}
