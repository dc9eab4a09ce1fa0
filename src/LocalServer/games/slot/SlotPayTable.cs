using Cardvale.Protocol;

namespace Cardvale.LocalServer.Slot;

/// <summary>
/// The lantern-festival machine: five reels of three rows, nine pay lines, and what each run of faces from the left
/// pays. Every cell is drawn from its reel's weights on its own, so every pay line returns the same on average.
/// </summary>
public static class SlotPayTable
{
    public const int Reels = 5;
    public const int Rows = 3;

    /// <summary>The marker in a pay-table row for a reel that breaks the run: any face but the first reel's.</summary>
    public const uint NotFirst = 254;

    /// <summary>The golden lantern: five of them on a line win the jackpot.</summary>
    public const uint Jackpot = 0;

    /// <summary>The koi: a run of them wins free spins.</summary>
    public const uint Koi = 1;

    /// <summary>What the jackpot of a bet level starts at, in bets per line.</summary>
    public const uint JackpotSeed = 2_000;

    /// <summary>The share of every paid spin that goes to the jackpot of its level, in parts per ten thousand.</summary>
    public const long JackpotShare = 50;

    /// <summary>By reel, the weight of each face: the lantern, the koi, the lotus, the fan, the coin, the envelope, the kite.</summary>
    public static readonly uint[][] Weights =
    [
        .. Enumerable.Range(0, Reels).Select(_ => new uint[] { 2, 5, 5, 8, 12, 17, 22 }),
    ];

    /// <summary>By pay line, the row crossed on each reel; the middle line is first.</summary>
    public static readonly uint[][] Lines =
    [
        [1, 1, 1, 1, 1],
        [0, 0, 0, 0, 0],
        [2, 2, 2, 2, 2],
        [0, 1, 2, 1, 0],
        [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2],
        [2, 2, 1, 0, 0],
        [1, 0, 0, 0, 1],
        [1, 2, 2, 2, 1],
    ];

    /// <summary>By face, the hundredths that a run of each length pays: bets per line, or free spins for the koi.</summary>
    static readonly (uint Face, int Run, uint Count)[] Runs =
    [
        (Jackpot, 3, 10_000),
        (Jackpot, 4, 50_000),
        (Jackpot, 5, JackpotSeed * 100),
        (Koi, 3, 500),
        (Koi, 4, 1_000),
        (Koi, 5, 2_000),
        (2, 3, 5_000),
        (2, 4, 20_000),
        (2, 5, 80_000),
        (3, 3, 2_500),
        (3, 4, 10_000),
        (3, 5, 40_000),
        (4, 3, 1_600),
        (4, 4, 5_000),
        (4, 5, 20_000),
        (5, 2, 200),
        (5, 3, 800),
        (5, 4, 2_500),
        (5, 5, 10_000),
        (6, 2, 125),
        (6, 3, 500),
        (6, 4, 1_600),
        (6, 5, 5_000),
    ];

    /// <summary>The pay table as the client shows it: a row per run, the reels after it marked.</summary>
    public static readonly SlotRewardEntryV2[] Entries =
    [
        .. Runs.Select(run => new SlotRewardEntryV2(
            [.. Enumerable.Range(0, Reels).Select(reel => reel < run.Run ? run.Face : NotFirst)],
            run.Face == Koi ? 1u : 0,
            run.Count
        )),
    ];

    /// <summary>The row of the pay table that a line's faces win, if any: the longest run of its first face.</summary>
    public static SlotRewardEntryV2? Match(ReadOnlySpan<uint> faces)
    {
        var run = 1;
        while (run < faces.Length && faces[run] == faces[0])
            run++;
        foreach (var entry in Entries)
        {
            if (entry.reels[0] == faces[0] && RunOf(entry) == run)
                return entry;
        }
        return null;
    }

    /// <summary>How many reels from the left a pay-table row asks to show its first face.</summary>
    public static int RunOf(SlotRewardEntryV2 entry) =>
        Array.IndexOf(entry.reels, NotFirst) is >= 0 and var at ? at : entry.reels.Length;

    public static bool IsJackpot(SlotRewardEntryV2 entry) => entry.reels[0] == Jackpot && RunOf(entry) == Reels;
}
