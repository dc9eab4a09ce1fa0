using Cardvale.Protocol;

namespace Cardvale.LocalServer.Slot;

/// <summary>What one spin shows and wins, apart from anybody's chips.</summary>
public sealed record SlotOutcome(
    uint[][] Stops,
    SlotRewardResult[] Rewards,
    uint FreeSpinsWon,
    bool JackpotWon,
    uint[][] Highlights
)
{
    public ulong Chips => Rewards.Aggregate(0UL, (sum, reward) => sum + reward.reward_chip);
}

/// <summary>The reward animations, by the number that the client knows them by.</summary>
public enum SlotAnimation : uint
{
    None = 0,
    Jackpot = 1,
    MegaWin = 2,
    BigWin = 3,
    BonusWin = 4,
    BigChip = 5,
    Chip = 6,
    BonusSpin = 7,
}

/// <summary>Draws the stops of a spin and pays its lines.</summary>
public static class SlotRules
{
    /// <summary>Cumulative weights, by reel, so that a draw is one number and a search.</summary>
    static readonly uint[][] Cumulative =
    [
        .. SlotPayTable.Weights.Select(weights =>
        {
            var (sum, cumulative) = (0u, new uint[weights.Length]);
            for (var face = 0; face < weights.Length; face++)
                cumulative[face] = sum += weights[face];
            return cumulative;
        }),
    ];

    /// <summary>Every row of every reel, each drawn from the reel's weights.</summary>
    public static uint[][] Draw(Random random)
    {
        var stops = new uint[SlotPayTable.Reels][];
        for (var reel = 0; reel < stops.Length; reel++)
        {
            stops[reel] = new uint[SlotPayTable.Rows];
            var cumulative = Cumulative[reel];
            for (var row = 0; row < SlotPayTable.Rows; row++)
            {
                var roll = (uint)random.Next((int)cumulative[^1]);
                var face = 0;
                while (cumulative[face] <= roll)
                    face++;
                stops[reel][row] = (uint)face;
            }
        }
        return stops;
    }

    /// <summary>Whether a face may stop on a reel: only faces with a weight are on its strip.</summary>
    public static bool IsOnReel(int reel, uint face) =>
        face < SlotPayTable.Weights[reel].Length && SlotPayTable.Weights[reel][face] > 0;

    /// <summary>
    /// Pays the first <paramref name="lines"/> pay lines at <paramref name="bet"/> a line. The jackpot line pays
    /// <paramref name="jackpot"/>; <paramref name="totalBet"/> sizes the animations.
    /// </summary>
    public static SlotOutcome Pay(uint[][] stops, int lines, ulong bet, ulong jackpot, bool free)
    {
        var rewards = new List<SlotRewardResult>();
        var (freeSpins, jackpotWon) = (0u, false);
        var highlights = stops.Select(reel => new uint[reel.Length]).ToArray();
        Span<uint> faces = stackalloc uint[SlotPayTable.Reels];
        var totalBet = bet * (ulong)lines;
        for (var line = 0; line < lines; line++)
        {
            var rows = SlotPayTable.Lines[line];
            for (var reel = 0; reel < faces.Length; reel++)
                faces[reel] = stops[reel][rows[reel]];
            MarkNearJackpot(faces, rows, highlights);
            if (SlotPayTable.Match(faces) is not { } entry)
                continue;
            if (entry.reward_type != 0)
            {
                var spins = entry.count / 100;
                freeSpins += spins;
                rewards.Add(new((uint)line, 0, spins, (uint)SlotAnimation.BonusSpin));
            }
            else if (SlotPayTable.IsJackpot(entry))
            {
                jackpotWon = true;
                rewards.Add(new((uint)line, jackpot, 0, (uint)SlotAnimation.Jackpot));
            }
            else
            {
                var chips = bet * entry.count / 100;
                rewards.Add(new((uint)line, chips, 0, (uint)Animation(chips, totalBet, free)));
            }
        }
        return new(stops, [.. rewards], freeSpins, jackpotWon, highlights);
    }

    static SlotAnimation Animation(ulong chips, ulong totalBet, bool free) =>
        chips >= 50 * totalBet ? SlotAnimation.MegaWin
        : chips >= 20 * totalBet ? SlotAnimation.BigWin
        : chips >= 10 * totalBet ? SlotAnimation.BigChip
        : free && chips >= 5 * totalBet ? SlotAnimation.BonusWin
        : SlotAnimation.Chip;

    // Four lanterns from the left of a line: the client lets the last reel spin longer, and lights them.
    static void MarkNearJackpot(ReadOnlySpan<uint> faces, uint[] rows, uint[][] highlights)
    {
        for (var reel = 0; reel < faces.Length - 1; reel++)
        {
            if (faces[reel] != SlotPayTable.Jackpot)
                return;
        }
        for (var reel = 0; reel < faces.Length - 1; reel++)
            highlights[reel][rows[reel]] = 1;
    }
}
