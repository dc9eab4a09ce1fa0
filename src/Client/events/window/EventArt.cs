/*
 * Builds pictures as strings by joining the shapes of Sketch, and registers them as sprites under
 * fixed addresses. Register walks the coins table, lays the row's device on a painted coin blank
 * and adds a TextItemIcon alias, then registers the larger pictures for rewards, badges and
 * effects. Drawings such as Gift, Bowl and Ball are made around the origin, so that Put can move,
 * scale and turn them for reuse in several pictures. Shapes joined later are painted over earlier
 * ones, so the order of a sum matters.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>
/// The coin of each event, which is its lobby icon and the currency that its points are counted in, and the logo
/// that heads its window. An event without one of its own has the lantern coin of the default event.
/// </summary>
static class EventArt
{
    /// <summary>
    /// Name becomes part of the sprite's address and Paint colours the blank. Device is a delegate,
    /// so its drawing is built only when the coin is drawn, not when this table is initialised.
    /// </summary>
    static readonly (string Name, string Paint, Func<string> Device)[] coins =
    [
        ("event-knock", "jade", () => Put(CardArt.Face("Kh"), 0, 0, 0.42f, -8)),
        ("event-sitngo", "sky", () => Use("chip", "ruby", 0, 0, 0.55f) + Use("star", "gold", 0, 0, 0.22f)),
        ("event-gacha", "plum", () => Use("paper-lantern", "gold", 0, -4, 0.5f) + Twinkle(24, -24, 0.22f)),
        ("event-egg", "jade", () => Egg),
        ("daily-event", "ember", () => Sun),
        ("event-twoyear", "sky", () => Cake),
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
        ("event-songkran", "sky", () => Put(Drop("#8fd4ff"), -8, 2, 0.8f) + Use("flower", "rose", 14, 10, 0.3f)),
        ("songkran-earn", "teal", () => Bowl),
        ("songkran-water", "sky", () => Put(Drop("#bfe8ff"), 0, 0)),
        ("songkran-powder", "paper", () => Powder("#ffffff", 1)),
        ("event-threeyear", "plum", () => Put(Candles(3), 0, 2)),
        ("thirdanni-cake", "rose", () => Put(Candles(3), 0, 2, 0.9f)),
        ("thirdanni-gift", "jade", () => Gift),
        (
            "event-baccarat",
            "ruby",
            () => Put(CardArt.Face("9d"), -8, -2, 0.34f, -12) + Use("chip", "plum", 14, 12, 0.34f)
        ),
        ("baccarat-coin", "gold", () => Use("chip", "ruby", 0, 0, 0.46f) + Use("star", "gold", 0, 0, 0.2f)),
        ("event-christmas", "jade", () => Sock),
        (
            "event-rps",
            "sky",
            () => Use("star", "gold", 0, 0, 0.3f) + Oval(-14, 12, 7, 7, "ruby") + Oval(14, 12, 7, 7, "jade")
        ),
        ("event-football", "jade", () => Ball),
    ];

    static string Egg =>
        Outlined(Filled("M0-26C15-26 22-6 22 6C22 20 12 27 0 27S-22 20-22 6C-22-6-15-26 0-26z", "#fff6e3"), Ink, 2)
        + Oval(-8, 4, 5, 4, "sky")
        + Oval(9, 12, 4, 3, "rose")
        + Oval(4, -10, 3, 3, "gold");

    /// <summary>
    /// The five seams start at the corners of the pentagon, such as (7.6, -2.5), and end about 21
    /// from the centre, inside the disc's radius of 22. Changing the pentagon means moving the
    /// seams with it.
    /// </summary>
    static string Ball =>
        Oval(0, 0, 22, 22, "#fff")
        + Filled("M0-8l7.6 5.5-2.9 9h-9.4l-2.9-9z", Ink)
        + Stroked("M0-8V-21M7.6-2.5l12-4M4.7 6.5l7 11M-4.7 6.5l-7 11M-7.6-2.5l-12-4", Ink, 1.6f);

    /// <summary>
    /// The position is the team's number in the address: 0 is sky and 3 is ruby, so reordering the
    /// paints gives teams each other's colours.
    /// </summary>
    static readonly string[] TeamPaints = ["sky", "ember", "jade", "ruby"];

    static string Sock =>
        Filled("M-10-24h20v26q0 6 6 10l6 4q6 6 0 12t-14 0l-14-10q-4-3-4-8z", "ruby")
        + Put(Slab(24, 9, 3, "paper"), 0, -22)
        + Faded(Oval(10, 18, 5, 4, "#fff"), 0.5f);

    /// <summary>
    /// Lights picks from these with a literal 5, so a change in their number must be made there
    /// too.
    /// </summary>
    static readonly string[] BulbPaints = ["ruby", "gold", "sky", "jade", "plum"];

    // A string of lights hung in a curve over three gifts.
    static string Lights =>
        Stroked("M-130-90Q0-20 130-90", "#3a2a18", 3)
        + Repeated(
            9,
            bulb =>
            {
                // Nine bulbs, 30 apart, run from -120 to 120, which keeps them inside the cord's
                // ends at -130 and 130.
                var x = -120 + bulb * 30f;
                // This is the cord's own curve solved for x, so the bulbs follow it exactly: x = 0
                // gives -55, the lowest point, and x = -120 gives about -84.8. Changing the cord's
                // path means changing the 130, -90 and 35 here.
                var y = -90 + (1 - MathF.Pow(x / 130, 2)) * 35;
                // The bulb and its glow are set 10 and 12 below the cord so that they hang from
                // it. The paints start again after the fifth bulb.
                return Faded(Oval(x, y + 12, 14, 14, "glow"), 0.7f) + Oval(x, y + 10, 7, 10, BulbPaints[bulb % 5]);
            }
        )
        + Put(Gift, -70, 60, 1.6f)
        + Put(Gift, 10, 74, 1.2f)
        + Put(Gift, 80, 64, 1.45f)
        + Put(Sock, -10, -10, 0.9f, 8)
        + Twinkle(-100, -20, 0.2f)
        + Twinkle(110, 0, 0.16f);

    /// <summary>A drop of water, its tip up.</summary>
    static string Drop(string paint) =>
        Filled("M0-26C10-10 16-2 16 8A16 16 0 0 1-16 8C-16-2-10-10 0-26z", paint)
        + Faded(Oval(-6, 4, 4, 6, "#fff"), 0.7f);

    /// <summary>A drop of the pour, edged so that it reads on the window's plate.</summary>
    static string ThrownDrop =>
        Outlined(Filled("M0-26C10-10 16-2 16 8A16 16 0 0 1-16 8C-16-2-10-10 0-26z", "#8fd4ff"), "#2f7fc0", 3)
        + Faded(Oval(-6, 4, 4, 6, "#fff"), 0.7f);

    /// <summary>
    /// The water is painted after the rim and body so that it shows in the bowl's mouth. The drop
    /// ends at about -11, just above the water's top at -9.
    /// </summary>
    static string Bowl =>
        Put(Slab(56, 8, 4, "silver"), 0, -4)
        + Filled("M-28-4Q-26 22 0 22T28-4z", "silver")
        + Oval(0, -5, 24, 4, "#8fd4ff")
        + Put(Drop("#bfe8ff"), 0, -22, 0.45f);

    /// <summary>
    /// Seven dots at steps of 0.9 radians make almost one full turn (7 * 0.9 = 6.3), so the ring
    /// looks closed. Scale enlarges both the ring and its dots, and the last oval fills the middle.
    /// </summary>
    static string Powder(string paint, float scale) =>
        Repeated(
            7,
            dot =>
                Oval(
                    MathF.Cos(dot * 0.9f) * 18 * scale,
                    MathF.Sin(dot * 0.9f) * 14 * scale,
                    6 * scale,
                    6 * scale,
                    paint
                )
        ) + Oval(0, 0, 10 * scale, 10 * scale, paint);

    /// <summary>
    /// Subtracting half of count - 1 centres the row: three candles stand at -12, 0 and 12, two at
    /// -6 and 6. The upper tier is 44 wide, so a fifth candle would stand at 24, past its edge.
    /// </summary>
    static string Candles(int count) =>
        Put(Slab(56, 22, 6, "paper"), 0, 14)
        + Put(Slab(44, 18, 6, "gold"), 0, -6)
        + Repeated(
            count,
            candle =>
                Put(Slab(4, 14, 2, "ruby"), (candle - (count - 1) / 2f) * 12, -22)
                + Oval((candle - (count - 1) / 2f) * 12, -31, 3.5f, 5.5f, "flame")
        );

    /// <summary>
    /// The lid is wider than the box and overlaps its top by 4, and the ribbon comes after both so
    /// that it runs unbroken from the bow to the base.
    /// </summary>
    static string Gift =>
        Put(Slab(46, 36, 5, "ruby"), 0, 8)
        + Put(Slab(52, 12, 4, "ruby"), 0, -12)
        + Put(Slab(8, 48, 2, "gold"), 0, 2)
        + Oval(-8, -22, 9, 6, "gold")
        + Oval(8, -22, 9, 6, "gold");

    // A cake of two tiers with the year's two candles, dark-edged so that it reads as a cake and not as a bar across
    // a disc even as small as the figures beside it.
    static string Cake =>
        Outlined(
            Put(Slab(60, 26, 7, "paper"), 0, 14)
                + Put(Slab(42, 20, 6, "paper"), 0, -8)
                + Filled("M-21-14h42v5q-5 5-9 0t-8 0-8 0-8 0-9 0z", "#ff8fb8")
                + Filled("M-30 5h60v6q-6 6-11 0t-9 0-10 0-10 0-9 0-11 0z", "#ff8fb8"),
            Ink,
            2
        )
        + Put(Slab(5, 14, 2, "ruby"), -8, -25)
        + Put(Slab(5, 14, 2, "ruby"), 8, -25)
        + Oval(-8, -35, 3.5f, 5.5f, "flame")
        + Oval(8, -35, 3.5f, 5.5f, "flame");

    /// <summary>
    /// The inner Put moves a ray out to 30 above the centre, then the outer one swings it round the
    /// disc; eight turns of 45 degrees close the circle.
    /// </summary>
    static string Sun =>
        Repeated(8, ray => Put(Put(Slab(8, 16, 4, "gold"), 0, -30), 0, 0, 1, ray * 45))
        + Oval(0, 0, 20, 20, "gold")
        + Faded(Oval(-6, -6, 7, 7, "#fff"), 0.6f);

    [Family]
    static void Register()
    {
        foreach (var (name, paint, device) in coins)
        {
            // The loop variables are new for each row, so the delegate keeps its own paint and
            // device however late it runs.
            Emblem($"EventIcon/{name}", () => Put(Use("coin-blank", paint) + device(), 0, -2));
            // Names in text use "_" where the event's name has "-": event-knock is also found as
            // TextItemIcon/event_knock.
            Sprites.Alias($"TextItemIcon/{name.Replace('-', '_')}", $"EventIcon/{name}");
        }
        // The anniversary's currency is its cakes.
        Sprites.Alias("EventIcon/twoyear-earn", "EventIcon/event-twoyear");
        // The water festival's bowls as a reward of its exchange, and the pours over its window.
        Centred(
            "ItemImage/event-songkran",
            200,
            160,
            () =>
                Oval(0, 4, 98, 74, "glow") + Put(Bowl, -30, 10, 1.6f) + Put(Bowl, 34, 18, 1.3f) + Twinkle(70, -38, 0.2f)
        );
        Centred("EventIcon/christmas-lights", 300, 300, () => Lights);
        // The football teams' badges: a shield of each team's colour with the ball.
        foreach (var (i, paint) in TeamPaints.Index())
            Emblem($"EventIcon/football-team-{i}", () => Use("shield", paint, 0, 0, 0.9f) + Put(Ball, 0, -2, 0.8f));
        // The glow reaches 98 to either side and, being lowered by 4, 78 downwards, so it only
        // just fits the 200 by 160 picture.
        Centred(
            "ItemImage/event-baccarat",
            200,
            160,
            () =>
                Oval(0, 4, 98, 74, "glow")
                + Put(Use("coin-blank", "gold") + Use("chip", "ruby", 0, 0, 0.46f), -30, 8, 1.3f)
                + Put(Use("coin-blank", "gold") + Use("chip", "ruby", 0, 0, 0.46f), 36, 16, 1.1f)
                + Twinkle(70, -38, 0.2f)
        );
        // Water thrown over the mascot bursts up round its head and pools at its feet: nothing lies over its face.
        Centred(
            "Effect/anim_splash_water",
            300,
            300,
            () =>
                Repeated(
                    7,
                    drop =>
                        Put(
                            Put(ThrownDrop, 0, -100 - drop % 2 * 18, 0.85f + drop % 3 * 0.15f),
                            0,
                            20,
                            1,
                            drop * 21 - 63
                        )
                )
                + Repeated(
                    6,
                    dot => Put(ThrownDrop, (dot % 2 * 2 - 1) * (104 + dot / 2 * 12), dot / 2 * 44 - 30, 0.32f)
                )
                + Stroked("M-84 126q84-24 168 0", "#8fd4ff", 6)
                + Stroked("M-56 142q56-14 112 0", "#bfe8ff", 4)
        );
        // The white cloud at scale 4 reaches 96 from the centre (18 * 4 + 6 * 4). The pink one is
        // smaller and painted later, so a white border stays visible around it.
        Centred(
            "Effect/anim_powder",
            300,
            300,
            () =>
                Faded(Powder("#ffffff", 4), 0.85f)
                + Faded(Powder("#ffd1e8", 2.4f), 0.9f)
                + Twinkle(-90, -80, 0.3f)
                + Twinkle(96, 60, 0.26f)
        );
    }
}
