/*
 * Gives the network tests a stage whose time moves only through Tick, so that waits of many
 * seconds pass quickly and events fall in predictable frames. Derived tests connect through
 * Connect, set EachFrame to play the other end, and read what happened from Events and Logged.
 */
using System.Diagnostics;
using Cardvale.Engine;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>A bare stage on a virtual clock, without the game, and a connector that notes its events.</summary>
public abstract class NetworkTest : IDisposable
{
    const int FrameRate = 60;

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    protected NetworkTest()
    {
        Stage.Start(new Host(_folder.FullName));
        Log.Written += Logged.Add;
    }

    protected DelegateReceiver Receiver { get; } = new();
    protected List<string> Events { get; } = [];
    protected List<LogEntry> Logged { get; } = [];

    /// <summary>What the other end does in each frame.</summary>
    protected Action? EachFrame { get; set; }

    public virtual void Dispose()
    {
        // The stage stops before its folder is deleted beneath it.
        Stage.Stop();
        NetworkHelper.Setup(null);
        _folder.Delete(recursive: true);
    }

    protected GameConnector Connect(PacketClient client)
    {
        var connector = new GameConnector(
            client,
            Receiver,
            _ => Events.Add("established"),
            (logout, _) => Events.Add(logout ? "logged out" : "lost"),
            _ => Events.Add("error")
        );
        NetworkHelper.Setup(connector);
        connector.Connect();
        return connector;
    }

    protected void Tick()
    {
        // Waits in real time for background work, so that its results do not depend on the
        // machine's speed.
        Assert.True(SpinWait.SpinUntil(() => !Background.IsBusy, TimeSpan.FromSeconds(10)));
        Stage.Tick(1.0 / FrameRate);
        // Runs after the client's frame, so whatever the peer sends here is read in the next frame
        // at the earliest.
        EachFrame?.Invoke();
    }

    protected void Run(double seconds)
    {
        // A part of a frame counts as a whole one: 0.1 seconds are 6 frames.
        for (var frame = 0; frame < seconds * FrameRate; frame++)
            Tick();
    }

    protected void RunUntil(Func<bool> done)
    {
        // The limit is ten real seconds, not virtual ones, so a condition that never comes true
        // fails the test.
        for (var watch = Stopwatch.StartNew(); !done(); Tick())
            Assert.True(watch.Elapsed.TotalSeconds < 10, $"Still waiting, after: {string.Join(", ", Events)}");
    }
}
