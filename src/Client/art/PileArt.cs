/*
 * Registers heaps of chips, coins, gems and tickets, along with the poker table's chips and
 * markers. Pile puts a glow behind each heap and sparkles before it, while Stacks, Gems and
 * Tickets arrange the pieces for a given count. The tables stacks and gems are read from the
 * start, so a larger heap keeps the places of the smaller one and adds to them. Chip paints go by
 * the same index as stacks, so both need an entry for each of the six sizes.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>Heaps of a currency that grow with the amount, and the chips of the poker table.</summary>
static class PileArt
{
    static readonly string[] chipPaints = ["ruby", "sky", "jade", "plum", "ember", "onyx"];

    // In the order in which they join a growing pile.
    static readonly (int X, int Y, int Height)[] stacks =
    [
        (-14, 30, 3),
        (-54, 38, 1),
        (32, 18, 4),
        (-46, 8, 4),
        (66, 32, 2),
        (-2, 0, 6),
    ];

    static readonly (int X, int Y, int Turn)[] gems =
    [
        (0, 18, 0),
        (-50, 28, -22),
        (50, 28, 22),
        (-30, -14, -14),
        (32, -16, 16),
        (0, -38, 0),
    ];

    [Family]
    static void Register()
    {
        // The tier is only part of the name; the heap is drawn from size. Size 3 gives chip_t10,
        // gold_3 and the alias chips_3, while the table's chips count from 0 and so get number 2.
        int[] chipTiers = [1, 4, 10, 20, 50, 60];
        foreach (var size in Enumerable.Range(1, 6))
        {
            Pile($"chip_t{chipTiers[size - 1]}", () => Stacks("chip", size));
            Pile($"gold_{size}", () => Stacks("coin", size));
            Sprites.Alias($"DailyLogin/chips_{size}", $"ItemImage/chip_t{chipTiers[size - 1]}");
            var paint = chipPaints[size - 1];
            Centred($"PokerChip/{size - 1}", 64, 64, () => Use("chip", paint, 0, -1.5f, 0.6f));
            Centred($"PokerChip/stack_{size - 1}", 64, 80, () => Put(Stack("chip", paint, 6), 0, 16, 0.62f));
        }
        // The first number is the name and the second the count of gems: diamond_2 shows three.
        foreach (var (name, count) in ((int, int)[])[(1, 1), (2, 3), (3, 5), (6, 6)])
            Pile($"diamond_{name}", () => Gems(count));
        foreach (var size in Enumerable.Range(1, 3))
            Pile($"ticket_{size}", () => Tickets(size * 2 - 1));
        Pile("vip_exp", () => Put(CurrencyArt.Draw("vip"), 0, 0, 1.3f));
        Marker("dealer", "D", "paper", Ink);
        Marker("small_blind", "SB", "sky", "#fff");
        Marker("big_blind", "BB", "ember", "#fff");
    }

    static void Pile(string name, Func<string> draw) =>
        Centred(
            $"ItemImage/{name}",
            200,
            160,
            () => Oval(0, 4, 98, 74, "glow") + draw() + Twinkle(70, -38, 0.2f) + Twinkle(-76, -26, 0.13f)
        );

    static void Marker(string name, string letters, string paint, string ink) =>
        Centred(
            $"PokerChip/{name}",
            64,
            64,
            () =>
                Oval(0, 2, 29, 29, GoldEdge)
                + Outlined(Oval(0, -1, 27, 27, paint), "gold", 4)
                + Lettering(letters, ink, 0, -1, letters.Length == 1 ? 0.4f : 0.3f, 62)
        );

    /// <summary>
    /// Layers rise by 12 and shift by turns to x -1 and 1, so the stack looks hand-laid. The face
    /// lies level with the top layer: at height 6, y is -60.
    /// </summary>
    static string Stack(string kind, string paint, int height) =>
        Repeated(height, i => Use($"{kind}-flat", paint, i % 2 * 2 - 1, -12 * i))
        + Use($"{kind}-face", paint, 0, -12 * (height - 1));

    /// <summary>
    /// Small heaps are enlarged and moved to fill the same canvas. Count 1 gets scale 1.49 and y
    /// -31; count 2 gets 1.36, y -22 and x 20, as its second stack lies far left. From 5 on there
    /// is no shift, and the scale stops at 0.96.
    /// </summary>
    static string Stacks(string kind, int count) =>
        Put(
            Heap(kind, count),
            count is > 1 and < 5 ? 34 - count * 7 : 0,
            Math.Min(0, count * 9 - 40),
            Math.Max(0.96f, 1.62f - count * 0.13f)
        );

    /// <summary>
    /// Stacks are drawn by rising Y so that nearer ones cover those behind: for three, the order is
    /// 2, 0, 1. Paint follows the table index, so a stack keeps its colour as the heap grows.
    /// Height gains count / 2 in whole numbers, so the first stack has 3 pieces at count 1 and 6 at
    /// count 6.
    /// </summary>
    static string Heap(string kind, int count) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .OrderBy(i => stacks[i].Y)
                .Select(i =>
                    Put(Stack(kind, chipPaints[i], stacks[i].Height + count / 2), stacks[i].X, stacks[i].Y + 4, 0.64f)
                )
        ) + Use(kind, "ruby", 22, 42, 0.6f, 12);

    /// <summary>
    /// Reversed so that the first gem is drawn last, in front. The pattern gives full size to (0,
    /// 18) only, as the other gem at x 0 has a negative Y. Fewer than four gems have no back row
    /// and are raised by 12.
    /// </summary>
    static string Gems(int count) =>
        string.Concat(
            gems.Take(count)
                .Reverse()
                .Select(gem =>
                    Use("gem", "sky", gem.X, gem.Y - (count < 4 ? 12 : 0), gem is (0, > 0, _) ? 1 : 0.68f, gem.Turn)
                )
        );

    /// <summary>
    /// The middle ticket keeps y 2 and a turn of -10 for the odd counts used. Three tickets lie at
    /// y -10, 2 and 14, turned -14, -10 and -6.
    /// </summary>
    static string Tickets(int count) =>
        Repeated(
            count,
            i => Use("ticket", "plum", 0, (i - (count - 1) / 2f) * 12 + 2, 1.15f, -12 - (count - 1 - i) * 4 + count * 2)
        );
}
