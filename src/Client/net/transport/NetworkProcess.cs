using System.Net.Sockets;

namespace Cardvale.Client;

/// <summary>A transport that does its work when the pump calls it.</summary>
interface IPumpedClient : PacketClient
{
    void ProcessEvents();

    /// <summary>Adds the sockets whose readiness the pump would act on: to be read, or, while connecting, written.</summary>
    void Watch(List<Socket> readable, List<Socket> writable) { }
}

/// <summary>
/// The pump: gives each open transport a turn every frame, and closes it when the game ends. Between frames a worker
/// watches the transports' sockets and wakes the stage's rest when one has something for the pump, such as a packet or
/// a connection made, so that the frame that takes it comes then rather than at the display's next beat. The pump still
/// takes one packet a frame.
/// </summary>
static class NetworkProcess
{
    /// <summary>How long the worker waits on the sockets before it looks again for transports that came or went.</summary>
    const int WatchMicroseconds = 250_000;

    static readonly List<IPumpedClient> open = [];
    static readonly ManualResetEventSlim pumped = new(initialState: false, spinCount: 0);
    static Thread? watcher;

    public static void Add(IPumpedClient client)
    {
        Stage.Pump += client.ProcessEvents;
        Stage.Quitting += client.Close;
        lock (open)
        {
            open.Add(client);
            Monitor.PulseAll(open);
            watcher ??= new Thread(Watch) { Name = "Network watch", IsBackground = true };
            if (!watcher.IsAlive)
                watcher.Start();
        }
    }

    public static void Remove(IPumpedClient client)
    {
        Stage.Pump -= client.ProcessEvents;
        Stage.Quitting -= client.Close;
        lock (open)
            open.Remove(client);
    }

    /// <summary>A transport has had its turn: what the worker woke the stage for has been taken.</summary>
    public static void Pumped() => pumped.Set();

    // Waits for the pump's next turn, at most as long as a watch, after waking the stage for it if asked.
    static void NextTurn(bool wake = false)
    {
        pumped.Reset();
        if (wake)
            Stage.Wake();
        pumped.Wait(WatchMicroseconds / 1000);
    }

    static void Watch()
    {
        List<Socket> readable = [],
            writable = [],
            failed = [];
        while (true)
        {
            readable.Clear();
            writable.Clear();
            failed.Clear();
            lock (open)
            {
                while (open.Count == 0)
                    Monitor.Wait(open);
                foreach (var client in open)
                    client.Watch(readable, writable);
            }
            failed.AddRange(readable);
            failed.AddRange(writable);
            if (failed.Count == 0)
            {
                // Nothing to watch yet, such as while an address is being looked up: again after the next turn.
                NextTurn();
                continue;
            }
            try
            {
                Socket.Select(readable, writable, failed, WatchMicroseconds);
            }
            catch (Exception exception) when (exception is ObjectDisposedException or SocketException)
            {
                // A connection was closed meanwhile; the next turn leaves it out.
                NextTurn();
                continue;
            }
            if (readable.Count + writable.Count + failed.Count > 0)
                NextTurn(wake: true);
        }
    }
}
