using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Cardvale.Engine;

/// <summary>
/// The stage's 2D physics: bodies that move by their velocity at each fixed step, box colliders at any rotation, the
/// start of a touch told to both colliders after the step, pairs that ignore each other, and the collider at a point.
/// It finds touches and never pushes: a collider moves only by its velocity or its node. Its units are the world's.
/// </summary>
public static class Physics2D
{
    static readonly List<(Collider2D Self, Collider2D Other, Vector2 Normal)> begun = [];
    static HashSet<long> touching = [];
    static HashSet<long> wasTouching = [];
    static int lastId;
    static int lastSweep;

    // The boxes by their left edges, and the pairs that a step found to meet.
    static int[] order = new int[128];
    static float[] lefts = new float[128];
    static readonly List<(int Self, int Other)> meetings = new(128);

    /// <summary>The colliders that take part now.</summary>
    internal static readonly List<Collider2D> Colliders = [];

    internal static int NextId() => ++lastId;

    /// <summary>Numbers each walk over the colliders, in which the nodes above them are found once.</summary>
    internal static int NextSweep() => ++lastSweep;

    /// <summary>
    /// Moves every body by its velocity, then tells the touches that began, in the order they were found. A touch
    /// that goes on is told no more; one that ends may begin again.
    /// </summary>
    internal static void Step(float seconds)
    {
        if (Colliders.Count == 0)
            return;
        var colliders = CollectionsMarshal.AsSpan(Colliders);
        var sweep = NextSweep();
        foreach (var collider in colliders)
            collider.BeforeStep(sweep, stepping: true);
        foreach (var collider in colliders)
            if (collider.Moves)
                collider.Move(seconds);
        (touching, wasTouching) = (wasTouching, touching);
        touching.Clear();
        // A touch needs one collider that moves; boxes that only follow their nodes never meet each other.
        foreach (var collider in colliders)
            collider.ComputeBounds();
        FindMeetings(colliders);
        foreach (var (self, other) in meetings)
            Touch(colliders[self], colliders[other]);
        // What listeners do to colliders waits until every touch of the step is known.
        for (var i = 0; i < begun.Count; i++)
        {
            var (self, other, normal) = begun[i];
            if (self.IsRunning && other.IsRunning && !IsIgnored(self, other))
                self.Begin(other, normal);
        }
        begun.Clear();
    }

    /// <summary>The collider whose box holds a world point, or none; the latest made wins a tie.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        Sync();
        var at = new AetherVector(point.X, point.Y);
        Collider2D? hit = null;
        for (var i = 0; i < Colliders.Count; i++)
            if (
                Colliders[i].Shape.TestPoint(ref Colliders[i].Transform, ref at)
                && (hit is null || Colliders[i].Id > hit.Id)
            )
                hit = Colliders[i];
        return hit;
    }

    /// <summary>From now on the two colliders pass through each other unseen, until the pair is forgiven.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        if (ignore == IsIgnored(a, b))
            return;
        if (ignore)
        {
            a.Ignoring.Add(b);
            b.Ignoring.Add(a);
        }
        else
        {
            a.Ignoring.Remove(b);
            b.Ignoring.Remove(a);
        }
    }

    public static bool IsIgnored(Collider2D a, Collider2D b) => a.Ignoring.Count > 0 && a.Ignoring.Contains(b);

    /// <summary>Forgets every pair that the collider ignores, as for an object taken from a pool.</summary>
    public static void ForgetIgnored(Collider2D collider)
    {
        foreach (var other in collider.Ignoring)
            other.Ignoring.Remove(collider);
        collider.Ignoring.Clear();
    }

    internal static void Reset()
    {
        begun.Clear();
        touching.Clear();
        wasTouching.Clear();
        Colliders.Clear();
    }

    static void Sync()
    {
        var sweep = NextSweep();
        for (var i = 0; i < Colliders.Count; i++)
            Colliders[i].BeforeStep(sweep);
    }

    static void Touch(Collider2D self, Collider2D other)
    {
        var pair = Pair(self.Id, other.Id);
        if (touching.Contains(pair) || IsIgnored(self, other) || Meet(self, other) is not { } normal)
            return;
        touching.Add(pair);
        if (!wasTouching.Contains(pair))
        {
            // The normal points from the one that moves to the other; each side hears the one that points at itself.
            begun.Add((self, other, -normal));
            begun.Add((other, self, normal));
        }
    }

    static Vector2? Meet(Collider2D a, Collider2D b)
    {
        var manifold = new Manifold();
        Collision.CollidePolygons(ref manifold, a.Shape, ref a.Transform, b.Shape, ref b.Transform);
        if (manifold.PointCount == 0)
            return null;
        ContactSolver.WorldManifold.Initialize(
            ref manifold,
            ref a.Transform,
            a.Shape.Radius,
            ref b.Transform,
            b.Shape.Radius,
            out var normal,
            out _
        );
        return new(normal.X, normal.Y);
    }

    /// <summary>
    /// Lists the pairs whose bounds meet and of which one moves, each once, as the moving one and the other, in the
    /// order in which a search of every moving box against all the others would meet them. A sweep along the boxes'
    /// left edges looks only at boxes that overlap across.
    /// </summary>
    static void FindMeetings(ReadOnlySpan<Collider2D> colliders)
    {
        var count = colliders.Length;
        if (order.Length < count)
            (order, lefts) = (new int[count * 2], new float[count * 2]);
        for (var i = 0; i < count; i++)
            (order[i], lefts[i]) = (i, colliders[i].Bounds.LowerBound.X);
        Array.Sort(lefts, order, 0, count);
        meetings.Clear();
        for (var a = 0; a < count; a++)
        {
            ref readonly var bounds = ref colliders[order[a]].Bounds;
            for (var b = a + 1; b < count && lefts[b] <= bounds.UpperBound.X; b++)
            {
                ref readonly var other = ref colliders[order[b]].Bounds;
                if (other.LowerBound.Y > bounds.UpperBound.Y || bounds.LowerBound.Y > other.UpperBound.Y)
                    continue;
                var (first, second) = (Math.Min(order[a], order[b]), Math.Max(order[a], order[b]));
                if (colliders[first].Moves)
                    meetings.Add((first, second));
                else if (colliders[second].Moves)
                    meetings.Add((second, first));
            }
        }
        meetings.Sort();
    }

    static long Pair(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
