/*
 * Draws the medals as strings of vector shapes and registers each under an address made from its
 * enum name. A medal is a scalloped disc in one paint, followed by a motif joined from small
 * shared pieces such as cards, a mallet or a corner token. Address and Paint are also what the
 * badge lines, brooches and notices use, so picture and banner colours agree with this class.
 */
using static Cardvale.Client.Const;
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The medals of Dummy's badges and brooches: jade for a bonus, plum for a multiplier, ruby for a penalty.</summary>
static class BadgeArt
{
    /// <summary>
    /// KNOCK_DARK becomes DummyBadge/knock_dark, so renaming an enum member also changes its
    /// address.
    /// </summary>
    public static string Address(BadgeType badge) => $"DummyBadge/{badge.ToString().ToLowerInvariant()}";

    public static string Address(BroochType brooch) => $"DummyBrooch/{brooch.ToString().ToLowerInvariant()}";

    /// <summary>
    /// Whatever is neither jade nor plum turns ruby, so a new paint name in PaintName needs its own
    /// case here.
    /// </summary>
    public static Gradient Paint(BadgeType badge) =>
        PaintName(badge) switch
        {
            "jade" => Theme.Jade,
            "plum" => Theme.Plum,
            _ => Theme.Ruby,
        };

    /// <summary>
    /// The first case compares enum values, not names: each badge numbered up to LAYOFF_SPAYTO is
    /// ruby. Reordering the enum or inserting a member can therefore change colours.
    /// </summary>
    static string PaintName(BadgeType badge) =>
        badge switch
        {
            <= BadgeType.LAYOFF_SPAYTO or BadgeType.NEGATIVE_DARK => "ruby",
            BadgeType.KNOCK_DARK or BadgeType.KNOCK_COLOR or BadgeType.KNOCK_DARK_COLOR => "plum",
            _ => "jade",
        };

    [Family]
    static void Register()
    {
        foreach (var badge in Enum.GetValues<BadgeType>())
            Emblem(Address(badge), () => Medal(PaintName(badge)) + Motif(badge));
        Emblem(Address(BroochType.HEAD), () => Medal("ruby") + Use("star", "gold", 0, -2, 0.66f));
        Emblem(Address(BroochType.TWO_CLUB), () => Medal("paper") + Index("2", "club"));
        Emblem(Address(BroochType.QUEEN_SPADE), () => Medal("paper") + Index("Q", "spade"));
        Emblem(
            Address(BroochType.SHOW_SPAYTO),
            () => Medal("plum") + Use("club", Cream, -17, 0, 0.36f) + Use("spade", "gold", 17, 0, 0.36f)
        );
    }

    /// <summary>
    /// The last case gives a badge without its own motif a general one, so registration covers the
    /// whole enum.
    /// </summary>
    static string Motif(BadgeType badge) =>
        badge switch
        {
            BadgeType.DISCARD_MEE => Fan("5h", "6h") + Put(Small("7h"), 22, 16, 1, 32),
            BadgeType.DISCARD_FULL => Fan("9c", "9d", "9s"),
            BadgeType.DISCARD_PEE_HEAD => Use("star", "gold", -5, -5, 0.6f) + Arrow(180),
            BadgeType.DISCARD_PEE_SPAYTO => Fan("2c", "Qs") + Arrow(180),
            BadgeType.DISCARD_STUPID => Put(Animal.Pig.Head(Dizzy), 0, 3, 0.85f),
            BadgeType.LAYOFF_SPAYTO => Fan("Js", "Qs") + Plus,
            BadgeType.COLLECT_HEAD => Use("star", "gold", 0, -2, 0.66f),
            BadgeType.END_LAYOFF => Fan("7d", "8d") + Plus,
            BadgeType.END_SPAYTO => Fan("Qs") + Put(Mallet, 20, 16, 0.6f),
            BadgeType.KNOCK => Mallet,
            BadgeType.KNOCK_DARK => Moon + Put(Mallet, 10, 8, 0.72f),
            BadgeType.KNOCK_COLOR => Use("heart", "ruby", -12, -10, 0.48f) + Put(Mallet, 10, 8, 0.72f),
            BadgeType.KNOCK_DARK_COLOR => Moon + Use("heart", "ruby", 14, -20, 0.3f) + Put(Mallet, 8, 12, 0.66f),
            BadgeType.NEGATIVE_DARK => Put(Moon, 8, 6, 1.1f) + Arrow(180),
            _ => Fan("2c", "Qs") + Twinkle(28, -28, 0.26f),
        };

    static string Dizzy => BothSides(Stroked("M8-9l11 11M19-9L8 2", Ink, 3.5f));
    static string Moon => Filled("M-4-34A27 27 0 1 0 10 12A24 24 0 0 1-4-34z", "#ffe9a3");
    static string Plus => Token(Stroked("M-8 0H8M0-8V8", Cream, 5));

    /// <summary>
    /// The handle and head are drawn upright and outlined together, then the whole is tilted by 35
    /// degrees.
    /// </summary>
    static string Mallet =>
        Put(
            Outlined(
                Put(Slab(10, 52, 5, "oak"), 0, 12)
                    + Put(Slab(50, 26, 7, "gold") + BothSides(Put(Slab(6, 30, 3, "ember"), 17, 0)), 0, -17),
                GoldEdge,
                2
            ),
            0,
            0,
            1,
            -35
        );

    /// <summary>
    /// The path points up at turn 0; the motifs pass 180 to make it point down.
    /// </summary>
    static string Arrow(float turn) => Token(Put(Stroked("M0 9V-8M-8-1l8-8 8 8", Cream, 4.5f), 0, 0, 1, turn));

    /// <summary>
    /// Puts the sign on a dark disc in the lower right corner, clear of the motif's middle.
    /// </summary>
    static string Token(string sign) => Put(Outlined(Oval(0, 0, 17, 17, Ink), "gold", 3) + sign, 27, 27);

    /// <summary>
    /// Twelve gold ovals at steps of 30 degrees complete the circle. Their centres lie 43 from the
    /// middle, on the rim of the disc, which hides their inner halves.
    /// </summary>
    static string Medal(string paint) =>
        Repeated(12, i => Put(Oval(0, -43, 11, 10, "gold"), 0, 0, 1, i * 30))
        + Outlined(Oval(0, 0, 43, 43, paint), GoldEdge, 2.5f);

    static string Index(string face, string suit) => Lettering(face, Ink, -17, 0, 0.52f) + Use(suit, Ink, 18, 0, 0.36f);

    static string Small(string card) => Put(CardArt.Face(card), 0, 0, 0.42f);

    static string Fan(params string[] cards) =>
        Repeated(
            cards.Length,
            i =>
            {
                // Offsets are counted from the middle card. Three cards get -1, 0 and 1, so they
                // lie at x -19, 0 and 19, at y 1, -2 and 1, turned by -16, 0 and 16 degrees. A
                // single card stays upright in the centre.
                var offset = i - (cards.Length - 1) / 2f;
                return Put(Small(cards[i]), offset * 19, -2 + Math.Abs(offset) * 3, 1, offset * 16);
            }
        );
}
