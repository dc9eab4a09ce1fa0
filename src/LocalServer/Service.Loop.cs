using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Cardvale.LocalServer;

public sealed partial class Service
{
    private static readonly TimeSpan LongestSleep = TimeSpan.FromMinutes(10);

    private Action<Exception>? _logFault;

    [SuppressMessage("Usage", "CA2213", Justification = "Borrowed from Run, which disposes it.")]
    private Doorbell? _doorbell;

    /// <summary>Accepts, answers what has arrived and runs the timers that are due. Never waits.</summary>
    public void Pump()
    {
        lock (_lock)
        {
            if (_owned.Count == 0)
                return;
            _gateway.Pump();
            Clock.RunDue(_logFault ??= LogFault);
        }
    }

    /// <summary>Pumps until cancelled, and sleeps whenever nothing is due.</summary>
    public void Run(CancellationToken cancellation)
    {
        using var doorbell = new Doorbell();
        using var onCancel = cancellation.Register(doorbell.Ring);
        List<Socket> readable = [];
        List<Socket> writable = [];
        lock (_lock)
            _doorbell = doorbell;
        try
        {
            while (!cancellation.IsCancellationRequested)
            {
                Pump();
                readable.Clear();
                writable.Clear();
                readable.Add(doorbell.Socket);
                TimeSpan sleep;
                lock (_lock)
                    sleep = _gateway.CanSleep(readable, writable) ? Clock.UntilNext() ?? LongestSleep : TimeSpan.Zero;
                // Whole milliseconds, rounded up: the system rounds down, and would spin through the last one.
                var milliseconds = (int)Math.Ceiling(Math.Min(sleep.TotalMilliseconds, LongestSleep.TotalMilliseconds));
                Socket.Select(readable, writable, null, milliseconds * 1000);
                doorbell.Silence();
            }
        }
        finally
        {
            lock (_lock)
                _doorbell = null;
        }
    }

    /// <summary>Lets another thread work with accounts and tables between two pumps.</summary>
    public T Locked<T>(Func<T> work)
    {
        lock (_lock)
        {
            // The work may set a timer that the sleeping loop doesn't know of.
            _doorbell?.Ring();
            return work();
        }
    }
}
