using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The veil over a card that another seat laid off; its tint is the seat's colour.</summary>
static class LayoffArt
{
    [Family]
    static void Register() =>
        Centred(
            "cards/card_deposit",
            100,
            140,
            () => Slab(99, 139, 10, "#ffffff59") + Outlined(Slab(93, 133, 8, "none"), "#ffffff", 3)
        );
}
