using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>
/// The coin of each event, which is its lobby icon and the currency that its points are counted in, and the logo
/// that heads its window. An event without one of its own has the lantern coin of the default event.
/// </summary>
static class EventArt
{
    static readonly (string Name, string Paint, Func<string> Device)[] coins =
    [
        ("event-knock", "jade", () => Put(CardArt.Face("Kh"), 0, 0, 0.42f, -8)),
        ("event-sitngo", "sky", () => Use("chip", "ruby", 0, 0, 0.55f) + Use("star", "gold", 0, 0, 0.22f)),
        ("event-gacha", "plum", () => Use("paper-lantern", "gold", 0, -4, 0.5f) + Twinkle(24, -24, 0.22f)),
        ("daily-event", "ember", () => Sun),
        ("event-twoyear", "rose", () => Cake),
        ("event-invite", "teal", () => Use("heart", "ruby", -10, 2, 0.34f) + Use("heart", "rose", 12, -4, 0.3f)),
        ("event-register", "gold", () => Use("shield", "ruby", 0, 0, 0.5f) + Use("star", "gold", 0, -1, 0.26f)),
        (
            "special-gacha",
            "ruby",
            () =>
                Use("paper-lantern", "gold", -14, -2, 0.4f)
                + Use("paper-lantern", "gold", 16, 4, 0.34f)
                + Twinkle(2, -28, 0.24f)
        ),
    ];

    static string Cake =>
        Put(Slab(56, 22, 6, "paper"), 0, 14)
        + Put(Slab(44, 18, 6, "ruby"), 0, -6)
        + Put(Slab(4, 14, 2, "gold"), 0, -22)
        + Oval(0, -31, 4, 6, "flame");

    static string Sun =>
        Repeated(8, ray => Put(Put(Slab(8, 16, 4, "gold"), 0, -30), 0, 0, 1, ray * 45))
        + Oval(0, 0, 20, 20, "gold")
        + Faded(Oval(-6, -6, 7, 7, "#fff"), 0.6f);

    [Family]
    static void Register()
    {
        foreach (var (name, paint, device) in coins)
        {
            Emblem($"EventIcon/{name}", () => Put(Use("coin-blank", paint) + device(), 0, -2));
            Sprites.Alias($"TextItemIcon/{name.Replace('-', '_')}", $"EventIcon/{name}");
        }
        // The anniversary's currency is its cakes.
        Sprites.Alias("EventIcon/twoyear-earn", "EventIcon/event-twoyear");
    }
}
