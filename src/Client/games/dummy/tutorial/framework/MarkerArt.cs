/*
 * Registers the two pointer pictures under the names that TutorialStep asks Picture for: the
 * gloved hand with its ruby cuff, and a gold arrow. The arrow is drawn pointing down, and
 * TutorialStep.Arrow relies on that direction when its node is turned.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The hand and the arrow with which tutorials point.</summary>
static class MarkerArt
{
    const string Glove =
        "M-25 6V-37a9 9 0 0 1 18 0V-14a8 8 0 0 1 15 2a8 8 0 0 1 15 3a8 8 0 0 1 15 5V14Q38 28 28 36H-12L-41 6q-6-12 7-11z";

    [Family]
    static void Register()
    {
        Centred(
            "Tutorial/hand",
            100,
            100,
            () =>
                Outlined(Filled(Glove, "paper") + Put(Slab(48, 13, 5, "ruby"), 8, 40), Ink, 3.5f)
                + Stroked("M-7-14V0M8-12V1M23-9V3", Ink, 2.5f)
        );
        Centred(
            "Tutorial/arrow",
            64,
            64,
            () => Outlined(Filled("M-11-28H11V-2H26L0 28L-26-2H-11z", "gold"), GoldEdge, 3)
        );
    }
}
