namespace Cardvale.LocalServer.Slot;

/// <summary>The jackpot of every bet level, shared by everybody who plays it. It is kept while the service runs.</summary>
public sealed class SlotJackpots
{
    private readonly Dictionary<(int Range, int Level), ulong> _pools = [];

    /// <summary>The seed of the level and what its bets have added since it was last won.</summary>
    public ulong Of(int range, int level) =>
        SlotStakes.Ranges[range][level] * SlotPayTable.JackpotSeed + _pools.GetValueOrDefault((range, level));

    /// <summary>What the level's jackpot has grown by, all of which a win pays out.</summary>
    public ulong Pool(int range, int level) => _pools.GetValueOrDefault((range, level));

    public void Grow(int range, int level, ulong paid) =>
        _pools[(range, level)] = Pool(range, level) + paid * SlotPayTable.JackpotShare / 10_000;

    public void Win(int range, int level) => _pools.Remove((range, level));
}
