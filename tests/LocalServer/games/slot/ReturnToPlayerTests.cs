using Cardvale.LocalServer.Slot;

namespace Cardvale.LocalServer.Tests.Slot;

/// <summary>What the machine gives back of what is bet: worked out from its weights and pay table, and played.</summary>
public sealed class ReturnToPlayerTests
{
    /// <summary>
    /// Every cell is drawn on its own, so each line returns the same: a run of exactly k faces f from the left has the
    /// chance of f on the first k reels and anything else on the next. Free spins play the lines of the spin that
    /// won them, so with n of them won a spin on average, a paid spin returns its jackpot share and w / (1 - n).
    /// </summary>
    static double Exact(int lines)
    {
        var (chips, freeSpins) = (0.0, 0.0);
        foreach (var entry in SlotPayTable.Entries)
        {
            var (face, run) = (entry.reels[0], SlotPayTable.RunOf(entry));
            var chance = 1.0;
            for (var reel = 0; reel < SlotPayTable.Reels; reel++)
            {
                var weights = SlotPayTable.Weights[reel];
                var share = (double)weights[face] / weights.Sum(weight => (double)weight);
                chance *=
                    reel < run ? share
                    : reel == run ? 1 - share
                    : 1;
            }
            if (entry.reward_type == 0)
                chips += chance * entry.count / 100;
            else
                freeSpins += chance * entry.count / 100;
        }
        return SlotPayTable.JackpotShare / 10_000.0 + chips / (1 - lines * freeSpins);
    }

    [Fact]
    public void EveryLineCountReturnsBetweenNinetyFiveAndNinetySevenPercent()
    {
        for (var lines = 1; lines <= SlotPayTable.Lines.Length; lines++)
            Assert.InRange(Exact(lines), 0.95, 0.97);
    }

    static bool Long => Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    [Theory]
    [InlineData(9)]
    [InlineData(5)]
    public void PlayedSpinsReturnWhatTheTableSays(int lines)
    {
        var (spins, tolerance) = Long ? (1_000_000, 0.005) : (100_000, 0.02);
        var random = new Random(lines);
        var jackpots = new SlotJackpots();
        var bet = SlotStakes.Ranges[0][0];
        var (paid, won, freeLeft) = (0UL, 0UL, 0u);
        for (var spin = 0; spin < spins || freeLeft > 0; )
        {
            var free = freeLeft > 0;
            if (free)
                freeLeft--;
            else
            {
                spin++;
                paid += bet * (ulong)lines;
                jackpots.Grow(0, 0, bet * (ulong)lines);
            }
            var outcome = SlotRules.Pay(SlotRules.Draw(random), lines, bet, jackpots.Of(0, 0), free);
            if (outcome.JackpotWon)
                jackpots.Win(0, 0);
            won += outcome.Chips;
            freeLeft += outcome.FreeSpinsWon;
        }
        // What the jackpot has grown by is the players' too, paid to whoever wins it next.
        var played = (double)(won + jackpots.Pool(0, 0)) / paid;
        Assert.InRange(played, Exact(lines) - tolerance, Exact(lines) + tolerance);
    }
}
