/*
 * Registers the icons for the lobby's tabs and menu, each under a fixed address with a function
 * that draws it. Simple icons are composed in Register, larger ones have a method of their own,
 * and several borrow cards, fish, scissors, trophies or badges from the other art classes.
 * Borrowed drawings are scaled down with Put, so a change at their source shows here too. Gift is
 * public because CurrencyArt uses it as well. Within an icon, later parts cover earlier ones.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The icons of the lobby's side tabs and bottom menu.</summary>
static class MenuArt
{
    /// <summary>
    /// The lid spans y -24 to 0 and the box -8 to 48, so the ribbon, 72 high around y 12, runs
    /// exactly from the top of one to the foot of the other. The dark strip spans -5 to 5; the lid
    /// covers its upper half and the rest reads as the lid's shadow.
    /// </summary>
    public static string Gift(string paint) =>
        BothSides(Outlined(Filled("M2-24C8-54 40-48 30-30Q24-22 2-24z", "#dd9a2655"), "gold", 7))
        + Put(Slab(76, 56, 7, paint), 0, 20)
        + Put(Slab(76, 10, 0, "#0004"), 0, 0)
        + Put(Slab(90, 24, 6, paint), 0, -12)
        + Put(Slab(18, 72, 2, "gold"), 0, 12);

    [Family]
    static void Register()
    {
        // The dark path is five triangles that meet at (0, 3), one to each point of the star,
        // which makes it look faceted.
        Emblem(
            "TabIcon/featured",
            () =>
                Outlined(Use("star", "gold"), "#fff3c4", 3)
                + Filled(
                    "M0 3V-46L15-17zM0 3L47-12L24 12zM0 3L29 44L0 30zM0 3L-29 44L-24 12zM0 3L-47-12L-15-17z",
                    "#b8791a55"
                )
        );
        // The gold figure with its thick outline lies under a ruby one of the same size and place,
        // so only the outline is left as a rim.
        Emblem(
            "TabIcon/jackpot",
            () =>
                Outlined(Lettering("7", "gold", 0, 0, 1.15f), "#f5c451", 11)
                + Lettering("7", "ruby", 0, 0, 1.15f)
                + Twinkle(34, 16, 0.28f)
                + Twinkle(-32, 22, 0.18f)
        );
        Emblem("TabIcon/cards", () => Pair(CardArt.Face("Ah"), CardArt.Face("As")));
        Emblem("TabIcon/fish", () => Put(GameArt.Fish("gold", "ember"), -6, 0, 0.58f));
        Emblem("TabIcon/rps", () => Put(GameArt.Scissors, 0, 0, 0.9f));

        Emblem("MenuIcon/shop", Bag);
        Emblem("MenuIcon/egg_gacha", Egg);
        Emblem("MenuIcon/leaderboard", () => RankArt.Trophy("gold", "star", "ruby"));
        Emblem("MenuIcon/club", () => RankArt.Badge("sky", "gold") + Use("star", "gold", 0, -2, 0.52f));
        Emblem(
            "MenuIcon/donate",
            () =>
                Use("heart", "ruby") + Stroked("M-37-20Q-35-34-22-33", "#fffa", 5) + Use("coin", "gold", 28, 28, 0.42f)
        );
        Emblem("MenuIcon/card_collection", () => Pair(CardArt.Back("#1f4598"), CardArt.Back()));
        // The ribbon tails go first, so that the medal hides their upper ends.
        Emblem(
            "MenuIcon/battle_pass",
            () =>
                BothSides(Filled("M2 14L18 54L26 41L41 43L24 4z", "ruby"))
                + Outlined(Oval(0, -8, 38, 38, "plum"), "gold", 6)
                + Use("flower", "gold", 0, -8, 0.7f)
        );
        // The ball behind bears no figure: a small red disc with a number on a button's corner reads as a count.
        Emblem("MenuIcon/mini_game", () => Ball("ruby", "", -22, 14, 0.68f) + Ball("jade", "9", 12, -4, 0.85f));
        Emblem("MenuIcon/gift", () => Gift("ruby"));
        // The lobby's strip may show several offers at once; each of its gifts has a paint of its own.
        Emblem("MenuIcon/gift_newbie", () => Gift("jade"));
        Emblem("MenuIcon/gift_sign_in", () => Gift("sky"));
        Emblem("MenuIcon/notice", Scroll);
        Emblem("MenuIcon/private_room", Padlock);
        Emblem("MenuIcon/tutorial", Book);
        Emblem("MenuIcon/video", Screen);
    }

    /// <summary>
    /// The cards lean apart, -14 and 11 degrees, so that the corner of the lower one stays in
    /// sight.
    /// </summary>
    static string Pair(string under, string over) => Put(under, -16, 0, 0.56f, -14) + Put(over, 15, 2, 0.56f, 11);

    /// <summary>
    /// The handle is drawn after the bag and ends at y -10, below the top edge at -22, so it seems
    /// fixed to the front.
    /// </summary>
    static string Bag() =>
        Filled("M-34-22H34Q38-22 39-16L44 38Q44 48 34 48H-34Q-44 48-44 38L-39-16Q-38-22-34-22z", "ruby")
        + Stroked("M-18-10V-28a18 18 0 0 1 36 0V-10", "#f5c451", 7)
        + Use("flower", "gold", 0, 19, 0.48f);

    static string Egg() =>
        Filled("M0-50C22-50 39-12 39 12C39 36 22 49 0 49S-39 36-39 12C-39-12-22-50 0-50z", "paper")
        + Filled(
            "M-38 0L-25 9L-13-2L0 9L13-2L25 9L38 0Q40 10 38.5 18L25 26L13 15L0 26L-13 15L-25 26L-38.5 18Q-40 10-38 0z",
            "ruby"
        )
        + Stroked("M-18-18h.1M0-26h.1M18-18h.1M-13 35h.1M13 35h.1", "#f5b431", 8)
        + Twinkle(36, -34, 0.26f);

    /// <summary>
    /// An empty digit skips the lettering and leaves the white disc bare. Position and scale apply
    /// to the ball as a whole.
    /// </summary>
    static string Ball(string paint, string digit, float x, float y, float scale) =>
        Put(
            Oval(0, 0, 48, 48, paint)
                + Oval(0, 0, 27, 27, "paper")
                + (digit == "" ? "" : Lettering(digit, Ink, 0, 0, 0.5f))
                + Stroked("M-37-14A40 40 0 0 1-14-37", "#fff9", 5),
            x,
            y,
            scale
        );

    /// <summary>
    /// The rollers lie at y -41 and 41, over the paper's ends at -40 and 40. The third line of
    /// writing stops at x -2 to leave room for the flower.
    /// </summary>
    static string Scroll() =>
        Slab(68, 80, 2, "paper")
        + Put(Slab(88, 14, 7, "oak"), 0, -41)
        + Put(Slab(88, 14, 7, "oak"), 0, 41)
        + Stroked("M-20-19H20M-20-5H20M-20 9H-2", "#8d7fc4", 5)
        + Use("flower", "ruby", 16, 17, 0.3f);

    /// <summary>
    /// The body's top is at y -11 and the shackle's ends at -6, so drawing the body second hides
    /// them.
    /// </summary>
    static string Padlock() =>
        Stroked("M-22-6V-24a22 22 0 0 1 44 0V-6", "#c5cee6", 10)
        + Put(Slab(78, 60, 12, "gold") + Use("spade", "#5a3410", scale: 0.36f), 0, 19);

    // A player's screen with its play mark, and the chip that watching it brings.
    static string Screen() =>
        Put(Slab(98, 72, 12, "sky"), -4, -8)
        + Put(Slab(82, 56, 7, "onyx"), -4, -8)
        + Filled("M-16-26L16-8L-16 10z", "gold")
        + Use("chip", "ruby", 28, 28, 0.42f);

    /// <summary>
    /// One page is drawn and mirrored; the line down the middle then covers the seam.
    /// </summary>
    static string Book() =>
        Put(Slab(102, 68, 7, "jade"), 0, 7)
        + BothSides(Filled("M0-26Q20-42 45-34V31Q20 24 0 36z", "paper"))
        + Stroked("M0-25V34", "#c9bfae", 2)
        + Use("spade", Ink, -23, -3, 0.3f)
        + Use("heart", "#d7263d", 23, -2, 0.3f);
}
