/*
 * Tests two ways of reusing things: a pool of nodes and a cache of keyed values with lifetimes.
 * The cache is driven through a small subclass that counts requests and lets a test deliver an
 * answer by hand, while Driver.Run moves the clock past the lifetimes.
 */
namespace Cardvale.Client.Tests;

public class ReuseTests : GameTest
{
    [Fact]
    public void ThePoolHandsBackStoredEntriesInOrderAndLeavesWithItsNode()
    {
        var pool = Node.Create("pool").Add(new ObjPool(new Template("Row", () => new Node())));
        var list = Node.Create("list");
        // Asking twice gives the same node, because an entry stays available until it is moved to
        // another parent. SetParent(list) below is therefore what takes a row out.
        Assert.Same(pool.GetObject("Row"), Game.ObjPool!.GetObject("Row"));
        var rows = Helper.FromTo(1, 3, _ => pool.GetObject("Row")!.SetParent(list));
        Array.ForEach(rows, row => pool.StoreObject(row, "Row"));
        Assert.DoesNotContain(rows, row => row.ActiveInHierarchy);
        Assert.Equal(rows[..2], Helper.FromTo(1, 2, _ => pool.GetObject("Row")!.SetParent(list)));

        pool.StoreObject(rows[0], "Other");
        Assert.Equal(["Other not set in Pool", "Other not available in this pool"], LogLines.TakeLast(2));
        pool.ClearPool();
        Driver.Tick();
        // The first two rows were taken out again, so clearing destroys just the third, which was
        // still stored.
        Assert.Equal([true, true, false], rows.Select(row => row.IsAlive));
        pool.Node.DestroyImmediate();
        Assert.Null(Game.ObjPool);
    }

    [Fact]
    public void AStaleValueIsShownWhileItIsAskedForAgain()
    {
        var cache = new Cache(whole: 0, each: 60);
        Assert.Equal((null, 1), (cache.GetData(1), cache.Requests));
        cache.Arrive(1, "a");
        Driver.Run(59);
        Assert.Equal(("a", 1), (cache.GetData(1), cache.Requests));
        // At 61 seconds the value is past its 60: it is still returned, but a second request goes
        // out.
        Driver.Run(2);
        Assert.Equal(("a", 2), (cache.GetData(1), cache.Requests));
        // With a whole lifetime of 0 there is no overall expiry to ask about, and asking throws.
        Assert.Throws<ArgumentException>(() => cache.HasDataExpired());
    }

    [Fact]
    public void AnArrivalAfterTheWholeLifetimeDropsTheOtherKeys()
    {
        var (cache, refreshed) = (new Cache(whole: 10, each: 0), new List<int>());
        cache.SetDataRefreshCb(refreshed.Add);
        cache.Arrive(1, "a");
        Driver.Run(11);
        // Key 2 arrives 11 seconds after key 1, past the whole lifetime of 10, so key 1 is dropped
        // and the lifetime starts anew; 9 seconds later it has not expired.
        cache.Arrive(2, "b");
        Driver.Run(9);
        Assert.Equal((null, "b", false), (cache.GetData(1), cache.GetData(2), cache.HasDataExpired()));
        Assert.Equal([1, 2], refreshed);
    }

    sealed class Cache(float whole, float each) : KeyedDataCache<int, string>
    {
        public int Requests { get; private set; }
        protected override float DATA_EXP_T => whole;
        protected override float KEY_EXP_T => each;

        public void Arrive(int key, string value) => OnDataArrived(key, value);

        protected override void OnRequestData() => Requests++;

        protected override void OnSetup() { }

        protected override void OnCleanup() { }
    }
}
