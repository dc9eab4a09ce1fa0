/*
 * Registers two pictures per lobby game: a wide illustration with two sparkles, and a square
 * patterned ground in the game's paint. The table pairs each game with a function that draws its
 * scene; the card games share Fan, and the others have a method each. Scenes are layered from back
 * to front. Scissors and Fish are public because the menu's tab icons reuse them.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The illustration and the coloured ground of each game's lobby tile.</summary>
static class GameArt
{
    static readonly (string Game, string Paint, Func<string> Draw)[] games =
    [
        ("dummy", "jade", () => Fan(17, "5h", "6h", "7h", "Qs")),
        (
            "poker",
            "sky",
            () => Fan(20, "As", "Ah") + Use("chip", "jade", 82, 56, 0.62f) + Use("chip", "ruby", -86, 62, 0.5f)
        ),
        (
            "pokdeng",
            "ruby",
            () => Fan(20, "9d", "Kc") + Use("coin", "gold", 86, 58, 0.54f) + Use("coin", "gold", -88, 64, 0.42f)
        ),
        ("slot", "plum", SlotMachine),
        ("fish", "teal", Shoal),
        ("rps", "ember", Duel),
    ];

    /// <summary>
    /// One blade with its ring is drawn and then mirrored, so the two cross at the middle. The
    /// screw comes after the mirroring, to lie once over both.
    /// </summary>
    public static string Scissors =>
        BothSides(
            Outlined(Filled("M-14 24L-7-4L28-50Q34-30 8 4z", "silver"), "#5b5480", 1.5f)
                + Outlined(Oval(-23, 34, 15, 15, "none"), "gold", 8)
        ) + Oval(0, -1, 4.5f, 4.5f, "#b8791a");

    /// <summary>
    /// The fins go first so that the body hides their roots. The fish looks left: the eye is at x
    /// -42 and the tail reaches 98.
    /// </summary>
    public static string Fish(string body, string fins) =>
        Filled(
            "M44 0Q66-14 94-42Q98-14 82 0Q98 14 94 42Q66 14 44 0zM-30-36Q-6-72 36-52Q26-42 32-24zM-12 36Q4 62 28 54Q20 44 24 28z",
            fins
        )
        + Filled("M-72 2C-58-52 26-54 58 0C26 52-56 52-72 2z", body)
        + Stroked("M-4-33q10 11 0 22q10 11 0 22q10 11 0 22M17-22q10 11 0 22q10 11 0 22M36-10q9 10 0 20", "#00000030", 3)
        + Stroked("M-50-20Q-36-34-16-34", "#fff9", 4)
        + Filled("M-22 10Q2 4 6 26Q-14 30-22 10z", fins)
        + Oval(-42, -6, 12, 12, "#fff")
        + Oval(-44, -6, 7, 7, Ink)
        + Oval(-46, -9, 2.4f, 2.4f, "#fff")
        + Stroked("M-66 12q8 7 16 3", "#7a2a10", 3);

    [Family]
    static void Register()
    {
        foreach (var (game, paint, draw) in games)
        {
            Centred($"GameArt/{game}", 320, 220, () => draw() + Twinkle(132, -78, 0.22f) + Twinkle(-136, -62, 0.15f));
            Centred($"GameTile/{game}", 320, 320, () => Ground(paint));
        }
    }

    /// <summary>
    /// The two sets of diagonals start at x -468 to 148 and -148 to 468, so they mirror each other.
    /// A change to the step of 22 or the count of 29 needs new starting points.
    /// </summary>
    static string Ground(string paint) =>
        Slab(320, 320, 0, paint)
        + Stroked(Repeated(29, i => $"M{i * 22 - 468}-160l320 320M{i * 22 - 148}-160l-320 320"), "#ffffff14", 1)
        + Faded(Oval(0, -30, 150, 130, "light"), 0.3f)
        + Faded(Use("flower", "#fff", 0, -24, 2.8f), 0.14f);

    /// <summary>
    /// Each card is raised 150 above a pivot at y 172 and turned about it, so the hand spreads like
    /// a held fan. The angles are centred on zero: four cards at step 17 stand at about -20.9, -7,
    /// 7 and 20.9 degrees. At scale 1.16 the middle of the fan lies at 172 - 174 = -2.
    /// </summary>
    static string Fan(float step, params string[] cards) =>
        Repeated(
            cards.Length,
            i =>
                Put(
                    Put(Put(Slab(104, 142, 12, "#0003"), -1, 3) + CardArt.Face(cards[i]), 0, -150),
                    0,
                    172,
                    1.16f,
                    (i - (cards.Length - 1) / 2f) * step * 0.82f
                )
        );

    /// <summary>
    /// The lever comes first so that the cabinet covers its foot. The reels are 66 wide and 70
    /// apart, which leaves gaps of 4. The bulbs are lines only 0.1 long with a stroke of 7, set at
    /// y 61 in the gold band between the window's edge at 53 and the cabinet's at 70.
    /// </summary>
    static string SlotMachine() =>
        Stroked("M116 22H134V-34", "#c5cee6", 8)
        + Oval(134, -42, 14, 14, "ruby")
        + Put(Slab(244, 144, 26, "#0004"), -4, 14)
        + Put(
            Outlined(Put(Slab(130, 50, 22, "ruby"), 0, -72), "gold", 5)
                + Repeated(3, i => Use("star", "gold", i * 34 - 34, -82, i == 1 ? 0.24f : 0.18f))
                + Outlined(Slab(240, 140, 24, "gold"), GoldEdge, 2)
                + Slab(214, 106, 14, "#5a2a10")
                + Repeated(3, i => Put(Slab(66, 98, 10, "paper") + Lettering("7", "ruby", 0, 0, 0.85f), i * 70 - 70, 0))
                + Stroked(Repeated(9, i => $"M{i * 24 - 96}-61h.1M{i * 24 - 96} 61h.1"), "#fff", 7),
            -4,
            8
        )
        + Use("coin", "gold", -116, 76, 0.46f)
        + Use("coin", "gold", 106, 80, 0.38f);

    /// <summary>
    /// The large fish follows the two small ones, so it swims in front where they meet.
    /// </summary>
    static string Shoal() =>
        Stroked("M-124 100q-16-20 0-38t-2-38M-102 102q12-14 0-28t2-26M128 102q14-16 0-32t2-28", "#7bedb5", 8)
        + Put(Fish("rose", "plum"), 84, 76, 0.34f, 8)
        + Put(Fish("sky", "plum"), -72, -74, 0.3f, -6)
        + Put(Fish("gold", "ruby"), -6, 0, 1.25f, -4)
        + Outlined(
            Oval(-116, -12, 9, 9, "#fff3") + Oval(-108, -38, 5, 5, "#fff3") + Oval(70, -74, 7, 7, "#fff3"),
            "#fffb",
            2
        );

    static string Duel()
    {
        var rock =
            Outlined(Filled("M-42 14L-32-24L2-38L34-22L44 16L22 36H-22z", "#8d86b3"), "#443d68", 3)
            + Filled("M-31-23L2-36L32-21L12-4L-16-2z", "#bdb7dc")
            + Filled("M12-4L33-21L42 16L21 34z", "#6d6596");
        var paper =
            Outlined(Filled("M-34-44H16L34-26V44H-34z", "paper") + Filled("M16-44V-26H34z", "#d9cfba"), "#a99e8c", 2)
            + Stroked("M-20-16H8M-20 0H20M-20 16H20", "#b9aedb", 4);
        // The scissors go last and largest, between the other two and over their inner edges.
        return Put(rock, -98, 34, 1.05f, -8) + Put(paper, 98, 26, 1.05f, 14) + Put(Scissors, 0, -4, 1.6f);
    }
}
