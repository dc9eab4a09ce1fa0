/*
 * Draws the mascot in six poses and registers each as a sprite of one size. Body and Lantern are
 * the same in all of them; a pose supplies the free arm's path, the place of its paw, the head
 * with its tilt, and extras. Pose stacks these from back to front, so the arm can pass before the
 * face. Heads come from Animal.Cat, with other eyes, a laugh or another snout where the mood asks
 * for it.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The cat with the lantern, who gives hints and teaches the game.</summary>
static class MascotArt
{
    const string Stripe = "#d9691a";

    static readonly string fur = Animal.Cat.Fur;

    static string HappyEyes => BothSides(Stroked("M9 2Q14-6 19 2", Ink, 2.6f));

    static string Laugh =>
        Filled("M-5.5 18.2Q0 17 0 15.5Q0 17 5.5 18.2Q5 26 0 26T-5.5 18.2z", "#8f1838")
        + Oval(0, 23.5f, 3, 2.2f, "#ff8a9c");

    [Family]
    static void Register()
    {
        Pose("idle", "M-34 34Q-56 52-44 70", (-42, 72), 0, Animal.Cat.Head());
        // The paw's place is given apart from the arm and must stay near the end of its path: here
        // the arm ends at (-92, -2) and the paw is at (-94, -6). The laugh is joined to the head,
        // so it is scaled and tilted with it.
        Pose(
            "wave",
            "M-34 36Q-74 34-92-2",
            (-94, -6),
            -6,
            Animal.Cat.Head() + Laugh,
            Stroked("M-120-16q2-14 14-20M-132-20q3-20 20-28", Cream, 3.5f)
        );
        // The finger starts at (-112, 30), under the paw drawn after it, so only its tip shows.
        Pose(
            "point",
            "M-34 36Q-70 44-108 34",
            (-110, 34),
            -4,
            Animal.Cat.Head() + Laugh,
            Stroked("M-112 30L-134 25", Cream, 11) + Twinkle(-134, -2, 0.18f)
        );
        Pose(
            "cheer",
            "M-34 34Q-84 24-102-26",
            (-103, -30),
            5,
            Animal.Cat.Head(HappyEyes) + Laugh,
            Use("star", "gold", -116, -82, 0.3f, -14) + Twinkle(-82, -136, 0.22f) + Twinkle(-126, 22, 0.16f)
        );
        Pose("sad", "M-34 34Q-52 56-50 84", (-50, 88), -8, Sad());
        Pose(
            "think",
            "M-34 36Q-62 58-34 20",
            (-30, 14),
            8,
            Animal.Cat.Head(Animal.OpenEyes + Stroked("M-19-9l9-1M10-12q5-3 9 0", Ink, 1.6f)),
            Use("letter-query", "gold", -114, -104, 0.62f, -14)
        );
    }

    /// <summary>
    /// Head and extra arrive as finished strings, made during Register; the body, lantern and limbs
    /// are drawn when the function runs. Extra lies outside the head's Put, so its coordinates are
    /// those of the whole figure.
    /// </summary>
    static void Pose(string name, string arm, (int X, int Y) paw, float tilt, string head, string extra = "") =>
        Centred(
            $"Mascot/{name}",
            300,
            340,
            () => Put(Body() + Lantern() + Put(head, 0, -42, 2.1f, tilt) + Limb(arm) + extra + Paw(paw.X, paw.Y), -6, 8)
        );

    /// <summary>
    /// The with expression makes a changed copy, so Animal.Cat keeps its own snout for the other
    /// poses. Brows and tear travel in the argument for the eyes.
    /// </summary>
    static string Sad() =>
        (
            Animal.Cat with
            {
                Snout =
                    Oval(0, 15, 14, 10.5f, Cream) + Oval(0, 10, 4, 2.8f, Ink) + Stroked("M-5 20Q0 15 5 20", Ink, 1.7f),
            }
        ).Head(
            Animal.OpenEyes
                + BothSides(Stroked("M9-11L19-7", Ink, 1.7f))
                + Filled("M17 5Q23 14 17 15Q11 14 17 5z", "#8fd4ff")
        );

    /// <summary>
    /// The same path is stroked twice, 27 wide and then 23, which leaves an edge of 2 on either
    /// side.
    /// </summary>
    static string Limb(string path) => Stroked(path, Stripe, 27) + Stroked(path, fur, 23);

    static string Paw(int x, int y) => Outlined(Oval(x, y, 14, 14, Cream), "#e8c9a0", 1.5f);

    /// <summary>
    /// The tail and legs come before the trunk, which hides where they join it. The coin hangs
    /// last, over the collar.
    /// </summary>
    static string Body() =>
        Oval(0, 146, 78, 11, "#0004")
        + Limb("M30 116Q84 134 96 98")
        + Stroked("M94 103L97 94", Cream, 25)
        + BothSides(
            Oval(24, 122, 20, 22, fur) + Oval(27, 138, 22, 11, Cream) + Stroked("M24 141v6M33 141v6", "#d9b88c", 2)
        )
        + Filled("M-34 10H34Q58 70 46 108Q38 130 0 130T-46 108Q-58 70-34 10z", fur)
        + Oval(0, 84, 28, 40, Cream)
        + BothSides(
            Filled("M10 14H36Q54 56 52 98Q36 108 22 102Q24 50 10 14z", "plum")
                + Stroked("M10 14Q24 50 22 102Q36 108 52 98", "#f5c451", 3)
        )
        + Stroked("M-30 18Q0 38 30 18", "#d7263d", 11)
        + Use("coin", "gold", 0, 39, 0.25f);

    /// <summary>
    /// The paw comes last so that it closes over the pole, which passes x 75 at the paw's height of
    /// 46.
    /// </summary>
    static string Lantern() =>
        Limb("M36 36Q60 56 74 48")
        + Stroked("M72 78L88-96Q92-136 116-128", "#a8622e", 6)
        + Stroked("M116-128V-104", "#f5c451", 2.5f)
        + Oval(112, -76, 44, 52, "glow")
        + Use("paper-lantern", "gold", 116, -76, 0.76f)
        + Paw(76, 46);
}
