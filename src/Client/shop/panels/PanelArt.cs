using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>
/// The pictures of the exchange panels and of the club's suit emblems: a backdrop strewn with its currency for each
/// panel, the heaps that its buttons show, and twelve emblems, a suit on a shield in bronze, silver and gold.
/// </summary>
static class PanelArt
{
    const float Wide = 640;
    const float High = 240;

    static readonly (string Name, string Ground, string Motif)[] Backdrops =
    [
        ("ticket", "plum", "ticket"),
        ("diamond", "sky", "gem"),
        ("zobocoin", "ember", "coin-blank"),
    ];

    static readonly string[] Suits = ["club", "diamond", "heart", "spade"];
    static readonly string[] Metals = ["bronze", "silver", "gold"];

    [Family]
    static void Register()
    {
        foreach (var (name, ground, motif) in Backdrops)
            Centred($"OtherContentImage/{name}_bg", Wide, High, () => Backdrop(ground, motif));
        // A type that the panel does not know keeps the window's own ground, not the grey of what cannot be pressed.
        Centred("OtherContentImage/default_bg", Wide, High, () => Backdrop("panel", "sparkle"));
        foreach (var n in Enumerable.Range(1, 3))
        {
            Sprites.Alias($"OtherContentImage/ticket_{n}", $"ItemImage/ticket_{n}");
            Sprites.Alias($"OtherContentImage/diamond_{n}", $"ItemImage/diamond_{n}");
            Centred($"OtherContentImage/zobocoin_{n}", 200, 160, () => ZoboHeap(2 * n - 1));
        }
        foreach (var folder in (string[])["CurrencyIcon", "TextItemIcon"])
            Sprites.Alias($"{folder}/zobocoin", "CurrencyIcon/zobo_credit");
        Centred("Products/placeholder", 128, 128, Placeholder);
        foreach (var (family, suit) in Suits.Index())
        foreach (var (tier, metal) in Metals.Index())
        {
            var address = $"Products/{(uint)SpecialProductSet.CLUB}/{family * ShopData.PRODUCT_AMOUNT_PER_TYPE + tier}";
            Centred(address, 128, 128, () => Emblem(suit, metal, tier));
            PictureTemplates.Add(address, address, 120, 120);
        }
    }

    // The ground darkens towards its foot, under a light scatter of the currency.
    static string Backdrop(string ground, string motif) =>
        Slab(Wide, High, 0, ground)
        + Slab(Wide, High, 0, "shadow")
        + Faded(
            Repeated(
                9,
                i => Use(motif, "light", i * 78 - 312, (i % 3 - 1) * 70 + (i % 2 == 0 ? 12 : -12), 0.5f, i * 23 - 40)
            ),
            0.16f
        );

    static string ZoboHeap(int count) =>
        Oval(0, 4, 98, 74, "glow")
        + Repeated(
            count,
            i =>
                Put(
                    CurrencyArt.Draw("zobo_credit"),
                    (i - (count - 1) / 2f) * 30,
                    Math.Abs(i - (count - 1) / 2f) * 8,
                    0.9f
                )
        )
        + Twinkle(70, -38, 0.2f);

    static string Placeholder() =>
        $"""<rect x="-50" y="-50" width="100" height="100" rx="18" fill="none" stroke="{Cream}" stroke-opacity=".35" stroke-width="5" stroke-dasharray="12 9"/>""";

    static string Emblem(string suit, string metal, int tier) =>
        Put(Use("shield", metal), 0, 0, 1.05f)
        + Use(suit, suit is "heart" or "diamond" ? "ruby" : "onyx", 0, -2, 0.5f)
        + Repeated(tier + 1, i => Use("star", "light", (i - tier / 2f) * 18, 38, 0.16f));
}
