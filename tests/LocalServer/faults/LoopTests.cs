/*
 * Exercises the service's loop and its clock from outside. The first test runs Service.Run on a
 * thread of its own with the system clock, and talks to it over a real socket, through a timer and
 * through cancellation. The other two use a TestServer and drive it by hand, with Pump or Advance.
 */
using System.Net.Sockets;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

public sealed class LoopTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task TheRunningLoopWakesForRequestsTimersAndItsEnd()
    {
        using var setUp = new TestServer();
        // The new service reuses these options, data folder included, and a folder still in use by
        // another service is refused.
        setUp.Service.Dispose();
        using var service = new Service(setUp.Service.Options with { Time = TimeProvider.System });
        using var stop = new CancellationTokenSource();
        // Run blocks until it is stopped, hence the LongRunning thread. The task takes no stop
        // token, so the last await ends well only when Run itself returns.
        var running = Task.Factory.StartNew(
            () => service.Run(stop.Token),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

        // More than one pump takes from a connection: no socket announces the rest.
        const int Pings = 600;
        using var client = new TcpClient("127.0.0.1", service.Port);
        var ping = Frame.Encode(ApiTranslator.CreatePing());
        await client.GetStream().WriteAsync(Enumerable.Repeat(ping, Pings).SelectMany(bytes => bytes).ToArray());
        await client.GetStream().ReadExactlyAsync(new byte[Pings * Frame.HeaderSize]).AsTask().WaitAsync(Generous);

        // Without asynchronous continuations, the rest of the test could run inside the timer's
        // callback, on the loop's own thread.
        var rang = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        service.Locked(() => service.Clock.After(TimeSpan.FromMilliseconds(20), rang.SetResult));
        await rang.Task.WaitAsync(Generous);

        await stop.CancelAsync();
        await running.WaitAsync(Generous);
    }

    [Fact]
    public void AnIdlePumpAllocatesNothing()
    {
        using var server = new TestServer();
        server.NewPlayer();

        // The counter covers this thread alone, the one that pumps. At most 1000 bytes for 1000
        // pumps leaves room for a stray allocation, but not for one object per pump.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            server.Service.Pump();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    [Fact]
    public void AFastServerDropsPausesButNotAPersonsTime()
    {
        using var server = new TestServer(fast: true);
        List<string> rung = [];

        // After 29 seconds neither delay has passed in full, so only a shortened pause can have
        // rung.
        server.Service.Clock.After(TimeSpan.FromSeconds(30), () => rung.Add("turn"));
        server.Service.Clock.Pause(TimeSpan.FromSeconds(60), () => rung.Add("pause"));
        server.Advance(29);

        Assert.Equal(["pause"], rung);
    }
}
