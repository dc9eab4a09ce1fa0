/*
 * Checks that a stage can start and run on a background thread and then be taken over by the
 * calling one. Each test gives EarlyStart a start routine, which runs on the early thread, and
 * then calls HandOver; from there the test thread drives the frames, or receives the error that
 * the start threw. The stage is shared, so Dispose stops it before its temporary folder is
 * deleted.
 */
namespace Cardvale.Engine.Tests;

/// <summary>A game started on a thread of its own runs its frames there, and goes on where it was once handed over.</summary>
public sealed class EarlyStartTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("cardvale-").FullName;

    public void Dispose()
    {
        Stage.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_frames_run_on_the_early_thread_until_the_hand_over_and_then_on_the_taker()
    {
        Counter? counter = null;
        var early = new EarlyStart(() =>
        {
            Stage.Start(new Host(folder));
            counter = new Node("Counter").SetParent(null).Add<Counter>();
        });
        // Until the other thread has set the counter the comparison with null is false, so this
        // waits for both the start and three frames, for ten seconds at most.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref counter)?.Frames > 2, TimeSpan.FromSeconds(10)));
        early.HandOver();
        // Read only after the hand-over: a count taken earlier could still grow on the early
        // thread and spoil the sum of before + 2.
        var before = counter!.Frames;
        var earlyThread = counter.Thread;

        Stage.Tick(0.02);
        Stage.Tick(0.02);

        Assert.True(Stage.IsMainThread);
        Assert.Equal(before + 2, counter.Frames);
        Assert.NotEqual(earlyThread, counter.Thread);
        Assert.Equal(Environment.CurrentManagedThreadId, counter.Thread);
        early.Dispose();
    }

    [Fact]
    public void A_start_that_fails_on_the_early_thread_fails_the_hand_over()
    {
        using var early = new EarlyStart(() =>
        {
            Stage.Start(new Host(folder));
            throw new InvalidOperationException("The content folder is missing.");
        });
        // The error thrown on the early thread comes out of HandOver on this one, with its own
        // type and message.
        var failure = Assert.Throws<InvalidOperationException>(early.HandOver);
        Assert.Equal("The content folder is missing.", failure.Message);
    }

    sealed class Counter : Component
    {
        /// <summary>
        /// Written on one thread and read on another, hence volatile. The count is raised after
        /// Thread is set, so a reader who sees the new count sees the thread that goes with it.
        /// </summary>
        volatile int frames;

        public int Frames => frames;
        public int Thread { get; private set; }

        protected override void OnUpdate()
        {
            Thread = Environment.CurrentManagedThreadId;
            frames++;
        }
    }
}
