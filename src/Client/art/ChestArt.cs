/*
 * Builds treasure chests from a body paint, a trim paint and a device, and registers a shut and an
 * open picture for each type, plus an unknown one. A shut chest is Base, Lid and Clasp in that
 * order; an open one starts with Opened, so that Base covers the lower part of the raised lid and
 * the treasure. Closed offers the shut chest to other art and takes its device already drawn,
 * while the table here holds only symbol names.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>Chests from plain to precious, shut and open.</summary>
static class ChestArt
{
    /// <summary>The chest types with their paints and the device on the clasp: 89 is the season's grand chest.</summary>
    static readonly (int Type, string Body, string Trim, string Device)[] kinds =
    [
        (0, "oak", "bronze", "flower"),
        (1, "oak", "silver", "flower"),
        (2, "jade", "gold", "flower"),
        (3, "sky", "gold", "flower"),
        (4, "plum", "gold", "flower"),
        (5, "ruby", "gold", "flower"),
        (6, "teal", "gold", "gem"),
        (89, "onyx", "gold", "star"),
    ];

    [Family]
    static void Register()
    {
        foreach (var (type, body, trim, device) in kinds)
        {
            // Worked out once per type and used by both pictures; the types other than 89 add an
            // empty string.
            var sparkle = type == 89 ? Twinkle(-56, -50, 0.24f) + Twinkle(58, -36, 0.18f) : "";
            Centred(
                $"Chest/{type}",
                160,
                160,
                () => Base(body, trim) + Lid(body, trim) + Clasp(trim, Use(device, Ink, scale: 0.24f)) + sparkle
            );
            // The clasp is centred at y 10, so scaling by 0.8 and moving by 14 brings it to 22,
            // down on the front of the base and clear of the opening.
            Centred(
                $"Chest/{type}_open",
                160,
                160,
                () =>
                    Opened(body, trim)
                    + Base(body, trim)
                    + Put(Clasp(trim, Use(device, Ink, scale: 0.24f)), 0, 14, 0.8f)
                    + sparkle
            );
        }
        Centred(
            "Chest/unknown",
            160,
            160,
            () => Base("off", "silver") + Lid("off", "silver") + Clasp("silver", Use("letter-query", Ink, scale: 0.3f))
        );
    }

    /// <summary>A shut chest of these paints, with a device on its clasp.</summary>
    public static string Closed(string body, string trim, string device) =>
        Base(body, trim) + Lid(body, trim) + Clasp(trim, device);

    static string Edged(string body) => Outlined(body, "#2a1408", 2);

    /// <summary>
    /// The ground shadow stays outside Edged, so it gets no dark outline.
    /// </summary>
    static string Base(string body, string trim) =>
        Oval(0, 62, 68, 9, "#0005")
        + Edged(Filled("M-62 6H62L57 60H-57z", body))
        + Stroked("M-59 28H59M-58 44H58", "#0003", 2)
        + Edged(
            BothSides(Filled("M32 6H48L45 60H31z", trim))
                + Put(Slab(122, 10, 4, trim), 0, 58)
                + Put(Slab(132, 11, 4, trim), 0, 10)
        )
        + BothSides(Oval(39, 28, 2.4f, 2.4f, "#0007") + Oval(38.5f, 44, 2.4f, 2.4f, "#0007"));

    /// <summary>
    /// Goes over Base: the lid's rim ends at y 5.5 and the base's band begins at 4.5, so the seam
    /// is closed. The straps span x 32 to 48 on both and must be moved together.
    /// </summary>
    static string Lid(string body, string trim) =>
        Edged(Filled("M-63 2V-14Q-63-48-32-48H32Q63-48 63-14V2z", body))
        + Stroked("M-61-18H61", "#0002", 2)
        + Stroked("M-20-38H20", "#fff7", 5)
        + Edged(BothSides(Filled("M32 2V-18Q32-40 26-50H40Q48-40 48-18V2z", trim)) + Put(Slab(134, 11, 4, trim), 0, 0));

    /// <summary>
    /// The five pieces stand at x -40 to 40 with y 2, -4, -10, -4, 2, which heaps them towards the
    /// middle. Even places are coins and odd ones chips.
    /// </summary>
    static string Opened(string body, string trim) =>
        Edged(Filled("M-58 6L-66-46Q-66-68-40-68H40Q66-68 66-46L58 6z", body))
        + Outlined(Filled("M-55 6L-62-46H62L55 6z", "#2a1230"), trim, 7)
        + Oval(0, -8, 78, 62, "glow")
        + Faded(Oval(0, -6, 60, 50, "light"), 0.8f)
        + Repeated(5, i => Use(i % 2 == 0 ? "coin" : "chip", "ruby", i * 20 - 40, Math.Abs(i - 2) * 6 - 10, 0.34f))
        + Use("gem", "sky", 4, -24, 0.34f, 14)
        + Twinkle(-34, -34, 0.2f)
        + Twinkle(40, -28, 0.14f);

    static string Clasp(string trim, string device) => Put(Edged(Use("shield", trim, scale: 0.42f)) + device, 0, 10);
}
