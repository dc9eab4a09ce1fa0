using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The piggy bank at its four stages: a few coins, two thirds full, full and glowing, and broken open.</summary>
static class PiggyArt
{
    [Family]
    static void Register()
    {
        Centred("Piggybank/stage_0", 200, 180, () => Pig(Coins(1)));
        Centred("Piggybank/stage_1", 200, 180, () => Pig(Coins(3)));
        Centred(
            "Piggybank/stage_2",
            200,
            180,
            () =>
                Oval(0, 8, 96, 84, "glow")
                + Pig(Coins(6))
                + Twinkle(-70, -50, 0.3f)
                + Twinkle(74, -30, 0.22f)
                + Twinkle(50, -70, 0.16f)
        );
        Centred("Piggybank/stage_3", 200, 180, Broken);
    }

    const string Pink = "#ff9fb5";
    const string DeepPink = "#e0607f";

    // Coins rise out of the slot on the back as the bank fills.
    static string Coins(int count) =>
        Repeated(count, coin => Use("coin", "gold", -16 + coin % 3 * 16, -40 - coin / 3 * 14, 0.32f, coin * 12 - 12));

    static string Pig(string coins) => coins + Body() + Put(Slab(34, 6, 3, Ink), 0, -42);

    static string Body() =>
        // Legs, then the body over them, the ears, the snout and the face.
        Put(Slab(18, 26, 6, DeepPink), -44, 36)
        + Put(Slab(18, 26, 6, DeepPink), -6, 40)
        + Put(Slab(18, 26, 6, DeepPink), 22, 40)
        + Put(Slab(18, 26, 6, DeepPink), 50, 34)
        + Outlined(Oval(0, 10, 74, 52, Pink), DeepPink, 4)
        + Filled("M-34-30L-22-62L-4-36z", DeepPink)
        + Filled("M6-38L24-62L32-30z", DeepPink)
        + Outlined(Oval(-70, 12, 16, 20, Pink), DeepPink, 4)
        + Oval(-74, 6, 3, 5, DeepPink)
        + Oval(-74, 18, 3, 5, DeepPink)
        + Oval(-40, -6, 6, 7, Ink)
        + Oval(-42, -8, 2, 2, Cream)
        + Stroked("M72 4Q90-2 84 14Q78 24 90 22", DeepPink, 5)
        + Faded(Oval(14, -16, 30, 12, Cream), 0.35f);

    static string Broken() =>
        Oval(0, 50, 90, 16, "#0005")
        + Put(Body(), -36, 0, 0.8f, -14)
        + Put(Filled("M0-40L40-30L50 10L20 40L0 20L10-10z", Pink), 52, 6)
        + Put(Filled("M0 0L24 6L14 28z", DeepPink), 78, -40)
        + Repeated(7, coin => Use("coin", "gold", -50 + coin * 18, 44 - coin % 2 * 12, 0.3f, coin * 25))
        + Twinkle(-10, -60, 0.3f)
        + Twinkle(70, -70, 0.24f);
}
