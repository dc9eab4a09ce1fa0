/*
 * Supplies the parts from which the stickers are drawn: shared SVG fragments, a table of animals
 * and a table of moods. Register pairs the two tables, and Draw sets one entry of each into nested
 * groups, from which a fragment takes whatever stroke or fill it does not state itself. Positions
 * in the tables become the pack and sticker numbers of the addresses, so inserting or moving an
 * entry renumbers others. As in all SVG, y grows downwards, which is why the ears have negative y.
 */
namespace Cardvale.Client;

// Everything is drawn around the middle of the head. Ears, markings and eyes are the left ones, and are mirrored.
static partial class Stickers
{
    const string Ink = "#2a1740";
    const string Cheek = """<ellipse cx="-29" cy="11" rx="7" ry="4.5" fill="#ff6b7d" opacity=".45"/>""";
    /// <summary>
    /// With no cx the ellipse is centred on x = 0, so when Draw mirrors it as part of a marking,
    /// the copy falls exactly on the first.
    /// </summary>
    const string Muzzle = """<ellipse cy="17" rx="21" ry="16" fill="#fff6e3"/>""";
    /// <summary>
    /// Must stay a constant, because it is the default value of a parameter of Animal.
    /// </summary>
    const string ButtonNose = $"""<path d="M-3.5 6h7L0 10z" fill="{Ink}"/>""";

    /// <summary>
    /// States its fills, because Draw puts faces in a group with fill="none".
    /// </summary>
    const string OpenEye =
        $"""<circle cx="-17" cy="-5" r="4.5" fill="{Ink}"/><circle cx="-15.5" cy="-7" r="1.9" fill="#fff" stroke="none"/>""";
    const string ShutEye = """<path d="M-24-5q7 7 14 0"/>""";
    /// <summary>
    /// An open line that relies on the face group's fill="none"; elsewhere SVG would fill the curve
    /// black.
    /// </summary>
    const string Smile = """<path d="M-10 16q10 11 20 0"/>""";
    const string Frown = """<path d="M-9 24q9-9 18 0"/>""";
    const string Grin =
        """<path d="M-13 15h26q-1 16-13 16t-13-16z" fill="#b81d43"/><ellipse cy="26" rx="6" ry="3.4" fill="#ff9fb0" stroke="none"/>""";
    /// <summary>
    /// This shape, Drop and Sparkle are drawn around their own origin rather than the head's, so
    /// that At can place and scale them.
    /// </summary>
    const string Heart = """<path d="M0 9C-16-2-8-13 0-5C8-13 16-2 0 9z" fill="#ff3d63" stroke-width="1.5"/>""";
    const string Drop = """<path d="M0-10C9 2 7 9 0 9S-9 2 0-10z" fill="#8fd8ff" stroke-width="1.5"/>""";
    const string Sparkle = """<path d="M0-11L3-3 11 0 3 3 0 11-3 3-11 0-3-3z" fill="#ffe27a" stroke-width="1.5"/>""";

    /// <summary>
    /// The index is the pack number. Draw paints the ears before the head, which hides their inner
    /// ends, and an ear shape without a fill takes the fur colour. Draw also mirrors ears and
    /// markings, but not the nose, which therefore has to be drawn whole.
    /// </summary>
    static readonly Animal[] Animals =
    [
        new(
            "#ffa24d",
            """<path d="M-40-12L-39-52L-10-34z"/><path d="M-34-28v-15l11 8z" fill="#ffc2d4" stroke="none"/>""",
            Muzzle + """<path d="M-12-35l3 13 4-14zM-2-37L0-19v-18z" fill="#d9480f"/>"""
        ),
        new(
            "#b07a4f",
            """<circle cx="-31" cy="-31" r="14"/><circle cx="-32" cy="-32" r="7" fill="#f0cfa8" stroke="none"/>""",
            Muzzle
        ),
        new(
            "#f6eefc",
            """<ellipse cx="-19" cy="-42" rx="10" ry="23"/><ellipse cx="-19" cy="-45" rx="4" ry="14" fill="#ffc2d4" stroke="none"/>""",
            ""
        ),
        new(
            "#ffffff",
            """<circle cx="-31" cy="-31" r="14" fill="#443d68"/>""",
            """<ellipse cx="-18" cy="-4" rx="12" ry="14" fill="#9c94bd"/>"""
        ),
        new(
            "#ffb9c9",
            """<path d="M-38-16Q-50-44-38-47Q-24-46-14-34z"/>""",
            "",
            """<ellipse cy="6" rx="10" ry="6.5" fill="#ff8fa8"/><path d="M-3.5 5v2M3.5 5v2"/>"""
        ),
        new(
            "#6fdc8c",
            """<circle cx="-23" cy="-32" r="15"/>""",
            """<ellipse cy="20" rx="26" ry="15" fill="#d6f8c8"/>""",
            """<path d="M-3 7v1M3 7v1"/>"""
        ),
        new(
            "#aebbe0",
            """<path d="M-32-24C-62-46-66 26-38 18z"/><path d="M-42-18C-56-22-56 10-44 8z" fill="#ffc2d4" stroke="none"/>""",
            "",
            """<path d="M-6 0v6q0 9 11 9t12-10l-7-1q0 4-3 3T6 0" fill="#aebbe0"/>"""
        ),
        new(
            "#9490b0",
            """<path d="M-24-30C-46-28-50-42-46-58C-66-38-54-14-34-16z" fill="#fff6e3"/><ellipse cx="-46" cy="-4" rx="12" ry="7"/>""",
            """<ellipse cy="19" rx="25" ry="16" fill="#e8cfd6"/>""",
            """<path d="M-7 9v1M7 9v1"/>"""
        ),
        new(
            "#96603a",
            """<circle cx="-45" r="12"/><circle cx="-46" r="6" fill="#ffd9b0" stroke="none"/>""",
            """<circle cx="-15" cy="-6" r="18" fill="#ffd9b0"/><ellipse cy="15" rx="31" ry="19" fill="#ffd9b0"/>"""
        ),
        new(
            "#ffe066",
            """<path d="M0-34C-20-44-14-54-5-47C-6-56 0-57 0-57z" fill="#ff6b7d"/>""",
            "",
            """<path d="M-8 7L0 2l8 5-8 6z" fill="#ff8a2b"/>"""
        ),
        new(
            "#f0d2a0",
            """<path d="M-20-34C-52-46-64 0-50 10C-38 12-34-10-20-34z" fill="#96603a"/>""",
            Muzzle + """<ellipse cy="-16" rx="5" ry="20" fill="#fff6e3"/>"""
        ),
    ];

    /// <summary>
    /// The index is the sticker number; 0 also serves as the pack's image, and 3 of the first pack
    /// as the dummy. Draw does not mirror a mood, so each entry mirrors its own paired parts, while
    /// the one with a single OpenEye draws a different right eye. Extras lie outside the face
    /// group, so curved line work there needs its own fill="none".
    /// </summary>
    static readonly Mood[] Moods =
    [
        new(Mirrored(OpenEye) + Smile, "", Motion.Sway),
        new(Mirrored("""<path d="M-23-11l11 6-11 6"/>""") + Grin, Mirrored(At(-35, 0, Drop, 0.6f)), Motion.Bounce),
        new(Mirrored(At(-17, -5, Heart)) + Smile, At(46, -44, Heart), Motion.Bounce),
        new(OpenEye + """<path d="M24-3q-7-9-14 0"/>""" + Grin, At(46, -40, Sparkle), Motion.Sway),
        new(
            Mirrored($"""<path d="M0-11h-33q0 16 14 16T-4-8" fill="{Ink}"/><path d="M-25-6l4-2" stroke="#fff"/>""")
                + """<path d="M-8 20q12 5 19-5"/>""",
            At(40, -20, Sparkle, 0.8f),
            Motion.Sway
        ),
        new(
            Mirrored("""<path d="M-21-2v30" stroke="#57b8ff" stroke-width="8"/><path d="M-27-4h16M-26-14l12-4"/>""")
                + Frown,
            At(48, 28, Drop, 0.8f),
            Motion.Shake
        ),
        new(
            Mirrored(OpenEye + """<path d="M-27-19l18 8" stroke-width="4"/>""") + Frown,
            At(
                33,
                -28,
                """<path d="M-11-4q7 0 7-7M4-11q0 7 7 7M11 4q-7 0-7 7M-4 11q0-7-7-7" fill="none" stroke="#e01e45" stroke-width="4"/>"""
            ),
            Motion.Shake
        ),
        new(
            Mirrored($"""<circle cx="-17" cy="-7" r="9" fill="#fff"/><circle cx="-17" cy="-7" r="1.5" fill="{Ink}"/>""")
                + """<ellipse cy="24" rx="6" ry="8" fill="#b81d43"/>""",
            """<path d="M44-40l7-10M50-30l8-4" stroke="#ffe27a" stroke-width="4"/>""",
            Motion.Shake
        ),
        new(
            Mirrored(ShutEye) + """<circle cy="21" r="3.5" fill="#b81d43"/>""",
            """<circle cx="20" cy="17" r="11" fill="#bfe9ff" opacity=".85" stroke-width="1.5"/><path d="M42-58h13l-13 14h13" fill="none" stroke="#8fd8ff" stroke-width="4"/>""",
            Motion.Sway
        ),
        new(
            Mirrored(OpenEye + """<path d="M-25-15l13-5"/>""") + """<path d="M-12 22q4-6 8 0t8 0t8 0"/>""",
            At(37, -22, Drop, 1.2f),
            Motion.Sway
        ),
        new(
            Mirrored(At(-17, -6, Sparkle)) + Grin,
            Mirrored(
                At(-45, 36, """<circle r="11" fill="url(#gold)"/><circle r="5.5" fill="none" stroke="#b97a14"/>""")
            ),
            Motion.Bounce
        ),
    ];

    /// <summary>
    /// The shape is scaled around its own origin and then moved, so x and y are not scaled: with
    /// (-35, 0) and 0.6, the tip of Drop at (0, -10) lands at (-35, -6). Stroke widths shrink too,
    /// from 1.5 to 0.9. The invariant culture keeps the decimal point, since a comma would split
    /// 0.6 into two numbers.
    /// </summary>
    static string At(float x, float y, string shape, float scale = 1) =>
        FormattableString.Invariant($"""<g transform="translate({x} {y}) scale({scale})">{shape}</g>""");

    sealed record Animal(string Fur, string Ear, string Marking, string Nose = ButtonNose);

    /// <summary>
    /// Face is painted beneath the nose and Extra above everything else.
    /// </summary>
    sealed record Mood(string Face, string Extra, Motion Motion);
}
