using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The poker table's own pictures.</summary>
static class PokerArt
{
    [Family]
    static void Register()
    {
        // White, to be tinted by the time that is left.
        Centred("Poker/turn_ring", 128, 128, () => """<circle r="58" fill="none" stroke="#fff" stroke-width="9"/>""");
    }
}
