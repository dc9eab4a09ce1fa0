/*
 * Builds each picture as a string of shapes joined from Sketch's helpers, drawn around an origin
 * at the picture's middle with y growing downwards. Register ties each picture name to a size and
 * a drawing lambda. Face picks its colours, motif and border purely from the album, the set and
 * the card's place, so a given card comes out the same each time. The motif methods share one
 * signature, main paint then accent, which lets Face call whichever one the motifs table gives it.
 * Nothing is kept between drawings; the two tables are only read.
 */
using System.Globalization;
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>
/// The collection cards, the packs and the mix book. A card is its album's frame, its set's colour and pattern, one
/// of the motifs of the river festival and its number in the set, so that 288 faces come from a few shapes.
/// </summary>
static class CardFaceArt
{
    /// <summary>Each album's frame, band and the paint of its motifs.</summary>
    static readonly Dictionary<uint, (string Frame, string Band, string Motif)> albumLooks = new()
    {
        [1] = ("silver", "plum", "paper"),
        [2] = ("off", "onyx", "silver"),
        [3] = ("jade", "teal", "gold"),
        [4] = ("gold", "ruby", "gold"),
        [5] = ("rose", "plum", "paper"),
        [6] = ("amber", "ember", "gold"),
    };

    /// <summary>The motifs, each drawn about 120 across around the origin in a main paint and an accent.</summary>
    static readonly Func<string, string, string>[] motifs =
    [
        Lantern,
        Lotus,
        Elephant,
        Boat,
        Fish,
        Kite,
        Umbrella,
        Drum,
        Mango,
        Krathong,
        Chili,
        Firework,
    ];

    /// <summary>
    /// The names are the contract with the windows, which ask for pictures such as
    /// "CardCollection/{card}". Set index and number are positions counted from 0 within the album
    /// and the set, while album and setId are the ids themselves; Face needs both kinds.
    /// </summary>
    [Family]
    static void Register()
    {
        Centred("CardCollection/back", 250, 350, Back);
        foreach (var (album, setIds) in CardCollectionConst.Albums)
        foreach (var (setIndex, setId) in setIds.Index())
        foreach (var (number, card) in CardCollectionConst.CardsOfSet(setId).Index())
            Centred($"CardCollection/{card}", 250, 350, () => Face(album, setId, setIndex, number));
        for (var pack = 0; pack < 4; pack++)
        {
            // A for loop has one variable for all its rounds, so the lambda must capture a copy.
            // Capturing pack itself would let a drawing made after the loop see 4, which is past
            // the end of Pack's arrays.
            var kind = pack;
            Centred($"CardPack/{kind}", 260, 260, () => Pack(kind));
        }
        // The size matches the 300 by 240 that the mix page asks for.
        Centred("CardCollection/book", 300, 240, Book);
        PictureTemplates.AddFolder("CardCollection", 250, 350);
    }

    static string Face(uint album, uint setId, int setIndex, int number)
    {
        // An album without a look of its own gets silver, plum and paper, the same as album 1,
        // instead of failing.
        var (frame, band, motif) = albumLooks.GetValueOrDefault(album, ("silver", "plum", "paper"));
        // Neighbouring set ids land 47 degrees apart on the colour wheel. Set 1 of album 1 gives
        // 47 + 13 = 60, a yellow. The remainder keeps the hue below 360, as Hsl expects.
        var hue = (setId * 47 + album * 13) % 360;
        var (deep, light) = (Hsl(hue, 0.55f, 0.22f), Hsl(hue, 0.6f, 0.42f));
        // The accent lies 150 degrees further round, so it stands off from the ground colour; a
        // hue of 300 wraps to 90.
        var accent = Hsl((hue + 150) % 360, 0.75f, 0.6f);
        // Five shares no factor with the twelve motifs, so the eight cards of a set get eight
        // different ones: set index 0 takes 0, 5, 10, 3, 8, 1, 6, 11. The set index shifts that
        // row by one. A change in the number of motifs must keep it free of the factor 5, or
        // motifs repeat within a set.
        var draw = motifs[(number * 5 + setIndex) % motifs.Length];
        // The order of the sum is the order of the layers, so the number must follow its band and
        // the motif must follow the glow. The outer slab is 242 by 342 in a 250 by 350 picture,
        // which leaves 4 on each side for the outline. The printed number is one more than the
        // position, since positions start at 0.
        return Outlined(Slab(242, 342, 22, frame), "#2a1408", 3)
            + Slab(214, 314, 14, deep)
            + Faded(Slab(214, 314, 14, "weave"), 0.35f)
            + Oval(0, -30, 96, 110, light)
            + Faded(Oval(0, -34, 70, 80, "glow"), 0.55f)
            + Pattern(setIndex, accent)
            + Put(draw(motif, accent), 0, -30, 1.15f)
            + Put(Slab(200, 46, 12, band), 0, 128)
            + Put(Use("flower", frame, scale: 0.28f), -82, 128)
            + Put(Use("flower", frame, scale: 0.28f), 82, 128)
            + Put(Oval(0, 0, 24, 24, "#0008") + Lettering($"{number + 1}", Cream, 0, 0, 0.32f), 0, 128)
            + Corners(frame);
    }

    /// <summary>The set's own border: dots, diamonds or waves, which tell sets of one colour apart.</summary>
    static string Pattern(int setIndex, string accent) =>
        (setIndex % 3) switch
        {
            0 => BothSides(Repeated(6, i => Oval(-92, -130 + i * 42, 4, 4, accent))),
            1 => BothSides(Repeated(5, i => Put(Slab(9, 9, 1, accent), -92, -120 + i * 48, turn: 45))),
            _ => BothSides(
                Stroked("M-92-140Q-84-118-92-96Q-100-74-92-52Q-84-30-92-8Q-100 14-92 36Q-84 58-92 80", accent, 3)
            ),
        };

    /// <summary>
    /// Only the left side is placed here. The lower sparkles sit at y 90 because the name band
    /// begins at 128 - 23 = 105 and would crowd them further down.
    /// </summary>
    static string Corners(string frame) =>
        BothSides(
            Put(Use("sparkle", frame, scale: 0.16f), -92, -150) + Put(Use("sparkle", frame, scale: 0.12f), -92, 90)
        );

    /// <summary>
    /// Uses the same two slab sizes as Face, so that back and front have the same edge. It takes no
    /// album or set: one back serves all cards.
    /// </summary>
    static string Back() =>
        Outlined(Slab(242, 342, 22, "gold"), "#2a1408", 3)
        + Slab(214, 314, 14, "panel")
        + Faded(Slab(214, 314, 14, "weave"), 0.5f)
        + Oval(0, 0, 90, 90, "glow")
        + Use("flower", "gold", 0, 0, 1.5f)
        + Use("paper-lantern", "none", 0, 0, 0.7f);

    /// <summary>A sealed packet, plainer to richer, with a fan of cards peeping out.</summary>
    static string Pack(int kind)
    {
        // Both arrays are indexed by kind, so they need an entry for each pack that Register
        // names; a kind outside 0 to 3 throws.
        string[] bodies = ["sky", "jade", "plum", "ruby"];
        string[] trims = ["silver", "silver", "gold", "gold"];
        var (body, trim) = (bodies[kind], trims[kind]);
        // The two tilted cards come before the body, which covers them from y -52 down and leaves
        // their tops showing; the trim then hides the body's upper edge. There are kind + 1 stars,
        // centred by the division by 2f: kind 1 puts them at -12 and 12, where whole division
        // would give 0 and 24.
        return Oval(0, 108, 90, 12, "#0005")
            + Put(Outlined(Slab(96, 134, 10, "paper"), "#a99e8c", 2), -34, -40, turn: -16)
            + Put(Outlined(Slab(96, 134, 10, "paper"), "#a99e8c", 2), 34, -40, turn: 16)
            + Outlined(Filled("M-82-52H82L76 104H-76z", body), "#2a1408", 3)
            + Outlined(Filled("M-86-62H86V-40H-86z", trim), "#2a1408", 3)
            + Put(Outlined(Use("shield", trim, scale: 0.8f), "#2a1408", 2), 0, 26)
            + Repeated(kind + 1, i => Use("star", Cream, (i - kind / 2f) * 24, 30, 0.2f))
            + Twinkle(-58, 80, 0.16f)
            + Twinkle(60, -12, 0.12f);
    }

    /// <summary>The mix book, open, with a glow rising from its pages.</summary>
    static string Book() =>
        Oval(0, 96, 120, 14, "#0005")
        + Outlined(
            Filled("M-130 80L-124-40Q-64-58 0-34Q64-58 124-40L130 80Q64 62 0 84Q-64 62-130 80z", "ruby"),
            "#2a1408",
            3
        )
        + Filled("M-118 66L-112-30Q-56-44-4-22V72Q-56 52-118 66z", "paper")
        + Filled("M118 66L112-30Q56-44 4-22V72Q56 52 118 66z", "paper")
        + Stroked("M-96-10Q-56-22-20-6M-96 14Q-56 2-20 18M96-10Q56-22 20-6M96 14Q56 2 20 18", "#a99e8c", 3)
        + Faded(Oval(0, -60, 80, 60, "glow"), 0.9f)
        + Use("flower", "gold", 0, -70, 0.6f)
        + Twinkle(-50, -90, 0.18f)
        + Twinkle(56, -100, 0.14f);

    /// <summary>
    /// The album's paint reaches only the flower and the accent only the cord.
    /// </summary>
    static string Lantern(string main, string accent) =>
        Stroked("M0-70V-44", accent, 4) + Use("paper-lantern", "none", 0, 0, 1.2f) + Use("flower", main, 0, 0, 0.4f);

    /// <summary>
    /// Petals turn by -56, -28, 0, 28 and 56 degrees. The even ones take the main paint, so the
    /// middle and both outer petals match.
    /// </summary>
    static string Lotus(string main, string accent) =>
        Oval(0, 40, 56, 10, accent)
        + Repeated(
            5,
            i =>
                Put(
                    Filled("M0 30C-22 6-16-28 0-52C16-28 22 6 0 30z", i % 2 == 0 ? main : accent),
                    0,
                    0,
                    1,
                    (i - 2) * 28
                )
        )
        + Oval(0, 22, 14, 8, "gold");

    static string Elephant(string main, string accent) =>
        Filled("M-50 30V-6Q-50-40-12-42Q30-44 40-14L52 2Q58 14 52 34Q48 46 44 34L42 14L34 4V30H22V12H-30V30z", main)
        + Filled("M-18-36Q-40-30-34-4Q-22 4-12-6z", accent)
        + Oval(24, -20, 4, 4, Ink)
        + Put(Slab(50, 10, 4, accent), -6, -44);

    /// <summary>
    /// The waves stay sky blue whatever the album's paint.
    /// </summary>
    static string Boat(string main, string accent) =>
        Filled("M-66 12Q-40 36 0 36Q44 36 70 4L58 4Q36 18 0 18Q-40 18-66 12z", main)
        + Filled("M-66 12L-76-20Q-68-6-56 10z", accent)
        + Stroked("M6 18V-46", main, 4)
        + Filled("M10-44Q44-20 10 4z", accent)
        + Stroked("M-70 48Q-50 40-30 48T10 48T50 48T90 48", Paint("sky"), 4);

    static string Fish(string main, string accent) =>
        Filled("M-44 0Q-10-40 34-8L58-30V30L34 8Q-10 40-44 0z", main)
        + Stroked("M-8-22Q2 0-8 22M6-18Q14 0 6 18", accent, 4)
        + Oval(-26, -4, 5, 5, Ink)
        + Use("sparkle", accent, -56, -36, 0.16f);

    static string Kite(string main, string accent) =>
        Filled("M0-64L40-8L0 30L-40-8z", main)
        + Filled("M-40-8Q-60-34-48-56Q-30-40 0-64Q30-40 48-56Q60-34 40-8z", accent)
        + Stroked("M0 30Q12 50 0 62Q-10 74 4 84", accent, 3)
        + Stroked("M0-64V30M-40-8H40", Ink, 2);

    static string Umbrella(string main, string accent) =>
        Filled("M-62 0Q-60-56 0-60Q60-56 62 0Q46-12 31 0Q16-12 0 0Q-16-12-31 0Q-46-12-62 0z", main)
        + Repeated(3, i => Use("flower", accent, (i - 1) * 30, -28, 0.26f))
        + Stroked("M0-2V52Q0 62-10 62Q-18 62-18 54", accent, 5);

    /// <summary>
    /// The head goes over the shell's top edge, and the sticks come last to lie across both.
    /// </summary>
    static string Drum(string main, string accent) =>
        Filled("M-42-30H42L36 40H-36z", accent)
        + Oval(0, -30, 42, 12, main)
        + Stroked("M-40-24L-22 38M-14-20L0 40M14-20L0 40M40-24L22 38", main, 3)
        + Stroked("M30-56L-6-34M-30-58L6-36", Paint("wood"), 5);

    /// <summary>
    /// The fruit is gold in every album; main paints only the stalk.
    /// </summary>
    static string Mango(string main, string accent) =>
        Filled("M-30 30Q-56-10-20-42Q22-64 44-22Q58 20 14 40Q-10 50-30 30z", "gold")
        + Faded(Oval(-6, -14, 18, 24, Cream), 0.5f)
        + Filled("M16-44Q40-70 60-52Q40-38 16-44z", accent)
        + Stroked("M10-44Q12-54 6-60", main, 4);

    /// <summary>
    /// Six petals have no middle one, hence the 2.5: they stand at -50, -30, -10, 10, 30 and 50.
    /// </summary>
    static string Krathong(string main, string accent) =>
        Filled("M-58 20Q-50 48 0 48Q50 48 58 20z", "jade")
        + Repeated(6, i => Put(Filled("M0 20L-12-6L0-16L12-6z", accent), (i - 2.5f) * 20, 4))
        + Use("flower", main, 0, -18, 0.5f)
        + Stroked("M0-28V-50", Cream, 4)
        + Oval(0, -58, 6, 10, "flame");

    static string Chili(string main, string accent) =>
        Filled("M-44-20Q-20 40 40 44Q60 44 50 36Q0 20-26-30z", "ruby")
        + Filled("M-40-22Q-50-40-34-44L-24-30z", "jade")
        + Stroked("M-38-40Q-40-56-28-62", Paint("jade"), 4)
        + Faded(Stroked("M-22-4Q0 22 30 30", Cream, 3), 0.6f)
        + Use("sparkle", accent, 40, -30, 0.2f);

    /// <summary>
    /// Twelve rays at 30 degrees close the circle. The sparkles' angles are in radians: steps of
    /// 1.6 are just over a quarter turn, which sets the four slightly askew on a ring of radius 56.
    /// </summary>
    static string Firework(string main, string accent) =>
        Repeated(12, i => Put(Stroked("M0-14V-54", i % 2 == 0 ? main : accent, 4), 0, 0, 1, i * 30))
        + Use("star", "gold", 0, 0, 0.32f)
        + Repeated(4, i => Use("sparkle", Cream, MathF.Cos(i * 1.6f) * 56, MathF.Sin(i * 1.6f) * 56, 0.12f));

    /// <summary>
    /// Turns a hue in whole degrees below 360, with saturation and lightness from 0 to 1, into
    /// "#rrggbb". Hue 60 at 0.55 and 0.22 gives c = x = 0.242 and m = 0.099, so red and green are
    /// 0.341, blue is 0.099, and the text is "#565619".
    /// </summary>
    static string Hsl(uint hue, float saturation, float lightness)
    {
        var c = (1 - Math.Abs(2 * lightness - 1)) * saturation;
        // Dividing by 60f keeps the fraction, which places the hue inside its sixth of the wheel.
        // The switch below divides whole numbers, to get the sixth itself.
        var x = c * (1 - Math.Abs(hue / 60f % 2 - 1));
        var m = lightness - c / 2;
        var (r, g, b) = (hue / 60) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        // The casts cut the fraction off, and x2 pads each channel to two digits so that the text
        // always has six.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"#{(int)((r + m) * 255):x2}{(int)((g + m) * 255):x2}{(int)((b + m) * 255):x2}"
        );
    }
}
