using Cardvale.Protocol;

namespace Cardvale.LocalServer.Fish;

/// <summary>
/// The fish of one round of a fish room: the schedule of groups on the round's clock, which fish swim when, and which
/// are caught. Only the server knows what each kind pays and how hard it is to catch.
/// </summary>
public sealed class FishSea
{
    /// <summary>The groups a schedule names: the kind of fish and how many swim together.</summary>
    public static readonly (int Kind, int Count)[] Groups = [(0, 3), (0, 12), (1, 1), (2, 1), (3, 1), (4, 1)];

    /// <summary>What a caught fish of each kind pays, in bets: small fish, turtle, blue, purple, red.</summary>
    public static readonly uint[] Pays = [2, 5, 10, 20, 40];

    /// <summary>The share of the bets that the sea gives back on average, also for bullets that meet a caught fish.</summary>
    public const double Return = 0.965;

    /// <summary>The room's first fish ids are u16: a round ends before they would wrap.</summary>
    public const uint LastId = ushort.MaxValue;

    public const int MostPatterns = 8;

    /// <summary>The longest path that the schedule gives a group, in ms; a developer's may be no longer.</summary>
    public const uint LongestSwim = 120_000;

    /// <summary>How far round the time of the schedule a hit still counts, for the report's journey.</summary>
    const int Leeway = 1500;

    // By default: small fish in lines and crosses, then the single fish, the rarer the dearer.
    static readonly int[] DefaultWeights = [30, 8, 22, 18, 13, 9];

    readonly List<FishListEntry> schedule = [];
    readonly Dictionary<uint, Swimmer> swimmers = [];
    readonly HashSet<uint> caught = [];
    readonly Random random;
    int firstLive;
    int[] weights = DefaultWeights;

    public FishSea(Random random, uint firstId = 1) => (this.random, FirstId, NextId) = (random, firstId, firstId);

    public uint FirstId { get; private set; }
    public uint NextId { get; private set; }

    /// <summary>Where the schedule has been made up to, in ms of the round.</summary>
    public uint PlannedUntil { get; private set; }

    public IReadOnlyList<FishListEntry> Schedule => schedule;
    public IReadOnlyCollection<uint> Caught => caught;

    /// <summary>Whether the ids are spent: the room should start a new round.</summary>
    public bool IsFull => NextId + Groups[1].Count > LastId;

    /// <summary>Draws the spawner's groups with these weights, by group; null goes back to the usual mix.</summary>
    public void UseWeights(int[]? byGroup) =>
        weights = byGroup is { Length: 6 } given && given.Sum() > 0 ? given : DefaultWeights;

    /// <summary>Plans groups up to a time of the round, each a little after the last, in ascending spawn time.</summary>
    public List<FishListEntry> PlanUntil(uint until)
    {
        var made = new List<FishListEntry>();
        while (PlannedUntil < until && !IsFull)
        {
            PlannedUntil += (uint)random.Next(500, 1300);
            var group = Draw();
            var pattern = random.Next(MostPatterns);
            var (x, y) = Offsets(pattern);
            made.Add(Add(PlannedUntil, (uint)random.Next(9000, 16000), group, pattern, x, y));
        }
        return made;
    }

    /// <summary>Puts one group in the schedule at a time of the round, which must not be before the last planned.</summary>
    public FishListEntry Add(uint spawn, uint swim, int group, int pattern, int x, int y)
    {
        var entry = new FishListEntry
        {
            index = NextId,
            spawn_t = spawn,
            swim_t = swim,
            group = (uint)group,
            pattern = (uint)pattern,
            x_offset = x,
            y_offset = y,
        };
        var kind = Groups[group].Kind;
        for (var i = 0; i < Groups[group].Count; i++)
            swimmers[NextId++] = new(kind, spawn, spawn + swim);
        PlannedUntil = Math.Max(PlannedUntil, spawn);
        schedule.Add(entry);
        return entry;
    }

    /// <summary>The entries whose paths are not over at a time, for somebody who comes in then.</summary>
    public FishListEntry[] Ahead(uint now) => [.. schedule.Where(entry => entry.spawn_t + entry.swim_t >= now)];

    /// <summary>Whether a fish can be hit at a time of the round: it is known, not caught, and on its path.</summary>
    public bool IsSwimming(uint id, uint now) =>
        swimmers.TryGetValue(id, out var fish)
        && !caught.Contains(id)
        && now + Leeway >= fish.From
        && now <= fish.Until + Leeway;

    /// <summary>Fills the list with the fish that swim at a time of the round, which never goes back.</summary>
    public void SwimmingAt(uint now, List<uint> found)
    {
        found.Clear();
        // Paths last at most this long, so groups that began earlier are over.
        while (firstLive < schedule.Count && schedule[firstLive].spawn_t + LongestSwim + Leeway < now)
            firstLive++;
        for (var i = firstLive; i < schedule.Count && schedule[i].spawn_t <= now; i++)
        {
            var entry = schedule[i];
            for (var id = entry.index; id < entry.index + Groups[entry.group].Count; id++)
                if (now <= entry.spawn_t + entry.swim_t && !caught.Contains(id))
                    found.Add(id);
        }
    }

    /// <summary>
    /// Judges a bullet that met a fish: its reward in chips when the fish is caught, which takes it out of the sea, or
    /// 0. A fish that pays n bets is caught once in n / <see cref="Return"/> tries on average.
    /// </summary>
    public long Judge(uint id, uint now, long bet)
    {
        if (!IsSwimming(id, now))
            return 0;
        var kind = swimmers[id].Kind;
        var pays = Pays[kind];
        var chance = kind < chances.Length && chances[kind] is { } set ? set : Return / pays;
        if (random.NextDouble() >= chance)
            return 0;
        caught.Add(id);
        return bet * pays;
    }

    /// <summary>A GM's chance of a kill for some kinds of fish; the others keep the sea's own.</summary>
    public void UseChances(double?[]? kills) => chances = kills ?? [];

    double?[] chances = [];

    int Draw()
    {
        var pick = random.Next(weights.Sum());
        for (var group = 0; group < weights.Length; group++)
            if ((pick -= weights[group]) < 0)
                return group;
        return 0;
    }

    // Up-and-down paths move along the x references, side paths along the y ones, diagonals along none.
    (int X, int Y) Offsets(int pattern) =>
        pattern switch
        {
            0 or 1 => (random.Next(-4, 5), 0),
            2 or 3 => (0, random.Next(-2, 3)),
            _ => (0, 0),
        };

    readonly record struct Swimmer(int Kind, uint From, uint Until);
}
