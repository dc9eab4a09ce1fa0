/*
 * Registers the league's reward chests by passing each row's paints and device to ChestArt.Closed,
 * so a change to the shared chest shows here too.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The league's five reward chests, each a picture of its own.</summary>
static class CompetitionArt
{
    static readonly (string Name, string Body, string Trim, string Device)[] chests =
    [
        ("league_bronze_chest", "oak", "bronze", "shield"),
        ("league_silver_chest", "oak", "silver", "star"),
        ("league_gold_chest", "ruby", "gold", "star"),
        ("diamond_chest", "sky", "silver", "diamond"),
        ("ticket_chest", "plum", "gold", "heart"),
    ];

    [Family]
    static void Register()
    {
        // Closed wants a finished drawing, so the symbol name becomes one here, in the clasp's own
        // coordinates.
        foreach (var (name, body, trim, device) in chests)
            Centred($"RewardIcon/{name}", 160, 160, () => ChestArt.Closed(body, trim, Use(device, Ink, scale: 0.26f)));
    }
}
