/*
 * Tests the queues that run visual steps one after another. A step is started by its queue and
 * holds it until its end event is invoked. Named steps append their name to started when they
 * start and never end by themselves, so a test ends them by hand and reads the order from the
 * string.
 */
namespace Cardvale.Client.Tests;

public class StepTests
{
    readonly AutoQueueAction queue = new();
    string started = "";

    [Fact]
    public void SequencesAndGroupsPlayInOrderInsideTheQueue()
    {
        var (a, b, c, d) = (Named("a"), Named("b"), Named("c"), Named("d"));
        queue.AddAction(new QueueVisualAction(a, new GroupVisualAction(b, c)));
        queue.AddAction(d);
        Assert.Equal("a", started);
        a.InvokeEndEvent();
        // Ending c twice must not stand in for b: the group finishes, and d starts, only when b
        // has ended too.
        c.InvokeEndEvent();
        c.InvokeEndEvent();
        Assert.Equal("abc", started);
        b.InvokeEndEvent();
        Assert.Equal("abcd", started);
    }

    [Fact]
    public void StepsWithNothingToDoNeverBlock()
    {
        // Each of these ends during its own start, so the queue is idle again without a frame
        // passing.
        queue.AddAction(new GroupVisualAction());
        queue.AddAction(new QueueVisualAction());
        queue.AddAction(new WaitAction(null));
        queue.AddAction(new WaitInteractAction(trigger => trigger()));
        Assert.True(queue.IsIdle);
    }

    [Fact]
    public void OnlyTheRunningStepsOwnEndMovesTheQueue()
    {
        var (old, a, early) = (Named("old "), Named("a"), new WaitCallbackAction());
        queue.AddAction(old);
        queue.ClearQueue();
        queue.AddAction(a);
        queue.AddAction(new GroupVisualAction(early));
        queue.AddAction(Named("b"));
        // The old step's late end must not finish a. The callback is activated before its group
        // starts, and that is remembered, so once a ends the group passes at once and b starts.
        old.InvokeEndEvent();
        early.Activate();
        Assert.Equal("old a", started);
        a.InvokeEndEvent();
        Assert.Equal("old ab", started);
    }

    [Fact]
    public void OfABurstOnlyTheLatestFollowsTheRunningStep()
    {
        var (holder, p) = (new AutoNextAction(), Named("p"));
        foreach (var step in new[] { p, Named("q"), Named("r") })
            holder.SetNextAction(step);
        // p starts at once and r replaces q as the waiting step. p's second end is stale: r is
        // running by then, so s must not start.
        p.InvokeEndEvent();
        holder.SetNextAction(Named("s"));
        p.InvokeEndEvent();
        Assert.Equal("pr", started);
    }

    [Fact]
    public void AWaitTakesItsTimeAndAnEffectEndsWithItsAnimation()
    {
        using var driver = new Driver();
        Game.Create();
        var (banner, shown) = (Node.Create("banner").Add<WarningObject>(), new WaitCallbackAction());
        banner.SetEndEvent(shown.Activate);
        queue.AddAction(new WaitAction(banner.DoEnd, 0.5f));
        queue.AddAction(shown);
        // The checks at 0.45 and 0.55 seconds lie on either side of the 0.5 second wait. The
        // second step ends only through the banner's end event.
        driver.Run(0.45);
        Assert.True(banner.IsAlive && !queue.IsIdle);
        driver.Run(0.1);
        Assert.True(!banner.IsAlive && queue.IsIdle);
    }

    Step Named(string name) => new(() => started += name);

    sealed class Step(Action start) : VisualActionBased
    {
        public override void Start() => start();
    }
}
