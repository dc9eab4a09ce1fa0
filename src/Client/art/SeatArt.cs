/*
 * Registers the pictures placed around a seat, each drawn about its own centre from ovals and
 * paths by one Register method. They hold no changing state: the clock has a face without hands,
 * and the count is an empty disc without a number.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>What stands around a seat at a card table: the turn's glow and clock, the owner's crown, the sit button.</summary>
static class SeatArt
{
    [Family]
    static void Register()
    {
        // The light is clear out to 0.55 of the radius and strongest at 0.72, which is about 62 of
        // 86, just where the solid ring of radius 62 runs. Changing either radius alone would part
        // the glow from its ring.
        Centred(
            "Seat/turn_glow",
            172,
            172,
            () =>
                """<radialGradient id="turnlight"><stop offset=".55" stop-color="#35d39a" stop-opacity=".0"/><stop offset=".72" stop-color="#35d39a" stop-opacity=".55"/><stop offset="1" stop-color="#35d39a" stop-opacity="0"/></radialGradient>"""
                + Oval(0, 0, 86, 86, "turnlight")
                + Outlined(Oval(0, 0, 62, 62, "none"), "#5fe6b0", 5)
        );
        Centred(
            "Seat/clock",
            56,
            56,
            () =>
                Oval(0, 2, 27, 27, "#00000040")
                + Outlined(Oval(0, 0, 26, 26, "panel"), "#35d39a", 4)
                + Outlined(Oval(0, 0, 20, 20, "none"), "#ffffff22", 1.5f)
        );
        Centred(
            "Seat/owner",
            48,
            40,
            () =>
                Outlined(Filled("M-20 12 L-22 -10 L-9 0 L0 -16 L9 0 L22 -10 L20 12 Z", "gold"), GoldEdge, 2)
                + Oval(0, -16, 3, 3, Cream)
        );
        Centred(
            "Seat/sit",
            112,
            112,
            () =>
                Outlined(Oval(0, 0, 52, 52, "#ffffff14"), "#f5c45199", 3)
                + Stroked("M0 -22 V22 M-22 0 H22", "#f5c451", 7)
        );
        Centred("Seat/count", 40, 40, () => Outlined(Oval(0, 0, 18, 18, "night"), "#f5c451", 2.5f));
    }
}
