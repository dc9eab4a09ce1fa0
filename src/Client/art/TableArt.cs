using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The card tables, seen from above.</summary>
static class TableArt
{
    const string Trim = "#f5c451";

    [Family]
    static void Register()
    {
        Centred("Table/dummy", 1246, 614, () => Dummy("#1a9a70", "#08483c"));
        Centred("Table/dummy_league", 1246, 614, () => Dummy("#b02a4c", "#4a0c26"));
        Centred("Table/poker", 1120, 540, Poker);
    }

    /// <summary>The Dummy table's rim, between the edge of its rail and of its felt.</summary>
    public static TableRim DummyRim => new() { Rail = new(1226, 590, 250), Felt = new(1190, 554, 234) };

    static string Dummy(string centre, string edge) =>
        Rail(1226, 590, 250, "wood")
        + Felt(1190, 554, 234, centre, edge)
        + Outlined(Slab(1134, 498, 208, "none"), Trim + "38", 1.5f)
        + Faded(Use("flower", "#fff", scale: 4.4f), 0.06f);

    /// <summary>The poker table's rim: its rail and wooden band, out to the edge of its felt.</summary>
    public static TableRim PokerRim => new() { Rail = new(1100, 516, 258), Felt = new(1012, 428, 214) };

    static string Poker() =>
        Rail(1100, 516, 258, "onyx")
        + $"""<g stroke-dasharray="9 7">{Outlined(Slab(1070, 486, 243, "none"), "#ffffff26", 1.5f)}</g>"""
        + Slab(1036, 452, 226, "oak")
        + Felt(1012, 428, 214, "#2878c8", "#10306e")
        + Outlined(Slab(820, 270, 135, "#ffffff08"), Trim + "48", 2)
        + Faded(Use("flower", "#fff", scale: 2.5f), 0.07f);

    // Stacked outlines stand in for a blur, which is slow at this size.
    static string Rail(float width, float height, float radius, string paint) =>
        Repeated(3, i => Put(Slab(width + i * 6, height + i * 4, radius + i * 2, "#00000028"), 0, 7))
        + Slab(width, height, radius, paint)
        + Outlined(Slab(width - 5, height - 5, radius - 2, "none"), "#ffffff1e", 2);

    static string Felt(float width, float height, float radius, string centre, string edge) =>
        $"""<radialGradient id="cloth" r=".7"><stop stop-color="{centre}"/><stop offset="1" stop-color="{edge}"/></radialGradient>"""
        + Slab(width, height, radius, "cloth")
        + Repeated(
            3,
            i =>
                Outlined(
                    Slab(width - 6 - i * 6, height - 6 - i * 6, radius - 3 - i * 3, "none"),
                    "#00000012",
                    6 + i * 6
                )
        )
        + Outlined(Slab(width, height, radius, "none"), "gold", 3);
}
