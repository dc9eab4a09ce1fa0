/*
 * Draws the pictures of both tables as SVG text, built by joining shapes, so a later piece is
 * painted over an earlier one. Register ties each address to its size and to the method that draws
 * it; both felts come from Felt with different colours, and the three hands share the disc that
 * Hand draws. Shapes are placed about a middle at 0, 0, so left and up are negative. Rim repeats
 * measures that Felt draws with, and the two must change together.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The pictures of the Pokdeng and duel tables: their felts, the house dealer and the three hands.</summary>
static class PokdengArt
{
    [Family]
    static void Register()
    {
        // The size is the one that SideTable.Felt asks for, and it leaves 8 units on each side of
        // the 1104 wide rail.
        Centred("Table/pokdeng", 1120, 560, () => Felt("#1a9a70", "#08483c", "#7a4a1c"));
        Centred("Table/rps", 1120, 560, () => Felt("#3b63c9", "#142a6e", "#4a2a78"));
        Centred("Pokdeng/dealer", 150, 150, Dealer);
        Centred("RPS/rock", 160, 160, Rock);
        Centred("RPS/paper", 160, 160, Paper);
        Centred("RPS/scissor", 160, 160, Scissor);
    }

    /// <summary>The rim of the Pokdeng and duel tables, between the edge of the rail and of the felt.</summary>
    public static TableRim Rim => new() { Rail = new(1104, 544, 272), Felt = new(1060, 506, 252) };

    /// <summary>
    /// Builds the table from the outside in: shadow, rail, gradient, felt, lines, flower. The fill
    /// "felt" names the gradient defined just before it, so the id and the fill must stay the same
    /// word. The rail's 1104, 544, 272 and the felt's 1060, 506, 252 are the numbers that Rim
    /// gives.
    /// </summary>
    static string Felt(string centre, string edge, string rail) =>
        Put(Slab(1112, 552, 276, "#00000030"), 0, 8)
        + Slab(1104, 544, 272, rail)
        + Outlined(Slab(1098, 538, 269, "none"), "#ffffff22", 2)
        + $"""<radialGradient id="felt" r=".7"><stop stop-color="{centre}"/><stop offset="1" stop-color="{edge}"/></radialGradient>"""
        + Slab(1060, 506, 252, "felt")
        + Outlined(Slab(1060, 506, 252, "none"), "gold", 3)
        + Outlined(Slab(960, 410, 204, "none"), "#f5c45140", 1.5f)
        + Faded(Use("flower", "#fff", scale: 3.2f), 0.06f);

    // The house: a smiling host in a lantern-red jacket with a fan of cards.
    static string Dealer() =>
        Oval(0, 66, 58, 12, "#00000040")
        + Filled("M-52 70 Q-50 14 0 8 Q50 14 52 70 Z", "#b81d43")
        + Filled("M-14 10 L0 40 L14 10 Z", Cream)
        + Oval(0, -22, 34, 34, "#f3c9a0")
        + Filled("M-36 -30 Q0 -74 36 -30 Q0 -44 -36 -30 Z", "#2c1a5e")
        + Oval(-12, -24, 4, 5, Ink)
        + Oval(12, -24, 4, 5, Ink)
        + Stroked("M-12 -8 Q0 2 12 -8", Ink, 3)
        + Put(Card(), -34, 34, 0.9f, -24)
        + Put(Card(), -22, 30, 0.9f, -8)
        + Put(Card(), -10, 30, 0.9f, 8)
        + Outlined(Oval(0, 20, 6, 6, "gold"), GoldEdge, 1.5f);

    /// <summary>
    /// Stands about its own middle, so that Dealer can move, shrink and turn three copies of it
    /// into a fan.
    /// </summary>
    static string Card() => Outlined(Slab(22, 32, 3, Cream), "#8a5210", 1.5f) + Oval(0, 0, 4, 6, "#d7263d");

    /// <summary>
    /// The fingers come last, to lie over the disc. Its radius of 60 and half of the 4 wide line
    /// reach 62, and the shadow, 6 lower, reaches 68, inside the 80 that a 160 picture gives.
    /// </summary>
    static string Hand(string fingers) =>
        Oval(0, 6, 62, 62, "#00000030") + Outlined(Oval(0, 0, 60, 60, "panel"), "gold", 4) + fingers;

    /// <summary>
    /// The finger lines are added outside Outlined, so they keep their own brown and get no gold
    /// edge.
    /// </summary>
    static string Rock() =>
        Hand(
            Outlined(
                Filled("M-34 10 Q-38 -22 -10 -26 Q20 -34 34 -10 Q42 20 20 32 Q-20 40 -34 10 Z", "#f3c9a0"),
                GoldEdge,
                3
            ) + Stroked("M-18 -14 Q-14 0 -18 12 M0 -18 Q4 0 0 16 M16 -14 Q20 0 16 12", "#b9825a", 3)
        );

    /// <summary>
    /// One closed path makes the whole open hand, so the gold edge runs round the fingers and not
    /// across the palm.
    /// </summary>
    static string Paper() =>
        Hand(
            Outlined(
                Filled(
                    "M-26 34 L-30 -6 Q-32 -14 -24 -14 L-20 -4 L-22 -36 Q-22 -44 -14 -44 L-8 -10 L-6 -46 Q-4 -52 4 -48 "
                        + "L6 -10 L12 -42 Q16 -48 22 -42 L20 -6 L30 -26 Q36 -30 38 -22 L26 22 Q18 38 -26 34 Z",
                    "#f3c9a0"
                ),
                GoldEdge,
                3
            )
        );

    /// <summary>
    /// Two fingers rise to about -48 and -54 from a closed fist, with the gap between them reaching
    /// down to about -8.
    /// </summary>
    static string Scissor() =>
        Hand(
            Outlined(
                Filled(
                    "M-24 34 Q-36 10 -22 -2 L-30 -40 Q-30 -48 -22 -46 L-6 -8 L4 -48 Q10 -54 14 -46 L8 -4 "
                        + "Q30 0 28 20 Q24 38 -24 34 Z",
                    "#f3c9a0"
                ),
                GoldEdge,
                3
            )
        );
}

public static partial class GameObjectFactory
{
    /// <summary>The table's alarm clock for the bet phase and the duel's choosing.</summary>
    public static Node NewPokdengClock(Node parent) => NewZoboClock(parent);
}
