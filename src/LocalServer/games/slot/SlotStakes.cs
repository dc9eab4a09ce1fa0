using Cardvale.Protocol;

namespace Cardvale.LocalServer.Slot;

/// <summary>The machine's bet ranges: each is a row of bet levels, a bet per line each, with a jackpot of its own.</summary>
public static class SlotStakes
{
    /// <summary>The lobby's machines, in the order of their ranges.</summary>
    public static readonly uint[] Machines = [101, 102, 103];

    public static readonly ulong[][] Ranges =
    [
        [100, 200, 500, 1_000, 2_000, 5_000],
        [1_000, 2_000, 5_000, 10_000, 20_000, 50_000],
        [10_000, 20_000, 50_000, 100_000, 200_000, 500_000],
    ];

    /// <summary>A spin needs at least this many times its bet per line.</summary>
    public const uint MinChipMultiple = 1;

    /// <summary>The range of a lobby machine, or none for a machine that is not there.</summary>
    public static int? RangeOf(uint machine) => Array.IndexOf(Machines, machine) is >= 0 and var range ? range : null;

    /// <summary>The ranges as the bet-range panel lists them, each with the jackpot of its highest level.</summary>
    public static SlotChipOptionEntry[] Options(SlotJackpots jackpots) =>
        [
            .. Ranges.Select(
                (levels, range) => new SlotChipOptionEntry(levels[0], levels[^1], jackpots.Of(range, levels.Length - 1))
            ),
        ];

    /// <summary>
    /// The lobby's machines, each with its range's bets and the jackpot of its highest level, as the bet-range panel
    /// gives it: the figure that the machine shows at its top bet.
    /// </summary>
    public static SlotRoomData[] Rooms(SlotJackpots jackpots) =>
        [
            .. Machines.Select(
                (machine, range) =>
                    new SlotRoomData(
                        machine,
                        (uint)range + 1,
                        Ranges[range][0],
                        Ranges[range][^1],
                        jackpots.Of(range, Ranges[range].Length - 1)
                    )
            ),
        ];

    public static SlotPayout[] Payouts(int range, SlotJackpots jackpots) =>
        [.. Ranges[range].Select((bet, level) => new SlotPayout(bet, jackpots.Of(range, level)))];
}
