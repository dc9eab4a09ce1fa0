/*
 * Registers drawings under the names by which Picture finds them: the factory uses the default one
 * and the plus, UILvUpAnnounce the badge, and LvUpFeature's table the advance_room and league
 * icons. Each drawing is a string of shapes joined in painting order, so a later shape lies over
 * an earlier one.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The pictures of the level-up window that no other screen has.</summary>
static class LevelUpArt
{
    [Family]
    static void Register()
    {
        // The arrow's path is given twice, once to fill and once to stroke, and both must change
        // together.
        Emblem(
            "LevelUp/default",
            () =>
                Outlined(Use("star", "gold", 0, 0, 1.12f), "#fff3c4", 3)
                + Filled("M0-30L22-4H9V26H-9V-4H-22z", "ruby")
                + Stroked("M0-30L22-4H9V26H-9V-4H-22z", Cream, 3)
                + Twinkle(40, -36, 0.3f)
                + Twinkle(-42, 30, 0.22f)
        );
        Emblem(
            "LevelUp/badge",
            () =>
                Outlined(Use("flower", "gold", 0, 0, 0.5f), GoldEdge, 2)
                + Outlined(Oval(0, 0, 37, 37, "#fff3c4"), "gold", 5)
                + Twinkle(42, -40, 0.3f)
        );
        // The cross reaches from -24 to 24 on both axes, which leaves 8 units on each side of the
        // 64 unit picture for its outline.
        Centred(
            "LevelUp/plus",
            64,
            64,
            () => Outlined(Filled("M-7-24H7V-7H24V7H7V24H-7V7H-24V-7H-7z", "gold"), GoldEdge, 3)
        );
        Emblem(
            "LevelUp/advance_room",
            () =>
                Put(Chips("ruby"), -18, 20)
                + Put(Chips("sky"), 18, 26)
                + Put(Chips("jade"), 0, -2)
                + Outlined(Filled("M26-52L44-30H34V-10H18V-30H8z", "gold"), GoldEdge, 3)
        );
        Emblem(
            "LevelUp/league",
            () =>
                Outlined(Use("shield", "plum", 0, 0, 1.05f), "gold", 5)
                + Use("star", "gold", 0, -4, 0.5f)
                + BothSides(Stroked("M-30 44Q-50 20-44-12", "#8bf0c4", 6))
        );
    }

    /// <summary>
    /// Each chip is shifted 9 units up from the one before, so that their rims show as a stack.
    /// </summary>
    static string Chips(string paint) =>
        Repeated(3, i => Put(Outlined(Oval(0, 0, 24, 9, paint), Cream, 2.5f), 0, -i * 9));
}
