/*
 * Covers the types that hand values and events to subscribers: single values, plain channels,
 * keyed values, node-bound listeners and a completion counter. Most tests pass Hear as the
 * callback, push values, and compare the list heard with the exact expected sequence, so a
 * missing, extra or misplaced call fails. xUnit builds a new instance for each test, so the list
 * starts empty.
 */
namespace Cardvale.Client.Tests;

public class PubSubTests
{
    readonly List<object?> heard = [];

    [Fact]
    public void ASubscriberHearsTheValueAtOnceAndThenOnlyChanges()
    {
        // The first call comes from subscribing. Then 0, 5, 5 gives two calls, since the repeated
        // 5 is no change. NaN counts as equal to itself, and strings compare by content, but a
        // fresh copy of the reward with the same contents counts as a change.
        Assert.Equal(2, CallsFor(0L, 5, 5));
        Assert.Equal(1, CallsFor(float.NaN, float.NaN));
        Assert.Equal(1, CallsFor("aa", new string('a', 2)));
        Assert.Equal(2, CallsFor(null, null, "a"));
        var record = new ChestReward("chip", 1);
        Assert.Equal(2, CallsFor(record, record, record with { }));

        static int CallsFor<T>(T first, params T[] later)
        {
            var (value, calls) = (new PubSubValue<T>(first), 0);
            value.Subscribe(_ => calls++);
            Array.ForEach(later, value.SetValue);
            return calls;
        }
    }

    [Fact]
    public void APublicationRunsOverTheListAsItWasAndUnsubscribingRemovesOneEntry()
    {
        var channel = new BasePubSub<int>();
        channel.Subscribe(_ => channel.Unsubscribe(Hear));
        channel.Subscribe(Hear);
        channel.Subscribe(Hear);
        // Publishing 1 removes one Hear, yet both entries still run from the list as it was.
        // Publishing 2 removes the other, which still hears it; 3 reaches nobody.
        foreach (var value in (int[])[1, 2, 3])
            channel.Publish(value);
        Assert.Equal([1, 1, 2], heard);
    }

    [Fact]
    public void AKeyIsHeardOnlyOnceItHasAValueAndUntilCleared()
    {
        var map = new PubSubDictionary<uint, int>();
        map.Subscribe(7, Hear);
        // Zero is heard although it is the default, because the key had no value before; the
        // second zero is no change.
        map.SetValue(7, 0);
        map.SetValue(7, 0);
        map.SetValue(8, 1);
        map.Subscribe(8, Hear);
        map.Unsubscribe(8, Hear);
        map.SetValue(8, 2);
        map.Clear();
        map.SetValue(7, 3);
        Assert.Equal([0, 1], heard);
    }

    [Fact]
    public void ASubscriptionEndsWithItsOwnerEvenInTheMiddleOfAPublication()
    {
        using var driver = new Driver();
        var (value, node) = (new PubSubValue<int>(1), Node.Create("owner"));
        // This subscriber comes first, so on 3 the owner is destroyed before Hear's turn, and Hear
        // gets neither 3 nor 4.
        value.Subscribe(number =>
        {
            if (number == 3)
                node.DestroyImmediate();
        });
        value.Subscribe(node.Add<WarningObject>(), Hear);
        node.Add<OnDestroyEvent>().SubscribeDestroyEvent(() => heard.Add("gone"));
        foreach (var number in (int[])[2, 3, 4])
            value.SetValue(number);
        Assert.Equal([1, 2, "gone"], heard);
    }

    [Fact]
    public void AHiddenNodeMissesChangesAndCatchesUpWhenShown()
    {
        using var driver = new Driver();
        var (value, node) = (new PubSubValue<int>(1), Node.Create("owner"));
        value.SubscribeWhileActive(node, Hear);
        node.Active = false;
        value.SetValue(2);
        value.SetValue(3);
        // Only the latest value, 3, is delivered on showing; the 2 in between is lost.
        node.Active = true;
        Assert.Equal([1, 3], heard);
    }

    [Fact]
    public void AChannelTellsItsActiveListenersLastFirst()
    {
        using var driver = new Driver();
        var channel = new GameEvent();
        var nodes = Helper.FromTo(
            0,
            2,
            i => Node.Create("listener").Add(new GameEventListener(channel, () => Hear(i))).Node
        );
        channel.Raise();
        nodes[1].Active = false;
        channel.Raise();
        Assert.Equal([2, 1, 0, 2, 0], heard);
    }

    [Fact]
    public void ASharedNumberKeepsOneListenerForEachId()
    {
        var number = new VarUInt(4);
        number.AddListener(1, value => heard.Add($"old {value}"));
        // The same id replaces the earlier listener, and each one is told the current value as it
        // is added.
        number.AddListener(1, value => heard.Add($"new {value}"));
        number.SetValue(4);
        number.SetValue(5);
        number.DelListener(1);
        number.SetValue(6);
        Assert.Equal(["old 4", "new 4", "new 5"], heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ACounterFiresOnceAtItsTotal(int total)
    {
        var done = 0;
        var counter = new LoadedCounter((uint)total, () => Hear(done));
        // The callback reads done when it fires: a total of 0 fires in the constructor, while done
        // is still 0, and a total of 3 on the third acknowledgement. Later ones do nothing.
        for (done = 1; done < 6; done++)
            counter.acknowledgeComplete();
        Assert.Equal([total], heard);
    }

    void Hear(int value) => heard.Add(value);
}
