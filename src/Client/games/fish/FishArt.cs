/*
 * Builds the fish game's pictures as strings of SVG shapes and registers them by name in Register,
 * the one entry point. The other methods are pure: each returns markup, and pieces joined later
 * are painted over earlier ones. Numbers in the names come from the row positions of the two
 * tables, so the order of the rows decides which fish or turret a number shows. Drawings passed to
 * Centred are laid out around 0,0, while the sea is laid out from its top left corner.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>
/// The fish game's pictures: the sea under the lanterns of the festival, five kinds of fish, four turrets, bullets,
/// the effects of a hit and a catch, the lock-on sight and the skill faces.
/// </summary>
static class FishArt
{
    /// <summary>Body and fin paints of each kind, from the small fish to the red one.</summary>
    static readonly (string Body, string Fins, float Scale)[] kinds =
    [
        ("sky", "teal", 0.42f),
        ("jade", "oak", 0.8f),
        ("sky", "plum", 0.74f),
        ("plum", "rose", 0.86f),
        ("ruby", "gold", 1f),
    ];

    /// <summary>The turret of each bet level: the barrel's paint and its rings.</summary>
    static readonly (string Barrel, string Ring)[] turrets =
    [
        ("silver", "sky"),
        ("bronze", "jade"),
        ("gold", "ruby"),
        ("amber", "plum"),
    ];

    /// <summary>
    /// Names and drawings are given together here, the drawings as functions. A loop's values must
    /// therefore be held in variables of the loop's body, as a function may run after the loop has
    /// moved on.
    /// </summary>
    [Family]
    static void Register()
    {
        Sprites.Add("FishGame/Sea", 1366, 768, Sea);
        // A lantern of the festival floating on the surface, its light falling into the water.
        Centred(
            "FishGame/Lantern",
            72,
            64,
            () => Put(Faded(Oval(0, 0, 70, 50, "glow"), 0.55f) + Use("paper-lantern", "#fff"), 0, -4, 0.5f)
        );
        // The position is the number in the picture's name and follows TypeOfFish, so row 1 has to
        // stay the turtle.
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            var (body, fins, scale) = kinds[kind];
            // The picture shrinks with the fish: kind 0 gets 84 by 58.8 and kind 4 gets 200 by
            // 140.
            var side = 200 * scale;
            // Kind 1 is drawn by Turtle in colours of its own, the others by GameArt.Fish in the
            // paints of their row. The choice is made now, so the functions below don't hold the
            // loop's counter.
            var drawing = kind == 1 ? Turtle : (Func<string>)(() => GameArt.Fish(body, fins));
            // The factor 0.98 keeps the drawing slightly smaller than its picture's own scale.
            Centred($"FishGame/Fish/fish{kind}", side, side * 0.7f, () => Put(drawing(), 0, 0, scale * 0.98f));
            // Previews ignore the scale, so the small fish appears as large as the red one.
            Centred($"FishGame/FishPreview/fish{kind}", 200, 150, () => Put(Halo() + drawing(), 0, 0, 0.9f));
        }
        for (var level = 0; level < turrets.Length; level++)
        {
            var (barrel, ring) = turrets[level];
            // A for loop has one counter for all its rounds. Without this copy a drawing made
            // after the loop would see level 4 instead of its own.
            var turret = level;
            Centred($"FishGame/Turret/{level}", 120, 150, () => Turret(barrel, ring, turret));
            Centred($"FishGame/Bullet/{level}", 28, 52, () => Bullet(ring));
        }
        Centred("FishGame/TurretBase", 190, 90, TurretBase);
        Centred("FishGame/Effect/hit", 90, 90, Hit);
        Centred("FishGame/Effect/destroy", 220, 220, Burst);
        Centred("FishGame/Effect/chip", 48, 48, () => Use("coin", "gold", 0, 0, 0.42f));
        Centred("FishGame/Effect/crosshair", 150, 150, Crosshair);
        Centred("FishGame/Effect/ripple", 160, 160, Ripple);
        Emblem("FishGame/Skill/auto", () => Skill("jade", "M-24-30L30 0L-24 30z"));
        Emblem("FishGame/Skill/double", () => Skill("sky", "M-34-26L6 0L-34 26zM-2-26L38 0L-2 26z"));
        Emblem("FishGame/Skill/lockon", () => Skill("ruby", "") + Crosshair(0.34f));
        Emblem("FishGame/Skill/boost", () => Skill("ember", "M8-44L-22 6H0L-10 44L24-8H2z"));
    }

    /// <summary>
    /// The gradients "sea" and "ray" are declared at the front and used below as paints by the same
    /// names. Each of the six rays starts 230 further right and leans less: the first shifts 160 on
    /// its way down and the last 60. The bubbles get their scattered places from remainders, with %
    /// applied before the addition: bubble 3 has y = 120 + 633 % 560 = 193.
    /// </summary>
    static string Sea() =>
        """<linearGradient id="sea" x2="0" y2="1"><stop stop-color="#0f4f6b"/><stop offset=".55" stop-color="#0b2d4f"/><stop offset="1" stop-color="#10163a"/></linearGradient>"""
        + """<linearGradient id="ray" x2="0" y2="1"><stop stop-color="#ffe9a3" stop-opacity=".28"/><stop offset="1" stop-color="#ffe9a3" stop-opacity="0"/></linearGradient>"""
        + Put(Slab(1366, 768, 0, "sea"), 683, 384)
        + Repeated(6, i => Filled($"M{120 + i * 230} 0l70 0l{160 - i * 20} 768l-{260 - i * 20} 0z", "ray"))
        + Repeated(
            14,
            i => Faded(Oval(60 + i * 97 % 1300, 120 + i * 211 % 560, 4 + i % 3 * 3, 4 + i % 3 * 3, "#bfe9ff"), 0.35f)
        )
        + Faded(Use("flower", "#ffd75e", 1180, 660, 3.2f), 0.08f)
        + Faded(Use("flower", "#ffd75e", 190, 560, 2.4f), 0.07f)
        // Sand and weed at the bottom.
        + Filled("M0 700Q200 670 420 700T860 690T1366 700V768H0z", "#2a2350")
        + Repeated(10, i => Stroked($"M{40 + i * 140} 768q-22-60 4-110t-6-110", i % 2 == 0 ? "#2f8f6f" : "#3c9e5a", 10))
        + Repeated(10, i => Stroked($"M{90 + i * 140} 768q18-40-4-80", "#5fbf7f", 7));

    static string Halo() => Faded(Oval(0, 0, 96, 70, "glow"), 0.6f);

    static string Turtle() =>
        Filled("M-92 0Q-80-22-60-18L-46 0L-60 18Q-80 22-92 0z", "#8fd36b")
        + Oval(-86, -4, 5, 5, Ink)
        + Filled(
            "M-20-48Q0-80 30-60L16-36zM-20 48Q0 80 30 60L16 36zM40-40Q70-56 80-30L52-22zM40 40Q70 56 80 30L52 22z",
            "#7cc45a"
        )
        + Outlined(Oval(8, 0, 62, 50, "jade"), "#1f5e3c", 5)
        + Stroked("M-26-22L8-40L44-22L44 22L8 40L-26 22zM-26-22L-26 22M8-40L8 40M44-22L44 22M-26 0H44", "#1f5e3c66", 3)
        + Stroked("M-30-30Q0-46 30-36", "#fff7", 4);

    /// <summary>
    /// A higher level widens the barrel by 4 and adds a ring. Level 0 has a barrel 34 wide with one
    /// ring at -52; level 3 has one 46 wide with rings at -52, -38, -24 and -10. Rings are 10 wider
    /// than the barrel, so they stand out by 5 on both sides. The round housing comes later in the
    /// string to cover the barrel's lower end.
    /// </summary>
    static string Turret(string barrel, string ring, int level) =>
        Put(Slab(38 + level * 4, 96, 12, "#0005"), 3, -18)
        + Outlined(Slab(34 + level * 4, 92, 12, barrel), "#fff6e3aa", 2)
        + Repeated(level + 1, i => Put(Slab(44 + level * 4, 9, 4, ring), 0, -52 + i * 14))
        + Outlined(Oval(0, 28, 44, 44, barrel), "#fff6e3", 4)
        + Oval(0, 28, 26, 26, ring)
        + Use("star", "#fff6e3", 0, 28, 0.18f);

    static string TurretBase() =>
        Put(Slab(186, 58, 29, "#0008"), 0, 15)
        + Outlined(Slab(180, 56, 28, "wood"), "gold", 3)
        + Repeated(5, i => Oval(-64 + i * 32, 16, 7, 7, "gold"));

    static string Bullet(string paint) =>
        Faded(Oval(0, 4, 12, 21, "glow"), 0.8f)
        + Outlined(Oval(0, 0, 8, 18, paint), Cream, 3)
        + Oval(0, -8, 4, 6, "#fff");

    static string Hit() =>
        Faded(Oval(0, 0, 42, 42, "glow"), 0.8f)
        + Repeated(8, i => Put(Filled("M0-40L6-14H-6z", Cream), 0, 0, 1, i * 45))
        + Oval(0, 0, 12, 12, "#fff");

    /// <summary>
    /// Twelve rays at steps of 30 degrees close the circle. The coins are placed in radians: 1.05
    /// is about 60 degrees, so six of them go round once at a distance of 58.
    /// </summary>
    static string Burst() =>
        Faded(Oval(0, 0, 104, 104, "glow"), 0.9f)
        + Repeated(12, i => Put(Filled("M0-104L10-40H-10z", i % 2 == 0 ? "#ffe9a3" : "#ffb347"), 0, 0, 1, i * 30))
        + Repeated(6, i => Use("coin", "gold", MathF.Cos(i * 1.05f) * 58, MathF.Sin(i * 1.05f) * 58, 0.3f))
        + Use("sparkle", Cream, 0, 0, 0.8f);

    /// <summary>
    /// Register passes this by its bare name as a drawing without arguments, which a method with an
    /// optional scale could not serve as.
    /// </summary>
    static string Crosshair() => Crosshair(1);

    /// <summary>
    /// At scale 1 the lines reach 72 from the middle, within a picture of 150. The skill face uses
    /// 0.34, which brings them to about 24, well inside its disc of radius 48.
    /// </summary>
    static string Crosshair(float scale) =>
        Put(
            Outlined(Oval(0, 0, 56, 56, "none"), "#ff5468", 7)
                + Outlined(Oval(0, 0, 30, 30, "none"), "#ffd75e", 4)
                + Stroked("M0-72V-40M0 40V72M-72 0H-40M40 0H72", "#ff5468", 7)
                + Oval(0, 0, 6, 6, "#ffd75e"),
            0,
            0,
            scale
        );

    static string Ripple() =>
        Outlined(Oval(0, 0, 72, 72, "none"), "#bfe9ff88", 4) + Outlined(Oval(0, 0, 46, 46, "none"), "#bfe9ff55", 3);

    /// <summary>
    /// An empty mark leaves the face bare, so that the caller can add its own sign on top, as the
    /// lock-on skill does with the crosshair.
    /// </summary>
    static string Skill(string paint, string mark) =>
        Put(Oval(0, 4, 50, 50, "#0007"), 0, 0)
        + Outlined(Oval(0, 0, 48, 48, paint), "gold", 5)
        + (mark.Length > 0 ? Filled(mark, Cream) : "");
}
