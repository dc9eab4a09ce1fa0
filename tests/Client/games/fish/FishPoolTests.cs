/*
 * Builds a small sea with an ObjectPooler, takes objects and fish bodies from it and gives them
 * back, checking which node comes next and in what state. xUnit makes a new instance for each
 * test, so the constructor gives each one fresh pools. The tests call the pooler's static methods,
 * which serve from the pools that Build fills, so Build has to run first. Objects go round in a
 * ring, while bodies change places as they are parked and taken.
 */
namespace Cardvale.Client.Tests;

/// <summary>The sea's pools: rings of objects, fish bodies parked and handed out again, and the faults mended there.</summary>
public sealed class FishPoolTests : GameTest
{
    readonly ObjectPooler pooler;

    public FishPoolTests()
    {
        var sea = Kit.Box("Sea", Kit.Box("FishPool"), Kit.Box("ObjectPool"))
            .With(new Canvas { Mode = RenderMode.World });
        sea.Scale = new(Screen.WorldPerUnit);
        pooler = sea["ObjectPool"].Add<ObjectPooler>();
        (pooler._ObjectPoolParent, pooler._FishPoolParent) = (sea["ObjectPool"], sea["FishPool"]);
        pooler._ObjectPools = [.. FishPoolsOf(3)];
        // Sixty bodies leave some free even when a test holds 51 at once.
        pooler._FishPools = [new(FishGame.TypeOfFish.RED_FISH, () => Body(), 60)];
        sea.SetParent(null);
        pooler.Build();
        Run(0.1);
    }

    static IEnumerable<ObjectPooler.ObjectPool> FishPoolsOf(int size)
    {
        yield return new("Bullet", () => Bullet(), size);
        yield return new("Hit", () => new Node("Hit"), size);
    }

    static Node Bullet()
    {
        var bullet = new Node("Bullet") { Size = new(10, 20) };
        bullet.Add<Rigidbody2D>();
        bullet.Add<Collider2D>();
        bullet.Add<BulletScript>();
        return bullet;
    }

    static Node Body()
    {
        var body = new Node("Fish") { Size = new(50, 30), Tag = FishBody.TAG };
        body.Add<Collider2D>();
        body.Add<FishBody>()._Type = FishGame.TypeOfFish.RED_FISH;
        return body;
    }

    [Fact]
    public void A_ring_of_three_hands_out_its_first_object_again_on_the_fourth_call_even_in_use()
    {
        // Three calls take the ring's three bullets, and the fourth comes back to the first,
        // though nothing returned it.
        var handed = Enumerable
            .Range(0, 4)
            .Select(_ => ObjectPooler.SpawnObjectFromPool("Bullet", Vector2.Zero, 0))
            .ToArray();
        Assert.Same(handed[0], handed[3]);
        Assert.Null(ObjectPooler.SpawnObjectFromPool("Nothing", Vector2.Zero, 0));
    }

    [Fact]
    public void A_returned_body_is_parked_handed_out_first_and_stands_in_its_pool_once()
    {
        var first = ObjectPooler.SpawnFishFromPool(1, FishGame.TypeOfFish.RED_FISH, null)!;
        first.Get<FishBody>()!.ReturnToFishPool();
        Assert.Equal(ObjectPooler.PARKING, first.WorldPosition);
        Assert.True(first.Active);

        var again = ObjectPooler.SpawnFishFromPool(2, FishGame.TypeOfFish.RED_FISH, null);
        Assert.Same(first, again);
        var pool = ObjectPooler._FishPoolDictionary[FishGame.TypeOfFish.RED_FISH];
        Assert.Equal(pool.Count, pool.Distinct().Count());
        // Taking a body moves it to the end of the list, so the one just handed out stands last.
        // The distinct count above would fall short if its old place were kept as well.
        Assert.Same(first, pool[^1]);
        // A body that swims is never handed out while a free one waits.
        var other = ObjectPooler.SpawnFishFromPool(3, FishGame.TypeOfFish.RED_FISH, null);
        Assert.NotSame(first, other);
    }

    [Fact]
    public void The_fifty_first_parked_body_puts_the_oldest_parked_one_away()
    {
        var bodies = Enumerable
            .Range(0, 51)
            .Select(i => ObjectPooler.SpawnFishFromPool((uint)i, FishGame.TypeOfFish.RED_FISH, null)!)
            .ToArray();
        // Bodies are parked in the order 0 to 50. Fifty may stay active while parked, so the
        // fifty-first, bodies[50], switches off bodies[0] and leaves bodies[1] on.
        foreach (var body in bodies)
            body.Get<FishBody>()!.ReturnToFishPool();
        Assert.False(bodies[0].Active);
        Assert.True(bodies[1].Active && bodies[50].Active);
    }

    [Fact]
    public void The_last_bullet_never_puts_the_pools_away_and_a_bullet_taken_again_forgets_the_fish_it_ignored()
    {
        var bullet = ObjectPooler.SpawnObjectFromPool("Bullet", Vector2.Zero, 0)!;
        var fish = ObjectPooler.SpawnFishFromPool(9, FishGame.TypeOfFish.RED_FISH, null)!;
        Physics2D.IgnoreCollision(bullet.Get<Collider2D>()!, fish.Get<Collider2D>()!);
        // ToArray fixes the list before the loop, since DestroyBullet may change the Active flags
        // that the query reads as it goes.
        foreach (
            var node in pooler
                ._ObjectPoolParent.Children.Where(node => node.Active && node.Get<BulletScript>() is not null)
                .ToArray()
        )
            node.Get<BulletScript>()!.DestroyBullet(Vector2.Zero);
        Assert.True(pooler._ObjectPoolParent.ActiveInHierarchy);
        Assert.True(ObjectPooler.SpawnObjectFromPool("Hit", Vector2.Zero, 0)!.ActiveInHierarchy);

        // Three takes go once round the ring, so bullet is among them wherever the ring stands,
        // and taking it must clear its ignored pair.
        for (var i = 0; i < 3; i++)
            ObjectPooler.SpawnObjectFromPool("Bullet", Vector2.Zero, 0);
        Assert.False(Physics2D.IsIgnored(bullet.Get<Collider2D>()!, fish.Get<Collider2D>()!));
    }

    [Fact]
    public void Handing_bullets_out_and_back_allocates_nothing()
    {
        // The first rounds fill the frame's lists to what they need; the last may take nothing more.
        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            Run(0.05);
            // Read after Run, so what the frame itself allocates stays out of the count and only
            // the hundred take-and-return pairs are measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                ObjectPooler.ReturnToPool(
                    ObjectPooler.SpawnObjectFromPool("Bullet", new(0, 1), 30)!,
                    PoolType.OBJECT_POOL,
                    null
                );
            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated[^1]);
    }
}
